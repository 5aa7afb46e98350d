/*
 * Creates the object tree of the dialogue screen in code and wires its components together. Build
 * makes the root with its canvas and view, then calls one method for each of the subtitle panel,
 * response menu and alert panel, and stores the component each returns on the view. BottomBand,
 * Accent and AddText supply the placement, trim and text they have in common. The panels and the
 * button template are switched off once wired, to be shown later by the components that drive
 * them. No state is kept between calls, so each call makes a separate tree.
 */
using System.Numerics;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Dialogue.Interface;

/// <summary>
/// Builds the dialogue view with the interface kit: a dark panel at the bottom of the
/// 1080×1920 reference screen for lines, and the response buttons above it while the line being
/// answered stays below them.
/// Its colours and press tints are the look it is given (the game's palette).
/// </summary>
public static class DialogueViewBuilder
{
    public const float Margin = 40f;
    /// <summary>
    /// The response menu's position is computed from this too, so a taller panel pushes the menu up
    /// by the same amount.
    /// </summary>
    public const float PanelHeight = 440f;
    public const float ButtonHeight = 124f;

    /// <summary>Builds the interface under <paramref name="parent"/> and returns its root component.</summary>
    public static DialogueView Build(SceneObject parent, FontAsset? font, DialogueViewLook look, int sortOrder = 50) =>
        Build<ResponseMenu, ResponseButton>(parent, font, look, sortOrder);

    /// <summary>Builds the interface with game-specific response menu and button components.</summary>
    public static DialogueView Build<TMenu, TButton>(SceneObject parent, FontAsset? font, DialogueViewLook look, int sortOrder = 50)
        where TMenu : ResponseMenu, new()
        where TButton : ResponseButton, new()
    {
        // The rect is used below without a null check, which relies on isInterface: true giving
        // the object a RectTransform.
        var root = new SceneObject("Dialogue View", parent, isInterface: true);
        root.RectTransform!.StretchToParent();
        root.AddComponent<Canvas>().SortOrder = sortOrder;
        root.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;

        var ui = root.AddComponent<DialogueView>();
        // DialogueView subscribes to ContinueTapped in its OnEnable and skips a null panel, so
        // continue taps depend on this field being set before that runs.
        ui.subtitlePanel = BuildSubtitlePanel(root, font, look);
        ui.responseMenu = BuildResponseMenu<TMenu, TButton>(root, font, look);
        ui.alertPanel = BuildAlertPanel(root, font, look);
        return ui;
    }

    private static AlertPanel BuildAlertPanel(SceneObject root, FontAsset? font, DialogueViewLook look)
    {
        // The component sits on this holder, which stays active, and only the child panel is
        // switched. On the panel itself, hiding an alert would disable the component, whose
        // OnDisable unsubscribes from the alert service, and later alerts would not reach it.
        var holder = new SceneObject("Alerts", root, isInterface: true);
        holder.RectTransform!.StretchToParent();

        var panel = new SceneObject("Alert Panel", holder, isInterface: true);
        var rect = panel.RectTransform!;
        // Both anchors and the pivot are at the top centre, so the size is absolute: the panel
        // covers 180 to 330 units below the top edge.
        rect.AnchorMin = new Vector2(0.5f, 1f);
        rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = new Vector2(0f, -180f);
        rect.SizeDelta = new Vector2(900f, 150f);
        var background = panel.AddComponent<Image>();
        background.Color = look.AlertBackground;
        // Lets taps pass through the alert to whatever lies beneath it.
        background.RaycastTarget = false;
        Accent(panel, look);
        var text = AddText(panel, "Alert Text", font, 42f, look.Body, TextAnchor.MiddleCenter);
        text.RectTransform.StretchToParent();
        // On a stretched rect SizeDelta is added to the parent's size: 900 - 60 by 150 - 20 leaves
        // 840 by 130 for the text.
        text.RectTransform.SizeDelta = new Vector2(-60f, -20f);

        var alerts = holder.AddComponent<AlertPanel>();
        alerts.alertText = text;
        alerts.panel = panel;
        panel.SetActive(false);
        return alerts;
    }

