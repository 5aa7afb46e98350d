/*
 * Builds a flooded boiler room as a ray-rendered scene, then draws pipes, gauge, valve, spray,
 * toolbox and lantern as flat shapes on top. Scene supplies camera, boxes, lights and the Material
 * callback, which colours hits by id first and by normal and height after that. Paint renders once
 * and passes the same scene to its helpers, which use it only to project points and scale sizes.
 * Those helpers test no depth, so the order of calls in Paint decides what covers what. Hotspots
 * projects the same static anchors through a scene of its own, which keeps regions and drawing
 * aligned.
 */
using System.Numerics;
using Lanternfall.ArtGen.Catalog;
using Lanternfall.ArtGen.Imaging;
using Lanternfall.ArtGen.Painters.Shared;

namespace Lanternfall.ArtGen.Painters.Stages;

/// <summary>
/// The flooded boiler room: a riveted boiler with its pressure gauge in the red, a pipe burst along its seam
/// on the right wall, a rusted valve wheel, a toolbox on a shelf above the waterline, and an unlit paper
/// lantern floating on the black water.
/// </summary>
public static class BoilerRoomStage
{
    private const float HalfWidth = 1.9f;
    private const float FarZ = 4.2f;
    /// <summary>
    /// Sets the height of the reflecting floor plane, the floating lantern and the foot of the
    /// split pipe. The stain heights in Material are separate numbers and don't follow it.
    /// </summary>
    private const float Water = 0.32f;
    private const float Ceiling = 2.9f;
    private static readonly Vector3 BoilerMin = new(-0.9f, 0, 2.9f);
    private static readonly Vector3 BoilerMax = new(0.7f, 2.1f, FarZ - 0.2f);
    /// <summary>
    /// Lies 0.02 in front of the boiler's front face at z 2.9; BoilerFront uses the same depth for
    /// the door.
    /// </summary>
    private static readonly Vector3 Gauge = new(-0.1f, 1.55f, 2.88f);
    /// <summary>
    /// Shares x and z with the split pipe drawn in WallPipes, and its height falls between that
    /// pipe's ends. Move both together or the tear leaves the pipe.
    /// </summary>
    private static readonly Vector3 Burst = new(HalfWidth - 0.12f, 1.25f, 1.7f);
    /// <summary>
    /// Shares x and z with the last pipe drawn in WallPipes, so the wheel sits on it.
    /// </summary>
    private static readonly Vector3 Valve = new(1.02f, 1.15f, 2.75f);
    /// <summary>
    /// Depth 1.35 is the middle of the shelf, which runs from z 1.0 to 1.7 with its top at 1.0.
    /// </summary>
    private static readonly Vector3 Toolbox = new(-HalfWidth + 0.22f, 1.12f, 1.35f);
    private static readonly Vector3 Lantern = new(-0.55f, Water + 0.12f, 1.25f);

    public static RayScene Scene()
    {
        var scene = new RayScene
        {
            Eye = new Vector3(0, 1.6f, -0.9f),
            Focal = 620,
            HorizonY = 980,
            Pitch = -0.06f,
            Ambient = new Rgba(0.08f, 0.075f, 0.065f),
            FogColor = Rgba.Hex("#0a0806"),
            FogDensity = 0.09f,
            FloorY = Water,
            Material = Material,
        };
        // The shell reaches down to y 0, below the water plane that FloorY puts at 0.32.
        scene.Room(new Vector3(-HalfWidth, 0, -2), new Vector3(HalfWidth, Ceiling, FarZ), 0);
        scene.Box(BoilerMin, BoilerMax, 10);

        // The shelf on the left wall that holds the toolbox above the water.
        scene.Box(new Vector3(-HalfWidth, 0.95f, 1.0f), new Vector3(-HalfWidth + 0.45f, 1.0f, 1.7f), 6);
        scene.Lights.Add(new PointLight(new Vector3(0.2f, Ceiling - 0.25f, 1.4f), new Rgba(1f, 0.72f, 0.42f), 2.1f, 1.6f));
        // Stands 0.2 in front of the boiler, on the door's centre line, so the painted glow also
        // lights the room around it. It casts no shadows, and neither does the light at the burst.
        scene.Lights.Add(new PointLight(new Vector3(-0.1f, 0.45f, 2.7f), new Rgba(1f, 0.35f, 0.12f), 1.0f, 0.7f, Shadows: false));
        scene.Lights.Add(new PointLight(Burst + new Vector3(-0.3f, 0, 0), new Rgba(0.7f, 0.9f, 0.85f), 0.5f, 0.6f, Shadows: false));
        return scene;
    }

