/*
 * Forwards to World.Current on each access, so values follow the world last created or stepped;
 * with none, access throws InvalidOperationException.
 */
namespace Lanternfall.Engine.Runtime;

/// <summary>Static access to the current world's frame time.</summary>
public static class Time
{
    public static float DeltaTime => World.Current.Time.DeltaTime;

    public static float UnscaledDeltaTime => World.Current.Time.UnscaledDeltaTime;

    public static float TimeScale
    {
        get => World.Current.Time.TimeScale;
        // Negative values are stored as 0; DeltaTime reflects the change from the next Step.
        set => World.Current.Time.TimeScale = value;
    }

    public static float TotalTime => World.Current.Time.Time;

    public static float UnscaledTime => World.Current.Time.UnscaledTime;

    public static int FrameCount => World.Current.Time.FrameCount;
}
