/*
 * Builds an interior picture in two layers: a ray-traced room made of boxes, then flat vector
 * props painted over it. Scene describes the geometry and lights and hands over Material as the
 * callback that colours a hit by box id, position and normal. Paint renders that scene first, then
 * places the props by projecting fixed world anchors and multiplying world sizes by ScaleAt.
 * Hotspots builds the same scene again and projects the same anchors, so a hotspot follows its
 * prop when the anchor moves. Nothing is kept between calls, as the static fields are fixed
 * values.
 */
using System.Numerics;
using Lanternfall.ArtGen.Catalog;
using Lanternfall.ArtGen.Imaging;
using Lanternfall.ArtGen.Painters.Shared;

namespace Lanternfall.ArtGen.Painters.Stages;

/// <summary>
/// Aunt Qiao's flat on the third floor of Kam Fung Mansions: an altar of little name lanterns on the left,
/// a tea table with an abacus and a thermos, a clothes rack with a towel, a birdcage, a sideboard with a
/// biscuit tin, and the front door at the back with its iron gate.
/// </summary>
public static class QiaoFlatStage
{
    /// <summary>
    /// Half the room's width, with x = 0 in the middle: the side walls stand at -1.8 and 1.8, and
    /// the altar, cabinet and sideboard are measured from them.
    /// </summary>
    private const float HalfWidth = 1.8f;
    /// <summary>
    /// The z of the back wall. The photo, the calendar and the door hotspot lie exactly on this
    /// plane.
    /// </summary>
    private const float FarZ = 3.8f;
    private const float Ceiling = 2.6f;
    /// <summary>
    /// Middle of the altar in z (its shelf runs from 1.9 to 2.7). The red light, the smoke and the
    /// red glow all start from this point, so moving it shifts them but not the shelf, whose box
    /// has its own numbers.
    /// </summary>
    private static readonly Vector3 Altar = new(-HalfWidth + 0.2f, 1.25f, 2.3f);
    /// <summary>
    /// The y of 0.5 is the top of the tea table box, so the two must change together.
    /// </summary>
    private static readonly Vector3 Abacus = new(-0.15f, 0.5f, 1.55f);
    /// <summary>
    /// A point inside the flask, not its foot: the body reaches 0.13 below it, to 0.49, which meets
    /// the table top at 0.5.
    /// </summary>
    private static readonly Vector3 Thermos = new(0.35f, 0.62f, 1.75f);
    private static readonly Vector3 Towel = new(1.35f, 1.1f, 1.2f);
    private static readonly Vector3 Cage = new(0.75f, 1.85f, 2.6f);
    private static readonly Vector3 Tin = new(1.3f, 0.98f, 3.3f);
    private static readonly Vector3 Photo = new(-0.95f, 1.65f, FarZ);
    private static readonly Vector3 Calendar = new(-1.45f, 1.55f, FarZ);
    private static readonly Vector3 Bulb = new(0.05f, 2.2f, 1.6f);

