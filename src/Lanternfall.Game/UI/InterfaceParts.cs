/*
 * Builds interface objects in code: Box and Stretch create the rectangles, Fill adds a coloured
 * image, and Panel, TextButton, JadeIcon and FadingOverlay are assembled from these. The methods
 * return the new object or its main component, so that the caller can adjust it further. Fill
 * leaves tap catching off unless asked and Label switches it off, so decoration does not take taps
 * meant for the control around it.
 */
using System.Numerics;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.UI;

/// <summary>Small pieces the game's screens are built from, in the reference layout of 1080×1920.</summary>
public static class InterfaceParts
{
    public const float ButtonHeight = 128f;

    /// <summary>A screen-space surface that fits the reference screen on a blend of width and height.</summary>
    public static SceneObject Canvas(string name, SceneObject? parent, int sortOrder)
    {
        var root = new SceneObject(name, parent, isInterface: true);
        root.RectTransform!.StretchToParent();
        root.AddComponent<Canvas>().SortOrder = sortOrder;
        // Only a canvas without a parent gets a scaler; a nested one just receives its sort order.
        // A match of 0.5 weighs width and height equally.
        if (parent is null)
        {
            root.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        }

        return root;
    }

    public static SceneObject Box(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var o = new SceneObject(name, parent, isInterface: true);
        o.RectTransform!.AnchoredPosition = position;
        o.RectTransform.SizeDelta = size;
        return o;
    }

    public static SceneObject Stretch(SceneObject parent, string name)
    {
        var o = new SceneObject(name, parent, isInterface: true);
        o.RectTransform!.StretchToParent();
        return o;
    }

    public static Image Fill(SceneObject o, Color color, bool catchesTaps = false)
    {
        var image = o.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = catchesTaps;
        return image;
    }

    /// <summary>A dark panel with a thin amber rule along its top edge.</summary>
    public static SceneObject Panel(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var panel = Box(parent, name, position, size);
        // The panel catches taps itself so that they do not fall through to what lies behind, such
        // as the backdrop button of FadingOverlay, which would close the pop-up.
        Fill(panel, Palette.Panel, catchesTaps: true);
        var edge = new SceneObject("Edge", panel, isInterface: true);
        var rect = edge.RectTransform!;
        // Both anchors lie on the panel's top edge and span x from 0 to 1, so the width follows
        // the panel: the size delta adds 0 to it and sets a height of 5. The pivot at y = 1 makes
        // the strip hang down inside the panel instead of straddling its edge.
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(0f, 5f);
        Fill(edge, Palette.PanelEdge);
        return panel;
    }

    public static Text Label(SceneObject parent, string name, string value, FontAsset? font, float size, Color color, TextAnchor alignment)
    {
        var o = new SceneObject(name, parent, isInterface: true);
        var text = o.AddComponent<Text>();
        text.Value = value;
        text.Font = font;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        // Taps pass through the text to the graphic behind it. TextButton depends on this, because
        // its stretched label covers the whole button.
        text.RaycastTarget = false;
        return text;
    }

    public static Text Label(SceneObject parent, string name, string value, FontAsset? font, float size, Color color, TextAnchor alignment, Vector2 position, Vector2 boxSize)
    {
        // The shorter overload creates the text and this one only places it. Call the shorter one
        // when the rectangle is set in another way, as TextButton does by stretching.
        var text = Label(parent, name, value, font, size, color, alignment);
        text.RectTransform.AnchoredPosition = position;
        text.RectTransform.SizeDelta = boxSize;
        return text;
    }

    /// <summary>A labelled button that tints and swells under the finger and announces its click for the sound.</summary>
    public static AdvancedButton TextButton(
        SceneObject parent, string name, string caption, FontAsset? font, Vector2 position, Vector2 size, Color color,
        UIButtonCategory category = UIButtonCategory.Default_normalClick)
    {
        var o = Box(parent, name, position, size);
        var background = Fill(o, color, catchesTaps: true);
        var button = o.AddComponent<AdvancedButton>();
        // The image that receives the taps is also the one tinted under a press.
        button.TargetGraphic = background;
        button.Colors = Palette.TrueColourTapFeedback;
        o.AddComponent<UIButtonClickEffect>().category = category;
        var label = Label(o, "Label", caption, font, 46f, Palette.Body, TextAnchor.MiddleCenter);
        label.RectTransform.StretchToParent();
        return button;
    }

    /// <summary>The jade mark: a green lozenge with a pale core.</summary>
    public static SceneObject JadeIcon(SceneObject parent, Vector2 position, float size)
    {
        var icon = Box(parent, "Jade Icon", position, new Vector2(size, size));
        // A quarter of pi is 45 degrees about z, which stands the square on its corner. The core
        // is a child and turns with it, so it needs no rotation of its own; for a size of 100 it
        // is 45 wide.
        icon.RectTransform!.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        Fill(icon, Palette.JadeStone);
        var core = Box(icon, "Core", Vector2.Zero, new Vector2(size * 0.45f, size * 0.45f));
        Fill(core, Palette.JadeLight);
        return icon;
    }

    /// <summary>A full-screen pop-up that fades: a dim backdrop that backs out when tapped and a centred panel.</summary>
    public static UIOverlayDefault FadingOverlay(SceneObject parent, string name, Vector2 panelSize, int sortOrder, out SceneObject panel)
    {
        var root = Stretch(parent, name);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        // The canvas starts disabled, so a newly built pop-up stays hidden until its canvas is
        // enabled.
        canvas.Enabled = false;
        var group = root.AddComponent<CanvasGroup>();
        var backdrop = Stretch(root, "Backdrop");
        Fill(backdrop, Palette.Backdrop, catchesTaps: true);
        var backdropButton = backdrop.AddComponent<Button>();
        // Without a transition, a tap on the backdrop gives no button tint.
        backdropButton.Transition = SelectableTransition.None;
        panel = Panel(root, "Panel", Vector2.Zero, panelSize);

        var overlay = root.AddComponent<UIOverlayDefault>();
        overlay.canvas = canvas;
        overlay.canvasGroup = group;
        overlay.backgroundCancelButton = backdropButton;
        overlay.openDuration = 0.25f;
        overlay.closeDuration = 0.2f;
        return overlay;
    }
}
