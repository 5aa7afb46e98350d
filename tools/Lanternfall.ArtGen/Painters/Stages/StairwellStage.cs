/*
 * Builds a stairwell picture and the named hotspot regions that go with it. Scene sets up camera,
 * boxes and lights afresh on each call, and both Paint and Hotspots start from it, so picture and
 * regions share one projection. Paint renders the boxes first, with Material choosing the surface
 * for a point from the id given to its box, then draws flat details at places found with Project.
 * Those details carry no depth, so drawing order alone decides what covers what. Bulb, FuseBox and
 * Drawing feed both methods and keep them in step.
 */
using System.Numerics;
using Lanternfall.ArtGen.Catalog;
using Lanternfall.ArtGen.Imaging;
using Lanternfall.ArtGen.Painters.Shared;

namespace Lanternfall.ArtGen.Painters.Stages;

/// <summary>The back stairwell: a concrete flight up to a moonlit landing, a fuse box, a child's drawing, a dropped torch.</summary>
public static class StairwellStage
{
    private const float HalfWidth = 1.3f;
    private const float Rise = 0.18f;
    private const float Run = 0.3f;
    /// <summary>
    /// Steps * Run must stay under FarZ - StairStart, which is 5.2, or no landing is left: 12 steps
    /// take 3.6 and leave 1.6, while 18 would take 5.4. The bulb and window heights are plain
    /// numbers and do not follow a change here.
    /// </summary>
    private const int Steps = 12;
    private const float StairStart = 1.0f;
    private const float FarZ = 6.2f;
    private static readonly Vector3 Bulb = new(-1.15f, 3.6f, 4.9f);
    private static readonly Vector3 FuseBox = new(-HalfWidth, 1.55f, 0.9f);
    private static readonly Vector3 Drawing = new(HalfWidth, 1.75f, 2.3f);

    private static float LandingY => Steps * Rise;

    /// <summary>
    /// Depth at which the climb ends, 1.0 + 12 * 0.3 = 4.6; the handrail levels out here.
    /// </summary>
    private static float LandingZ => StairStart + (Steps * Run);

    public static RayScene Scene()
    {
        var scene = new RayScene
        {
            Eye = new Vector3(0.1f, 1.5f, -1.1f),
            Focal = 700,
            HorizonY = 1080,
            Pitch = 0.18f,
            Ambient = new Rgba(0.07f, 0.08f, 0.11f),
            FogColor = Rgba.Hex("#04070b"),
            FogDensity = 0.09f,
            Material = Material,
        };
        // The room begins at z -2, behind the eye at -1.1, so the camera stands inside it. The
        // last argument is the id Material branches on: 0 for the room, 1 for the stairs, 2 for
        // the fuse box.
        scene.Room(new Vector3(-HalfWidth, 0, -2), new Vector3(HalfWidth, 6.5f, FarZ), 0);
        for (var i = 0; i < Steps; i++)
        {
            // Each block reaches the back wall, and the next starts 0.3 deeper and stands 0.18
            // higher, so just a front strip of each shows as a tread. The last one starts at z 4.3
            // with its top at 2.16 and also forms the landing floor.
            scene.Box(new Vector3(-HalfWidth, 0, StairStart + (i * Run)), new Vector3(HalfWidth, Rise * (i + 1), FarZ), 1);
        }

        scene.Box(FuseBox + new Vector3(0, -0.25f, -0.2f), FuseBox + new Vector3(0.12f, 0.25f, 0.2f), 2);
        scene.Lights.Add(new PointLight(Bulb, new Rgba(0.7f, 0.95f, 0.55f), 3.2f, 1.7f));
        scene.Lights.Add(new PointLight(new Vector3(0, 4.0f, FarZ - 0.3f), new Rgba(0.35f, 0.5f, 0.75f), 2.4f, 2.2f));
        // Placed a little above and behind the dropped torch, so the treads around it catch its
        // warm colour.
        scene.Lights.Add(new PointLight(new Vector3(0.3f, 1.0f, 1.9f), new Rgba(1f, 0.85f, 0.55f), 1.2f, 0.8f, Shadows: false));
        scene.Lights.Add(new PointLight(new Vector3(0, 2.2f, -0.8f), new Rgba(0.5f, 0.45f, 0.4f), 0.8f, 1.6f, Shadows: false));
        return scene;
    }

