using System.Collections;
using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Routines;
using Lanternfall.Engine.Runtime;
using Lanternfall.Engine.Statics;

namespace Lanternfall.Game.Effects;

/// <summary>
/// The run's one sound player, a service placed on the object kept across scenes: its first audio source
/// plays music, its second effects. The static operations reach the player of the running world; a sound
/// asked for with no player or no clip is an error logged once, never silence.
/// </summary>
public class AudioPlayer : Component
{
    private static readonly HashSet<string> Reported = new();
    private static AudioPlayer? current;

    [NonSerialized]
    public AudioSource? audioSourceMusic;

    [NonSerialized]
    public AudioSource? audioSourceSFX;

    [NonSerialized]
    public AudioMixerController? audioMixerController;

    private RoutineHandle musicFade = RoutineHandle.None;
    private string? musicTarget;

    static AudioPlayer()
    {
        StaticState.Register(typeof(AudioPlayer), ResetStatics);
    }

    /// <summary>The player of the running world, or null when no scene has placed one.</summary>
    public static AudioPlayer? Current =>
        EngineObject.IsAlive(current) && World.HasCurrent && current!.World == World.Current ? current : null;

    public static AudioSource? MusicSource => Current?.audioSourceMusic;

    public static AudioSource? SFXSource => Current?.audioSourceSFX;

    /// <summary>Plays a clip once on the effects player, over whatever it plays.</summary>
    public static void PlaySFX(AudioClip? clip)
    {
        if (Require(clip, "an effect") is { } player)
        {
            player.audioSourceSFX!.PlayOneShot(clip);
        }
    }

    /// <summary>Makes the clip the music and plays it from its start.</summary>
    public static void PlayMusic(AudioClip? clip)
    {
        if (Require(clip, "music") is not { } player)
        {
            return;
        }

        player.audioSourceMusic!.Clip = clip;
        player.audioSourceMusic.Play();
    }

    /// <summary>
    /// Plays a clip on a fresh source routed to the channel; the source's object ("jingle on SFX")
    /// destroys itself once the clip has had time to finish. Null when there is no clip.
    /// </summary>
    public static AudioSource? PlayNew(AudioClip? clip, AudioMixerController.AudioGroups audioGroups)
    {
        if (clip is null)
        {
            ReportOnce("AudioPlayer: a sound on " + AudioMixerController.GroupName(audioGroups) + " was asked for without a clip");
            return null;
        }

        var holder = new SceneObject(clip.Name + " on " + AudioMixerController.GroupName(audioGroups));
        var source = holder.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.OutputAudioMixerGroup = Current?.audioMixerController?.GetAudioMixerGroup(audioGroups)
            ?? holder.World.FindComponent<AudioMixerController>(includeInactive: true)?.GetAudioMixerGroup(audioGroups);
        source.Clip = clip;
        source.Play();
        Destroy(holder, clip.Length);
        return source;
    }

    /// <summary>
    /// Fades the music over to a looping clip (null: to silence) on real time, half the time out and half in.
    /// The clip already playing, or already faded to, goes on untouched, so a loop carries across scenes.
    /// </summary>
    public void FadeToMusic(AudioClip? clip, float fadeSeconds)
    {
        var source = audioSourceMusic;
        if (source is null)
        {
            return;
        }

        var target = clip?.Name;
        if (target == musicTarget && (clip is null || source.IsPlaying))
        {
            return;
        }

        musicTarget = target;
        if (!musicFade.IsNone)
        {
            StopRoutine(musicFade);
        }

        musicFade = StartRoutine(CrossFade(source, clip, fadeSeconds / 2f));
    }

    private static IEnumerator CrossFade(AudioSource source, AudioClip? clip, float halfSeconds)
    {
        if (source.IsPlaying)
        {
            var fadeOut = AudioTransitionController.FadeOut(source, halfSeconds, 0f);
            while (fadeOut.MoveNext())
            {
                yield return fadeOut.Current;
            }
        }

        if (clip is null)
        {
            yield break;
        }

        source.Clip = clip;
        source.Loop = true;
        var fadeIn = AudioTransitionController.FadeIn(source, halfSeconds, 1f);
        while (fadeIn.MoveNext())
        {
            yield return fadeIn.Current;
        }
    }

    protected override void OnCreate()
    {
        if (Current is { } other)
        {
            Log.Error($"AudioPlayer: \"{SceneObject.Name}\" is a second audio player; the run plays through \"{other.SceneObject.Name}\"");
            return;
        }

        var sources = SceneObject.GetComponentsInChildren<AudioSource>(includeInactive: true);
        if (sources.Length < 2)
        {
            Log.Error($"AudioPlayer: \"{SceneObject.Name}\" needs a music and an effects audio source, has {sources.Length}");
            return;
        }

        audioSourceMusic = sources[0];
        audioSourceSFX = sources[1];
        audioMixerController = SceneObject.GetComponentInChildren<AudioMixerController>(includeInactive: true)
            ?? World.FindComponent<AudioMixerController>(includeInactive: true);
        current = this;
    }

    protected override void OnDestroy()
    {
        if (current == this)
        {
            current = null;
        }
    }

    private static AudioPlayer? Require(AudioClip? clip, string what)
    {
        if (clip is null)
        {
            ReportOnce("AudioPlayer: " + what + " was asked for without a clip");
            return null;
        }

        var player = Current;
        if (player is null)
        {
            ReportOnce($"AudioPlayer: no audio player in the scene to play \"{clip.Name}\"");
        }

        return player;
    }

    private static void ReportOnce(string message)
    {
        if (Reported.Add(message))
        {
            Log.Error(message);
        }
    }

    private static void ResetStatics()
    {
        current = null;
        Reported.Clear();
    }
}