    public static RayScene Scene()
    {
        // The eye stands inside the room, in front of the near wall at z = -2, so that wall lies
        // behind the view and blocks nothing.
        var scene = new RayScene
        {
            Eye = new Vector3(0, 1.45f, -1.1f),
            Focal = 760,
            HorizonY = 1010,
            Ambient = new Rgba(0.08f, 0.07f, 0.07f),
            FogColor = Rgba.Hex("#0a0706"),
            FogDensity = 0.05f,
            Material = Material,
        };
        // Id 0 has no case in Material, so floor, ceiling and walls are told apart there by their
        // normals.
        scene.Room(new Vector3(-HalfWidth, 0, -2), new Vector3(HalfWidth, Ceiling, FarZ), 0);

        // Altar shelf on the left wall, its red back board, and the cabinet under it.
        scene.Box(new Vector3(-HalfWidth, 1.0f, 1.9f), new Vector3(-HalfWidth + 0.45f, 1.06f, 2.7f), 1);
        // Starts at 1.06, the top of the shelf, and is 0.04 thick; the ancestor tablet is placed
        // just in front of its face.
        scene.Box(new Vector3(-HalfWidth, 1.06f, 1.9f), new Vector3(-HalfWidth + 0.04f, 1.7f, 2.7f), 2);
        // Material divides by this box's depth and height, both 0.7, to spread a door pattern over
        // its face. Resize it here and the pattern no longer fits.
        scene.Box(new Vector3(-HalfWidth, 0, 1.95f), new Vector3(-HalfWidth + 0.42f, 0.7f, 2.65f), 3);

        // The low tea table and its legs.
        scene.Box(new Vector3(-0.55f, 0.44f, 1.3f), new Vector3(0.6f, 0.5f, 2.1f), 4);
        // These pairs are the low corners of the legs. With 0.06 added they end at x = 0.58 and z
        // = 2.08, still under a top that reaches 0.6 and 2.1.
        foreach (var (x, z) in new[] { (-0.5f, 1.35f), (0.52f, 1.35f), (-0.5f, 2.02f), (0.52f, 2.02f) })
        {
            scene.Box(new Vector3(x, 0, z), new Vector3(x + 0.06f, 0.44f, z + 0.06f), 4);
        }

        // The sideboard at the back right.
        scene.Box(new Vector3(0.95f, 0, 2.95f), new Vector3(HalfWidth, 0.9f, FarZ), 5);

        // Placed at the anchor where Paint later draws the bulb, so the light on the boxes agrees
        // with the lamp that is seen.
        scene.Lights.Add(new PointLight(Bulb, new Rgba(1f, 0.78f, 0.5f), 2.2f, 1.3f));
        // Lies at x = -1.3, just beyond the shelf's front edge at -1.35, so the glow comes from
        // before the lanterns. It casts no shadows, and neither does the green light by the back
        // wall.
        scene.Lights.Add(new PointLight(Altar + new Vector3(0.3f, 0.05f, 0), new Rgba(1f, 0.2f, 0.12f), 1.4f, 0.7f, Shadows: false));
        scene.Lights.Add(new PointLight(new Vector3(0.1f, 1.2f, FarZ - 0.2f), new Rgba(0.35f, 0.55f, 0.45f), 0.7f, 1.0f, Shadows: false));
        return scene;
    }

    public static IReadOnlyList<Hotspot> Hotspots()
    {
        // A fresh scene serves here for projection alone; nothing is rendered. Region takes two
        // world corners, while Box takes an anchor and a size that is a little larger than the
        // painted prop.
        var scene = Scene();
        return
        [
            StageHotspots.Region(scene, "altar", new Vector3(-HalfWidth, 1.0f, 1.9f), new Vector3(-HalfWidth + 0.45f, 1.7f, 2.7f)),
            StageHotspots.Box(scene, "abacus", Abacus, 0.55f, 0.3f),
            StageHotspots.Box(scene, "thermos", Thermos + new Vector3(0, 0.02f, 0), 0.3f, 0.5f),
            StageHotspots.Box(scene, "towel", Towel, 0.45f, 0.6f),
            StageHotspots.Box(scene, "birdcage", Cage, 0.6f, 0.65f),
            StageHotspots.Box(scene, "biscuit_tin", Tin, 0.6f, 0.5f),
            StageHotspots.Box(scene, "photo", Photo, 0.5f, 0.5f),
            StageHotspots.Box(scene, "calendar", Calendar, 0.42f, 0.6f),
            StageHotspots.Region(scene, "front_door", new Vector3(-0.35f, 0, FarZ), new Vector3(0.55f, 2.05f, FarZ)),
        ];
    }

