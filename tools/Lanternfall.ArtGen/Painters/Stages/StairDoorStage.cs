/*
 * Paints a corridor by ray tracing a nearly empty room and adding the details as flat shapes. The
 * door, the lift, the gate and the tiling are not geometry: Material colours them into the walls
 * by position and normal. Paint renders the scene, lets Door and FloorSign draw on the back wall,
 * adds the lift indicator, hose reel and tube, and finishes with smoke and grain over everything.
 * Hotspots projects the same limits. The constants for the back door are shared by these parts,
 * whereas the lift and gate limits are repeated as plain numbers.
 */
using System.Numerics;
using Lanternfall.ArtGen.Catalog;
using Lanternfall.ArtGen.Imaging;
using Lanternfall.ArtGen.Painters.Shared;

namespace Lanternfall.ArtGen.Painters.Stages;

/// <summary>
/// The ground-floor back corridor of Kam Fung Mansions outside Aunt Qiao's flat: the smoke-proof door to the stairs
/// at the end, smoke seeping round its edges, a paper lantern hung on its handle; the lift on the right
/// stuck at 4, a fire hose reel, the floor sign, and Aunt Qiao's gate on the left.
/// </summary>
public static class StairDoorStage
{
    private const float HalfWidth = 1.25f;
    private const float FarZ = 3.5f;
    private const float Ceiling = 2.7f;
    /// <summary>
    /// The edges of the door leaf. Material, the hotspot, the push bar and the leaking smoke all
    /// use them, so the door can be moved sideways here, but the window and its sign have their own
    /// x.
    /// </summary>
    private const float DoorLeft = -0.55f;
    private const float DoorRight = 0.45f;
    private const float DoorTop = 2.1f;
    private static readonly Vector3 Window = new(0.05f, 1.5f, FarZ);
    /// <summary>
    /// Placed 0.08 in front of the door, so it projects as hanging before it rather than lying on
    /// it.
    /// </summary>
    private static readonly Vector3 Lantern = new(0.3f, 0.95f, FarZ - 0.08f);
    private static readonly Vector3 Sign = new(-0.95f, 1.85f, FarZ);
    /// <summary>
    /// On the right wall, at the middle of the cabinet box in height (0.85 to 1.55) and depth (2.45
    /// to 3.05).
    /// </summary>
    private static readonly Vector3 Reel = new(HalfWidth, 1.2f, 2.75f);
    /// <summary>
    /// Above the lift doors, which end at 2.1.
    /// </summary>
    private static readonly Vector3 Indicator = new(HalfWidth, 2.3f, 1.5f);
    private static readonly Vector3 Tube = new(0, Ceiling, 1.6f);

    public static RayScene Scene()
    {
        var scene = new RayScene
        {
            Eye = new Vector3(0, 1.5f, -0.9f),
            Focal = 720,
            HorizonY = 960,
            Ambient = new Rgba(0.06f, 0.07f, 0.07f),
            FogColor = Rgba.Hex("#1a1c1a"),
            FogDensity = 0.12f,
            Material = Material,
        };
        // The room reaches behind the eye, so the near wall is out of view. Its id 0 leads
        // Material past the cabinet test to the tests on the normal.
        scene.Room(new Vector3(-HalfWidth, 0, -2), new Vector3(HalfWidth, Ceiling, FarZ), 0);
        scene.Box(new Vector3(HalfWidth - 0.18f, 0.85f, 2.45f), new Vector3(HalfWidth, 1.55f, 3.05f), 1);
        // Hung 0.15 below the tube's anchor, because that anchor lies on the ceiling plane itself.
        scene.Lights.Add(new PointLight(Tube + new Vector3(0, -0.15f, 0), new Rgba(0.7f, 0.85f, 0.75f), 1.8f, 1.4f));
        scene.Lights.Add(new PointLight(new Vector3(0.1f, 1.0f, FarZ - 0.5f), new Rgba(1f, 0.4f, 0.2f), 0.9f, 0.6f, Shadows: false));
        // Stands 0.2 in front of the exit light painted in FloorSign, whose position is written
        // out there again.
        scene.Lights.Add(new PointLight(new Vector3(-0.9f, 2.35f, FarZ - 0.2f), new Rgba(0.3f, 1f, 0.45f), 0.6f, 0.5f, Shadows: false));
        return scene;
    }

