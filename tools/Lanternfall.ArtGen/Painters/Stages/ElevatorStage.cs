/*
 * Paints a lift lobby by rendering a bare room and drawing the small details on top. Lift doors,
 * frames, the dark gap and the mailbox grid are not geometry: Material colours them onto flat
 * walls from the hit position. Indicators, call button, letter and hand are vector shapes, placed
 * by projecting a world point and sized by the scale at its depth. Hotspots projects through a
 * scene built the same way, so a moved camera shifts picture and clickable areas together. Lift
 * bounds appear as numbers in both Hotspots and Material and have to be kept equal.
 */
using System.Numerics;
using Lanternfall.ArtGen.Catalog;
using Lanternfall.ArtGen.Imaging;
using Lanternfall.ArtGen.Painters.Shared;

namespace Lanternfall.ArtGen.Painters.Stages;

/// <summary>The ground-floor lift lobby: two steel lifts (one jammed half open under a red light), mailboxes, a call button.</summary>
public static class ElevatorStage
{
    private const float HalfWidth = 1.6f;
    private const float FarZ = 3.4f;
    /// <summary>
    /// On the far wall at x 0, in the strip of plaster between the lift frames, which end at x
    /// -0.12 and 0.12.
    /// </summary>
    private static readonly Vector3 Button = new(0, 1.25f, FarZ);
    /// <summary>
    /// On the left wall, inside the mailbox grid that Material draws: (1.45 - 0.6) / 0.3 is 2.83,
    /// so the third column, and (1.36 - 0.9) / 0.22 is 2.09, so the third row up.
    /// </summary>
    private static readonly Vector3 Letter = new(-HalfWidth, 1.36f, 1.45f);

    public static RayScene Scene()
    {
        var scene = new RayScene
        {
            Eye = new Vector3(0, 1.5f, -1.2f),
            Focal = 720,
            HorizonY = 960,
            Ambient = new Rgba(0.06f, 0.07f, 0.09f),
            FogColor = Rgba.Hex("#05070a"),
            FogDensity = 0.06f,
            Material = Material,
        };
        scene.Room(new Vector3(-HalfWidth, 0, -2), new Vector3(HalfWidth, 2.8f, FarZ), 0);
        // Hangs just under the bright ceiling panel that Material paints around x 0, z 1.2. Move
        // the two together, or the light will seem to come from nowhere.
        scene.Lights.Add(new PointLight(new Vector3(0, 2.6f, 1.2f), new Rgba(0.75f, 0.9f, 0.8f), 2.0f, 1.6f));
        // Red light 0.2 in front of the far wall, next to the lit indicator, with shadows off.
        scene.Lights.Add(new PointLight(new Vector3(0.7f, 2.35f, FarZ - 0.2f), new Rgba(1f, 0.12f, 0.08f), 1.2f, 0.8f, Shadows: false));
        return scene;
    }

    /// <summary>
    /// The lift regions cover the doors alone, 1.05 wide and 2.2 high, and leave out the 0.08 frame
    /// around them.
    /// </summary>
    public static IReadOnlyList<Hotspot> Hotspots()
    {
        var scene = Scene();
        return
        [
            StageHotspots.Region(scene, "jammed_lift", new Vector3(0.2f, 0, FarZ), new Vector3(1.25f, 2.2f, FarZ)),
            StageHotspots.Region(scene, "closed_lift", new Vector3(-1.25f, 0, FarZ), new Vector3(-0.2f, 2.2f, FarZ)),
            StageHotspots.Box(scene, "call_button", Button, 0.25f, 0.35f),
            StageHotspots.Box(scene, "mailbox_letter", Letter, 0.3f, 0.25f),
            StageHotspots.Box(scene, "floor_indicator", new Vector3(0.72f, 2.38f, FarZ), 0.45f, 0.2f),
        ];
    }

