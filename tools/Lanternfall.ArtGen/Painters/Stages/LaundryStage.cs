/*
 * Builds and paints a flooded laundry as a rendered 3D room with flat details drawn over it. Scene
 * sets up the camera, boxes and lamps, and gives Material to the scene as the source of its
 * surface colours. Paint renders that scene first, projects world points through the same camera
 * to place its vector shapes, and ends with fog, vignette and grain. Hotspots builds the scene
 * again and projects the same places into named areas, so the areas follow any change to the
 * camera.
 */
using System.Numerics;
using Lanternfall.ArtGen.Catalog;
using Lanternfall.ArtGen.Imaging;
using Lanternfall.ArtGen.Painters.Shared;

namespace Lanternfall.ArtGen.Painters.Stages;

/// <summary>The flooded basement laundry: a row of washers, one standing open, black water, a flickering tube.</summary>
public static class LaundryStage
{
    private const float HalfWidth = 1.9f;
    private const float FarZ = 4.4f;
    /// <summary>
    /// Height of the water, used as the scene's floor plane. The room and the washers start at 0,
    /// so their lowest 0.22 lies beneath the plane. The doll floats at this height too.
    /// </summary>
    private const float Water = 0.22f;
    private const int Machines = 4;
    private const float MachineW = 0.86f;
    private const float MachineFront = 3.7f;
    private const int OpenMachine = 2;
    private static readonly Vector3 Valve = new(HalfWidth - 0.02f, 0.42f, 1.6f);
    private static readonly Vector3 Notice = new(-HalfWidth, 1.55f, 2.2f);

    /// <summary>
    /// Left edge of washer i, with the row centred on X = 0. Four machines of 0.86 span 3.44, so
    /// the edges run from -1.72 for i = 0 to 0.86 for i = 3, and the row ends at 1.72, inside the
    /// half width of 1.9.
    /// </summary>
    private static float MachineX(int i) => -(Machines * MachineW / 2) + (i * MachineW);

    /// <summary>
    /// Centre of a porthole on the washer's front face. For the open machine, i = 2, this gives
    /// (0.43, 0.5, 3.7), the point that its lamp, hotspot and painted door all start from.
    /// </summary>
    private static Vector3 DoorCentre(int i) => new(MachineX(i) + (MachineW / 2), 0.5f, MachineFront);

    public static RayScene Scene()
    {
        var scene = new RayScene
        {
            Eye = new Vector3(0, 1.55f, -0.8f),
            Focal = 640,
            HorizonY = 1000,
            Pitch = -0.08f,
            Ambient = new Rgba(0.05f, 0.07f, 0.08f),
            FogColor = Rgba.Hex("#060a0a"),
            FogDensity = 0.07f,
            FloorY = Water,
            Material = Material,
        };
        scene.Room(new Vector3(-HalfWidth, 0, -2), new Vector3(HalfWidth, 2.8f, FarZ), 0);
        for (var i = 0; i < Machines; i++)
        {
            // Taking 0.02 off each side leaves a gap of 0.04 between neighbours. Material
            // recognises washers by ids from 10 upwards.
            scene.Box(new Vector3(MachineX(i) + 0.02f, 0, MachineFront), new Vector3(MachineX(i) + MachineW - 0.02f, 0.95f, FarZ - 0.1f), 10 + i);
        }

        scene.Lights.Add(new PointLight(new Vector3(0, 2.6f, 2.2f), new Rgba(0.65f, 1f, 0.6f), 2.6f, 1.7f));
        scene.Lights.Add(new PointLight(DoorCentre(OpenMachine) + new Vector3(0, 0.05f, -0.3f), new Rgba(0.5f, 0.9f, 0.5f), 0.6f, 0.45f, Shadows: false));
        return scene;
    }

    public static IReadOnlyList<Hotspot> Hotspots()
    {
        var scene = Scene();
        // The doll and the tube are given here as numbers that Paint repeats, so moving either
        // means changing both methods. The washer, valve and notice come from shared members.
        return
        [
            StageHotspots.Box(scene, "open_washer", DoorCentre(OpenMachine), 0.62f, 0.62f),
            StageHotspots.Box(scene, "floating_doll", new Vector3(-0.55f, Water, 1.5f), 0.6f, 0.4f),
            StageHotspots.Box(scene, "drain_valve", Valve, 0.45f, 0.45f),
            StageHotspots.Box(scene, "notice", Notice, 0.5f, 0.6f),
            StageHotspots.Box(scene, "ceiling_tube", new Vector3(0, 2.75f, 2.2f), 1.4f, 0.3f),
        ];
    }

