using System.Numerics;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Localisation;
using Lanternfall.Game.UI;

namespace Lanternfall.Content.Scenes.Building;

/// <summary>Small builders over the interface kit, in 1080×1920 reference units (centre origin).</summary>
public static class Ui
{
    public const string FontPath = "fonts/Lanternfall.ttf";
    public const string PanelArt = "art/ui/panel_dark.png";
    public const string PrimaryButtonArt = "art/ui/button_primary_normal.png";
    public const string SecondaryButtonArt = "art/ui/button_secondary_normal.png";

    /// <summary>A root canvas scaled from the reference screen.</summary>
    public static SceneObject Canvas(string name, int sortOrder)
    {
        var o = new SceneObject(name, null, isInterface: true);
        o.AddComponent<Canvas>().SortOrder = sortOrder;
        o.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;

        // A language chosen while the canvas shows re-reads its texts and fonts at once.
        o.AddComponent<LocalizeUICanvas>();
        return o;
    }

    public static SceneObject Box(SceneObject parent, string name, Vector2 centre, Vector2 size) =>
        InterfaceParts.Box(parent, name, centre, size);

    /// <summary>An object that covers its parent.</summary>
    public static SceneObject Fill(SceneObject parent, string name) => InterfaceParts.Stretch(parent, name);

    public static Image Shade(SceneObject parent, string name, Color color)
    {
        var image = Fill(parent, name).AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    public static Image Block(SceneObject parent, string name, Vector2 centre, Vector2 size, Color color)
    {
        var image = Box(parent, name, centre, size).AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A picture from the content folder by path, of a known pixel size (drawn once the file is there).</summary>
    /// <summary>A picture of the art folder at its size, with the nine-slice border the art declares (<see cref="ArtSlices"/>).</summary>
    public static Sprite Art(string path, int width, int height) =>
        Sprite.Create(path, width, height, border: ArtSlices.Of(path));

    public static Text Label(SceneObject parent, string name, string value, Vector2 centre, Vector2 size, float fontSize, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = Box(parent, name, centre, size).AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        text.Font = InterfaceFonts.Font;
        text.SceneObject.AddComponent<LocalizeUIText>().localizeUITextSetting = InterfaceFonts.Setting();
        return text;
    }

    /// <summary>A label showing a text-table text, in the current language and again after every language change.</summary>
    public static Text Label(SceneObject parent, string name, TextKey key, Vector2 centre, Vector2 size, float fontSize, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter) =>
        ContentTexts.Bind(Label(parent, name, key.Current, centre, size, fontSize, color, alignment), key);

    /// <summary>A button whose label is a text-table text (see <see cref="Label(SceneObject, string, TextKey, Vector2, Vector2, float, Color, TextAnchor)"/>).</summary>
    public static Button Button(SceneObject parent, string name, TextKey label, Vector2 centre, Vector2 size, Color tint, float fontSize = 48f)
    {
        var button = Button(parent, name, label.Current, centre, size, tint, fontSize);
        ContentTexts.Bind(button.SceneObject.FindChild("Label")!.GetComponent<Text>()!, label);
        return button;
    }

    /// <summary>A framed button with a label; its graphic tints under a press and its click sounds by category.</summary>
    public static Button Button(SceneObject parent, string name, string label, Vector2 centre, Vector2 size, Color tint, float fontSize = 48f,
        UIButtonCategory category = UIButtonCategory.Default_normalClick)
    {
        var o = Box(parent, name, centre, size);
        var background = o.AddComponent<Image>();
        background.Color = tint;
        var rim = Box(o, "Rim", Vector2.Zero, Vector2.Zero);
        rim.RectTransform!.StretchToParent();
        rim.RectTransform.SizeDelta = new Vector2(-12f, -12f);
        var inner = rim.AddComponent<Image>();
        inner.Color = new Color(0f, 0f, 0f, 0.35f);
        inner.RaycastTarget = false;
        Block(o, "Accent", new Vector2(0f, (size.Y / 2f) - 3f), new Vector2(size.X - 24f, 4f), Palette.Amber.WithAlpha(0.85f));
        var text = Label(o, "Label", label, Vector2.Zero, size - new Vector2(40f, 10f), fontSize, Palette.Bone);
        _ = text;
        var button = o.AddComponent<AdvancedButton>();
        button.TargetGraphic = background;
        button.Colors = Palette.TapFeedback;
        o.AddComponent<UIButtonClickEffect>().category = category;
        return button;
    }

    /// <summary>A stretched full-screen picture over a dark backing, so a missing file still leaves a dark room.</summary>
    public static SceneObject Backdrop(SceneObject parent, string name, string artPath, Color backing, Color tint)
    {
        var root = Fill(parent, name);
        var back = root.AddComponent<Image>();
        back.Color = backing;
        back.RaycastTarget = false;
        var picture = Fill(root, "Picture").AddComponent<Image>();
        picture.Sprite = Art(artPath, 540, 960);
        picture.Color = tint;
        picture.RaycastTarget = false;
        return root;
    }
}
