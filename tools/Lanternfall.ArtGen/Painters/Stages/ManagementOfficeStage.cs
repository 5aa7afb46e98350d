/*
 * Builds and paints an office with a desk, a cabinet, a barred hatch and a door. Scene makes the
 * room from boxes and lamps, but the hatch and the door are not geometry: Material picks them out
 * as rectangles on the walls by position and normal. Paint renders the scene, then calls helpers
 * that project fixed points through the same camera and draw flat shapes there, with vignette and
 * grain over the result. The hatch and door limits are written separately in Material, Hotspots
 * and the helpers, so a change to one must be carried to the others.
 */
using System.Numerics;
using Lanternfall.ArtGen.Catalog;
using Lanternfall.ArtGen.Imaging;
using Lanternfall.ArtGen.Painters.Shared;

namespace Lanternfall.ArtGen.Painters.Stages;

/// <summary>
/// The management office behind the lobby: a desk under a green banker's lamp with the red ledger open on
/// it, a 1962 calendar and the opening-day photograph on the back wall, the barred rent hatch on the left,
/// an unlit lantern in the corner and, on the right, the forced door with its iron bolt above the latch.
/// </summary>
public static class ManagementOfficeStage
{
    private const float HalfWidth = 1.7f;
    private const float FarZ = 2.6f;
    public static readonly Vector3 Ledger = new(-0.1f, 0.8f, 1.3f);
    /// <summary>
    /// Position of the shade, not of the foot: LedgerAndLamp runs the stem from here down to Y =
    /// 0.78, the top of the desk.
    /// </summary>
    private static readonly Vector3 Lamp = new(0.38f, 1.08f, 1.45f);
    private static readonly Vector3 Calendar = new(-1.15f, 1.65f, FarZ);
    private static readonly Vector3 Photo = new(-0.4f, 1.8f, FarZ);
    private static readonly Vector3 CornerLantern = new(1.45f, 2.2f, 2.3f);

    public static RayScene Scene()
    {
        var scene = new RayScene
        {
            Eye = new Vector3(0, 1.45f, -1.0f),
            Focal = 700,
            HorizonY = 980,
            Ambient = new Rgba(0.06f, 0.08f, 0.07f),
            FogColor = Rgba.Hex("#040605"),
            FogDensity = 0.05f,
            Material = Material,
        };
        scene.Room(new Vector3(-HalfWidth, 0, -2), new Vector3(HalfWidth, 2.7f, FarZ), 0);
        // The desk is a thin slab on two pedestals, with a knee space from X = -0.25 to 0.25. The
        // three boxes share id 1, so Material treats them as one piece of furniture.
        scene.Box(new Vector3(-0.65f, 0.72f, 1.0f), new Vector3(0.65f, 0.78f, 1.65f), 1);
        scene.Box(new Vector3(-0.63f, 0, 1.02f), new Vector3(-0.25f, 0.72f, 1.63f), 1);
        scene.Box(new Vector3(0.25f, 0, 1.02f), new Vector3(0.63f, 0.72f, 1.63f), 1);
        scene.Box(new Vector3(-1.7f, 0, 2.05f), new Vector3(-1.3f, 1.3f, 2.6f), 2);
        // Placed 0.12 below the shade's position, so the light comes from under it and falls on
        // the desk.
        scene.Lights.Add(new PointLight(Lamp + new Vector3(0, -0.12f, -0.05f), new Rgba(0.55f, 1f, 0.6f), 2.4f, 1.2f));
        scene.Lights.Add(new PointLight(new Vector3(-1.5f, 1.4f, 1.8f), new Rgba(0.45f, 0.55f, 0.8f), 0.9f, 1.2f));
        scene.Lights.Add(new PointLight(new Vector3(0.9f, 1.9f, FarZ - 0.4f), new Rgba(0.9f, 0.75f, 0.5f), 0.7f, 1.1f));
        scene.Lights.Add(new PointLight(new Vector3(0.2f, 2.5f, 0.3f), new Rgba(0.5f, 0.55f, 0.6f), 0.6f, 1.8f));
        return scene;
    }