    /// <summary>
    /// Order matters throughout: the props are passed as canvas points without depth, so whatever
    /// is drawn later lies on top, and a box in the scene cannot hide a prop behind it.
    /// </summary>
    public static void Paint(Canvas c)
    {
        var scene = Scene();
        scene.Render(c);
        AltarLanterns(c, scene);
        TeaTable(c, scene);
        ClothesRack(c, scene);
        Birdcage(c, scene);
        WallPictures(c, scene);

        // The biscuit tin on the sideboard: round, red and gold, a little padlock on its clasp.
        var (tx, ty) = scene.Project(Tin);
        // Used as pixels per world unit at the tin's distance, so 0.28f * ts is a width of 0.28 in
        // the room. The other props follow the same scheme.
        var ts = scene.ScaleAt(Tin);
        c.Fill(new VectorPath().Ellipse(tx, ty + (0.06f * ts), 0.15f * ts, 0.04f * ts), Rgba.Black.WithAlpha(0.5f));
        // The gradient's ends are canvas positions, so they repeat the top and bottom of the
        // rectangle, -0.06 and +0.05.
        c.Fill(new VectorPath().Rect(tx - (0.14f * ts), ty - (0.06f * ts), 0.28f * ts, 0.11f * ts), Paints.Vertical(ty - (0.06f * ts), ty + (0.05f * ts), (0, Palette.LanternRed), (1, Rgba.Hex("#5a0e08"))));
        // The lid's radius of 0.14 is half the body's width of 0.28, which closes the top of the
        // tin from edge to edge.
        c.Fill(new VectorPath().Ellipse(tx, ty - (0.06f * ts), 0.14f * ts, 0.035f * ts), Palette.Gold);
        c.Fill(new VectorPath().Rect(tx - (0.14f * ts), ty - (0.01f * ts), 0.28f * ts, 0.012f * ts), Palette.Gold.Scale(0.8f));
        c.Fill(new VectorPath().RoundRect(tx - (0.02f * ts), ty - (0.02f * ts), 0.04f * ts, 0.04f * ts, 2), Rgba.Hex("#b0a070"));

        // The bulb over the table, bare on its flex.
        var (bx, by) = scene.Project(Bulb);
        // Only the height of the ceiling point is needed: it has the bulb's X and Z, so the flex
        // is drawn straight up at bx.
        var (_, top) = scene.Project(new Vector3(Bulb.X, Ceiling, Bulb.Z));
        // Ends 8 pixels above the bulb's centre, inside its 12-pixel radius, so the bulb painted
        // later hides the end of the flex.
        c.Fill(new VectorPath().Segment(bx, top, bx, by - 8, 2), Rgba.Hex("#0c0a08"));
        c.Glow(bx, by, 160, Palette.Amber, 0.55f);
        c.Fill(new VectorPath().Ellipse(bx, by, 9, 12), Rgba.Hex("#fff2cc"));

        // Incense smoke curling up from the altar and pooling under the ceiling.
        var (ax, ay) = scene.Project(Altar);
        // Smoke thickens upwards, since canvas y grows downwards. It is zero from 80 pixels below
        // the altar point, about 0.06 at the point itself (80 / 700 * 0.55), and reaches its full
        // 0.55 some 620 pixels above.
        c.Fog(41, Rgba.Hex("#b8aea0"), 0.35f, 120, y => Math.Clamp((ay + 80 - y) / 700f, 0, 1) * 0.55f);
        c.Glow(ax, ay, 220, Palette.LanternRed, 0.25f);
        // Vignette and grain come last so that they cover the render and the painted props alike
        // and tie the two layers together.
        c.Vignette(0.85f, 0.3f);
        c.Grain(42, 0.025f);
    }

