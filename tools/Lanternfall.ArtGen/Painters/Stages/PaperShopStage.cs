/*
 * Ray-traces an old shop from a few boxes and three coloured lights, then draws its finer contents
 * over the result. Box ids set in Scene come back to Material, which colours counter, strongbox
 * and shelves by id and works out floor, beams and wall notices from position. Paint renders the
 * scene, draws from the hanging lanterns to the counter goods itself, and leaves the offerings,
 * the altar and the effigy to PaperHouse, VaseOnAltar and Maid. Drawings and hotspots share the
 * static anchor positions, but the boxes have their own literal corners, so moving an object can
 * mean changing both.
 */
using System.Numerics;
using Lanternfall.ArtGen.Catalog;
using Lanternfall.ArtGen.Imaging;
using Lanternfall.ArtGen.Painters.Shared;

namespace Lanternfall.ArtGen.Painters.Stages;

/// <summary>
/// The paper-offering shop on Temple Street, shut for decades: a counter with an iron strongbox and an
/// order book, shelves of paper houses and rolled lantern paper, a paper maid by the counter, the blue
/// vase on the altar shelf and the padlocked door to the back room.
/// </summary>
public static class PaperShopStage
{
    private const float HalfWidth = 1.9f;
    private const float FarZ = 4.2f;
    private const float Height = 2.8f;
    /// <summary>
    /// The centre of the iron box that Scene adds, x -1.45 to -1.05, y 1.0 to 1.26 and z 1.6 to
    /// 1.9. Moving one means moving the other.
    /// </summary>
    private static readonly Vector3 Strongbox = new(-1.25f, 1.13f, 1.75f);
    private static readonly Vector3 Book = new(-1.2f, 1.02f, 2.35f);
    /// <summary>
    /// This is the middle of the vase, not its foot: VaseOnAltar draws 0.27 units up and down from
    /// it, so the foot falls at y 1.28, about level with the shelf's top at 1.3.
    /// </summary>
    private static readonly Vector3 Vase = new(0.95f, 1.55f, FarZ - 0.15f);
    private static readonly Vector3 Paper = new(-1.6f, 1.85f, 3.3f);
    private static readonly Vector3 MaidFeet = new(1.15f, 0f, 1.6f);
    private const float MaidHeight = 1.75f;

    public static RayScene Scene()
    {
        var scene = new RayScene
        {
            Eye = new Vector3(0, 1.5f, -1.1f),
            Focal = 720,
            HorizonY = 960,
            Ambient = new Rgba(0.1f, 0.08f, 0.08f),
            FogColor = Rgba.Hex("#0a0606"),
            FogDensity = 0.06f,
            Material = Material,
        };
        scene.Room(new Vector3(-HalfWidth, 0, -2), new Vector3(HalfWidth, Height, FarZ), 0);
        scene.Box(new Vector3(-HalfWidth, 0, 0.8f), new Vector3(-0.85f, 1.0f, 2.8f), 1);
        scene.Box(new Vector3(-1.45f, 1.0f, 1.6f), new Vector3(-1.05f, 1.26f, 1.9f), 2);
        // Id 3 marks four thin shelf slabs. Their tops, at 1.3, 1.74, 0.94 and 1.84, carry the
        // vase, the paper rolls, the paper house and the paper car in that order, so a shelf's
        // height is tied to what is drawn on it.
        scene.Box(new Vector3(0.35f, 1.22f, FarZ - 0.35f), new Vector3(1.55f, 1.3f, FarZ), 3);
        scene.Box(new Vector3(-HalfWidth, 1.7f, 2.9f), new Vector3(-1.35f, 1.74f, 3.9f), 3);
        scene.Box(new Vector3(1.45f, 0.9f, 2.2f), new Vector3(HalfWidth, 0.94f, 3.8f), 3);
        scene.Box(new Vector3(1.45f, 1.8f, 2.2f), new Vector3(HalfWidth, 1.84f, 3.8f), 3);
        // The first light is above the vase and shares its x. The last glows red just in front of
        // the back door, which spans x -0.75 to 0.05.
        scene.Lights.Add(new PointLight(new Vector3(0.95f, 1.9f, FarZ - 0.4f), new Rgba(1f, 0.55f, 0.25f), 2.2f, 1.1f));
        scene.Lights.Add(new PointLight(new Vector3(-0.9f, 2.5f, 1.0f), new Rgba(0.45f, 0.55f, 0.8f), 1.3f, 2.2f));
        scene.Lights.Add(new PointLight(new Vector3(-0.55f, 1.2f, FarZ - 0.2f), new Rgba(0.9f, 0.15f, 0.1f), 1.2f, 0.9f));
        return scene;
    }

