/*
 * Draws a workshop with a figure at a bench, and gives the hotspot regions for the same view.
 * Paint and Hotspots each call Scene for an identical camera and set of boxes, so regions fall
 * where things are painted. Just the room and the bench are solid geometry, coloured through
 * Material; the lamp, figure, lanterns and wall pieces are flat shapes laid over the finished
 * render. Their order matters, because a later shape covers an earlier one whatever its depth. The
 * position fields tie the shapes to their regions and, for the lamp, to its light.
 */
using System.Numerics;
using Lanternfall.ArtGen.Catalog;
using Lanternfall.ArtGen.Imaging;
using Lanternfall.ArtGen.Painters.Shared;

namespace Lanternfall.ArtGen.Painters.Stages;

/// <summary>
/// The lantern maker's back room: his workbench under one green-white lamp with an ink stone on it,
/// bamboo frames leaning on the wall, white lanterns hung to dry, a wall calendar stopped on the
/// fifteenth of the seventh month and a photograph of a young mother and her boy; at the bench, an old
/// man who has not stood up since.
/// </summary>
public static class WorkshopStage
{
    private const float HalfWidth = 1.7f;
    private const float FarZ = 3.8f;
    private const float Height = 2.6f;
    private static readonly Vector3 Lamp = new(0.1f, 1.75f, 2.6f);
    /// <summary>
    /// Lies 0.02 above the bench top at 0.88 and within its edges, so the stone seems to rest on
    /// the wood. It has to move with the bench.
    /// </summary>
    private static readonly Vector3 Ink = new(0.55f, 0.9f, 2.4f);
    private static readonly Vector3 Photo = new(0.95f, 1.55f, FarZ);
    private static readonly Vector3 Calendar = new(-0.85f, 1.6f, FarZ);
    /// <summary>
    /// A point on the floor, 0.3 behind the back edge of the bench. Maker and the hotspot add their
    /// own heights to it.
    /// </summary>
    private static readonly Vector3 MakerSeat = new(-0.15f, 0f, 3.05f);

    public static RayScene Scene()
    {
        var scene = new RayScene
        {
            Eye = new Vector3(0, 1.45f, -1.0f),
            Focal = 720,
            HorizonY = 970,
            Ambient = new Rgba(0.07f, 0.09f, 0.09f),
            FogColor = Rgba.Hex("#050808"),
            FogDensity = 0.07f,
            Material = Material,
        };
        scene.Room(new Vector3(-HalfWidth, 0, -2), new Vector3(HalfWidth, Height, FarZ), 0);
        // The top is 0.06 thick, and its underside at 0.82 is where the four legs end. Each leg is
        // 0.07 square and set in 0.05 from the edges.
        scene.Box(new Vector3(-0.9f, 0.82f, 2.05f), new Vector3(1.0f, 0.88f, 2.75f), 1);
        scene.Box(new Vector3(-0.85f, 0, 2.1f), new Vector3(-0.78f, 0.82f, 2.17f), 1);
        scene.Box(new Vector3(0.88f, 0, 2.1f), new Vector3(0.95f, 0.82f, 2.17f), 1);
        scene.Box(new Vector3(-0.85f, 0, 2.63f), new Vector3(-0.78f, 0.82f, 2.7f), 1);
        scene.Box(new Vector3(0.88f, 0, 2.63f), new Vector3(0.95f, 0.82f, 2.7f), 1);
        // The shade is painted from the lamp point to 0.1 below it, so at 0.15 below, the light
        // starts under the shade's open end.
        scene.Lights.Add(new PointLight(Lamp + new Vector3(0, -0.15f, 0), new Rgba(0.75f, 1f, 0.85f), 2.4f, 1.2f));
        scene.Lights.Add(new PointLight(new Vector3(-1.2f, 2.2f, 0.6f), new Rgba(0.35f, 0.4f, 0.6f), 1.0f, 2f));
        return scene;
    }

