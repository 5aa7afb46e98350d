/*
 * Produces a stockroom picture and its hotspot regions from one scene description. Scene returns a
 * new camera, room, boxes and lights on each call; Hotspots projects regions through it, and Paint
 * renders it and then adds flat shapes. While rendering, Material picks the colours from the box
 * id, the point and the normal. The flat shapes are placed with Project and sized mostly with
 * ScaleAt, and since they ignore depth, a box moved in front of one will not hide it.
 */
using System.Numerics;
using Lanternfall.ArtGen.Catalog;
using Lanternfall.ArtGen.Imaging;
using Lanternfall.ArtGen.Painters.Shared;

namespace Lanternfall.ArtGen.Painters.Stages;

/// <summary>
/// The shop's stockroom: steel shelving stacked with cartons, a box of paper festival lanterns spilling
/// onto the floor, a clipboard and marker on a nail, a round security mirror, and the back door to the
/// alley with light under it. One green tube flickers overhead.
/// </summary>
public static class StockroomStage
{
    private const float HalfWidth = 1.4f;
    private const float FarZ = 3.8f;
    /// <summary>
    /// The centre of the carton that Scene builds from x 0.25 to 0.85, y 0 to 0.5 and z 1.35 to
    /// 1.85. The box corners are written out there, so move both together.
    /// </summary>
    private static readonly Vector3 LanternBox = new(0.55f, 0.25f, 1.6f);
    private static readonly Vector3 Clipboard = new(-HalfWidth, 1.35f, 2.2f);
    private static readonly Vector3 Mirror = new(-0.9f, 2.15f, FarZ);
    private static readonly Vector3 Tube = new(0.0f, 2.48f, 2.0f);

    public static RayScene Scene()
    {
        var scene = new RayScene
        {
            Eye = new Vector3(0, 1.5f, -1.1f),
            Focal = 700,
            HorizonY = 960,
            Ambient = new Rgba(0.06f, 0.08f, 0.07f),
            FogColor = Rgba.Hex("#040605"),
            FogDensity = 0.07f,
            Material = Material,
        };
        scene.Room(new Vector3(-HalfWidth, 0, -2), new Vector3(HalfWidth, 2.5f, FarZ), 0);

        // Shelving down the right wall; cartons on it and on the floor.
        scene.Box(new Vector3(0.9f, 0, 0.4f), new Vector3(HalfWidth, 2.2f, 3.2f), 1);
        scene.Box(new Vector3(0.25f, 0, 1.35f), new Vector3(0.85f, 0.5f, 1.85f), 2);
        scene.Box(new Vector3(-1.35f, 0, 2.8f), new Vector3(-0.7f, 0.7f, 3.5f), 2);
        // Starts at y 0.7, the top of the carton below, so the two stand stacked.
        scene.Box(new Vector3(-1.3f, 0.7f, 2.9f), new Vector3(-0.8f, 1.1f, 3.4f), 2);
        // The light sits 0.1 below the tube, which itself hangs just 0.02 under the ceiling at
        // 2.5.
        scene.Lights.Add(new PointLight(Tube + new Vector3(0, -0.1f, 0), new Rgba(0.55f, 0.9f, 0.65f), 1.9f, 1.5f));

        // Warm street light leaking under the back door.
        scene.Lights.Add(new PointLight(new Vector3(0.1f, 0.1f, FarZ - 0.1f), new Rgba(1f, 0.6f, 0.3f), 0.8f, 0.6f, Shadows: false));
        return scene;
    }

    /// <summary>
    /// The lantern region is a flat rectangle on the carton's front face, but reaches y 0.75, above
    /// the carton's top at 0.5, to take in the lanterns painted there. The door region uses the
    /// same limits as the door test in Material.
    /// </summary>
    public static IReadOnlyList<Hotspot> Hotspots()
    {
        var scene = Scene();
        return
        [
            StageHotspots.Region(scene, "lantern_box", new Vector3(0.25f, 0, 1.35f), new Vector3(0.85f, 0.75f, 1.35f)),
            StageHotspots.Box(scene, "clipboard", Clipboard, 0.4f, 0.5f),
            StageHotspots.Box(scene, "security_mirror", Mirror, 0.55f, 0.55f),
            StageHotspots.Region(scene, "back_door", new Vector3(-0.35f, 0, FarZ), new Vector3(0.55f, 2.05f, FarZ)),
            StageHotspots.Box(scene, "tube_light", Tube, 1.0f, 0.25f),
        ];
    }

