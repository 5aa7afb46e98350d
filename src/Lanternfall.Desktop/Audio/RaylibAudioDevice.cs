/*
 * Gives each started clip a voice number and keeps the native sound or stream behind it in a table
 * until it ends, is stopped or the device shuts down. Play fills the table, and the other calls
 * look voices up by number and have no effect on numbers no longer in it. Update must run every
 * frame, since it refills streams, restarts looping sounds and drops ended voices. Decoded clips
 * are cached by path and shared through aliases, so a sample has to outlive its aliases. A voice
 * sounds only while neither its own pause flag nor the global one is set.
 */
using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Logging;
using Raylib_cs;

namespace Lanternfall.Desktop.Audio;

/// <summary>
/// Plays voices with Raylib: short clips as sounds (one alias per voice, so a clip can overlap
/// itself), long clips as music streams refilled every frame.
/// </summary>
internal sealed class RaylibAudioDevice : IAudioDevice
{
    private readonly Dictionary<string, Sound> samples = new(StringComparer.Ordinal);
    /// <summary>
    /// Paths that failed to load once; Play answers 0 for them without reading the file or logging
    /// again.
    /// </summary>
    private readonly HashSet<string> unreadable = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Voice> voices = new();
    /// <summary>
    /// Both lists are filled and emptied within one call, so the tables are not changed while they
    /// are being enumerated.
    /// </summary>
    private readonly List<string> idle = new();
    private readonly List<int> ended = new();
    /// <summary>
    /// Counts from 1 because 0 is what Play returns when nothing could be started.
    /// </summary>
    private int nextVoice = 1;
    /// <summary>
    /// Kept apart from Voice.Paused, so lifting the global pause leaves individually paused voices
    /// paused.
    /// </summary>
    private bool allPaused;

    private RaylibAudioDevice()
    {
    }

    public bool IsAvailable => true;

    /// <summary>
    /// The Raylib device, or a silent one after a single warning when no sound device opens. Raylib
    /// reports a missing device over several lines of its own, so callers keep its log quiet meanwhile.
    /// </summary>
    public static IAudioDevice Open()
    {
        AlsaErrorSilencer.Install();
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
        {
            return new RaylibAudioDevice();
        }

        Log.Warning("Audio: no sound device could be opened, the game runs silent");
        return new NullAudioDevice();
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        if (clip.FilePath is null || unreadable.Contains(clip.FilePath))
        {
            return 0;
        }

        var v = new Voice { Clip = clip, Loop = loop };
        if (clip.IsStreamed)
        {
            // Each play opens a stream of its own, so streamed clips can overlap as well and never
            // enter the sample cache.
            var music = Raylib.LoadMusicStream(clip.FilePath);
            if (!Raylib.IsMusicValid(music))
            {
                return Unreadable(clip);
            }

            music.Looping = loop;
            v.Music = music;
            v.IsMusic = true;
            Raylib.SetMusicVolume(music, volume);
            Raylib.PlayMusicStream(music);
        }
        else
        {
            if (!samples.TryGetValue(clip.FilePath, out var sample))
            {
                sample = Raylib.LoadSound(clip.FilePath);
                if (!Raylib.IsSoundValid(sample))
                {
                    return Unreadable(clip);
                }

                samples[clip.FilePath] = sample;
            }

            // The alias shares the cached sample's data but has its own volume and playback state.
            v.Sound = Raylib.LoadSoundAlias(sample);
            Raylib.SetSoundVolume(v.Sound, volume);
            Raylib.PlaySound(v.Sound);
        }

        // A voice started during the global pause is held at once but not marked Paused, so
        // SetAllPaused(false) sets it going.
        if (allPaused)
        {
            PauseNative(v);
        }

        var id = nextVoice++;
        voices[id] = v;
        return id;
    }

    public void Stop(int voice)
    {
        if (voices.Remove(voice, out var v))
        {
            Release(v);
        }
    }

