/*
 * Assembles the lucky-draw overlay in code and joins its parts by setting their references. Build
 * lays out the panel, takes the machine, notice and prize pop-up from its helpers, then puts the
 * advertisement, controller and view components on the scene root. At run time the view sets the
 * draw trigger, the machine's Animator plays the drop, and the clip's event calls the result
 * component on the same object. Curves and events find their targets by name, so the object names
 * used here are part of the wiring.
 */
using System.Numerics;
using Lanternfall.Dialogue.TextTables;
using Lanternfall.Engine.Animation;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Collections;
using Lanternfall.Game.Data;
using Lanternfall.Game.Localisation;
using Lanternfall.Game.UI;

namespace Lanternfall.Game.Economy;

/// <summary>
/// Builds the lucky-draw overlay: the swaying lantern machine that drops a ball, the quota, the draw
/// button behind a rewarded video, the skipped-video notice and the prize pop-up.
/// </summary>
public static class LuckyDrawInterfaceBuilder
{
    /// <summary>
    /// Used for the labels and the Collect button, and for the table handed to the view, so their
    /// keys must exist in this one table.
    /// </summary>
    public const string Table = "LuckyDrawStrings";

    public static LuckyDrawInterface Build(SceneObject root, PlayerDataReference wallet, LuckyDrawArt art, int sortOrder)
    {
        var strings = TextTableLibrary.Get(Table);
        var overlay = InterfaceParts.FadingOverlay(root, "Lucky Draw", new Vector2(940f, 1420f), sortOrder, out var panel);
        Label(panel, "Title", "LUCKY_DRAW_TITLE", 64f, Palette.Title, new Vector2(0f, 620f), new Vector2(760f, 100f));
        var close = IconButton(panel, "Close Lucky Draw", art.CloseIcon, new Vector2(400f, 640f), 96f);
        overlay.exitButton = close;

        var machine = InterfaceParts.Box(panel, "Prize Machine", new Vector2(0f, 200f), new Vector2(560f, 640f));
        var (ball, animator) = BuildMachine(machine, art);

        // Quota and draw label start empty because the view writes them: SetLuckyDrawButton fills
        // the button below, and ShowQuota fills the quota.
        var quota = InterfaceParts.Label(panel, "Quota", string.Empty, null, 46f, Palette.Body, TextAnchor.MiddleCenter, new Vector2(0f, -250f), new Vector2(820f, 70f));
        var draw = InterfaceParts.TextButton(panel, "Draw", string.Empty, null, new Vector2(0f, -390f), new Vector2(640f, InterfaceParts.ButtonHeight), Palette.PrimaryButton);
        var drawLabel = draw.SceneObject.GetComponentInChildren<Text>()!;
        // Moves the text right to leave room for the video icon, which is 80 wide and centred at
        // -250, so it covers -290 to -210 of a button that begins at -320.
        drawLabel.RectTransform.AnchoredPosition = new Vector2(40f, 0f);
        var video = InterfaceParts.Box(draw.SceneObject, "Video Icon", new Vector2(-250f, 0f), new Vector2(80f, 80f)).AddComponent<Image>();
        video.Sprite = art.VideoIcon;
        // The icon lies on the button, so it lets taps through to it.
        video.RaycastTarget = false;
        draw.Interactable = false;
        Label(panel, "Note", "DRAW_NOTE", 36f, Palette.Muted, new Vector2(0f, -510f), new Vector2(820f, 60f));
        var skipped = BuildNotice(panel);

        // The prize is parented to the overlay rather than to the panel, so it can stretch over
        // everything, while the machine is passed in to carry the result component.
        var (result, resultQuantity, zoom, collect) = BuildResult(overlay.SceneObject, machine);
        var ads = root.AddComponent<ShowRewardedAdsBehaviour>();

        var controller = root.AddComponent<LuckyDrawController>();
        controller.playerDataReference = wallet;
        // Copies the list, so adding or removing entries in the controller leaves the art's list
        // alone; the prize models themselves are shared.
        controller.luckyDrawItemModels = new List<LuckyDrawItemModel>(art.Prizes);
        var view = root.AddComponent<LuckyDrawView>();
        // Controller and view refer to each other: the view asks for draws and listens for their
        // outcome.
        controller.luckyDrawView = view;
        view.luckyDrawController = controller;
        view.luckyDrawResultBehaviour = result;
        view.luckyDrawMachineAnimator = animator;
        view.remainDrawQuota = quota;
        view.luckyDrawButton = draw;
        view.luckyDrawButtonLabel = drawLabel;
        // The view's close button is Collect on the prize card, not the overlay's exit button; its
        // click is what enables the draw button again after a draw.
        view.luckyDrawCloseButton = collect;
        view.ballResultImage = ball;
        view.ballResultZoomImage = zoom;
        view.resultQuantityText = resultQuantity;
        view.showRewardedAdsBehaviour = ads;
        view.adsSkippedNoticeBehaviour = skipped;
        view.luckyDrawStrings = strings;
        // Must follow the assignments above, since it skips a missing button or label and reads
        // its text from luckyDrawStrings.
        view.SetLuckyDrawButton(false, "ADS_LOADING");
        overlay.SceneObject.AddComponent<LocalizeUICanvas>();
        return new LuckyDrawInterface(overlay, controller, view, result, ads);
    }

