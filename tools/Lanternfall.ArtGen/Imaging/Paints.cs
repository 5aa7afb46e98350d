/*
 * Builds Paint delegates that turn a point into a position t along a gradient and leave the colour
 * to Stops. The stops array is captured, not copied, so later changes to it show in the paint.
 */
namespace Lanternfall.ArtGen.Imaging;

/// <summary>Ready-made paints: flat colour and gradients through colour stops.</summary>
public static class Paints
{
    public static Paint Solid(Rgba c) => (_, _) => c;

    public static Paint Linear(float x0, float y0, float x1, float y1, params (float T, Rgba C)[] stops)
    {
        var dx = x1 - x0;
        var dy = y1 - y0;
        var len2 = MathF.Max(1e-6f, (dx * dx) + (dy * dy));
        return (x, y) => Stops(stops, (((x - x0) * dx) + ((y - y0) * dy)) / len2);
    }

    public static Paint Vertical(float y0, float y1, params (float T, Rgba C)[] stops) => Linear(0, y0, 0, y1, stops);

    public static Paint Radial(float cx, float cy, float r, params (float T, Rgba C)[] stops) =>
        (x, y) => Stops(stops, MathF.Sqrt(((x - cx) * (x - cx)) + ((y - cy) * (y - cy))) / r);

    /// <summary>
    /// Needs at least one stop, in ascending T. With stops at 0, 0.5 and 1, t = 0.75 blends the
    /// last two halfway; outside the range the end colours hold.
    /// </summary>
    public static Rgba Stops((float T, Rgba C)[] stops, float t)
    {
        if (t <= stops[0].T)
        {
            return stops[0].C;
        }

        for (var i = 1; i < stops.Length; i++)
        {
            if (t <= stops[i].T)
            {
                var a = stops[i - 1];
                var b = stops[i];
                return Rgba.Lerp(a.C, b.C, (t - a.T) / MathF.Max(1e-6f, b.T - a.T));
            }
        }

        return stops[^1].C;
    }
}
