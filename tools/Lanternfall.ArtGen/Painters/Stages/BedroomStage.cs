/*
 * Builds a small bedroom as a ray-rendered scene of boxes and lights, then draws its finer props
 * as flat shapes over the result. Scene sets up camera, geometry and lights, and hands Material
 * over as the callback that colours each surface by box id, position and normal. Paint renders
 * that scene first, then projects world points through it so the lamp, diary, photo, eye and rain
 * line up with the geometry. Hotspots builds the same scene and projects mostly the same anchors,
 * so the named regions follow the picture when an anchor or the camera moves.
 */
using System.Numerics;
using Lanternfall.ArtGen.Catalog;
using Lanternfall.ArtGen.Imaging;
using Lanternfall.ArtGen.Painters.Shared;

namespace Lanternfall.ArtGen.Painters.Stages;

/// <summary>Wei's bedroom in the family flat: bed, desk under a lamp, a rainy window, a wardrobe left ajar.</summary>
public static class BedroomStage
{
    private const float HalfWidth = 1.8f;
    private const float FarZ = 3.6f;
    /// <summary>
    /// Shared by the light, the painted shade and the hotspot, so moving it moves the three
    /// together.
    /// </summary>
    private static readonly Vector3 Lamp = new(1.2f, 1.15f, 2.9f);
    /// <summary>
    /// The height 0.76 is the upper face of the desk top in Scene; change both together.
    /// </summary>
    private static readonly Vector3 Diary = new(1.1f, 0.76f, 2.5f);
    private static readonly Vector3 Photo = new(-0.9f, 1.6f, FarZ);

    public static RayScene Scene()
    {
        var scene = new RayScene
        {
            Eye = new Vector3(0, 1.45f, -1.0f),
            Focal = 700,
            HorizonY = 980,
            Ambient = new Rgba(0.1f, 0.11f, 0.15f),
            FogColor = Rgba.Hex("#05070a"),
            FogDensity = 0.05f,
            Material = Material,
        };
        // Id 0 has no case in Material, so the room shell is told apart there by its normals. The
        // shell starts at z -2, behind the eye at z -1.
        scene.Room(new Vector3(-HalfWidth, 0, -2), new Vector3(HalfWidth, 2.6f, FarZ), 0);
        scene.Box(new Vector3(-HalfWidth, 0, 1.0f), new Vector3(-0.7f, 0.5f, 3.2f), 1);
        scene.Box(new Vector3(-HalfWidth, 0, 3.0f), new Vector3(-0.7f, 1.0f, 3.2f), 2);
        scene.Box(new Vector3(0.7f, 0.72f, 1.9f), new Vector3(HalfWidth, 0.76f, 3.3f), 3);
        scene.Box(new Vector3(0.75f, 0, 1.95f), new Vector3(0.82f, 0.72f, 2.02f), 3);
        scene.Box(new Vector3(0.75f, 0, 3.15f), new Vector3(0.82f, 0.72f, 3.22f), 3);
        // The face at x = 1.0 looks into the room, and Material paints the two doors and the dark
        // gap on it.
        scene.Box(new Vector3(1.0f, 0, 0.2f), new Vector3(HalfWidth, 2.1f, 1.3f), 4);
        scene.Lights.Add(new PointLight(Lamp + new Vector3(0, -0.1f, 0), new Rgba(1f, 0.7f, 0.35f), 2.6f, 1.1f));
        // Sits 0.3 in front of the window and on its centre line, x = 0.1, to throw cold light
        // inwards.
        scene.Lights.Add(new PointLight(new Vector3(0.1f, 1.6f, FarZ - 0.3f), new Rgba(0.35f, 0.5f, 0.8f), 1.6f, 1.6f));
        scene.Lights.Add(new PointLight(new Vector3(-0.3f, 2.3f, 0.4f), new Rgba(0.55f, 0.6f, 0.75f), 1.0f, 1.8f));
        return scene;
    }