    public static void Paint(Canvas c)
    {
        var scene = Scene();
        scene.Render(c);

        // Floor indicators above the lifts: the left one dark, the right one stuck on 4, glowing red.
        foreach (var (x, lit) in new[] { (-0.72f, false), (0.72f, true) })
        {
            var p = new Vector3(x, 2.38f, FarZ);
            var (ix, iy) = scene.Project(p);
            // Screen units per world unit at this depth. The offsets below are multiplied by it,
            // so the drawing keeps its proportions if the camera or wall moves.
            var s = scene.ScaleAt(p);
            c.Fill(new VectorPath().RoundRect(ix - (0.2f * s), iy - (0.08f * s), 0.4f * s, 0.16f * s, 4), Rgba.Hex("#0a0a0a"));
            if (lit)
            {
                var w = 0.02f * s;
                // Three strokes form the 4: a slant and a crossbar here, then the upright. The
                // digit stays between -0.06 and 0.04, which leaves the right of the plate for the
                // arrow.
                c.Fill(new VectorPath().Segment(ix - (0.04f * s), iy - (0.055f * s), ix - (0.06f * s), iy + (0.01f * s), w).Segment(ix - (0.06f * s), iy + (0.01f * s), ix + (0.04f * s), iy + (0.01f * s), w), Rgba.Hex("#ff3020"));
                c.Fill(new VectorPath().Segment(ix + (0.02f * s), iy - (0.055f * s), ix + (0.02f * s), iy + (0.06f * s), w), Rgba.Hex("#ff3020"));
                c.Glow(ix, iy, 0.3f * s, Rgba.Hex("#ff2010"), 0.6f);
                // The apex has the smaller y, so the arrow points up.
                c.Fill(new VectorPath().Poly(ix + (0.1f * s), iy + (0.04f * s), ix + (0.17f * s), iy + (0.04f * s), ix + (0.135f * s), iy - (0.04f * s)), Rgba.Hex("#ff3020"));
            }
        }

        var (bx, by) = scene.Project(Button);
        var bs = scene.ScaleAt(Button);
        c.Fill(new VectorPath().RoundRect(bx - (0.07f * bs), by - (0.14f * bs), 0.14f * bs, 0.28f * bs, 6), Rgba.Hex("#8a8e90"));
        // The upper button is amber with a glow and the lower one stays dark grey, so only the
        // upward call looks pressed.
        c.Fill(new VectorPath().Circle(bx, by - (0.05f * bs), 0.035f * bs), Palette.Amber);
        c.Glow(bx, by - (0.05f * bs), 0.12f * bs, Palette.Amber, 0.8f);
        c.Fill(new VectorPath().Circle(bx, by + (0.06f * bs), 0.035f * bs), Rgba.Hex("#3a3a3a"));

        // A letter sticking out of one mailbox.
        var (lx, ly) = scene.Project(Letter);
        var ls = scene.ScaleAt(Letter);
        c.Fill(new VectorPath().Poly(lx - (0.02f * ls), ly - (0.06f * ls), lx + (0.12f * ls), ly - (0.09f * ls), lx + (0.13f * ls), ly + (0.03f * ls), lx - (0.01f * ls), ly + (0.05f * ls)), Rgba.Hex("#d8ceb0"));
        c.Fill(new VectorPath().Rect(lx + (0.05f * ls), ly - (0.04f * ls), 0.03f * ls, 0.03f * ls), Palette.LanternRed);

        // Darkness and a reaching hand in the gap of the jammed lift.
        var (gx, gy) = scene.Project(new Vector3(0.72f, 1.2f, FarZ));
        var gs = scene.ScaleAt(new Vector3(0.72f, 1.2f, FarZ));
        c.Fill(new VectorPath().Poly(gx - (0.02f * gs), gy - (0.15f * gs), gx + (0.18f * gs), gy - (0.2f * gs), gx + (0.2f * gs), gy - (0.16f * gs), gx + (0.02f * gs), gy - (0.08f * gs)), Rgba.Hex("#b8c0b8"));
        c.Fill(new VectorPath().Segment(gx + (0.18f * gs), gy - (0.2f * gs), gx + (0.24f * gs), gy - (0.26f * gs), 0.022f * gs), Rgba.Hex("#b8c0b8"));
        c.Fill(new VectorPath().Segment(gx + (0.19f * gs), gy - (0.18f * gs), gx + (0.26f * gs), gy - (0.2f * gs), 0.02f * gs), Rgba.Hex("#b8c0b8"));

        // No fog above y 1100, 0.3 at y 1400 and 0.6 from y 1700, so it gathers on the floor and
        // leaves the lifts' upper parts clear.
        c.Fog(51, Rgba.Hex("#1a2222"), 0.4f, 260, y => Math.Clamp((y - 1100) / 600f, 0, 1) * 0.6f);
        c.Vignette(0.85f, 0.3f);
        c.Grain(52, 0.025f);
    }

