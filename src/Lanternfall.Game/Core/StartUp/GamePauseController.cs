using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Runtime;

namespace Lanternfall.Game.Core;

/// <summary>Stops and resumes game time and all sound; one resume undoes any number of pauses.</summary>
public static class GamePauseController
{
    public static void Pause()
    {
        Time.TimeScale = 0f;
        AudioSystem.Current.Paused = true;
    }

    public static void Unpause()
    {
        Time.TimeScale = 1f;
        AudioSystem.Current.Paused = false;
    }
}