    public static void Paint(Canvas c)
    {
        var scene = Scene();
        scene.Render(c);

        // The green tube.
        var (t0x, t0y) = scene.Project(Tube - new Vector3(0.5f, 0, 0));
        // Both ends of the tube share height and depth, so the first end's y serves for the whole
        // bar.
        var (t1x, _) = scene.Project(Tube + new Vector3(0.5f, 0, 0));
        c.Fill(new VectorPath().RoundRect(t0x, t0y - 6, t1x - t0x, 12, 6), Rgba.Hex("#d8ffe0"));
        c.Glow((t0x + t1x) / 2, t0y, (t1x - t0x) * 0.9f, Palette.PaleGreen, 0.3f);

        // Paper lanterns, folded flat and red, spilling out of the open carton onto the floor.
        var (bx, by) = scene.Project(LanternBox + new Vector3(0, 0.3f, -0.25f));
        var bs = scene.ScaleAt(LanternBox);
        Props.Lantern(c, bx - (0.12f * bs), by - (0.06f * bs), 0.1f * bs, 0);
        Props.Lantern(c, bx + (0.1f * bs), by - (0.08f * bs), 0.09f * bs, 0);
        Props.Lantern(c, bx - (0.02f * bs), by - (0.14f * bs), 0.1f * bs, 0.15f);
        var (fx, fy) = scene.Project(new Vector3(0.15f, 0.06f, 1.1f));
        var fs = scene.ScaleAt(new Vector3(0.15f, 0.06f, 1.1f));
        Props.Lantern(c, fx, fy, 0.09f * fs, 0);
        // Painted after the lanterns to cover their lower ends with a dark strip, so they seem to
        // rise out of the carton.
        c.Fill(new VectorPath().Rect(bx - (0.2f * bs), by + (0.02f * bs), 0.4f * bs, 0.05f * bs), Rgba.Hex("#2a1c10").WithAlpha(0.8f));

        // A clipboard with the stock list on a nail, a black marker clipped to it.
        var (cx, cy) = scene.Project(Clipboard);
        var cs = scene.ScaleAt(Clipboard);
        var board = new VectorPath().Poly(cx - (0.08f * cs), cy - (0.18f * cs), cx + (0.1f * cs), cy - (0.2f * cs), cx + (0.1f * cs), cy + (0.2f * cs), cx - (0.08f * cs), cy + (0.2f * cs));
        c.Shadow(board, 5, 6, 8, Rgba.Black.WithAlpha(0.6f));
        c.Fill(board, Rgba.Hex("#7a5a36"));
        c.Fill(new VectorPath().Poly(cx - (0.06f * cs), cy - (0.14f * cs), cx + (0.08f * cs), cy - (0.15f * cs), cx + (0.08f * cs), cy + (0.17f * cs), cx - (0.06f * cs), cy + (0.17f * cs)), Rgba.Hex("#d8d2c0"));
        // Seven ruled lines, 0.035 apart, run from 0.1 above the centre to 0.11 below it and so
        // stay on the sheet, which ends at 0.17.
        for (var k = 0; k < 7; k++)
        {
            c.Fill(new VectorPath().Rect(cx - (0.04f * cs), cy - (0.1f * cs) + (k * 0.035f * cs), 0.1f * cs, 0.006f * cs), Rgba.Hex("#4a4640"));
        }

        c.Fill(new VectorPath().Segment(cx + (0.02f * cs), cy - (0.2f * cs), cx + (0.06f * cs), cy + (0.08f * cs), 0.022f * cs), Rgba.Hex("#0c0c0c"));
        // The metal clip comes last because it must lie over the top end of the marker.
        c.Fill(new VectorPath().RoundRect(cx - (0.04f * cs), cy - (0.21f * cs), 0.08f * cs, 0.03f * cs, 2), Rgba.Hex("#a0a4a8"));

        // The round security mirror: the shop floor bent in it, the girl, and something tall beside her.
        var (mx, my) = scene.Project(Mirror);
        var ms = scene.ScaleAt(Mirror);
        // Everything inside the mirror is measured in this radius, so the reflection scales as one
        // piece. The highlight is off centre by 0.3 of it both ways, and the gradient's 1.4 almost
        // reaches the far rim, 1.42 away.
        var r = 0.24f * ms;
        c.Fill(new VectorPath().Circle(mx, my, r + 4), Rgba.Hex("#1a1a1a"));
        c.Fill(new VectorPath().Circle(mx, my, r), Paints.Radial(mx - (r * 0.3f), my - (r * 0.3f), r * 1.4f, (0, Rgba.Hex("#a8b8c0")), (0.6f, Rgba.Hex("#4a5a64")), (1, Rgba.Hex("#1a2428"))));
        c.Fill(new VectorPath().Circle(mx + (r * 0.15f), my + (r * 0.35f), r * 0.12f), Rgba.Hex("#d8b020"));
        Silhouettes.Standing(c, mx - (r * 0.25f), my + (r * 0.7f), r * 1.3f, Rgba.Hex("#e8f0ee").WithAlpha(0.75f), 0.4f, true);
        c.Fill(new VectorPath().Ellipse(mx - (r * 0.45f), my - (r * 0.45f), r * 0.25f, r * 0.12f), Rgba.White.WithAlpha(0.35f));

        // Light under the back door, and a shadow in it: someone standing outside.
        var (dx0, dy) = scene.Project(new Vector3(-0.3f, 0.01f, FarZ));
        var (dx1, _) = scene.Project(new Vector3(0.5f, 0.01f, FarZ));
        c.Fill(new VectorPath().Rect(dx0, dy - 4, dx1 - dx0, 5), Rgba.Hex("#ffb060"));
        // The gap starts 35% along the strip and takes 18% of it: on a strip from x -0.3 to 0.5,
        // that is about -0.02 to 0.12.
        c.Fill(new VectorPath().Rect(dx0 + ((dx1 - dx0) * 0.35f), dy - 4, (dx1 - dx0) * 0.18f, 5), Rgba.Hex("#140a04"));
        c.Glow((dx0 + dx1) / 2, dy, dx1 - dx0, Palette.AmberDeep, 0.3f);

        // Fog gathers near the floor: none down to y 1250, 0.275 at 1575 and the full 0.55 from
        // 1900. The blur at the end softens render and painted shapes alike.
        c.Fog(121, Rgba.Hex("#142018"), 0.35f, 240, y => Math.Clamp((y - 1250) / 650f, 0, 1) * 0.55f);
        c.Vignette(0.9f, 0.28f);
        c.Blur(0.8f);
    }

