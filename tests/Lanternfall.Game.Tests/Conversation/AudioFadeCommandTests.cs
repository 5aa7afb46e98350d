/*
 * Exercises the AudioFade sequencer command from the outside, by playing sequence strings through
 * Sequencer and then reading one AudioSource's volume and the captured logs. The constructor loads
 * a scene holding just that source, steps it once and registers the command, so each test starts
 * from a volume of 0.6. That start value differs from both ends of a default fade, which lets the
 * rejected-command tests prove that the source was left alone.
 */
using Lanternfall.Dialogue.Sequencing;
using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Conversation;

namespace Lanternfall.Game.Tests.Conversation;

public sealed class AudioFadeCommandTests : TestBase
{
    private readonly HeadlessHost host;
    private AudioSource music = null!;

    public AudioFadeCommandTests()
    {
        host = new HeadlessHost(new SceneCatalog().Register("Stage", _ =>
        {
            // Assigned while LoadScene runs this callback, so the field is null until the scene
            // has loaded.
            music = new SceneObject("Music").AddComponent<AudioSource>();
            music.Volume = 0.6f;
        }));
        host.LoadScene("Stage");
        host.Step();
        SequencerCommandAudioFade.Register();
    }

    [Fact]
    public void A_fade_in_cut_short_ends_at_full_volume_at_once()
    {
        var handle = Sequencer.PlaySequence("AudioFade(in, 1.5, Music)");
        host.RunSeconds(0.5f);
        // A third of the 1.5 seconds has run, so a straight rise from 0 stands near 0.33. The
        // upper bound lies below 0.6, so a source the fade never touched would fail here.
        Assert.InRange(music.Volume, 0.2f, 0.5f);

        Sequencer.Main.Stop(handle);

        Assert.Equal(1f, music.Volume);
        Assert.True(Logs.Contains(LogLevel.Information, "Conversation Engine: Sequencer: AudioFade(in, 1.5, Music, -1) command"));
    }

    [Fact]
    public void A_fade_out_reaches_its_final_value()
    {
        Sequencer.PlaySequence("AudioFade(OUT, 1, Music, 0.3)");
        host.RunSeconds(1.2f);

        Assert.Equal(0.3f, music.Volume, 3);
    }

    [Theory]
    [InlineData("AudioFade(OUT, 2, Nobody)", "Conversation Engine: Sequencer: AudioFade(OUT, Nobody,...) command: No audio source componenet found on Nobody.")]
    [InlineData("AudioFade(sideways, 2, Music)", "Conversation Engine: Sequencer: AudioFade(sideways, Music,...) command: Fade Type is incorrect.")]
    [InlineData("AudioFade(IN, , Music)", "Conversation Engine: Sequencer: AudioFade(IN, -1, Music, -1) command: Fade time/final value is incorrect.")]
    public void Bad_parameters_warn_only_while_warnings_are_on(string sequence, string warning)
    {
        // Played twice, with warnings switched off in between, so one matching log entry shows
        // that only the first play reported. The row with the empty time expects it to appear as
        // -1 in the message.
        Sequencer.PlaySequence(sequence);
        Sequencer.ReportWarnings = false;
        Sequencer.PlaySequence(sequence);

        Assert.Single(Logs.TextsAt(LogLevel.Warning), warning);
        Assert.Equal(0.6f, music.Volume);
    }

    [Fact]
    public void A_number_that_is_no_fade_type_always_warns()
    {
        Sequencer.ReportWarnings = false;
        // Unlike the word "sideways", a bare number gets its own message, and that one is logged
        // even with ReportWarnings off.
        Sequencer.PlaySequence("AudioFade(5, 2, Music)");

        Assert.True(Logs.Contains(LogLevel.Warning, "Cannot convert to proper FadeType:5"));
        Assert.Equal(0.6f, music.Volume);
    }
}
