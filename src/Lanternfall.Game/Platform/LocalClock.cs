using Lanternfall.Engine.Statics;

namespace Lanternfall.Game.Platform;

/// <summary>The device's local date and time; tests and tools put their own clock here.</summary>
public static class LocalClock
{
    private static Func<DateTime>? now;

    static LocalClock()
    {
        StaticState.Register(typeof(LocalClock), static () => now = null);
    }

    public static DateTime Now => now?.Invoke() ?? DateTime.Now;

    /// <summary>Replaces the clock (null: the device's clock again).</summary>
    public static void Use(Func<DateTime>? clock) => now = clock;
}
