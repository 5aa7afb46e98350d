/*
 * Logs the clip names passed to Play and leaves voice timing to an inner NullAudioDevice, so
 * sources see clips progress and end as they do there.
 */
namespace Lanternfall.Engine.Audio;

/// <summary>A silent device that remembers the name of every clip it was asked to play.</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    private readonly NullAudioDevice inner = new();

    /// <summary>
    /// Names stay in call order with repeats kept; neither Stop nor Shutdown clears them.
    /// </summary>
    public List<string> Played { get; } = new();

    /// <summary>
    /// Mirrors the last global pause request, which the inner device does not expose.
    /// </summary>
    public bool AllPaused { get; private set; }

    public bool IsAvailable => false;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        Played.Add(clip.Name);
        return inner.Play(clip, volume, loop);
    }

    public void Stop(int voice) => inner.Stop(voice);

    public void SetPaused(int voice, bool paused) => inner.SetPaused(voice, paused);

    public void SetVolume(int voice, float volume) => inner.SetVolume(voice, volume);

    public void SetLoop(int voice, bool loop) => inner.SetLoop(voice, loop);

    public bool IsPlaying(int voice) => inner.IsPlaying(voice);

    public float GetTime(int voice) => inner.GetTime(voice);

    public void SetAllPaused(bool paused)
    {
        AllPaused = paused;
        inner.SetAllPaused(paused);
    }

    public void Update(float unscaledDeltaSeconds) => inner.Update(unscaledDeltaSeconds);

    public void Shutdown() => inner.Shutdown();
}