    /// <summary>
    /// The fuse box corners repeat those in Scene, and the window and doorway limits repeat those
    /// in Material, so a change to one must be made in the other.
    /// </summary>
    public static IReadOnlyList<Hotspot> Hotspots()
    {
        var scene = Scene();
        return
        [
            StageHotspots.Region(scene, "fuse_box", FuseBox + new Vector3(0, -0.25f, -0.2f), FuseBox + new Vector3(0.12f, 0.25f, 0.2f)),
            StageHotspots.Box(scene, "child_drawing", Drawing, 0.5f, 0.45f),
            StageHotspots.Box(scene, "flashlight", new Vector3(0.3f, (Rise * 3) + 0.05f, StairStart + (Run * 2.5f)), 0.5f, 0.25f),
            StageHotspots.Box(scene, "wall_lamp", Bulb, 0.35f, 0.35f),
            StageHotspots.Region(scene, "landing_window", new Vector3(-0.6f, 3.0f, FarZ), new Vector3(0.3f, 4.4f, FarZ)),
            StageHotspots.Region(scene, "stairs_up", new Vector3(0.45f, LandingY, FarZ), new Vector3(HalfWidth, LandingY + 2.1f, FarZ)),
        ];
    }

    public static void Paint(Canvas c)
    {
        var scene = Scene();
        scene.Render(c);

        // Handrail along the left wall, rising with the flight.
        var a = scene.Project(new Vector3(-HalfWidth + 0.08f, 0.95f, -0.4f));
        var b = scene.Project(new Vector3(-HalfWidth + 0.08f, 0.95f, StairStart));
        // Rises 2.16 over a depth of 3.6, the same slope as the steps, which keeps the rail
        // parallel to the flight. The widths 16, 9 and 5 shrink by hand to suggest distance.
        var d = scene.Project(new Vector3(-HalfWidth + 0.08f, LandingY + 0.95f, LandingZ));
        var e = scene.Project(new Vector3(-HalfWidth + 0.08f, LandingY + 0.95f, FarZ - 0.1f));
        var rail = new VectorPath().Segment(a.X, a.Y, b.X, b.Y, 16).Segment(b.X, b.Y, d.X, d.Y, 9).Segment(d.X, d.Y, e.X, e.Y, 5);
        c.Shadow(rail, 6, 14, 8, Rgba.Black.WithAlpha(0.6f));
        c.Fill(rail, Paints.Vertical(0, 1920, (0, Rgba.Hex("#5a3a22")), (1, Rgba.Hex("#2a1a10"))));

        // This offset matches the lamp spot in Material, which centres the glow on it.
        var (fx, fy) = scene.Project(FuseBox + new Vector3(0.12f, 0.15f, 0.1f));
        c.Glow(fx, fy, 40, Palette.LanternRed, 0.8f);
        var (wx, wy) = scene.Project(new Vector3(-HalfWidth + 0.12f, FuseBox.Y - 0.05f, FuseBox.Z - 0.1f));
        // The tag is sized in plain pixels, so unlike the details scaled with ScaleAt it keeps its
        // size if the camera changes.
        c.Fill(new VectorPath().Poly(wx - 6, wy - 40, wx + 10, wy - 44, wx + 6, wy + 8, wx - 8, wy + 12), Palette.Amber.WithAlpha(0.85f));
        Props.Note(c, wx + 1, wy - 18, 10, 30, 0.05f, Palette.Amber.Scale(0.85f), Rgba.Black.WithAlpha(0.6f));

        // The caged wall lamp.
        var (bx, by) = scene.Project(Bulb);
        var bs = scene.ScaleAt(Bulb);
        c.Glow(bx, by, 0.9f * bs, Palette.SickGreen, 0.7f);
        c.Fill(new VectorPath().Ellipse(bx, by, 0.07f * bs, 0.1f * bs), Rgba.Hex("#f4ffd8"));
        for (var i = -1; i <= 1; i++)
        {
            c.Fill(new VectorPath().Segment(bx + (i * 0.05f * bs), by - (0.12f * bs), bx + (i * 0.05f * bs), by + (0.12f * bs), 2.5f), Rgba.Hex("#1a1a14"));
        }

        // A child's crayon drawing taped to the right wall: a girl and a boy holding a lantern.
        var (dx, dy) = scene.Project(Drawing);
        var ds = scene.ScaleAt(Drawing);
        Props.Note(c, dx, dy, 0.42f * ds, 0.34f * ds, 0.06f, Rgba.Hex("#b9b29a"), Rgba.Hex("#00000000"));
        Silhouettes.Standing(c, dx - (0.08f * ds), dy + (0.12f * ds), 0.22f * ds, Rgba.Hex("#2a4a8a"), 0.5f, true);
        Silhouettes.Standing(c, dx + (0.07f * ds), dy + (0.12f * ds), 0.17f * ds, Rgba.Hex("#8a2a1a"), 0.55f);
        Props.Lantern(c, dx + (0.14f * ds), dy - (0.02f * ds), 0.035f * ds, 0.6f, dy - (0.07f * ds), 0.2f);

        // The dropped torch on the third step, its beam lying across the treads.
        var torch = new Vector3(0.3f, Rise * 3, StairStart + (Run * 2.5f));
        var (tx, ty) = scene.Project(torch);
        var ts = scene.ScaleAt(torch);
        // The beam goes down before the torch so that the body and head cover its narrow end. It
        // widens from 0.03 to about 0.1 either side, and additive blending brightens the treads
        // instead of hiding them.
        c.FillSoft(new VectorPath().Poly(tx + (0.12f * ts), ty - (0.03f * ts), tx + (0.9f * ts), ty - (0.12f * ts), tx + (0.9f * ts), ty + (0.1f * ts), tx + (0.12f * ts), ty + (0.03f * ts)), 10, Paints.Solid(Rgba.Hex("#fff0c0")), 0.35f, BlendMode.Add);
        c.Fill(new VectorPath().RoundRect(tx - (0.14f * ts), ty - (0.03f * ts), 0.26f * ts, 0.06f * ts, 0.02f * ts), Rgba.Hex("#20242a"));
        c.Fill(new VectorPath().RoundRect(tx + (0.1f * ts), ty - (0.045f * ts), 0.05f * ts, 0.09f * ts, 0.01f * ts), Rgba.Hex("#8a8f98"));
        c.Glow(tx + (0.14f * ts), ty, 0.12f * ts, Rgba.Hex("#fff4d0"), 0.9f);

        // The weight falls down the picture: 0.7 at y 200 and above, 0.35 at 850, nothing from
        // 1500 on. Fog, vignette and grain come last so that they also cover the painted details.
        c.Fog(21, Rgba.Hex("#18242c"), 0.45f, 300, y => Math.Clamp((1500 - y) / 1300f, 0, 1) * 0.7f);
        c.Vignette(0.85f, 0.3f);
        c.Grain(22, 0.025f);
    }

