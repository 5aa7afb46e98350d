/*
 * Renders an open rooftop by ray tracing and then paints sky details, a roof and small props over
 * it in canvas space. Scene sets up the boxes, the floor plane and the lights, with Material and
 * SkyColor as callbacks for hits and for the sky. Paint draws from back to front: render, stars,
 * moon and skyline, then the roof, the altar props, the lanterns and the haze. Hotspots projects
 * the same world positions, several of which are written out again in Material and Paint and must
 * be kept equal by hand.
 */
using System.Numerics;
using Lanternfall.ArtGen.Catalog;
using Lanternfall.ArtGen.Imaging;
using Lanternfall.ArtGen.Painters.Shared;

namespace Lanternfall.ArtGen.Painters.Stages;

/// <summary>The rooftop shrine: a small red shrine under a curved roof, an altar with incense and offerings, lanterns overhead.</summary>
public static class ShrineStage
{
    /// <summary>
    /// The z of 3.2 is the front face, on which the doors, the talisman and their hotspots lie;
    /// Roof measures its eaves from this box as well.
    /// </summary>
    private static readonly Vector3 ShrineMin = new(-0.95f, 0, 3.2f);
    private static readonly Vector3 ShrineMax = new(0.95f, 1.75f, 4.3f);
    private static readonly Vector3 AltarMin = new(-0.7f, 0, 2.2f);
    private static readonly Vector3 AltarMax = new(0.7f, 0.75f, 2.7f);
    /// <summary>
    /// The foot of the burner, standing on the altar's top at 0.75. The plate uses the same height,
    /// so both must follow AltarMax.
    /// </summary>
    private static readonly Vector3 Burner = new(-0.1f, 0.75f, 2.45f);
    private static readonly Vector3 Plate = new(0.42f, 0.75f, 2.4f);

    public static RayScene Scene()
    {
        // Unlike a closed room this scene is open, so it needs a floor height and a background for
        // the rays that leave it.
        var scene = new RayScene
        {
            Eye = new Vector3(0, 1.45f, -0.4f),
            Focal = 700,
            HorizonY = 1060,
            Ambient = new Rgba(0.06f, 0.07f, 0.1f),
            FogColor = Rgba.Hex("#0a1220"),
            FogDensity = 0.05f,
            FloorY = 0,
            Material = Material,
            Background = SkyColor,
        };
        scene.Box(ShrineMin, ShrineMax, 1);
        scene.Box(AltarMin, AltarMax, 2);
        // Three parapets, 1.05 high, close the roof on the left, the right and the back. Their id
        // 3 has no case of its own in Material and takes the default.
        scene.Box(new Vector3(-3.2f, 0, -1), new Vector3(-2.9f, 1.05f, 9), 3);
        scene.Box(new Vector3(2.9f, 0, -1), new Vector3(3.2f, 1.05f, 9), 3);
        scene.Box(new Vector3(-3.2f, 0, 8.7f), new Vector3(3.2f, 1.05f, 9), 3);
        // The tank starts at 1.3 because it rests on the four legs added next, which are exactly
        // that high and stand within its outline.
        scene.Box(new Vector3(1.6f, 1.3f, 6.2f), new Vector3(2.7f, 2.6f, 7.2f), 4);
        foreach (var (x, z) in new[] { (1.65f, 6.25f), (2.6f, 6.25f), (1.65f, 7.1f), (2.6f, 7.1f) })
        {
            scene.Box(new Vector3(x, 0, z), new Vector3(x + 0.08f, 1.3f, z + 0.08f), 5);
        }

        scene.Box(new Vector3(-2.9f, 0, 6.0f), new Vector3(-1.7f, 2.3f, 8.7f), 6);
        // Sits in the gap between the altar's back at 2.7 and the shrine's front at 3.2, level
        // with the altar top, and lights the doors from below.
        scene.Lights.Add(new PointLight(new Vector3(0, 0.75f, 3.1f), new Rgba(1f, 0.6f, 0.3f), 2.2f, 1.0f));
        scene.Lights.Add(new PointLight(new Vector3(0, 1.0f, 2.0f), new Rgba(1f, 0.55f, 0.25f), 1.3f, 0.8f));
        // The same point as the near lantern in Paint, written out in both places; move them
        // together.
        scene.Lights.Add(new PointLight(new Vector3(-1.25f, 2.3f, 1.9f), new Rgba(1f, 0.5f, 0.3f), 1.6f, 1.6f));
        scene.Lights.Add(new PointLight(new Vector3(-4, 8, 12), new Rgba(0.45f, 0.55f, 0.75f), 6f, 8f));
        return scene;
    }