    // The lantern sways on "Draw", a ball falls out of it and, when it lands, the prize pops up.
    private static (Image Ball, Animator Animator) BuildMachine(SceneObject machine, LuckyDrawArt art)
    {
        // The names "Lantern" and "Ball" are the paths the clips below animate; renaming an object
        // means renaming its curves too.
        var lantern = InterfaceParts.Box(machine, "Lantern", new Vector2(0f, 60f), new Vector2(460f, 460f)).AddComponent<Image>();
        lantern.Sprite = art.Machine;
        lantern.RaycastTarget = false;
        var ballObject = InterfaceParts.Box(machine, "Ball", new Vector2(0f, -60f), new Vector2(120f, 120f));
        var ball = ballObject.AddComponent<Image>();
        ball.RaycastTarget = false;
        ball.PreserveAspect = true;
        // Hidden until the draw clip's Active curve reaches 1 at 0.45 s.
        ballObject.SetActive(false);

        var controller = new AnimatorController("Prize Machine").AddTrigger(LuckyDrawView.DrawTrigger);
        // Idle sways 3 degrees to either side over 1.6 s and ends at the angle it began with, so
        // the loop does not jump.
        var idle = controller.AddState("Idle", new AnimationClip("idle", loop: true)
            .SetCurve("Lantern", AnimatedProperty.LocalRotationZ, Sway(1.6f, 3f)));
        // The ball stays at height 0 until 0.45 s, then falls to -250 by 0.9 s. The event fires at
        // that same moment, so the three 0.9 values and the sway length must change together or
        // the prize appears before or after the landing.
        var drop = controller.AddState("Draw", new AnimationClip("draw")
            .SetCurve("Lantern", AnimatedProperty.LocalRotationZ, Sway(0.9f, 14f))
            .SetCurve("Ball", AnimatedProperty.Active, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.45f, 1f)))
            .SetCurve("Ball", AnimatedProperty.AnchoredPositionY, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.45f, 0f), new Keyframe(0.9f, -250f)))
            .AddEvent(0.9f, nameof(LuckyDrawResultBehaviour.PlayResultAnimation)));
        controller.DefaultState = idle;
        // The trigger can start the draw whichever state is playing, and the exit-time transition
        // brings the machine back to idle without another trigger.
        controller.AddAnyStateTransition(drop).OnTrigger(LuckyDrawView.DrawTrigger);
        drop.AddTransition(idle).AfterExitTime();
        var animator = machine.AddComponent<Animator>();
        animator.Controller = controller;
        // Keeps the machine moving while game time is stopped, matching the result tween, which
        // also runs on unscaled time.
        animator.UseUnscaledTime = true;
        return (ball, animator);
    }

    /// <summary>
    /// One swing to each side, starting and ending at 0. Sway(1.6f, 3f) gives 0 at 0 s, 3 at 0.4 s,
    /// -3 at 1.2 s and 0 at 1.6 s.
    /// </summary>
    private static AnimationCurve Sway(float seconds, float degrees) => new(
        new Keyframe(0f, 0f), new Keyframe(seconds * 0.25f, degrees), new Keyframe(seconds * 0.75f, -degrees), new Keyframe(seconds, 0f));

    /// <summary>
    /// The view shows this notice when a video is skipped; the default colours given to the
    /// behaviour are the ones its text and background are built with.
    /// </summary>
    private static UnlockHintsBehaviour BuildNotice(SceneObject panel)
    {
        var notice = InterfaceParts.Box(panel, "Skipped Notice", new Vector2(0f, -620f), new Vector2(820f, 90f));
        var background = InterfaceParts.Fill(notice, Palette.Backdrop);
        var text = Label(notice, "Text", "ADS_SKIPPED", 38f, Palette.Loss, Vector2.Zero, new Vector2(800f, 80f));
        var hints = notice.AddComponent<UnlockHintsBehaviour>();
        hints.bgImage = background;
        hints.hintsText = text;
        hints.hintsDefaultColor = Palette.Loss;
        hints.bgDefaultColor = Palette.Backdrop;
        hints.fadeDuration = 2.4f;
        return hints;
    }

    // The result lives on the machine (its draw animation ends by calling PlayResultAnimation) but draws over the whole overlay.
    private static (LuckyDrawResultBehaviour Result, Text Quantity, Image Zoom, Button Collect) BuildResult(SceneObject overlayRoot, SceneObject machine)
    {
        var panel = InterfaceParts.Stretch(overlayRoot, "Prize");
        // Opaque black here, but the result sets its alpha to 0 and fades it to 0.8. It catches
        // taps so the controls under the pop-up cannot be pressed.
        var fade = InterfaceParts.Fill(InterfaceParts.Stretch(panel, "Dim"), new Color(0f, 0f, 0f, 1f), catchesTaps: true);
        var area = InterfaceParts.Panel(panel, "Prize Card", new Vector2(0f, 60f), new Vector2(720f, 820f));
        Label(area, "Won", "PRIZE_WON", 56f, Palette.Title, new Vector2(0f, 320f), new Vector2(640f, 90f));
        var zoom = InterfaceParts.Box(area, "Ball", new Vector2(0f, 70f), new Vector2(360f, 360f)).AddComponent<Image>();
        // A faint copy of the drawn ball, sharing its centre with the smaller prize icon so the
        // icon stands out against it.
        zoom.Color = new Color(1f, 1f, 1f, 0.25f);
        zoom.PreserveAspect = true;
        zoom.RaycastTarget = false;
        var icon = InterfaceParts.Box(area, "Prize Icon", new Vector2(0f, 70f), new Vector2(220f, 220f)).AddComponent<Image>();
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        var quantity = InterfaceParts.Label(area, "Amount", string.Empty, null, 72f, Palette.JadeLight, TextAnchor.MiddleCenter, new Vector2(0f, -170f), new Vector2(600f, 100f));
        var collect = LocalisedParts.TextButton(area, "Collect", Table, "COLLECT", new Vector2(0f, -310f), new Vector2(440f, InterfaceParts.ButtonHeight), Palette.PrimaryButton);
        // Collect hides the prize panel through this call; the view adds its own listener to the
        // same click to enable the draw button.
        collect.onClick.AddCall(panel, nameof(SceneObject.SetActive), false);

        // Sits beside the Animator, where the clip's event looks for PlayResultAnimation.
        var result = machine.AddComponent<LuckyDrawResultBehaviour>();
        result.luckyDrawResultPanel = panel;
        result.fadeImage = fade;
        result.resultItemArea = area.RectTransform;
        result.resultItemImage = icon;
        result.closeButton = collect;
        return (result, quantity, zoom, collect);
    }

    /// <summary>
    /// The same image is the picture and the button's target graphic, so the tap colours tint the
    /// icon itself.
    /// </summary>
    private static Button IconButton(SceneObject parent, string name, Lanternfall.Engine.Assets.Sprite sprite, Vector2 position, float size)
    {
        var o = InterfaceParts.Box(parent, name, position, new Vector2(size, size));
        var image = o.AddComponent<Image>();
        image.Sprite = sprite;
        var button = o.AddComponent<AdvancedButton>();
        button.TargetGraphic = image;
        button.Colors = Palette.TrueColourTapFeedback;
        o.AddComponent<UIButtonClickEffect>();
        return button;
    }

    private static Text Label(SceneObject parent, string name, string key, float size, Color color, Vector2 position, Vector2 box) =>
        LocalisedParts.Label(parent, name, Table, key, size, color, position, box);
}
