/*
 * Keeps a circle's world centre, radius and bounds, all refreshed by UpdateWorldShape, which has
 * to run before ContainsWorldPoint is asked.
 */
using System.Numerics;
using Lanternfall.Engine.Serialization;

namespace Lanternfall.Engine.Physics;

/// <summary>A circle; its radius grows with the larger of the object's X and Y scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    [Saved]
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            MarkShapeChanged();
        }
    }

    internal Vector2 WorldCenter { get; private set; }

    internal float WorldRadius { get; private set; }

    internal override void UpdateWorldShape()
    {
        var m = Transform.WorldMatrix;
        var center = Vector3.Transform(new Vector3(Offset, 0f), m);
        // The first two matrix rows are the images of the local X and Y axes, so their lengths
        // give the scales even after a Z rotation. Scales 2 and 3 with radius 0.5 give 1.5.
        var scaleX = new Vector2(m.M11, m.M12).Length();
        var scaleY = new Vector2(m.M21, m.M22).Length();
        WorldCenter = new Vector2(center.X, center.Y);
        WorldRadius = radius * MathF.Max(scaleX, scaleY);
        var extent = new Vector2(WorldRadius, WorldRadius);
        BoundsMin = WorldCenter - extent;
        BoundsMax = WorldCenter + extent;
    }

    internal override bool ContainsWorldPoint(Vector2 point) =>
        Vector2.DistanceSquared(point, WorldCenter) <= WorldRadius * WorldRadius;
}