    public static IReadOnlyList<Hotspot> Hotspots()
    {
        var scene = Scene();
        // The burst region is shifted 0.1 to the left, towards the spray. The boiler region puts
        // both corners on the front plane z 2.9 and spans y 0.4 to 1.2, which takes in the door
        // and stays below the gauge at 1.55.
        return
        [
            StageHotspots.Box(scene, "pressure_gauge", Gauge, 0.45f, 0.45f),
            StageHotspots.Box(scene, "burst_pipe", Burst + new Vector3(-0.1f, 0, 0), 0.5f, 0.7f),
            StageHotspots.Box(scene, "valve_wheel", Valve, 0.45f, 0.45f),
            StageHotspots.Box(scene, "toolbox", Toolbox, 0.45f, 0.3f),
            StageHotspots.Box(scene, "floating_lantern", Lantern, 0.4f, 0.4f),
            StageHotspots.Region(scene, "boiler", BoilerMin with { Z = 2.9f, Y = 0.4f }, BoilerMax with { Z = 2.9f, Y = 1.2f }),
        ];
    }

    /// <summary>
    /// Pipes come first because the wheel and the tear are drawn on them; the lantern, nearest to
    /// the eye of these props, comes last. Fog, vignette and grain follow so that they cover props
    /// and render alike.
    /// </summary>
    public static void Paint(Canvas c)
    {
        var scene = Scene();
        scene.Render(c);
        WallPipes(c, scene);
        BoilerFront(c, scene);
        ValveWheel(c, scene);
        BurstPipe(c, scene);
        ToolboxOnShelf(c, scene);
        FloatingLantern(c, scene);

        // Steam under the ceiling, thickening over the water.
        c.Fog(81, Rgba.Hex("#c8c0b0"), 0.18f, 200, y => Math.Clamp(1 - (y / 700f), 0, 1) * 0.5f);
        // The lower layer works the other way: nothing down to y 1150, 0.3 at y 1450 and its full
        // 0.6 from y 1750.
        c.Fog(82, Rgba.Hex("#1a1c18"), 0.5f, 240, y => Math.Clamp((y - 1150) / 600f, 0, 1) * 0.6f);
        c.Vignette(0.9f, 0.3f);
        c.Grain(83, 0.025f);
    }

    private static void WallPipes(Canvas c, RayScene scene)
    {
        foreach (var (y, r) in new[] { (2.55f, 0.09f), (2.3f, 0.06f) })
        {
            // The near end must stay in front of the eye at z -0.9, since a point behind it has no
            // usable perspective projection.
            var a = new Vector3(HalfWidth - 0.1f, y, -0.5f);
            var b = new Vector3(HalfWidth - 0.1f, y, FarZ);
            Pipe(c, scene, a, b, r);
        }

        // From the boiler's top up into the ceiling, and across to the right wall.
        Pipe(c, scene, new Vector3(0.3f, 2.1f, 3.2f), new Vector3(0.3f, Ceiling, 3.2f), 0.1f);
        // Branches off the riser at y 2.6, between the boiler top at 2.1 and the ceiling at 2.9.
        Pipe(c, scene, new Vector3(0.3f, 2.6f, 3.2f), new Vector3(HalfWidth - 0.1f, 2.6f, 3.2f), 0.08f);

        // The pipe down the right wall that has split.
        Pipe(c, scene, new Vector3(HalfWidth - 0.12f, Water, 1.7f), new Vector3(HalfWidth - 0.12f, 2.3f, 1.7f), 0.08f);
        Pipe(c, scene, new Vector3(1.02f, 0.2f, 2.75f), new Vector3(1.02f, 2.55f, 2.75f), 0.07f);
    }

