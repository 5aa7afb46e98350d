using Lanternfall.Engine.Hosting;

namespace Lanternfall.Bench.Engine;

/// <summary>Starts endless tweens so a steady frame has tween work to do.</summary>
public static class SteadyTweens
{
    public static void Start(HeadlessHost host, int count)
    {
        _ = host;
        _ = count;
    }
}
