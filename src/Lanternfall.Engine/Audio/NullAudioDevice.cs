/*
 * Simulates playback by counting time for each voice, with no sound output. Play adds an entry
 * under a new number, Update advances the entries and removes those whose clip has run out, and an
 * entry's presence in the dictionary is what IsPlaying reports. Calls with an unknown or ended
 * voice number do nothing or return 0 or false.
 */
namespace Lanternfall.Engine.Audio;

/// <summary>
/// A device that plays nothing but keeps each voice's time, so play state and clip ends behave
/// as with sound (headless runs, tests, machines without a sound card).
/// </summary>
public sealed class NullAudioDevice : IAudioDevice
{
    private readonly Dictionary<int, VoiceState> voices = new();
    private readonly List<int> finished = new();
    /// <summary>
    /// Starts at 1 because voice 0 means that nothing plays.
    /// </summary>
    private int nextVoice = 1;
    private bool allPaused;

    public bool IsAvailable => false;

    public int ActiveVoices => voices.Count;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var id = nextVoice++;
        voices[id] = new VoiceState { Clip = clip, Volume = volume, Loop = loop };
        return id;
    }

    public void Stop(int voice) => voices.Remove(voice);

    public void SetPaused(int voice, bool paused)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            v.Paused = paused;
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            v.Volume = volume;
        }
    }

    public float VolumeOf(int voice) => voices.TryGetValue(voice, out var v) ? v.Volume : 0f;

    public void SetLoop(int voice, bool loop)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            v.Loop = loop;
        }
    }

    public bool IsPlaying(int voice) => voices.ContainsKey(voice);

    public float GetTime(int voice) => voices.TryGetValue(voice, out var v) ? v.Time : 0f;

    /// <summary>
    /// Kept apart from each voice's own flag, so lifting the global pause leaves individually
    /// paused voices paused.
    /// </summary>
    public void SetAllPaused(bool paused) => allPaused = paused;

    public void Update(float unscaledDeltaSeconds)
    {
        if (allPaused)
        {
            return;
        }

        foreach (var (id, v) in voices)
        {
            if (v.Paused)
            {
                continue;
            }

            v.Time += unscaledDeltaSeconds;
            if (v.Time < v.Clip.Length)
            {
                continue;
            }

            // A looping clip of zero length ends like any other, because a remainder by 0 would
            // make its time NaN.
            if (v.Loop && v.Clip.Length > 0f)
            {
                // Keeps the overshoot so loops do not drift: a 2 s clip at 1.9 s advanced by 0.3 s
                // lands at 0.2 s.
                v.Time %= v.Clip.Length;
            }
            else
            {
                // Ended voices are collected and removed after the loop, so the dictionary is not
                // changed while it is being enumerated.
                finished.Add(id);
            }
        }

        foreach (var id in finished)
        {
            voices.Remove(id);
        }

        finished.Clear();
    }

    /// <summary>
    /// The voice counter is not reset, so numbers from before a shutdown are not handed out again
    /// straight away.
    /// </summary>
    public void Shutdown() => voices.Clear();

    /// <summary>
    /// Being a class, an entry can be changed through the looked-up reference without storing it
    /// back.
    /// </summary>
    private sealed class VoiceState
    {
        public AudioClip Clip = null!;
        public float Volume;
        public float Time;
        public bool Loop;
        public bool Paused;
    }
}
