/*
 * Keeps the lists that both ray or point queries and contact detection read, with one cache of
 * world shapes shared between them. Bodies and joints enter through Add when enabled and leave
 * through Remove when disabled. Queries call EnsureShapes before they look at a collider's bounds.
 * Tick integrates bodies, holds joints, refreshes the shapes, and then FindContacts compares the
 * pairs overlapping now with those remembered in contacts. Report calls the handlers last, from
 * the began and ended lists that FindContacts filled.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Runtime;

namespace Lanternfall.Engine.Physics;

/// <summary>
/// The live colliders, bodies and joints of one world. Colliders are kept in order of instance id
/// (creation order), which is the order queries report them in. World shapes are cached and only
/// recomputed after a transform, parent or shape changed, so repeated queries stay cheap. Each frame,
/// after the updates, it moves bodies, holds joints and reports contacts that began or ended.
/// </summary>
public sealed class PhysicsRegistry : IFrameSystem
{
    private readonly List<Collider2D> colliders2D = new();
    private readonly List<Collider> colliders3D = new();
    private readonly List<Rigidbody2D> bodies = new();
    private readonly List<FixedJoint2D> joints = new();
    /// <summary>
    /// Colliders that have an active body, in instance id order; rebuilt by EnsureShapes and used
    /// as the moving side of contact pairs.
    /// </summary>
    private readonly List<Collider2D> bodied = new();
    /// <summary>
    /// Pairs touching as of the last tick, by Key. It lives across ticks, which is how a lasting
    /// contact is told from a new one.
    /// </summary>
    private readonly Dictionary<long, Contact> contacts = new();
    private readonly List<long> endedKeys = new();
    private readonly List<(Collider2D A, Collider2D B)> began = new();
    private readonly List<(Collider2D A, Collider2D B)> ended = new();
    private readonly World world;
    private int shapesVersion = -1;
    private bool shapesChanged = true;
    /// <summary>
    /// Number of the current detection pass. A contact not stamped with it was not seen in this
    /// pass; only equality is tested, so wrapping round does no harm.
    /// </summary>
    private int contactStamp;

    private PhysicsRegistry(World world)
    {
        this.world = world;
    }

    /// <summary>World units per second squared, applied to dynamic bodies.</summary>
    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    public int Collider2DCount => colliders2D.Count;

    public int Collider3DCount => colliders3D.Count;

    /// <summary>The registry of a world, created (and scheduled after the updates) on first use.</summary>
    public static PhysicsRegistry For(World world)
    {
        var registry = world.GetSystem<PhysicsRegistry>();
        if (registry is null)
        {
            registry = new PhysicsRegistry(world);
            world.AddSystem(FramePhase.AfterUpdate, registry);
        }

        return registry;
    }

    /// <summary>Fills the buffer with colliders containing the point whose layer is in the mask; returns how many.</summary>
    public int OverlapPoint(Vector2 point, int layerMask, Collider2D[] buffer)
    {
        EnsureShapes();
        var count = 0;
        // Stops once the buffer is full, so the colliders with the lowest instance ids are the
        // ones kept.
        for (var i = 0; i < colliders2D.Count && count < buffer.Length; i++)
        {
            var c = colliders2D[i];
            if (InMask(c.SceneObject.Layer, layerMask) && Inside(c, point))
            {
                buffer[count++] = c;
            }
        }

        return count;
    }

    public Collider2D? OverlapPoint(Vector2 point, int layerMask)
    {
        EnsureShapes();
        for (var i = 0; i < colliders2D.Count; i++)
        {
            var c = colliders2D[i];
            if (InMask(c.SceneObject.Layer, layerMask) && Inside(c, point))
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>The nearest collider the ray enters within the distance.</summary>
    public bool Raycast(Ray ray, float maxDistance, int layerMask, out RaycastHit hit)
    {
        EnsureShapes();
        hit = default;
        var found = false;
        for (var i = 0; i < colliders3D.Count; i++)
        {
            var c = colliders3D[i];
            if (!InMask(c.SceneObject.Layer, layerMask) || !c.Intersect(ray, out var distance, out var normal))
            {
                continue;
            }

            // A default hit has distance 0, so found must be checked before comparing. The strict
            // comparison leaves a tie with the collider created first.
            if (distance <= maxDistance && (!found || distance < hit.Distance))
            {
                hit = new RaycastHit(c, distance, ray.GetPoint(distance), normal);
                found = true;
            }
        }

        return found;
    }

    /// <summary>
    /// Every collider the ray enters within the distance, nearest first (equal distances in creation
    /// order); when there are more than the buffer holds, the nearest ones are kept.
    /// </summary>
    public int RaycastAll(Ray ray, float maxDistance, int layerMask, RaycastHit[] buffer)
    {
        EnsureShapes();
        var count = 0;
        for (var i = 0; i < colliders3D.Count; i++)
        {
            var c = colliders3D[i];
            if (!InMask(c.SceneObject.Layer, layerMask) || !c.Intersect(ray, out var distance, out var normal) || distance > maxDistance)
            {
                continue;
            }

            // Insertion sort from the back. Only strictly greater distances are passed, so equal
            // hits stay in creation order.
            var at = count;
            while (at > 0 && buffer[at - 1].Distance > distance)
            {
                at--;
            }

            // Farther than everything in a full buffer, so it is dropped. An empty buffer also
            // ends here for each hit, and the result is 0.
            if (at >= buffer.Length)
            {
                continue;
            }

            // Shifts the tail up one slot, losing the farthest hit when full. With two slots
            // holding 3 and 5, a hit at 4 gives at = 1 and last = 1: nothing shifts, 5 is
            // overwritten and count stays 2.
            var last = Math.Min(count, buffer.Length - 1);
            for (var k = last; k > at; k--)
            {
                buffer[k] = buffer[k - 1];
            }

            buffer[at] = new RaycastHit(c, distance, ray.GetPoint(distance), normal);
            count = Math.Min(count + 1, buffer.Length);
        }

        return count;
    }

    void IFrameSystem.Tick(World w)
    {
        var dt = w.Time.DeltaTime;
        for (var i = 0; i < bodies.Count; i++)
        {
            bodies[i].Integrate(Gravity, dt);
        }

        // Joints come after integration so that the held position and velocity replace what the
        // connected body has just computed for itself.
        for (var i = 0; i < joints.Count; i++)
        {
            joints[i].Hold();
        }

        // Bodies and joints have moved by now; testing contacts before this refresh would use the
        // places from before the move.
        EnsureShapes();
        FindContacts();
        Report();
    }

    /// <summary>
    /// Forces the next EnsureShapes to rebuild even when the world's TransformVersion has not
    /// moved.
    /// </summary>
    internal void MarkShapesChanged() => shapesChanged = true;

    internal void Add(Collider2D c)
    {
        InsertById(colliders2D, c);
        shapesChanged = true;
    }

    internal void Remove(Collider2D c)
    {
        colliders2D.Remove(c);
        shapesChanged = true;
    }

    internal void Add(Collider c)
    {
        InsertById(colliders3D, c);
        shapesChanged = true;
    }

    internal void Remove(Collider c)
    {
        colliders3D.Remove(c);
        shapesChanged = true;
    }

    internal void Add(Rigidbody2D body)
    {
        InsertById(bodies, body);
        // A body coming or going changes which colliders have a CachedBody, so the cache is stale
        // although no shape moved.
        shapesChanged = true;
    }

    internal void Remove(Rigidbody2D body)
    {
        bodies.Remove(body);
        shapesChanged = true;
    }

    /// <summary>
    /// Joints are not part of the shape cache, so it is not marked here.
    /// </summary>
    internal void Add(FixedJoint2D joint) => InsertById(joints, joint);

    internal void Remove(FixedJoint2D joint) => joints.Remove(joint);

    /// <summary>
    /// Tests one bit per layer: layer 3 looks at bit value 8. A mask of -1 has every bit set and
    /// accepts all layers.
    /// </summary>
    private static bool InMask(int layer, int mask) => (mask & (1 << layer)) != 0;

    /// <summary>
    /// The bounds, edges included, cheaply reject most points before the exact shape test. Both
    /// rely on shapes refreshed by EnsureShapes.
    /// </summary>
    private static bool Inside(Collider2D c, Vector2 p) =>
        p.X >= c.BoundsMin.X && p.X <= c.BoundsMax.X && p.Y >= c.BoundsMin.Y && p.Y <= c.BoundsMax.Y
        && c.ContainsWorldPoint(p);

    private static void InsertById<T>(List<T> list, T item)
        where T : EngineObject
    {
        // Adding twice must not list an item twice, or it would be integrated or reported twice.
        if (list.Contains(item))
        {
            return;
        }

        // Walks back from the end, where newly created items belong. Adding id 7 to 2, 5, 9 passes
        // 9 and inserts at index 2; an older object enabled again finds its old place the same
        // way.
        var at = list.Count;
        while (at > 0 && list[at - 1].InstanceId > item.InstanceId)
        {
            at--;
        }

        list.Insert(at, item);
    }

    private void EnsureShapes()
    {
        if (!shapesChanged && shapesVersion == world.TransformVersion)
        {
            return;
        }

        bodied.Clear();
        for (var i = 0; i < colliders2D.Count; i++)
        {
            var c = colliders2D[i];
            c.UpdateWorldShape();
            var body = c.AttachedRigidbody;
            // An inactive body counts as no body: its colliders can still be touched by others but
            // start no pairs of their own.
            c.CachedBody = body is not null && body.IsActiveAndEnabled ? body : null;
            if (c.CachedBody is not null)
            {
                bodied.Add(c);
            }
        }

        for (var i = 0; i < colliders3D.Count; i++)
        {
            colliders3D[i].UpdateWorldShape();
        }

        shapesVersion = world.TransformVersion;
        shapesChanged = false;
    }

    private void FindContacts()
    {
        contactStamp++;
        for (var i = 0; i < bodied.Count; i++)
        {
            var a = bodied[i];
            // Simulated is read on each pass, not cached in EnsureShapes, because setting it does
            // not mark the shapes changed. Switching it off leaves the body's contacts unstamped,
            // so they end.
            if (!a.CachedBody!.Simulated)
            {
                continue;
            }

            for (var j = 0; j < colliders2D.Count; j++)
            {
                var b = colliders2D[j];
                // Skips the collider itself, colliders of the same body and bodies not simulated.
                // The id check makes two bodied colliders meet once: with ids 3 and 8, the pass
                // for 3 tests the pair and the pass for 8 skips it. A collider without a body
                // never takes the a side, so it is tested whatever its id.
                if (b == a || (b.CachedBody is not null && (b.CachedBody == a.CachedBody || !b.CachedBody.Simulated || b.InstanceId < a.InstanceId)))
                {
                    continue;
                }

                if (!Shapes2D.Overlap(a, b))
                {
                    continue;
                }

                var key = Key(a, b);
                // The reference points into the dictionary's storage, so nothing may be added to
                // or removed from contacts until the stamp is written.
                ref var contact = ref CollectionsMarshal.GetValueRefOrAddDefault(contacts, key, out var existed);
                if (!existed)
                {
                    contact.A = a;
                    contact.B = b;
                    began.Add((a, b));
                }

                contact.Stamp = contactStamp;
            }
        }

        // Catches pairs that moved apart as well as pairs whose collider left the lists, since
        // neither was stamped in this pass.
        foreach (var (key, contact) in contacts)
        {
            if (contact.Stamp != contactStamp)
            {
                endedKeys.Add(key);
                ended.Add((contact.A, contact.B));
            }
        }

        for (var i = 0; i < endedKeys.Count; i++)
        {
            contacts.Remove(endedKeys[i]);
        }

        endedKeys.Clear();
    }

    /// <summary>
    /// Runs after detection is complete, so handlers may add, remove or move colliders; the effect
    /// on contacts shows at the next tick. Each side gets a Collision2D with the other collider
    /// first.
    /// </summary>
    private void Report()
    {
        for (var i = 0; i < began.Count; i++)
        {
            var (a, b) = began[i];
            SendEnter(a, new Collision2D(b, a));
            SendEnter(b, new Collision2D(a, b));
        }

        for (var i = 0; i < ended.Count; i++)
        {
            var (a, b) = ended[i];
            SendExit(a, new Collision2D(b, a));
            SendExit(b, new Collision2D(a, b));
        }

        began.Clear();
        ended.Clear();
    }

    private static void SendEnter(Collider2D receiver, Collision2D collision)
    {
        // An earlier handler in the same report may have destroyed the receiver. The surviving
        // side is still told.
        if (receiver.IsDestroyed)
        {
            return;
        }

        SendEnterTo(receiver.SceneObject, collision);
        var bodyObject = receiver.CachedBody?.SceneObject;
        // A collider on a child object also informs its body's object; when both are the same
        // object, this check prevents a second call.
        if (bodyObject is not null && bodyObject != receiver.SceneObject)
        {
            SendEnterTo(bodyObject, collision);
        }
    }

    private static void SendEnterTo(SceneObject o, Collision2D collision)
    {
        var list = o.Components;
        for (var i = 0; i < list.Count; i++)
        {
            // Enabled state is checked just before each call, so a component switched off by an
            // earlier handler is not called.
            if (list[i] is ICollisionEnter2DHandler handler && list[i].IsActiveAndEnabled)
            {
                handler.OnCollisionEnter2D(collision);
            }
        }
    }

    private static void SendExit(Collider2D receiver, Collision2D collision)
    {
        if (receiver.IsDestroyed)
        {
            return;
        }

        SendExitTo(receiver.SceneObject, collision);
        var bodyObject = receiver.CachedBody?.SceneObject;
        if (bodyObject is not null && bodyObject != receiver.SceneObject)
        {
            SendExitTo(bodyObject, collision);
        }
    }

    private static void SendExitTo(SceneObject o, Collision2D collision)
    {
        var list = o.Components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is ICollisionExit2DHandler handler && list[i].IsActiveAndEnabled)
            {
                handler.OnCollisionExit2D(collision);
            }
        }
    }

    /// <summary>
    /// Gives the same key for either order of the pair: ids 7 and 3 both ways give 3 in the upper
    /// 32 bits and 7 in the lower. The uint cast stops a negative id from spreading its sign into
    /// the upper half.
    /// </summary>
    private static long Key(Collider2D a, Collider2D b)
    {
        var low = Math.Min(a.InstanceId, b.InstanceId);
        var high = Math.Max(a.InstanceId, b.InstanceId);
        return ((long)low << 32) | (uint)high;
    }

    private struct Contact
    {
        public Collider2D A;
        public Collider2D B;
        public int Stamp;
    }
}
