/*
 * Builds a hold-to-hide game in which a ghost fades in behind slats and the player holds a pad to
 * raise a hand. The pad drives the hand controller, and both the game and the breath gauge hold
 * that same controller, so the hand is the state they share. The ghost's animation clip marks when
 * she starts and stops looking. The game ends through OnWin or OnLose, and an empty breath gauge
 * calls GameOver on it. Build leaves those two events for the caller to bind; Compose ties them to
 * verdict panels and starts the game from a Start panel.
 */
using System.Numerics;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Engine.Animation;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Minigames;

namespace Lanternfall.Content.Scenes.Minigames;

/// <summary>
/// Hiding in Wei's wardrobe: through the slats the ghost drifts up to look in three times. Holding
/// the button puts Lin's hand over her mouth; the gauge below is the breath she has left.
/// </summary>
public static class HoldBreathScene
{
    public const string Name = "Minigame_HoldBreath";
    public const string HoldButtonName = "Hold Breath";
    public const string GhostName = "Closet Ghost";

    /// <summary>One visit: she rises into view, looks in from 1.4 s to 2.8 s, and sinks away by 4 s.</summary>
    public const float VisitSeconds = 4f;
    /// <summary>
    /// These times set both the ghost's curve keys and her look events, so the picture and the
    /// danger move together. They must stay in the order 0 &lt; LookFrom &lt; LookUntil &lt;
    /// VisitSeconds; as set, she looks for 1.4 s of a 4 s visit.
    /// </summary>
    public const float LookFrom = 1.4f;
    public const float LookUntil = 2.8f;

    public static void Compose(Scene scene)
    {
        _ = scene;
        var canvas = MinigameScreen.Begin("art/stages/stage_r1cp03_bedroom.png", Color.FromHex("#07080B"), "BREATH_TITLE", "BREATH_HINT");
        var game = Build(canvas);
        // Made after Build, so the panel comes later on the canvas than the pad and the ghost and
        // covers them until Start is tapped.
        MinigameScreen.StartPanel(canvas, game, nameof(HoldBreathGameBehaviour.StartGame));
        var (win, lose) = MinigameScreen.Verdicts(canvas, "BREATH_WIN", "BREATH_LOSE", Name);
        game.OnWin.AddCall(win, nameof(SceneObject.SetActive), true);
        game.OnLose.AddCall(lose, nameof(SceneObject.SetActive), true);
    }

    /// <summary>The ghost, the slats, the hand, the hold pad and the breath gauge on a canvas; the caller decides what a win and a loss lead to.</summary>
    public static HoldBreathGameBehaviour Build(SceneObject canvas)
    {
        // The order gives the layers: ghost first, slats over her, and the hand in front of both.
        var ghost = BuildGhost(canvas);
        BuildSlats(canvas);
        var hand = BuildHand(canvas);

        var game = canvas.AddComponent<HoldBreathGameBehaviour>();
        game.closetGhostController = ghost;
        game.closetHandController = hand;
        game.minGhostInterval = 1.2f;
        game.maxGhostInterval = 2.4f;
        game.ghostRound = 3;

        var control = MinigameScreen.HoldPad(canvas, HoldButtonName, MinigameScreen.Text("BREATH_HOLD"), new Vector2(0f, -780f), new Vector2(560f, 170f));
        // HoldPad has already bound its glow to these events; the hand's calls are added beside
        // it.
        control.OnPress.AddCall(hand, nameof(ClosetHandController.SetHandUp));
        control.OnRelease.AddCall(hand, nameof(ClosetHandController.SetHandDown));

        var gaugeObject = Ui.Box(canvas, "Breath Gauge", new Vector2(0f, -620f), new Vector2(760f, 36f));
        var breath = gaugeObject.AddComponent<BreathController>();
        breath.capacity = 4f;
        breath.consumeRate = 1f;
        breath.recoverRate = 1.2f;
        // The gauge gets the hand rather than the pad, so breath depends on the hand's state and
        // not on the press itself.
        breath.closetHandController = hand;
        breath.breathSlider = Gauge(gaugeObject);
        // Running out of breath ends the game by this call, apart from whatever the ghost sees.
        breath.OnCapacityReachZero.AddCall(game, nameof(HoldBreathGameBehaviour.GameOver));
        return game;
    }

    /// <summary>A read-only bar: a dark track and a pale fill the slider stretches.</summary>
    public static Slider Gauge(SceneObject holder) => Gauge(holder, Palette.Jade);