    private static SubtitlePanel BuildSubtitlePanel(SceneObject root, FontAsset? font, DialogueViewLook look)
    {
        var panel = new SceneObject("Subtitle Panel", root, isInterface: true);
        BottomBand(panel.RectTransform!, PanelHeight);
        // This image remains a raycast target, and the texts and marks on the panel turn theirs
        // off, so the whole panel acts as the continue button.
        var background = panel.AddComponent<Image>();
        background.Color = look.Panel;
        var button = panel.AddComponent<Button>();
        button.TargetGraphic = background;
        button.Colors = look.TapFeedback;

        Accent(panel, look);

        var name = AddText(panel, "Speaker Name", font, 46f, look.Speaker, TextAnchor.UpperLeft);
        var nameRect = name.RectTransform;
        nameRect.AnchorMin = new Vector2(0f, 1f);
        nameRect.AnchorMax = new Vector2(1f, 1f);
        nameRect.Pivot = new Vector2(0.5f, 1f);
        nameRect.AnchoredPosition = new Vector2(0f, -34f);
        // The width is relative and the height absolute, because the anchors differ only in x: a
        // panel 1000 wide leaves 1000 - 96 = 904 for the name.
        nameRect.SizeDelta = new Vector2(-2f * Margin - 16f, 64f);

        var body = AddText(panel, "Subtitle Text", font, 44f, look.Body, TextAnchor.UpperLeft);
        body.LineSpacing = 1.15f;
        var bodyRect = body.RectTransform;
        bodyRect.AnchorMin = Vector2.Zero;
        bodyRect.AnchorMax = Vector2.One;
        bodyRect.AnchoredPosition = new Vector2(0f, -30f);
        // Takes 170 off the panel's 440, leaving 270 for the body; the 30 downward shift puts most
        // of the free space at the top, where the speaker's name stands.
        bodyRect.SizeDelta = new Vector2(-2f * Margin - 16f, -170f);

        var indicator = new SceneObject("Continue Indicator", panel, isInterface: true);
        var indicatorRect = indicator.RectTransform!;
        indicatorRect.AnchorMin = new Vector2(1f, 0f);
        indicatorRect.AnchorMax = new Vector2(1f, 0f);
        indicatorRect.AnchoredPosition = new Vector2(-56f, 44f);
        indicatorRect.SizeDelta = new Vector2(22f, 22f);
        // An eighth of a turn makes the 22-unit square a diamond about 31 units across.
        indicatorRect.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        var mark = indicator.AddComponent<Image>();
        mark.Color = look.Accent;
        mark.RaycastTarget = false;

        var subtitle = panel.AddComponent<SubtitlePanel>();
        subtitle.portraitName = name;
        subtitle.subtitleText = body;
        subtitle.continueButton = button;
        subtitle.continueIndicator = indicator;
        panel.SetActive(false);
        return subtitle;
    }

    private static TMenu BuildResponseMenu<TMenu, TButton>(SceneObject root, FontAsset? font, DialogueViewLook look)
        where TMenu : ResponseMenu, new()
        where TButton : ResponseButton, new()
    {
        var panel = new SceneObject("Response Menu", root, isInterface: true);
        var rect = panel.RectTransform!;
        // The height starts at 0 because the size fitter below sets it from the buttons.
        BottomBand(rect, 0f);
        // Replaces the position BottomBand has just set: 80 + 440 + 28 = 548, which is 28 above
        // the subtitle panel's top edge at 520. The bottom pivot makes the menu grow upward from
        // there, away from the line being answered.
        rect.AnchoredPosition = new Vector2(0f, (2f * Margin) + PanelHeight + 28f);
        var layout = panel.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 22f;
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = true;
        layout.ChildForceExpandHeight = false;
        layout.ChildAlignment = TextAnchor.LowerCenter;
        // Three buttons, for example, need 3 × 124 + 2 × 22 = 416 units, so the menu then reaches
        // from 548 to 964.
        panel.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        var template = new SceneObject("Response Button", panel, isInterface: true);
        template.RectTransform!.SizeDelta = new Vector2(1000f, ButtonHeight);
        var element = template.AddComponent<LayoutElement>();
        // The layout group controls its children's height, so the button height has to be given
        // here; the template's SizeDelta alone would not hold it.
        element.PreferredHeight = ButtonHeight;
        element.MinHeight = ButtonHeight;
        var background = template.AddComponent<Image>();
        background.Color = look.Button;
        var button = template.AddComponent<Button>();
        button.TargetGraphic = background;
        button.Colors = look.TapFeedback;
        Accent(template, look);
        var label = AddText(template, "Label", font, 44f, look.Body, TextAnchor.MiddleCenter);
        label.RectTransform.StretchToParent();
        label.RectTransform.SizeDelta = new Vector2(-60f, 0f);
        var responseButton = template.AddComponent<TButton>();
        responseButton.button = button;
        responseButton.label = label;
        // Read back from the background, so this must come after the look's button colour has been
        // applied.
        responseButton.defaultColor = background.Color;
        template.SetActive(false);

        var menu = panel.AddComponent<TMenu>();
        menu.buttonTemplate = template;
        // The container is the object with the layout group, so buttons placed in it are stacked
        // and counted in the menu's height.
        menu.buttonContainer = panel;
        panel.SetActive(false);
        return menu;
    }

    // Full width less the margins, standing on the bottom margin.
    private static void BottomBand(RectTransform rect, float height)
    {
        rect.AnchorMin = new Vector2(0f, 0f);
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        // The bottom gap is 80, while the same 2 × Margin taken from the width is split between
        // two sides, 40 each: a 1080-wide parent gives a band 1000 wide.
        rect.AnchoredPosition = new Vector2(0f, 2f * Margin);
        rect.SizeDelta = new Vector2(-2f * Margin, height);
    }

    // A thin lantern-coloured rule along the top edge.
    private static void Accent(SceneObject parent, DialogueViewLook look)
    {
        var line = new SceneObject("Accent", parent, isInterface: true);
        var rect = line.RectTransform!;
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        // Zero width on rects anchored from 0 to 1 means the parent's full width; the top pivot
        // keeps the 4-unit height inside the parent's edge.
        rect.SizeDelta = new Vector2(0f, 4f);
        var image = line.AddComponent<Image>();
        image.Color = look.Accent;
        image.RaycastTarget = false;
    }

    private static Text AddText(SceneObject parent, string name, FontAsset? font, float size, Color color, TextAnchor alignment)
    {
        var o = new SceneObject(name, parent, isInterface: true);
        var text = o.AddComponent<Text>();
        text.Font = font;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        // Text would otherwise take the taps meant for the button behind it.
        text.RaycastTarget = false;
        return text;
    }
}
