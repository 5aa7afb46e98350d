/*
 * Assembles a canvas with a hint button and two overlays, then hands the pieces to a HintsView
 * that reacts to them. Build keeps one construction batch open while it creates the canvas, the
 * animated button, both panels and last the controller and view. The view subscribes to its
 * buttons in OnEnable, so its fields have to be filled within that batch. The returned record
 * gives the caller the view, the button's animation behaviour and both overlays.
 */
using System.Numerics;
using Lanternfall.Dialogue.TextTables;
using Lanternfall.Engine.Animation;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Runtime;
using Lanternfall.Game.Localisation;
using Lanternfall.Game.UI;

namespace Lanternfall.Game.Economy;

/// <summary>
/// Builds a chapter's hint interface: the lantern-marked button in the top corner (faded out while a
/// conversation runs), the confirmation and the hint overlay.
/// </summary>
public static class HintsInterfaceBuilder
{
    /// <summary>
    /// Names the text table for the fixed labels made here and for the strings HintsView looks up
    /// later, so HINT_TITLE, SHOW, CLOSE, NO_HINTS and ASK_CONFIRM are all sought in it.
    /// </summary>
    public const string Table = "HintStrings";
    public const int SortOrder = 70;

    /// <summary>The overlays open above the chapter's title card and the conversation.</summary>
    public const int OverlaySortOrder = 86;

    public static HintsInterface Build(Sprite icon)
    {
        // The batch is disposed when the method returns, after the view's fields are set. If
        // HintsView were enabled as soon as it was added, it would find no controller, log an
        // error and subscribe to nothing.
        using var batch = World.Current.Lifecycle.BeginConstruction();
        var root = InterfaceParts.Canvas("Hints Interface", null, SortOrder);
        root.AddComponent<LocalizeUICanvas>();
        var (button, behaviour) = BuildButton(root, icon);

        var confirm = InterfaceParts.FadingOverlay(root, "Hint Confirmation", new Vector2(820f, 520f), OverlaySortOrder, out var confirmPanel);
        InterfaceParts.Fill(InterfaceParts.Box(confirmPanel, "Icon", new Vector2(0f, 150f), new Vector2(110f, 110f)), Lanternfall.Engine.Mathematics.Color.White).Sprite = icon;
        // Left empty because the question depends on the quest entry: SetConfirmPanel writes it on
        // each tap, before the overlay opens.
        var question = InterfaceParts.Label(confirmPanel, "Question", string.Empty, null, 50f, Palette.Body, TextAnchor.MiddleCenter, new Vector2(0f, 10f), new Vector2(740f, 130f));
        var show = TextButton(confirmPanel, "Show Hint", "SHOW", new Vector2(190f, -160f), Palette.PrimaryButton);
        var cancel = TextButton(confirmPanel, "Cancel Hint", "CLOSE", new Vector2(-190f, -160f), Palette.Button);
        // Closing without a hint is left to the overlay; HintsView gets only the show button.
        confirm.cancelButton = cancel;

        // One layer above the confirmation (87 against 86), since confirming hides that overlay
        // and shows this one in the same call.
        var hint = InterfaceParts.FadingOverlay(root, "Hint", new Vector2(880f, 620f), OverlaySortOrder + 1, out var hintPanel);
        Label(hintPanel, "Title", "HINT_TITLE", 58f, Palette.Title, new Vector2(0f, 220f), new Vector2(780f, 90f));
        var content = InterfaceParts.Label(hintPanel, "Hint Text", string.Empty, null, 46f, Palette.Body, TextAnchor.MiddleCenter, new Vector2(0f, 20f), new Vector2(780f, 260f));
        content.LineSpacing = 1.15f;
        hint.exitButton = TextButton(hintPanel, "Close Hint", "CLOSE", new Vector2(0f, -210f), Palette.Button);

        var controller = root.AddComponent<HintsController>();
        var view = root.AddComponent<HintsView>();
        view.hintsController = controller;
        view.hintsButton = button;
        view.hintsUIOverlay = hint;
        view.hintsContent = content;
        view.confirmUIOverlay = confirm;
        view.confirmText = question;
        view.confirmButton = show;
        view.hintsStrings = TextTableLibrary.Get(Table);
        return new HintsInterface(view, behaviour, confirm, hint);
    }