    private static Surface Material(int id, Vector3 p, Vector3 n)
    {
        if (id == 2)
        {
            if (n.X > 0.5f)
            {
                var lampOn = (p - (FuseBox + new Vector3(0.12f, 0.15f, 0.1f))).Length() < 0.025f;
                var seam = MathF.Abs(p.Z - FuseBox.Z) < 0.006f || MathF.Abs(p.Y - FuseBox.Y + 0.2f) < 0.006f;
                return lampOn ? new Surface(Rgba.Black, new Rgba(1f, 0.15f, 0.1f)) : new Surface(seam ? Rgba.Hex("#202420") : Rgba.Hex("#9aa49a"));
            }

            return new Surface(Rgba.Hex("#5a625a"));
        }

        if (id == 1)
        {
            if (n.Y > 0.5f)
            {
                // Position within a tread, from 0 at its front edge to 1. At z 1.62 it is 0.02 /
                // 0.3 = 0.07, under 0.12, so the point gets the nosing colour.
                var inStep = ((p.Z - StairStart) % Run) / Run;
                var nosing = inStep < 0.12f;
                var c = Materials.Plaster(p.X, p.Z * 2, Rgba.Hex("#7a776a"), 1);
                return new Surface(nosing ? Rgba.Hex("#8a7a3a") : c);
            }

            return new Surface(Materials.Plaster(p.X, p.Y * 3, Rgba.Hex("#3e3c36"), 1));
        }

        if (n.Y > 0.5f)
        {
            return new Surface(Materials.FloorTiles(p.X, p.Z, 0.5f, Rgba.Hex("#4a4840"), Rgba.Hex("#36352f")), Mirror: 0.1f);
        }

        if (n.Y < -0.5f)
        {
            return new Surface(Materials.Plaster(p.X, p.Z, Rgba.Hex("#4a4a44"), 3));
        }

        if (n.Z < -0.5f)
        {
            if (p.X > 0.45f && p.Y > LandingY && p.Y < LandingY + 2.1f)
            {
                // The next flight turns away here: only darkness.
                return new Surface(Rgba.Hex("#050505"));
            }

            if (p.X > -0.6f && p.X < 0.3f && p.Y > 3.0f && p.Y < 4.4f)
            {
                var mullion = MathF.Abs(p.X + 0.15f) < 0.025f || MathF.Abs(p.Y - 3.7f) < 0.025f;
                // The crack climbs from y 3.2 at the left edge of the window to 3.74 at the right.
                var crack = MathF.Abs(p.Y - 3.2f - ((p.X + 0.6f) * 0.6f)) < 0.008f;
                return mullion || crack ? new Surface(Rgba.Hex("#0c0c0c")) : new Surface(Rgba.Black, new Rgba(0.16f, 0.24f, 0.34f));
            }
        }

        var u = MathF.Abs(n.Z) > 0.5f ? p.X : p.Z;
        // The painted band follows the stairs: 1.2 high at their foot, 2.1 at z 2.5, and 3.36 from
        // z 4.6 on, where the clamp holds it 1.2 above the landing.
        var paintLine = 1.2f + ((p.Z - StairStart) * Rise / Run);
        var lower = p.Y < Math.Clamp(paintLine, 1.2f, LandingY + 1.2f);
        var wall = lower ? Materials.Plaster(u, p.Y, Rgba.Hex("#4d6b56"), 2) : Materials.Plaster(u, p.Y, Rgba.Hex("#8c8a78"), 6);
        if (n.X < -0.5f && p.Z > 1.4f && p.Z < 3.6f)
        {
            // Three dragged red finger marks on the right wall.
            for (var k = 0; k < 3; k++)
            {
                var line = 1.25f + (k * 0.09f) + ((p.Z - 1.4f) * 0.28f);
                // Thins and fades the marks with depth: at z 2.5 fade is 0.5, so the half width is
                // 0.01 and the blend 0.425. The lines lie 0.09 apart, more than their greatest
                // width of 0.04, so they cannot overlap.
                var fade = Math.Clamp((3.6f - p.Z) / 2.2f, 0, 1);
                if (MathF.Abs(p.Y - line) < 0.02f * fade)
                {
                    return new Surface(Rgba.Lerp(wall, Palette.Blood, 0.85f * fade));
                }
            }
        }

        return new Surface(wall);
    }
}