    // Small paper lanterns in rows on the altar, each with a stick of incense before it, and the ancestor tablet in the middle.
    private static void AltarLanterns(Canvas c, RayScene scene)
    {
        // At x = -1.75 the tablet is 0.01 in front of the red board's face. Its half height of
        // 0.26 puts its foot at 1.06, on the shelf.
        var (tx, ty) = scene.Project(new Vector3(-HalfWidth + 0.05f, 1.32f, 2.3f));
        var tabletScale = scene.ScaleAt(new Vector3(-HalfWidth + 0.05f, 1.32f, 2.3f));
        c.Fill(new VectorPath().Rect(tx - (0.05f * tabletScale), ty - (0.26f * tabletScale), 0.1f * tabletScale, 0.52f * tabletScale), Rgba.Hex("#2a0a06"));
        c.Fill(new VectorPath().Rect(tx - (0.035f * tabletScale), ty - (0.22f * tabletScale), 0.07f * tabletScale, 0.44f * tabletScale), Palette.Gold.Scale(0.6f));
        // Row 1 stands 0.14 further from the wall than row 0 and is painted second, so it overlaps
        // the row behind.
        for (var row = 0; row < 2; row++)
        {
            for (var i = 0; i < 5; i++)
            {
                // Five places from 1.98 to 2.62, which keeps the row within the shelf's 1.9 to
                // 2.7.
                var z = 1.98f + (i * 0.16f);
                var p = new Vector3(-HalfWidth + 0.18f + (row * 0.14f), 1.13f + (row * 0.0f), z);
                var (x, y) = scene.Project(p);
                var s = scene.ScaleAt(p);
                // One lantern of the ten, the last in the front row, gets 0.15 where the others
                // get 0.65, so it stands out from the rest.
                Props.Lantern(c, x, y - (0.03f * s), 0.05f * s, i == 4 && row == 1 ? 0.15f : 0.65f, float.NaN, 0.35f);
                // The stick's foot is 0.07 out from the lantern and at y = 1.07, just above the
                // shelf top.
                var (ix, iy) = scene.Project(p + new Vector3(0.07f, -0.06f, 0));
                c.Fill(new VectorPath().Segment(ix, iy, ix + 1, iy - (0.12f * s), 1.6f), Rgba.Hex("#6a2a10"));
                // Repeats the end point of the stick, so the ember stays on its tip.
                c.Glow(ix + 1, iy - (0.12f * s), 5, Rgba.Hex("#ff6020"), 0.9f);
            }
        }
    }

    private static void TeaTable(Canvas c, RayScene scene)
    {
        // The abacus: a dark frame, two decks of beads, a few pushed to make a number.
        var (ax, ay) = scene.Project(Abacus);
        var s = scene.ScaleAt(Abacus);
        var w = 0.42f * s;
        var h = 0.13f * s;
        c.Fill(new VectorPath().Rect(ax - (w / 2), ay - (h / 2), w, h), Rgba.Hex("#2a1608"));
        c.Fill(new VectorPath().Rect(ax - (w / 2) + 4, ay - (h / 2) + 4, w - 8, h - 8), Rgba.Hex("#120a06"));
        // The bar between the decks, 0.18 of the height above the middle. The single upper bead
        // sits above it at 0.34, the four lower ones below it.
        c.Fill(new VectorPath().Rect(ax - (w / 2), ay - (h * 0.18f), w, 3), Rgba.Hex("#3a2210"));
        for (var k = 0; k < 9; k++)
        {
            // Dividing by 10 for nine rods puts them at 10% to 90% of the width, clear of the
            // frame on both sides.
            var x = ax - (w / 2) + (w * (k + 1) / 10f);
            c.Fill(new VectorPath().Segment(x, ay - (h / 2) + 4, x, ay + (h / 2) - 4, 1.2f), Rgba.Hex("#6a5a40"));
            // How many lower beads are slid up towards the bar: all four on the three middle rods,
            // one on the others.
            var pushed = k is 3 or 4 or 5 ? 4 : 1;
            for (var b = 0; b < 4; b++)
            {
                // Beads are 0.09h apart, twice their radius of 0.045h, so neighbours touch. A slid
                // bead starts from 0 and the rest from 0.18h: with one pushed, they sit at 0,
                // 0.27h, 0.36h and 0.45h, leaving a gap after the first.
                var by = b < pushed ? ay + (h * 0.0f) + (b * h * 0.09f) : ay + (h * 0.18f) + (b * h * 0.09f);
                c.Fill(new VectorPath().Ellipse(x, by + 2, w * 0.035f, h * 0.045f), Rgba.Hex("#7a2a1a"));
            }

            c.Fill(new VectorPath().Ellipse(x, ay - (h * 0.34f), w * 0.035f, h * 0.045f), Rgba.Hex("#7a2a1a"));
        }

        // The thermos: a tall flask with a flowered tin body and a red cap.
        var (fx, fy) = scene.Project(Thermos);
        var fs = scene.ScaleAt(Thermos);
        c.Fill(new VectorPath().Ellipse(fx, fy + (0.13f * fs), 0.07f * fs, 0.02f * fs), Rgba.Black.WithAlpha(0.5f));
        // The light stop at 0.4 between two darker edges makes the flat rectangle read as a round
        // flask. The gradient runs in canvas x, so its ends repeat the body's edges.
        c.Fill(new VectorPath().RoundRect(fx - (0.06f * fs), fy - (0.15f * fs), 0.12f * fs, 0.28f * fs, 0.02f * fs), Paints.Linear(fx - (0.06f * fs), 0, fx + (0.06f * fs), 0, (0, Rgba.Hex("#2a5a4a")), (0.4f, Rgba.Hex("#6ab09a")), (1, Rgba.Hex("#1a3a30"))));
        c.Fill(new VectorPath().Circle(fx - (0.01f * fs), fy - (0.02f * fs), 0.025f * fs), Rgba.Hex("#e06a6a"));
        c.Fill(new VectorPath().Circle(fx + (0.02f * fs), fy + (0.05f * fs), 0.018f * fs), Rgba.Hex("#f0c0c0"));
        // The cap reaches down to -0.14 and the body starts at -0.15, so they overlap and no gap
        // shows.
        c.Fill(new VectorPath().RoundRect(fx - (0.045f * fs), fy - (0.2f * fs), 0.09f * fs, 0.06f * fs, 0.01f * fs), Palette.LanternRed);

        // Two cups of tea gone cold.
        foreach (var dx in new[] { -0.42f, 0.05f })
        {
            // Here dx is the cup's x in the room, not an offset from another prop.
            var cup = new Vector3(dx, 0.53f, 1.85f);
            var (cx, cy) = scene.Project(cup);
            var cs = scene.ScaleAt(cup);
            c.Fill(new VectorPath().Rect(cx - (0.035f * cs), cy - (0.04f * cs), 0.07f * cs, 0.06f * cs), Rgba.Hex("#d8d4c4"));
            c.Fill(new VectorPath().Ellipse(cx, cy - (0.04f * cs), 0.035f * cs, 0.01f * cs), Rgba.Hex("#5a3a10"));
        }
    }

