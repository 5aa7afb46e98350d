/*
 * Paints the lobby from a ray-rendered room plus overlays for what the boxes lack: steps and
 * lanterns, the booth window, keys, notices and the office plate. Scene supplies geometry, lights
 * and camera; Paint renders it once and hands it to the helpers, which project their world
 * positions through it. Hotspots builds an equal scene of its own, so clickable areas agree with
 * the picture as long as the coordinates do. Material draws the stair opening, office door and
 * mailboxes as patterns on flat walls, with bounds that are repeated in the helpers and hotspots.
 * Change such a position in all of those places.
 */
using System.Numerics;
using Lanternfall.ArtGen.Catalog;
using Lanternfall.ArtGen.Imaging;
using Lanternfall.ArtGen.Painters.Shared;

namespace Lanternfall.ArtGen.Painters.Stages;

/// <summary>
/// Lantern Court's ground-floor lobby at midnight: the watchman's lit booth on the left with its key board,
/// the stairwell climbing behind a string of lanterns, a notice pasted over a notice, the management office
/// door at the back right and a wall of stuffed mailboxes.
/// </summary>
public static class CourtLobbyStage
{
    private const float HalfWidth = 1.8f;
    private const float FarZ = 4.0f;
    private const float BoothFront = -0.9f;
    /// <summary>
    /// Lies 0.01 in front of the booth's face. The board is 0.5 high and 0.8 wide around this
    /// point, a size that Hotspots and Board both write out.
    /// </summary>
    private static readonly Vector3 KeyBoard = new(BoothFront + 0.01f, 0.62f, 1.2f);
    private static readonly Vector3 Notice = new(0.2f, 1.4f, FarZ);

    public static RayScene Scene()
    {
        var scene = new RayScene
        {
            Eye = new Vector3(0, 1.5f, -1.2f),
            Focal = 720,
            HorizonY = 960,
            Ambient = new Rgba(0.07f, 0.08f, 0.09f),
            FogColor = Rgba.Hex("#05070a"),
            FogDensity = 0.05f,
            Material = Material,
        };
        scene.Room(new Vector3(-HalfWidth, 0, -2), new Vector3(HalfWidth, 3.0f, FarZ), 0);
        // The booth is a solid box with id 1, which Material uses to tell it from the room. Its
        // window is painted on afterwards.
        scene.Box(new Vector3(-HalfWidth, 0, 0.6f), new Vector3(BoothFront, 2.2f, 1.8f), 1);
        scene.Lights.Add(new PointLight(new Vector3(0.1f, 2.85f, 1.6f), new Rgba(0.6f, 0.85f, 0.7f), 1.5f, 1.6f));
        // The window's warm light has to come from outside the solid booth, so it sits 0.2 in
        // front of the booth's face.
        scene.Lights.Add(new PointLight(new Vector3(-0.7f, 1.55f, 1.2f), new Rgba(1f, 0.68f, 0.32f), 1.9f, 1.2f));
        scene.Lights.Add(new PointLight(new Vector3(-0.55f, 2.0f, FarZ - 0.3f), new Rgba(1f, 0.35f, 0.18f), 1.1f, 0.9f, Shadows: false));
        return scene;
    }

    /// <summary>
    /// Regions on the booth and on the right wall keep x constant and span y and z, while those on
    /// the back wall keep z at FarZ. The ids are how callers tell the areas apart.
    /// </summary>
    public static IReadOnlyList<Hotspot> Hotspots()
    {
        var scene = Scene();
        return
        [
            StageHotspots.Region(scene, "watchman_booth", new Vector3(BoothFront, 1.0f, 0.7f), new Vector3(BoothFront, 1.9f, 1.7f)),
            StageHotspots.Region(scene, "key_board", KeyBoard - new Vector3(0, 0.25f, 0.4f), KeyBoard + new Vector3(0, 0.25f, 0.4f)),
            StageHotspots.Region(scene, "stair_lanterns", new Vector3(-0.95f, 0.3f, FarZ), new Vector3(-0.15f, 2.8f, FarZ)),
            StageHotspots.Box(scene, "demolition_notice", Notice, 0.6f, 0.8f),
            StageHotspots.Region(scene, "office_door", new Vector3(0.55f, 0, FarZ), new Vector3(1.35f, 2.1f, FarZ)),
            StageHotspots.Region(scene, "mailboxes", new Vector3(HalfWidth, 0.9f, 1.0f), new Vector3(HalfWidth, 1.7f, 2.2f)),
        ];
    }

