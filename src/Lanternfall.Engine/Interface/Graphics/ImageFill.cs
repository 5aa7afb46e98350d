using System.Numerics;
using Lanternfall.Engine.Mathematics;

namespace Lanternfall.Engine.Interface;

/// <summary>
/// The visible part of a filled image in the unit square of its rectangle (0..1 on both axes, y up), so the
/// renderer can map it to the screen and to the sprite's texture coordinates alike.
/// </summary>
public static class ImageFill
{
    /// <summary>Most points a radial outline can have: the centre, the start, four corners and the end.</summary>
    public const int MaxRadialPoints = 7;

    /// <summary>The visible part of a horizontal or vertical fill.</summary>
    public static Rect LinearPart(FillMethod method, int origin, float amount)
    {
        amount = MathUtil.Clamp01(amount);
        return method switch
        {
            FillMethod.Horizontal => origin == 1 ? new Rect(1f - amount, 0f, amount, 1f) : new Rect(0f, 0f, amount, 1f),
            FillMethod.Vertical => origin == 1 ? new Rect(0f, 1f - amount, 1f, amount) : new Rect(0f, 0f, 1f, amount),
            _ => new Rect(0f, 0f, 1f, 1f),
        };
    }

    /// <summary>
    /// Writes the outline of a radial fill as a triangle fan (the centre first) and returns the number of
    /// points; 0 when nothing is visible.
    /// </summary>
    public static int RadialFan(int origin, bool clockwise, float amount, Span<Vector2> points)
    {
        if (points.Length < MaxRadialPoints)
        {
            throw new ArgumentException($"Needs room for {MaxRadialPoints} points", nameof(points));
        }

        amount = MathUtil.Clamp01(amount);
        if (amount <= 0f)
        {
            return 0;
        }

        var start = origin switch
        {
            1 => 0f,
            2 => 90f,
            3 => 180f,
            _ => 270f,
        };
        var sweep = amount * 360f;
        var direction = clockwise ? -1f : 1f;
        var count = 0;
        points[count++] = new Vector2(0.5f, 0.5f);
        points[count++] = EdgePoint(start);

        // Fills start at an edge midpoint, so the corners come 45, 135, 225 and 315 degrees along the sweep.
        for (var k = 0; k < 4; k++)
        {
            var travelled = 45f + (90f * k);
            if (travelled >= sweep)
            {
                break;
            }

            points[count++] = EdgePoint(start + (direction * travelled));
        }

        points[count++] = EdgePoint(start + (direction * sweep));
        return count;
    }

    private static Vector2 EdgePoint(float degrees)
    {
        var radians = degrees * MathUtil.Deg2Rad;
        var d = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var t = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return new Vector2(0.5f, 0.5f) + (d * t);
    }
}