    // A clothes rack of bamboo poles with a striped towel hanging from it.
    private static void ClothesRack(Canvas c, RayScene scene)
    {
        var top0 = scene.Project(new Vector3(1.05f, 1.55f, 0.9f));
        var top1 = scene.Project(new Vector3(1.7f, 1.55f, 1.5f));
        // The feet share x and z with the pole's ends, so the uprights stand straight below them;
        // the further upright is thinner and darker.
        var foot0 = scene.Project(new Vector3(1.05f, 0, 0.9f));
        var foot1 = scene.Project(new Vector3(1.7f, 0, 1.5f));
        var bamboo = Rgba.Hex("#8a7440");
        c.Fill(new VectorPath().Segment(top0.X, top0.Y, top1.X, top1.Y, 9), bamboo);
        c.Fill(new VectorPath().Segment(top0.X, top0.Y, foot0.X, foot0.Y, 8), bamboo.Scale(0.8f));
        c.Fill(new VectorPath().Segment(top1.X, top1.Y, foot1.X, foot1.Y, 7), bamboo.Scale(0.7f));
        var (x, y) = scene.Project(Towel);
        var s = scene.ScaleAt(Towel);
        // The corners are deliberately uneven, which makes the cloth hang a little askew. The
        // stripes below rely on its sides staying near -0.19 and 0.16.
        var towel = new VectorPath().Poly(x - (0.2f * s), y - (0.3f * s), x + (0.17f * s), y - (0.27f * s), x + (0.16f * s), y + (0.28f * s), x - (0.19f * s), y + (0.3f * s));
        // The shadow has to precede the fill, or it would darken the towel itself.
        c.Shadow(towel, 6, 8, 10, Rgba.Black.WithAlpha(0.5f));
        c.Fill(towel, Rgba.Hex("#c8c0a8"));
        for (var k = 0; k < 3; k++)
        {
            // Stripes start at 0.10, 0.17 and 0.24 below the centre; the last ends at 0.265, just
            // short of the hem at 0.28.
            var yy = y + ((0.1f + (k * 0.07f)) * s);
            c.Fill(new VectorPath().Rect(x - (0.19f * s), yy, 0.35f * s, 0.025f * s), Rgba.Hex("#3a5a8a"));
        }
    }

