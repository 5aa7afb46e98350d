/*
 * Plays clips on a headless host and checks the source's own state against the voices its audio
 * device still holds. The constructor loads an empty scene, puts a recording device into that
 * world's audio system and adds one source with a one-second clip. Tests then start sounds and run
 * frames of 0.1 seconds, so the expected times follow from counting frames.
 */
using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;

namespace Lanternfall.Engine.Tests.Audio;

public class AudioSourceTests : TestBase
{
    private readonly HeadlessHost host;
    private readonly NullAudioDevice device = new();
    private readonly AudioClip oneSecond = new("one", 1f, 44100, 1);
    private readonly AudioClip blip = new("blip", 0.25f, 44100, 1);
    private readonly AudioSource source;

    public AudioSourceTests()
    {
        // The fixed step makes ten frames last exactly as long as the one-second clip, and the
        // expected times below rest on it.
        host = new HeadlessHost(new SceneCatalog().Register("A", _ => { }), fixedStep: 0.1f);
        host.LoadScene("A");
        // The device belongs to the world's audio system, so it has to be in place before a test
        // starts a sound it wants to count.
        AudioSystem.For(host.World).Device = device;
        source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.Clip = oneSecond;
    }

    private AudioMixer Mixer => AudioSystem.For(host.World).Mixer;

    [Fact]
    public void A_clip_plays_for_its_length_and_then_stops()
    {
        source.Play();
        Assert.True(source.IsPlaying);

        // Nine frames reach 0.9 s, and the tenth reaches the clip's length and frees its voice.
        host.RunFrames(9);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.9f, source.Time, 3);

        host.RunFrames(1);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, device.ActiveVoices);
    }

    [Fact]
    public void A_looping_clip_keeps_playing_and_wraps()
    {
        source.Loop = true;
        source.Play();

        // 25 frames are 2.5 s, which wraps twice round the one-second clip and leaves 0.5 s.
        host.RunFrames(25);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 3);
    }

    [Fact]
    public void Pause_holds_the_time_and_is_not_playing()
    {
        source.Play();
        host.RunFrames(3);
        source.Pause();
        // Two seconds would outlast the clip if the pause let time run on.
        host.RunFrames(20);

        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        Assert.Equal(0.3f, source.Time, 3);

        source.UnPause();
        Assert.True(source.IsPlaying);
        // Time resumes at 0.3 s, so seven more frames bring it to the end.
        host.RunFrames(7);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void The_global_pause_freezes_every_sound_without_changing_the_sources()
    {
        source.Play();
        host.RunFrames(2);
        AudioListener.Pause = true;
        host.RunFrames(30);

        // Unlike a pause on the source itself, the global pause leaves IsPlaying true while the
        // time stands still at 0.2 s.
        Assert.True(source.IsPlaying);
        Assert.Equal(0.2f, source.Time, 3);

        AudioListener.Pause = false;
        host.RunFrames(8);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void One_shots_play_over_the_clip_and_stop_with_the_source()
    {
        source.PlayOneShot(blip);
        Assert.True(source.IsPlaying);
        // The blip lasts 0.25 s, so it is over by the third frame at 0.3 s. Until then a one-shot
        // alone makes the source count as playing.
        host.RunFrames(3);
        Assert.False(source.IsPlaying);

        source.Play();
        source.PlayOneShot(blip, 0.5f);
        source.PlayOneShot(blip);
        // The clip and both one-shots hold a voice each, even though the two share one clip.
        Assert.Equal(3, device.ActiveVoices);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, device.ActiveVoices);
    }

    [Fact]
    public void Playing_without_a_clip_does_nothing()
    {
        source.Clip = null;
        source.Play();
        source.PlayOneShot(null);

        Assert.False(source.IsPlaying);
        Assert.Equal(0, device.ActiveVoices);
    }

    [Fact]
    public void Changing_the_clip_stops_the_old_one()
    {
        source.Play();
        source.Clip = blip;

        // The new clip is only assigned; it needs its own Play.
        Assert.False(source.IsPlaying);
        Assert.Equal(0, device.ActiveVoices);
    }

    [Fact]
    public void Disabling_or_destroying_stops_the_sound()
    {
        source.Play();
        source.Enabled = false;
        Assert.Equal(0, device.ActiveVoices);

        source.Enabled = true;
        // Enabling the source starts it again without a call to Play.
        Assert.True(source.IsPlaying);

        Component.Destroy(source.SceneObject);
        host.RunFrames(1);
        Assert.Equal(0, device.ActiveVoices);
    }

    [Fact]
    public void A_source_composed_with_a_clip_plays_when_the_scene_starts()
    {
        // The clips are assigned after AddComponent, yet the first source plays, so the start must
        // wait until the scene has been composed. The second one opts out through PlayOnAwake,
        // which leaves one voice.
        var catalog = new SceneCatalog().Register("Ambience", _ =>
        {
            var s = new SceneObject("ambience").AddComponent<AudioSource>();
            s.Clip = oneSecond;
            s.Loop = true;
            var quiet = new SceneObject("quiet").AddComponent<AudioSource>();
            quiet.Clip = oneSecond;
            quiet.PlayOnAwake = false;
        });
        var other = new HeadlessHost(catalog);
        var otherDevice = new NullAudioDevice();
        // This has to come before LoadScene, because the sound starts during the load and no frame
        // is run afterwards.
        AudioSystem.For(other.World).Device = otherDevice;

        other.LoadScene("Ambience");

        Assert.Equal(1, otherDevice.ActiveVoices);
        Assert.True(other.World.FindObject("ambience")!.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void The_groups_attenuation_follows_mixer_changes()
    {
        source.OutputAudioMixerGroup = Mixer.FindMatchingGroups("Music")[0];
        source.Volume = 0.8f;
        source.Play();
        source.PlayOneShot(blip, 0.5f);
        // The device numbers voices from 1 in the order they start: 1 is the clip and 2 the
        // one-shot.
        Assert.Equal(0.8f, device.VolumeOf(1), 4);

        Mixer.SetFloat("MusicVolume", -20f);
        // The frame carries the mixer change to voices already playing: 0.8 × 0.1 = 0.08 for the
        // clip and 0.8 × 0.5 × 0.1 = 0.04 for the one-shot.
        host.RunFrames(1);

        Assert.Equal(0.08f, device.VolumeOf(1), 4);
        Assert.Equal(0.04f, device.VolumeOf(2), 4);

        source.Mute = true;
        // Muting reaches the device without another frame.
        Assert.Equal(0f, device.VolumeOf(1));
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void Volume_stays_between_silence_and_full(float given, float kept)
    {
        source.Volume = given;

        Assert.Equal(kept, source.Volume);
    }
}