    public static IReadOnlyList<Hotspot> Hotspots()
    {
        // Built again for its projection only. The lift spans z 0.8 to 2.1 and the gate 0.8 to
        // 2.0, the same numbers that Material tests; the lantern's hotspot lies over that of the
        // door.
        var scene = Scene();
        return
        [
            StageHotspots.Region(scene, "smoke_door", new Vector3(DoorLeft, 0.2f, FarZ), new Vector3(DoorRight, DoorTop, FarZ)),
            StageHotspots.Box(scene, "door_lantern", Lantern, 0.4f, 0.5f),
            StageHotspots.Box(scene, "floor_sign", Sign, 0.55f, 0.55f),
            StageHotspots.Region(scene, "hose_reel", new Vector3(HalfWidth - 0.18f, 0.85f, 2.45f), new Vector3(HalfWidth, 1.55f, 3.05f)),
            StageHotspots.Region(scene, "lift_door", new Vector3(HalfWidth, 0, 0.8f), new Vector3(HalfWidth, 2.1f, 2.1f)),
            StageHotspots.Region(scene, "qiao_gate", new Vector3(-HalfWidth, 0, 0.8f), new Vector3(-HalfWidth, 2.1f, 2.0f)),
        ];
    }

    public static void Paint(Canvas c)
    {
        var scene = Scene();
        scene.Render(c);
        Door(c, scene);
        FloorSign(c, scene);

        // The lift's indicator above its doors, stuck on 4 in red.
        var (ix, iy) = scene.Project(Indicator);
        var s = scene.ScaleAt(Indicator);
        // The right edge is taller than the left, 0.14 against 0.13, and set higher, which makes
        // the panel look turned with the side wall.
        c.Fill(new VectorPath().Poly(ix - (0.1f * s), iy - (0.06f * s), ix + (0.05f * s), iy - (0.09f * s), ix + (0.05f * s), iy + (0.05f * s), ix - (0.1f * s), iy + (0.07f * s)), Rgba.Hex("#0a0a0a"));
        var w = 0.014f * s;
        // A slant, a crossbar and an upright make the 4, shifted at the top to follow the panel's
        // slope.
        c.Fill(new VectorPath().Segment(ix - (0.04f * s), iy - (0.05f * s), ix - (0.055f * s), iy + (0.01f * s), w).Segment(ix - (0.055f * s), iy + (0.01f * s), ix + (0.0f * s), iy + (0.01f * s), w)
            .Segment(ix - (0.015f * s), iy - (0.055f * s), ix - (0.015f * s), iy + (0.045f * s), w), Rgba.Hex("#ff3020"));
        c.Glow(ix - (0.02f * s), iy, 0.22f * s, Rgba.Hex("#ff2010"), 0.55f);

        // The fire hose reel: a red drum in its cabinet.
        var (rx, ry) = scene.Project(Reel);
        var rs = scene.ScaleAt(Reel);
        // A circle on the side wall is seen almost edge-on, hence an ellipse of 0.06 by 0.22. The
        // shift to the left brings it out from the wall onto the cabinet, and the hub keeps nearly
        // the same proportions.
        c.Fill(new VectorPath().Ellipse(rx - (0.08f * rs), ry, 0.06f * rs, 0.22f * rs), Rgba.Hex("#a01810"));
        c.Fill(new VectorPath().Ellipse(rx - (0.08f * rs), ry, 0.025f * rs, 0.09f * rs), Rgba.Hex("#3a0604"));

        // The tube light, dim and green.
        var (tx, ty) = scene.Project(Tube);
        c.Fill(new VectorPath().RoundRect(tx - 150, ty - 6, 300, 14, 6), Rgba.Hex("#d8f0e0"));
        c.Glow(tx, ty + 10, 260, Rgba.Hex("#9ad0b0"), 0.35f);

        // Smoke creeping in along the floor and curling round the door's edges.
        var (_, doorFoot) = scene.Project(new Vector3(0, 0, FarZ));
        // Measured from the line where the door meets the floor: nothing 260 pixels above it,
        // about 0.28 on it (260 / 600 * 0.65), and the full 0.65 from 340 pixels below.
        c.Fog(71, Rgba.Hex("#d0ccc4"), 0.5f, 160, y => Math.Clamp((y - doorFoot + 260) / 600f, 0, 1) * 0.65f);
        // A second, thinner band centred on y = 900 that fades out at 400 and 1400 and peaks at
        // 0.35.
        c.Fog(72, Rgba.Hex("#8a8680"), 0.3f, 90, y => Math.Clamp(1f - MathF.Abs(y - 900) / 500f, 0, 1) * 0.35f);
        c.Vignette(0.9f, 0.3f);
        c.Grain(73, 0.03f);
    }