    public static IReadOnlyList<Hotspot> Hotspots()
    {
        var scene = Scene();
        return
        [
            StageHotspots.Box(scene, "ink_stone", Ink, 0.5f, 0.3f),
            StageHotspots.Box(scene, "old_photo", Photo, 0.55f, 0.65f),
            StageHotspots.Box(scene, "wall_calendar", Calendar, 0.55f, 0.65f),
            StageHotspots.Region(scene, "lantern_maker", MakerSeat + new Vector3(-0.28f, 0.85f, 0), MakerSeat + new Vector3(0.28f, 1.6f, 0)),
            StageHotspots.Region(scene, "bamboo_frames", new Vector3(-1.65f, 0.05f, 1.2f), new Vector3(-1.4f, 1.6f, 1.9f)),
            StageHotspots.Region(scene, "drying_lanterns", new Vector3(0.9f, 2.0f, 1.4f), new Vector3(1.6f, 2.5f, 2.2f)),
        ];
    }

    public static void Paint(Canvas c)
    {
        var scene = Scene();
        scene.Render(c);

        // The figure goes in first of the flat shapes, so that the lamp and the things on the
        // bench can cover him although he is drawn over the rendered bench.
        Maker(c, scene);

        // The lamp over the bench: an enamel shade and its cold light.
        var (lx, ly) = scene.Project(Lamp);
        var ls = scene.ScaleAt(Lamp);
        // The ceiling point straight above the lamp, where its cord begins.
        var (tx, ty) = scene.Project(new Vector3(Lamp.X, Height, Lamp.Z));
        c.Fill(new VectorPath().Segment(tx, ty, lx, ly, 2), Rgba.Hex("#0a0a0a"));
        c.Fill(new VectorPath().Poly(lx - (0.04f * ls), ly, lx + (0.04f * ls), ly, lx + (0.16f * ls), ly + (0.1f * ls), lx - (0.16f * ls), ly + (0.1f * ls)), Rgba.Hex("#d8e0d8"));
        c.Glow(lx, ly + (0.14f * ls), 0.9f * ls, new Rgba(0.75f, 1f, 0.85f), 0.35f);

        // On the bench: the ink stone with its stick, a half-finished frame, scraps of paper.
        var (ix, iy) = scene.Project(Ink);
        var isc = scene.ScaleAt(Ink);
        c.Fill(new VectorPath().RoundRect(ix - (0.12f * isc), iy - (0.03f * isc), 0.24f * isc, 0.06f * isc, 4), Rgba.Hex("#1a1a1e"));
        c.Fill(new VectorPath().Ellipse(ix - (0.03f * isc), iy - (0.01f * isc), 0.06f * isc, 0.015f * isc), Rgba.Hex("#050508"));
        c.Fill(new VectorPath().Segment(ix + (0.06f * isc), iy - (0.03f * isc), ix + (0.12f * isc), iy - (0.06f * isc), 0.025f * isc), Rgba.Hex("#2a2020"));
        var (fx, fy) = scene.Project(new Vector3(-0.45f, 1.0f, 2.4f));
        var fs = scene.ScaleAt(new Vector3(-0.45f, 1.0f, 2.4f));
        for (var k = -2; k <= 2; k++)
        {
            // The cosine narrows the rings away from the middle: the half width is 0.12 for k 0,
            // 0.098 for 1 and -1, and 0.039 for 2 and -2, which makes the ribs look wrapped round
            // a barrel.
            var rx = 0.12f * fs * MathF.Cos(k * 0.62f);
            c.FillBetween(new VectorPath().Ellipse(fx, fy, rx + 1.2f, 0.1f * fs), new VectorPath().Ellipse(fx, fy, MathF.Max(0.1f, rx - 1.2f), 0.1f * fs), Paints.Solid(Rgba.Hex("#a08050")));
        }

        // Bamboo frames leaning in the corner.
        for (var k = 0; k < 6; k++)
        {
            var (bx0, by0) = scene.Project(new Vector3(-1.62f + (k * 0.03f), 0.05f, 1.3f + (k * 0.1f)));
            var (bx1, by1) = scene.Project(new Vector3(-1.55f + (k * 0.04f), 1.55f, 1.25f + (k * 0.1f)));
            // Brightness climbs from 0.6 to 0.95 over the six canes, so they stay distinct where
            // they overlap.
            c.Fill(new VectorPath().Segment(bx0, by0, bx1, by1, 5), Rgba.Hex("#b89858").Scale(0.6f + (0.07f * k)));
        }

        // White lanterns hung up to dry, blank, never given a name.
        foreach (var (x, z) in new[] { (1.05f, 1.6f), (1.3f, 1.9f), (1.5f, 1.5f) })
        {
            var p = new Vector3(x, 2.2f, z);
            var (px, py) = scene.Project(p);
            var s = scene.ScaleAt(p);
            var (cx, cy) = scene.Project(new Vector3(x, Height, z));
            // The cord ends 0.14 above the centre, inside the paper's 0.16 half height, and the
            // lantern painted next hides its end.
            c.Fill(new VectorPath().Segment(cx, cy, px, py - (0.14f * s), 2), Rgba.Hex("#0a0806"));
            c.Fill(new VectorPath().Ellipse(px, py, 0.13f * s, 0.16f * s), Paints.Radial(px - (0.03f * s), py, 0.18f * s, (0, Rgba.Hex("#f2eee2")), (1, Rgba.Hex("#9a9a90"))));
            c.Fill(new VectorPath().Rect(px - (0.06f * s), py - (0.18f * s), 0.12f * s, 0.03f * s), Rgba.Hex("#1a1410"));
        }

        // The calendar page, torn down to one day and never torn again.
        var (kx, ky) = scene.Project(Calendar);
        var ks = scene.ScaleAt(Calendar);
        // The page is centred on Calendar, and its strokes are offsets in the same scale, so they
        // move and grow with it.
        c.Fill(new VectorPath().Rect(kx - (0.13f * ks), ky - (0.2f * ks), 0.26f * ks, 0.4f * ks), Rgba.Hex("#e0d8c0"));
        c.Fill(new VectorPath().Rect(kx - (0.13f * ks), ky - (0.2f * ks), 0.26f * ks, 0.08f * ks), Rgba.Hex("#b02a1a"));
        c.Fill(new VectorPath().Segment(kx - (0.05f * ks), ky - (0.02f * ks), kx + (0.05f * ks), ky - (0.02f * ks), 0.03f * ks), Rgba.Hex("#b02a1a"));
        c.Fill(new VectorPath().Segment(kx - (0.05f * ks), ky + (0.06f * ks), kx + (0.05f * ks), ky + (0.06f * ks), 0.03f * ks), Rgba.Hex("#b02a1a"));
        c.Fill(new VectorPath().Segment(kx, ky - (0.02f * ks), kx, ky + (0.12f * ks), 0.03f * ks), Rgba.Hex("#b02a1a"));

        // The photograph: a young mother holding a small boy, a lantern in his hands.
        var (px2, py2) = scene.Project(Photo);
        var ps = scene.ScaleAt(Photo);
        c.Fill(new VectorPath().Rect(px2 - (0.15f * ps), py2 - (0.19f * ps), 0.3f * ps, 0.38f * ps), Rgba.Hex("#1a120a"));
        // Smaller than the backing by 0.03 on each side, which leaves that as the frame. Both
        // figures stand on this picture's lower edge, 0.16 below the centre.
        c.Fill(new VectorPath().Rect(px2 - (0.12f * ps), py2 - (0.16f * ps), 0.24f * ps, 0.32f * ps), Rgba.Hex("#8a8070"));
        Silhouettes.Standing(c, px2 - (0.03f * ps), py2 + (0.16f * ps), 0.28f * ps, Rgba.Hex("#2a2420"), 0.5f, true);
        Silhouettes.Standing(c, px2 + (0.06f * ps), py2 + (0.16f * ps), 0.14f * ps, Rgba.Hex("#2a2420"), 0.55f);
        c.Glow(px2 + (0.08f * ps), py2 + (0.05f * ps), 0.05f * ps, Palette.Amber, 0.6f);

        c.Vignette(0.85f, 0.3f);
        c.Grain(64, 0.025f);
    }

