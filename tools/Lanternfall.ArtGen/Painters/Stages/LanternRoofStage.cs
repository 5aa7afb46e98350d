/*
 * Paints an open roof: boxes and floor are ray-rendered against a sky gradient, then skyline,
 * shrine roof, hut door, stool, tin and lantern strings are drawn on top. Scene tags its boxes
 * with ids, and Material picks a surface by id, so the numbers in the two must agree. The strings
 * exist only as screen drawing; point lights in Scene supply their glow on the roof. Hotspots
 * projects the solid objects through an equal scene but gives the strings a fixed screen area.
 * Paint has to render first and layer from far to near, because the drawn shapes have no depth
 * test.
 */
using System.Numerics;
using Lanternfall.ArtGen.Catalog;
using Lanternfall.ArtGen.Imaging;
using Lanternfall.ArtGen.Painters.Shared;

namespace Lanternfall.ArtGen.Painters.Stages;

/// <summary>
/// Chapter 8: the roof of Lantern Court strung with every lantern ever lit there: rows of them over the
/// washing lines, the stair hut, the water tank, the landlady's stool and tin box, the shrine glowing far off.
/// </summary>
public static class LanternRoofStage
{
    private static readonly Vector3 TinBox = new(-1.55f, 1.12f, 2.6f);
    private static readonly Vector3 Stool = new(1.05f, 0.45f, 3.0f);
    /// <summary>
    /// Lies inside the shrine's box, so the light and the painted roof are both shifted from here
    /// towards the viewer.
    /// </summary>
    private static readonly Vector3 FarShrine = new(0.1f, 0.9f, 10.2f);

    public static RayScene Scene()
    {
        var scene = new RayScene
        {
            Eye = new Vector3(0, 1.5f, -0.6f),
            Focal = 720,
            HorizonY = 1010,
            Ambient = new Rgba(0.07f, 0.06f, 0.08f),
            FogColor = Rgba.Hex("#1a1010"),
            FogDensity = 0.06f,
            FloorY = 0,
            Material = Material,
            Background = SkyColor,
        };

        // Parapets, the stair hut on the left, the water tank on its legs on the right, the shrine far off.
        scene.Box(new Vector3(-2.2f, 0, -1), new Vector3(-1.9f, 1.05f, 11), 1);
        scene.Box(new Vector3(1.9f, 0, -1), new Vector3(2.2f, 1.05f, 11), 1);
        scene.Box(new Vector3(-2.2f, 0, 10.8f), new Vector3(2.2f, 1.05f, 11.1f), 1);
        scene.Box(new Vector3(-1.9f, 0, 4.8f), new Vector3(-0.9f, 2.5f, 7.0f), 2);
        scene.Box(new Vector3(1.0f, 1.4f, 5.4f), new Vector3(1.85f, 2.5f, 6.4f), 3);
        // The legs are 0.07 thick and lie inside the tank's footprint. Their height of 1.4 equals
        // the tank's underside, so a change to one needs the other.
        foreach (var (x, z) in new[] { (1.05f, 5.45f), (1.75f, 5.45f), (1.05f, 6.3f), (1.75f, 6.3f) })
        {
            scene.Box(new Vector3(x, 0, z), new Vector3(x + 0.07f, 1.4f, z + 0.07f), 4);
        }

        scene.Box(new Vector3(-0.45f, 0, 9.6f), new Vector3(0.65f, 1.3f, 10.5f), 5);
        // Two orange lights stand in for the many painted lanterns, which are added after
        // rendering and cannot light anything.
        scene.Lights.Add(new PointLight(new Vector3(0, 2.6f, 2.5f), new Rgba(1f, 0.5f, 0.25f), 2.4f, 2.4f));
        scene.Lights.Add(new PointLight(new Vector3(0, 2.4f, 6.5f), new Rgba(1f, 0.45f, 0.22f), 2.2f, 2.6f));
        // Moving 0.6 towards the viewer brings the light from inside the shrine to its front face
        // at z 9.6.
        scene.Lights.Add(new PointLight(FarShrine + new Vector3(0, 0, -0.6f), new Rgba(1f, 0.25f, 0.15f), 1.8f, 1.4f));
        return scene;
    }