    // A bamboo birdcage hanging from the ceiling; the bird inside is folded paper.
    private static void Birdcage(Canvas c, RayScene scene)
    {
        var (x, y) = scene.Project(Cage);
        var s = scene.ScaleAt(Cage);
        var (_, hook) = scene.Project(new Vector3(Cage.X, Ceiling, Cage.Z));
        c.Fill(new VectorPath().Segment(x, hook, x, y - (0.22f * s), 2), Rgba.Hex("#1a140c"));
        var rx = 0.15f * s;
        var ry = 0.2f * s;
        c.Fill(new VectorPath().Ellipse(x, y, rx, ry), Rgba.Hex("#1a120a").WithAlpha(0.35f));
        for (var k = -4; k <= 4; k++)
        {
            // Dividing by 4.5 rather than 4 keeps the outer bars at 0.89 of the radius. At the
            // full radius their upper half would shrink to nothing.
            var bx = x + (k * rx / 4.5f);
            // Half the height of the ellipse at this bar: all of ry in the middle, about 0.46 of
            // it at k = 4. Max guards the root against a negative value if the range of k is
            // widened.
            var half = ry * MathF.Sqrt(MathF.Max(0, 1 - ((k / 4.5f) * (k / 4.5f))));
            c.Fill(new VectorPath().Segment(bx, y - half, bx, y + (ry * 0.9f), 1.5f), Rgba.Hex("#9a8050"));
        }

        // Covers 0.17 to 0.20 below the centre, hiding the bars' lower ends at 0.18.
        c.Fill(new VectorPath().Rect(x - rx, y + (ry * 0.85f), rx * 2, 0.03f * s), Rgba.Hex("#6a5030"));
        c.Fill(new VectorPath().Poly(x - (0.07f * s), y + (0.06f * s), x + (0.06f * s), y - (0.02f * s), x + (0.02f * s), y + (0.07f * s)), Palette.Bone);
        // Shares a corner with the paper body at (0.06, -0.02), so the beak stays joined to it.
        c.Fill(new VectorPath().Poly(x + (0.06f * s), y - (0.02f * s), x + (0.1f * s), y - (0.01f * s), x + (0.06f * s), y + (0.01f * s)), Palette.Gold);
    }

    // The old photo of Lantern Court and the calendar nobody has turned since the move.
    private static void WallPictures(Canvas c, RayScene scene)
    {
        var (px, py) = scene.Project(Photo);
        var ps = scene.ScaleAt(Photo);
        c.Fill(new VectorPath().Rect(px - (0.19f * ps), py - (0.15f * ps), 0.38f * ps, 0.3f * ps), Palette.GoldDark);
        c.Fill(new VectorPath().Rect(px - (0.16f * ps), py - (0.12f * ps), 0.32f * ps, 0.24f * ps), Rgba.Hex("#8a7a5a"));
        c.Fill(new VectorPath().Rect(px - (0.12f * ps), py - (0.09f * ps), 0.2f * ps, 0.2f * ps), Rgba.Hex("#4a3e2a"));
        for (var k = 0; k < 3; k++)
        {
            c.Fill(new VectorPath().Rect(px - (0.11f * ps), py - (0.06f * ps) + (k * 0.06f * ps), 0.18f * ps, 0.012f * ps), Rgba.Hex("#2a2418"));
        }

        Silhouettes.Standing(c, px + (0.1f * ps), py + (0.11f * ps), 0.18f * ps, Rgba.Hex("#2a2418"), 0.5f, true);

        var (cx, cy) = scene.Project(Calendar);
        var cs = scene.ScaleAt(Calendar);
        c.Fill(new VectorPath().Rect(cx - (0.12f * cs), cy - (0.2f * cs), 0.24f * cs, 0.4f * cs), Rgba.Hex("#e8e0cc"));
        c.Fill(new VectorPath().Rect(cx - (0.12f * cs), cy - (0.2f * cs), 0.24f * cs, 0.09f * cs), Palette.LanternRed);
        // Three strokes, a slant, a crossbar and an upright, form a figure 4 in a single fill.
        c.Fill(new VectorPath().Segment(cx - (0.03f * cs), cy - (0.04f * cs), cx - (0.05f * cs), cy + (0.06f * cs), 0.018f * cs)
            .Segment(cx - (0.05f * cs), cy + (0.06f * cs), cx + (0.04f * cs), cy + (0.06f * cs), 0.018f * cs)
            .Segment(cx + (0.02f * cs), cy - (0.04f * cs), cx + (0.02f * cs), cy + (0.13f * cs), 0.018f * cs), Rgba.Hex("#2a1a12"));
    }

