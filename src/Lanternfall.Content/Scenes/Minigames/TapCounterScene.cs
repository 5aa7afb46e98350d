using System.Numerics;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Core;
using Lanternfall.Game.Minigames;

namespace Lanternfall.Content.Scenes.Minigames;

/// <summary>A jammed door and something coming up the stairs: tap it until it gives way (it cracks at the tenth tap) before the time runs out.</summary>
public static class TapCounterScene
{
    public const string Name = "Puzzle_TapCounter";
    public const string DoorTargetName = "Door Target";
    public const string DoorName = "Jammed Door";
    public const int Taps = 15;
    public const float TimeLimit = 10f;

    public static void Compose(Scene scene)
    {
        _ = scene;
        var canvas = MinigameScreen.Begin(string.Empty, Color.FromHex("#0E1210"), "COUNT_TITLE", "COUNT_HINT");
        var counter = Build(canvas, Name);
        MinigameScreen.StartPanel(canvas).onClick.AddCall(counter.SceneObject, nameof(SceneObject.SetActive), true);
    }

    /// <summary>The corridor, the door and its counter under a holder that the Start tap shows (the countdown runs while it is shown).</summary>
    public static ClickCounter Build(SceneObject canvas, string sceneName)
    {
        var camera = canvas.World.FindComponent<Camera>()!;
        CameraEffectsRig.Build(camera, null);
        MinigameScreen.WorldPicture("Corridor", "art/stages/stage_r1cp01_corridor.png", 540, 960, Vector2.Zero, 1920f, -10).Color = new Color(0.6f, 0.6f, 0.6f);
        var (counter, timer) = Game(canvas, null);

        var (win, lose) = MinigameScreen.Verdicts(canvas, "COUNT_WIN", "COUNT_LOSE", sceneName);
        counter.OnClickEnough.AddCall(win, nameof(SceneObject.SetActive), true);
        timer.OnCountFinish!.AddCall(lose, nameof(SceneObject.SetActive), true);
        return counter;
    }

    /// <summary>
    /// The door (a picture in the world, under <paramref name="world"/> when given) and, on the canvas, its tap
    /// area, counter and countdown: enough taps stop the clock, the clock running out ends the tapping. The
    /// caller binds what each outcome leads to and which scene's camera shakes.
    /// </summary>
    public static (ClickCounter Counter, CountdownTimer Timer) Game(SceneObject canvas, SceneObject? world)
    {
        var door = MinigameScreen.WorldPicture(DoorName, "art/minigames/door_fire.png", 320, 640, new Vector2(0f, -80f), 1300f, 12, world);
        var ppu = door.Sprite!.PixelsPerUnit;
        var swap = door.SceneObject.AddComponent<SwapSprite>();
        swap.source = door;
        swap.results = [door.Sprite, Sprite.Create("art/minigames/door_cracked.png", 320, 640, pixelsPerUnit: ppu), Sprite.Create("art/minigames/door_broken.png", 320, 640, pixelsPerUnit: ppu)];
        var giving = door.SceneObject.AddComponent<ClickDoorBehaviour>();

        var holder = Ui.Fill(canvas, "Tap Counter Game");
        holder.SetActive(false);
        var counter = holder.AddComponent<ClickCounter>();
        counter.presetClicks = Taps;
        counter.OnClick.AddCall(giving, nameof(ClickDoorBehaviour.SetDoorSpriteByClick));
        counter.OnClick.AddCall(giving, nameof(ClickDoorBehaviour.ShakeDoor));
        MinigameScreen.TapArea(holder, DoorTargetName, new Vector2(0f, -80f), new Vector2(640f, 1300f), counter, nameof(ClickCounter.AddClick));
        var timer = Ui.Box(holder, "Time Left", new Vector2(0f, 640f), new Vector2(800f, 16f)).AddComponent<CountdownTimer>();
        timer.presetTimer = TimeLimit;
        timer.timerSlider = HoldBreathScene.Gauge(Ui.Box(timer.SceneObject, "Time Gauge", Vector2.Zero, new Vector2(800f, 16f)), Palette.Amber);

        counter.OnClickEnough.AddCall(timer.SceneObject, nameof(SceneObject.SetActive), false);
        timer.OnCountFinish!.AddCall(holder, nameof(SceneObject.SetActive), false);
        return (counter, timer);
    }
}