    public static IReadOnlyList<Hotspot> Hotspots()
    {
        var scene = Scene();
        // The window corners repeat the bounds used in Material and for the rain in Paint, so the
        // three must change together. The wardrobe region is slightly wider than the painted gap:
        // z 0.55 to 0.75 against 0.60 to 0.72.
        return
        [
            StageHotspots.Region(scene, "wardrobe_gap", new Vector3(1.0f, 0.4f, 0.55f), new Vector3(1.0f, 1.9f, 0.75f)),
            StageHotspots.Box(scene, "diary", Diary, 0.35f, 0.2f),
            StageHotspots.Box(scene, "desk_lamp", Lamp, 0.3f, 0.4f),
            StageHotspots.Region(scene, "window", new Vector3(-0.35f, 1.0f, FarZ), new Vector3(0.55f, 2.1f, FarZ)),
            StageHotspots.Box(scene, "photo_frame", Photo, 0.35f, 0.4f),
            StageHotspots.Region(scene, "under_bed", new Vector3(-HalfWidth, 0, 1.0f), new Vector3(-0.7f, 0.3f, 1.0f)),
        ];
    }

    public static void Paint(Canvas c)
    {
        var scene = Scene();
        scene.Render(c);

        // Desk lamp: a cone shade on an arm, bright beneath.
        var (lx, ly) = scene.Project(Lamp);
        // World sizes are multiplied by the scale at the prop's depth, so the shape keeps its
        // proportion to the room if the camera changes.
        var ls = scene.ScaleAt(Lamp);
        var (fx, fy) = scene.Project(new Vector3(Lamp.X + 0.1f, 0.76f, Lamp.Z));
        c.Fill(new VectorPath().Segment(lx, ly, fx, fy, 4), Rgba.Hex("#1a1a1a"));
        // Screen y grows downwards, so the +0.06 edge is the bottom of the shade, twice as wide as
        // the top.
        c.Fill(new VectorPath().Poly(lx - (0.1f * ls), ly + (0.06f * ls), lx + (0.1f * ls), ly + (0.06f * ls), lx + (0.05f * ls), ly - (0.06f * ls), lx - (0.05f * ls), ly - (0.06f * ls)), Rgba.Hex("#2a4a3a"));
        c.Glow(lx, ly + (0.1f * ls), 0.6f * ls, Palette.Amber, 0.6f);

        // The diary lying open on the desk.
        var (dx, dy) = scene.Project(Diary);
        var ds = scene.ScaleAt(Diary);
        c.Fill(new VectorPath().Poly(dx - (0.15f * ds), dy, dx, dy - (0.03f * ds), dx + (0.15f * ds), dy, dx, dy + (0.04f * ds)), Rgba.Hex("#e0d6bc"));
        c.Fill(new VectorPath().Segment(dx, dy - (0.03f * ds), dx, dy + (0.04f * ds), 2), Rgba.Hex("#6a5a40"));

        // The family photo on the far wall.
        var (px, py) = scene.Project(Photo);
        var ps = scene.ScaleAt(Photo);
        c.Fill(new VectorPath().Rect(px - (0.14f * ps), py - (0.17f * ps), 0.28f * ps, 0.34f * ps), Palette.GoldDark);
        c.Fill(new VectorPath().Rect(px - (0.11f * ps), py - (0.14f * ps), 0.22f * ps, 0.28f * ps), Rgba.Hex("#3a4a5a"));
        // Both figures are given the inner picture's lower edge as their y, 0.14 below its centre.
        Silhouettes.Standing(c, px - (0.04f * ps), py + (0.14f * ps), 0.22f * ps, Rgba.Hex("#141a20"), 0.5f, true);
        Silhouettes.Standing(c, px + (0.05f * ps), py + (0.14f * ps), 0.16f * ps, Rgba.Hex("#141a20"), 0.55f);

        // An eye in the wardrobe gap.
        var (ex, ey) = scene.Project(new Vector3(1.0f, 1.5f, 0.66f));
        // The eye is sized in plain pixels, so unlike the other props it doesn't follow the camera
        // scale.
        c.Fill(new VectorPath().Ellipse(ex, ey, 7, 4), Rgba.Hex("#e8f0d8"));
        c.Fill(new VectorPath().Circle(ex + 1, ey, 2.5f), Rgba.Black);
        c.Glow(ex, ey, 30, Palette.PaleGreen, 0.5f);

        // Rain running down the window glass.
        var rain = new Rng(61);
        var (wx0, wy0) = scene.Project(new Vector3(-0.35f, 2.1f, FarZ));
        var (wx1, wy1) = scene.Project(new Vector3(0.55f, 1.0f, FarZ));
        for (var i = 0; i < 40; i++)
        {
            // Each streak takes four values from the generator in a fixed order; an extra draw
            // here would shift the streaks after it.
            var x = rain.Range(wx0, wx1);
            var y = rain.Range(wy0, wy1);
            c.Fill(new VectorPath().Segment(x, y, x + rain.Range(-2, 2), y + rain.Range(10, 40), 1.5f), Rgba.Hex("#8aa0c0").WithAlpha(0.4f));
        }

        c.Vignette(0.85f, 0.3f);
        c.Grain(62, 0.025f);
    }

