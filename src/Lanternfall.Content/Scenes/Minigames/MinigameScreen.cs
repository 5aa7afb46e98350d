using System.Numerics;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Dialogue.SceneChange;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;

namespace Lanternfall.Content.Scenes.Minigames;

/// <summary>
/// What every mini-game scene of the catalog shares: the camera, a stage behind the game, a title
/// and a hint in the current language, and the win and loss panels with a button that plays again.
/// </summary>
public static class MinigameScreen
{
    public const string Table = "MinigameStrings";
    public const string WinPanelName = "Win Panel";
    public const string LosePanelName = "Lose Panel";

    public static string Text(string key) => ContentTexts.Get(Table, key);

    /// <summary>Camera, backdrop and the game's canvas (returned) with the title and hint at the top.</summary>
    public static SceneObject Begin(string stageArt, Color backing, string titleKey, string hintKey)
    {
        ContentTexts.EnsureLoaded();
        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 5f;
        camera.ClearColor = Palette.Night;
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        new SceneObject("Scene Changer").AddComponent<SceneChanger>();

        var stage = Ui.Canvas("Stage Canvas", 0);
        Ui.Backdrop(stage, "Stage", stageArt, backing, new Color(0.75f, 0.75f, 0.78f));

        var canvas = Ui.Canvas("Game Canvas", 20);
        Ui.Block(canvas, "Title Band", new Vector2(0f, 840f), new Vector2(1080f, 240f), new Color(0f, 0f, 0f, 0.55f));
        Ui.Label(canvas, "Title", Text(titleKey), new Vector2(0f, 880f), new Vector2(900f, 90f), 64f, Palette.Amber);
        Ui.Label(canvas, "Hint", Text(hintKey), new Vector2(0f, 775f), new Vector2(960f, 120f), 38f, Palette.Bone);
        return canvas;
    }

    /// <summary>A hidden panel that covers the game with a verdict and a button to play the scene again.</summary>
    public static SceneObject Verdict(SceneObject canvas, string name, string textKey, Color tone, string sceneName)
    {
        var panel = Ui.Fill(canvas, name);
        var veil = panel.AddComponent<Image>();
        veil.Color = new Color(0f, 0f, 0f, 0.72f);
        Ui.Block(panel, "Band", new Vector2(0f, 80f), new Vector2(1080f, 260f), tone.WithAlpha(0.55f));
        Ui.Label(panel, "Verdict", Text(textKey), new Vector2(0f, 80f), new Vector2(960f, 220f), 60f, Palette.Bone);
        var again = Ui.Button(panel, "Try Again", Text("TRY_AGAIN"), new Vector2(0f, -220f), new Vector2(520f, 140f), Palette.Lacquer);
        var changer = canvas.World.FindComponent<SceneChanger>()!;
        again.onClick.AddCall(changer, nameof(SceneChanger.LoadScene), sceneName);
        panel.SetActive(false);
        return panel;
    }
}
