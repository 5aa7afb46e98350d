/*
 * Measures one host step while many transform tweens run. Setup builds the world and starts the
 * tweens, so Run must come after it and times the step alone.
 */
using System.Numerics;
using Lanternfall.Bench.Harness;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Tweening;

namespace Lanternfall.Bench.Tweening;

/// <summary>A frame with 1,000 tweens playing (mixed kinds and eases) and nothing else.</summary>
public sealed class RunningTweensBenchmark : IBenchmark
{
    private const int TweenCount = 1000;
    private HeadlessHost? host;

    public string Name => "tweens.tick.1000-running";

    public Budget Budget => new(0.5, 0);

    public void Setup()
    {
        host = BenchWorld.Create();
        var eases = Enum.GetValues<Ease>();
        for (var i = 0; i < TweenCount; i++)
        {
            var o = new SceneObject("tweened");
            var ease = eases[i % eases.Length];
            // The remainder spreads the kinds almost evenly: 334 moves, 333 scales and 333
            // rotations. Looping keeps later steps as loaded as the first, though the durations
            // differ.
            Tween tween = (i % 3) switch
            {
                0 => o.Transform.MoveLocalTo(new Vector3(i, 2f, 0f), 1f),
                1 => o.Transform.ScaleTo(1.5f, 0.8f),
                _ => o.Transform.RotateTo(new Vector3(0f, 0f, 90f), 1.2f),
            };
            tween.WithEase(ease).WithLoops(-1, LoopType.Yoyo);
        }
    }

    public void Run() => host!.Step();
}
