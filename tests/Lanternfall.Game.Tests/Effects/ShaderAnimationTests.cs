/*
 * Checks animations that drive material properties, sprite opacity and the closing eyelids of the
 * blink effect. Each test builds its objects directly, steps the host once so the components are
 * ready, starts an animation and reads the value after a counted number of frames. The host
 * advances 0.05 seconds a frame, so frame counts translate directly into durations, and the ranges
 * leave room for a step more or less.
 */
using Lanternfall.Engine.Animation;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;
using Lanternfall.Game.Effects;
using Lanternfall.Game.Platform;

namespace Lanternfall.Game.Tests.Effects;

public class ShaderAnimationTests : TestBase
{
    private readonly HeadlessHost host = new(fixedStep: 0.05f);

    [Fact]
    public void Two_images_on_one_material_dissolve_apart_and_a_second_call_restarts_from_whole()
    {
        var shared = new Material(MaterialShaders.Dissolve);
        shared.SetFloat(MaterialShaders.LevelProperty, 0f);
        var first = DissolvingImage("First", shared);
        var second = DissolvingImage("Second", shared);
        host.Step();

        first.dissolveDuration = 1f;
        first.Animate();
        // Ten frames are half of the one-second dissolve, hence a level near 0.5.
        host.RunFrames(10);
        Assert.InRange(first.OwnMaterial!.GetFloat(MaterialShaders.LevelProperty), 0.4f, 0.6f);
        Assert.Equal(0f, second.OwnMaterial!.GetFloat(MaterialShaders.LevelProperty));
        // The shared material stays at 0 because each component animates its own one; writing to
        // the shared one would dissolve both images together.
        Assert.Equal(0f, shared.GetFloat(MaterialShaders.LevelProperty));
        Assert.NotSame(first.OwnMaterial, second.OwnMaterial);

        first.Animate();
        host.Step();
        // The percentage counts down from 1 at 0.05 a frame, so one step after a restart it is
        // near 0.95. Had the second call carried on from the first, it would be near 0.45.
        Assert.InRange(first.dissolvePercentage, 0.9f, 1f);
        host.RunFrames(25);
        Assert.Equal(0f, first.dissolvePercentage);
    }

    [Fact]
    public void A_text_dissolves_out_to_nothing_and_back_in()
    {
        var holder = new SceneObject("Words", null, isInterface: true);
        var text = holder.AddComponent<Text>();
        text.Material = new Material(MaterialShaders.Dissolve);
        var dissolve = holder.AddComponent<TextDissolveShaderAnimation>();
        dissolve.dissolveDuration = 0.5f;
        host.Step();

        dissolve.DissolveOut();
        // Ten frames cover the half second and two more give a margin; level 1 is fully dissolved
        // and 0 is whole.
        host.RunFrames(12);
        Assert.Equal(1f, text.Material!.GetFloat(MaterialShaders.LevelProperty));
        dissolve.DissolveIn();
        host.RunFrames(12);
        Assert.Equal(0f, text.Material!.GetFloat(MaterialShaders.LevelProperty));
    }

    [Fact]
    public void A_sprite_property_climbs_to_just_below_one_and_an_opacity_curve_runs_after_its_delay()
    {
        var o = new SceneObject("Sprite");
        // Kept inactive until the renderer, material and timings are set, so the components come
        // to life with their fields filled in.
        o.SetActive(false);
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.SharedMaterial = new Material(MaterialShaders.Dissolve);
        var burn = o.AddComponent<SpriteDissolveBehaviour>();
        burn.spriteRenderer = renderer;
        burn.dissolveTime = 0.5f;
        burn.propertiesName = "_Burn";
        var fade = o.AddComponent<SpriteAlphaAnimationBehaviour>();
        fade.duration = 0.5f;
        fade.delay = 0.5f;
        fade.animationCurve = AnimationCurve.Linear(0f, 1f, 1f, 0f);
        o.SetActive(true);
        host.Step();

        burn.PlayAnimation();
        fade.Animate();
        // One second: the burn ends after ten frames and holds its last value, while the fade uses
        // ten frames for its delay and ten for its curve.
        host.RunFrames(20);
        var last = burn.OwnMaterial!.GetFloat("_Burn");
        Assert.InRange(last, 0.85f, 0.999f);
        Assert.InRange(renderer.Alpha, 0f, 0.15f);
    }

