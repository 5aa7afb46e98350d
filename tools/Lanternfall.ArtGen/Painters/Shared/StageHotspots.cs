/*
 * Turns world positions into tap rectangles through the same Project and ScaleAt that the painters
 * use. All three public methods end in Clipped, which cuts the result to a 1080 by 1920 screen.
 * World points must lie in front of the camera.
 */
using System.Numerics;
using Lanternfall.ArtGen.Catalog;

namespace Lanternfall.ArtGen.Painters.Shared;

/// <summary>Screen rectangles of world-space objects, so tap areas match what is drawn.</summary>
public static class StageHotspots
{
    /// <summary>
    /// Width and height are world lengths. The rectangle always faces the screen, even for an
    /// object on a side wall.
    /// </summary>
    public static Hotspot Box(RayScene scene, string name, Vector3 center, float width, float height)
    {
        var (x, y) = scene.Project(center);
        var s = scene.ScaleAt(center);
        return Clipped(name, x - (width * s / 2), y - (height * s / 2), x + (width * s / 2), y + (height * s / 2));
    }

    public static Hotspot Region(RayScene scene, string name, Vector3 a, Vector3 b)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        // For a rectangle flat on one axis, these points include all four corners, so perspective
        // cannot push one outside the bounds.
        foreach (var p in new[] { a, b, new Vector3(a.X, b.Y, a.Z), new Vector3(b.X, a.Y, b.Z), new Vector3(a.X, a.Y, b.Z), new Vector3(b.X, b.Y, a.Z) })
        {
            var (x, y) = scene.Project(p);
            minX = MathF.Min(minX, x);
            maxX = MathF.Max(maxX, x);
            minY = MathF.Min(minY, y);
            maxY = MathF.Max(maxY, y);
        }

        return Clipped(name, minX, minY, maxX, maxY);
    }

    /// <summary>Objects cut by the screen edge keep only their visible part.</summary>
    private static Hotspot Clipped(string name, float minX, float minY, float maxX, float maxY)
    {
        // A span from -40 to 200 becomes x 0 and width 200; one wholly off screen gets width 0.
        var x0 = (int)Math.Clamp(minX, 0, 1080);
        var y0 = (int)Math.Clamp(minY, 0, 1920);
        var x1 = (int)Math.Clamp(maxX, 0, 1080);
        var y1 = (int)Math.Clamp(maxY, 0, 1920);
        return new Hotspot(name, x0, y0, x1 - x0, y1 - y0);
    }

    public static Hotspot Screen(string name, float x, float y, float w, float h) => Clipped(name, x, y, x + w, y + h);
}