    // The smoke-proof door: green steel, a wired-glass window with smoke behind it, its sign, and a paper lantern on its handle.
    private static void Door(Canvas c, RayScene scene)
    {
        var (wx, wy) = scene.Project(Window);
        // Also sizes the sign and its blocks further down, which works because they lie on the
        // same back wall as the window.
        var ws = scene.ScaleAt(Window);
        var half = 0.12f * ws;
        var tall = 0.2f * ws;
        // Four pixels larger than the glass on each side; the glass painted next leaves that rim
        // as the frame.
        c.Fill(new VectorPath().Rect(wx - half - 4, wy - tall - 4, (half * 2) + 8, (tall * 2) + 8), Rgba.Hex("#1a221e"));
        c.Fill(new VectorPath().Rect(wx - half, wy - tall, half * 2, tall * 2), Paints.Vertical(wy - tall, wy + tall, (0, Rgba.Hex("#9a948a")), (1, Rgba.Hex("#5a5650"))));
        var wire = new VectorPath();
        for (var k = -4; k <= 4; k++)
        {
            // With 4.5 as the divisor the outer wires stay at 0.89 of the half width, clear of the
            // frame.
            wire.Segment(wx + (k * half / 4.5f), wy - tall, wx + (k * half / 4.5f), wy + tall, 0.8f);
            wire.Segment(wx - half, wy + (k * tall / 4.5f), wx + half, wy + (k * tall / 4.5f), 0.8f);
        }

        c.Fill(wire, Rgba.Hex("#2a2a28").WithAlpha(0.6f));

        // Small palms pressed against the glass from the far side.
        foreach (var (dx, dy) in new[] { (-0.4f, -0.3f), (0.35f, 0.1f), (-0.1f, 0.45f) })
        {
            // The pairs are fractions of half the window, so the palms stay on the glass if its
            // size changes.
            var hx = wx + (dx * half);
            var hy = wy + (dy * tall);
            c.Fill(new VectorPath().Ellipse(hx, hy, 0.025f * ws, 0.03f * ws), Rgba.Hex("#d8d8d0").WithAlpha(0.7f));
            for (var f = -2; f <= 2; f++)
            {
                // Five fingers start inside the palm, 0.010 apart, and end 0.013 apart, so they
                // fan out slightly.
                c.Fill(new VectorPath().Segment(hx + (f * 0.01f * ws), hy - (0.02f * ws), hx + (f * 0.013f * ws), hy - (0.055f * ws), 0.008f * ws), Rgba.Hex("#d8d8d0").WithAlpha(0.7f));
            }
        }

        // The push bar and the red sign above the window.
        var (bx0, by) = scene.Project(new Vector3(DoorLeft + 0.1f, 1.05f, FarZ));
        // Both ends share height and depth, so the second y is dropped and the bar is drawn level.
        var (bx1, _) = scene.Project(new Vector3(DoorRight - 0.1f, 1.05f, FarZ));
        c.Fill(new VectorPath().RoundRect(bx0, by - 6, bx1 - bx0, 12, 5), Rgba.Hex("#8a9088"));
        var (sx, sy) = scene.Project(new Vector3(0.05f, 1.92f, FarZ));
        c.Fill(new VectorPath().Rect(sx - (0.16f * ws), sy - (0.04f * ws), 0.32f * ws, 0.08f * ws), Palette.LanternRed);
        for (var k = 0; k < 5; k++)
        {
            // Five blocks in place of lettering, from -0.13 to 0.125, within the sign's half width
            // of 0.16.
            c.Fill(new VectorPath().Rect(sx - (0.13f * ws) + (k * 0.055f * ws), sy - (0.018f * ws), 0.035f * ws, 0.036f * ws), Palette.Bone.WithAlpha(0.85f));
        }

        // Smoke squeezing out round the edges of the door.
        var (ex0, ey0) = scene.Project(new Vector3(DoorLeft, DoorTop, FarZ));
        // Two opposite corners are enough for all four edges: ex0 and ey0 are left and top, ex1
        // and ey1 right and bottom.
        var (ex1, ey1) = scene.Project(new Vector3(DoorRight, 0, FarZ));
        // The strip is centred on the edge, 10 pixels to either side, so the smoke covers both
        // leaf and frame. The strip at the foot is wider and denser.
        c.FillSoft(new VectorPath().Rect(ex0 - 10, ey0, 20, ey1 - ey0), 14, Paints.Solid(Rgba.Hex("#c8c2b8")), 0.45f);
        c.FillSoft(new VectorPath().Rect(ex1 - 10, ey0, 20, ey1 - ey0), 14, Paints.Solid(Rgba.Hex("#c8c2b8")), 0.45f);
        c.FillSoft(new VectorPath().Rect(ex0, ey1 - 14, ex1 - ex0, 28), 18, Paints.Solid(Rgba.Hex("#d0cac0")), 0.6f);

        // A paper lantern hung on the handle, unlit, a name brushed on it.
        var (lx, ly) = scene.Project(Lantern);
        var ls = scene.ScaleAt(Lantern);
        // Painted after the smoke so that the strips do not veil it.
        Props.Lantern(c, lx, ly, 0.11f * ls, 0.25f, ly - (0.14f * ls), 0.5f);
        c.Fill(new VectorPath().Segment(lx - (0.01f * ls), ly - (0.04f * ls), lx + (0.01f * ls), ly + (0.04f * ls), 0.012f * ls), Rgba.Hex("#1a0a06"));
        c.Fill(new VectorPath().Segment(lx - (0.03f * ls), ly, lx + (0.03f * ls), ly - (0.01f * ls), 0.01f * ls), Rgba.Hex("#1a0a06"));
    }