    public static IReadOnlyList<Hotspot> Hotspots()
    {
        var scene = Scene();
        // The door region repeats the corners that Paint projects for the door, and the maid's
        // region takes its height from MaidHeight, as her drawing does.
        return
        [
            StageHotspots.Box(scene, "strongbox", Strongbox, 0.5f, 0.4f),
            StageHotspots.Box(scene, "order_book", Book, 0.5f, 0.3f),
            StageHotspots.Box(scene, "altar_vase", Vase, 0.5f, 0.75f),
            StageHotspots.Box(scene, "lantern_paper", Paper, 0.6f, 0.45f),
            StageHotspots.Region(scene, "paper_maid", MaidFeet + new Vector3(-0.3f, 0, 0), MaidFeet + new Vector3(0.3f, MaidHeight, 0)),
            StageHotspots.Region(scene, "back_door", new Vector3(-0.75f, 0.1f, FarZ), new Vector3(0.05f, 2.1f, FarZ)),
            StageHotspots.Region(scene, "paper_house", new Vector3(1.5f, 0.94f, 2.4f), new Vector3(1.5f, 1.6f, 3.6f)),
        ];
    }

    public static void Paint(Canvas c)
    {
        var scene = Scene();
        scene.Render(c);

        // Unlit lantern skeletons hanging from the beams: bamboo ribs, no paper yet.
        foreach (var (x, z, r) in new[] { (-0.6f, 1.6f, 0.18f), (0.3f, 2.2f, 0.16f), (-0.1f, 3.0f, 0.13f), (0.8f, 1.2f, 0.2f) })
        {
            var top = scene.Project(new Vector3(x, Height, z));
            var (lx, ly) = scene.Project(new Vector3(x, 2.2f, z));
            var s = scene.ScaleAt(new Vector3(x, 2.2f, z));
            c.Fill(new VectorPath().Segment(top.X, top.Y, lx, ly - (r * s), 2), Rgba.Hex("#0c0806"));
            for (var k = -2; k <= 2; k++)
            {
                // The cosine narrows the ribs away from the middle: full radius at k = 0, 0.81 of
                // it at 1 and 0.32 at 2, with the same widths for negative k. Together they read
                // as a round frame seen from the side.
                var rx = r * s * MathF.Cos(k * 0.62f);
                // The two ellipses share a height while their horizontal radii differ by 3 pixels,
                // so a rib is 3 pixels thick at the sides and thins to nothing at top and bottom,
                // where the ribs meet. Max keeps the inner radius positive when a lantern is tiny.
                c.FillBetween(new VectorPath().Ellipse(lx, ly, rx + 1.5f, r * s * 0.9f), new VectorPath().Ellipse(lx, ly, MathF.Max(0.1f, rx - 1.5f), r * s * 0.9f), Paints.Solid(Rgba.Hex("#8a6a3a").WithAlpha(0.8f)));
            }
        }

        // The back-room door: dark planks, a red paper charm, a padlock with four brass wheels.
        var (d0x, d0y) = scene.Project(new Vector3(-0.75f, 2.1f, FarZ));
        var (d1x, d1y) = scene.Project(new Vector3(0.05f, 0.1f, FarZ));
        c.Fill(new VectorPath().Rect(d0x, d0y, d1x - d0x, d1y - d0y), Paints.Vertical(d0y, d1y, (0, Rgba.Hex("#2a1610")), (1, Rgba.Hex("#140a08"))));
        for (var k = 1; k < 4; k++)
        {
            var x = d0x + ((d1x - d0x) * k / 4f);
            c.Fill(new VectorPath().Segment(x, d0y, x, d1y, 2), Rgba.Hex("#0a0504"));
        }

        // The charm and the padlock take their position from the door but have fixed pixel sizes,
        // so they do not grow or shrink with it if the camera changes.
        var charmX = (d0x + d1x) / 2f;
        c.Fill(new VectorPath().Rect(charmX - 22, d0y + 40, 44, 120), Rgba.Hex("#b02a1a"));
        c.Fill(new VectorPath().Segment(charmX, d0y + 55, charmX, d0y + 145, 4), Rgba.Hex("#f0d080").WithAlpha(0.8f));
        var lockY = d0y + ((d1y - d0y) * 0.52f);
        c.Fill(new VectorPath().RoundRect(d1x - 70, lockY - 24, 52, 48, 6), Palette.GoldDark);
        c.FillBetween(new VectorPath().Circle(d1x - 44, lockY - 26, 17), new VectorPath().Circle(d1x - 44, lockY - 26, 11), Paints.Solid(Rgba.Hex("#5a4020")));

        // The strongbox on the counter: iron, four small code wheels on its face.
        var (sx, sy) = scene.Project(Strongbox);
        var ss = scene.ScaleAt(Strongbox);
        for (var k = 0; k < 4; k++)
        {
            var wx = sx - (0.12f * ss) + (k * 0.08f * ss);
            c.Fill(new VectorPath().RoundRect(wx - (0.025f * ss), sy - (0.04f * ss), 0.05f * ss, 0.08f * ss, 3), Palette.Gold.Scale(0.7f));
        }

        c.Glow(sx, sy, 0.3f * ss, Palette.Amber, 0.12f);

        // The order book lying open on the counter.
        var (bx, by) = scene.Project(Book);
        var bs = scene.ScaleAt(Book);
        c.Fill(new VectorPath().Poly(bx - (0.2f * bs), by, bx, by - (0.04f * bs), bx + (0.2f * bs), by, bx, by + (0.05f * bs)), Rgba.Hex("#d8caa0"));
        c.Fill(new VectorPath().Segment(bx, by - (0.04f * bs), bx, by + (0.05f * bs), 2), Rgba.Hex("#5a4028"));

        // Rolled lantern paper on the high shelf, white and red.
        var (px, py) = scene.Project(Paper);
        var ps = scene.ScaleAt(Paper);
        // A radius of 0.045 at steps of 0.09 makes the rolls touch. Even k is white and odd k red,
        // so the row has white at both ends.
        for (var k = 0; k < 5; k++)
        {
            var color = k % 2 == 0 ? Rgba.Hex("#e8e0cc") : Rgba.Hex("#b8321f");
            c.Fill(new VectorPath().Ellipse(px - (0.18f * ps) + (k * 0.09f * ps), py - (0.05f * ps), 0.045f * ps, 0.045f * ps), color);
            c.Fill(new VectorPath().Circle(px - (0.18f * ps) + (k * 0.09f * ps), py - (0.05f * ps), 0.012f * ps), color.Scale(0.6f));
        }

        // The maid comes last because she stands nearest, at z 1.6, in front of the right-hand
        // shelves that hold the house at 3.0 and the car at 2.7.
        PaperHouse(c, scene);
        VaseOnAltar(c, scene);
        Maid(c, scene);

        c.Vignette(0.8f, 0.3f);
        c.Grain(63, 0.025f);
    }

