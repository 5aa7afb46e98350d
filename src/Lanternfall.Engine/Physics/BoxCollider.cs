/*
 * Tests a ray against a box by carrying the ray into the object's local space, where the box lines
 * up with the axes, and clipping it against three pairs of planes. UpdateWorldShape stores the
 * matrices that Intersect reads, so it has to run after the object moves and before the next test.
 */
using System.Numerics;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Serialization;

namespace Lanternfall.Engine.Physics;

/// <summary>A box around a local centre, turned, scaled and moved with its object.</summary>
public sealed class BoxCollider : Collider
{
    [Saved]
    private Vector3 center;

    [Saved]
    private Vector3 size = Vector3.One;

    private Matrix4x4 worldToLocal = Matrix4x4.Identity;
    private Matrix4x4 normalToWorld = Matrix4x4.Identity;

    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            MarkShapeChanged();
        }
    }

    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            MarkShapeChanged();
        }
    }

    internal override void UpdateWorldShape()
    {
        var m = Transform.WorldMatrix;
        if (!Matrix4x4.Invert(m, out worldToLocal))
        {
            // A zero scale flattens the box to nothing a ray could enter.
            worldToLocal = new Matrix4x4();
        }

        // Normals need the transposed inverse, as the plain world matrix would tilt them off the
        // surface under unequal scale.
        normalToWorld = Matrix4x4.Transpose(worldToLocal);
    }

    internal override bool Intersect(Ray ray, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        if (worldToLocal == default)
        {
            return false;
        }

        // The parameter along the ray is the same in local space, so local t is a world distance.
        var origin = Vector3.Transform(ray.Origin, worldToLocal);
        // Must stay unnormalised. At object scale 2 a unit direction has length 0.5 here, and
        // dividing local gaps by it gives world distance.
        var direction = Vector3.TransformNormal(ray.Direction, worldToLocal);
        var min = center - (size * 0.5f);
        var max = center + (size * 0.5f);
        var tEnter = float.NegativeInfinity;
        var tExit = float.PositiveInfinity;
        var enterAxis = -1;
        var enterSign = 0f;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            // The ray runs parallel to this pair of planes, so dividing is no use. It misses if it
            // starts outside them, otherwise this axis sets no limit.
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < min[axis] || o > max[axis])
                {
                    return false;
                }

                continue;
            }

            // For a unit box at the origin and a ray from x -3 along +X, t1 is 2.5 and t2 is 3.5,
            // giving distance 2.5 and normal (-1, 0, 0).
            var t1 = (min[axis] - o) / d;
            var t2 = (max[axis] - o) / d;
            var sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }

            if (t1 > tEnter)
            {
                tEnter = t1;
                enterAxis = axis;
                enterSign = sign;
            }

            tExit = MathF.Min(tExit, t2);
            if (tEnter > tExit)
            {
                return false;
            }
        }

        // A negative entry means the ray starts inside the box or the box lies behind it. The axis
        // is still -1 if the ray was parallel to all three pairs.
        if (enterAxis < 0 || tEnter < 0f)
        {
            return false;
        }

        var localNormal = Vector3.Zero;
        localNormal[enterAxis] = enterSign;
        normal = Vector3.Normalize(Vector3.TransformNormal(localNormal, normalToWorld));
        distance = tEnter;
        return true;
    }
}
