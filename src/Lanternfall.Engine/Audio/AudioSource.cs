/*
 * Tracks what one source is playing through voice numbers issued by the world's audio device: one
 * main voice for the clip and a list for the one-shots. OnEnable joins the world's AudioSystem and
 * OnDisable stops the voices and leaves it, so playback works only between the two, though
 * properties can be set at any time. AudioSystem calls Refresh after advancing the device, which
 * drops ended voices and recomputes volumes if the mixer's version has moved. Setters that affect
 * loudness go through ApplyVolumes, so voices already sounding follow them at once.
 */
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Serialization;

namespace Lanternfall.Engine.Audio;

/// <summary>
/// Plays a clip (and one-shot clips over it) through a mixer group. Volume is the source's own
/// 0..1 level; the group's attenuation is applied on top. Disabling the source stops it.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>
    /// Each one-shot keeps its scale, because its volume is recomputed whenever the source, mute or
    /// mixer changes.
    /// </summary>
    private readonly List<(int Voice, float Scale)> oneShots = new();

    [Saved]
    private AudioClip? clip;

    [Saved]
    private float volume = 1f;

    [Saved]
    private bool loop;

    [Saved]
    private bool mute;

    [Saved]
    private bool playOnAwake = true;

    [Saved]
    private AudioMixerGroup? outputAudioMixerGroup;

    /// <summary>
    /// Null while the source is disabled, which makes Device null and turns playback calls into
    /// no-ops.
    /// </summary>
    private AudioSystem? system;
    /// <summary>
    /// The main clip's voice on the device; 0 means there is none.
    /// </summary>
    private int voice;
    /// <summary>
    /// One flag covers the main voice and the one-shots together; the system-wide pause is kept
    /// separately.
    /// </summary>
    private bool paused;
    /// <summary>
    /// The mixer version the current volumes were computed from; Refresh compares it to skip
    /// needless updates.
    /// </summary>
    private int appliedMixerVersion = -1;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            // Assigning the same clip again leaves its playback undisturbed.
            if (ReferenceEquals(clip, value))
            {
                return;
            }

            // A new clip replaces what was playing, as a new tape would.
            StopMain();
            clip = value;
        }
    }

    public float Volume
    {
        get => volume;
        set
        {
            // NaN is handled first because Math.Clamp would pass it through; it becomes silence.
            volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            ApplyVolumes();
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            // The device took the loop setting when the voice started, so a voice already running
            // must be told of the change.
            if (voice != 0)
            {
                Device?.SetLoop(voice, value);
            }
        }
    }

    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            ApplyVolumes();
        }
    }

    /// <summary>Play the clip whenever the source becomes enabled.</summary>
    public bool PlayOnAwake
    {
        get => playOnAwake;
        set => playOnAwake = value;
    }

    public AudioMixerGroup? OutputAudioMixerGroup
    {
        get => outputAudioMixerGroup;
        set
        {
            outputAudioMixerGroup = value;
            ApplyVolumes();
        }
    }

    /// <summary>True while the clip or a one-shot sounds; false while paused.</summary>
    public bool IsPlaying
    {
        get
        {
            // The pause flag has to be checked here because the device still reports a paused
            // voice as playing.
            if (paused || Device is not { } d)
            {
                return false;
            }

            if (voice != 0 && d.IsPlaying(voice))
            {
                return true;
            }

            foreach (var (v, _) in oneShots)
            {
                if (d.IsPlaying(v))
                {
                    return true;
                }
            }

            return false;
        }
    }

    public bool IsPaused => paused;

    /// <summary>Seconds into the clip.</summary>
    public float Time => voice != 0 && Device is { } d ? d.GetTime(voice) : 0f;

    private IAudioDevice? Device => system?.Device;

    /// <summary>Plays the clip from its start (restarting it when it already plays).</summary>
    public void Play()
    {
        if (system is null || clip is null)
        {
            return;
        }

        StopMain();
        // StopMain has just cleared the shared pause flag, so paused one-shots must resume too or
        // they would stay frozen while the source counts as unpaused.
        ResumeOneShots();
        voice = system.Device.Play(clip, EffectiveVolume(1f), loop);
    }

    /// <summary>Plays a clip once over whatever plays, at a share of the source's volume.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (system is null || oneShot is null)
        {
            return;
        }

        var v = system.Device.Play(oneShot, EffectiveVolume(volumeScale), false);
        // Voice 0 means the device started nothing, so there is nothing to track.
        if (v != 0)
        {
            oneShots.Add((v, volumeScale));
        }
    }

    /// <summary>
    /// AudioSystem also calls this before it swaps devices, so no voice number is carried over to a
    /// device that did not issue it.
    /// </summary>
    public void Stop()
    {
        StopMain();
        if (Device is { } d)
        {
            foreach (var (v, _) in oneShots)
            {
                d.Stop(v);
            }
        }

        oneShots.Clear();
        paused = false;
    }

    public void Pause()
    {
        if (Device is not { } d || paused)
        {
            return;
        }

        paused = true;
        if (voice != 0)
        {
            d.SetPaused(voice, true);
        }

        foreach (var (v, _) in oneShots)
        {
            d.SetPaused(v, true);
        }
    }

    public void UnPause()
    {
        if (Device is not { } d || !paused)
        {
            return;
        }

        paused = false;
        if (voice != 0)
        {
            d.SetPaused(voice, false);
        }

        ResumeOneShots();
    }

    protected internal override void OnEnable()
    {
        system = AudioSystem.For(World);
        system.Add(this);
        appliedMixerVersion = system.Mixer.Version;
        if (playOnAwake && clip is not null)
        {
            Play();
        }
    }

    protected internal override void OnDisable()
    {
        // Stop must run before the system is cleared, since it reaches the device through it.
        Stop();
        system?.Remove(this);
        system = null;
    }

    /// <summary>Once a frame: forget ended voices and follow mixer changes.</summary>
    internal void Refresh()
    {
        if (Device is not { } d)
        {
            return;
        }

        // Paused voices still count as playing, so only a voice that has ended or been stopped is
        // forgotten here.
        if (voice != 0 && !d.IsPlaying(voice))
        {
            voice = 0;
            paused = false;
        }

        // Walking backwards keeps the remaining indexes valid after RemoveAt.
        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            if (!d.IsPlaying(oneShots[i].Voice))
            {
                oneShots.RemoveAt(i);
            }
        }

        if (appliedMixerVersion != system!.Mixer.Version)
        {
            ApplyVolumes();
        }
    }

    private float EffectiveVolume(float scale)
    {
        if (mute)
        {
            return 0f;
        }

        // Without a group the gain is 1. Volume 0.5, scale 0.5 and a group at -20 dB (gain 0.1)
        // give 0.025.
        var gain = outputAudioMixerGroup?.LinearVolume ?? 1f;
        return volume * scale * gain;
    }

    private void ApplyVolumes()
    {
        if (system is null)
        {
            return;
        }

        // Recording the version here spares Refresh from repeating the same update in the next
        // tick.
        appliedMixerVersion = system.Mixer.Version;
        if (voice != 0)
        {
            system.Device.SetVolume(voice, EffectiveVolume(1f));
        }

        foreach (var (v, scale) in oneShots)
        {
            system.Device.SetVolume(v, EffectiveVolume(scale));
        }
    }

    private void ResumeOneShots()
    {
        if (Device is not { } d)
        {
            return;
        }

        foreach (var (v, _) in oneShots)
        {
            d.SetPaused(v, false);
        }
    }

    /// <summary>
    /// Stops only the main voice and leaves the one-shots alone. The pause flag is cleared even
    /// when no voice was active.
    /// </summary>
    private void StopMain()
    {
        if (voice != 0)
        {
            Device?.Stop(voice);
            voice = 0;
        }

        paused = false;
    }
}
