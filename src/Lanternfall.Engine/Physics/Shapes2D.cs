/*
 * Answers whether two collider shapes meet, using the world centres, radii, corners and bounds the
 * colliders hold, so those must be up to date before a call. Overlap rejects by bounds first and
 * then picks a test by the pair of shapes. Circles compare distances, while boxes are treated as
 * convex polygons.
 */
using System.Numerics;

namespace Lanternfall.Engine.Physics;

/// <summary>Overlap tests between the world shapes of 2D colliders (touching counts as overlapping).</summary>
internal static class Shapes2D
{
    /// <summary>Point in a convex polygon of either winding.</summary>
    public static bool PolygonContains(Vector2[] polygon, Vector2 point)
    {
        var sign = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Length];
            var cross = Cross(b - a, point - a);
            // Near zero means the point lies on the edge's line, which takes no side, so border
            // points count as inside. The limit applies to edge length times distance, not to
            // distance alone.
            if (MathF.Abs(cross) < 1e-6f)
            {
                continue;
            }

            // Inside, the point is on the same side of every edge. For the unit square and point
            // (2, 0.5), the bottom edge gives 0.5 and the right edge -1, so it is outside.
            var s = cross > 0f ? 1 : -1;
            if (sign == 0)
            {
                sign = s;
            }
            else if (s != sign)
            {
                return false;
            }
        }

        return true;
    }

    public static bool Overlap(Collider2D a, Collider2D b)
    {
        if (a.BoundsMax.X < b.BoundsMin.X || b.BoundsMax.X < a.BoundsMin.X
            || a.BoundsMax.Y < b.BoundsMin.Y || b.BoundsMax.Y < a.BoundsMin.Y)
        {
            return false;
        }

        // Mixed pairs are swapped to put the circle first. Any other kind of collider never
        // overlaps.
        return (a, b) switch
        {
            (CircleCollider2D ca, CircleCollider2D cb) => CirclesOverlap(ca, cb),
            (CircleCollider2D ca, BoxCollider2D bb) => CircleBoxOverlap(ca, bb),
            (BoxCollider2D ba, CircleCollider2D cb) => CircleBoxOverlap(cb, ba),
            (BoxCollider2D ba, BoxCollider2D bb) => PolygonsOverlap(ba.Corners, bb.Corners),
            _ => false,
        };
    }

    private static bool CirclesOverlap(CircleCollider2D a, CircleCollider2D b)
    {
        var reach = a.WorldRadius + b.WorldRadius;
        return Vector2.DistanceSquared(a.WorldCenter, b.WorldCenter) <= reach * reach;
    }

    private static bool CircleBoxOverlap(CircleCollider2D circle, BoxCollider2D box)
    {
        var corners = box.Corners;
        // Needed for a circle deep inside: radius 1 in the middle of a 10 by 10 box is 5 from each
        // edge, so the edge tests alone would miss it.
        if (PolygonContains(corners, circle.WorldCenter))
        {
            return true;
        }

        var r2 = circle.WorldRadius * circle.WorldRadius;
        for (var i = 0; i < corners.Length; i++)
        {
            if (DistanceSquaredToSegment(circle.WorldCenter, corners[i], corners[(i + 1) % corners.Length]) <= r2)
            {
                return true;
            }
        }

        return false;
    }

    // Separating axes: the edge normals of both convex polygons.
    private static bool PolygonsOverlap(Vector2[] a, Vector2[] b) => !HasSeparatingEdge(a, b) && !HasSeparatingEdge(b, a);

    private static bool HasSeparatingEdge(Vector2[] edges, Vector2[] other)
    {
        for (var i = 0; i < edges.Length; i++)
        {
            var edge = edges[(i + 1) % edges.Length] - edges[i];
            // The axis is not normalised; both ranges scale alike, so the comparison holds.
            var axis = new Vector2(-edge.Y, edge.X);
            Range(edges, axis, out var minA, out var maxA);
            Range(other, axis, out var minB, out var maxB);
            if (maxA < minB || maxB < minA)
            {
                return true;
            }
        }

        return false;
    }

    private static void Range(Vector2[] points, Vector2 axis, out float min, out float max)
    {
        min = max = Vector2.Dot(points[0], axis);
        for (var i = 1; i < points.Length; i++)
        {
            var d = Vector2.Dot(points[i], axis);
            min = MathF.Min(min, d);
            max = MathF.Max(max, d);
        }
    }

    private static float DistanceSquaredToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        // Clamping keeps the nearest point on the segment, and a zero-length edge uses its start
        // instead of dividing by zero. From (0, 0) to (4, 0) with p (6, 3), t is 1.5, clamped to
        // 1, giving 4 + 9 = 13.
        var t = lengthSquared == 0f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f);
        return Vector2.DistanceSquared(p, a + (ab * t));
    }

    private static float Cross(Vector2 u, Vector2 v) => (u.X * v.Y) - (u.Y * v.X);
}
