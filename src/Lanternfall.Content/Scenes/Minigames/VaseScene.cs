/*
 * Builds a vase that is struck by tapping, with blood pictures around it. A tap calls Hit on the
 * behaviour, which holds the animator and the parameter names for the blow; the blow's clip then
 * calls HitEffect at the moment of impact. Strike and Bleed make the two animation controllers.
 * Compose waits a little after OnHitDone before showing the win panel.
 */
using System.Numerics;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Engine.Animation;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Core;
using Lanternfall.Game.Effects;
using Lanternfall.Game.Minigames;

namespace Lanternfall.Content.Scenes.Minigames;

/// <summary>Striking the shrine's vase: each tap is a blow that lands a moment later, faster each time; blood spreads behind it.</summary>
public static class VaseScene
{
    public const string Name = "Puzzle_Vase";
    public const string VaseTargetName = "Vase Target";
    public const string HitTrigger = "Hit";
    public const string HitSpeed = "HitSpeed";

    /// <summary>A blow lands this long into the strike animation (at speed 1).</summary>
    public const float ImpactSeconds = 0.3f;

    public static void Compose(Scene scene)
    {
        _ = scene;
        var canvas = MinigameScreen.Begin(string.Empty, Color.FromHex("#0A0808"), "VASE_TITLE", "VASE_HINT");
        MinigameScreen.WorldPicture("Shrine", "art/stages/stage_r1cp02_shrine.png", 540, 960, Vector2.Zero, 1920f, -10).Color = new Color(0.55f, 0.5f, 0.5f);
        var game = Build(canvas);
        var win = MinigameScreen.Verdict(canvas, MinigameScreen.WinPanelName, "VASE_WIN", Palette.Ember, Name);
        MinigameScreen.After(canvas, game.OnHitDone, DoneSeconds).AddCall(win, nameof(SceneObject.SetActive), true);
    }

    /// <summary>How long the last blow's blood is watched before the game is over.</summary>
    public const float DoneSeconds = 1.2f;

    /// <summary>The vase, its blood and its tap target; the pictures go under <paramref name="world"/> (a stage's picture in a chapter).</summary>
    public static VaseHitBehaviour Build(SceneObject canvas, SceneObject? world = null)
    {
        var vase = MinigameScreen.WorldPicture("Vase", "art/minigames/vase.png", 256, 384, new Vector2(0f, -120f), 720f, 2, world);
        var blood = new List<SpriteTweenObject?>();
        Vector2[] places = [new(-150f, 80f), new(170f, -200f), new(0f, 260f)];
        for (var i = 0; i < 3; i++)
        {
            // The splashes grow with the index, at 380, 500 and 620 units, and their order of 1
            // puts them behind the vase at 2, while the bleeding picture below is in front at 3.
            var splash = MinigameScreen.WorldPicture("Blood " + (i + 1), $"art/minigames/blood_{i + 1}.png", 256, 256, places[i], 380f + (i * 120f), 1, world);
            var fade = splash.SceneObject.AddComponent<SpriteTweenObject>();
            fade.sources = [splash];
            fade.alphaEndValue = 0.35f;
            fade.duration = 2.5f;
            // Hidden until wanted; the behaviour gets the fades through bloodEffects.
            splash.SceneObject.SetActive(false);
            blood.Add(fade);
        }

        var bleeding = MinigameScreen.WorldPicture("Bleeding", "art/minigames/blood_3.png", 256, 256, new Vector2(0f, -420f), 300f, 3, world);
        // Transparent from the start, matching the Dry state, so no blood shows before the bleed
        // trigger.
        bleeding.Color = bleeding.Color.WithAlpha(0f);
        var bleed = bleeding.SceneObject.AddComponent<Animator>();
        bleed.Controller = Bleed();

        var hitter = vase.SceneObject.AddComponent<Animator>();
        hitter.Controller = Strike();
        var game = vase.SceneObject.AddComponent<VaseHitBehaviour>();
        game.vaseHandAnimator = hitter;
        // These names must match the parameters that Strike declares, which is why both sides use
        // the same constants.
        game.hitTriggerName = HitTrigger;
        game.hitSpeedMultiplierName = HitSpeed;
        game.yanBleedAnimator = bleed;
        // At this top speed the impact comes 0.3 / 2.5 = 0.12 seconds into the blow, and the 0.6
        // second clip takes 0.24.
        game.maxVaseHandSpeed = 2.5f;
        game.maxHitCount = 5;
        game.bloodEffects = blood;
        // The tap area shares only its centre with the vase, by repeated numbers, so move both
        // together. The vase is 480 by 720 units, which leaves a margin of 20 on each side.
        MinigameScreen.TapArea(canvas, VaseTargetName, new Vector2(0f, -120f), new Vector2(520f, 760f), game, nameof(VaseHitBehaviour.Hit));
        return game;
    }