    private static Surface Material(int id, Vector3 p, Vector3 n)
    {
        if (n.Y > 0.5f)
        {
            // One speckled colour feeds both tile shades, the second at 85%, so the speckle runs
            // on across the tile joints.
            var terrazzo = Materials.Plaster(p.X * 4, p.Z * 4, Rgba.Hex("#6a6660"), 1);
            return new Surface(Materials.FloorTiles(p.X, p.Z, 0.6f, terrazzo, terrazzo.Scale(0.85f)), Mirror: 0.25f);
        }

        if (n.Y < -0.5f)
        {
            var panel = MathF.Abs(p.X) < 0.4f && MathF.Abs(p.Z - 1.2f) < 0.4f;
            return panel ? new Surface(Rgba.Black, new Rgba(0.6f, 0.75f, 0.65f)) : new Surface(Materials.Plaster(p.X, p.Z, Rgba.Hex("#4a4c4a"), 2));
        }

        if (n.Z < -0.5f)
        {
            // Both lifts share one drawing, and the flag only opens the gap. Their framed areas do
            // not overlap, so the order of the pair makes no difference.
            foreach (var (x0, jammed) in new[] { (-1.25f, false), (0.2f, true) })
            {
                var x1 = x0 + 1.05f;
                if (p.X > x0 - 0.08f && p.X < x1 + 0.08f && p.Y < 2.28f)
                {
                    // Outside the door but within the wider test means frame, 0.08 at the sides
                    // and above.
                    if (p.X < x0 || p.X > x1 || p.Y > 2.2f)
                    {
                        return new Surface(Rgba.Hex("#2a2c2e"));
                    }

                    var mid = (x0 + x1) / 2;
                    if (jammed && MathF.Abs(p.X - mid) < 0.09f)
                    {
                        return new Surface(Rgba.Hex("#010101"));
                    }

                    // Stretching x by 30 and squeezing y by half turns the plaster pattern into
                    // fine upright streaks, like brushed steel.
                    var brushed = Materials.Plaster(p.X * 30, p.Y * 0.5f, Rgba.Hex("#8a9094"), 1);
                    return new Surface(MathF.Abs(p.X - mid) < 0.008f ? Rgba.Hex("#1a1a1a") : brushed, Mirror: 0.15f);
                }
            }

            return new Surface(Materials.Plaster(p.X, p.Y, Rgba.Hex("#7a7a6c"), 2.8f));
        }

        if (n.X > 0.5f && p.Z > 0.6f && p.Z < 2.4f && p.Y > 0.9f && p.Y < 1.8f)
        {
            // A grid of dented mailboxes.
            var cu = ((p.Z - 0.6f) / 0.3f) % 1;
            // Rows of 0.22 fit four times into the 0.9 high panel, with 0.02 left over. That last
            // strip falls almost wholly under the 0.08 edge limit and closes the grid like a top
            // rim.
            var cv = ((p.Y - 0.9f) / 0.22f) % 1;
            var edge = cu < 0.06f || cv < 0.08f;
            var slot = cv > 0.55f && cv < 0.65f && cu > 0.2f && cu < 0.8f;
            return new Surface(edge ? Rgba.Hex("#2a2c28") : slot ? Rgba.Hex("#0a0a0a") : Rgba.Hex("#5a6a5a"));
        }

        var u = p.Z;
        return new Surface(p.Y < 1.0f ? Materials.WallTiles(u, p.Y, 0.25f, Rgba.Hex("#5a4a3e")) : Materials.Plaster(u, p.Y, Rgba.Hex("#8a887a"), 2.8f));
    }
}