    // A paper mansion and a paper car on the right-hand shelves, offerings never collected.
    private static void PaperHouse(Canvas c, RayScene scene)
    {
        var (hx, hy) = scene.Project(new Vector3(1.55f, 0.94f, 3.0f));
        var hs = scene.ScaleAt(new Vector3(1.55f, 0.94f, 3.0f));
        c.Fill(new VectorPath().Rect(hx - (0.28f * hs), hy - (0.42f * hs), 0.4f * hs, 0.42f * hs), Rgba.Hex("#c8b898"));
        c.Fill(new VectorPath().Poly(hx - (0.32f * hs), hy - (0.42f * hs), hx - (0.08f * hs), hy - (0.62f * hs), hx + (0.16f * hs), hy - (0.42f * hs)), Rgba.Hex("#7a1e14"));
        for (var k = 0; k < 2; k++)
        {
            c.Fill(new VectorPath().Rect(hx - (0.22f * hs) + (k * 0.18f * hs), hy - (0.32f * hs), 0.1f * hs, 0.1f * hs), Rgba.Hex("#d9a040").WithAlpha(0.75f));
        }

        var (cx, cy) = scene.Project(new Vector3(1.55f, 1.84f, 2.7f));
        var cs = scene.ScaleAt(new Vector3(1.55f, 1.84f, 2.7f));
        c.Fill(new VectorPath().RoundRect(cx - (0.3f * cs), cy - (0.14f * cs), 0.36f * cs, 0.12f * cs, 6), Rgba.Hex("#2a3a5a"));
        c.Fill(new VectorPath().Circle(cx - (0.22f * cs), cy - (0.02f * cs), 0.035f * cs), Rgba.Hex("#101010"));
        c.Fill(new VectorPath().Circle(cx - (0.02f * cs), cy - (0.02f * cs), 0.035f * cs), Rgba.Hex("#101010"));
    }

