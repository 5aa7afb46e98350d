/*
 * Leads the player from a tap on the hint button through a confirmation to the hint text. The tap
 * sets the question and whether it can be confirmed; confirming asks HintsController for the hint,
 * which comes back through its event. Listeners are added in OnEnable and removed in OnDisable, so
 * the public fields must be assigned before the component is enabled.
 */
using Lanternfall.Dialogue.TextTables;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Conversation;
using Lanternfall.Game.Localisation;
using Lanternfall.Game.UI;

namespace Lanternfall.Game.Economy;

/// <summary>
/// The hints button, its confirmation and the hint itself. With no active quest entry the
/// confirmation says so and cannot be confirmed; confirming closes it and opens the hint.
/// </summary>
public class HintsView : Component
{
    public HintsController? hintsController;
    public Button? hintsButton;
    public UIOverlay? hintsUIOverlay;
    public Text? hintsContent;
    public UIOverlay? confirmUIOverlay;
    public Text? confirmText;
    public Button? confirmButton;
    public TextTable? hintsStrings;

    /// <summary>
    /// Created on the first enable and kept, so that OnDisable removes the same delegates that
    /// OnEnable added.
    /// </summary>
    private Action? showHandler;
    private Action? confirmHandler;
    private Action<HintsController.ShowHintsEventArgs>? hintsHandler;

    public void OnShowHintButtonClick()
    {
        // Read afresh on each tap, so a disabled confirmation becomes usable again once an entry
        // is active.
        if (ChapterQuestController.GetActiveChapterQuestEntry().Length == 0)
        {
            SetConfirmPanel(false, "NO_HINTS");
        }
        else
        {
            SetConfirmPanel(true, "ASK_CONFIRM");
        }

        confirmUIOverlay?.Show(true);
    }

    public void OnConfirmButtonClick() => ShowHintsPanel();

    public void SetConfirmPanel(bool interactable, string buttonLabelKey)
    {
        if (confirmButton is not null)
        {
            confirmButton.Interactable = interactable;
        }

        if (confirmText is not null)
        {
            confirmText.Value = LocalisedText.Get(hintsStrings, buttonLabelKey);
        }
    }

    public void ShowHintsPanel()
    {
        Log.Info("Show hints panel");
        // The event is raised before GetHints returns, so the text is in place when the hint
        // overlay opens.
        hintsController?.GetHints();
        confirmUIOverlay?.Show(false);
        hintsUIOverlay?.Show(true);
    }

    public void OnShowHints(HintsController.ShowHintsEventArgs args)
    {
        // Empty text is ignored and the label keeps its last content.
        if (args.hints.Length > 0 && hintsContent is not null)
        {
            hintsContent.Value = args.hints;
        }
    }

    protected override void OnEnable()
    {
        if (hintsController is null)
        {
            Log.Error("Hints View: no hints controller on " + SceneObject.Name);
            return;
        }

        hintsButton?.onClick.AddListener(showHandler ??= OnShowHintButtonClick);
        confirmButton?.onClick.AddListener(confirmHandler ??= OnConfirmButtonClick);
        hintsController.OnShowHints += hintsHandler ??= OnShowHints;
    }

    protected override void OnDisable()
    {
        // Without a controller OnEnable returned before adding any listener, so there is nothing
        // to remove.
        if (hintsController is null)
        {
            return;
        }

        hintsButton?.onClick.RemoveListener(showHandler!);
        confirmButton?.onClick.RemoveListener(confirmHandler!);
        hintsController.OnShowHints -= hintsHandler;
    }
}