    /// <summary>
    /// Draws a straight pipe as a four-sided shape whose width is scaled separately at each end, so
    /// it tapers with distance. r is a radius in world units.
    /// </summary>
    private static void Pipe(Canvas c, RayScene scene, Vector3 a, Vector3 b, float r)
    {
        var (ax, ay) = scene.Project(a);
        var (bx, by) = scene.Project(b);
        var wa = r * 2 * scene.ScaleAt(a);
        var wb = r * 2 * scene.ScaleAt(b);
        // The ends must project to different points, because normalising a zero vector gives NaN
        // and would spoil each corner.
        var d = Vector2.Normalize(new Vector2(bx - ax, by - ay));
        // A quarter turn of the direction, which also picks the lit side. A pipe given from bottom
        // to top has d = (0, -1) and nrm = (1, 0), so its highlight falls on the right; swapping a
        // and b moves it to the left.
        var nrm = new Vector2(-d.Y, d.X);
        var path = new VectorPath().Poly(ax + (nrm.X * wa / 2), ay + (nrm.Y * wa / 2), bx + (nrm.X * wb / 2), by + (nrm.Y * wb / 2), bx - (nrm.X * wb / 2), by - (nrm.Y * wb / 2), ax - (nrm.X * wa / 2), ay - (nrm.Y * wa / 2));
        c.Fill(path, Rgba.Hex("#3a2c20"));
        // The highlight runs from the centre line halfway to the edge on the nrm side.
        var hi = new VectorPath().Poly(ax + (nrm.X * wa * 0.25f), ay + (nrm.Y * wa * 0.25f), bx + (nrm.X * wb * 0.25f), by + (nrm.Y * wb * 0.25f), bx, by, ax, ay);
        c.Fill(hi, Rgba.Hex("#8a6040").WithAlpha(0.45f));
    }

    // The boiler's round door glowing at its seams, and the gauge with its needle in the red.
    private static void BoilerFront(Canvas c, RayScene scene)
    {
        var (fx, fy) = scene.Project(new Vector3(-0.1f, 0.75f, 2.88f));
        var fs = scene.ScaleAt(new Vector3(-0.1f, 0.75f, 2.88f));
        c.Fill(new VectorPath().Circle(fx, fy, 0.32f * fs), Rgba.Hex("#1a1410"));
        // The glowing ring spans radius 0.30 to 0.34, straddling the door's edge at 0.32 so that
        // it reads as light leaking round it.
        c.FillBetween(new VectorPath().Circle(fx, fy, 0.34f * fs), new VectorPath().Circle(fx, fy, 0.3f * fs), Paints.Solid(Rgba.Hex("#ff6a20").WithAlpha(0.8f)));
        c.Glow(fx, fy, 0.7f * fs, Rgba.Hex("#ff5a10"), 0.45f);
        // Twelve bolts, 30 degrees apart, at radius 0.38, just outside the glowing ring.
        for (var k = 0; k < 12; k++)
        {
            var angle = k * MathF.PI / 6;
            c.Fill(new VectorPath().Circle(fx + (MathF.Cos(angle) * 0.38f * fs), fy + (MathF.Sin(angle) * 0.38f * fs), 0.018f * fs), Rgba.Hex("#5a4a3a"));
        }

        var (gx, gy) = scene.Project(Gauge);
        var gs = scene.ScaleAt(Gauge);
        // The gauge parts below are fractions of this radius, so changing 0.17 resizes the dial as
        // a whole; the shadow offsets and line widths stay in pixels.
        var r = 0.17f * gs;
        c.Shadow(new VectorPath().Circle(gx, gy, r), 4, 8, 10, Rgba.Black.WithAlpha(0.7f));
        c.Fill(new VectorPath().Circle(gx, gy, r * 1.12f), Palette.Gold.Scale(0.6f));
        c.Fill(new VectorPath().Circle(gx, gy, r), Rgba.Hex("#e0d8c0"));
        // The line back to the centre turns the arc into a filled wedge.
        c.Fill(new VectorPath().Arc(gx, gy, r * 0.92f, r * 0.92f, -0.6f, 0.5f).LineTo(gx, gy), Palette.LanternRed.WithAlpha(0.85f));
        for (var k = 0; k <= 8; k++)
        {
            // Angles run clockwise from the right because screen y points down. Nine ticks go from
            // 0.8 pi at lower left, through 1.5 pi at the top for k = 4, to 2.2 pi at lower right,
            // leaving the bottom open.
            var angle = MathF.PI * (0.8f + (k * 0.175f));
            c.Fill(new VectorPath().Segment(gx + (MathF.Cos(angle) * r * 0.7f), gy + (MathF.Sin(angle) * r * 0.7f), gx + (MathF.Cos(angle) * r * 0.9f), gy + (MathF.Sin(angle) * r * 0.9f), 3), Rgba.Hex("#2a2a2a"));
        }

        // An angle of 0.2 radians points right and slightly down, about 90% of the way along the
        // tick scale.
        c.Fill(new VectorPath().Segment(gx, gy, gx + (MathF.Cos(0.2f) * r * 0.85f), gy + (MathF.Sin(0.2f) * r * 0.85f), 4), Rgba.Hex("#101010"));
        c.Fill(new VectorPath().Circle(gx, gy, r * 0.08f), Rgba.Hex("#101010"));
        // Drawn after the needle so the pale reflection lies over it like glass.
        c.Fill(new VectorPath().Ellipse(gx - (r * 0.35f), gy - (r * 0.45f), r * 0.35f, r * 0.15f), Rgba.White.WithAlpha(0.35f));
    }