    public static IReadOnlyList<Hotspot> Hotspots()
    {
        var scene = Scene();
        // The hatch region repeats Material's limits, Y 1.0 to 1.6 and Z 1.2 to 1.95, and the door
        // region its X 0.45 to 1.25. The door area starts at Y = 0.3, although the painted door
        // reaches the floor.
        return
        [
            StageHotspots.Box(scene, "ledger", Ledger, 0.5f, 0.22f),
            StageHotspots.Box(scene, "wall_calendar", Calendar, 0.4f, 0.55f),
            StageHotspots.Box(scene, "opening_photo", Photo, 0.5f, 0.4f),
            StageHotspots.Region(scene, "rent_hatch", new Vector3(-HalfWidth, 1.0f, 1.2f), new Vector3(-HalfWidth, 1.6f, 1.95f)),
            StageHotspots.Box(scene, "corner_lantern", CornerLantern, 0.35f, 0.45f),
            StageHotspots.Region(scene, "inner_door", new Vector3(0.45f, 0.3f, FarZ), new Vector3(1.25f, 2.1f, FarZ)),
        ];
    }

    public static void Paint(Canvas c)
    {
        var scene = Scene();
        scene.Render(c);
        LedgerAndLamp(c, scene);
        WallThings(c, scene);
        HatchBars(c, scene);
        DoorAndBolt(c, scene);

        var (lx, ly) = scene.Project(CornerLantern);
        Props.Lantern(c, lx, ly, 0.13f * scene.ScaleAt(CornerLantern), 0, ly - 120);

        c.Vignette(0.85f, 0.3f);
        c.Grain(72, 0.008f);
    }

    // The ledger lies open in the lamp's pool of light: red cloth boards, ruled pages, the last line in fresh ink.
    private static void LedgerAndLamp(Canvas c, RayScene scene)
    {
        var (dx, dy) = scene.Project(Ledger);
        var s = scene.ScaleAt(Ledger);
        // The boards are drawn before the slightly smaller pages, so a red edge stays visible
        // around them. Both are diamonds with corners at left, far, right and near, like a book
        // lying turned on the desk.
        c.Fill(new VectorPath().Poly(dx - (0.26f * s), dy + (0.01f * s), dx, dy - (0.05f * s), dx + (0.26f * s), dy + (0.01f * s), dx, dy + (0.07f * s)), Palette.Blood);
        c.Fill(new VectorPath().Poly(dx - (0.24f * s), dy, dx, dy - (0.045f * s), dx + (0.24f * s), dy, dx, dy + (0.055f * s)), Rgba.Hex("#e4d9b8"));
        for (var i = 1; i < 6; i++)
        {
            // t runs from 1/6 to 5/6, which leaves out the page edges. At i = 3 the left rule goes
            // from (-0.11s, -0.01s) to (-0.02s, 0.005s) relative to the centre, and the right page
            // gets the same line mirrored in X.
            var t = i / 6f;
            c.Fill(new VectorPath().Segment(dx - (0.22f * s * (1 - t)), dy - (0.04f * s * t) + (0.01f * s), dx - (0.02f * s), dy - (0.04f * s) + (0.09f * s * t), 1.2f), Rgba.Hex("#5a4a38").WithAlpha(0.6f));
            c.Fill(new VectorPath().Segment(dx + (0.02f * s), dy - (0.04f * s) + (0.09f * s * t), dx + (0.22f * s * (1 - t)), dy - (0.04f * s * t) + (0.01f * s), 1.2f), Rgba.Hex("#5a4a38").WithAlpha(0.6f));
        }

        c.Fill(new VectorPath().Segment(dx + (0.04f * s), dy + (0.035f * s), dx + (0.16f * s), dy + (0.005f * s), 2.2f), Palette.LanternRed);
        c.Fill(new VectorPath().Segment(dx, dy - (0.045f * s), dx, dy + (0.055f * s), 2), Rgba.Hex("#6a5a40"));

        var (lx, ly) = scene.Project(Lamp);
        var ls = scene.ScaleAt(Lamp);
        var (bx, by) = scene.Project(new Vector3(Lamp.X + 0.05f, 0.78f, Lamp.Z));
        c.Fill(new VectorPath().Segment(lx, ly, bx, by, 4), Palette.Gold.Scale(0.6f));
        c.Fill(new VectorPath().Ellipse(bx, by, 0.07f * ls, 0.02f * ls), Palette.Gold.Scale(0.5f));
        c.Fill(new VectorPath().MoveTo(lx - (0.14f * ls), ly + (0.04f * ls)).QuadTo(lx, ly - (0.1f * ls), lx + (0.14f * ls), ly + (0.04f * ls)), Rgba.Hex("#1f6a3a"));
        c.Glow(lx, ly + (0.08f * ls), 0.5f * ls, Palette.PaleGreen, 0.55f);
        c.Glow(dx, dy, 0.5f * s, Rgba.Hex("#d8ffd0"), 0.25f);
    }

