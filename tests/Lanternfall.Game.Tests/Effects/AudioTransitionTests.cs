/*
 * Checks fading a looping sound in and out. FadeIn and FadeOut are static routines that a test
 * starts on the controller, while the trigger and sequence methods start fades on the controller's
 * own source, and IsFading tells whether one is under way. The scene holds one silent source with
 * a clip and its fader. Most checks allow a small range, because the volume moves in frame steps
 * and not smoothly.
 */
using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Effects;

namespace Lanternfall.Game.Tests.Effects;

public class AudioTransitionTests : TestBase
{
    private readonly HeadlessHost host;
    private readonly AudioClip loop = new("rain", 60f, 44100, 2);
    private AudioSource source = null!;
    private AudioTransitionController fader = null!;

    public AudioTransitionTests()
    {
        host = new HeadlessHost(new SceneCatalog().Register("Audio", _ =>
        {
            var holder = new SceneObject("Rain");
            source = holder.AddComponent<AudioSource>();
            // Keeps the source silent until a test or a fade starts it, so IsPlaying shows what
            // the fade did.
            source.PlayOnAwake = false;
            source.Clip = loop;
            fader = holder.AddComponent<AudioTransitionController>();
            fader.audioSource = source;
        }));
        host.LoadScene("Audio");
        host.Step();
    }

    [Fact]
    public void A_static_fade_out_runs_on_unscaled_time_and_stops_the_source_just_above_silence()
    {
        source.Play();
        source.Volume = 0.8f;
        // Stops game time; the fade has to go on regardless. Half of one second takes the volume
        // from 0.8 to about 0.4.
        host.World.Time.TimeScale = 0f;

        fader.StartRoutine(AudioTransitionController.FadeOut(source, 1f, 0f));
        host.RunSeconds(0.5f);
        Assert.InRange(source.Volume, 0.38f, 0.42f);
        Assert.True(source.IsPlaying);

        host.RunSeconds(0.6f);
        Assert.False(source.IsPlaying);
        // float.Epsilon is the smallest float above zero, so the volume must end near silence but
        // not at it, although the source has stopped.
        Assert.InRange(source.Volume, float.Epsilon, 0.03f);
    }

    [Fact]
    public void A_static_fade_in_starts_from_silence_and_may_end_one_step_above_its_target()
    {
        fader.StartRoutine(AudioTransitionController.FadeIn(source, 1f, 0.5f));
        Assert.True(source.IsPlaying);

        // The volume rises by 1 per given second, not by the target: after 0.25 seconds it is near
        // 0.25, so the target of 0.5 is reached after about half the time.
        host.RunSeconds(0.25f);
        Assert.InRange(source.Volume, 0.23f, 0.28f);
        host.RunSeconds(0.5f);
        // The last step may carry the volume past 0.5 by one frame's share, 1/60 for a one-second
        // fade. It then stays there, as the final check shows.
        Assert.InRange(source.Volume, 0.5f, 0.5f + (1f / 60f) + 0.001f);
        var reached = source.Volume;
        host.RunSeconds(0.5f);
        Assert.Equal(reached, source.Volume);
    }

    [Fact]
    public void Fade_in_sequence_fills_the_volume_in_about_the_given_seconds_while_the_game_is_paused()
    {
        host.World.Time.TimeScale = 0f;
        // The sequence methods take their seconds as text. With "2" the volume is near 0.5 after
        // one second and exactly 1 after 2.1, all with game time stopped.
        fader.FadeInSequence("2");
        Assert.True(fader.IsFading);

        host.RunSeconds(1f);
        Assert.InRange(source.Volume, 0.48f, 0.52f);
        host.RunSeconds(1.1f);
        Assert.Equal(1f, source.Volume);
        Assert.False(fader.IsFading);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_fade_out_triggered_during_a_fade_in_fades_from_the_volume_reached()
    {
        fader.FadeInTrigger(2f);
        host.RunSeconds(1f);
        var reached = source.Volume;
        Assert.InRange(reached, 0.45f, 0.55f);

        // Replaces the running fade-in and begins at the volume reached, about 0.5, not at full
        // volume. The first step must not make it louder, and halfway through about half of the
        // reached volume is left.
        fader.FadeOutTrigger(1f);
        host.Step();
        Assert.True(source.Volume <= reached);
        host.RunSeconds(0.5f);
        Assert.InRange(source.Volume, reached * 0.4f, reached * 0.6f);
        host.RunSeconds(0.6f);
        Assert.False(source.IsPlaying);
        Assert.False(fader.IsFading);
    }

    [Fact]
    public void A_fade_in_interrupting_a_fade_out_restarts_from_silence()
    {
        source.Play();
        fader.FadeOutTrigger(2f);
        host.RunSeconds(0.5f);

        // Interrupting in this direction does not carry on from the current level: the volume
        // drops to near zero within the call and reaches 1 after the new second.
        fader.FadeInTrigger(1f);
        Assert.True(source.Volume < 0.05f);
        host.RunSeconds(1.1f);
        Assert.Equal(1f, source.Volume);
        Assert.True(source.IsPlaying);
    }

    /// <summary>
    /// Empty text leaves a gap of two spaces in the message. "1,5" is refused because a comma is
    /// not taken as the decimal sign.
    /// </summary>
    [Theory]
    [InlineData("FadeOut", "soon", "AudioTransitionController: Fade Out Sequence fail, cannot parse soon to float")]
    [InlineData("FadeIn", "", "AudioTransitionController: Fade In Sequence fail, cannot parse  to float")]
    [InlineData("FadeIn", "1,5", "AudioTransitionController: Fade In Sequence fail, cannot parse 1,5 to float")]
    public void Unparsable_fade_times_only_warn(string fade, string text, string warning)
    {
        source.Play();
        if (fade == "FadeOut")
        {
            fader.FadeOutSequence(text);
        }
        else
        {
            fader.FadeInSequence(text);
        }

        host.RunFrames(5);
        // The warning is all that happens: no fade starts and the volume is still 1 after five
        // frames.
        Assert.True(Logs.Contains(LogLevel.Warning, warning));
        Assert.False(fader.IsFading);
        Assert.Equal(1f, source.Volume);
    }

    [Fact]
    public void A_fade_of_a_destroyed_source_ends_quietly()
    {
        source.Play();
        fader.FadeOutTrigger(1f);
        // Takes the source away while the fade is using it, then runs beyond the fade's full
        // second to prove that it ends without a warning or an error.
        Component.Destroy(source);
        host.RunSeconds(1.2f);

        Assert.DoesNotContain(Logs.Lines, l => l.Level >= LogLevel.Warning);
    }
}
