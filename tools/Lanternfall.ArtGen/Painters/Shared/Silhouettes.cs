using System.Numerics;
using Lanternfall.ArtGen.Imaging;

namespace Lanternfall.ArtGen.Painters.Shared;

/// <summary>Dark human shapes that stand in the distance.</summary>
public static class Silhouettes
{
    /// <summary>A small child standing, feet at the world point, height in metres.</summary>
    public static void Child(Canvas c, RayScene scene, Vector3 feet, float height, Rgba color)
    {
        var (x, y) = scene.Project(feet);
        Standing(c, x, y, height * scene.ScaleAt(feet), color, 0.62f);
    }

    /// <summary>A standing figure with its feet at (x, y) and the given screen height; build is shoulder width per height.</summary>
    public static void Standing(Canvas c, float x, float y, float h, Rgba color, float build = 0.5f, bool longHair = false)
    {
        var head = h * 0.13f;
        var sw = h * build * 0.42f;
        var path = new VectorPath()
            .MoveTo(x - (sw * 0.55f), y)
            .LineTo(x - (sw * 0.45f), y - (h * 0.45f))
            .LineTo(x - (sw * 0.6f), y - (h * 0.47f))
            .QuadTo(x - sw, y - (h * 0.7f), x - (sw * 0.9f), y - (h * 0.78f))
            .QuadTo(x - (sw * 0.5f), y - (h * 0.84f), x, y - (h * 0.84f))
            .QuadTo(x + (sw * 0.5f), y - (h * 0.84f), x + (sw * 0.9f), y - (h * 0.78f))
            .QuadTo(x + sw, y - (h * 0.7f), x + (sw * 0.6f), y - (h * 0.47f))
            .LineTo(x + (sw * 0.45f), y - (h * 0.45f))
            .LineTo(x + (sw * 0.55f), y)
            .LineTo(x + (sw * 0.1f), y)
            .LineTo(x, y - (h * 0.4f))
            .LineTo(x - (sw * 0.1f), y);
        c.Fill(path, color);
        c.Fill(new VectorPath().Ellipse(x, y - (h * 0.9f), head * 0.8f, head), color);
        if (longHair)
        {
            c.Fill(new VectorPath().Poly(x - (head * 0.85f), y - (h * 0.92f), x + (head * 0.85f), y - (h * 0.92f), x + (head * 1.1f), y - (h * 0.62f), x - (head * 1.1f), y - (h * 0.62f)), color);
        }
    }
}
