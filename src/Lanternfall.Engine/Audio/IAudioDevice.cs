namespace Lanternfall.Engine.Audio;

/// <summary>
/// What plays sound. Each play gives a voice number (0 means nothing plays); the engine keeps the
/// play state in its sources and asks the device whether a voice is still sounding.
/// </summary>
public interface IAudioDevice
{
    /// <summary>False when no sound can be heard (the game still runs and keeps time).</summary>
    bool IsAvailable { get; }

    int Play(AudioClip clip, float volume, bool loop);

    void Stop(int voice);

    void SetPaused(int voice, bool paused);

    void SetVolume(int voice, float volume);

    void SetLoop(int voice, bool loop);

    /// <summary>True until the voice ends (a non-looping clip ran out) or is stopped; paused voices still play.</summary>
    bool IsPlaying(int voice);

    /// <summary>Seconds into the clip.</summary>
    float GetTime(int voice);

    /// <summary>Pauses or resumes every voice at once without touching their own pause.</summary>
    void SetAllPaused(bool paused);

    /// <summary>Once a frame, with the frame's real seconds (streams refill, silent devices advance).</summary>
    void Update(float unscaledDeltaSeconds);

    /// <summary>Releases every voice and loaded sample.</summary>
    void Shutdown();
}