    public static IReadOnlyList<Hotspot> Hotspots()
    {
        // The doors' limits repeat the lattice rectangle in Material, and those of the stair door
        // its case 6. The talisman lies within the doors, so these two hotspots overlap.
        var scene = Scene();
        return
        [
            StageHotspots.Region(scene, "shrine_doors", new Vector3(-0.55f, 0.2f, ShrineMin.Z), new Vector3(0.55f, 1.5f, ShrineMin.Z)),
            StageHotspots.Box(scene, "incense_burner", Burner + new Vector3(0, 0.15f, 0), 0.4f, 0.5f),
            StageHotspots.Box(scene, "offering_plate", Plate + new Vector3(0, 0.05f, 0), 0.3f, 0.2f),
            StageHotspots.Box(scene, "talisman", new Vector3(0, 1.1f, ShrineMin.Z), 0.25f, 0.5f),
            StageHotspots.Region(scene, "water_tank", new Vector3(1.6f, 1.3f, 6.2f), new Vector3(2.7f, 2.6f, 6.2f)),
            StageHotspots.Region(scene, "stair_door", new Vector3(-1.7f, 0, 6.6f), new Vector3(-1.7f, 2.0f, 7.6f)),
        ];
    }

    public static void Paint(Canvas c)
    {
        var scene = Scene();
        Sky.Stars(c, 141, 0, 1, 0);
        scene.Render(c);
        // The stars, moon and skyline go over the rendered sky but before the roof, which then
        // covers them where they meet.
        Sky.Stars(c, 142, 120, 620, 0.7f);
        Sky.Moon(c, 260, 260, 52, Rgba.Hex("#e6ecd6"), 0.8f);
        Building.Skyline(c, 143, 1062, 140, Rgba.Hex("#0a101a"), 0.08f);

        Roof(c, scene, ShrineMin, ShrineMax);

        // The shrine's doors and the talisman pasted across them.
        var (tx, ty) = scene.Project(new Vector3(0, 1.1f, ShrineMin.Z));
        // Must use the point projected just above, or the paper's size would belong to another
        // depth than its position.
        var ts = scene.ScaleAt(new Vector3(0, 1.1f, ShrineMin.Z));
        c.Fill(new VectorPath().Rect(tx - (0.07f * ts), ty - (0.22f * ts), 0.14f * ts, 0.44f * ts), Rgba.Hex("#e0c050"));
        c.Fill(new VectorPath().Segment(tx, ty - (0.18f * ts), tx, ty + (0.18f * ts), 3).Segment(tx - (0.04f * ts), ty - (0.08f * ts), tx + (0.04f * ts), ty - (0.08f * ts), 3), Palette.Blood);

        // Incense burner with three sticks and their smoke.
        var (bx, by) = scene.Project(Burner);
        var bs = scene.ScaleAt(Burner);
        // A bowl with its rim 0.12 above the anchor and a foot of half the rim's width, drawn as
        // one closed outline that ends where it began.
        c.Fill(new VectorPath().MoveTo(bx - (0.15f * bs), by - (0.12f * bs)).LineTo(bx + (0.15f * bs), by - (0.12f * bs)).QuadTo(bx + (0.16f * bs), by, bx + (0.08f * bs), by).LineTo(bx - (0.08f * bs), by).QuadTo(bx - (0.16f * bs), by, bx - (0.15f * bs), by - (0.12f * bs)), Paints.Linear(bx - (0.15f * bs), 0, bx + (0.15f * bs), 0, (0, Rgba.Hex("#3a2a10")), (0.4f, Rgba.Hex("#a07a30")), (1, Rgba.Hex("#2a1a08"))));
        for (var k = -1; k <= 1; k++)
        {
            var sx = bx + (k * 0.05f * bs);
            // The middle stick rises to 0.38 above the foot, the outer two to 0.35. They also lean
            // outwards by 0.02.
            var top = by - (0.38f * bs) + (MathF.Abs(k) * 0.03f * bs);
            c.Fill(new VectorPath().Segment(sx, by - (0.12f * bs), sx + (k * 0.02f * bs), top, 3), Rgba.Hex("#8a2a1a"));
            c.Glow(sx + (k * 0.02f * bs), top, 10, Rgba.Hex("#ff6a20"), 1);
            var smoke = new VectorPath();
            var px = sx + (k * 0.02f * bs);
            var py = top;
            for (var i = 0; i < 30; i++)
            {
                // Each step sways by a sine and climbs 14 pixels, so 30 steps make a plume 420
                // pixels tall. Adding k shifts the phase, so the three plumes differ. These are
                // fixed pixels and do not follow the scene's scale.
                var nx = px + (MathF.Sin((i * 0.5f) + k) * 6);
                var ny = py - 14;
                // Widens from 3 to about 13 pixels, so the smoke spreads as it rises.
                smoke.Segment(px, py, nx, ny, 3 + (i * 0.35f));
                px = nx;
                py = ny;
            }

            c.FillSoft(smoke, 6, Paints.Solid(Rgba.Hex("#aab4c0")), 0.22f);
        }

        // Offering plate with three oranges.
        var (ox, oy) = scene.Project(Plate);
        var os = scene.ScaleAt(Plate);
        c.Fill(new VectorPath().Ellipse(ox, oy, 0.14f * os, 0.035f * os), Rgba.Hex("#c8c0b0"));
        // Offsets in world units: two oranges side by side and a third above them, listed last so
        // that it overlaps both.
        foreach (var (dx, dy) in new[] { (-0.05f, -0.04f), (0.05f, -0.04f), (0, -0.1f) })
        {
            c.Fill(new VectorPath().Circle(ox + (dx * os), oy + (dy * os), 0.045f * os), Paints.Radial(ox + (dx * os) - 4, oy + (dy * os) - 4, 0.06f * os, (0, Rgba.Hex("#ffb050")), (1, Rgba.Hex("#b05010"))));
        }

        // Lanterns strung from the water tank to the stair hut.
        var a = scene.Project(new Vector3(-1.7f, 2.25f, 6.5f));
        var b = scene.Project(new Vector3(1.6f, 2.4f, 6.3f));
        // Min picks the higher of the two ends, as canvas y grows downwards, so the string hangs
        // from one level.
        Building.LanternString(c, a.X, b.X, MathF.Min(a.Y, b.Y), 60, 46, 110, 1);
        var near = scene.Project(new Vector3(-1.25f, 2.3f, 1.9f));
        Props.Lantern(c, near.X, near.Y, 0.22f * scene.ScaleAt(new Vector3(-1.25f, 2.3f, 1.9f)), 1, 0);

        // A band of haze, full at y = 1100 and gone at 800 and 1400; at 950 it is half as dense.
        c.Fog(144, Rgba.Hex("#1a2436"), 0.45f, 320, y => Math.Clamp(1 - (MathF.Abs(y - 1100) / 300), 0, 1));
        c.Vignette(0.8f, 0.32f);
        c.Grain(145, 0.025f);
    }

