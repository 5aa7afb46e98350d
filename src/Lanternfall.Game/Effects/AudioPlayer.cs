using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Statics;

namespace Lanternfall.Game.Effects;

/// <summary>
/// Plays one-shot effects, music and self-destroying sounds for the whole game. The first
/// instance created provides the players: its first audio source plays music, its second effects.
/// </summary>
public class AudioPlayer : Component
{
    private static AudioSource? audioSourceMusic;
    private static AudioSource? audioSourceSFX;
    private static AudioMixerController? audioMixerController;

    static AudioPlayer()
    {
        StaticState.Register(typeof(AudioPlayer), ResetStatics);
    }

    public static AudioSource? MusicSource => audioSourceMusic;

    public static AudioSource? SFXSource => audioSourceSFX;

    /// <summary>Plays a clip once on the effects player, over whatever it plays.</summary>
    public static void PlaySFX(AudioClip? clip)
    {
        if (EngineObject.IsAlive(audioSourceSFX))
        {
            audioSourceSFX!.PlayOneShot(clip);
        }
    }

    /// <summary>Makes the clip the music and plays it from its start.</summary>
    public static void PlayMusic(AudioClip? clip)
    {
        if (!EngineObject.IsAlive(audioSourceMusic))
        {
            return;
        }

        audioSourceMusic!.Clip = clip;
        audioSourceMusic.Play();
    }

    /// <summary>
    /// Plays a clip on a fresh source routed to the channel; the source's object ("jingle on SFX")
    /// destroys itself once the clip has had time to finish. Null when there is no clip.
    /// </summary>
    public static AudioSource? PlayNew(AudioClip? clip, AudioMixerController.AudioGroups audioGroups)
    {
        if (clip is null)
        {
            Log.Warning("AudioPlayer: no clip to play on " + AudioMixerController.GroupName(audioGroups));
            return null;
        }

        var holder = new SceneObject(clip.Name + " on " + AudioMixerController.GroupName(audioGroups));
        var source = holder.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.OutputAudioMixerGroup = MixerController(holder)?.GetAudioMixerGroup(audioGroups);
        source.Clip = clip;
        source.Play();
        Destroy(holder, clip.Length);
        return source;
    }

    protected override void OnCreate()
    {
        var sources = SceneObject.GetComponentsInChildren<AudioSource>(includeInactive: true);
        if (audioSourceMusic is null && sources.Length > 0)
        {
            audioSourceMusic = sources[0];
        }

        if (audioSourceSFX is null && sources.Length > 1)
        {
            audioSourceSFX = sources[1];
        }

        audioMixerController ??= World.FindComponent<AudioMixerController>(includeInactive: true);
    }

    private static AudioMixerController? MixerController(SceneObject near)
    {
        if (!EngineObject.IsAlive(audioMixerController))
        {
            audioMixerController = near.World.FindComponent<AudioMixerController>(includeInactive: true);
        }

        return audioMixerController;
    }

    private static void ResetStatics()
    {
        audioSourceMusic = null;
        audioSourceSFX = null;
        audioMixerController = null;
    }
}
