/*
 * Collects outlines as lists of points that Mask.Fill later rasterises. MoveTo starts a contour
 * and the other calls append to the current one or build a whole shape from these steps. The
 * closing edge is not stored, since Fill joins the last point to the first. Point order matters,
 * because it sets the winding direction that decides between overlap and hole.
 */
using System.Numerics;

namespace Lanternfall.ArtGen.Imaging;

/// <summary>Closed contours of straight segments in design units; curves are flattened as they are added.</summary>
public sealed class VectorPath
{
    /// <summary>
    /// The step count is fixed whatever the curve's size, so a large scale in Mask.Fill enlarges
    /// the straight pieces as well.
    /// </summary>
    private const int CurveSteps = 24;
    private readonly List<List<Vector2>> contours = [];
    private List<Vector2>? current;

    public IReadOnlyList<List<Vector2>> Contours => contours;

    public VectorPath MoveTo(float x, float y)
    {
        current = [new Vector2(x, y)];
        contours.Add(current);
        return this;
    }

    public VectorPath LineTo(float x, float y)
    {
        // Without a current contour the point becomes a start, which lets Arc open a path; QuadTo
        // and CubicTo throw instead, as they need a start point.
        if (current is null)
        {
            return MoveTo(x, y);
        }

        current.Add(new Vector2(x, y));
        return this;
    }

    public VectorPath QuadTo(float cx, float cy, float x, float y)
    {
        var p0 = Last();
        // Starts at 1 because p0 is already in the contour; the last step has t = 1 and lands on
        // the end point.
        for (var i = 1; i <= CurveSteps; i++)
        {
            var t = i / (float)CurveSteps;
            var u = 1 - t;
            current!.Add((u * u * p0) + (2 * u * t * new Vector2(cx, cy)) + (t * t * new Vector2(x, y)));
        }

        return this;
    }

    public VectorPath CubicTo(float c1x, float c1y, float c2x, float c2y, float x, float y)
    {
        var p0 = Last();
        var c1 = new Vector2(c1x, c1y);
        var c2 = new Vector2(c2x, c2y);
        var p3 = new Vector2(x, y);
        for (var i = 1; i <= CurveSteps; i++)
        {
            var t = i / (float)CurveSteps;
            var u = 1 - t;
            current!.Add((u * u * u * p0) + (3 * u * u * t * c1) + (3 * u * t * t * c2) + (t * t * t * p3));
        }

        return this;
    }

    /// <summary>Points as x0, y0, x1, y1, ...</summary>
    public VectorPath Poly(params float[] xy)
    {
        // Needs at least one pair; a leftover single value at the end is ignored.
        MoveTo(xy[0], xy[1]);
        for (var i = 2; i + 1 < xy.Length; i += 2)
        {
            LineTo(xy[i], xy[i + 1]);
        }

        return this;
    }

    public VectorPath Rect(float x, float y, float w, float h) => Poly(x, y, x + w, y, x + w, y + h, x, y + h);

    public VectorPath RoundRect(float x, float y, float w, float h, float r)
    {
        // Limits the radius to half the shorter side so that corners cannot overlap: a 100 by 20
        // box with r = 15 uses 10.
        r = MathF.Min(r, MathF.Min(w, h) / 2);
        MoveTo(x + r, y);
        LineTo(x + w - r, y);
        Arc(x + w - r, y + r, r, r, -MathF.PI / 2, 0);
        LineTo(x + w, y + h - r);
        Arc(x + w - r, y + h - r, r, r, 0, MathF.PI / 2);
        LineTo(x + r, y + h);
        Arc(x + r, y + h - r, r, r, MathF.PI / 2, MathF.PI);
        LineTo(x, y + r);
        Arc(x + r, y + r, r, r, MathF.PI, MathF.PI * 1.5f);
        return this;
    }

    public VectorPath Ellipse(float cx, float cy, float rx, float ry)
    {
        MoveTo(cx + rx, cy);
        Arc(cx, cy, rx, ry, 0, MathF.PI * 2);
        return this;
    }

    public VectorPath Circle(float cx, float cy, float r) => Ellipse(cx, cy, r, r);

    /// <summary>Adds points along an elliptic arc to the current contour.</summary>
    public VectorPath Arc(float cx, float cy, float rx, float ry, float from, float to)
    {
        // A full turn gets 96 steps, smaller arcs a proportional share but at least 6. When to is
        // less than from, the arc runs backwards.
        var steps = Math.Max(6, (int)(MathF.Abs(to - from) / (MathF.PI * 2) * 96));
        for (var i = 0; i <= steps; i++)
        {
            var a = from + ((to - from) * i / steps);
            LineTo(cx + (MathF.Cos(a) * rx), cy + (MathF.Sin(a) * ry));
        }

        return this;
    }

    /// <summary>A thick line as its own closed outline (ends are square).</summary>
    public VectorPath Segment(float x0, float y0, float x1, float y1, float width)
    {
        var d = new Vector2(x1 - x0, y1 - y0);
        // Lines shorter than about 0.001 add nothing, since a zero vector has no direction to
        // normalise.
        if (d.LengthSquared() < 1e-6f)
        {
            return this;
        }

        // The offset is perpendicular to the line and half the width long. From (0, 0) to (10, 0)
        // with width 4 it is (0, 2), so the corners lie at y = 2 and y = -2.
        var n = Vector2.Normalize(new Vector2(-d.Y, d.X)) * (width / 2);
        return Poly(x0 + n.X, y0 + n.Y, x1 + n.X, y1 + n.Y, x1 - n.X, y1 - n.Y, x0 - n.X, y0 - n.Y);
    }

    private Vector2 Last() => current is { Count: > 0 } ? current[^1] : throw new InvalidOperationException("curve without a start point");
}
