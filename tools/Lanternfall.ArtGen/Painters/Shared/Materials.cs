/*
 * Computes the colour of one surface point from its position and a base colour, keeping no state
 * besides two noise fields with fixed seeds. A stage's material callback calls these methods for
 * the points its rays hit, so a result must depend on the arguments alone or the pattern would
 * break up between pixels. Tiles and wood get their base tone and noise first, and the grout or
 * panel edge then darkens that result.
 */
using System.Numerics;
using Lanternfall.ArtGen.Imaging;

namespace Lanternfall.ArtGen.Painters.Shared;

/// <summary>Surface patterns of Lantern Court, in world metres: tiles, stained plaster, old doors.</summary>
public static class Materials
{
    private static readonly Noise Grime = new(901);
    private static readonly Noise Stain = new(902);

    /// <summary>Square floor tiles, alternating, with grime.</summary>
    public static Rgba FloorTiles(float u, float v, float size, Rgba a, Rgba b)
    {
        // Floor, unlike a plain cast, keeps tiles equal across zero: u = -0.1 with size 0.5 gives
        // tile -1 and fraction 0.8, where truncation would give tile 0.
        var iu = (int)MathF.Floor(u / size);
        var iv = (int)MathF.Floor(v / size);
        var fu = (u / size) - iu;
        var fv = (v / size) - iv;
        var grout = fu < 0.04f || fv < 0.04f;
        var baseColor = ((iu + iv) & 1) == 0 ? a : b;
        var g = Grime.Fbm(u * 2.2f, v * 2.2f, 4);
        var c = Rgba.Lerp(baseColor, baseColor.Scale(0.55f), Math.Clamp((g - 0.4f) * 2, 0, 1));
        return grout ? c.Scale(0.45f) : c;
    }

    /// <summary>Small glazed wall tiles.</summary>
    public static Rgba WallTiles(float u, float v, float size, Rgba tile)
    {
        var fu = (u / size) - MathF.Floor(u / size);
        var fv = (v / size) - MathF.Floor(v / size);
        var cell = Grime.Lattice((int)MathF.Floor(u / size), (int)MathF.Floor(v / size) + 77);
        var c = tile.Scale(0.85f + (0.25f * cell));
        var g = Grime.Fbm(u * 3, v * 3, 3);
        c = Rgba.Lerp(c, c.Scale(0.5f), Math.Clamp((g - 0.45f) * 2.5f, 0, 1));
        return fu < 0.06f || fv < 0.06f ? c.Scale(0.5f) : c;
    }

    /// <summary>Old plaster with damp stains that grow from the floor and ceiling.</summary>
    public static Rgba Plaster(float u, float v, Rgba plaster, float height)
    {
        var n = Stain.Fbm(u * 0.9f, v * 0.9f, 5);
        // The height factor is 1 at v = 0 and v = height and 0.5 halfway, so noise of 0.62 gives
        // damp 0.6 at the floor but 0.3 in the middle. The height must not be zero.
        var damp = Math.Clamp((n - 0.42f) * 3f, 0, 1) * (0.5f + (0.5f * MathF.Abs((v / height) - 0.5f) * 2));
        var speck = Grime.Fbm(u * 12, v * 12, 2);
        var c = Rgba.Lerp(plaster, Rgba.Hex("#3b3a26"), damp * 0.8f);
        return c.Scale(0.85f + (0.3f * speck));
    }

    /// <summary>A panelled wooden door; u across (0..1), v up (0..1).</summary>
    public static Rgba Door(float u, float v, Rgba wood)
    {
        // v is stretched far more than u, so the noise forms streaks along u that read as grain.
        var g = Grime.Fbm(u * 3, v * 40, 3);
        var c = wood.Scale(0.75f + (0.4f * g));
        var inPanel = (u > 0.15f && u < 0.85f) && ((v > 0.08f && v < 0.45f) || (v > 0.55f && v < 0.92f));
        // The edge is a band inside each panel, 0.04 wide in u and 0.03 in v: (0.17, 0.3) is edge,
        // (0.5, 0.3) is panel, (0.5, 0.5) is the rail between them.
        var panelEdge = inPanel && (u < 0.19f || u > 0.81f || (v > 0.08f && v < 0.11f) || (v > 0.42f && v < 0.45f) || (v > 0.55f && v < 0.58f) || (v > 0.89f && v < 0.92f));
        if (panelEdge)
        {
            return c.Scale(0.55f);
        }

        return inPanel ? c.Scale(0.85f) : c;
    }

    public static Vector3 Flat(float x, float y, float z) => new(x, y, z);
}