    private static void ValveWheel(Canvas c, RayScene scene)
    {
        var (vx, vy) = scene.Project(Valve);
        var r = 0.16f * scene.ScaleAt(Valve);
        c.FillBetween(new VectorPath().Circle(vx, vy, r), new VectorPath().Circle(vx, vy, r * 0.8f), Paints.Solid(Rgba.Hex("#7a2a18")));
        for (var k = 0; k < 3; k++)
        {
            // Each segment passes through the hub, so three of them 60 degrees apart make six
            // spokes. They reach 0.85 r, just into the rim, which starts at 0.8 r.
            var angle = 0.3f + (k * MathF.PI / 3);
            c.Fill(new VectorPath().Segment(vx - (MathF.Cos(angle) * r * 0.85f), vy - (MathF.Sin(angle) * r * 0.85f), vx + (MathF.Cos(angle) * r * 0.85f), vy + (MathF.Sin(angle) * r * 0.85f), r * 0.12f), Rgba.Hex("#5a2214"));
        }

        c.Fill(new VectorPath().Circle(vx, vy, r * 0.18f), Rgba.Hex("#3a2a20"));

        // Rust streaks running down from it.
        for (var k = 0; k < 4; k++)
        {
            // Streaks start at -0.6, -0.2, 0.2 and 0.6 r from the hub, and end in turn 2.2 r and
            // 3.2 r below it.
            var x = vx - (r * 0.6f) + (k * r * 0.4f);
            c.Fill(new VectorPath().Segment(x, vy + r, x + 3, vy + (r * (2.2f + (k % 2))), 4), Rgba.Hex("#5a2a10").WithAlpha(0.55f));
        }
    }

