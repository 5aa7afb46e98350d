using System.Numerics;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Engine.Animation;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Core;
using Lanternfall.Game.Minigames;

namespace Lanternfall.Content.Scenes.Minigames;

/// <summary>
/// The laundry's broken pipe: the room with its tap, and a close-up of the pipe further along the
/// world where the camera moves to fix it. Fit the cap, turn the pipe upright, then open the tap.
/// </summary>
public static class WaterPipeScene
{
    public const string Name = "Puzzle_WaterPipe";
    public const string TapName = "Tap Target";
    public const string FixName = "Fix the Pipe";
    public const string CapName = "Fit Cap";
    public const string TurnName = "Turn";
    public const string WaterName = "Water";
    public const float StartAngle = 24f;

    /// <summary>The close-up lies this far to the right of the room, out of the room's view.</summary>
    public const float CloseUpX = 30f;

    public static void Compose(Scene scene)
    {
        _ = scene;
        var canvas = MinigameScreen.Begin(string.Empty, Color.FromHex("#0B100E"), "PIPE_TITLE", "PIPE_HINT");
        Build(canvas, Name);
    }

    public static WaterPipeController Build(SceneObject canvas, string sceneName)
    {
        var props = new SceneObject("Water Pipe Props");
        MinigameScreen.WorldPicture("Laundry", "art/stages/stage_r1cp02_laundry.png", 540, 960, Vector2.Zero, 1920f, -10, props);
        var game = BuildPuzzle(canvas, props, new Vector2(CloseUpX, 0f), "art/stages/stage_r1cp02_laundry.png", new Vector2(260f, -80f), out var mended);
        var win = MinigameScreen.Verdict(canvas, MinigameScreen.WinPanelName, "PIPE_WIN", Palette.Jade, sceneName);
        mended.AddCall(win, nameof(SceneObject.SetActive), true);
        return game;
    }

    /// <summary>
    /// The puzzle around <paramref name="props"/>, which stands where the room is seen: the tap there
    /// (<paramref name="tapAt"/> in reference units from the middle), the close-up <paramref name="closeUpOffset"/>
    /// world units away in front of <paramref name="wallArt"/>, and the controls on <paramref name="canvas"/>.
    /// <paramref name="mended"/> happens once water runs through the mended pipe; the caller decides what it leads to.
    /// </summary>
    public static WaterPipeController BuildPuzzle(SceneObject canvas, SceneObject props, Vector2 closeUpOffset, string wallArt, Vector2 tapAt, out Lanternfall.Engine.Events.AuthoredEvent mended)
    {
        // The camera's two places stay in the world when the pictures are hidden, so it can always return.
        var at = props.Transform.Position;
        var room = new SceneObject("Ch3_scene8");
        room.Transform.LocalPosition = new Vector3(at.X, at.Y, -10f);
        var closeUp = new SceneObject("Ch3_scene9");
        closeUp.Transform.LocalPosition = new Vector3(at.X + closeUpOffset.X, at.Y + closeUpOffset.Y, -10f);

        var tap = MinigameScreen.WorldPicture("Tap", "art/minigames/tap_closed.png", 160, 160, tapAt, 220f, 2, props);
        var water = MinigameScreen.WorldPicture(WaterName, "art/minigames/water_stream.png", 96, 384, tapAt + new Vector2(0f, -250f), 420f, 1, props);

        var closeCentre = closeUpOffset * MinigameScreen.ReferencePerUnit;
        var close = MinigameScreen.WorldPicture("Close-up Wall", wallArt, 540, 960, closeCentre, 1920f, -10, props);
        close.Color = new Color(0.35f, 0.4f, 0.38f);
        var pipe = MinigameScreen.WorldPicture("Broken Pipe", "art/minigames/pipe_broken.png", 384, 96, closeCentre + new Vector2(0f, 40f), 180f, 3, props);
        pipe.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, StartAngle * MathF.PI / 180f);
        var capped = MinigameScreen.WorldPicture("Pipe With Cap", "art/minigames/pipe_capped.png", 384, 96, Vector2.Zero, 180f, 4, pipe.SceneObject);