    public static void Paint(Canvas c)
    {
        var scene = Scene();
        // Everything after this lies over the rendered room, and the vignette and grain come last
        // so that they cover the overlays too.
        scene.Render(c);
        Stairwell(c, scene);
        Booth(c, scene);
        Board(c, scene);
        PaperNotice(c, scene);
        OfficePlate(c, scene);

        c.Vignette(0.85f, 0.3f);
        c.Grain(71, 0.008f);
    }

    // The opening of the stairs: steps going up into the dark, a lantern on every landing, each smaller.
    private static void Stairwell(Canvas c, RayScene scene)
    {
        var (x0, y0) = scene.Project(new Vector3(-0.95f, 0, FarZ));
        var (x1, y1) = scene.Project(new Vector3(-0.15f, 2.6f, FarZ));
        for (var i = 0; i < 9; i++)
        {
            var t = i / 9f;
            // Screen y grows downwards, so subtracting climbs. The ninth step has t 8/9 and stops
            // at 40% of the opening's height.
            var y = y0 - ((y0 - y1) * t * 0.45f);
            // Only the left end moves in. The width shrinks by the same inset, so the right end
            // stays at x1, and the steps narrow as they rise and fade.
            var inset = (x1 - x0) * 0.18f * t;
            c.Fill(new VectorPath().Rect(x0 + inset, y - 6, x1 - x0 - inset, 5), Rgba.Hex("#2a2622").WithAlpha(0.8f - (0.06f * i)));
        }

        for (var i = 0; i < 4; i++)
        {
            // Counts from the top of the opening down. Size grows from 18 to 27 towards the
            // viewer, and the lowest lantern alone gets 0.9 where the others get 0.15.
            var y = y1 + 50 + (i * (y0 - y1) * 0.2f);
            var x = ((x0 + x1) / 2f) + ((i % 2 == 0 ? -1 : 1) * 18);
            Props.Lantern(c, x, y, 18 + (i * 3), i == 3 ? 0.9f : 0.15f, y - 50);
        }
    }

    // The booth window: warm light, the watchman's bent silhouette and a desk lamp.
    private static void Booth(Canvas c, RayScene scene)
    {
        // Only the near top and far bottom corners are projected. The other two are derived from
        // them, with the far side drawn in by 12% at the top and 10% at the bottom to suggest
        // perspective.
        var (wx0, wy0) = scene.Project(new Vector3(BoothFront, 1.85f, 0.75f));
        var (wx1, wy1) = scene.Project(new Vector3(BoothFront, 1.05f, 1.65f));
        var window = new VectorPath().Poly(wx0, wy0, wx1, wy0 + ((wy1 - wy0) * 0.12f), wx1, wy1 - ((wy1 - wy0) * 0.1f), wx0, wy1);
        c.Fill(window, Paints.Vertical(wy0, wy1, (0, Rgba.Hex("#c98a42")), (1, Rgba.Hex("#6a3a18"))));
        var mx = (wx0 + wx1) / 2f;
        // Drawn after the window's light and before the sill and bars, so the watchman reads as
        // standing behind the frame.
        Silhouettes.Standing(c, mx + 10, wy1 + 40, (wy1 - wy0) * 0.9f, Rgba.Hex("#1a120c"), 0.62f);
        c.Fill(new VectorPath().Rect(wx0, wy1 - 24, wx1 - wx0, 24), Rgba.Hex("#2a1a10"));
        c.Glow(mx, wy0 + 60, 260, Palette.Amber, 0.45f);
        c.Fill(new VectorPath().Segment(wx0, wy0, wx0, wy1, 6).Segment(wx1, wy0 + 20, wx1, wy1 - 20, 6).Segment(mx, wy0 + 8, mx, wy1 - 6, 3), Rgba.Hex("#120c08"));
    }

