/*
 * Draws a ConsentDialog and keeps the drawing in step with it, while the dialog itself holds the
 * answers. Build lays out the text, rows and buttons, whose taps call Flip, Complete or Dismiss on
 * the dialog. The dialog's events then lead back to Refresh, which repaints the switches, or to
 * Close, which removes the drawing. OnEnable subscribes only once the dialog is set, and OnDisable
 * undoes it.
 */
using System.Numerics;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Runtime;
using Lanternfall.Engine.Services;
using Lanternfall.Game.Platform;

namespace Lanternfall.Game.UI;

/// <summary>
/// The stand-in kit's drawing of the consent dialog over the current scene: its text, one row per
/// switch and its buttons. Taps go to the dialog; the drawing follows the switches and goes away
/// when the dialog is answered or dismissed.
/// </summary>
public class ConsentDialogOverlay : Component
{
    public const int SortOrder = 250;
    public const string ObjectName = "Consent Dialog";
    public const float PanelWidth = 960f;

    private static readonly Color SwitchOn = Palette.ConsentAccent;
    private static readonly Color SwitchOff = Palette.SwitchOff;

    /// <summary>
    /// One entry for each toggle, added by AddRow during Build. Refresh reads the state from the
    /// toggle itself, so no second copy of it can go stale.
    /// </summary>
    private readonly List<(ConsentDialogToggle Toggle, Image Track, RectTransform Knob, Text Description)> rows = new();
    private ConsentDialog? dialog;
    private FontAsset? font;
    /// <summary>
    /// These three are kept because a lambda written again in OnDisable would be a different
    /// delegate and would remove nothing.
    /// </summary>
    private Action<string, bool>? toggleChanged;
    private Action? closed;
    private Action<IReadOnlyDictionary<string, bool>>? completed;

    public ConsentDialog? Dialog => dialog;

    /// <summary>Draws the dialog over the current scene, replacing an earlier drawing of it, in a font every language draws in.</summary>
    public static ConsentDialogOverlay Build(ConsentDialog dialog, FontAsset? font)
    {
        var world = World.Current;
        // Removes an earlier drawing whichever dialog it shows. Only the drawing goes: the earlier
        // dialog is neither answered nor dismissed by this.
        world.FindComponent<ConsentDialogOverlay>()?.Close();
        using var batch = world.Lifecycle.BeginConstruction();
        var root = InterfaceParts.Canvas(ObjectName, null, SortOrder);
        var backdrop = InterfaceParts.Stretch(root, "Backdrop");
        InterfaceParts.Fill(backdrop, Palette.Backdrop, catchesTaps: true);
        var overlay = root.AddComponent<ConsentDialogOverlay>();
        // Both fields are set before the rows are made: AddRow reads the font, and OnEnable does
        // nothing without the dialog.
        overlay.dialog = dialog;
        overlay.font = font;
        // A tap outside the panel dismisses only a dialog that allows it; otherwise the backdrop
        // just blocks the scene. The button has no transition, so the backdrop keeps its look when
        // pressed.
        if (dialog.IsDismissible)
        {
            var dismiss = backdrop.AddComponent<Button>();
            dismiss.Transition = SelectableTransition.None;
            dismiss.onClick.AddListener(dialog.Dismiss);
        }

        var panel = InterfaceParts.Panel(root, "Panel", Vector2.Zero, new Vector2(PanelWidth, 1640f));
        InterfaceParts.Label(panel, "Title", dialog.Title, font, 58f, Palette.Title, TextAnchor.MiddleCenter, new Vector2(0f, 740f), new Vector2(880f, 100f));
        var content = InterfaceParts.Label(panel, "Content", dialog.Content, font, 32f, Palette.Body, TextAnchor.UpperLeft, new Vector2(0f, 480f), new Vector2(880f, 380f));
        content.LineSpacing = 1.1f;
        // Centre of the first row. Rows are 230 high and 250 apart, so three of them sit at 200,
        // -50 and -300 with gaps of 20.
        var y = 200f;
        foreach (var toggle in dialog.Toggles)
        {
            overlay.AddRow(panel, toggle, y);
            y -= 250f;
        }

        for (var i = 0; i < dialog.Buttons.Count; i++)
        {
            var choice = dialog.Buttons[i];
            // Buttons stack upwards from the bottom: the first at -700, the second at -550.
            var button = InterfaceParts.TextButton(panel, choice.Id, choice.Title, font, new Vector2(0f, -700f + (i * 150f)), new Vector2(600f, InterfaceParts.ButtonHeight), choice.BackgroundColor);
            var label = button.SceneObject.GetComponentInChildren<Text>()!;
            label.Color = choice.TitleColor;
            button.onClick.AddListener(dialog.Complete);
        }

        if (dialog.IsDismissible)
        {
            var close = InterfaceParts.TextButton(panel, "Close", "×", font, new Vector2((PanelWidth / 2f) - 70f, 740f), new Vector2(100f, 100f), Palette.Button);
            close.onClick.AddListener(dialog.Dismiss);
        }

        return overlay;
    }

