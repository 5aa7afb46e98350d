/*
 * Runs the privacy dialog from the first question to the stored answer. OnCreate marks the region,
 * starts fetching the analytics opt-out address and either leaves a note to ask or sees that the
 * services runtime is started; OnStart acts on that note. The dialog object is static and shared
 * by the displayers of successive scenes, so its events go through the static activeDisplayer.
 * When it completes, the answers are applied and saved before the runtime starts, or before a
 * notice is shown if it already runs.
 */
using System.Collections;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Dialogue.TextTables;
using Lanternfall.Engine.Events;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Statics;
using Lanternfall.Game.Localisation;
using Lanternfall.Game.Platform;

namespace Lanternfall.Game.Services;

/// <summary>
/// Asks for the privacy consent at the first start (every device counts as being in the consent
/// region, so everybody is asked), stores the answers and passes them on; the settings' privacy
/// button reopens the dialog. Its texts come from one table in the current language.
/// </summary>
public class ConsentDialogueDisplayer : Component
{
    public const string AdsToggle = "ADS_TOGGLE";
    public const string GameActivityToggle = "GAME_ACTIVITY_TOGGLE";
    public const string AnalyticsToggle = "ANALYTICS_TOGGLE";
    public const string AcceptButton = "CONSENT_ACCEPT_BUTTON";

    /// <summary>Where the opt-out address goes inside "ANALYTICS_TOGGLE_DESCRIPTION".</summary>
    public const string OptOutUrlToken = "{OPT_OUT_URL}";

    /// <summary>The accept button's blue, fixed with the dialog; the palette names it for the rest of the dialog.</summary>
    public static readonly Color AcceptButtonColor = new(0.25882354f, 0.7019608f, 1.0f, 1f);

    public bool shouldRequestConsent = true;
    public TextTable? localizationTextTable;
    public AuthoredEvent OnDialogShow = new();
    public AuthoredEvent OnDialogDismiss = new();

    private static ConsentDialog? consentDialog;
    private static bool isInEEARegion;
    private static string analyticsOptOutURL = string.Empty;

    // The dialog lives for the run; its answers reach the displayer of the scene on screen.
    private static ConsentDialogueDisplayer? activeDisplayer;

    private bool askWhenUp;

    static ConsentDialogueDisplayer()
    {
        // Every mutable static is put back here, so a new one needs its own line in this reset.
        StaticState.Register(typeof(ConsentDialogueDisplayer), static () =>
        {
            consentDialog = null;
            isInEEARegion = false;
            analyticsOptOutURL = string.Empty;
            activeDisplayer = null;
        });
    }

    public static string AnalyticsOptOutURL => analyticsOptOutURL;

    public static bool IsInEEARegion => isInEEARegion;

    public static ConsentDialog? CurrentDialog => consentDialog;

    public void ShowConsentDialog(bool dismissible) => ShowConsentDialog(localizationTextTable, dismissible);

    public void ShowConsentDialog(TextTable? textTable, bool dismissible)
    {
        var consent = AppConsent.LoadAppConsent();
        // One dialog serves the whole run, so its events are subscribed only when it is created;
        // subscribing at each showing would handle one answer several times.
        if (consentDialog is null)
        {
            consentDialog = new ConsentDialog();
            SubscribeConsentDialogEvents(consentDialog);
        }

        // Rebuilt at each showing, so the texts follow the current language and the toggles the
        // stored answers.
        ConstructConsentDialog(consentDialog, consent, textTable);
        consentDialog.Show(dismissible);
        OnDialogShow.Invoke();
    }

    public void ConstructConsentDialog(ConsentDialog dialog, AppConsent? consent, TextTable? textTable)
    {
        var language = CurrentLanguage.Code;
        // Clears what the last showing left, since the calls below add to the dialog.
        dialog.ClearContent();
        dialog.RemoveAll();
        Log.Info("Construct consent dialog using language: " + language);
        dialog.Title = Text(textTable, "CONSENT_TITLE");
        dialog.AppendContent(Text(textTable, "CONSENT_DISCLAIMER"));
        // Without a stored consent the comparison is null == Granted, which is false, so both
        // changeable toggles start off; only a stored Granted starts one on.
        dialog.AddToggle(new ConsentDialogToggle(
            AdsToggle,
            Text(textTable, "ADS_TOGGLE_TITLE"),
            Text(textTable, "ADS_TOGGLE_DESCRIPTION_ON"),
            Text(textTable, "ADS_TOGGLE_DESCRIPTION_OFF"),
            consent?.advertisingConsent == ConsentStatus.Granted,
            interactable: true));
        dialog.AddToggle(new ConsentDialogToggle(
            GameActivityToggle,
            Text(textTable, "GAME_ACTIVITY_TOGGLE_TITLE"),
            Text(textTable, "GAME_ACTIVITY_TOGGLE_DESCRIPTION_ON"),
            Text(textTable, "GAME_ACTIVITY_TOGGLE_DESCRIPTION_OFF"),
            consent?.gameActivityConsent == ConsentStatus.Granted,
            interactable: true));
        // With an address, the token in the text is replaced by it; without one, a different text
        // is used. The toggle is fixed on, so both states get the same description.
        var analytics = string.IsNullOrEmpty(analyticsOptOutURL)
            ? Text(textTable, "ANALYTICS_TOGGLE_DESCRIPTION_UNAVAIL")
            : Text(textTable, "ANALYTICS_TOGGLE_DESCRIPTION").Replace(OptOutUrlToken, analyticsOptOutURL, StringComparison.Ordinal);
        dialog.AddToggle(new ConsentDialogToggle(AnalyticsToggle, Text(textTable, "ANALYTICS_TOGGLE_TITLE"), analytics, analytics, isOn: true, interactable: false));
        dialog.AppendContent(Text(textTable, "CONSENT_ACCEPT_PARAGRAPH"));
        dialog.AddButton(new ConsentDialogButton(AcceptButton, Text(textTable, "ACCEPT_BUTTON_TITLE"), Color.White, AcceptButtonColor));
    }

