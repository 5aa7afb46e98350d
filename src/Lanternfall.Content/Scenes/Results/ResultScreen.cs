using System.Numerics;
using Lanternfall.Content.Data;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Content.Scenes.Menu;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Data;

namespace Lanternfall.Content.Scenes.Results;

/// <summary>What every result screen shares: the camera, the records, a dark canvas with a title and a line.</summary>
internal static class ResultScreen
{
    public const string GlowArt = "art/ui/fx_lantern_glow.png";

    /// <summary>The screen over a heavily dimmed stage of the chapter, with a soft lantern glow behind the title.</summary>
    public static SceneObject Begin(string canvasName, Color glow, string artPath = "art/stages/stage_r1cp01_stairwell.png", float dim = 0.78f)
    {
        ContentTexts.EnsureLoaded();
        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.ClearColor = Palette.Night;
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        GameData.AssignTo(new SceneObject("Game Data").AddComponent<GameDataController>());

        Sounds.PlaceMusic(null);
        SceneCurtains.Open(SceneCurtains.ScreenSortOrder, 0.8f);
        var canvas = Ui.Canvas(canvasName, 0);
        var backdrop = Ui.Backdrop(canvas, "Backdrop", artPath, Palette.Night, new Color(0.5f, 0.46f, 0.55f));
        Ui.Shade(backdrop, "Dim", Palette.Veil.WithAlpha(0.78f));
        Ui.Block(canvas, "Glow", new Vector2(0f, 330f), new Vector2(1100f, 1100f), glow).Sprite = Ui.Art(GlowArt, 256, 256);

        // Most results lead back to the menu: it is composed while this screen shows (a next stage or a retry replaces it).
        canvas.AddComponent<ComposeSceneAhead>().sceneName = MainMenuScene.Name;
        return canvas;
    }

    public static void Heading(SceneObject canvas, TextKey title, TextKey line, Color titleColor)
    {
        Ui.Block(canvas, "Upper Rule", new Vector2(0f, 500f), new Vector2(560f, 3f), Palette.Amber.WithAlpha(0.7f));
        Ui.Label(canvas, "Title", title, new Vector2(0f, 400f), new Vector2(1000f, 150f), 104f, titleColor);
        Ui.Label(canvas, "Line", line, new Vector2(0f, 250f), new Vector2(900f, 140f), 44f, Palette.Mist);
        Ui.Block(canvas, "Lower Rule", new Vector2(0f, 160f), new Vector2(560f, 3f), Palette.Amber.WithAlpha(0.7f));
    }
}
