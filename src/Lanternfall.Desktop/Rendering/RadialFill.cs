using System.Numerics;

namespace Lanternfall.Desktop.Rendering;

/// <summary>
/// The outline of a radial 360° fill in the unit square (0..1, y up): the centre, then points on
/// the square's edge from the start angle around the filled sweep. Origins: 0 bottom, 1 right,
/// 2 top, 3 left.
/// </summary>
public static class RadialFill
{
    /// <summary>Degrees between outline points; a multiple of 45 keeps the square's corners exact.</summary>
    public const float StepDegrees = 5f;

    /// <summary>Enough room for a full circle: centre, 72 steps and the closing point.</summary>
    public const int MaxPoints = 74;

    /// <summary>Writes the outline into <paramref name="points"/> and returns how many were written (0 for nothing).</summary>
    public static int Outline(float amount, int origin, bool clockwise, Span<Vector2> points)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f)
        {
            return 0;
        }

        var start = (origin & 3) switch
        {
            0 => -90f,
            1 => 0f,
            2 => 90f,
            _ => 180f,
        };
        var sweep = amount * 360f;
        var direction = clockwise ? -1f : 1f;
        var n = 0;
        points[n++] = new Vector2(0.5f, 0.5f);
        for (var a = 0f; a < sweep; a += StepDegrees)
        {
            points[n++] = OnSquare(start + (direction * a));
        }

        points[n++] = OnSquare(start + (direction * sweep));
        return n;
    }

    /// <summary>Where a ray from the centre at an angle (degrees, counter-clockwise from +x) leaves the unit square.</summary>
    public static Vector2 OnSquare(float degrees)
    {
        var r = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(r), MathF.Sin(r));
        var t = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return new Vector2(0.5f, 0.5f) + (d * t);
    }
}
