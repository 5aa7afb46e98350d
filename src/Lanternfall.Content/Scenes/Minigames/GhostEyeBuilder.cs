/*
 * Assembles the ghost sight: a button driven by a state machine, and a screen veil that follows
 * the mode. Build puts the view, the controller, the machine and one component per state on a
 * single root object, and the states share that view. A tap calls Activate on the controller,
 * which holds the machine. Other objects join through RevealWhileSeeing, whose listener shows and
 * hides a target as the sight starts and ends; the veil is wired the same way.
 */
using System.Numerics;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;
using Lanternfall.Game.Core;
using Lanternfall.Game.Effects;
using Lanternfall.Game.Minigames;

namespace Lanternfall.Content.Scenes.Minigames;

/// <summary>
/// The ghost-eye button at the top right of a chapter screen with its controller and state machine,
/// and the cold veil that covers the screen while the ghost sight is on.
/// </summary>
public static class GhostEyeBuilder
{
    public const string ButtonName = "Ghost Eye Button";
    public const string VeilName = "Ghost Sight";

    public static readonly Vector2 ButtonCentre = new(410f, 600f);

    /// <summary>
    /// These four properties ask Ui.Art for the picture at each read; none keeps the sprite itself.
    /// </summary>
    public static Sprite Sleep => Ui.Art("art/ui/ghost_eye_sleep.png", 128, 128);

    public static Sprite Ready => Ui.Art("art/ui/ghost_eye_ready.png", 128, 128);

    public static Sprite Seeing => Ui.Art("art/ui/ghost_eye_active.png", 128, 128);

    public static Sprite Spent => Ui.Art("art/ui/ghost_eye_spent.png", 128, 128);

    /// <summary>Builds the mode on a canvas of its own; the scene needs a screen blink effect (<see cref="ScreenBlinkBuilder"/>).</summary>
    public static GhostEyeModeController Build(float duration, float cooldown, bool unlocked)
    {
        var canvas = Ui.Canvas("Ghost Eye Canvas", 70);
        // Made before the button's box, so the veil is the earlier child of the canvas and the
        // button comes after it.
        BuildVeil(canvas);

        var root = Ui.Box(canvas, "Ghost Eye", ButtonCentre, new Vector2(160f, 160f));
        var behind = Ui.Fill(root, "Cooldown Image").AddComponent<Image>();
        behind.Sprite = Spent;
        // The spent picture lies under the button and must not take its taps.
        behind.RaycastTarget = false;

        var buttonObject = Ui.Fill(root, ButtonName);
        var picture = buttonObject.AddComponent<Image>();
        picture.Sprite = Sleep;
        // A radial fill lets the upper picture be drawn in part, with the spent eye behind showing
        // through the rest.
        picture.Type = ImageType.Filled;
        picture.FillMethod = FillMethod.Radial360;
        picture.FillOrigin = 2;
        var button = buttonObject.AddComponent<Button>();
        button.TargetGraphic = picture;
        button.Colors = Palette.CooldownTapFeedback;

        var view = root.AddComponent<GhostEyeModeView>();
        view.button = button;
        view.cooldownImage = behind;

        var machine = root.AddComponent<StateMachine>();
        var controller = root.AddComponent<GhostEyeModeController>();
        controller.duration = duration;
        controller.cooldown = cooldown;
        controller.isUnlocked = unlocked;
        controller.stateMachine = machine;
        // The links are closed here because the view is made before the controller; the states
        // below then receive a view that already has its button, cooldown picture and controller.
        view.controller = controller;
        button.onClick.AddCall(controller, nameof(GhostEyeModeController.Activate));

        // Each entry pairs a state name from the controller with a component that State adds to
        // the root while this list is built. Cooldown takes the ready eye, not the spent one,
        // because the spent eye is already the picture behind the button. A new state needs its
        // name and its behaviour added here together.
        machine.states =
        [
            new StateMachine.StateConfig(GhostEyeModeController.InactiveState, State<GhostEyeModeInactiveBehaviour>(root, view, Sleep)),
            new StateMachine.StateConfig(GhostEyeModeController.SleepState, State<GhostEyeModeSleepBehaviour>(root, view, Sleep)),
            new StateMachine.StateConfig(GhostEyeModeController.StandbyState, State<GhostEyeModeStandbyBehaviour>(root, view, Ready)),
            new StateMachine.StateConfig(GhostEyeModeController.IntroductionState, State<GhostEyeModeIntroductionBehaviour>(root, view, Ready)),
            new StateMachine.StateConfig(GhostEyeModeController.ActiveState, State<GhostEyeModeActiveBehaviour>(root, view, Seeing)),
            new StateMachine.StateConfig(GhostEyeModeController.CooldownState, State<GhostEyeModeCooldownBehaviour>(root, view, Ready)),
            new StateMachine.StateConfig(GhostEyeModeController.ForceActiveState, State<GhostEyeModeForceActiveBehaviour>(root, view, Seeing)),
        ];
        return controller;
    }

    /// <summary>Shows <paramref name="target"/> (dissolving it in when it can) only while the ghost sight is on.</summary>
    public static GhostEyeModeListener RevealWhileSeeing(SceneObject listenerHolder, SceneObject target)
    {
        // The target's present state is left alone, so the caller hides it first, as BuildVeil
        // does. The holder should be an object that stays active, since a listener on the target
        // would be switched off along with it.
        var listener = listenerHolder.AddComponent<GhostEyeModeListener>();
        listener.OnStart.AddCall(target, nameof(SceneObject.SetActive), true);
        // Looked up once, while building: a dissolve added to the target later would not be
        // played. The call is added after SetActive, so the target is shown before its animation
        // starts.
        if (target.GetComponent<DissolveShaderAnimation>() is { } dissolve)
        {
            listener.OnStart.AddCall(dissolve, nameof(DissolveShaderAnimation.Animate));
        }

        // The end hides the target at once; there is no dissolve out.
        listener.OnEnd.AddCall(target, nameof(SceneObject.SetActive), false);
        return listener;
    }

    private static T State<T>(SceneObject root, GhostEyeModeView view, Sprite sprite)
        where T : GhostEyeModeStateBehaviour, new()
    {
        // Each call adds a new component, so the states stay separate though they sit on one
        // object.
        var state = root.AddComponent<T>();
        state.view = view;
        state.buttonSprite = sprite;
        return state;
    }

    // A full-screen veil drawn by the ghost-sight shader; without the shader it is a plain teal wash.
    private static void BuildVeil(SceneObject canvas)
    {
        var veil = Ui.Shade(canvas, VeilName, new Color(0.1f, 0.45f, 0.42f, 0.22f));
        var material = new Material(MaterialShaders.GhostSight, "Ghost Sight Veil");
        material.SetFloat(MaterialShaders.IntensityProperty, 1f);
        veil.Material = material;
        // Hidden until the sight first starts. The listener goes on the canvas, which stays active
        // while the veil is off.
        veil.SceneObject.SetActive(false);
        RevealWhileSeeing(canvas, veil.SceneObject);
    }
}