    public static void Paint(Canvas c)
    {
        var scene = Scene();
        scene.Render(c);

        // The fluorescent tube.
        var (ax, ay) = scene.Project(new Vector3(-0.6f, 2.75f, 2.2f));
        var (bx, by) = scene.Project(new Vector3(0.6f, 2.75f, 2.2f));
        c.Fill(new VectorPath().Segment(ax, ay, bx, by, 16), Rgba.Hex("#f0ffe0"));
        c.Glow((ax + bx) / 2, ay, 380, Palette.SickGreen, 0.45f);

        // Washer doors: glass portholes, one hanging open with something pale inside.
        for (var i = 0; i < Machines; i++)
        {
            var d = DoorCentre(i);
            var (dx, dy) = scene.Project(d);
            // ScaleAt turns world units into pixels at the door's depth. The sizes below are
            // shares of r, so the whole door follows the camera.
            var r = 0.26f * scene.ScaleAt(d);
            if (i == OpenMachine)
            {
                c.Fill(new VectorPath().Circle(dx, dy, r), Rgba.Hex("#020403"));
                c.Glow(dx, dy, r * 1.3f, Palette.SickGreen, 0.35f);
                // A doll's face in the drum, two pale eyes.
                c.Fill(new VectorPath().Ellipse(dx + (r * 0.1f), dy + (r * 0.25f), r * 0.45f, r * 0.4f), Rgba.Hex("#8a8f80"));
                c.Fill(new VectorPath().Circle(dx - (r * 0.05f), dy + (r * 0.2f), r * 0.07f), Rgba.Black);
                c.Fill(new VectorPath().Circle(dx + (r * 0.25f), dy + (r * 0.2f), r * 0.07f), Rgba.Black);
                // The swung-open door is a rim with darker glass, narrowed to half of r as if seen
                // nearly edge on. It spans 1.05r to 2.05r left of the centre, clear of the hole
                // and short of the neighbouring rim at about 2.3r.
                c.Fill(new VectorPath().Ellipse(dx - (r * 1.55f), dy, r * 0.5f, r * 1.0f), Rgba.Hex("#9aa0a0"));
                c.Fill(new VectorPath().Ellipse(dx - (r * 1.55f), dy, r * 0.38f, r * 0.82f), Rgba.Hex("#1a2a28"));
            }
            else
            {
                c.Fill(new VectorPath().Circle(dx, dy, r), Rgba.Hex("#9aa0a0"));
                c.Fill(new VectorPath().Circle(dx, dy, r * 0.8f), Paints.Radial(dx - (r * 0.3f), dy - (r * 0.3f), r, (0, Rgba.Hex("#2a3a38")), (1, Rgba.Hex("#050808"))));
                c.Fill(new VectorPath().Ellipse(dx - (r * 0.3f), dy - (r * 0.35f), r * 0.25f, r * 0.12f), Rgba.White.WithAlpha(0.25f));
            }
        }

        // The drain valve: a red wheel low on the right wall, half in the water.
        var (vx, vy) = scene.Project(Valve);
        var vr = 0.16f * scene.ScaleAt(Valve);
        c.FillBetween(new VectorPath().Ellipse(vx, vy, vr * 0.45f, vr), new VectorPath().Ellipse(vx, vy, vr * 0.3f, vr * 0.78f), Paints.Solid(Rgba.Hex("#a3241a")));
        c.Fill(new VectorPath().Segment(vx, vy - vr, vx, vy + vr, 6).Segment(vx - (vr * 0.4f), vy, vx + (vr * 0.4f), vy, 6), Rgba.Hex("#7a1a12"));
        c.Fill(new VectorPath().Circle(vx, vy, vr * 0.15f), Rgba.Hex("#3a3a3a"));

        // A torn notice on the left wall.
        var (nx, ny) = scene.Project(Notice);
        var ns = scene.ScaleAt(Notice);
        Props.Note(c, nx, ny, 0.32f * ns, 0.42f * ns, 0.05f, Rgba.Hex("#b8b49a"), Rgba.Hex("#2a2a2a"));

        // A doll floating face down, hair spread on the water.
        var doll = new Vector3(-0.55f, Water, 1.5f);
        var (fx, fy) = scene.Project(doll);
        var fs = scene.ScaleAt(doll);
        c.FillSoft(new VectorPath().Ellipse(fx - (0.16f * fs), fy, 0.2f * fs, 0.05f * fs), 6, Paints.Solid(Rgba.Hex("#050505")), 0.8f);
        c.Fill(new VectorPath().Ellipse(fx + (0.05f * fs), fy, 0.14f * fs, 0.045f * fs), Rgba.Hex("#c9a0a0"));
        c.Fill(new VectorPath().Ellipse(fx + (0.2f * fs), fy - (0.005f * fs), 0.06f * fs, 0.035f * fs), Rgba.Hex("#d8c0b0"));
        c.Fill(new VectorPath().Ellipse(fx - (0.18f * fs), fy, 0.12f * fs, 0.04f * fs), Rgba.Hex("#100a08"));
        for (var k = 1; k <= 3; k++)
        {
            // Each ring is the gap between two ellipses whose radii differ by 3 and 1.5 pixels, so
            // the line stays equally thin as the rings grow. Opacity falls outwards: 0.18, 0.09,
            // 0.06.
            c.FillBetween(new VectorPath().Ellipse(fx, fy, 0.3f * k * fs, 0.06f * k * fs), new VectorPath().Ellipse(fx, fy, (0.3f * k * fs) - 3, (0.06f * k * fs) - 1.5f), Paints.Solid(Palette.PaleGreen.WithAlpha(0.18f / k)));
        }

        // The mask starts at the horizon row and thickens downwards: 0 at y = 1000, 0.35 at 1300
        // and 0.7 from 1600 on. Fog, vignette and grain come last so that they cover the props as
        // well as the room.
        c.Fog(31, Rgba.Hex("#1a2a26"), 0.5f, 240, y => Math.Clamp((y - 1000) / 600f, 0, 1) * 0.7f);
        c.Vignette(0.85f, 0.3f);
        c.Grain(32, 0.025f);
    }