    private static Surface Material(int id, Vector3 p, Vector3 n)
    {
        switch (id)
        {
            case 1:
                {
                    // Steel shelves, each level loaded with cartons.
                    var level = ((p.Y % 0.55f) + 0.55f) % 0.55f;
                    if (level < 0.05f)
                    {
                        return new Surface(Rgba.Hex("#6a7070"));
                    }

                    // Adding column and level shifts the colour by one at each step, so neighbours
                    // along a shelf or above one another differ. At z 1.0 and y 0.8 this is (2 +
                    // 1) % 3 = 0, the first colour.
                    var carton = ((int)MathF.Floor(p.Z / 0.45f) + (int)MathF.Floor(p.Y / 0.55f)) % 3;
                    var cardboard = carton switch { 0 => Rgba.Hex("#8a6a44"), 1 => Rgba.Hex("#7a5c3a"), _ => Rgba.Hex("#9a7a50") };
                    return new Surface(Materials.Plaster(p.Z * 2, p.Y * 2, cardboard, 1));
                }

            case 2:
                return new Surface(n.Y > 0.5f ? Rgba.Hex("#a08058") : Materials.Plaster(p.X * 2, p.Y * 2, Rgba.Hex("#8a6a44"), 1));
        }

        if (n.Y > 0.5f)
        {
            return new Surface(Materials.Plaster(p.X * 2, p.Z * 2, Rgba.Hex("#5a5a52"), 1), Mirror: 0.08f);
        }

        if (n.Y < -0.5f)
        {
            return new Surface(Materials.Plaster(p.X, p.Z, Rgba.Hex("#4a4c48"), 2));
        }

        if (n.Z < -0.5f && p.X > -0.35f && p.X < 0.55f && p.Y < 2.05f)
        {
            // The back door: dented steel, a push bar.
            var bar = p.Y > 1.0f && p.Y < 1.08f && p.X > -0.25f && p.X < 0.45f;
            // The outer 0.05 of the door at the sides and top is frame. The bar's limits lie
            // inside that border, so the two tests never both hold.
            var frame = p.X < -0.3f || p.X > 0.5f || p.Y > 2.0f;
            return new Surface(bar ? Rgba.Hex("#a8aca8") : frame ? Rgba.Hex("#1a1c1a") : Materials.Plaster(p.X * 6, p.Y, Rgba.Hex("#3e4a44"), 1), Mirror: 0.05f);
        }

        // Picks the coordinate that runs along the wall. On a side wall p.X is constant, and using
        // it would stretch the plaster pattern into horizontal bands.
        var u = MathF.Abs(n.Z) > 0.5f ? p.X : p.Z;
        return new Surface(Materials.Plaster(u, p.Y, Rgba.Hex("#7a8478"), 2.5f));
    }
}