    public void SubscribeConsentDialogEvents(ConsentDialog dialog)
    {
        // The handlers look up the displayer when the event fires, so the shared dialog is not
        // tied to the scene that created it. With no active displayer the dismissal reaches
        // nobody, while completed answers are still stored, with a null text table.
        dialog.Dismissed += static () => activeDisplayer?.OnDialogDismiss.Invoke();
        dialog.ToggleChanged += static (id, value) => Log.Info("ToggleStateUpdated. ID: " + id + "; new value: " + (value ? "True" : "False"));
        dialog.Completed += static values => Complete(values, activeDisplayer?.localizationTextTable);
    }

    public static void FetchAnalyticsOptOutURL(Action<string>? success, Action<string>? failure)
    {
        // A cached address answers at once, inside this call, without another request.
        if (!string.IsNullOrEmpty(analyticsOptOutURL))
        {
            success?.Invoke(analyticsOptOutURL);
            return;
        }

        ConsentKit.Current.FetchAnalyticsOptOutUrl(
            url =>
            {
                // Stored before success runs, because the success handler may build the dialog,
                // which reads this field.
                analyticsOptOutURL = url;
                success?.Invoke(url);
                Log.Info("Analytics opt-out address fetched: " + url);
            },
            error =>
            {
                analyticsOptOutURL = string.Empty;
                failure?.Invoke(error);
                Log.Warning("Analytics opt-out address could not be fetched: " + error);
            });
    }

    protected override void OnEnable() => activeDisplayer = this;

    protected override void OnDisable()
    {
        // Another displayer may have been enabled before this one is disabled; its entry must not
        // be cleared.
        if (activeDisplayer == this)
        {
            activeDisplayer = null;
        }
    }

    protected override void OnCreate()
    {
        // Everybody is asked on purpose, so the forced region is policy, not a fault: it is noted, not warned about.
        ConsentKit.Current.RequestRegion(_ =>
        {
            Log.Info("Your region is now force to set as EEA region, this is only for testing purpose and should use in release build");
            isInEEARegion = true;
            AppConsent.regionStatus = ConsentRegion.InEEA;
        });
        if (string.IsNullOrEmpty(analyticsOptOutURL))
        {
            // Fetched early so that the address may already be cached when the dialog asks for it.
            FetchAnalyticsOptOutURL(null, null);
        }

        // Overwrites the authored value with the static flag that the region callback sets, so the
        // outcome depends on that callback having run by now.
        shouldRequestConsent = isInEEARegion;
        if (isInEEARegion && AppConsent.LoadAppConsent() is null)
        {
            // The early return holds the runtime back until the player has answered; Complete
            // starts it then.
            askWhenUp = true;
            return;
        }

        if (!ConsentKit.Current.IsRuntimeInitialised)
        {
            ConsentKit.Current.InitialiseRuntime();
        }
    }

    protected override void OnStart()
    {
        if (askWhenUp)
        {
            askWhenUp = false;
            StartRoutine(AskOnceTheSceneIsUp());
        }
    }

    // Building the dialog costs a few milliseconds: it waits for the frame after the scene's first
    // two, which already create and start the whole scene.
    private IEnumerator AskOnceTheSceneIsUp()
    {
        yield return null;
        // Both outcomes show the dialog, so a failed fetch only changes the analytics text. The
        // false makes it non-dismissible.
        FetchAnalyticsOptOutURL(_ => ShowConsentDialog(false), _ => ShowConsentDialog(false));
    }

    private static void Complete(IReadOnlyDictionary<string, bool>? values, TextTable? textTable)
    {
        // With null values this object is still applied and saved, holding its defaults.
        // Notification consent has no toggle here and keeps its default either way.
        var consent = new AppConsent();
        if (values is not null)
        {
            Log.Info("Consent toggles:");
            foreach (var (id, value) in values)
            {
                Log.Info("Toggle ID: " + id + "; Value: " + value);
                var status = value ? ConsentStatus.Granted : ConsentStatus.Revoked;
                // The analytics toggle matches neither branch, so it is logged but not stored.
                if (id == AdsToggle)
                {
                    consent.advertisingConsent = status;
                }
                else if (id == GameActivityToggle)
                {
                    consent.gameActivityConsent = status;
                }
            }
        }

        Log.Info("Now forwarding new consent to relevant nodules and then store it..");
        AppConsent.ApplyAppConsent(consent);
        AppConsent.SaveAppConsent(consent);
        var kit = ConsentKit.Current;
        if (!kit.IsRuntimeInitialised)
        {
            // On the first answer the runtime starts only now, with the consent already passed on.
            // When the dialog is reopened later it is running, so the notice below is shown
            // instead.
            kit.InitialiseRuntime();
            return;
        }

        kit.ShowAlert(Text(textTable, "CONSENT_UPDATED_TITLE"), Text(textTable, "CONSENT_UPDATED_MESSAGE"));
    }

    private static string Text(TextTable? table, string key) => TableTexts.Get(table, key, "Consent Dialog");
}
