/*
 * Paints a corridor in two passes: a ray-rendered shell of walls, doors and lights, then flat
 * props drawn over it at projected positions. Scene holds the camera for both Paint and Hotspots,
 * which keeps props and clickable areas lined up. The scene calls Material back to colour a
 * surface point from its position and normal, using the same door ranges that place the ajar
 * door's hotspot and light spill. x runs left to right, y up from the floor and z away from the
 * viewer. Props are not hidden by the walls or by one another, so drawing order is stacking order.
 */
using System.Numerics;
using Lanternfall.ArtGen.Catalog;
using Lanternfall.ArtGen.Imaging;
using Lanternfall.ArtGen.Painters.Shared;

namespace Lanternfall.ArtGen.Painters.Stages;

/// <summary>The third-floor corridor of Lantern Court: doors on both sides, one ajar, a lantern, a lost shoe.</summary>
public static class CorridorStage
{
    private const float HalfWidth = 1.1f;
    private const float Height = 2.7f;
    private const float FarZ = 9.5f;
    /// <summary>
    /// Start and end of each door along z, nearest first. The first right-hand door is the ajar
    /// one, and Paint, Hotspots and Material all reach it as index 0, so reordering the array moves
    /// the green gap.
    /// </summary>
    private static readonly (float Z0, float Z1)[] LeftDoors = [(1.5f, 2.4f), (4.2f, 5.0f), (6.8f, 7.4f)];
    private static readonly (float Z0, float Z1)[] RightDoors = [(2.6f, 3.5f), (5.4f, 6.1f), (7.8f, 8.3f)];
    private static readonly Vector3 LanternAt = new(0, 1.95f, 3.1f);

    /// <summary>
    /// Builds a new scene on each call, so Paint and Hotspots share no state and still get the same
    /// camera.
    /// </summary>
    public static RayScene Scene()
    {
        var scene = new RayScene
        {
            Eye = new Vector3(0, 1.45f, -0.6f),
            Focal = 760,
            HorizonY = 930,
            Ambient = new Rgba(0.035f, 0.045f, 0.07f),
            FogColor = Rgba.Hex("#05080d"),
            FogDensity = 0.11f,
            Material = Material,
        };
        scene.Room(new Vector3(-HalfWidth, 0, -2), new Vector3(HalfWidth, Height, FarZ), 0);
        scene.Lights.Add(new PointLight(LanternAt, new Rgba(1f, 0.6f, 0.26f), 2.4f, 1.5f, Shadows: false));
        // Sits 0.15 in front of the right wall, beside the ajar door, to throw the green of its
        // gap into the corridor.
        scene.Lights.Add(new PointLight(new Vector3(0.95f, 1.1f, 3.3f), new Rgba(0.45f, 0.85f, 0.4f), 0.9f, 0.7f, Shadows: false));
        scene.Lights.Add(new PointLight(new Vector3(0, 1.6f, FarZ - 0.4f), new Rgba(0.35f, 0.5f, 0.7f), 0.9f, 1.2f, Shadows: false));
        return scene;
    }

    /// <summary>
    /// The sneaker and note positions are repeated as literals in Paint. Move both together, or the
    /// clickable box leaves the picture.
    /// </summary>
    public static IReadOnlyList<Hotspot> Hotspots()
    {
        var scene = Scene();
        return
        [
            StageHotspots.Box(scene, "lantern", LanternAt, 0.62f, 0.7f),
            StageHotspots.Region(scene, "ajar_door", new Vector3(HalfWidth, 0, RightDoors[0].Z0), new Vector3(HalfWidth, 2.1f, RightDoors[0].Z1)),
            StageHotspots.Box(scene, "sneaker", new Vector3(-0.45f, 0.08f, 1.4f), 0.45f, 0.2f),
            StageHotspots.Box(scene, "note_on_door", new Vector3(-HalfWidth, 1.45f, 4.6f), 0.35f, 0.4f),
            StageHotspots.Region(scene, "far_window", new Vector3(-0.45f, 1.0f, FarZ), new Vector3(0.45f, 2.0f, FarZ)),
        ];
    }

    public static void Paint(Canvas c)
    {
        var scene = Scene();
        // Must come first, since the props below are painted onto the rendered picture.
        scene.Render(c);

        // A sliver of green light from the ajar door, spilling across the floor.
        var (gx0, gy0) = scene.Project(new Vector3(HalfWidth, 0, RightDoors[0].Z1 - 0.12f));
        // Two points on the sill at the door's far edge and two out on the floor make a quad that
        // widens towards the viewer. Additive blending brightens the tiles instead of covering
        // them.
        var (gx1, gy1) = scene.Project(new Vector3(HalfWidth, 0, RightDoors[0].Z1));
        var (fx, fy) = scene.Project(new Vector3(0.1f, 0, 3.0f));
        var (fx2, fy2) = scene.Project(new Vector3(0.3f, 0, 3.6f));
        c.FillSoft(new VectorPath().Poly(gx0, gy0, gx1, gy1, fx2, fy2, fx, fy), 18, Paints.Solid(Palette.SickGreen), 0.55f, BlendMode.Add);

        // The lantern, on a cord from the ceiling.
        var (lx, ly) = scene.Project(LanternAt);
        // Same x and z as the lantern with y at the ceiling, so the cord hangs straight at the
        // lantern's own depth.
        var (_, cordTop) = scene.Project(LanternAt with { Y = Height });
        Props.Lantern(c, lx, ly, 0.27f * scene.ScaleAt(LanternAt), 1, cordTop);

        // The brother's sneaker, dropped near the first door.
        var shoe = new Vector3(-0.45f, 0, 1.4f);
        var (sx, sy) = scene.Project(shoe);
        // ScaleAt turns world units into screen units at the shoe's depth, while the 60 and 40 are
        // plain screen offsets that stay put if the shoe moves nearer or farther.
        Props.Sneaker(c, sx - 60, sy - 40, 0.32f * scene.ScaleAt(shoe));

        // A note pinned on the second door on the left.
        var note = new Vector3(-HalfWidth, 1.45f, 4.6f);
        var (nx, ny) = scene.Project(note);
        Props.Note(c, nx, ny, 0.16f * scene.ScaleAt(note), 0.24f * scene.ScaleAt(note), -0.12f, Palette.Bone.Scale(0.75f), Palette.Blood);

        // Someone small stands at the far end, just visible against the window.
        Silhouettes.Child(c, scene, new Vector3(0.25f, 0, FarZ - 0.9f), 1.1f, Rgba.Hex("#020305"));

        // Fog is absent above y 820 and thickens downwards: 0.4 at y 1170 and the full 0.8 from y
        // 1520.
        c.Fog(11, Rgba.Hex("#1c2a30"), 0.55f, 260, y => Math.Clamp((y - 820) / 700f, 0, 1) * 0.8f);
        c.Vignette(0.85f, 0.3f);
        c.Grain(12, 0.025f);
    }

