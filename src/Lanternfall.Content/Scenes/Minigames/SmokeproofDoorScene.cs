using System.Numerics;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Minigames;

namespace Lanternfall.Content.Scenes.Minigames;

/// <summary>
/// Holding the stairwell's smoke-proof door against the dead: the door swings on its hinge at the left,
/// the hands reach in at the right edge of the gap. Two weak hands wait from the start, two stronger
/// and one strongest come as the door opens.
/// </summary>
public static class SmokeproofDoorScene
{
    public const string Name = "Minigame_SmokeproofDoor";
    public const string DoorName = "Door Leaf";
    public const string HandPrefix = "Ghost Hand ";

    private static readonly Vector2 FrameCentre = new(0f, -80f);
    private static readonly Vector2 FrameSize = new(600f, 1160f);

    public static void Compose(Scene scene)
    {
        _ = scene;
        var canvas = MinigameScreen.Begin("art/stages/stage_r1cp01_stairwell.png", Color.FromHex("#0B0F12"), "DOOR_TITLE", "DOOR_HINT");
        var game = Build(canvas);
        MinigameScreen.StartPanel(canvas, game, nameof(SmokeproofDoorGameController.StartGame));
        var (win, lose) = MinigameScreen.Verdicts(canvas, "DOOR_WIN", "DOOR_LOSE", Name);
        game.OnVictory.AddCall(win, nameof(SceneObject.SetActive), true);
        game.OnGameOver.AddCall(lose, nameof(SceneObject.SetActive), true);
    }

    /// <summary>The game on a canvas: frame, gap, door and hands; the caller decides what a win and a loss lead to.</summary>
    public static SmokeproofDoorGameController Build(SceneObject canvas)
    {
        var frame = Ui.Box(canvas, "Door Frame", FrameCentre, FrameSize + new Vector2(40f, 40f));
        frame.AddComponent<Image>().Color = Color.FromHex("#1A1F1C");
        var gap = Ui.Box(canvas, "Gap", FrameCentre, FrameSize).AddComponent<Image>();
        gap.Color = Color.FromHex("#030605");
        gap.RaycastTarget = false;

        var doorObject = Ui.Box(canvas, DoorName, FrameCentre - new Vector2(FrameSize.X / 2f, 0f), FrameSize);
        doorObject.RectTransform!.Pivot = new Vector2(0f, 0.5f);
        doorObject.RectTransform.AnchoredPosition = FrameCentre - new Vector2(FrameSize.X / 2f, 0f);
        var door = doorObject.AddComponent<Image>();
        door.Sprite = Ui.Art("art/minigames/door_fire.png", 320, 640);
        var push = doorObject.AddComponent<Button>();
        push.TargetGraphic = door;
        push.Colors = Palette.TapFeedback;

        var game = canvas.AddComponent<SmokeproofDoorGameController>();
        game.smokeproofDoorTransform = doorObject.Transform;
        game.doorMaxRotation = 78f;
        game.doorOpenRate = 2.5f;
        game.doorCloseRate = 2.5f;
        game.doorMaxProgress = 100f;
        game.handSpawnRate = 3.5f;
        game.handSpawnDoorOpenRate = 4f;
        push.onClick.AddCall(game, nameof(SmokeproofDoorGameController.OnClickDoor));

        var index = 0;
        game.ghostHandPool1 = [Hand(canvas, ref index, 300f, 3f, 0.9f), Hand(canvas, ref index, -260f, 3f, 0.9f)];
        game.ghostHandPool2 = [Hand(canvas, ref index, 40f, 5f, 1.05f), Hand(canvas, ref index, -420f, 5f, 1.05f)];
        game.ghostHandPool3 = [Hand(canvas, ref index, 160f, 8f, 1.25f)];
        return game;
    }

    // A hand reaching in at the gap's right edge; stronger hands are bigger and take more taps.
    private static SmokeproofDoorGameHandBehaviour? Hand(SceneObject canvas, ref int index, float y, float health, float size)
    {
        index++;
        var o = Ui.Box(canvas, HandPrefix + index, new Vector2(FrameCentre.X + (FrameSize.X / 2f) - 150f, FrameCentre.Y + y), new Vector2(320f, 200f) * size);
        var picture = o.AddComponent<Image>();
        picture.Sprite = Ui.Art("art/minigames/ghost_hand.png", 256, 160);
        var button = o.AddComponent<Button>();
        button.TargetGraphic = picture;
        button.Colors = Palette.TrueColourTapFeedback;
        var hand = o.AddComponent<SmokeproofDoorGameHandBehaviour>();
        hand.maxHealth = health;
        hand.damagePerHit = 1f;
        hand.scaleMin = 0.92f;
        hand.scaleMax = 1.06f;
        hand.scaleDuration = 0.45f + (0.05f * index);
        hand.hitSFXList = [AudioClip.Load("audio/lock_rattle.wav"), AudioClip.Load("audio/door_creak.wav")];
        button.onClick.AddCall(hand, nameof(SmokeproofDoorGameHandBehaviour.OnClick));
        o.SetActive(false);
        return hand;
    }
}