    // The vase jolts on each blow; the blow's impact calls the hit effect.
    private static AnimatorController Strike()
    {
        var rest = new AnimationClip("Vase Rest");
        rest.SetCurve(string.Empty, AnimatedProperty.LocalRotationZ, AnimationCurve.Constant(0f));
        var blow = new AnimationClip("Vase Blow");
        // The vase stays upright until the impact, jerks to 9 degrees within 0.05 seconds, and
        // settles back by 0.6.
        blow.SetCurve(string.Empty, AnimatedProperty.LocalRotationZ, new AnimationCurve(
            new Keyframe(0f, 0f), new Keyframe(ImpactSeconds, 0f), new Keyframe(ImpactSeconds + 0.05f, 9f), new Keyframe(0.6f, 0f)));
        // The event carries just a method name, and VaseHitBehaviour sits on the same object as
        // this animator; keep them together. Its time follows ImpactSeconds, as the jolt's keys
        // do, so sound effect and movement stay in step.
        blow.AddEvent(ImpactSeconds, nameof(VaseHitBehaviour.HitEffect));
        var controller = new AnimatorController("Vase Strike");
        controller.AddTrigger(HitTrigger);
        controller.AddFloat(HitSpeed, 1f);
        var idle = controller.AddState("Rest", rest);
        var strike = controller.AddState("Blow", blow);
        strike.SpeedParameter = HitSpeed;
        controller.DefaultState = idle;
        var into = controller.AddAnyStateTransition(strike).OnTrigger(HitTrigger);
        // Lets a tap during a blow start the strike afresh, without waiting for the vase to come
        // back to rest.
        into.CanTransitionToSelf = true;
        strike.AddTransition(idle).AfterExitTime();
        return controller;
    }

    /// <summary>
    /// Both curves run for 1.5 seconds, so halfway, at 0.75, alpha is 0.45 and the vertical scale
    /// 0.85. No transition leads back to Dry, so once triggered the blood stays.
    /// </summary>
    private static AnimatorController Bleed()
    {
        var none = new AnimationClip("No Blood");
        none.SetCurve(string.Empty, AnimatedProperty.Alpha, AnimationCurve.Constant(0f));
        var seep = new AnimationClip("Seeping");
        seep.SetCurve(string.Empty, AnimatedProperty.Alpha, AnimationCurve.Linear(0f, 0f, 1.5f, 0.9f));
        seep.SetCurve(string.Empty, AnimatedProperty.LocalScaleY, AnimationCurve.Linear(0f, 0.4f, 1.5f, 1.3f));
        var controller = new AnimatorController("Bleeding");
        controller.AddTrigger(VaseHitBehaviour.BleedTrigger);
        var idle = controller.AddState("Dry", none);
        var wet = controller.AddState("Seeping", seep);
        controller.DefaultState = idle;
        controller.AddAnyStateTransition(wet).OnTrigger(VaseHitBehaviour.BleedTrigger);
        return controller;
    }
}
