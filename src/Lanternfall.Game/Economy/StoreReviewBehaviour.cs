/*
 * Runs a two-step prompt driven by overlay events. OnEnable hooks the back events of both
 * overlays, and OnStart calls AskStoreReview, which checks the trial record and the chapter, picks
 * a look at random and shows the first overlay. Backing out of the first overlay opens the second
 * and plays the look's clip. Backing out of the second sets IsReviewShown, the flag that makes
 * later AskStoreReview calls return early.
 */
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Data;
using Lanternfall.Game.Platform;
using Lanternfall.Game.UI;

namespace Lanternfall.Game.Economy;

/// <summary>
/// The review prompt, once per game, on the stage-clear screen of round 1's second chapter: a first
/// prompt, then (when it is backed out of) a second, pleading one; backing out of that one marks the
/// prompt as shown. Rating opens the platform's review dialog and marks nothing.
/// </summary>
public class StoreReviewBehaviour : Component
{
    [Required]
    public TrialDataReference? trialDataReference;
    public Canvas? storeReviewCanvas;

    [Required]
    public UIOverlay? askReviewUIOverlay;

    [Required]
    public UIOverlay? askReview2UIOverlay;
    public Image? characterDefaultImage;
    public Image? characterRejectImage;
    public AudioSource? audioSource;
    public List<StoreReviewPanelModel> storeReviewPanelModels = new();

    private Action? firstBack;
    private Action? secondBack;
    private Random random = Random.Shared;

    /// <summary>
    /// The look is drawn in AskStoreReview, which OnStart calls, so a source set after that affects
    /// only later calls.
    /// </summary>
    public void UseRandom(Random source) => random = source;

    public void AskStoreReview()
    {
        var trial = trialDataReference?.trialRecord;
        // Round and chapter count from zero, so 0 and 1 mean the first round's second chapter.
        if (trial is null || trial.IsReviewShown || ChapterSceneLoader.CurrentRound != 0 || ChapterSceneLoader.CurrentChapter != 1)
        {
            return;
        }

        // Next(0) returns 0, which would index past the end of an empty list; without looks the
        // prompt opens with the images it already has.
        if (storeReviewPanelModels.Count > 0)
        {
            SetStoreReviewPanel(storeReviewPanelModels[random.Next(storeReviewPanelModels.Count)]);
        }

        askReviewUIOverlay?.Show(true);
    }

    public void SetStoreReviewPanel(StoreReviewPanelModel model)
    {
        Show(characterDefaultImage, model.defaultSprite);
        Show(characterRejectImage, model.rejectSprite);
        if (audioSource is not null)
        {
            // Only assigned here; playback waits until the first prompt is backed out of.
            audioSource.Clip = model.pleaseClip;
        }
    }

    public void ShowRate() => StoreReview.Current.RequestReview();

    public void AskReviewUIOverlay_OnBack()
    {
        askReview2UIOverlay?.Show(true);
        audioSource?.Play();
    }

    public void AskReview2UIOverlay_OnBack()
    {
        if (trialDataReference?.trialRecord is { } trial)
        {
            trial.IsReviewShown = true;
        }
    }

    protected override void OnStart() => AskStoreReview();

    protected override void OnEnable()
    {
        if (askReviewUIOverlay is not null)
        {
            askReviewUIOverlay.OnBack += firstBack ??= AskReviewUIOverlay_OnBack;
        }

        if (askReview2UIOverlay is not null)
        {
            askReview2UIOverlay.OnBack += secondBack ??= AskReview2UIOverlay_OnBack;
        }
    }

    protected override void OnDisable()
    {
        if (askReviewUIOverlay is not null)
        {
            askReviewUIOverlay.OnBack -= firstBack;
        }

        if (askReview2UIOverlay is not null)
        {
            askReview2UIOverlay.OnBack -= secondBack;
        }
    }

    private static void Show(Image? image, Sprite? sprite)
    {
        // A look without one of its sprites leaves that image as it was.
        if (image is null || sprite is null)
        {
            return;
        }

        image.Sprite = sprite;
        // The ratio follows the new sprite, so a 512 by 1024 texture gives 0.5. The float cast
        // keeps the fraction, and the height check avoids dividing by zero.
        if (image.SceneObject.GetComponent<AspectRatioFitter>() is { } fitter && sprite.TextureHeight > 0)
        {
            fitter.AspectRatio = sprite.TextureWidth / (float)sprite.TextureHeight;
        }
    }
}
