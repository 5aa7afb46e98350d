/*
 * Connects the draw button, the rewarded video, the controller and the prize machine. A click
 * locks the button and asks for a video; a completed video asks the controller for a draw, and its
 * success event returns the prize and the quota left. The view then fills in the pictures and
 * triggers the machine, whose clip opens the result. Collecting the prize enables the button
 * again. Subscriptions are made in OnEnable and undone in OnDisable.
 */
using System.Globalization;
using Lanternfall.Dialogue.TextTables;
using Lanternfall.Engine.Animation;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Collections;
using Lanternfall.Game.Localisation;

namespace Lanternfall.Game.Economy;

/// <summary>
/// The lucky-draw screen: the quota left, a draw button that follows the advertisement's readiness,
/// the prize machine and its result. A draw is asked for with a rewarded video; only a video watched
/// to the end draws.
/// </summary>
public class LuckyDrawView : Component
{
    /// <summary>
    /// Shared with the builder, which declares the animator's trigger under this name.
    /// </summary>
    public const string DrawTrigger = "Draw";

    public LuckyDrawController? luckyDrawController;
    public LuckyDrawResultBehaviour? luckyDrawResultBehaviour;
    public Animator? luckyDrawMachineAnimator;
    public Text? remainDrawQuota;
    public Button? luckyDrawButton;
    public Button? luckyDrawCloseButton;
    public Text? luckyDrawButtonLabel;
    public Image? ballResultImage;
    public Image? ballResultZoomImage;

    /// <summary>The prize's amount beside its picture in the result ("+5").</summary>
    public Text? resultQuantityText;
    public ShowRewardedAdsBehaviour? showRewardedAdsBehaviour;
    public UnlockHintsBehaviour? adsSkippedNoticeBehaviour;
    public TextTable? luckyDrawStrings;

    /// <summary>
    /// Remembers which text the button shows, so a language change can write it again in the new
    /// language.
    /// </summary>
    private string buttonLabelKey = "ADS_LOADING";
    /// <summary>
    /// The handlers are kept in fields so that OnDisable removes the same delegates that OnEnable
    /// added.
    /// </summary>
    private Action? initialisedHandler;
    private Action<LuckyDrawController.LuckyDrawEventArgs>? successHandler;
    private Action? drawHandler;
    private Action? closeHandler;
    private Action? readyHandler;
    private Action<string, string>? completedHandler;
    private Action<string, string>? skippedHandler;
    private Action? languageHandler;

    /// <summary>Refreshes the quota label; the draw day is checked again, so a screen left open past midnight still refills.</summary>
    public void Initialise()
    {
        // Skipped until the controller is ready; its OnInitialized event calls this method again,
        // and until then the label shows the quota it currently holds, or 0 without a controller.
        if (luckyDrawController is { IsInitialised: true })
        {
            luckyDrawController.ResetLuckyDraw();
        }

        ShowQuota(luckyDrawController?.DrawQuota ?? 0);
    }

    public void ShowView() => Initialise();

    public void HideView()
    {
    }

    public void OnLuckyDrawSuccess(LuckyDrawController.LuckyDrawEventArgs args)
    {
        // The quota and pictures are set before the trigger, so the ball that drops already shows
        // the drawn prize.
        ShowQuota(args.drawQuotaLeft);
        var prize = args.resultItemModel;
        luckyDrawResultBehaviour?.SetResult(prize.Icon);
        if (ballResultImage is not null)
        {
            ballResultImage.Sprite = prize.BallResultSprite;
        }

        if (ballResultZoomImage is not null)
        {
            ballResultZoomImage.Sprite = prize.BallResultSprite;
        }

        if (resultQuantityText is not null)
        {
            resultQuantityText.Value = "+" + prize.Quantity.ToString(CultureInfo.InvariantCulture);
        }

        luckyDrawMachineAnimator?.SetTrigger(DrawTrigger);
        if (luckyDrawButton is not null)
        {
            // Enabled is separate from Interactable: a video that becomes ready during the
            // animation may set Interactable, but the button stays disabled until the prize is
            // collected.
            luckyDrawButton.Enabled = false;
        }
    }

    /// <summary>
    /// The key is stored even when no label is set. Changes Interactable and leaves Enabled alone.
    /// </summary>
    public void SetLuckyDrawButton(bool interactable, string buttonLabelKey)
    {
        this.buttonLabelKey = buttonLabelKey;
        if (luckyDrawButton is not null)
        {
            luckyDrawButton.Interactable = interactable;
        }

        if (luckyDrawButtonLabel is not null)
        {
            luckyDrawButtonLabel.Value = LocalisedText.Get(luckyDrawStrings, buttonLabelKey);
        }
    }

