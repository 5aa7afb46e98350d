/*
 * Plays the ending jingle and starts a routine that waits waitBeforeLoadMenu seconds, then loads
 * the main menu and asks for the jingle to fade. No input is read here; LoadMenuScene is public,
 * so other code can also leave early through it.
 */
using System.Collections;
using Lanternfall.Dialogue.SceneChange;
using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Routines;
using Lanternfall.Game.Chapter;

namespace Lanternfall.Game.Results;

/// <summary>The timed ending screen: returns to the main menu by itself after a while.</summary>
public class EndingSceneBehaviour : Component
{
    public float waitBeforeLoadMenu;
    public AudioClip? endingSFX;

    [NonSerialized]
    public AudioSource? endingSound;

    public void LoadMenuScene() => SceneChanger.ChangeScene(ChapterScenes.MainMenuScene);

    protected override void OnStart()
    {
        endingSound = ResultSound.Play(endingSFX);
        StartRoutine(LeaveAfterWait());
    }

    private IEnumerator LeaveAfterWait()
    {
        yield return new WaitForSeconds(waitBeforeLoadMenu);
        LoadMenuScene();
        ResultSound.FadeOut(this, endingSound);
    }
}
