/*
 * Checks ray casts against box colliders: which box is hit, at what distance, and with what point
 * and normal. Each test builds its boxes through Box, fires a ray from or near the origin, and
 * compares the outcome with figures worked out from box centres and sizes. The constructor creates
 * the host before a test body makes its first scene object. Single casts and casts into a caller's
 * buffer both take a distance limit and a layer mask.
 */
using System.Numerics;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Physics;
using Casts = Lanternfall.Engine.Physics.Physics;

namespace Lanternfall.Engine.Tests.Physics;

public class RaycastTests : TestBase
{
    private readonly HeadlessHost host;

    public RaycastTests()
    {
        host = new HeadlessHost();
    }

    private static BoxCollider Box(string name, Vector3 at, Vector3 size, int layer = 0)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.LocalPosition = at;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void Nearest_hit_has_distance_point_and_normal()
    {
        var far = Box("far", new Vector3(0f, 0f, 10f), Vector3.One);
        // The box is two units deep around z = 5, so the ray meets its face at 5 - 1 = 4. The
        // farther box is made first, so returning the first one created would fail.
        var near = Box("near", new Vector3(0f, 0f, 5f), new Vector3(1f, 1f, 2f));
        _ = far;

        Assert.True(Casts.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), 100f, Casts.AllLayers, out var hit));
        Assert.Same(near, hit.Collider);
        Assert.Equal(4f, hit.Distance, 4);
        AssertNear(new Vector3(0f, 0f, 4f), hit.Point);
        AssertNear(-Vector3.UnitZ, hit.Normal);
        Assert.Same(near.SceneObject, hit.SceneObject);
    }

    /// <summary>
    /// The box is two units wide around z = 5, so its face is at 4. A limit of 3.9 falls short,
    /// while a limit of exactly 4 still counts as a hit.
    /// </summary>
    [Theory]
    [InlineData(3.9f, false)]
    [InlineData(4f, true)]
    public void Hits_beyond_the_distance_are_ignored(float maxDistance, bool expected)
    {
        Box("box", new Vector3(0f, 0f, 5f), Vector3.One * 2f);
        Assert.Equal(expected, Casts.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), maxDistance, Casts.AllLayers, out _));
    }

    [Fact]
    public void Turned_and_scaled_box_is_hit_on_its_world_shape()
    {
        var box = Box("box", new Vector3(0f, 0f, 10f), Vector3.One);
        box.Transform.LocalScale = new Vector3(4f, 1f, 1f);
        box.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);

        // Turned a quarter about y, the four-unit side lies along z: the near face is at z = 8.
        Assert.True(Casts.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), 100f, Casts.AllLayers, out var hit));
        Assert.Equal(8f, hit.Distance, 3);
        AssertNear(-Vector3.UnitZ, hit.Normal);
        // The turned box spans only -0.5 to 0.5 in x, so a ray at x = 1 passes it. Without the
        // turn it would span -2 to 2 and be hit.
        Assert.False(Casts.Raycast(new Ray(new Vector3(1f, 0f, 0f), Vector3.UnitZ), 100f, Casts.AllLayers, out _));
    }

    [Fact]
    public void Ray_starting_inside_a_box_does_not_hit_it()
    {
        Box("around", Vector3.Zero, Vector3.One * 4f);
        // The box reaches from -2 to 2 on each axis, so the ray leaves through the face at x = 2,
        // and that exit must not be reported.
        Assert.False(Casts.Raycast(new Ray(Vector3.Zero, Vector3.UnitX), 100f, Casts.AllLayers, out _));
    }

    [Fact]
    public void All_hits_come_nearest_first_within_layers_and_buffer()
    {
        // Created out of distance order, so a correct result can't come from creation order.
        var c = Box("c", new Vector3(0f, 0f, 30f), Vector3.One);
        var a = Box("a", new Vector3(0f, 0f, 10f), Vector3.One);
        var skipped = Box("skipped", new Vector3(0f, 0f, 15f), Vector3.One, layer: 2);
        var b = Box("b", new Vector3(0f, 0f, 20f), Vector3.One);
        _ = skipped;
        // Clears bit 2 and leaves the other layers in, which drops the box at z = 15.
        var mask = Casts.AllLayers & ~(1 << 2);
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        var buffer = new RaycastHit[8];
        var count = Casts.RaycastAll(ray, 100f, mask, buffer);
        Assert.Equal(new Collider[] { a, b, c }, buffer[..count].Select(h => h.Collider));

        var two = new RaycastHit[2];
        // A full buffer must keep the nearest hits: c was created first, yet it is the one left
        // out.
        Assert.Equal(2, Casts.RaycastAll(ray, 100f, mask, two));
        Assert.Equal(new Collider[] { a, b }, two.Select(h => h.Collider));

        // The faces are at 9.5 for a and 19.5 for b, so the limit of 15 leaves one hit. The masked
        // box, with its face at 14.5, would otherwise make it two.
        Assert.Equal(1, Casts.RaycastAll(ray, 15f, mask, buffer));
    }
}
