/*
 * Setup lays 1,000 box colliders on a grid of 40 columns and 25 rows and steps the host once; each
 * Run then queries the position of the next collider and has the hits written into one reused
 * buffer.
 */
using System.Numerics;
using Lanternfall.Bench.Harness;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Physics;

namespace Lanternfall.Bench.Physics;

/// <summary>A 2D point query over 1,000 colliders, as a tap on a busy stage does.</summary>
public sealed class PointQueryBenchmark : IBenchmark
{
    private readonly Collider2D[] buffer = new Collider2D[8];
    private HeadlessHost? host;
    private int query;

    public string Name => "physics.point-query.1000-colliders";

    public Budget Budget => Budget.Time(0.1);

    public void Setup()
    {
        host = BenchWorld.Create();
        for (var i = 0; i < 1000; i++)
        {
            var o = new SceneObject($"b{i}") { Layer = i % 4 };
            o.Transform.LocalPosition = new Vector3(i % 40, i / 40, 0f);
            o.AddComponent<BoxCollider2D>().Size = new Vector2(0.9f, 0.9f);
        }

        host.Step();
    }

    public void Run()
    {
        query++;
        // Walks the grid row by row and wraps after 1,000 calls: query 41 asks at (1, 1), where
        // collider b41 sits.
        Physics2D.OverlapPoint(new Vector2(query % 40, (query / 40) % 25), -1, buffer);
    }
}