    private static Surface Material(int id, Vector3 p, Vector3 n)
    {
        if (n.Y > 0.5f)
        {
            var tile = Materials.FloorTiles(p.X, p.Z, 0.45f, Rgba.Hex("#4a4a42"), Rgba.Hex("#2b2d2a"));
            return new Surface(tile, Mirror: 0.22f);
        }

        if (n.Y < -0.5f)
        {
            // C#'s % keeps the sign of a negative z, so the remainder is shifted and taken again.
            // At z -2 it gives 0.5, inside the strip, and strips 1.2 long repeat every 2.5 units.
            var fixture = MathF.Abs(p.X) < 0.12f && (((p.Z % 2.5f) + 2.5f) % 2.5f) < 1.2f;
            return new Surface(fixture ? Rgba.Hex("#5a5c54") : Materials.Plaster(p.X, p.Z, Rgba.Hex("#5a5a50"), 2));
        }

        if (n.Z < -0.5f)
        {
            // Far wall with a barred window of moonlight.
            if (MathF.Abs(p.X) < 0.45f && p.Y > 1.0f && p.Y < 2.0f)
            {
                // Upright bars fall at multiples of 0.3 from the left edge, x -0.15 and 0.15 with
                // half bars at the sides, plus a crossbar at y 1.5. Between them the surface emits
                // its own light.
                var bar = MathF.Abs(((p.X + 0.45f) % 0.3f) - 0.15f) > 0.13f || MathF.Abs(p.Y - 1.5f) < 0.02f;
                return bar ? new Surface(Rgba.Hex("#101010")) : new Surface(Rgba.Black, new Rgba(0.12f, 0.2f, 0.26f));
            }

            return new Surface(Wall(p.X, p.Y));
        }

        // Normals point into the room, so a positive x means the left wall. The near wall at z -2
        // has no x part and takes the right-hand list, but matches no door and ends as plain wall.
        var doors = n.X > 0 ? LeftDoors : RightDoors;
        foreach (var (z0, z1) in doors)
        {
            if (p.Z > z0 - 0.07f && p.Z < z1 + 0.07f && p.Y < 2.17f)
            {
                // The outer test reaches 0.07 past the door, so a point in that margin belongs to
                // the frame.
                if (p.Z < z0 || p.Z > z1 || p.Y > 2.1f)
                {
                    return new Surface(Rgba.Hex("#1a120c"));
                }

                // u runs left to right for someone facing the door, which reverses z on the right
                // wall. The knob at u 0.85 lands at z 2.265 on the first left door and at z 2.735
                // on the first right one.
                var u = n.X > 0 ? (p.Z - z0) / (z1 - z0) : (z1 - p.Z) / (z1 - z0);
                var v = p.Y / 2.1f;
                // The exact float comparison holds because z0 is read from the same array entry.
                // For this door u under 0.16 means z from about 3.36 to 3.5, the end away from the
                // viewer.
                if (n.X < 0 && z0 == RightDoors[0].Z0 && u < 0.16f)
                {
                    // The ajar door: a bright green gap on its latch side.
                    return new Surface(Rgba.Black, new Rgba(0.35f, 0.75f, 0.3f) with { A = 1 });
                }

                if (MathF.Abs(u - 0.85f) < 0.04f && MathF.Abs(v - 0.48f) < 0.02f)
                {
                    return new Surface(Palette.Gold);
                }

                if (MathF.Abs(u - 0.5f) < 0.09f && MathF.Abs(v - 0.8f) < 0.03f)
                {
                    return new Surface(Palette.Gold.Scale(0.8f));
                }

                return new Surface(Materials.Door(u, v, Rgba.Hex("#5a2418")));
            }
        }

        return new Surface(Wall(p.Z, p.Y));
    }

    /// <summary>
    /// u is the distance along the wall, x for the far wall and z for the sides. The height bands
    /// are shared, so tiles, rail and plaster meet level at the corners.
    /// </summary>
    private static Rgba Wall(float u, float y)
    {
        if (y < 1.0f)
        {
            return Materials.WallTiles(u, y, 0.15f, Rgba.Hex("#41614c"));
        }

        if (y < 1.06f)
        {
            return Rgba.Hex("#2a2418");
        }

        return Materials.Plaster(u, y, Rgba.Hex("#8f8c76"), Height);
    }
}