        var swap = tap.SceneObject.AddComponent<SwapSprite>();
        swap.source = tap;
        swap.results = [tap.Sprite, Sprite.Create("art/minigames/tap_open.png", 160, 160, pixelsPerUnit: tap.Sprite!.PixelsPerUnit)];

        var waterAnimator = water.SceneObject.AddComponent<Animator>();
        waterAnimator.Controller = WaterAnimation();
        var winRelay = water.SceneObject.AddComponent<AnimationEventTrigger>();

        var game = pipe.SceneObject.AddComponent<WaterPipeController>();
        game.animator = waterAnimator;
        game.swapSprite = swap;
        game.pipeWithCap = capped.SceneObject;

        var roomControls = Ui.Fill(canvas, "Room Controls");
        MinigameScreen.TapArea(roomControls, TapName, tapAt, new Vector2(260f, 260f), game, nameof(WaterPipeController.SwitchTap));
        var fix = Ui.Button(roomControls, FixName, MinigameScreen.Text("PIPE_FIX"), new Vector2(0f, -760f), new Vector2(520f, 150f), Palette.Lacquer);
        var fixControls = Ui.Fill(canvas, "Fix Controls");
        fix.onClick.AddCall(game, nameof(WaterPipeController.EnterFixMode));
        fix.onClick.AddCall(roomControls, nameof(SceneObject.SetActive), false);
        fix.onClick.AddCall(fixControls, nameof(SceneObject.SetActive), true);
        var cap = Ui.Button(fixControls, CapName, MinigameScreen.Text("PIPE_CAP"), new Vector2(-270f, -760f), new Vector2(420f, 150f), Palette.Slate);
        cap.onClick.AddCall(game, nameof(WaterPipeController.PipeOn));
        cap.onClick.AddCall(cap.SceneObject, nameof(SceneObject.SetActive), false);
        var turn = Ui.Button(fixControls, TurnName, MinigameScreen.Text("PIPE_TURN"), new Vector2(270f, -760f), new Vector2(420f, 150f), Palette.Slate);
        turn.onClick.AddCall(game, nameof(WaterPipeController.TurnPipe));
        fixControls.SetActive(false);

        // Once upright the close-up's controls give way to the room's again.
        game.OnComplete.AddCall(fixControls, nameof(SceneObject.SetActive), false);
        game.OnComplete.AddCall(roomControls, nameof(SceneObject.SetActive), true);
        game.OnComplete.AddCall(fix.SceneObject, nameof(SceneObject.SetActive), false);

        mended = winRelay.animationEvent!;
        return game;
    }

    // Water off by default; "Show" runs it (and, a second in, says the pipe works), "Hide" stops it.
    private static AnimatorController WaterAnimation()
    {
        var off = new AnimationClip("Water Off");
        off.SetCurve(string.Empty, AnimatedProperty.Alpha, AnimationCurve.Constant(0f));
        var on = new AnimationClip("Water On");
        on.SetCurve(string.Empty, AnimatedProperty.Alpha, AnimationCurve.Linear(0f, 0f, 0.4f, 0.9f));
        on.AddEvent(1f, nameof(AnimationEventTrigger.Trigger));
        on.SetCurve(string.Empty, AnimatedProperty.LocalScaleX, AnimationCurve.Constant(1f));
        var controller = new AnimatorController("Water");
        controller.AddTrigger(WaterPipeController.ShowTrigger);
        controller.AddTrigger(WaterPipeController.HideTrigger);
        var idle = controller.AddState("Off", off);
        var running = controller.AddState("On", on);
        controller.DefaultState = idle;
        controller.AddAnyStateTransition(running).OnTrigger(WaterPipeController.ShowTrigger);
        controller.AddAnyStateTransition(idle).OnTrigger(WaterPipeController.HideTrigger);
        return controller;
    }
}
