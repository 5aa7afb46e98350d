/*
 * Measures one host step while looping interface sequences run. Setup must come first: it creates
 * the host that Run steps and queues the sequences on that world's tween runner.
 */
using System.Numerics;
using Lanternfall.Bench.Harness;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Tweening;

namespace Lanternfall.Bench.Tweening;

/// <summary>100 looping sequences of four items each (tweens, a punch, a callback).</summary>
public sealed class SequenceBenchmark : IBenchmark
{
    private HeadlessHost? host;

    public string Name => "tweens.tick.100-sequences";

    public Budget Budget => new(0.25, 0);

    public void Setup()
    {
        host = BenchWorld.Create();
        var runner = host.World.Tweens;
        for (var i = 0; i < 100; i++)
        {
            var rect = new SceneObject("panel", isInterface: true).RectTransform!;
            // Even panels restart and odd ones yoyo, 50 of each. The static callback captures
            // nothing, so the loop allocates no closure per sequence.
            runner.Sequence()
                .Append(rect.MoveAnchoredTo(new Vector2(i, 10f), 0.5f))
                .Join(rect.ResizeTo(Vector2.Zero, 0.4f))
                .Insert(0.2f, rect.PunchScale(new Vector3(0.2f), 0.3f))
                .AppendCallback(static () => { })
                .WithLoops(-1, i % 2 == 0 ? LoopType.Restart : LoopType.Yoyo);
        }
    }

    public void Run() => host!.Step();
}
