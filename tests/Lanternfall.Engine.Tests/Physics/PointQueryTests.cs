/*
 * Checks which colliders Physics2D.OverlapPoint finds at a point, after placing them with Box or
 * by hand. The queries run straight after objects change, with no frame between, so the results
 * must follow the current transforms, sizes and active states. The overload that fills a buffer is
 * checked for order, layer filter and capacity, and a grid of a thousand boxes shows that it
 * allocates nothing. The host is made first in each test, and the queries search its objects.
 */
using System.Numerics;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Physics;

namespace Lanternfall.Engine.Tests.Physics;

public class PointQueryTests : TestBase
{
    private readonly HeadlessHost host;
    /// <summary>
    /// Reused by the queries so that the test itself allocates nothing, and larger than the number
    /// of hits at any point tested with it.
    /// </summary>
    private readonly Collider2D[] buffer = new Collider2D[16];

    public PointQueryTests()
    {
        host = new HeadlessHost();
    }

    private static BoxCollider2D Box(string name, Vector2 at, Vector2 size, int layer = 0, SceneObject? parent = null)
    {
        var o = new SceneObject(name, parent) { Layer = layer };
        o.Transform.LocalPosition = new Vector3(at, 0f);
        var box = o.AddComponent<BoxCollider2D>();
        box.Size = size;
        return box;
    }

    [Fact]
    public void Box_follows_position_scale_and_roll_of_its_object_and_parents()
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
        parent.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        var box = Box("box", new Vector2(1f, 0f), new Vector2(1f, 1f), parent: parent);
        // The offset is in local units, so the parent's scale doubles it along with the position
        // and width; the box spans x 12 to 14.
        box.Offset = new Vector2(0.5f, 0f);

        // Centre at 10 + 2 * (1 + 0.5) = 13, two wide and one high.
        Assert.Same(box, Physics2D.OverlapPoint(new Vector2(13.9f, 0.4f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(14.1f, 0f)));

        // A quarter turn of the parent: the long side now runs along y.
        parent.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        // The centre has swung from (13, 0) to (10, 3), and the box now covers y 2 to 4.
        Assert.Same(box, Physics2D.OverlapPoint(new Vector2(10f, 3.9f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(13f, 0f)));
    }

    [Fact]
    public void Circle_radius_grows_with_the_larger_scale()
    {
        var o = new SceneObject("c");
        o.Transform.LocalScale = new Vector3(1f, 3f, 1f);
        var circle = o.AddComponent<CircleCollider2D>();
        circle.Radius = 1f;

        // The radius is 1 * 3 = 3 in all directions, so 2.9 along x is inside although the x scale
        // is 1. The point (2.2, 2.2) is about 3.11 away: within the bounds but outside the circle.
        Assert.Same(circle, Physics2D.OverlapPoint(new Vector2(2.9f, 0f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(2.2f, 2.2f)));
    }

    [Fact]
    public void Buffer_gets_every_hit_in_creation_order_filtered_by_layer()
    {
        // Hits come in the order of creation, so "late", made first here, is expected before
        // "early" whatever the names suggest.
        var late = Box("late", Vector2.Zero, new Vector2(4f, 4f));
        var early = Box("early", Vector2.Zero, new Vector2(2f, 2f), layer: 3);
        var elsewhere = Box("elsewhere", new Vector2(10f, 0f), Vector2.One);
        var hidden = Box("hidden", Vector2.Zero, Vector2.One);
        hidden.SceneObject.SetActive(false);
        _ = elsewhere;

        var count = Physics2D.OverlapPoint(Vector2.Zero, Physics2D.AllLayers, buffer);
        Assert.Equal(new Collider2D[] { late, early }, buffer[..count]);

        // The mask has one bit for each layer, so 1 << 3 lets through just the box on layer 3.
        count = Physics2D.OverlapPoint(Vector2.Zero, 1 << 3, buffer);
        Assert.Equal(new Collider2D[] { early }, buffer[..count]);

        // A buffer that is too small is no error: it is filled, and the count stops at its length.
        var tiny = new Collider2D[1];
        Assert.Equal(1, Physics2D.OverlapPoint(Vector2.Zero, Physics2D.AllLayers, tiny));
        Assert.Same(late, tiny[0]);
    }

    [Fact]
    public void Moving_after_a_query_is_seen_by_the_next_query()
    {
        var box = Box("box", Vector2.Zero, Vector2.One);
        Assert.Same(box, Physics2D.OverlapPoint(Vector2.Zero));

        box.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));

        // Now 11 wide around x = 5, the box reaches from -0.5 to 10.5 and covers the origin again
        // without having moved.
        box.Size = new Vector2(11f, 1f);
        Assert.Same(box, Physics2D.OverlapPoint(Vector2.Zero));

        box.Enabled = false;
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
    }

    private int RunQueries(int queries)
    {
        var total = 0;
        for (var q = 0; q < queries; q++)
        {
            // Walks the centres of a grid 40 wide and 25 high, starting over after 1000 queries.
            // With one box on each grid point, the total equals the number of queries.
            total += Physics2D.OverlapPoint(new Vector2(q % 40, (q / 40) % 25), -1, buffer);
        }

        return total;
    }

    [Fact]
    public void Thousand_colliders_answer_a_point_query_without_allocating()
    {
        for (var i = 0; i < 1000; i++)
        {
            // The integer division gives rows of 40. Boxes of 0.9 on a spacing of 1 leave gaps, so
            // a grid point lies in exactly one of them.
            Box($"b{i}", new Vector2(i % 40, i / 40), new Vector2(0.9f, 0.9f), layer: i % 4);
        }

        // Its time is the bench's physics.point-query.1000-colliders budget.
        Assert.Equal(2000, RunQueries(2000));
        // The 2000 queries before this, two rounds of the grid, have already done any one-time
        // setup, so just the steady cost is measured.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var found = RunQueries(500);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(500, found);
        Assert.Equal(0, allocated);

    }
}