    public static IReadOnlyList<Hotspot> Hotspots()
    {
        var scene = Scene();
        return
        [
            StageHotspots.Screen("lantern_rows", 120, 300, 840, 300),
            StageHotspots.Box(scene, "tin_box", TinBox, 0.45f, 0.3f),
            StageHotspots.Box(scene, "folding_stool", Stool + new Vector3(0, 0.05f, 0), 0.6f, 0.6f),
            StageHotspots.Region(scene, "water_tank", new Vector3(1.0f, 1.4f, 5.4f), new Vector3(1.85f, 2.5f, 5.4f)),
            StageHotspots.Region(scene, "stair_hut", new Vector3(-0.9f, 0.2f, 5.0f), new Vector3(-0.9f, 2.3f, 6.8f)),
            StageHotspots.Region(scene, "far_shrine", new Vector3(-0.45f, 0.1f, 9.6f), new Vector3(0.65f, 1.9f, 9.6f)),
        ];
    }

    public static void Paint(Canvas c)
    {
        var scene = Scene();
        scene.Render(c);
        // The 1012 stays beside the scene's HorizonY of 1010, so a moved horizon needs this value
        // changed with it.
        Building.Skyline(c, 801, 1012, 150, Rgba.Hex("#140a0c"), 0.06f);

        // The shrine at the far end: a small red roof and doors breathing red light.
        var (sx, sy) = scene.Project(FarShrine + new Vector3(0, 0.5f, -0.5f));
        var ss = scene.ScaleAt(FarShrine);
        // The eaves reach 0.8 to either side, past the box's half width of 0.55, so the curved
        // roof overhangs the walls.
        c.Fill(new VectorPath().MoveTo(sx - (0.8f * ss), sy - (0.1f * ss)).QuadTo(sx, sy - (0.55f * ss), sx + (0.8f * ss), sy - (0.1f * ss)).LineTo(sx + (0.6f * ss), sy).LineTo(sx - (0.6f * ss), sy), Rgba.Hex("#1a0c0a"));
        c.Glow(sx, sy + (0.45f * ss), 0.9f * ss, Palette.LanternRed, 0.7f);

        // The hut's door, shut: the way back is gone.
        var (dx, dy) = scene.Project(new Vector3(-0.9f, 1.0f, 5.9f));
        var ds = scene.ScaleAt(new Vector3(-0.9f, 1.0f, 5.9f));
        c.Fill(new VectorPath().Poly(dx - (0.02f * ds), dy - (1.0f * ds), dx + (0.07f * ds), dy - (0.92f * ds), dx + (0.07f * ds), dy + (0.98f * ds), dx - (0.02f * ds), dy + (1.0f * ds)), Rgba.Hex("#101412"));
        Props.Note(c, dx + (0.03f * ds), dy - (0.2f * ds), 0.16f * ds, 0.32f * ds, 0.04f, Rgba.Hex("#e0c050"), Palette.Blood);

        // The landlady's folding stool with her abacus and reading glasses left on it.
        var (fx, fy) = scene.Project(Stool);
        var fs = scene.ScaleAt(Stool);
        // The crossed legs drop 0.45 from the seat, the same as Stool's height, so they end on the
        // floor. The seat follows and hides their upper ends.
        c.Fill(new VectorPath().Segment(fx - (0.2f * fs), fy + (0.45f * fs), fx + (0.2f * fs), fy, 4).Segment(fx + (0.2f * fs), fy + (0.45f * fs), fx - (0.2f * fs), fy, 4), Rgba.Hex("#2a2a2e"));
        c.Fill(new VectorPath().RoundRect(fx - (0.24f * fs), fy - (0.04f * fs), 0.48f * fs, 0.06f * fs, 3), Rgba.Hex("#5a1a14"));
        c.Fill(new VectorPath().Rect(fx - (0.17f * fs), fy - (0.14f * fs), 0.34f * fs, 0.1f * fs), Rgba.Hex("#3a2414"));
        for (var row = 0; row < 3; row++)
        {
            for (var bead = 0; bead < 6; bead++)
            {
                // Six beads 0.056 apart run from -0.14 to 0.14, centred in a frame that spans
                // -0.17 to 0.17. The three rows are 0.03 apart.
                c.Fill(new VectorPath().Circle(fx - (0.14f * fs) + (bead * 0.056f * fs), fy - (0.12f * fs) + (row * 0.03f * fs), 0.011f * fs), Rgba.Hex("#c8a060"));
            }
        }

        // Filling between two circles leaves a thin ring, so the stool and roof stay visible
        // through the lens.
        c.FillBetween(new VectorPath().Circle(fx + (0.1f * fs), fy - (0.19f * fs), 0.035f * fs), new VectorPath().Circle(fx + (0.1f * fs), fy - (0.19f * fs), 0.027f * fs), Paints.Solid(Palette.Gold));
        c.FillBetween(new VectorPath().Circle(fx + (0.18f * fs), fy - (0.19f * fs), 0.035f * fs), new VectorPath().Circle(fx + (0.18f * fs), fy - (0.19f * fs), 0.027f * fs), Paints.Solid(Palette.Gold));

        // A rusted biscuit tin on the parapet, its lid ajar and a brush handle poking out.
        var (tx, ty) = scene.Project(TinBox);
        var tsc = scene.ScaleAt(TinBox);
        var tin = new VectorPath().RoundRect(tx - (0.18f * tsc), ty - (0.06f * tsc), 0.36f * tsc, 0.16f * tsc, 4);
        c.Shadow(tin, 4, 6, 6, Rgba.Black.WithAlpha(0.6f));
        c.Fill(tin, Paints.Vertical(ty - (0.06f * tsc), ty + (0.1f * tsc), (0, Rgba.Hex("#7a4a2a")), (1, Rgba.Hex("#3a1e10"))));
        c.Fill(new VectorPath().Poly(tx - (0.2f * tsc), ty - (0.08f * tsc), tx + (0.16f * tsc), ty - (0.13f * tsc), tx + (0.18f * tsc), ty - (0.08f * tsc), tx - (0.18f * tsc), ty - (0.04f * tsc)), Rgba.Hex("#8a5a30"));
        c.Fill(new VectorPath().Segment(tx + (0.02f * tsc), ty - (0.06f * tsc), tx + (0.2f * tsc), ty - (0.22f * tsc), 0.02f * tsc), Rgba.Hex("#c09a5a"));

        // Every lantern ever lit in the building, strung row over row across the roof.
        var rows = new (float Y, float Sag, float Size, float Spacing, float Lit)[]
        {
            (610, 40, 26, 44, 0.8f), (560, 60, 34, 56, 0.85f), (500, 70, 44, 70, 0.9f), (420, 90, 58, 92, 0.95f), (300, 120, 80, 124, 1f),
        };
        foreach (var (y, sag, size, spacing, lit) in rows)
        {
            // Starts and ends 40 units outside the 1080 wide picture, so the ends of the strings
            // stay out of sight.
            Building.LanternString(c, -40, 1120, y, sag, size, spacing, lit);
        }

        // A child's slipper dropped under the lines.
        var (px, py) = scene.Project(new Vector3(-0.4f, 0, 2.2f));
        Props.Sneaker(c, px, py - 12, 0.12f * scene.ScaleAt(new Vector3(-0.4f, 0, 2.2f)), flip: true);

        // A band of haze around y 1040, close to the horizon: full there, half at y 910 and 1170,
        // and gone by 780 and 1300.
        c.Fog(802, Rgba.Hex("#3a1a18"), 0.4f, 300, y => Math.Clamp(1 - (MathF.Abs(y - 1040) / 260), 0, 1));
        c.Vignette(0.8f, 0.32f);
        c.Grain(803, 0.025f);
    }

