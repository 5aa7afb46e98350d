using System.Collections;
using Lanternfall.Bench.Harness;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Routines;

namespace Lanternfall.Bench.Engine;

/// <summary>
/// A steady frame (updates, routines waiting a frame or seconds, tweens running) must allocate nothing;
/// measured over 600 frames.
/// </summary>
public sealed class SteadyFrameAllocationBenchmark : IBenchmark
{
    private HeadlessHost? host;

    public string Name => "engine.frame.steady-allocation";

    public Budget Budget => Budget.Allocation(0);

    public int Iterations => 600;

    public void Setup()
    {
        host = BenchWorld.Create();
        for (var i = 0; i < 100; i++)
        {
            var o = new SceneObject("busy");
            o.AddComponent<EmptyUpdater>();
            var routines = o.AddComponent<RoutineOwner>();
            routines.StartRoutine(EveryFrame());
            routines.StartRoutine(EverySeconds(new WaitForSeconds(0.05f + (i * 0.001f))));
            routines.StartRoutine(EverySeconds(new WaitForSecondsRealtime(0.5f)));
        }

        SteadyTweens.Start(host, 100);
    }

    public void Run() => host!.Step();

    private static IEnumerator EveryFrame()
    {
        while (true)
        {
            yield return null;
        }
    }

    private static IEnumerator EverySeconds(object wait)
    {
        while (true)
        {
            yield return wait;
        }
    }

    /// <summary>Holds routines; it has no update of its own.</summary>
    public sealed class RoutineOwner : Component
    {
    }
}