    public void SetPaused(int voice, bool paused)
    {
        if (!voices.TryGetValue(voice, out var v) || v.Paused == paused)
        {
            return;
        }

        v.Paused = paused;
        // Under the global pause only the wish is recorded; the native voice is already held, and
        // SetAllPaused reads the flag later.
        if (allPaused)
        {
            return;
        }

        if (paused)
        {
            PauseNative(v);
        }
        else
        {
            ResumeNative(v);
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (!voices.TryGetValue(voice, out var v))
        {
            return;
        }

        if (v.IsMusic)
        {
            Raylib.SetMusicVolume(v.Music, volume);
        }
        else
        {
            Raylib.SetSoundVolume(v.Sound, volume);
        }
    }

    public void SetLoop(int voice, bool loop)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            v.Loop = loop;
            // A stream repeats by its own flag, while a sound repeats only because Update sees
            // v.Loop and plays it again.
            if (v.IsMusic)
            {
                v.Music.Looping = loop;
            }
        }
    }

    /// <summary>
    /// Stays true for a paused voice, and for an ended one until the next Update removes it.
    /// </summary>
    public bool IsPlaying(int voice) => voices.ContainsKey(voice);

    public float GetTime(int voice)
    {
        if (!voices.TryGetValue(voice, out var v))
        {
            return 0f;
        }

        // Streams report their own position; for sounds it is the time Update has added up since
        // the last start.
        return v.IsMusic ? Raylib.GetMusicTimePlayed(v.Music) : v.Time;
    }

    public void SetAllPaused(bool paused)
    {
        if (allPaused == paused)
        {
            return;
        }

        allPaused = paused;
        foreach (var v in voices.Values)
        {
            // Already held by its own flag, and it must stay held when the global pause ends.
            if (v.Paused)
            {
                continue;
            }

            if (paused)
            {
                PauseNative(v);
            }
            else
            {
                ResumeNative(v);
            }
        }
    }

    public void Update(float unscaledDeltaSeconds)
    {
        foreach (var (id, v) in voices)
        {
            // A paused sound does not count as playing, so without this skip it would be restarted
            // or dropped as ended.
            if (v.Paused || allPaused)
            {
                continue;
            }

            if (v.IsMusic)
            {
                Raylib.UpdateMusicStream(v.Music);
                if (!Raylib.IsMusicStreamPlaying(v.Music))
                {
                    ended.Add(id);
                }

                continue;
            }

            v.Time += unscaledDeltaSeconds;
            if (Raylib.IsSoundPlaying(v.Sound))
            {
                continue;
            }

            if (v.Loop)
            {
                // Starting again from zero keeps GetTime within the current pass instead of
                // growing over all repeats.
                v.Time = 0f;
                Raylib.PlaySound(v.Sound);
            }
            else
            {
                ended.Add(id);
            }
        }

        foreach (var id in ended)
        {
            Stop(id);
        }

        ended.Clear();
    }

    /// <summary>
    /// Unloads the decoded sounds no voice is playing: called when a scene opens, so the sounds only
    /// the closed scene used do not pile up from chapter to chapter (a sound played again is read again).
    /// </summary>
    public void ReleaseIdleSamples()
    {
        foreach (var (path, sample) in samples)
        {
            var playing = false;
            foreach (var v in voices.Values)
            {
                // Paused voices count too, since their aliases still point into the sample's data.
                playing |= !v.IsMusic && v.Clip.FilePath == path;
            }

            if (!playing)
            {
                Raylib.UnloadSound(sample);
                idle.Add(path);
            }
        }

        foreach (var path in idle)
        {
            samples.Remove(path);
        }

        idle.Clear();
    }

    public void Shutdown()
    {
        // Order matters: aliases go before the samples they share, and both before the device
        // closes.
        foreach (var v in voices.Values)
        {
            Release(v);
        }

        voices.Clear();
        foreach (var s in samples.Values)
        {
            Raylib.UnloadSound(s);
        }

        samples.Clear();
        Raylib.CloseAudioDevice();
    }

    private int Unreadable(AudioClip clip)
    {
        // FilePath is not null here, because Play has already turned such clips away.
        unreadable.Add(clip.FilePath!);
        Log.Error($"Audio: cannot play \"{clip.FilePath}\"");
        return 0;
    }

    private static void PauseNative(Voice v)
    {
        if (v.IsMusic)
        {
            Raylib.PauseMusicStream(v.Music);
        }
        else
        {
            Raylib.PauseSound(v.Sound);
        }
    }

    private static void ResumeNative(Voice v)
    {
        if (v.IsMusic)
        {
            Raylib.ResumeMusicStream(v.Music);
        }
        else
        {
            Raylib.ResumeSound(v.Sound);
        }
    }

    /// <summary>
    /// Frees only the native side; the caller takes the voice out of the table, or it would be used
    /// after unloading.
    /// </summary>
    private static void Release(Voice v)
    {
        if (v.IsMusic)
        {
            Raylib.StopMusicStream(v.Music);
            Raylib.UnloadMusicStream(v.Music);
        }
        else
        {
            Raylib.StopSound(v.Sound);
            Raylib.UnloadSoundAlias(v.Sound);
        }
    }

    private sealed class Voice
    {
        public AudioClip Clip = null!;
        public Sound Sound;
        public Music Music;
        public bool IsMusic;
        public bool Loop;
        public bool Paused;
        /// <summary>
        /// Advanced for sounds only, and not while paused.
        /// </summary>
        public float Time;
    }
}