    /// <summary>A curved, tiled roof over a shrine box, its eaves turned up at the corners.</summary>
    internal static void Roof(Canvas c, RayScene scene, Vector3 shrineMin, Vector3 shrineMax)
    {
        // The eaves reach 0.35 past the walls on both sides and 0.2 in front. The projected width
        // w then sets the proportions of the whole roof, so it fits a shrine box of another size.
        var l = scene.Project(new Vector3(shrineMin.X - 0.35f, shrineMax.Y + 0.05f, shrineMin.Z - 0.2f));
        var r = scene.Project(new Vector3(shrineMax.X + 0.35f, shrineMax.Y + 0.05f, shrineMin.Z - 0.2f));
        // Only the height of this point is read; the ridge's sides come from w.
        var ridge = scene.Project(new Vector3(0, shrineMax.Y + 0.75f, (shrineMin.Z + shrineMax.Z) / 2));
        var w = r.X - l.X;
        // Runs from the left tip along the eaves to the right tip and back over the ridge. Each
        // tip lies 0.12w above the eaves and 0.06w outside: 60 and 30 pixels when w is 500.
        var roof = new VectorPath().MoveTo(l.X - (w * 0.06f), l.Y - (w * 0.12f))
            .QuadTo(l.X + (w * 0.15f), l.Y, l.X + (w * 0.3f), l.Y - (w * 0.02f))
            .LineTo(r.X - (w * 0.3f), r.Y - (w * 0.02f))
            .QuadTo(r.X - (w * 0.15f), r.Y, r.X + (w * 0.06f), r.Y - (w * 0.12f))
            .QuadTo(r.X - (w * 0.2f), ridge.Y + (w * 0.05f), r.X - (w * 0.3f), ridge.Y)
            .LineTo(l.X + (w * 0.3f), ridge.Y)
            .QuadTo(l.X + (w * 0.2f), ridge.Y + (w * 0.05f), l.X - (w * 0.06f), l.Y - (w * 0.12f));
        c.Shadow(roof, 0, 14, 10, Rgba.Black.WithAlpha(0.6f));
        c.Fill(roof, Paints.Vertical(ridge.Y, l.Y, (0, Rgba.Hex("#1a2a26")), (1, Rgba.Hex("#0c1412"))));
        // Draws a tile rib every fourteenth of the width. If the projected width is zero or
        // negative the condition fails at once, so the loop cannot hang on a step of zero.
        for (var x = l.X; x < r.X; x += w / 14)
        {
            c.Fill(new VectorPath().Segment(x + (w * 0.02f), ridge.Y + 6, x, l.Y - 6, 2), Rgba.Hex("#2a3a34").WithAlpha(0.7f));
        }

        // Spans 0.26w to 0.74w, slightly beyond the ridge's 0.3w to 0.7w, and so caps its ends.
        c.Fill(new VectorPath().RoundRect(l.X + (w * 0.26f), ridge.Y - 10, w * 0.48f, 14, 6), Rgba.Hex("#3a1a12"));
        c.Fill(new VectorPath().Rect(l.X + (w * 0.1f), l.Y - 4, w * 0.8f, 6), Palette.Gold.Scale(0.6f));
    }

