using Lanternfall.Engine.Animation;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;
using Lanternfall.Game.Effects;

namespace Lanternfall.Content.Scenes.Building;

/// <summary>
/// The camera's dramatic effects for a scene: zoom, shake and flash on the camera object, speed lines
/// and the flash veil on their own canvases, and the interface stage layer following the camera so the
/// pictures shake and zoom with it. Sequences reach them by object name.
/// </summary>
public sealed class CameraEffectsRig
{
    /// <summary>Object names sequences send their messages to.</summary>
    public const string CameraObject = "Main Camera";
    public const string SpeedlinesObject = "Speed Lines";
    public const string FlashObject = "Camera Flash";

    /// <summary>Above the stage pictures and fog, below the conversation's texts.</summary>
    public const int EffectsSortOrder = 10;
    public const int FlashSortOrder = 45;

    /// <summary>Seconds of the white flash and of the red one.</summary>
    public const float FlashSeconds = 0.45f;
    public const float RedFlashSeconds = 0.8f;

    private CameraEffectsRig(Camera camera, SceneObject effectsCanvas)
    {
        Camera = camera;
        EffectsCanvas = effectsCanvas;
    }

    public Camera Camera { get; }

    /// <summary>The canvas of fog and speed lines, over the stage pictures.</summary>
    public SceneObject EffectsCanvas { get; }

    public CameraZoomEffect Zoom { get; private set; } = null!;

    public CameraShakeEffect Shake { get; private set; } = null!;

    public CameraFlashEffect Flash { get; private set; } = null!;

    public CameraSpeedlinesEffect Speedlines { get; private set; } = null!;

    /// <summary>Builds the rig around a scene's camera; the stage layer (an interface object) follows the camera.</summary>
    public static CameraEffectsRig Build(Camera camera, SceneObject? stageLayer)
    {
        var rig = new CameraEffectsRig(camera, Ui.Canvas("Camera Effects Canvas", EffectsSortOrder));
        var cameraObject = camera.SceneObject;
        rig.Zoom = cameraObject.AddComponent<CameraZoomEffect>();
        rig.Zoom.cam = camera;
        rig.Shake = cameraObject.AddComponent<CameraShakeEffect>();
        rig.Shake.shakeTransform = camera.Transform;
        rig.Flash = cameraObject.AddComponent<CameraFlashEffect>();
        rig.Flash.animator = BuildFlashVeil();
        rig.Speedlines = BuildSpeedlines(rig.EffectsCanvas);
        if (stageLayer is not null)
        {
            stageLayer.AddComponent<InterfaceCameraFollower>().followedCamera = camera;
        }

        return rig;
    }

    private static Animator BuildFlashVeil()
    {
        var canvas = Ui.Canvas("Camera Flash Canvas", FlashSortOrder);
        var veil = Ui.Shade(canvas, FlashObject, new Color(1f, 1f, 1f, 0f));
        var animator = veil.SceneObject.AddComponent<Animator>();
        animator.Controller = FlashAnimation();
        return animator;
    }

    // Any state goes to a flash on its trigger (a flash can restart itself); a flash ends resting clear.
    private static AnimatorController FlashAnimation()
    {
        var controller = new AnimatorController("Camera Flash");
        controller.AddTrigger(CameraFlashEffect.FlashTrigger).AddTrigger(CameraFlashEffect.RedFlashTrigger);
        var idle = controller.AddState("Idle");
        var flash = controller.AddState("Flash", Veil("Flash", Color.White, (0f, 0f), (0.04f, 0.9f), (FlashSeconds, 0f)));
        var red = controller.AddState("RedFlash",
            Veil("RedFlash", new Color(0.75f, 0.02f, 0.02f), (0f, 0f), (0.06f, 0.8f), (0.3f, 0.35f), (RedFlashSeconds, 0f)));
        foreach (var (state, trigger) in new[] { (flash, CameraFlashEffect.FlashTrigger), (red, CameraFlashEffect.RedFlashTrigger) })
        {
            var into = controller.AddAnyStateTransition(state).OnTrigger(trigger);
            into.CanTransitionToSelf = true;
            state.AddTransition(idle).AfterExitTime();
        }

        return controller;
    }

    private static AnimationClip Veil(string name, Color color, params (float Time, float Alpha)[] alpha)
    {
        var clip = new AnimationClip(name);
        clip.SetCurve(string.Empty, AnimatedProperty.ColorR, AnimationCurve.Constant(color.R));
        clip.SetCurve(string.Empty, AnimatedProperty.ColorG, AnimationCurve.Constant(color.G));
        clip.SetCurve(string.Empty, AnimatedProperty.ColorB, AnimationCurve.Constant(color.B));
        var curve = new AnimationCurve();
        foreach (var (time, value) in alpha)
        {
            curve.AddKey(time, value);
        }

        clip.SetCurve(string.Empty, AnimatedProperty.ColorA, curve);
        return clip;
    }

    // The lines pulse a little while shown, so they read as rushing rather than as a still picture.
    private static CameraSpeedlinesEffect BuildSpeedlines(SceneObject canvas)
    {
        var holder = Ui.Fill(canvas, SpeedlinesObject);
        var template = Ui.Fill(holder, "Speed Lines Template");
        var lines = template.AddComponent<Image>();
        lines.Sprite = Ui.Art("art/ui/fx_speedlines.png", 540, 960);
        lines.RaycastTarget = false;
        var pulse = new AnimationClip("Speed Lines Pulse", loop: true);
        pulse.SetCurve(string.Empty, AnimatedProperty.LocalScaleX, Pulse(1f, 1.08f));
        pulse.SetCurve(string.Empty, AnimatedProperty.LocalScaleY, Pulse(1f, 1.08f));
        pulse.SetCurve(string.Empty, AnimatedProperty.Alpha, Pulse(0.95f, 0.6f));
        var controller = new AnimatorController("Speed Lines");
        controller.AddState("Pulse", pulse);
        template.AddComponent<Animator>().Controller = controller;
        template.SetActive(false);

        var effect = holder.AddComponent<CameraSpeedlinesEffect>();
        effect.speedlinesTemplate = template;
        return effect;
    }

    private static AnimationCurve Pulse(float from, float to)
    {
        var curve = new AnimationCurve();
        curve.AddKey(0f, from);
        curve.AddKey(0.12f, to);
        curve.AddKey(0.24f, from);
        return curve;
    }

    /// <summary>The sequence text that sends an effect's message with its text argument.</summary>
    public static string Message(string method, string argument, string target) => $"SendMessage({method},{argument},{target})";
}