    // Below the pause button; the animator sits on a holder so that hiding can switch the button itself off (no taps while hidden).
    private static (Button Button, HintsButtonBehaviour Behaviour) BuildButton(SceneObject root, Sprite icon)
    {
        var holder = InterfaceParts.Box(root, "Hints Button Holder", new Vector2(40f, -170f), new Vector2(140f, 140f));
        var rect = holder.RectTransform!;
        // Anchors and pivot all sit at the top left, so the offset (40, -170) runs from the
        // parent's corner to the holder's own corner. At 140 by 140 the holder ends 180 across and
        // 310 down.
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 1f);
        var buttonObject = InterfaceParts.Stretch(holder, "Hints Button");
        var group = buttonObject.AddComponent<CanvasGroup>();
        // Transparent and, below, inactive, to agree with the default Hidden state. That state's
        // clip drives only Active, so the starting alpha has to be set here.
        group.Alpha = 0f;
        var image = buttonObject.AddComponent<Image>();
        image.Sprite = icon;
        var button = buttonObject.AddComponent<AdvancedButton>();
        button.TargetGraphic = image;
        button.Colors = Palette.TrueColourTapFeedback;
        buttonObject.AddComponent<UIButtonClickEffect>();
        buttonObject.SetActive(false);

        // The curves find the button by its name below the animator's holder, so this must stay
        // equal to the name given to Stretch above.
        const string path = "Hints Button";
        var controller = new AnimatorController("Hints Button").AddTrigger("Show").AddTrigger("Hide");
        var hidden = controller.AddState("Hidden", new AnimationClip("hidden").SetCurve(path, AnimatedProperty.Active, AnimationCurve.Constant(0f)));
        // Active is 1 from the start, otherwise the fade could not be seen. Alpha runs from 0 to 1
        // and the scale from 0.6 to 1 by time 0.3; halfway, at 0.15, they stand at 0.5 and 0.8.
        var shown = controller.AddState("Show", new AnimationClip("show")
            .SetCurve(path, AnimatedProperty.Active, AnimationCurve.Constant(1f))
            .SetCurve(path, AnimatedProperty.Alpha, AnimationCurve.Linear(0f, 0f, 0.3f, 1f))
            .SetCurve(path, AnimatedProperty.LocalScaleX, AnimationCurve.Linear(0f, 0.6f, 0.3f, 1f))
            .SetCurve(path, AnimatedProperty.LocalScaleY, AnimationCurve.Linear(0f, 0.6f, 0.3f, 1f)));
        // Active reaches 0 at time 0.2, the moment alpha does, so the button is switched off once
        // it has faded. The two end times must change together.
        var hide = controller.AddState("Hide", new AnimationClip("hide")
            .SetCurve(path, AnimatedProperty.Alpha, AnimationCurve.Linear(0f, 1f, 0.2f, 0f))
            .SetCurve(path, AnimatedProperty.Active, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.2f, 0f))));
        controller.DefaultState = hidden;
        // Transitions from any state let a Hide follow a Show that is still running, and the
        // reverse, without a separate transition for each pair of states.
        controller.AddAnyStateTransition(shown).OnTrigger("Show");
        controller.AddAnyStateTransition(hide).OnTrigger("Hide");
        var animator = holder.AddComponent<Animator>();
        animator.Controller = controller;
        var behaviour = holder.AddComponent<HintsButtonBehaviour>();
        behaviour.animator = animator;
        return (button, behaviour);
    }

    /// <summary>
    /// Fixes the table and the size, so the three buttons differ only in parent, name, key,
    /// position and colour.
    /// </summary>
    private static AdvancedButton TextButton(SceneObject parent, string name, string key, Vector2 position, Lanternfall.Engine.Mathematics.Color color) =>
        LocalisedParts.TextButton(parent, name, Table, key, position, new Vector2(340f, InterfaceParts.ButtonHeight), color);

    private static Text Label(SceneObject parent, string name, string key, float size, Lanternfall.Engine.Mathematics.Color color, Vector2 position, Vector2 box) =>
        LocalisedParts.Label(parent, name, Table, key, size, color, position, box);
}