    // The 1962 calendar with one day circled in red, and the opening-day photograph with a face scratched out.
    private static void WallThings(Canvas c, RayScene scene)
    {
        var (cx, cy) = scene.Project(Calendar);
        var cs = scene.ScaleAt(Calendar);
        c.Fill(new VectorPath().Rect(cx - (0.17f * cs), cy - (0.25f * cs), 0.34f * cs, 0.5f * cs), Rgba.Hex("#cfc3a2"));
        c.Fill(new VectorPath().Rect(cx - (0.17f * cs), cy - (0.25f * cs), 0.34f * cs, 0.12f * cs), Palette.LanternRed.Scale(0.8f));
        for (var row = 0; row < 5; row++)
        {
            for (var col = 0; col < 7; col++)
            {
                var x = cx - (0.14f * cs) + (col * 0.045f * cs);
                var y = cy - (0.08f * cs) + (row * 0.06f * cs);
                c.Fill(new VectorPath().Rect(x, y, 0.025f * cs, 0.02f * cs), Rgba.Hex("#3a3228").WithAlpha(0.7f));
                // Counted from 0, this is the middle cell of the grid, the 18th mark. Adding 0.012
                // and 0.01, about half the mark's size, centres the ring on it.
                if (row == 2 && col == 3)
                {
                    c.FillBetween(new VectorPath().Circle(x + (0.012f * cs), y + (0.01f * cs), 0.03f * cs), new VectorPath().Circle(x + (0.012f * cs), y + (0.01f * cs), 0.022f * cs), Paints.Solid(Palette.Blood));
                }
            }
        }

        var (px, py) = scene.Project(Photo);
        var ps = scene.ScaleAt(Photo);
        c.Fill(new VectorPath().Rect(px - (0.23f * ps), py - (0.18f * ps), 0.46f * ps, 0.36f * ps), Rgba.Hex("#2a1a10"));
        c.Fill(new VectorPath().Rect(px - (0.2f * ps), py - (0.15f * ps), 0.4f * ps, 0.3f * ps), Paints.Vertical(py - (0.15f * ps), py + (0.15f * ps), (0, Rgba.Hex("#8a8070")), (1, Rgba.Hex("#4a4034"))));
        Silhouettes.Standing(c, px - (0.07f * ps), py + (0.15f * ps), 0.2f * ps, Rgba.Hex("#241c16"), 0.55f);
        Silhouettes.Standing(c, px + (0.08f * ps), py + (0.15f * ps), 0.27f * ps, Rgba.Hex("#1a1410"), 0.45f, true);
        // A point 0.25 above the feet of the taller figure, which is 0.27 high, so the scratches
        // land on its head.
        var (fx, fy) = (px + (0.08f * ps), py + (0.15f * ps) - (0.25f * ps));
        for (var i = 0; i < 5; i++)
        {
            // Left ends step down by 3 pixels and right ends by 4, so the strokes fan out: the
            // first rises 3 pixels to the right and the last falls by 1.
            c.Fill(new VectorPath().Segment(fx - 9, fy - 6 + (i * 3), fx + 9, fy - 9 + (i * 4), 1.6f), Rgba.Hex("#e8e0d0").WithAlpha(0.8f));
        }

        Props.Lantern(c, px + (0.15f * ps), py + (0.02f * ps), 0.025f * ps, 0.6f, float.NaN, 0.3f);
    }

    // Iron bars across the rent hatch, and the lobby's cold light through them.
    private static void HatchBars(Canvas c, RayScene scene)
    {
        for (var i = 0; i < 6; i++)
        {
            // Six bars from Z = 1.25 to 1.90 leave 0.05 free at each side of the opening Material
            // paints. Projecting both ends of each bar lets spacing and length shrink with
            // distance.
            var z = 1.25f + (i * 0.13f);
            var (x0, y0) = scene.Project(new Vector3(-HalfWidth, 1.6f, z));
            var (x1, y1) = scene.Project(new Vector3(-HalfWidth, 1.0f, z));
            c.Fill(new VectorPath().Segment(x0, y0, x1, y1, 5), Rgba.Hex("#1a1c1e"));
        }

        var (sx, sy) = scene.Project(new Vector3(-HalfWidth, 1.0f, 1.6f));
        c.Fill(new VectorPath().Circle(sx + 30, sy - 14, 10), Palette.Gold.Scale(0.8f));
    }