    // The old lantern maker behind his bench: a stooped, grey figure, see-through at the edges.
    private static void Maker(Canvas c, RayScene scene)
    {
        // The body starts 0.88 above the floor, level with the bench top, so no legs are drawn
        // that would show over the bench.
        var (x, y) = scene.Project(MakerSeat + new Vector3(0, 0.88f, 0));
        var s = scene.ScaleAt(MakerSeat);
        // Body, head and hair are painted opaque on a separate layer, which is then drawn at 0.78.
        // Fading each shape by itself would let the body and face show through where they overlap.
        var layer = c.Like();
        var body = new VectorPath().MoveTo(x - (0.26f * s), y).QuadTo(x - (0.3f * s), y - (0.45f * s), x - (0.08f * s), y - (0.52f * s))
            .LineTo(x + (0.1f * s), y - (0.52f * s)).QuadTo(x + (0.3f * s), y - (0.44f * s), x + (0.26f * s), y);
        layer.Fill(body, Paints.Vertical(y - (0.52f * s), y, (0, Rgba.Hex("#5a6a66")), (1, Rgba.Hex("#1a2220"))));
        layer.Fill(new VectorPath().Ellipse(x + (0.02f * s), y - (0.62f * s), 0.1f * s, 0.12f * s), Rgba.Hex("#a8b4aa"));
        layer.Fill(new VectorPath().Ellipse(x + (0.02f * s), y - (0.7f * s), 0.1f * s, 0.05f * s), Rgba.Hex("#d8ddd6"));
        layer.Fill(new VectorPath().Segment(x - (0.04f * s), y - (0.6f * s), x + (0.08f * s), y - (0.6f * s), 3), Rgba.Hex("#202826"));
        c.Draw(layer, 0.78f);
        c.Glow(x, y - (0.45f * s), 0.5f * s, new Rgba(0.6f, 0.9f, 0.8f), 0.18f);
    }