    private static Rgba SkyColor(Vector3 dir) =>
        Paints.Stops([(0, Rgba.Hex("#3a1a1a")), (0.12f, Rgba.Hex("#1e0e12")), (0.5f, Rgba.Hex("#0a060c")), (1, Rgba.Hex("#030206"))], dir.Y);

    /// <summary>
    /// Ids come from the boxes in Scene. Parapets carry 1 and use the fallback, as would a new box
    /// whose id has no case here.
    /// </summary>
    private static Surface Material(int id, Vector3 p, Vector3 n) => id switch
    {
        RayScene.FloorId => new Surface(Materials.FloorTiles(p.X, p.Z, 0.55f, Rgba.Hex("#463c38"), Rgba.Hex("#3a322e")), Mirror: 0.22f),
        2 => new Surface(Materials.Plaster(p.Z, p.Y, Rgba.Hex("#5a5650"), 2.2f)),
        3 => new Surface(Materials.Plaster(p.X * 3, p.Y * 3, Rgba.Hex("#6a6a70"), 1)),
        4 => new Surface(Rgba.Hex("#222224")),
        5 => new Surface(Materials.Plaster(p.X * 2, p.Y * 2, Rgba.Hex("#8a2016"), 1.5f)),
        _ => new Surface(Materials.Plaster(p.X + p.Z, p.Y, Rgba.Hex("#5e5a54"), 1.05f)),
    };
}