    // The forced door: its lock hanging from the splintered frame, the iron bolt on its bracket above the latch.
    private static void DoorAndBolt(Canvas c, RayScene scene)
    {
        var (lx, ly) = scene.Project(new Vector3(0.52f, 1.0f, FarZ));
        c.Fill(new VectorPath().Poly(lx - 10, ly - 50, lx + 22, ly - 40, lx + 18, ly + 46, lx - 8, ly + 56), Rgba.Hex("#c8a878").WithAlpha(0.8f));
        c.Fill(new VectorPath().RoundRect(lx - 6, ly - 4, 24, 36, 5), Palette.Gold.Scale(0.6f));
        var (b0x, by) = scene.Project(new Vector3(0.5f, 1.5f, FarZ));
        // Both ends of the bolt share height and depth, so the row found for the first serves for
        // both and only the column is kept.
        var (b1x, _) = scene.Project(new Vector3(1.2f, 1.5f, FarZ));
        foreach (var x in new[] { 0.6f, 1.1f })
        {
            var (hx, hy) = scene.Project(new Vector3(x, 1.5f, FarZ));
            c.Fill(new VectorPath().RoundRect(hx - 12, hy - 22, 24, 44, 4), Rgba.Hex("#2a2a2c"));
        }

        c.Fill(new VectorPath().RoundRect(b0x - 20, by - 70, b1x - b0x + 40, 22, 5), Rgba.Hex("#3a3a3c"));
        c.Fill(new VectorPath().Rect(b0x - 18, by - 68, b1x - b0x + 36, 5), Rgba.Hex("#8a8a88").WithAlpha(0.6f));
    }

    private static Surface Material(int id, Vector3 p, Vector3 n)
    {
        switch (id)
        {
            case 1:
                return new Surface(n.Y > 0.5f ? Rgba.Hex("#3a2414") : Materials.Door(0.5f, p.Y / 0.78f, Rgba.Hex("#4a2c18")), Mirror: n.Y > 0.5f ? 0.1f : 0f);
            case 2:
                // A grey filing cabinet: drawer fronts with handles.
                var drawer = (((p.Y / 0.32f) % 1) + 1) % 1;
                return new Surface(drawer < 0.05f ? Rgba.Hex("#1a1c1c") : Rgba.Hex("#4a524e"));
        }

        // The switch has already returned for the desk and the cabinet, so from here on the normal
        // alone tells floor, ceiling and walls of the room apart.
        if (n.Y > 0.5f)
        {
            // In C# the result of % takes the sign of the left operand, so negative X needs the
            // added 1 and the second wrap. X = -0.195 gives -0.975, then 0.025, a seam. Without
            // the wrap, every point with negative X would count as one.
            var board = ((p.X * 5) % 1 + 1) % 1 < 0.04f;
            var wood = Materials.Plaster(p.X * 0.5f, p.Z * 8, Rgba.Hex("#4a3424"), 1);
            return new Surface(board ? wood.Scale(0.5f) : wood, Mirror: 0.08f);
        }

        if (n.Y < -0.5f)
        {
            return new Surface(Materials.Plaster(p.X, p.Z, Rgba.Hex("#4e4e48"), 2));
        }

        // The hatch is on the left wall, whose normal points into the room along +X. The cabinet's
        // side faces the same way but never gets here.
        if (n.X > 0.5f && p.Y > 1.0f && p.Y < 1.6f && p.Z > 1.2f && p.Z < 1.95f)
        {
            return new Surface(Rgba.Black, new Rgba(0.05f, 0.08f, 0.12f));
        }

        if (n.Z < -0.5f && p.X > 0.45f && p.X < 1.25f && p.Y < 2.1f)
        {
            return new Surface(Materials.Door((p.X - 0.45f) / 0.8f, p.Y / 2.1f, Rgba.Hex("#4a2a1a")));
        }

        var u = MathF.Abs(n.Z) > 0.5f ? p.X : p.Z;
        var wainscot = p.Y < 1.0f;
        // Below 1.0 the door pattern repeats every 0.5 along the wall as panelling, with the same
        // wrap for negative values: u = -0.3 gives -0.6, then 0.4.
        return new Surface(wainscot ? Materials.Door(((u * 2) % 1 + 1) % 1, p.Y, Rgba.Hex("#3a2618")) : Materials.Plaster(u, p.Y, Rgba.Hex("#5a6a5a"), 2.7f));
    }
}