    private static Surface Material(int id, Vector3 p, Vector3 n)
    {
        if (id == 1)
        {
            // Height is not used, so the pattern on an upright face does not change from top to
            // bottom.
            return new Surface(Materials.Door(p.X * 0.5f, p.Z, Rgba.Hex("#5a3a22")));
        }

        if (n.Y > 0.5f)
        {
            // Marks a dark joint 0.01 wide every 0.2. The remainder of a negative number is
            // negative in C#, so without the added 1 nearly all the floor left of x 0 would count
            // as joint. At x -0.395 the sum is -0.975 + 1 = 0.025, a joint.
            var board = ((p.X * 5) % 1 + 1) % 1 < 0.05f;
            var wood = Materials.Plaster(p.X * 0.5f, p.Z * 6, Rgba.Hex("#3e2c20"), 1);
            return new Surface(board ? wood.Scale(0.5f) : wood, Mirror: 0.05f);
        }

        if (n.Y < -0.5f)
        {
            return new Surface(Materials.Plaster(p.X, p.Z, Rgba.Hex("#3a3a36"), 2));
        }

        // Walls pasted over with lantern paper gone grey-green with damp.
        var wu = MathF.Abs(n.Z) > 0.5f ? p.X : p.Z;
        // Paper sheets are 1 / 2.2, about 0.45, wide, with a seam of about 0.009 at the start of
        // each. The same wrap keeps negative positions right: -0.45 gives -0.99 + 1 = 0.01, a
        // seam.
        var seam = ((((wu * 2.2f) % 1) + 1) % 1) < 0.02f;
        var wall = Materials.Plaster(wu, p.Y, Rgba.Hex("#5e6a5c"), 2.2f);
        return new Surface(seam ? wall.Scale(0.7f) : wall);
    }
}