    private static Surface Material(int id, Vector3 p, Vector3 n)
    {
        if (id == RayScene.FloorId)
        {
            var ripple = Materials.Plaster(p.X * 2, p.Z * 6, Rgba.Hex("#1a2220"), 1);
            return new Surface(ripple.Scale(0.5f), Mirror: 0.7f);
        }

        if (id >= 10)
        {
            var enamel = Materials.Plaster(p.X * 3, p.Y * 3, Rgba.Hex("#b8bcb0"), 1);
            if (n.Y > 0.5f)
            {
                return new Surface(enamel.Scale(0.8f));
            }

            var panel = p.Y > 0.8f && p.Y < 0.9f;
            return new Surface(panel ? Rgba.Hex("#3a3e3c") : enamel);
        }

        if (id == 2)
        {
            return new Surface(Rgba.Hex("#3a2a1a"));
        }

        if (n.Y < -0.5f)
        {
            return new Surface(Materials.Plaster(p.X, p.Z, Rgba.Hex("#4a4c46"), 3));
        }

        // The coordinate that runs along the wall: X on the near and far walls, Z on the side
        // walls. X is constant on a side wall and would smear the pattern into bands.
        var u = MathF.Abs(n.Z) > 0.5f ? p.X : p.Z;
        var wall = p.Y < 1.5f ? Materials.WallTiles(u, p.Y, 0.2f, Rgba.Hex("#8a9a8e")) : Materials.Plaster(u, p.Y, Rgba.Hex("#7a7a6a"), 2.8f);
        // A dark tide line where the water stood higher.
        if (p.Y > 0.55f && p.Y < 0.62f)
        {
            wall = wall.Scale(0.45f);
        }

        if (p.Y < 0.55f)
        {
            wall = Rgba.Lerp(wall, Rgba.Hex("#1a2418"), 0.5f);
        }

        return new Surface(wall);
    }
}
