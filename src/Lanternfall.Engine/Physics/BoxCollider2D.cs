/*
 * Keeps a rectangle's four world corners and their bounds, computed from its object's world
 * matrix. ContainsWorldPoint reads the stored corners, so UpdateWorldShape has to run first, as
 * the inherited OverlapPoint does.
 */
using System.Numerics;
using Lanternfall.Engine.Serialization;

namespace Lanternfall.Engine.Physics;

/// <summary>A rectangle; under a rotated or scaled object it becomes the matching parallelogram.</summary>
public sealed class BoxCollider2D : Collider2D
{
    [Saved]
    private Vector2 size = Vector2.One;

    private readonly Vector2[] corners = new Vector2[4];

    public Vector2 Size
    {
        get => size;
        set
        {
            size = value;
            MarkShapeChanged();
        }
    }

    /// <summary>World corners in order around the shape, as last computed.</summary>
    internal Vector2[] Corners => corners;

    internal override void UpdateWorldShape()
    {
        var m = Transform.WorldMatrix;
        var half = size * 0.5f;
        // The corners follow the outline, since another order would make the polygon's edges
        // cross. Size (2, 1) without offset starts at (-1, -0.5), then (1, -0.5).
        corners[0] = Project(Offset + new Vector2(-half.X, -half.Y), m);
        corners[1] = Project(Offset + new Vector2(half.X, -half.Y), m);
        corners[2] = Project(Offset + new Vector2(half.X, half.Y), m);
        corners[3] = Project(Offset + new Vector2(-half.X, half.Y), m);
        var min = corners[0];
        var max = corners[0];
        for (var i = 1; i < 4; i++)
        {
            min = Vector2.Min(min, corners[i]);
            max = Vector2.Max(max, corners[i]);
        }

        BoundsMin = min;
        BoundsMax = max;
    }

    internal override bool ContainsWorldPoint(Vector2 point) => Shapes2D.PolygonContains(corners, point);

    private static Vector2 Project(Vector2 local, Matrix4x4 m)
    {
        // Dropping Z flattens the shape onto the world XY plane, so a tilt about X or Y makes it
        // narrower.
        var world = Vector3.Transform(new Vector3(local, 0f), m);
        return new Vector2(world.X, world.Y);
    }
}
