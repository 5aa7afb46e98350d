/*
 * Ray-traces a flight of stairs up to a lit landing, then draws the small objects over the render.
 * Scene builds the camera, lights and boxes and gives the renderer the Material callback, which
 * colours a point by box id, position and normal. Paint renders that scene and uses its projection
 * to place flat drawings at the world positions held in the static fields. Hotspots builds the
 * scene afresh and measures from the same fields, so picture and hotspots stay lined up.
 */
using System.Numerics;
using Lanternfall.ArtGen.Catalog;
using Lanternfall.ArtGen.Imaging;
using Lanternfall.ArtGen.Painters.Shared;

namespace Lanternfall.ArtGen.Painters.Stages;

/// <summary>
/// Lantern Court's back stairwell in 1958, the week it opened: fresh two-tone paint, a bare bulb, a brass
/// plaque, one scorch mark the painters could not cover, and at the top of the flight a single paper
/// lantern burning. A jade hairpin lies on a step.
/// </summary>
public static class NewStairwellStage
{
    private const float HalfWidth = 1.1f;
    private const int Steps = 11;
    private const float Rise = 0.17f;
    private const float Tread = 0.28f;
    private const float FirstStepZ = 0.6f;
    private static readonly Vector3 Bulb = new(-0.75f, 2.35f, 1.4f);
    private static readonly Vector3 Plaque = new(-HalfWidth, 1.35f, 0.7f);
    private static readonly Vector3 Scorch = new(HalfWidth, 0.9f, 1.6f);
    /// <summary>
    /// Three and a half treads in is the middle of the fourth step, z 1.58, and four rises give its
    /// top at y 0.68; the extra 0.01 keeps the pin just above the tread.
    /// </summary>
    private static readonly Vector3 Hairpin = new(0.25f, (4 * Rise) + 0.01f, FirstStepZ + (3.5f * Tread));
    private static readonly Vector3 TopLantern = new(0.1f, (Steps * Rise) + 1.45f, FirstStepZ + (Steps * Tread) + 0.5f);

    private static float Landing => Steps * Rise;

    private static float LandingZ => FirstStepZ + (Steps * Tread);

    public static RayScene Scene()
    {
        var scene = new RayScene
        {
            Eye = new Vector3(0, 1.45f, -1.2f),
            Focal = 640,
            HorizonY = 1000,
            Pitch = 0.18f,
            Ambient = new Rgba(0.07f, 0.07f, 0.06f),
            FogColor = Rgba.Hex("#080604"),
            FogDensity = 0.05f,
            Material = Material,
        };
        scene.Room(new Vector3(-HalfWidth, 0, -2), new Vector3(HalfWidth, Landing + 2.6f, LandingZ + 1.4f), 0);
        for (var k = 0; k < Steps; k++)
        {
            // Each box runs from its own front edge back to the far wall, so the boxes overlap and
            // the tallest one at a given depth forms the tread. The last, k = 10, starts at z 3.4
            // and tops out at 1.87, which is Landing.
            scene.Box(new Vector3(-HalfWidth, 0, FirstStepZ + (k * Tread)), new Vector3(HalfWidth, (k + 1) * Rise, LandingZ + 1.4f), 1);
        }

        // Both lights sit at the points where Paint draws the bulb and the lantern, so moving
        // either field moves the drawing, its light and its hotspot together.
        scene.Lights.Add(new PointLight(Bulb, new Rgba(1f, 0.86f, 0.62f), 1.7f, 1.5f));
        scene.Lights.Add(new PointLight(TopLantern, new Rgba(1f, 0.5f, 0.22f), 2.2f, 1.3f));
        return scene;
    }

    public static IReadOnlyList<Hotspot> Hotspots()
    {
        var scene = Scene();
        return
        [
            StageHotspots.Box(scene, "top_of_stairs", TopLantern + new Vector3(0, -0.6f, 0), 1.2f, 1.8f),
            StageHotspots.Box(scene, "bare_bulb", Bulb, 0.3f, 0.35f),
            StageHotspots.Box(scene, "brass_plaque", Plaque, 0.5f, 0.35f),
            StageHotspots.Box(scene, "scorch_mark", Scorch, 0.5f, 0.55f),
            StageHotspots.Box(scene, "hairpin", Hairpin, 0.35f, 0.22f),
        ];
    }

