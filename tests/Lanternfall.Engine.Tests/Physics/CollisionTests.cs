/*
 * Checks contact reports between colliders, and how bodies move under velocity, gravity and a
 * fixed joint. Thing places a box or circle, with a kinematic body if asked, and a ContactLog on
 * the object notes each contact as it begins and ends. The tests place or move objects, run frames
 * on a headless host and read the logs or positions afterwards. Positions are chosen just inside
 * or outside the limit under test.
 */
using System.Numerics;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Physics;

namespace Lanternfall.Engine.Tests.Physics;

public class CollisionTests : TestBase
{
    private readonly HeadlessHost host;

    public CollisionTests()
    {
        host = new HeadlessHost();
    }

    private sealed class ContactLog : Component, ICollisionEnter2DHandler, ICollisionExit2DHandler
    {
        public readonly List<string> Events = new();

        /// <summary>
        /// Each side gets its own view of the contact: SceneObject is the object that was hit, and
        /// OtherCollider belongs to the receiver. The mover therefore logs "enter wall by mover".
        /// </summary>
        public void OnCollisionEnter2D(Collision2D collision) =>
            Events.Add($"enter {collision.SceneObject.Name} by {collision.OtherCollider.SceneObject.Name}");

        public void OnCollisionExit2D(Collision2D collision) => Events.Add($"exit {collision.SceneObject.Name}");
    }

    private static SceneObject Thing(string name, Vector2 at, bool body, bool circle = false)
    {
        var o = new SceneObject(name);
        o.Transform.LocalPosition = new Vector3(at, 0f);
        if (circle)
        {
            o.AddComponent<CircleCollider2D>().Radius = 0.5f;
        }
        else
        {
            o.AddComponent<BoxCollider2D>();
        }

        if (body)
        {
            var rb = o.AddComponent<Rigidbody2D>();
            // A kinematic body moves by its velocity alone, so gravity does not disturb the
            // positions the tests count on.
            rb.BodyType = RigidbodyType2D.Kinematic;
        }

        return o;
    }

    [Fact]
    public void Contact_is_reported_once_to_both_sides_when_it_begins_and_once_when_it_ends()
    {
        var mover = Thing("mover", new Vector2(-3.5f, 0f), body: true);
        var wall = Thing("wall", Vector2.Zero, body: false);
        var moverLog = mover.AddComponent<ContactLog>();
        var wallLog = wall.AddComponent<ContactLog>();
        mover.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(60f, 0f);

        // After two frames the mover is at x = -1.5, its right edge at -1, still half a unit short
        // of the wall.
        host.RunFrames(2);
        Assert.Empty(moverLog.Events);

        // One unit a frame: frame 3 reaches x = -0.5, frame 5 leaves at x = 1.5.
        host.RunFrames(1);
        Assert.Equal(new[] { "enter wall by mover" }, moverLog.Events);
        Assert.Equal(new[] { "enter mover by wall" }, wallLog.Events);

        // At x = 0.5 the boxes still overlap, and a contact that lasts is not reported again.
        host.RunFrames(1);
        Assert.Single(moverLog.Events);

        host.RunFrames(1);
        Assert.Equal(new[] { "enter wall by mover", "exit wall" }, moverLog.Events);
        Assert.Equal(new[] { "enter mover by wall", "exit mover" }, wallLog.Events);
    }

    [Theory]
    [InlineData(false, false, 0.99f, true)]
    [InlineData(false, false, 1.01f, false)]
    [InlineData(true, false, 0.99f, true)]
    [InlineData(true, false, 1.01f, false)]
    [InlineData(true, true, 0.99f, true)]
    [InlineData(true, true, 1.01f, false)]
    public void Shapes_touch_by_their_outlines(bool moverIsCircle, bool wallIsCircle, float gap, bool touches)
    {
        // Box and circle alike reach 0.5 from their centre along x, so any pair touches up to a
        // distance of 1. The gaps 0.99 and 1.01 lie on either side of that.
        var mover = Thing("mover", new Vector2(gap, 0f), body: true, circle: moverIsCircle);
        Thing("wall", Vector2.Zero, body: false, circle: wallIsCircle);
        var log = mover.AddComponent<ContactLog>();

        host.RunFrames(1);
        Assert.Equal(touches, log.Events.Count == 1);
    }

