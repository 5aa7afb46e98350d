using System.Numerics;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;
using Lanternfall.Game.UI;

namespace Lanternfall.Content.Scenes.StartUp;

/// <summary>What the start-up scenes share: the font, their text table, a dark camera and a full-screen canvas.</summary>
internal static class StartUpLook
{
    public const string FontPath = "fonts/Lanternfall.ttf";

    public const string TextTable = "StartUpStrings";

    public static readonly Color Night = Color.FromHex("#07060B");

    public static FontAsset Font => new(FontPath);

    /// <summary>A start-up text in the current language.</summary>
    public static string Text(string key) => ContentTexts.Get(TextTable, key);

    public static SceneObject Screen(string name)
    {
        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var view = camera.AddComponent<Camera>();
        view.Orthographic = true;
        view.ClearColor = Night;

        var canvas = InterfaceParts.Canvas(name, null, 10);
        InterfaceParts.Fill(InterfaceParts.Stretch(canvas, "Background"), Night);
        return canvas;
    }
}