    /// <summary>
    /// Colours the sky by the upward part of the ray's direction, 0 at the horizon and 1 straight
    /// up. Most of the change falls in the lowest half.
    /// </summary>
    private static Rgba SkyColor(Vector3 dir) =>
        Paints.Stops([(0, Rgba.Hex("#1a2a3a")), (0.15f, Rgba.Hex("#0e1a2c")), (0.5f, Rgba.Hex("#060c18")), (1, Rgba.Hex("#02040a"))], dir.Y);

    /// <summary>
    /// Picks a surface by the ids given in Scene. Several cases repeat limits from the boxes or
    /// hotspots, so check both when geometry moves.
    /// </summary>
    private static Surface Material(int id, Vector3 p, Vector3 n)
    {
        switch (id)
        {
            case RayScene.FloorId:
                return new Surface(Materials.FloorTiles(p.X, p.Z, 0.6f, Rgba.Hex("#4a4a46"), Rgba.Hex("#3e3e3a")), Mirror: 0.18f);
            case 1:
                {
                    if (n.Z < -0.5f && MathF.Abs(p.X) < 0.55f && p.Y > 0.2f && p.Y < 1.5f)
                    {
                        // Bars fill 15% of each twelfth of a unit, about 0.0125 wide, plus a
                        // centre seam of 0.03. Adding 1 keeps the value positive, because % in C#
                        // keeps the sign of its left side and a negative result would always pass
                        // as a bar.
                        var lattice = (((p.X + 1) * 12) % 1) < 0.15f || (((p.Y + 1) * 12) % 1) < 0.15f || MathF.Abs(p.X) < 0.015f;
                        // The gaps have a black base, so their orange comes from the second colour
                        // alone and looks like light from within.
                        return lattice ? new Surface(Rgba.Hex("#5a1810")) : new Surface(Rgba.Black, new Rgba(0.9f, 0.45f, 0.15f));
                    }

                    return new Surface(Materials.Plaster(p.X * 2, p.Y * 2, Rgba.Hex("#9a2418"), 1.5f));
                }

            case 2:
                return new Surface(n.Y > 0.5f ? Rgba.Hex("#5a1a12") : Rgba.Hex("#3a0e0a"));
            case 4:
                return new Surface(Materials.Plaster(p.X * 3, p.Y * 3, Rgba.Hex("#6a7078"), 1));
            case 5:
                return new Surface(Rgba.Hex("#2a2a2a"));
            case 6:
                // The hut's side facing the shrine, with the door at z 6.6 to 7.6 and up to 2.0,
                // just as in the stair_door hotspot.
                if (n.X > 0.5f && p.Z > 6.6f && p.Z < 7.6f && p.Y < 2.0f)
                {
                    return new Surface(Materials.Door((p.Z - 6.6f) / 1.0f, p.Y / 2.0f, Rgba.Hex("#3a4a3a")));
                }

                return new Surface(Materials.Plaster(p.Z, p.Y, Rgba.Hex("#5a5a50"), 2.3f));
            default:
                // Adding X and Z gives a coordinate that changes along the side parapets and the
                // back one alike. An id without a case also ends up here.
                return new Surface(Materials.Plaster(p.X + p.Z, p.Y, Rgba.Hex("#6a6a60"), 1.05f));
        }
    }
}