    // The blue-and-white vase on the altar shelf between two dead candles; a stain under it.
    private static void VaseOnAltar(Canvas c, RayScene scene)
    {
        var (vx, vy) = scene.Project(Vase);
        var vs = scene.ScaleAt(Vase);
        var w = 0.13f * vs;
        var h = 0.27f * vs;
        // Here w and h are half sizes: the outline runs from the neck at vy - h to the foot at vy
        // + h. The right side mirrors the left, so a change to one curve needs the same change,
        // with its sign turned, in the other.
        var body = new VectorPath().MoveTo(vx - (w * 0.35f), vy - h).CubicTo(vx - (w * 0.4f), vy - (h * 0.6f), vx - (w * 1.2f), vy - (h * 0.3f), vx - w, vy + (h * 0.4f))
            .QuadTo(vx - (w * 0.8f), vy + h, vx, vy + h).QuadTo(vx + (w * 0.8f), vy + h, vx + w, vy + (h * 0.4f))
            .CubicTo(vx + (w * 1.2f), vy - (h * 0.3f), vx + (w * 0.4f), vy - (h * 0.6f), vx + (w * 0.35f), vy - h);
        c.Fill(body, Paints.Radial(vx - (w * 0.3f), vy, w * 1.4f, (0, Rgba.Hex("#e8eef2")), (0.7f, Rgba.Hex("#a8b8c8")), (1, Rgba.Hex("#5a6a80"))));
        c.Fill(new VectorPath().Rect(vx - (w * 0.95f), vy - (h * 0.05f), w * 1.9f, h * 0.18f), Rgba.Hex("#1f3a8a").WithAlpha(0.85f));
        c.Fill(new VectorPath().Ellipse(vx, vy + (h * 0.55f), w * 0.5f, h * 0.12f), Rgba.Hex("#2a4aa0").WithAlpha(0.7f));
        c.FillSoft(new VectorPath().Ellipse(vx + (w * 0.2f), vy + h + (0.02f * vs), w * 1.3f, 0.02f * vs), 4, Paints.Solid(Palette.BloodDark.WithAlpha(0.85f)));
        foreach (var side in new[] { -1f, 1f })
        {
            var x = vx + (side * 0.35f * vs);
            c.Fill(new VectorPath().Rect(x - (0.015f * vs), vy + h - (0.14f * vs), 0.03f * vs, 0.14f * vs), Rgba.Hex("#b83020"));
        }

        c.Glow(vx, vy, 0.6f * vs, Palette.Amber, 0.18f);
    }