    /// <summary>
    /// Turns a hit into a surface. Ids 1 to 5 are the boxes from Scene; the room falls through to
    /// the tests on the normal, which points into the room, so up means floor and down means
    /// ceiling.
    /// </summary>
    private static Surface Material(int id, Vector3 p, Vector3 n)
    {
        switch (id)
        {
            case 1:
                return new Surface(Rgba.Hex("#5a1a10"));
            case 2:
                return new Surface(Rgba.Hex("#8a1a12"), new Rgba(0.12f, 0.02f, 0.01f));
            case 3:
                return new Surface(Materials.Door((p.Z - 1.95f) / 0.7f, p.Y / 0.7f, Rgba.Hex("#4a2a18")));
            case 4:
                // Only the upward face gets the pattern and the faint reflection; edges and legs
                // stay plain.
                return new Surface(n.Y > 0.5f ? Materials.Plaster(p.X * 3, p.Z * 3, Rgba.Hex("#5a3a22"), 1) : Rgba.Hex("#2a1a10"), Mirror: n.Y > 0.5f ? 0.12f : 0);
            case 5:
                // Maps the sideboard's front, x from 0.95 to 1.8 and y from 0 to 0.9, to the range
                // 0 to 1. The numbers repeat its box.
                return new Surface(MathF.Abs(n.Z) > 0.5f ? Materials.Door((p.X - 0.95f) / 0.85f, p.Y / 0.9f, Rgba.Hex("#5a3a20")) : Rgba.Hex("#3a2414"));
        }

        if (n.Y > 0.5f)
        {
            // Red and cream tiles, worn.
            return new Surface(Materials.FloorTiles(p.X, p.Z, 0.3f, Rgba.Hex("#6a2a20"), Rgba.Hex("#8a7a60")), Mirror: 0.1f);
        }

        if (n.Y < -0.5f)
        {
            return new Surface(Materials.Plaster(p.X, p.Z, Rgba.Hex("#4a4440"), 2));
        }

        // The door is no geometry, just a rectangle coloured into the back wall. The front_door
        // hotspot repeats its limits, so change both.
        if (n.Z < -0.5f && p.X > -0.35f && p.X < 0.55f && p.Y < 2.05f)
        {
            // The front door behind its folding iron gate.
            var gate = (((p.X + 0.35f) / 0.09f % 1) + 1) % 1 < 0.18f || MathF.Abs(p.Y - 1.0f) < 0.025f || p.Y > 1.98f;
            // A bar fills the first 18% of each 0.09 step: x = -0.34 gives 0.11 and is gate, x =
            // -0.30 gives 0.56 and shows the door. Rails cross at y = 1.0 and above 1.98.
            return gate ? new Surface(Rgba.Hex("#1a1c1a")) : new Surface(Materials.Door((p.X + 0.35f) / 0.9f, p.Y / 2.05f, Rgba.Hex("#6a3a22")));
        }

        // Green gloss paint to waist height, yellowed plaster above.
        var u = MathF.Abs(n.Z) > 0.5f ? p.X : p.Z;
        // The coordinate u follows the wall, x on the end walls and z on the side walls, so the
        // pattern runs along both.
        if (p.Y < 1.0f)
        {
            return new Surface(Materials.Plaster(u * 2, p.Y * 2, Rgba.Hex("#3a5a48"), 2.6f), Mirror: 0.05f);
        }

        // Heights below 1.0 have already returned, so the dark dividing line covers 1.00 to 1.02.
        return new Surface(MathF.Abs(p.Y - 1.0f) < 0.02f ? Rgba.Hex("#1a2a20") : Materials.Plaster(u, p.Y, Rgba.Hex("#8a8064"), 2.6f));
    }
}
