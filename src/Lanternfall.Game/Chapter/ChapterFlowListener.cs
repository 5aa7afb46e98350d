/*
 * Invokes an authored event when the chapter flow raises its finish event, so stage clears,
 * endings and the promotion scene trigger it, but game over and termination do not.
 */
using Lanternfall.Engine.Events;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Chapter;

/// <summary>Turns every completed chapter into an authored reaction.</summary>
public class ChapterFlowListener : Component
{
    public AuthoredEvent OnStageClear = new();

    protected override void OnEnable() => ChapterFlowController.OnChapterFinish += InvokeStageClear;

    protected override void OnDisable() => ChapterFlowController.OnChapterFinish -= InvokeStageClear;

    private void InvokeStageClear() => OnStageClear.Invoke();
}