    // The paper maid: a life-size effigy in a red paper robe, white face, painted round spectacles.
    private static void Maid(Canvas c, RayScene scene)
    {
        var (fx, fy) = scene.Project(MaidFeet);
        var s = scene.ScaleAt(MaidFeet);
        // Heights are stacked from the top down: the head's centre is 0.13 + 0.06 = 0.19 below the
        // top, 1.56 units above the floor, and the robe starts under the chin at 1.43.
        var top = fy - (MaidHeight * s);
        var headR = 0.13f * s;
        var headY = top + headR + (0.06f * s);
        var robe = new VectorPath().MoveTo(fx - (0.1f * s), headY + headR).LineTo(fx - (0.3f * s), fy).LineTo(fx + (0.3f * s), fy).LineTo(fx + (0.1f * s), headY + headR);
        c.Shadow(robe, 10, 6, 16, Rgba.Black.WithAlpha(0.6f));
        c.Fill(robe, Paints.Vertical(headY, fy, (0, Rgba.Hex("#b83a26")), (1, Rgba.Hex("#5a1410"))));
        for (var k = 1; k < 6; k++)
        {
            var y = headY + headR + ((fy - headY - headR) * k / 6f);
            // Repeats the slope of the robe so that the gold lines end on its edges: the
            // half-width goes from 0.1 at the neck to 0.3 at the floor, so k = 3 gives 0.2.
            // Reshaping the robe means changing this too.
            var half = (0.1f * s) + ((0.2f * s) * k / 6f);
            c.Fill(new VectorPath().Segment(fx - half, y, fx + half, y, 1.5f), Palette.Gold.WithAlpha(0.5f));
        }

        c.Fill(new VectorPath().Segment(fx - (0.1f * s), headY + (0.35f * s), fx - (0.28f * s), headY + (0.75f * s), 0.05f * s), Rgba.Hex("#a23020"));
        c.Fill(new VectorPath().Segment(fx + (0.1f * s), headY + (0.35f * s), fx + (0.28f * s), headY + (0.75f * s), 0.05f * s), Rgba.Hex("#a23020"));
        c.Fill(new VectorPath().Ellipse(fx, headY - (headR * 0.5f), headR * 1.05f, headR * 0.7f), Rgba.Hex("#0c0a0a"));
        c.Fill(new VectorPath().Ellipse(fx, headY, headR * 0.85f, headR), Rgba.Hex("#ece6d8"));
        foreach (var ex in new[] { -0.4f, 0.4f })
        {
            var x = fx + (ex * headR);
            c.FillBetween(new VectorPath().Circle(x, headY - (headR * 0.05f), headR * 0.3f), new VectorPath().Circle(x, headY - (headR * 0.05f), headR * 0.22f), Paints.Solid(Rgba.Hex("#151010")));
            c.Fill(new VectorPath().Circle(x, headY - (headR * 0.05f), headR * 0.08f), Rgba.Hex("#151010"));
            c.Fill(new VectorPath().Circle(x, headY + (headR * 0.4f), headR * 0.16f), Rgba.Hex("#e05a5a").WithAlpha(0.6f));
        }

        c.Fill(new VectorPath().Ellipse(fx, headY + (headR * 0.55f), headR * 0.12f, headR * 0.07f), Rgba.Hex("#c01a1a"));
    }

    /// <summary>
    /// The three box ids return at once whatever the face; only the room, id 0, reaches the tests
    /// below, where n points inward and separates floor, ceiling and walls.
    /// </summary>
    private static Surface Material(int id, Vector3 p, Vector3 n)
    {
        switch (id)
        {
            case 1:
                return new Surface(Materials.Door(p.X * 0.6f, p.Y, Rgba.Hex("#4a2618")));
            case 2:
                return new Surface(Materials.Plaster(p.X * 4, p.Y * 4, Rgba.Hex("#2a2a2e"), 1.5f), Mirror: 0.05f);
            case 3:
                return new Surface(Rgba.Hex("#3a2214"));
        }

        if (n.Y > 0.5f)
        {
            return new Surface(Materials.FloorTiles(p.X, p.Z, 0.3f, Rgba.Hex("#4a3a30"), Rgba.Hex("#2e241e")), Mirror: 0.06f);
        }

        if (n.Y < -0.5f)
        {
            // Beams repeat every 0.4 along z and are 0.048 wide. The room starts at z -2, and a
            // remainder takes the sign of its left side, so 1 is added to wrap it: z -0.1 gives
            // -0.25, then 0.75, which is plaster. Without that step the whole ceiling at negative
            // z would count as beam.
            var beam = ((p.Z * 2.5f % 1) + 1) % 1 < 0.12f;
            return new Surface(beam ? Rgba.Hex("#1a100a") : Materials.Plaster(p.X, p.Z, Rgba.Hex("#4a4038"), 2));
        }

        // Walls of old plaster papered with faded red notices.
        var wu = MathF.Abs(n.Z) > 0.5f ? p.X : p.Z;
        // The same wrap serves here, as wu is negative over part of the walls: -0.4 gives -0.68,
        // then 0.32, which is inside a notice. Notices are about 0.13 wide and repeat about every
        // 0.59, in a band from y 1.9 to 2.5. The red is blended in at 0.55, so the plaster still
        // shows through.
        var notice = ((((wu * 1.7f) % 1) + 1) % 1) is > 0.2f and < 0.42f && p.Y is > 1.9f and < 2.5f;
        var wall = Materials.Plaster(wu, p.Y, Rgba.Hex("#6a5a48"), 2.4f);
        return new Surface(notice ? Rgba.Lerp(wall, Rgba.Hex("#8a2418"), 0.55f) : wall);
    }
}
