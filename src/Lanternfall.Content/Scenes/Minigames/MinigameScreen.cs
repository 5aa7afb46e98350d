using System.Numerics;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Dialogue.SceneChange;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;
using Lanternfall.Game.Core;
using Lanternfall.Game.Minigames;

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

        if (stageArt.Length > 0)
        {
            var stage = Ui.Canvas("Stage Canvas", 0);
            Ui.Backdrop(stage, "Stage", stageArt, backing, new Color(0.75f, 0.75f, 0.78f));
        }
        else
        {
            camera.ClearColor = backing;
        }

        var canvas = Ui.Canvas("Game Canvas", 20);
        TitleBand(canvas, titleKey, hintKey);
        return canvas;
    }

    /// <summary>
    /// The game's title and hint in a dark band at the top of a canvas, lowered by <paramref name="drop"/>
    /// reference units where something stays above it (a chapter's pause button and jade counter).
    /// </summary>
    public static void TitleBand(SceneObject canvas, string titleKey, string hintKey, float drop = 0f) => TitleBandOf(canvas, Text(titleKey), Text(hintKey), drop);

    /// <summary>The title band with texts already in the current language (a chapter's own table).</summary>
    public static void TitleBandOf(SceneObject canvas, string title, string hint, float drop = 0f)
    {
        Ui.Block(canvas, "Title Band", new Vector2(0f, 840f - drop), new Vector2(1080f, 240f), new Color(0f, 0f, 0f, 0.55f));
        Ui.Label(canvas, "Title", title, new Vector2(0f, 880f - drop), new Vector2(900f, 90f), 64f, Palette.Amber);
        Ui.Label(canvas, "Hint", hint, new Vector2(0f, 775f - drop), new Vector2(960f, 120f), 38f, Palette.Bone);
    }

    /// <summary>An event raised <paramref name="seconds"/> after <paramref name="outcome"/>, so the last move of a game can be seen before it ends.</summary>
    public static Lanternfall.Engine.Events.AuthoredEvent After(SceneObject canvas, Lanternfall.Engine.Events.AuthoredEvent outcome, float seconds)
    {
        var delay = canvas.AddComponent<DelayedEvent>();
        delay.delayTime = seconds;
        outcome.AddCall(delay, nameof(DelayedEvent.Invoke));
        return delay.OnExecute!;
    }

    /// <summary>A covering panel with a Start button; the tap hides it and calls <paramref name="method"/> on <paramref name="game"/>.</summary>
    public static Button StartPanel(SceneObject canvas, object game, string method)
    {
        var start = StartPanel(canvas);
        start.onClick.AddCall(game, method);
        return start;
    }

    /// <summary>A covering panel with a Start button that hides it; the caller adds what the tap starts.</summary>
    public static Button StartPanel(SceneObject canvas)
    {
        var panel = Ui.Fill(canvas, "Start Panel");
        panel.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.55f);
        var start = Ui.Button(panel, "Start", Text("START"), new Vector2(0f, -560f), new Vector2(480f, 140f), Palette.Lacquer);
        start.onClick.AddCall(panel, nameof(SceneObject.SetActive), false);
        return start;
    }

    /// <summary>A pad to press and hold: it glows while held (a button would take the press for itself).</summary>
    public static PressHoldControl HoldPad(SceneObject parent, string name, string label, Vector2 centre, Vector2 size)
    {
        var pad = Ui.Box(parent, name, centre, size);
        pad.AddComponent<Image>().Color = Palette.Slate;
        var glow = Ui.Shade(pad, "Held", Palette.Amber.WithAlpha(0.35f));
        glow.SceneObject.SetActive(false);
        Ui.Block(pad, "Accent", new Vector2(0f, (size.Y / 2f) - 3f), new Vector2(size.X - 24f, 4f), Palette.Amber.WithAlpha(0.85f));
        Ui.Label(pad, "Label", label, Vector2.Zero, size - new Vector2(40f, 10f), 56f, Palette.Bone);
        var control = pad.AddComponent<PressHoldControl>();
        control.OnPress.AddCall(glow.SceneObject, nameof(SceneObject.SetActive), true);
        control.OnRelease.AddCall(glow.SceneObject, nameof(SceneObject.SetActive), false);
        return control;
    }

    /// <summary>An invisible tap target over something drawn beneath it.</summary>
    public static Button TapArea(SceneObject parent, string name, Vector2 centre, Vector2 size, object target, string method)
    {
        var o = Ui.Box(parent, name, centre, size);
        o.AddComponent<Image>().Color = Color.Clear;
        var button = o.AddComponent<Button>();
        button.Transition = SelectableTransition.None;
        button.onClick.AddCall(target, method);
        return button;
    }

    /// <summary>A picture as a sprite in the world, in reference units from the middle (192 to a world unit).</summary>
    public static SpriteRenderer WorldPicture(string name, string art, int width, int height, Vector2 centre, float referenceHeight, int order, SceneObject? parent = null)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = new Vector3(centre / ReferencePerUnit, 0f);
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.Create(art, width, height, pixelsPerUnit: height * ReferencePerUnit / referenceHeight);
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>Reference units (1080×1920 screen) per world unit under the games' camera.</summary>
    public const float ReferencePerUnit = 192f;

    /// <summary>The win and loss panels of a game scene; returns them to bind to the game's outcomes.</summary>
    public static (SceneObject Win, SceneObject Lose) Verdicts(SceneObject canvas, string winKey, string loseKey, string sceneName) =>
        (Verdict(canvas, WinPanelName, winKey, Palette.Jade, sceneName), Verdict(canvas, LosePanelName, loseKey, Palette.Ember, sceneName));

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