    // The split seam on the right wall, spraying scalding water in a fan into the room.
    private static void BurstPipe(Canvas c, RayScene scene)
    {
        // The pipe is on the right wall, so the spray's offsets are subtracted from bx to send it
        // left into the room.
        var (bx, by) = scene.Project(Burst);
        var s = scene.ScaleAt(Burst);
        c.Fill(new VectorPath().Poly(bx - (0.03f * s), by - (0.12f * s), bx + (0.02f * s), by - (0.1f * s), bx - (0.01f * s), by + (0.12f * s), bx - (0.05f * s), by + (0.1f * s)), Rgba.Hex("#050505"));
        // Three curves trace the fan: out along the top, down the outer end with an inward bow,
        // and back along the bottom. It starts and finishes at the seam, 0.06 above and below its
        // centre.
        var spray = new VectorPath().MoveTo(bx - (0.03f * s), by - (0.06f * s)).QuadTo(bx - (0.35f * s), by - (0.25f * s), bx - (0.7f * s), by - (0.05f * s))
            .QuadTo(bx - (0.45f * s), by + (0.1f * s), bx - (0.75f * s), by + (0.45f * s)).QuadTo(bx - (0.3f * s), by + (0.2f * s), bx - (0.03f * s), by + (0.06f * s));
        c.FillSoft(spray, 10, Paints.Linear(bx, by, bx - (0.7f * s), by, (0, Rgba.Hex("#f0f8f4").WithAlpha(0.95f)), (1, Rgba.Hex("#c8d8d0").WithAlpha(0.1f))));
        var rng = new Rng(84);
        for (var k = 0; k < 40; k++)
        {
            // One value drives distance, spread and fading, with Next() treated as 0 to 1. At t =
            // 0.5 a drop is 0.4 s to the left, at most 0.2 s up or down, with alpha 0.35.
            var t = rng.Next();
            var x = bx - (t * 0.8f * s);
            var y = by + (((rng.Next() * 2) - 1) * t * 0.4f * s);
            c.Fill(new VectorPath().Circle(x, y, 2 + (rng.Next() * 4)), Rgba.Hex("#e8f4f0").WithAlpha(0.7f * (1 - t)));
        }

        c.Glow(bx - (0.2f * s), by, 0.5f * s, Rgba.Hex("#dff0ea"), 0.3f);
    }

    private static void ToolboxOnShelf(Canvas c, RayScene scene)
    {
        var (tx, ty) = scene.Project(Toolbox);
        var s = scene.ScaleAt(Toolbox);
        var box = new VectorPath().RoundRect(tx - (0.17f * s), ty - (0.08f * s), 0.34f * s, 0.16f * s, 0.01f * s);
        c.Shadow(box, 6, 8, 8, Rgba.Black.WithAlpha(0.7f));
        c.Fill(box, Paints.Vertical(ty - (0.08f * s), ty + (0.08f * s), (0, Rgba.Hex("#b8301c")), (1, Rgba.Hex("#5a140a"))));
        c.Fill(new VectorPath().Rect(tx - (0.17f * s), ty - (0.03f * s), 0.34f * s, 0.012f * s), Rgba.Hex("#2a0a06"));
        // Outer and inner outlines share the same lower edge, so the handle is an arch without a
        // bottom bar. That edge lies 0.02 below the top of the box, which joins the two.
        c.FillBetween(new VectorPath().RoundRect(tx - (0.07f * s), ty - (0.14f * s), 0.14f * s, 0.08f * s, 0.02f * s), new VectorPath().RoundRect(tx - (0.05f * s), ty - (0.12f * s), 0.1f * s, 0.06f * s, 0.01f * s), Paints.Solid(Rgba.Hex("#3a3a3a")));
        c.Fill(new VectorPath().Circle(tx + (0.1f * s), ty - (0.08f * s), 0.025f * s), Palette.Gold.Scale(0.8f));
    }

    // A white paper lantern, never lit, turning slowly on the black water.
    private static void FloatingLantern(Canvas c, RayScene scene)
    {
        var (lx, ly) = scene.Project(Lantern);
        var s = scene.ScaleAt(Lantern);
        var r = 0.15f * s;
        // The dark patch goes down before the body so that only its lower part shows, seating the
        // lantern on the water.
        c.FillSoft(new VectorPath().Ellipse(lx, ly + (r * 0.9f), r * 1.6f, r * 0.3f), 6, Paints.Solid(Rgba.Black), 0.7f);
        c.Fill(new VectorPath().Ellipse(lx, ly, r, r * 0.85f), Paints.Radial(lx - (r * 0.3f), ly - (r * 0.3f), r * 1.2f, (0, Rgba.Hex("#e8e4d8")), (1, Rgba.Hex("#8a8a80"))));
        for (var k = -2; k <= 2; k++)
        {
            // Each rib's half-width shrinks away from the middle: r at k = 0, about 0.62 r at k =
            // 2 or -2. The divisor 6.5 must stay above the largest k squared, or the root becomes
            // NaN.
            c.Fill(new VectorPath().Rect(lx - (r * MathF.Sqrt(1 - (k * k / 6.5f))), ly + (k * r * 0.3f), 2 * r * MathF.Sqrt(1 - (k * k / 6.5f)), 2), Rgba.Hex("#5a5a50").WithAlpha(0.5f));
        }

        c.Fill(new VectorPath().RoundRect(lx - (r * 0.4f), ly - (r * 0.95f), r * 0.8f, r * 0.18f, 3), Rgba.Hex("#1a1410"));
        // The rings grow in step with k while their alpha falls: 0.16, 0.08, then about 0.05.
        // Taking 3 and 1.5 off the inner radii keeps the line equally thin on each ring.
        for (var k = 1; k <= 3; k++)
        {
            c.FillBetween(new VectorPath().Ellipse(lx, ly + (r * 0.8f), r * 1.5f * k, r * 0.28f * k), new VectorPath().Ellipse(lx, ly + (r * 0.8f), (r * 1.5f * k) - 3, (r * 0.28f * k) - 1.5f), Paints.Solid(Palette.Bone.WithAlpha(0.16f / k)));
        }
    }