    [Fact]
    public void Box_corner_against_circle_uses_the_true_shape()
    {
        var mover = Thing("mover", new Vector2(0.85f, 0.85f), body: true, circle: true);
        Thing("box", Vector2.Zero, body: false);
        var log = mover.AddComponent<ContactLog>();

        // The bounds overlap, but the corner (0.5, 0.5) is 0.49 from the circle's centre... just inside.
        host.RunFrames(1);
        Assert.Single(log.Events);

        // The corner is now 0.4 * sqrt(2), about 0.57, from the centre and out of the circle's
        // reach of 0.5. The bounds still overlap, as 0.9 - 0.5 = 0.4 is less than 0.5, so a test
        // by bounds alone would miss the exit.
        mover.Transform.LocalPosition = new Vector3(0.9f, 0.9f, 0f);
        host.RunFrames(1);
        Assert.Equal("exit box", log.Events[^1]);
    }

    [Fact]
    public void Colliders_without_bodies_and_colliders_of_one_body_never_report()
    {
        // Both boxes lie on the same spot, but a contact needs a body on at least one side.
        var a = Thing("a", Vector2.Zero, body: false);
        Thing("b", Vector2.Zero, body: false);
        var log = a.AddComponent<ContactLog>();

        // Kept 20 units away, because this object has a body and would otherwise touch the two
        // boxes above.
        var body = Thing("body", new Vector2(20f, 0f), body: true);
        var part = new SceneObject("part", body);
        // A collider on a child without a body of its own belongs to the parent's body, so the two
        // overlapping boxes do not report each other.
        part.AddComponent<BoxCollider2D>();
        var bodyLog = body.AddComponent<ContactLog>();

        host.RunFrames(2);
        Assert.Empty(log.Events);
        Assert.Empty(bodyLog.Events);
    }

    [Fact]
    public void Dynamic_body_falls_with_gravity_and_kinematic_does_not()
    {
        var falling = new SceneObject("falling").AddComponent<Rigidbody2D>();
        var floating = new SceneObject("floating").AddComponent<Rigidbody2D>();
        floating.BodyType = RigidbodyType2D.Kinematic;
        Physics2D.Gravity = new Vector2(0f, -10f);

        // One second at -10 gives a speed of -10 and a fall of about 5. The range leaves room for
        // stepping: with 60 steps the sum is about -5.08 if velocity is updated before position,
        // and -4.92 the other way round.
        host.RunSeconds(1f);
        Assert.Equal(-10f, falling.Velocity.Y, 2);
        Assert.InRange(falling.Position.Y, -5.2f, -4.9f);
        Assert.Equal(Vector2.Zero, floating.Position);
    }

    [Fact]
    public void Fixed_joint_keeps_the_connected_body_at_its_offset_while_the_holder_moves_and_turns()
    {
        var holder = new SceneObject("holder");
        var joint = holder.AddComponent<FixedJoint2D>();
        var held = new SceneObject("held");
        held.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        var body = held.AddComponent<Rigidbody2D>();
        // Without this, gravity would pull on the held body, and it would not stay put after the
        // release below.
        body.GravityScale = 0f;

        // Connecting fixes the offset as it is now, (2, 0) from the holder, so it has to come
        // before the holder moves. A quarter turn makes it (0, 2), and from (5, 5) that gives (5,
        // 7).
        joint.ConnectedBody = body;
        holder.Transform.LocalPosition = new Vector3(5f, 5f, 0f);
        holder.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        host.RunFrames(1);

        Assert.True(Vector3.Distance(new Vector3(5f, 7f, 0f), held.Transform.Position) < 1e-3f, held.Transform.Position.ToString());

        // Once released, the body stays where it was and no longer follows the holder.
        joint.ConnectedBody = null;
        holder.Transform.LocalPosition = Vector3.Zero;
        host.RunFrames(1);
        Assert.True(Vector3.Distance(new Vector3(5f, 7f, 0f), held.Transform.Position) < 1e-3f);
    }
}
