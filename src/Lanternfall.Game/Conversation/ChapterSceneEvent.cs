using Lanternfall.Engine.Events;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Chapter;

namespace Lanternfall.Game.Conversation;

/// <summary>Relays the end of the chapter intro to an authored reaction.</summary>
public class ChapterSceneEvent : Component
{
    public AuthoredEvent OnIntroEnd = new();

    public void InvokeIntroEndEvent() => OnIntroEnd.Invoke();

    protected override void OnEnable() => ChapterIntroBehaviour.OnIntroEnd += InvokeIntroEndEvent;

    protected override void OnDisable() => ChapterIntroBehaviour.OnIntroEnd -= InvokeIntroEndEvent;
}