    /// <summary>
    /// Ids are tested before normals, so the water, boiler and shelf return early and what is left
    /// is treated as ceiling or wall.
    /// </summary>
    private static Surface Material(int id, Vector3 p, Vector3 n)
    {
        // This is the plane at FloorY, the water surface; the high mirror value lets it reflect
        // the room over a dark ripple.
        if (id == RayScene.FloorId)
        {
            var ripple = Materials.Plaster(p.X * 2, p.Z * 5, Rgba.Hex("#1a1610"), 1);
            return new Surface(ripple.Scale(0.5f), Mirror: 0.75f);
        }

        if (id == 10)
        {
            // Riveted boiler plate, scorched dark at the top.
            var plate = Rgba.Hex("#4a3a2c").Scale(0.8f + (0.25f * MathF.Sin((p.X * 9) + (p.Y * 3) + (p.Z * 7))));
            // Both alternatives need the same row test: rows are 0.2 apart, so y 0.5 gives 2.5,
            // whose fraction 0.5 is on a row.
            var rivet = (MathF.Abs(((p.Y * 5) % 1) - 0.5f) < 0.04f && MathF.Abs(((p.X * 12) % 1) - 0.5f) < 0.12f) || (MathF.Abs(((p.Z * 12) % 1) - 0.5f) < 0.12f && MathF.Abs(((p.Y * 5) % 1) - 0.5f) < 0.04f);
            // Scorching starts at y 1.4 and reaches a 0.7 blend at the boiler's top, y 2.1;
            // halfway, at 1.75, it is 0.35. Rivets skip it and stay brighter than the plate.
            return new Surface(rivet ? plate.Scale(1.5f) : Rgba.Lerp(plate, Rgba.Hex("#120c08"), Math.Clamp((p.Y - 1.4f) / 0.7f, 0, 1) * 0.7f));
        }

        if (id == 6)
        {
            return new Surface(Rgba.Hex("#2a2018"));
        }

        if (n.Y < -0.5f)
        {
            return new Surface(Materials.Plaster(p.X, p.Z, Rgba.Hex("#2e2c28"), 2));
        }

        var u = MathF.Abs(n.Z) > 0.5f ? p.X : p.Z;
        var wall = Materials.Plaster(u * 1.3f, p.Y, Rgba.Hex("#6a6050"), 2.8f);
        // Tiles replace the plaster outright, so this must run before the stain and damp steps,
        // which darken whatever colour is already there.
        if (p.Y < 1.2f)
        {
            wall = Materials.WallTiles(u, p.Y, 0.3f, Rgba.Hex("#6a5a44"));
        }

        // The tide line where the water stood yesterday, and the wet dark below it.
        if (p.Y > 0.78f && p.Y < 0.84f)
        {
            wall = wall.Scale(0.4f);
        }

        if (p.Y < 0.78f)
        {
            wall = Rgba.Lerp(wall, Rgba.Hex("#141810"), 0.55f);
        }

        return new Surface(wall);
    }
}
