using System.Numerics;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Physics;
using Lanternfall.Engine.Scenes;
using Lanternfall.Engine.Tweening;
using Lanternfall.Game.Core;
using Lanternfall.Game.Minigames;

namespace Lanternfall.Content.Scenes.Minigames;

/// <summary>
/// Barring the door: the bolt sways above the latch; Drop lets it fall. Over the latch it is caught and
/// held; beside it, it falls to the floor and a second later the door gives.
/// </summary>
public static class LatchScene
{
    public const string Name = "Puzzle_Latch";
    public const string DropName = "Drop Bolt";
    public const string BoltName = "Bolt";
    public const string LatchName = "Latch";

    /// <summary>The bolt sways between these x positions (world units) over this many seconds each way.</summary>
    public const float SwayFrom = -2f;
    public const float SwayTo = 2f;
    public const float SwaySeconds = 1.6f;

    public static void Compose(Scene scene)
    {
        _ = scene;
        var canvas = MinigameScreen.Begin(string.Empty, Color.FromHex("#0E1210"), "LATCH_TITLE", "LATCH_HINT");
        Build(canvas, Name);
    }

    public static AddJointOnCollide Build(SceneObject canvas, string sceneName)
    {
        MinigameScreen.WorldPicture("Door", "art/minigames/door_fire.png", 320, 640, new Vector2(0f, -100f), 1500f, -10).Color = new Color(0.55f, 0.6f, 0.58f);
        var (grab, fallen) = Game(canvas, null);
        var (win, lose) = MinigameScreen.Verdicts(canvas, "LATCH_WIN", "LATCH_LOSE", sceneName);
        grab.OnAfterAddJoint.AddCall(win, nameof(SceneObject.SetActive), true);
        fallen.OnReachPosition.AddCall(lose, nameof(SceneObject.SetActive), true);
        return grab;
    }

    /// <summary>
    /// The latch, the swaying bolt and the floor (in the world, under <paramref name="world"/> when given) and the
    /// Drop button on the canvas. The latch catching the bolt is the win; the bolt found below the latch a moment
    /// after the drop is the loss. The caller binds what each leads to.
    /// </summary>
    public static (AddJointOnCollide Grab, PositionProgress Fallen) Game(SceneObject canvas, SceneObject? world)
    {
        var latch = MinigameScreen.WorldPicture(LatchName, "art/minigames/latch.png", 192, 192, new Vector2(0f, -300f), 260f, 12, world);
        latch.SceneObject.AddComponent<BoxCollider2D>().Size = new Vector2(1.2f, 0.3f);
        var joint = latch.SceneObject.AddComponent<FixedJoint2D>();
        var grab = latch.SceneObject.AddComponent<AddJointOnCollide>();
        grab.fixedJoint2D = joint;

        var floor = new SceneObject("Floor", world);
        floor.Transform.LocalPosition = new Vector3(0f, -4.6f, 0f);
        floor.AddComponent<BoxCollider2D>().Size = new Vector2(12f, 0.4f);

        var bolt = MinigameScreen.WorldPicture(BoltName, "art/minigames/bolt.png", 256, 64, new Vector2(SwayFrom * MinigameScreen.ReferencePerUnit, 500f), 90f, 13, world);
        bolt.SceneObject.AddComponent<BoxCollider2D>().Size = new Vector2(1.8f, 0.3f);
        bolt.SceneObject.AddComponent<JointTarget>();
        var body = bolt.SceneObject.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        var sway = bolt.Transform.MoveLocalXTo(SwayTo, SwaySeconds).WithLoops(-1, LoopType.Yoyo).WithEase(Ease.InOutSine).WithTarget(bolt.Transform);
        _ = sway;

        var start = new SceneObject("Bolt Start", world);
        start.Transform.LocalPosition = new Vector3(0f, 500f / MinigameScreen.ReferencePerUnit, 0f);
        var below = new SceneObject("Below The Latch", world);
        below.Transform.LocalPosition = new Vector3(0f, -380f / MinigameScreen.ReferencePerUnit, 0f);
        var fallen = bolt.SceneObject.AddComponent<PositionProgress>();
        fallen.targetTransform = bolt.Transform;
        fallen.startTransform = start.Transform;
        fallen.endTransform = below.Transform;

        var drop = Ui.Button(canvas, DropName, MinigameScreen.Text("LATCH_DROP"), new Vector2(0f, -780f), new Vector2(480f, 150f), Palette.Lacquer);
        var dropper = drop.SceneObject.AddComponent<BoltDropper>();
        dropper.bolt = body;
        drop.onClick.AddCall(dropper, nameof(BoltDropper.Drop));
        drop.onClick.AddCall(drop.SceneObject, nameof(SceneObject.SetActive), false);

        var check = canvas.AddComponent<DelayedEvent>();
        check.delayTime = 1.5f;
        check.OnExecute!.AddCall(fallen, nameof(PositionProgress.CheckPosition));
        drop.onClick.AddCall(check, nameof(DelayedEvent.Invoke));
        return (grab, fallen);
    }
}
