using System.Numerics;
using Lanternfall.Content.Data;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;
using Lanternfall.Game.Data;

namespace Lanternfall.Content.Scenes.Results;

/// <summary>What every result screen shares: the camera, the records, a dark canvas with a title and a line.</summary>
internal static class ResultScreen
{
    public static SceneObject Begin(string canvasName, Color glow)
    {
        ContentTexts.EnsureLoaded();
        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.ClearColor = Palette.Night;
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        GameData.AssignTo(new SceneObject("Game Data").AddComponent<GameDataController>());

        var canvas = Ui.Canvas(canvasName, 0);
        Ui.Shade(canvas, "Ground", Palette.Night);
        Ui.Block(canvas, "Glow", new Vector2(0f, 420f), new Vector2(900f, 900f), glow);
        Ui.Block(canvas, "Floor", new Vector2(0f, -760f), new Vector2(1080f, 400f), Palette.Dusk);
        return canvas;
    }

    public static void Heading(SceneObject canvas, string title, string line, Color titleColor)
    {
        Ui.Block(canvas, "Upper Rule", new Vector2(0f, 500f), new Vector2(560f, 3f), Palette.Amber.WithAlpha(0.7f));
        Ui.Label(canvas, "Title", title, new Vector2(0f, 400f), new Vector2(1000f, 150f), 104f, titleColor);
        Ui.Label(canvas, "Line", line, new Vector2(0f, 250f), new Vector2(900f, 140f), 44f, Palette.Mist);
        Ui.Block(canvas, "Lower Rule", new Vector2(0f, 160f), new Vector2(560f, 3f), Palette.Amber.WithAlpha(0.7f));
    }
}