    private static Surface Material(int id, Vector3 p, Vector3 n)
    {
        switch (id)
        {
            case 1:
                {
                    // Bands 0.2 deep along the bed: z 1.1 gives 5, odd, the darker blue; z 1.25
                    // gives 6, even, the lighter one.
                    var stripe = ((int)MathF.Floor(p.Z / 0.2f) & 1) == 0;
                    return new Surface(n.Y > 0.5f ? (stripe ? Rgba.Hex("#3a4a6a") : Rgba.Hex("#2e3c58")) : Rgba.Hex("#1a1e2a"));
                }

            case 2:
                return new Surface(Rgba.Hex("#4a3020"));
            case 3:
                return new Surface(Materials.Door(p.X, p.Z * 0.1f, Rgba.Hex("#6a4a2a")));
            case 4:
                if (n.X < -0.5f)
                {
                    if (p.Z > 0.6f && p.Z < 0.72f && p.Y > 0.2f && p.Y < 2.0f)
                    {
                        return new Surface(Rgba.Hex("#010101"));
                    }

                    // The doors meet at z 0.66 and each is mapped to 0..1 over its own width, 0.46
                    // and 0.64. Both z 0.43 and z 0.98 therefore give 0.5.
                    var u = p.Z < 0.66f ? (p.Z - 0.2f) / 0.46f : (p.Z - 0.66f) / 0.64f;
                    return new Surface(Materials.Door(u, p.Y / 2.1f, Rgba.Hex("#5a3a24")));
                }

                return new Surface(Rgba.Hex("#3a2818"));
        }

        if (n.Y > 0.5f)
        {
            // The second modulo keeps negative x in 0..1: x -0.1 gives -0.6, then 0.4. Boards are
            // a sixth of a unit wide, with a seam over the first 4%.
            var board = ((p.X * 6) % 1 + 1) % 1 < 0.04f;
            var wood = Materials.Plaster(p.X * 0.5f, p.Z * 8, Rgba.Hex("#5a4030"), 1);
            return new Surface(board ? wood.Scale(0.5f) : wood, Mirror: 0.08f);
        }

        if (n.Y < -0.5f)
        {
            return new Surface(Materials.Plaster(p.X, p.Z, Rgba.Hex("#5a5a56"), 2));
        }

        if (n.Z < -0.5f && p.X > -0.35f && p.X < 0.55f && p.Y > 1.0f && p.Y < 2.1f)
        {
            // The bars cross at (0.1, 1.55), the centre of the opening, so they need recomputing
            // if its bounds change.
            var frame = MathF.Abs(p.X - 0.1f) < 0.02f || MathF.Abs(p.Y - 1.55f) < 0.02f;
            return frame ? new Surface(Rgba.Hex("#2a2a2a")) : new Surface(Rgba.Black, new Rgba(0.08f, 0.12f, 0.2f));
        }

        // Faded wallpaper with small lantern-shaped dots.
        var wu = MathF.Abs(n.Z) > 0.5f ? p.X : p.Z;
        // Dots repeat every 0.2 units and are 0.02 wide by 0.04 high. A point at wu -0.1, y 0.5
        // gives 0.5 on both axes and is inside one.
        var dot = ((((wu * 5) % 1) + 1) % 1) is > 0.45f and < 0.55f && ((((p.Y * 5) % 1) + 1) % 1) is > 0.4f and < 0.6f;
        var paper = Materials.Plaster(wu, p.Y, Rgba.Hex("#6a7a70"), 2.6f);
        return new Surface(dot ? paper.Scale(0.75f) : paper);
    }
}
