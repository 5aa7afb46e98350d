using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Services;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Core;

namespace Lanternfall.Game.UI;

/// <summary>
/// A one-time tutorial: the first time it is asked for (by default when the chapter's title card is
/// tapped) it opens its pages over the paused game; once closed, by any means, its preference key
/// says it was shown and it never opens again.
/// </summary>
public class TutorialHelperController : Component
{
    [Required]
    public TutorialHelperView? tutorialHelperView;

    [Required]
    public UIOverlay? tutorialUIOverlay;
    public bool isStartAfterIntroEnd = true;
    public string tutorialKey = string.Empty;

    private Action? startHandler;
    private Action? closeHandler;

    /// <summary>True while this tutorial's pages are open.</summary>
    public bool IsShowing { get; private set; }

    public void StartTutorial()
    {
        if (Preferences.GetInt(tutorialKey) != 0 || IsShowing)
        {
            return;
        }

        tutorialHelperView?.ShowPageImmediately(0);
        IsShowing = true;
        tutorialUIOverlay?.Show(true);
        GamePauseController.Pause();
    }

    public void FinishTutorial()
    {
        tutorialUIOverlay?.Show(false);
        GamePauseController.Unpause();
    }

    protected override void OnCreate() => tutorialHelperView?.Initialise();

    protected override void OnStart()
    {
        if (tutorialKey.Length == 0)
        {
            Log.Warning("Tutorial Helper: the tutorial's preference key must not be empty on " + SceneObject.Name);
        }
    }

    protected override void OnEnable()
    {
        if (isStartAfterIntroEnd)
        {
            ChapterIntroBehaviour.OnIntroEnd += startHandler ??= StartTutorial;
        }

        if (tutorialUIOverlay is not null)
        {
            tutorialUIOverlay.OnClose += closeHandler ??= OnTutorialClosed;
        }
    }

    protected override void OnDisable()
    {
        ChapterIntroBehaviour.OnIntroEnd -= startHandler;
        if (tutorialUIOverlay is not null)
        {
            tutorialUIOverlay.OnClose -= closeHandler;
        }
    }

    private void OnTutorialClosed()
    {
        IsShowing = false;
        GamePauseController.Unpause();
        if (Preferences.GetInt(tutorialKey) == 0)
        {
            Preferences.SetInt(tutorialKey, 1);
        }
    }
}