    public void Close()
    {
        // Several paths lead here, the dialog's two closing events and a later Build, so a second
        // call has to be harmless.
        if (!SceneObject.IsDestroyed)
        {
            Destroy(SceneObject);
        }
    }

    protected override void OnEnable()
    {
        if (dialog is null)
        {
            return;
        }

        dialog.ToggleChanged += toggleChanged ??= (_, _) => Refresh();
        dialog.Dismissed += closed ??= Close;
        dialog.Completed += completed ??= _ => Close();
        // Catches up with switches that changed while nothing was subscribed.
        Refresh();
    }

    protected override void OnDisable()
    {
        if (dialog is null)
        {
            return;
        }

        dialog.ToggleChanged -= toggleChanged;
        dialog.Dismissed -= closed;
        dialog.Completed -= completed;
    }

    private void AddRow(SceneObject panel, ConsentDialogToggle toggle, float y)
    {
        var row = InterfaceParts.Box(panel, "Toggle " + toggle.Id, new Vector2(0f, y), new Vector2(880f, 230f));
        InterfaceParts.Fill(row, new Color(1f, 1f, 1f, 0.04f));
        InterfaceParts.Label(row, "Title", toggle.Title, font, 40f, Palette.Body, TextAnchor.MiddleLeft, new Vector2(-90f, 70f), new Vector2(660f, 70f));
        var description = InterfaceParts.Label(row, "Description", toggle.Description, font, 28f, Palette.Muted, TextAnchor.UpperLeft, new Vector2(-60f, -40f), new Vector2(720f, 130f));
        description.LineSpacing = 1.05f;

        var track = InterfaceParts.Box(row, "Switch", new Vector2(360f, 60f), new Vector2(130f, 64f));
        var trackImage = InterfaceParts.Fill(track, SwitchOff, catchesTaps: true);
        var knob = InterfaceParts.Box(track, "Knob", Vector2.Zero, new Vector2(52f, 52f));
        InterfaceParts.Fill(knob, Palette.Body);
        var button = track.AddComponent<Button>();
        button.TargetGraphic = trackImage;
        button.Interactable = toggle.Interactable;
        // Only passes the tap to the dialog; the knob moves when ToggleChanged comes back through
        // Refresh.
        button.onClick.AddListener(() => dialog?.Flip(toggle.Id));

        // The analytics address in the description opens in the browser, and only as a web address.
        if (!toggle.Interactable && ExtractWebAddress(toggle.Description) is { } address)
        {
            description.RaycastTarget = true;
            var link = description.SceneObject.AddComponent<Button>();
            link.TargetGraphic = description;
            // The address is fixed when the row is built; a description changed later updates the
            // text through Refresh but not this link.
            link.onClick.AddListener(() => AppInfo.OpenUrl(address));
        }

        rows.Add((toggle, trackImage, knob.RectTransform!, description));
    }

    private void Refresh()
    {
        foreach (var (toggle, track, knob, description) in rows)
        {
            track.Color = toggle.IsOn ? SwitchOn : SwitchOff;
            // Half opacity marks a switch the player cannot change, whether it is on or off.
            if (!toggle.Interactable)
            {
                track.Color = track.Color.WithAlpha(0.5f);
            }

            // The track is 130 wide and the knob 52, so the knob could travel 39 either way; 33
            // leaves a margin of 6 at the end, the same as above and below it.
            knob.AnchoredPosition = new Vector2(toggle.IsOn ? 33f : -33f, 0f);
            description.Value = toggle.Description;
        }
    }

    /// <summary>
    /// Returns the first word the kit accepts as a web address, or null. Closing punctuation is cut
    /// first, full-width marks included, so that an address ending a sentence does not keep its
    /// full stop; an opening bracket stays on the word.
    /// </summary>
    private static string? ExtractWebAddress(string text)
    {
        foreach (var word in text.Split(' ', '\n', '\t'))
        {
            var candidate = word.TrimEnd('.', ',', ')', '。', '，');
            if (StandInConsentKit.IsWebAddress(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