    public static void Paint(Canvas c)
    {
        var scene = Scene();
        // The render has to come first, because the fills after it go straight onto the canvas
        // with no depth test and later ones cover earlier ones. Their sizes are in scene units,
        // which ScaleAt turns into pixels at the object's depth.
        scene.Render(c);

        // The bare bulb on its flex.
        var (bx, by) = scene.Project(Bulb);
        var bs = scene.ScaleAt(Bulb);
        c.Fill(new VectorPath().Segment(bx, by - (0.5f * bs), bx, by - (0.05f * bs), 2), Rgba.Hex("#1a1410"));
        c.Fill(new VectorPath().Ellipse(bx, by, 0.05f * bs, 0.065f * bs), Rgba.Hex("#fff6d8"));
        c.Glow(bx, by, 0.5f * bs, Rgba.Hex("#ffd890"), 0.5f);

        // The brass plaque by the door: LANTERN COURT 1958 in raised letters, drawn as bars.
        var (px, py) = scene.Project(Plaque);
        var ps = scene.ScaleAt(Plaque);
        var plate = new VectorPath().Poly(px - (0.05f * ps), py - (0.14f * ps), px + (0.08f * ps), py - (0.17f * ps), px + (0.08f * ps), py + (0.15f * ps), px - (0.05f * ps), py + (0.13f * ps));
        c.Fill(plate, Paints.Vertical(py - (0.17f * ps), py + (0.15f * ps), (0, Palette.Gold), (1, Palette.GoldDark)));
        for (var k = 0; k < 3; k++)
        {
            c.Fill(new VectorPath().Rect(px - (0.02f * ps), py - (0.08f * ps) + (k * 0.07f * ps), 0.08f * ps, 0.02f * ps), Palette.GoldDark.Scale(0.6f));
        }

        // Soot coming through the new paint in the shape of a small hand.
        var (sx, sy) = scene.Project(Scorch);
        var ss = scene.ScaleAt(Scorch);
        c.FillSoft(new VectorPath().Ellipse(sx, sy, 0.12f * ss, 0.18f * ss), 0.06f * ss, Paints.Solid(Rgba.Hex("#1a120c").WithAlpha(0.75f)));
        for (var f = 0; f < 4; f++)
        {
            var fx = sx - (0.06f * ss) + (f * 0.04f * ss);
            c.FillSoft(new VectorPath().Segment(fx, sy - (0.12f * ss), fx - (0.01f * ss), sy - (0.26f * ss), 0.025f * ss), 0.01f * ss, Paints.Solid(Rgba.Hex("#140c08").WithAlpha(0.7f)));
        }

        // The jade hairpin on the fourth step.
        var (hx, hy) = scene.Project(Hairpin);
        var hs = scene.ScaleAt(Hairpin);
        c.Fill(new VectorPath().Segment(hx - (0.12f * hs), hy + (0.01f * hs), hx + (0.1f * hs), hy - (0.015f * hs), 0.012f * hs), Palette.Jade);
        c.Fill(new VectorPath().Circle(hx - (0.12f * hs), hy + (0.01f * hs), 0.025f * hs), Palette.JadeLight);
        c.Glow(hx, hy, 0.2f * hs, Palette.Jade, 0.4f);

        // The first lantern, hung at the top of the flight, and the woman waiting under it.
        var (lx, ly) = scene.Project(TopLantern);
        var ls = scene.ScaleAt(TopLantern);
        // Her feet are on the landing, and ScaleAt must be given the same point so that her 1.6
        // units of height suit that depth. She is drawn before the lantern, which hangs nearer, at
        // z 4.18 against her 4.38.
        var (wx, wy) = scene.Project(new Vector3(-0.35f, Landing, LandingZ + 0.7f));
        Silhouettes.Standing(c, wx, wy, 1.6f * scene.ScaleAt(new Vector3(-0.35f, Landing, LandingZ + 0.7f)), Rgba.Hex("#120c0a"), 0.42f, true);
        Props.Lantern(c, lx, ly, 0.16f * ls, 1, ly - (0.6f * ls), 1.2f);

        c.Vignette(0.85f, 0.3f);
        c.Blur(0.8f);
    }

    private static Surface Material(int id, Vector3 p, Vector3 n)
    {
        if (id == 1)
        {
            // Steps: new terrazzo treads with a brass nosing, painted risers.
            if (n.Y > 0.5f)
            {
                var nosing = ((p.Z - FirstStepZ) % Tread) < 0.03f;
                // Cuts the tread into small cells and flecks those whose X and Z indexes are equal
                // modulo 5: cell (1, 1) gives 7 + 13 = 20, a fleck, while (1, 2) gives 33, none.
                // Negative X does no harm, because only a remainder of zero counts.
                var fleck = ((int)(p.X * 37) * 7 + (int)(p.Z * 41) * 13) % 5 == 0;
                return new Surface(nosing ? Palette.Gold.Scale(0.7f) : fleck ? Rgba.Hex("#8a8474") : Rgba.Hex("#b0aa98"), Mirror: 0.12f);
            }

            return new Surface(Rgba.Hex("#5a4a3a"));
        }

        if (n.Y > 0.5f)
        {
            return new Surface(Materials.FloorTiles(p.X, p.Z, 0.3f, Rgba.Hex("#8a7a64"), Rgba.Hex("#6a5a48")), Mirror: 0.15f);
        }

        if (n.Y < -0.5f)
        {
            return new Surface(Rgba.Hex("#d8d0bc"));
        }

        // Two-tone paint, cream over a green dado, still clean.
        var u = MathF.Abs(n.Z) > 0.5f ? p.X : p.Z;
        // The dado follows the slope of the flight, not the separate steps: at z 2.0, five treads
        // in, rise is 0.85 and the green reaches y 1.85. Max keeps it level at 1.0 in front of the
        // first step.
        var rise = MathF.Max(0, (p.Z - FirstStepZ) / Tread) * Rise;
        var dado = p.Y < rise + 1.0f;
        var line = MathF.Abs(p.Y - (rise + 1.0f)) < 0.02f;
        return new Surface(line ? Rgba.Hex("#3a2a1a") : dado ? Rgba.Hex("#4a7a5e").Scale(0.9f + (0.1f * MathF.Sin(u * 3))) : Rgba.Hex("#e0d6b8"));
    }
}