    /// <summary>
    /// The holder becomes both the dark track and the slider, so it must not already carry an image
    /// of its own. The slider takes no input, because code sets its value; it starts at 1.
    /// </summary>
    public static Slider Gauge(SceneObject holder, Color fillColor)
    {
        holder.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.6f);
        var fill = Ui.Fill(holder, "Fill");
        fill.AddComponent<Image>().Color = fillColor.WithAlpha(0.9f);
        var slider = holder.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.Interactable = false;
        slider.Value = 1f;
        return slider;
    }

    private static ClosetGhostController BuildGhost(SceneObject canvas)
    {
        var o = Ui.Box(canvas, GhostName, new Vector2(0f, -60f), new Vector2(640f, 960f));
        var picture = o.AddComponent<Image>();
        picture.Sprite = Ui.Art("art/portraits/portrait_ghost.png", 512, 768);
        // Alpha 0 keeps her unseen until the first visit's curve raises it.
        picture.Color = new Color(0.85f, 0.95f, 1f, 0f);
        picture.RaycastTarget = false;

        var visit = new AnimationClip("Ghost Visit");
        // Alpha is 0 at both ends, which hides the jump in height between visits: one ends at -300
        // and the next starts at -260. Between the look keys alpha holds at 0.95 while she drifts
        // from -60 to -40.
        visit.SetCurve(string.Empty, AnimatedProperty.Alpha, new AnimationCurve(
            new Keyframe(0f, 0f), new Keyframe(LookFrom, 0.95f), new Keyframe(LookUntil, 0.95f), new Keyframe(VisitSeconds, 0f)));
        visit.SetCurve(string.Empty, AnimatedProperty.AnchoredPositionY, new AnimationCurve(
            new Keyframe(0f, -260f), new Keyframe(LookFrom, -60f), new Keyframe(LookUntil, -40f), new Keyframe(VisitSeconds, -300f)));
        // The events name methods of ClosetGhostController, which is added to the same object as
        // the animator below.
        visit.AddEvent(LookFrom, nameof(ClosetGhostController.SetGhostLooking));
        visit.AddEvent(LookUntil, nameof(ClosetGhostController.SetGhostNotLooking));
        var controller = new AnimatorController("Closet Ghost");
        controller.AddTrigger(ClosetGhostController.ShowTrigger);
        var idle = controller.AddState("Idle");
        var show = controller.AddState("Visit", visit);
        controller.DefaultState = idle;
        controller.AddAnyStateTransition(show).OnTrigger(ClosetGhostController.ShowTrigger);
        // Idle has no clip and needs none: the visit's last key has already left her transparent.
        show.AddTransition(idle).AfterExitTime();
        var animator = o.AddComponent<Animator>();
        animator.Controller = controller;

        var ghost = o.AddComponent<ClosetGhostController>();
        ghost.animator = animator;
        // The same clip the Visit state plays, so the controller and the animator agree on its
        // length; replace both together.
        ghost.ghostShowAnimation = visit;
        return ghost;
    }

    // Dark wardrobe slats with thin gaps of light between them.
    private static void BuildSlats(SceneObject canvas)
    {
        var slats = Ui.Fill(canvas, "Slats");
        for (var i = 0; i < 12; i++)
        {
            // Twelve slats run from y = 700 down to -950. At a step of 150 and a height of 84,
            // each gap is 66.
            var y = 700f - (i * 150f);
            Ui.Block(slats, "Slat " + i, new Vector2(0f, y), new Vector2(1080f, 84f), new Color(0.05f, 0.035f, 0.03f, 0.88f));
        }
    }

    private static ClosetHandController BuildHand(SceneObject canvas)
    {
        // At y = -1300 the hand's top edge is at about -1062, below the screen's lower edge at
        // -960, so it rests out of sight.
        var o = Ui.Box(canvas, "Hand Over Mouth", new Vector2(-60f, -1300f), new Vector2(760f, 475f));
        var picture = o.AddComponent<Image>();
        picture.Sprite = Ui.Art("art/minigames/ghost_hand.png", 256, 160);
        picture.Color = new Color(0.95f, 0.78f, 0.68f);
        picture.RaycastTarget = false;
        var up = new AnimationClip("Hand Up");
        // Both clips start from a fixed height, so a release before the hand is fully up still
        // plays the fall from -380. The end heights must match the other clip's start and the
        // resting height.
        up.SetCurve(string.Empty, AnimatedProperty.AnchoredPositionY, AnimationCurve.Linear(0f, -1300f, 0.15f, -380f));
        var down = new AnimationClip("Hand Down");
        down.SetCurve(string.Empty, AnimatedProperty.AnchoredPositionY, AnimationCurve.Linear(0f, -380f, 0.2f, -1300f));
        var controller = new AnimatorController("Closet Hand");
        controller.AddTrigger(ClosetHandController.ShowTrigger);
        controller.AddTrigger(ClosetHandController.HideTrigger);
        // Only the start uses this state. Up and Lowering have no timed way out, so the hand stays
        // where its last clip ended until the other trigger comes.
        var idle = controller.AddState("Down", HandResting(-1300f));
        var shown = controller.AddState("Up", up);
        var hidden = controller.AddState("Lowering", down);
        controller.DefaultState = idle;
        controller.AddAnyStateTransition(shown).OnTrigger(ClosetHandController.ShowTrigger);
        controller.AddAnyStateTransition(hidden).OnTrigger(ClosetHandController.HideTrigger);
        var animator = o.AddComponent<Animator>();
        animator.Controller = controller;
        var hand = o.AddComponent<ClosetHandController>();
        hand.animator = animator;
        return hand;
    }

    private static AnimationClip HandResting(float y)
    {
        // A flat curve holds the hand at y for as long as the state lasts.
        var clip = new AnimationClip("Hand Resting");
        clip.SetCurve(string.Empty, AnimatedProperty.AnchoredPositionY, AnimationCurve.Constant(y));
        return clip;
    }
}
