namespace Lanternfall.Engine.Audio;

/// <summary>Static access to the global pause of the current world's sound.</summary>
public static class AudioListener
{
    public static bool Pause
    {
        get => AudioSystem.Current.Paused;
        set => AudioSystem.Current.Paused = value;
    }
}