    [Fact]
    public void A_dilation_group_moves_every_target_font_material_together_even_with_time_stopped()
    {
        var font = new Material(MaterialShaders.TextDilate);
        var group = new SceneObject("Group").AddComponent<DilateAnimationGroup>();
        for (var i = 0; i < 2; i++)
        {
            var o = new SceneObject("Text " + i, null, isInterface: true);
            // Both texts hold the same material object, so reading the font shows what either
            // target wrote.
            o.AddComponent<Text>().Material = font;
            var dilate = o.AddComponent<DilateAnimation>();
            dilate.animationCurve = AnimationCurve.Linear(0f, 1f, 1f, 2f);
            group.targets.Add(dilate);
        }

        host.Step();
        host.World.Time.TimeScale = 0f;
        group.StartDilate(1f);
        host.RunFrames(10);
        // Half a second into the one-second run the curve stands at 1.5 and the material reads
        // about 0.5; at the end they are 2 and 1. The time scale is zero throughout, so the
        // animation has to advance on unscaled time.
        Assert.InRange(font.GetFloat(MaterialShaders.FaceDilateProperty), 0.45f, 0.56f);
        host.RunFrames(20);
        Assert.Equal(1f, font.GetFloat(MaterialShaders.FaceDilateProperty));
    }

    [Fact]
    public void The_blink_closes_by_hand_to_one_step_short_and_stays_then_opens_again()
    {
        var canvas = new SceneObject("Blink", null, isInterface: true);
        canvas.SetActive(false);
        canvas.AddComponent<Canvas>();
        var effect = canvas.AddComponent<ScreenBlinkEffect>();
        effect.upperLid = new SceneObject("Upper", canvas, isInterface: true).AddComponent<Image>();
        effect.lowerLid = new SceneObject("Lower", canvas, isInterface: true).AddComponent<Image>();
        var hand = canvas.AddComponent<BlinkEffectAnimationController>();
        hand.blinkEffect = effect;
        canvas.SetActive(true);
        host.Step();

        hand.FadeOutSequence("0.5");
        host.RunFrames(15);
        // One frame is 0.05 of 0.5 seconds, or a tenth of the way, so closing stops at 0.9 and
        // opening at 0.1. The run lasts five frames longer than the fade, which shows that the
        // lids hold there.
        Assert.Equal(0.9f, effect.time, 3);
        Assert.True(effect.upperLid.Enabled);
        hand.FadeInSequence("0.5");
        host.RunFrames(15);
        Assert.Equal(0.1f, effect.time, 3);

        // An argument that is not a number is reported as a warning and does not throw.
        hand.FadeInSequence("soon");
        Assert.True(Logs.Contains(LogLevel.Warning, "BlinkEffectAnimationController: parse argumentsoon to float fail, FadeOutSequence not played"));
    }

    [Fact]
    public void A_blink_runs_its_closure_callback_shut_and_its_end_callback_open_and_a_new_blink_replaces_the_old()
    {
        var canvas = new SceneObject("Blink", null, isInterface: true);
        canvas.SetActive(false);
        canvas.AddComponent<Canvas>();
        var effect = canvas.AddComponent<ScreenBlinkEffect>();
        effect.upperLid = new SceneObject("Upper", canvas, isInterface: true).AddComponent<Image>();
        effect.lowerLid = new SceneObject("Lower", canvas, isInterface: true).AddComponent<Image>();
        canvas.SetActive(true);
        host.Step();

        var log = new List<string>();
        // The first callback is for the end, when the eyes are open again, and the second for the
        // moment they are shut. This blink is replaced one step later, and neither of its
        // callbacks may reach the log.
        effect.Blink(() => log.Add("first open"), () => log.Add("first shut"));
        host.Step();
        effect.Blink(() => log.Add("open"), () => log.Add("shut at " + effect.time));
        // In this component the fade-in is the closing half and the fade-out the opening half, the
        // reverse of the hand controller's method names.
        host.RunSeconds(effect.fadeInDuration + 0.01f);
        Assert.Equal(["shut at 1"], log);
        host.RunSeconds(effect.fadeOutDelay + effect.fadeOutDuration + 0.05f);
        Assert.Equal(["shut at 1", "open"], log);
        Assert.Equal(0f, effect.time);
        Assert.Equal(ScreenBlinkEffect.BlinkState.Idle, effect.State);
        // The lids are checked after one more step, once the effect has had a frame in its idle
        // state.
        host.Step();
        Assert.False(effect.upperLid.Enabled);
    }

    /// <summary>
    /// The image receives the shared material before the dissolve component is added, so the
    /// component has a material to work from when it starts.
    /// </summary>
    private DissolveShaderAnimation DissolvingImage(string name, Material shared)
    {
        var o = new SceneObject(name, null, isInterface: true);
        o.AddComponent<Image>().Material = shared;
        return o.AddComponent<DissolveShaderAnimation>();
    }
}