    public void OnLuckyDrawButtonClick()
    {
        // Locks before asking for the video, so a second tap cannot ask again and a ready event
        // raised during ShowAds is not overwritten. OnAdsReady unlocks it.
        SetLuckyDrawButton(false, "ADS_LOADING");
        showRewardedAdsBehaviour?.ShowAds();
    }

    /// <summary>
    /// Runs on the Collect click, not when the clip ends, and undoes the disabling done in
    /// OnLuckyDrawSuccess.
    /// </summary>
    public void OnLuckyDrawAnimationFinish()
    {
        if (luckyDrawButton is not null)
        {
            luckyDrawButton.Enabled = true;
        }
    }

    public void OnAdsReady()
    {
        // With no draws left, or no controller, a ready video leaves the button as it is; with a
        // quota of 1 it unlocks.
        if ((luckyDrawController?.DrawQuota ?? 0) > 0)
        {
            SetLuckyDrawButton(true, "ADS_READY");
        }
    }

    /// <summary>
    /// Both arguments are ignored. The outcome comes back through the controller's
    /// OnLuckyDrawSuccess event.
    /// </summary>
    public void OnAdsCompleted(string network, string placement) => luckyDrawController?.LuckyDraw();

    public void OnAdsSkipped(string network, string placement) => adsSkippedNoticeBehaviour?.ShowView();

    protected override void OnEnable()
    {
        // Without both references nothing is subscribed, and the matching check in OnDisable then
        // has nothing to undo.
        if (luckyDrawController is null || showRewardedAdsBehaviour is null)
        {
            Log.Error("Lucky Draw View: the controller and the rewarded advertisement must be set on " + SceneObject.Name);
            return;
        }

        luckyDrawController.OnInitialized += initialisedHandler ??= Initialise;
        luckyDrawController.OnLuckyDrawSuccess += successHandler ??= OnLuckyDrawSuccess;
        luckyDrawButton?.onClick.AddListener(drawHandler ??= OnLuckyDrawButtonClick);
        luckyDrawCloseButton?.onClick.AddListener(closeHandler ??= OnLuckyDrawAnimationFinish);
        showRewardedAdsBehaviour.OnAdsReady += readyHandler ??= OnAdsReady;
        showRewardedAdsBehaviour.OnAdsCompleted += completedHandler ??= OnAdsCompleted;
        showRewardedAdsBehaviour.OnAdsSkipped += skippedHandler ??= OnAdsSkipped;
        // A static event, which would go on holding and calling this view if OnDisable did not
        // remove the handler.
        LocalizationController.OnLanguageUpdate += languageHandler ??= RefreshTexts;
    }

    protected override void OnDisable()
    {
        if (luckyDrawController is null || showRewardedAdsBehaviour is null)
        {
            return;
        }

        luckyDrawController.OnInitialized -= initialisedHandler;
        luckyDrawController.OnLuckyDrawSuccess -= successHandler;
        luckyDrawButton?.onClick.RemoveListener(drawHandler!);
        luckyDrawCloseButton?.onClick.RemoveListener(closeHandler!);
        showRewardedAdsBehaviour.OnAdsReady -= readyHandler;
        showRewardedAdsBehaviour.OnAdsCompleted -= completedHandler;
        showRewardedAdsBehaviour.OnAdsSkipped -= skippedHandler;
        LocalizationController.OnLanguageUpdate -= languageHandler;
    }

    /// <summary>
    /// Joins the translated text, a space and the number, so a quota of 3 ends in " 3". The digits
    /// do not vary with the system culture.
    /// </summary>
    private void ShowQuota(int quota)
    {
        if (remainDrawQuota is not null)
        {
            remainDrawQuota.Value = LocalisedText.Get(luckyDrawStrings, "QUOTA_REMAINING") + " " + quota.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Rewrites the texts from the current quota and the stored key; it neither checks the draw day
    /// nor changes whether the button can be pressed.
    /// </summary>
    private void RefreshTexts()
    {
        ShowQuota(luckyDrawController?.DrawQuota ?? 0);
        if (luckyDrawButtonLabel is not null)
        {
            luckyDrawButtonLabel.Value = LocalisedText.Get(luckyDrawStrings, buttonLabelKey);
        }
    }
}
