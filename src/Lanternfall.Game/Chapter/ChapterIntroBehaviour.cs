using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Statics;
using Lanternfall.Game.Core;

namespace Lanternfall.Game.Chapter;

/// <summary>
/// The intro state's component: shows a copy of the title card and, when its button is tapped,
/// switches the chapter to playing and announces the end of the intro.
/// </summary>
public class ChapterIntroBehaviour : Component
{
    public StateMachine? chapterFlowStateMachine;
    public SceneObject? chapterIntro;
    public SceneObject? canvas;

    static ChapterIntroBehaviour()
    {
        StaticState.Register(typeof(ChapterIntroBehaviour), ResetStatics);
    }

    /// <summary>Raised when the player closes the chapter intro (again on every further tap).</summary>
    public static event Action? OnIntroEnd;

    /// <summary>Switches to playing (ignored when already playing), then announces the end of the intro.</summary>
    public void EndIntro()
    {
        chapterFlowStateMachine?.ChangeState(ChapterFlowController.PlayingState);
        OnIntroEnd?.Invoke();
    }

    internal static void RaiseIntroEnd() => OnIntroEnd?.Invoke();

    protected override void OnStart()
    {
        if (chapterIntro is null || chapterIntro.IsDestroyed)
        {
            Log.Error($"Chapter Intro: \"{Name}\" has no title card to show");
            return;
        }

        var card = Instantiate(chapterIntro, canvas);

        // Templates wait inactive in the scene; the copy is the one to show.
        card.SetActive(true);
        var button = card.GetComponentInChildren<Button>(includeInactive: true);
        if (button is null)
        {
            Log.Error($"Chapter Intro: title card \"{chapterIntro.Name}\" has no button");
            return;
        }

        button.onClick.AddListener(EndIntro);
    }

    private static void ResetStatics() => OnIntroEnd = null;
}