    // The key board under the booth window: rows of hooks, most empty; hook thirteen holds the long key.
    private static void Board(Canvas c, RayScene scene)
    {
        (float X, float Y) At(float u, float v) => scene.Project(KeyBoard + new Vector3(0, (v - 0.5f) * 0.5f, (u - 0.5f) * 0.8f));
        var (ax, ay) = At(0, 1);
        var (bx, by) = At(1, 1);
        var (cx, cy) = At(1, 0);
        var (dx, dy) = At(0, 0);
        c.Fill(new VectorPath().Poly(ax, ay, bx, by, cx, cy, dx, dy), Rgba.Hex("#3a2616"));
        c.Fill(new VectorPath().Segment(ax, ay, bx, by, 3).Segment(dx, dy, cx, cy, 3).Segment(ax, ay, dx, dy, 3).Segment(bx, by, cx, cy, 3), Palette.GoldDark);
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 5; col++)
            {
                var (hx, hy) = At(0.12f + (col * 0.19f), 0.82f - (row * 0.3f));
                // Hooks are numbered from 1, left to right and top to bottom. Row 2, column 2
                // gives 2 * 5 + 2 + 1 = 13, the middle of the bottom row.
                var n = (row * 5) + col + 1;
                c.Fill(new VectorPath().Circle(hx, hy, 3), Palette.Gold.Scale(0.7f));
                if (n is 2 or 7 or 13)
                {
                    // Key lengths and tags are in screen units, so they keep their size if the
                    // board is moved in depth.
                    var len = n == 13 ? 34f : 18f;
                    c.Fill(new VectorPath().Segment(hx, hy, hx, hy + len, 4), Rgba.Hex("#a4a49a"));
                    c.Fill(new VectorPath().Rect(hx + 3, hy + (len * 0.35f), 10, 15), n == 13 ? Palette.LanternRed.Scale(0.8f) : Rgba.Hex("#d8ceb0"));
                }
            }
        }
    }

    // A fresh demolition notice half torn away from an older notice beneath.
    private static void PaperNotice(Canvas c, RayScene scene)
    {
        var (nx, ny) = scene.Project(Notice);
        var s = scene.ScaleAt(Notice);
        // The older sheet goes down first. It is taller, 0.46 against 0.36, and set lower, so its
        // foot shows beneath the newer one.
        Props.Note(c, nx - (0.02f * s), ny + (0.02f * s), 0.36f * s, 0.46f * s, -0.04f, Rgba.Hex("#b8a67c"), Palette.LanternRed.Scale(0.7f));
        Props.Note(c, nx + (0.02f * s), ny - (0.03f * s), 0.34f * s, 0.36f * s, 0.05f, Rgba.Hex("#e8e4d8"), Rgba.Hex("#202020"));
        c.Fill(new VectorPath().Rect(nx - (0.1f * s), ny - (0.17f * s), 0.24f * s, 0.035f * s), Palette.Blood.WithAlpha(0.85f));
    }

    // The brass plate over the office door and a thread of light under it.
    private static void OfficePlate(Canvas c, RayScene scene)
    {
        // x 0.95 is the middle of the door, which spans 0.55 to 1.35, and y 2.25 clears its top at
        // 2.1.
        var plate = new Vector3(0.95f, 2.25f, FarZ);
        var (px, py) = scene.Project(plate);
        var s = scene.ScaleAt(plate);
        c.Fill(new VectorPath().RoundRect(px - (0.3f * s), py - (0.06f * s), 0.6f * s, 0.12f * s, 3), Palette.Gold.Scale(0.75f));
        c.Fill(new VectorPath().Rect(px - (0.24f * s), py - (0.012f * s), 0.48f * s, 0.024f * s), Palette.GoldDark);
        // The strip of light starts and ends 0.03 inside the door's edges, so it stays within the
        // doorway.
        var (gx0, gy) = scene.Project(new Vector3(0.58f, 0.01f, FarZ));
        var (gx1, _) = scene.Project(new Vector3(1.32f, 0.01f, FarZ));
        c.Fill(new VectorPath().Rect(gx0, gy - 4, gx1 - gx0, 4), Palette.PaleGreen.WithAlpha(0.7f));
        c.Glow((gx0 + gx1) / 2f, gy, 120, Palette.SickGreen, 0.4f);
        var (kx, ky) = scene.Project(new Vector3(1.22f, 1.0f, FarZ));
        c.Fill(new VectorPath().Circle(kx, ky, 5), Palette.Gold);
    }

    private static Surface Material(int id, Vector3 p, Vector3 n)
    {
        // Tested before the normals, because the booth's top also faces up and would otherwise be
        // given floor tiles.
        if (id == 1)
        {
            // The booth: varnished boards under a green-painted top rail.
            var plank = ((((p.Y * 7) % 1) + 1) % 1) < 0.05f;
            var wood = Materials.Door(0.5f, p.Y / 2.2f, Rgba.Hex("#5a3a22"));
            return new Surface(p.Y > 2.0f ? Rgba.Hex("#2a4a3a") : (plank ? wood.Scale(0.6f) : wood));
        }

        if (n.Y > 0.5f)
        {
            return new Surface(Materials.FloorTiles(p.X, p.Z, 0.3f, Rgba.Hex("#6a5a48"), Rgba.Hex("#3e4a40")), Mirror: 0.12f);
        }

        if (n.Y < -0.5f)
        {
            return new Surface(Materials.Plaster(p.X, p.Z, Rgba.Hex("#4a4a44"), 3));
        }

        // Points outside both openings fall through to the tile and plaster at the end of the
        // method.
        if (n.Z < -0.5f)
        {
            // The back wall: the stair opening is dark, the office door is wood, the rest green tile below and plaster above.
            if (p.X > -0.95f && p.X < -0.15f && p.Y < 2.6f)
            {
                return new Surface(Rgba.Hex("#07080a"));
            }

            if (p.X > 0.55f && p.X < 1.35f && p.Y < 2.1f)
            {
                return new Surface(Materials.Door((p.X - 0.55f) / 0.8f, p.Y / 2.1f, Rgba.Hex("#4a2a1a")));
            }
        }

        if (n.X < -0.5f && p.Y > 0.9f && p.Y < 1.7f && p.Z > 1.0f && p.Z < 2.2f)
        {
            // Mailboxes: a grid of small dented doors, each with a slot and an envelope.
            var fu = ((p.Z - 1.0f) / 0.2f) % 1;
            var fv = ((p.Y - 0.9f) / 0.16f) % 1;
            // The two limits differ because the boxes are not square: 0.06 of 0.2 and 0.08 of 0.16
            // both come to a rim of roughly 0.012.
            var edge = fu < 0.06f || fv < 0.08f;
            var slot = fv > 0.55f && fv < 0.68f && fu > 0.2f && fu < 0.8f;
            return new Surface(edge ? Rgba.Hex("#2a2c2c") : slot ? Rgba.Hex("#c8bc9c") : Rgba.Hex("#6a6e68"));
        }

        // Follows the wall's own direction, x on the back wall and z on the sides. With the wrong
        // axis u would stay constant and the pattern would smear into bands.
        var u = MathF.Abs(n.Z) > 0.5f ? p.X : p.Z;
        return new Surface(p.Y < 1.2f ? Materials.WallTiles(u, p.Y, 0.15f, Rgba.Hex("#3a5a48")) : Materials.Plaster(u, p.Y, Rgba.Hex("#7a7462"), 3));
    }
}
