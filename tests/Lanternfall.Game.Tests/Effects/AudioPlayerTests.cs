/*
 * Checks how sounds reach their audio source through AudioPlayer's static calls. The "Audio" scene
 * holds a mixer and a player whose object survives scene changes; "Second" brings another player,
 * so loading it puts two in one run. The constructor loads "Audio" and steps once, so each test
 * starts with a working player. PlayNew makes a separate object per sound, whereas PlayMusic and
 * PlaySFX use the two sources found under the player.
 */
using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Effects;

namespace Lanternfall.Game.Tests.Effects;

public class AudioPlayerTests : TestBase
{
    private readonly HeadlessHost host;
    private AudioSource music = null!;
    private AudioSource effects = null!;

    public AudioPlayerTests()
    {
        var catalog = new SceneCatalog()
            .Register("Audio", _ =>
            {
                new SceneObject("Mixer").AddComponent<AudioMixerController>();
                var audio = new SceneObject("Audio");
                // The order of these two children matters: the player takes the first source for
                // music and the second for effects, whatever the objects are called.
                music = new SceneObject("Music", audio).AddComponent<AudioSource>();
                effects = new SceneObject("Effects", audio).AddComponent<AudioSource>();
                audio.AddComponent<AudioPlayer>();
                // Without this the player would go away with its scene, and the one in "Second"
                // would be the first of its run instead of a rival.
                Component.KeepAcrossScenes(audio);
            })
            .Register("Second", _ =>
            {
                var audio = new SceneObject("Other audio");
                audio.AddComponent<AudioSource>();
                audio.AddComponent<AudioSource>();
                audio.AddComponent<AudioPlayer>();
            });
        // Steps of a tenth of a second are fine enough to look shortly before and shortly after
        // the end of a three-second clip.
        host = new HeadlessHost(catalog, fixedStep: 0.1f);
        host.LoadScene("Audio");
        host.Step();
    }

    [Fact]
    public void Play_new_returns_a_playing_source_on_the_channel_that_removes_itself_when_the_clip_is_over()
    {
        var jingle = new AudioClip("jingle", 3f, 44100, 2);

        var sound = AudioPlayer.PlayNew(jingle, AudioMixerController.AudioGroups.SFX);

        Assert.NotNull(sound);
        Assert.True(sound.IsPlaying);
        Assert.Equal("jingle on SFX", sound.SceneObject.Name);
        Assert.Equal("Master/SFX", sound.OutputAudioMixerGroup!.Path);
        // At 2.8 of 3 seconds the object still exists; 0.4 seconds later, at about 3.2, it has
        // removed itself.
        host.RunSeconds(2.8f);
        Assert.False(sound.SceneObject.IsDestroyed);
        host.RunSeconds(0.4f);
        Assert.True(sound.SceneObject.IsDestroyed);
    }

    [Fact]
    public void Music_and_effects_use_the_runs_player_in_hierarchy_order_and_a_second_player_is_an_error()
    {
        var theme = new AudioClip("theme", 30f, 44100, 2);
        var click = new AudioClip("click", 0.2f, 44100, 1);

        // The kept player stays in charge: the newcomer's sources are ignored and the clash is
        // logged with both object names.
        host.LoadScene("Second");
        host.Step();
        AudioPlayer.PlayMusic(theme);
        AudioPlayer.PlaySFX(click);

        Assert.Same(music, AudioPlayer.MusicSource);
        Assert.Same(effects, AudioPlayer.SFXSource);
        Assert.Same(theme, music.Clip);
        Assert.True(music.IsPlaying);
        Assert.True(effects.IsPlaying);
        // The effects source plays without the click being assigned as its clip, unlike the music
        // source, which holds the theme.
        Assert.Null(effects.Clip);
        Assert.Equal(
            "AudioPlayer: \"Other audio\" is a second audio player; the run plays through \"Audio\"",
            Assert.Single(Logs.TextsAt(LogLevel.Error)));
    }

    [Fact]
    public void A_sound_with_no_player_or_no_clip_is_an_error_logged_once_by_name()
    {
        var click = new AudioClip("click", 0.2f, 44100, 1);
        Component.Destroy(host.World.FindObject("Audio")!);
        // Lets the destruction take effect, so the calls below find no player.
        host.Step();

        AudioPlayer.PlaySFX(click);
        // Repeated calls must not fill the log: four calls leave two errors, one for the missing
        // player and one for the missing clip.
        AudioPlayer.PlaySFX(click);
        AudioPlayer.PlayMusic(null);
        AudioPlayer.PlayMusic(null);

        Assert.Equal(
            new[] { "AudioPlayer: no audio player in the scene to play \"click\"", "AudioPlayer: music was asked for without a clip" },
            Logs.TextsAt(LogLevel.Error));
    }

    [Fact]
    public void A_music_channel_sound_is_routed_to_the_music_group()
    {
        // The channel passed in decides both the object's name and the mixer group, here "Music"
        // under "Master".
        var sound = AudioPlayer.PlayNew(new AudioClip("theme", 3f, 44100, 2), AudioMixerController.AudioGroups.Music);

        Assert.Equal("theme on Music", sound!.SceneObject.Name);
        Assert.Equal("Master/Music", sound.OutputAudioMixerGroup!.Path);
    }
}
