using System.Numerics;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;
using Lanternfall.Game.Localisation;
using Lanternfall.Game.UI;

namespace Lanternfall.Content.Scenes.StartUp;

/// <summary>What the start-up scenes share: the font, their text table, a dark camera and a full-screen canvas.</summary>
internal static class StartUpLook
{
    public const string FontPath = "fonts/Lanternfall.ttf";

    public const string TextTable = "StartUpStrings";

    public static FontAsset Font => new(FontPath);

    /// <summary>A start-up text, shown in the current language and again after a language change.</summary>
    public static TextKey Text(string key) => ContentTexts.Key(TextTable, key);

    /// <summary>A text button whose caption is a start-up text (re-read after a language change).</summary>
    public static AdvancedButton TextButton(SceneObject canvas, string name, string key, Vector2 position, Vector2 size, Color color,
        UIButtonCategory category = UIButtonCategory.Default_normalClick)
    {
        var button = InterfaceParts.TextButton(canvas, name, string.Empty, Font, position, size, color, category);
        ContentTexts.Bind(button.SceneObject.FindChild("Label")!.GetComponent<Text>()!, Text(key));
        return button;
    }

    public static SceneObject Screen(string name)
    {
        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var view = camera.AddComponent<Camera>();
        view.Orthographic = true;
        view.ClearColor = Palette.Night;

        var canvas = InterfaceParts.Canvas(name, null, 10);
        canvas.AddComponent<LocalizeUICanvas>();
        InterfaceParts.Fill(InterfaceParts.Stretch(canvas, "Background"), Palette.Night);
        return canvas;
    }
}