    // The painted floor sign beside the door: G/F, which someone has overpainted, and the green exit light above it.
    private static void FloorSign(Canvas c, RayScene scene)
    {
        var (x, y) = scene.Project(Sign);
        var s = scene.ScaleAt(Sign);
        c.Fill(new VectorPath().Rect(x - (0.18f * s), y - (0.16f * s), 0.36f * s, 0.32f * s), Rgba.Hex("#1e2a24"));
        var stroke = 0.035f * s;
        var ink = Rgba.Hex("#d8d4c0");
        // Five strokes trace the G from its upper right end round to the short bar inside.
        c.Fill(new VectorPath().Segment(x + (0.01f * s), y - (0.1f * s), x - (0.1f * s), y - (0.1f * s), stroke)
            .Segment(x - (0.1f * s), y - (0.1f * s), x - (0.1f * s), y + (0.1f * s), stroke)
            .Segment(x - (0.1f * s), y + (0.1f * s), x + (0.01f * s), y + (0.1f * s), stroke)
            .Segment(x + (0.01f * s), y + (0.1f * s), x + (0.01f * s), y + (0.01f * s), stroke)
            .Segment(x + (0.01f * s), y + (0.01f * s), x - (0.04f * s), y + (0.01f * s), stroke), ink);
        c.Fill(new VectorPath().Segment(x + (0.035f * s), y + (0.1f * s), x + (0.06f * s), y - (0.1f * s), stroke * 0.5f), ink);
        // An upright and two arms make the F, thinner than the G so that the letters and the slash
        // fit the board's half width of 0.18.
        c.Fill(new VectorPath().Segment(x + (0.09f * s), y - (0.1f * s), x + (0.09f * s), y + (0.1f * s), stroke * 0.7f)
            .Segment(x + (0.09f * s), y - (0.1f * s), x + (0.15f * s), y - (0.1f * s), stroke * 0.7f)
            .Segment(x + (0.09f * s), y, x + (0.13f * s), y, stroke * 0.7f), ink);

        // Someone has brushed a red 4 over the G.
        c.Fill(new VectorPath().Segment(x - (0.02f * s), y - (0.13f * s), x - (0.12f * s), y + (0.03f * s), stroke * 0.8f)
            .Segment(x - (0.12f * s), y + (0.03f * s), x + (0.04f * s), y + (0.03f * s), stroke * 0.8f)
            .Segment(x - (0.01f * s), y - (0.06f * s), x - (0.01f * s), y + (0.13f * s), stroke * 0.8f), Palette.LanternRed.WithAlpha(0.85f));

        // Fixed in pixels, unlike the board: the housing and its glow keep their size if the
        // camera moves.
        var (gx, gy) = scene.Project(new Vector3(-0.9f, 2.35f, FarZ));
        c.Fill(new VectorPath().Rect(gx - 40, gy - 14, 80, 28), Rgba.Hex("#30c060"));
        c.Glow(gx, gy, 90, Rgba.Hex("#40ff80"), 0.45f);
    }

