/*
 * Decides on start what the stage-clear screen offers, and handles its two buttons. OnStart asks
 * the selection controller, in order, whether a next chapter exists, whether it is unlocked and
 * what it costs, and shows or hides the button and price label to match. The next chapter is
 * derived from the current round and chapter in ChapterSceneLoader, both for the price shown here
 * and for the purchase in SelectNextChapter.
 */
using System.Globalization;
using Lanternfall.Dialogue.SceneChange;
using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Data;
using Lanternfall.Game.Selection;

namespace Lanternfall.Game.Results;

/// <summary>
/// The stage-clear screen: offers the next chapter, showing its price when it still has to be
/// bought (the purchase then needs no confirmation), or the main menu.
/// </summary>
public class StageClearBehaviour : Component
{
    [Required]
    public ChapterSelectionController? chapterSelectionController;
    [Required]
    public Button? mainMenuButton;
    [Required]
    public Button? nextStageButton;
    public Text? nextStageJadeLabel;
    [Required]
    public AudioClip? stageClearSFX;

    [NonSerialized]
    public AudioSource? stageClearSound;

    public void GoToNextStage()
    {
        // Loads the next chapter if it is unlocked, and otherwise tries to buy it first; a chapter
        // that is not available is ignored by the controller.
        chapterSelectionController?.SelectNextChapter();
        ResultSound.FadeOut(this, stageClearSound);
    }

    public void GoToMainMenu()
    {
        SceneChanger.ChangeScene(ChapterScenes.MainMenuScene);
        ResultSound.FadeOut(this, stageClearSound);
    }

    protected override void OnEnable()
    {
        // Listeners are added here and removed in OnDisable, so switching the screen off and on
        // does not make one tap count twice.
        nextStageButton?.onClick.AddListener(GoToNextStage);
        mainMenuButton?.onClick.AddListener(GoToMainMenu);
    }

    protected override void OnStart()
    {
        stageClearSound = ResultSound.Play(stageClearSFX);
        if (chapterSelectionController is null)
        {
            Log.Error("Stage Clear: no chapter selection controller");
            ShowPrice(false);
            return;
        }

        // After the last written chapter there is nothing to go on to: only the main menu is offered.
        if (!chapterSelectionController.HasNextChapter())
        {
            nextStageButton?.SceneObject.SetActive(false);
            ShowPrice(false);
            return;
        }

        // An unlocked chapter has nothing left to pay, so its price is not looked up.
        if (chapterSelectionController.isNextChapterUnlock())
        {
            ShowPrice(false);
            return;
        }

        var next = ChapterSceneLoader.GetNextChapter(new ChapterID(ChapterSceneLoader.CurrentRound, ChapterSceneLoader.CurrentChapter));
        // The controller returns -1 for a chapter without an authored price.
        var price = chapterSelectionController.GetChapterJadeToUnlock(next);
        Log.Info("Jade to unlock " + price.ToString(CultureInfo.InvariantCulture));
        if (price > 0 && nextStageJadeLabel is not null)
        {
            nextStageJadeLabel.Value = price.ToString(CultureInfo.InvariantCulture);
        }

        // A price of 30 shows "30"; 0 and -1 both hide the label, so the missing-price marker
        // never reaches the player.
        ShowPrice(price > 0);
    }

    protected override void OnDisable()
    {
        nextStageButton?.onClick.RemoveListener(GoToNextStage);
        mainMenuButton?.onClick.RemoveListener(GoToMainMenu);
    }

    private void ShowPrice(bool isShown) => nextStageJadeLabel?.SceneObject.SetActive(isShown);
}