    /// <summary>
    /// The order of tests matters: the cabinet by id, then floor and ceiling by normal, then the
    /// door, lift and gate as rectangles on their walls, and what is left is plain wall. Normals
    /// point into the corridor.
    /// </summary>
    private static Surface Material(int id, Vector3 p, Vector3 n)
    {
        if (id == 1)
        {
            // The side turned to the corridor is bright red, the cabinet's other faces dark.
            return new Surface(n.X < -0.5f ? Rgba.Hex("#8a1a12") : Rgba.Hex("#4a0a08"));
        }

        if (n.Y > 0.5f)
        {
            var terrazzo = Materials.Plaster(p.X * 4, p.Z * 4, Rgba.Hex("#5a5a52"), 1);
            // The same mottled colour serves for both tiles, the second at 85%, so the floor shows
            // a faint grid instead of a strong pattern.
            return new Surface(Materials.FloorTiles(p.X, p.Z, 0.5f, terrazzo, terrazzo.Scale(0.85f)), Mirror: 0.2f);
        }

        if (n.Y < -0.5f)
        {
            return new Surface(Materials.Plaster(p.X, p.Z, Rgba.Hex("#3a3c3a"), 2));
        }

        if (n.Z < -0.5f && p.X > DoorLeft - 0.06f && p.X < DoorRight + 0.06f && p.Y < DoorTop + 0.06f)
        {
            // The test above lets in 0.06 beyond the leaf, and that margin becomes the frame: x =
            // -0.58 is frame, x = -0.50 is door.
            var frame = p.X < DoorLeft || p.X > DoorRight || p.Y > DoorTop;
            return frame ? new Surface(Rgba.Hex("#1a201c")) : new Surface(Materials.Plaster(p.X * 8, p.Y * 0.6f, Rgba.Hex("#4a6a58"), 1), Mirror: 0.05f);
        }

        if (n.X < -0.5f && p.Z > 0.8f && p.Z < 2.1f && p.Y < 2.1f)
        {
            // The lift's steel doors, shut.
            var seam = MathF.Abs(p.Z - 1.45f) < 0.008f;
            // The seam lies at 1.45, halfway between 0.8 and 2.1. Stretching the pattern, 30
            // across and 0.5 up, turns the mottling into upright streaks like brushed steel.
            return new Surface(seam ? Rgba.Hex("#101010") : Materials.Plaster(p.Z * 30, p.Y * 0.5f, Rgba.Hex("#7a8084"), 1), Mirror: 0.15f);
        }

        // The left wall, whose normal points towards positive x; the lift on the right has the
        // opposite sign.
        if (n.X > 0.5f && p.Z > 0.8f && p.Z < 2.0f && p.Y < 2.1f)
        {
            // Aunt Qiao's folding gate with her door behind it.
            var bar = ((((p.Z - 0.8f) / 0.08f) % 1) + 1) % 1 < 0.2f || MathF.Abs(p.Y - 1.05f) < 0.02f;
            // Bars take the first 20% of each 0.08 step, 0.016 wide, and one rail crosses at 1.05,
            // half the gate's height. Between them the door is spread over the full 1.2 by 2.1.
            return bar ? new Surface(Rgba.Hex("#141614")) : new Surface(Materials.Door((p.Z - 0.8f) / 1.2f, p.Y / 2.1f, Rgba.Hex("#5a3018")));
        }

        var u = MathF.Abs(n.Z) > 0.5f ? p.X : p.Z;
        // Tiles up to 1.1, plaster above. Here u is x on the end walls and z on the side walls, so
        // the tiles run along both.
        return new Surface(p.Y < 1.1f ? Materials.WallTiles(u, p.Y, 0.2f, Rgba.Hex("#4a5a50")) : Materials.Plaster(u, p.Y, Rgba.Hex("#7a7a6a"), 2.7f));
    }
}
