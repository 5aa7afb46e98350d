/*
 * Ray-traces a small shop interior and paints its stock, fittings and one figure over the render.
 * Scene sets up camera, lights and boxes, whose ids Material reads back to choose a surface; the
 * room is id 0, and its two doors are picked out by position alone. Paint renders first, then
 * mixes calls to Goods, Door and Girl with its own drawings, and the order of drawing decides what
 * covers what. Some coordinates are repeated between Scene, Hotspots, Material and the drawing
 * methods and must be changed together.
 */
using System.Numerics;
using Lanternfall.ArtGen.Catalog;
using Lanternfall.ArtGen.Imaging;
using Lanternfall.ArtGen.Painters.Shared;

namespace Lanternfall.ArtGen.Painters.Stages;

/// <summary>
/// The all-night shop under Kam Fung Mansions at a quarter to midnight: a rain-streaked glass door with a
/// missing poster, shelves under cold tubes, the counter with its till, key hook and CCTV screen, the
/// staff door, and a small girl in a yellow raincoat waiting at the counter.
/// </summary>
public static class NightShopStage
{
    private const float HalfWidth = 1.9f;
    private const float FarZ = 4.2f;
    private const float CounterTop = 1.0f;
    private static readonly Vector3 Till = new(1.05f, CounterTop + 0.14f, 1.7f);
    private static readonly Vector3 Monitor = new(1.35f, 2.35f, 3.2f);
    private static readonly Vector3 KeyHook = new(HalfWidth, 1.55f, 2.55f);
    private static readonly Vector3 Poster = new(-HalfWidth, 1.45f, 1.55f);
    private static readonly Vector3 GirlFeet = new(0.25f, 0, 1.85f);

    public static RayScene Scene()
    {
        var scene = new RayScene
        {
            Eye = new Vector3(-0.1f, 1.55f, -1.3f),
            Focal = 720,
            HorizonY = 960,
            Ambient = new Rgba(0.08f, 0.09f, 0.1f),
            FogColor = Rgba.Hex("#06080a"),
            FogDensity = 0.04f,
            Material = Material,
        };
        scene.Room(new Vector3(-HalfWidth, 0, -2), new Vector3(HalfWidth, 2.7f, FarZ), 0);

        // The counter along the right, the till on it; two shelf units down the middle and against the back.
        scene.Box(new Vector3(0.8f, 0, 0.9f), new Vector3(HalfWidth, CounterTop, 2.9f), 1);
        // The till's box is centred on Till in x and z and rests on CounterTop, so raising the
        // counter lifts the box, its display and its hotspot together.
        scene.Box(new Vector3(0.9f, CounterTop, 1.55f), new Vector3(1.2f, CounterTop + 0.26f, 1.85f), 3);
        scene.Box(new Vector3(-1.5f, 0, 2.2f), new Vector3(-0.6f, 1.7f, 2.6f), 2);
        scene.Box(new Vector3(-1.8f, 0, 3.8f), new Vector3(0.4f, 2.0f, 4.15f), 2);
        // The z values of these two lights, 1.2 and 3.2, match the tubes that Paint draws, so a
        // light and its tube need moving together.
        scene.Lights.Add(new PointLight(new Vector3(-0.4f, 2.6f, 1.2f), new Rgba(0.8f, 0.92f, 0.95f), 2.2f, 1.8f));
        scene.Lights.Add(new PointLight(new Vector3(0.6f, 2.6f, 3.2f), new Rgba(0.7f, 0.85f, 0.9f), 1.4f, 1.6f));

        // Rain-blue street light through the glass door.
        scene.Lights.Add(new PointLight(new Vector3(-HalfWidth + 0.1f, 1.6f, 1.5f), new Rgba(0.3f, 0.45f, 0.75f), 1.0f, 1.2f, Shadows: false));
        return scene;
    }

    public static IReadOnlyList<Hotspot> Hotspots()
    {
        var scene = Scene();
        // Regions are given by two world corners. The shelf uses the front face of the near unit
        // at z 2.2, and the staff door repeats the bounds that Material tests, x 0.75 to 1.55 and
        // up to y 2.1.
        return
        [
            StageHotspots.Box(scene, "till", Till, 0.4f, 0.35f),
            StageHotspots.Box(scene, "cctv_monitor", Monitor, 0.5f, 0.4f),
            StageHotspots.Box(scene, "key_hook", KeyHook + new Vector3(0, 0, 0), 0.3f, 0.35f),
            StageHotspots.Box(scene, "missing_poster", Poster, 0.45f, 0.55f),
            StageHotspots.Region(scene, "offering_shelf", new Vector3(-1.5f, 0.2f, 2.2f), new Vector3(-0.6f, 1.7f, 2.2f)),
            StageHotspots.Region(scene, "stockroom_door", new Vector3(0.75f, 0, FarZ), new Vector3(1.55f, 2.1f, FarZ)),
            StageHotspots.Region(scene, "girl_in_yellow", GirlFeet + new Vector3(-0.2f, 0, 0), GirlFeet + new Vector3(0.2f, 1.15f, 0)),
        ];
    }

    public static void Paint(Canvas c)
    {
        var scene = Scene();
        scene.Render(c);
        Goods(c, scene);
        Door(c, scene);

        // The till: a grey block with a green display.
        var (tx, ty) = scene.Project(Till + new Vector3(0, 0.06f, -0.16f));
        var ts = scene.ScaleAt(Till);
        c.Fill(new VectorPath().Rect(tx - (0.1f * ts), ty - (0.05f * ts), 0.2f * ts, 0.06f * ts), Rgba.Hex("#0a1a0e"));
        c.Fill(new VectorPath().Rect(tx - (0.08f * ts), ty - (0.035f * ts), 0.12f * ts, 0.03f * ts), Rgba.Hex("#4dff8a").WithAlpha(0.85f));
        c.Glow(tx, ty - (0.02f * ts), 0.15f * ts, Rgba.Hex("#4dff8a"), 0.35f);

        // The CCTV screen on its bracket: the counter seen from above, and no girl at it.
        var (mx, my) = scene.Project(Monitor);
        var ms = scene.ScaleAt(Monitor);
        c.Fill(new VectorPath().Segment(mx + (0.1f * ms), my - (0.2f * ms), mx + (0.25f * ms), my - (0.32f * ms), 0.03f * ms), Rgba.Hex("#111111"));
        c.Fill(new VectorPath().RoundRect(mx - (0.22f * ms), my - (0.17f * ms), 0.44f * ms, 0.34f * ms, 4), Rgba.Hex("#1a1c1e"));
        c.Fill(new VectorPath().Rect(mx - (0.19f * ms), my - (0.14f * ms), 0.38f * ms, 0.28f * ms), Paints.Vertical(my - (0.14f * ms), my + (0.14f * ms), (0, Rgba.Hex("#5a6a66")), (1, Rgba.Hex("#2a3432"))));
        c.Fill(new VectorPath().Rect(mx - (0.02f * ms), my - (0.02f * ms), 0.18f * ms, 0.12f * ms), Rgba.Hex("#1a201e"));
        Silhouettes.Standing(c, mx - (0.1f * ms), my + (0.12f * ms), 0.22f * ms, Rgba.Hex("#0c1010"), 0.5f, true);
        for (var i = 0; i < 10; i++)
        {
            var y = my - (0.14f * ms) + (i * 0.028f * ms);
            c.Fill(new VectorPath().Rect(mx - (0.19f * ms), y, 0.38f * ms, 0.004f * ms), Rgba.White.WithAlpha(0.08f));
        }

        c.Glow(mx, my, 0.4f * ms, Rgba.Hex("#a8d8d0"), 0.25f);
        c.Fill(new VectorPath().Circle(mx + (0.16f * ms), my - (0.12f * ms), 0.012f * ms), Rgba.Hex("#ff3020"));

        // The key hook on the wall behind the counter: a brass key on a red fob.
        var (kx, ky) = scene.Project(KeyHook);
        var ks = scene.ScaleAt(KeyHook);
        c.Fill(new VectorPath().Segment(kx, ky - (0.08f * ks), kx, ky - (0.02f * ks), 0.012f * ks), Rgba.Hex("#2a2a2a"));
        c.Fill(new VectorPath().Circle(kx, ky, 0.03f * ks), Palette.Gold);
        c.Fill(new VectorPath().Segment(kx, ky, kx - (0.01f * ks), ky + (0.1f * ks), 0.018f * ks), Palette.Gold);
        c.Fill(new VectorPath().RoundRect(kx + (0.02f * ks), ky - (0.01f * ks), 0.05f * ks, 0.09f * ks, 3), Palette.LanternRed);

        Girl(c, scene);

        // Cold tubes on the ceiling, their light pooling on the lino.
        foreach (var z in new[] { 1.2f, 3.2f })
        {
            var (lx0, ly0) = scene.Project(new Vector3(-0.9f, 2.68f, z));
            var (lx1, _) = scene.Project(new Vector3(0.3f, 2.68f, z));
            c.Fill(new VectorPath().RoundRect(lx0, ly0 - 5, lx1 - lx0, 10, 5), Rgba.Hex("#eaf6ff"));
            c.Glow((lx0 + lx1) / 2, ly0, lx1 - lx0, Rgba.Hex("#d8ecff"), 0.25f);
        }

        // The mask keeps the fog off the upper picture: it is 0 down to y 1300, 0.25 at 1600 and
        // 0.5 from 1900 on, so the haze gathers low. Vignette and blur follow, so that they treat
        // the render and the drawings alike.
        c.Fog(111, Rgba.Hex("#1a2228"), 0.3f, 280, y => Math.Clamp((y - 1300) / 600f, 0, 1) * 0.5f);
        c.Vignette(0.8f, 0.32f);
        c.Blur(0.8f);
    }

    // Packets on the shelves: rows of small coloured boxes, and on the middle unit the paper offerings.
    private static void Goods(Canvas c, RayScene scene)
    {
        // One seeded generator serves both loops, giving a height and then a colour for each
        // packet, and after those a coin toss for each paper. Adding or removing a draw therefore
        // changes what is chosen after it.
        var rng = new Rng(113);
        Rgba[] packets = [Rgba.Hex("#a83a2a"), Rgba.Hex("#d8b040"), Rgba.Hex("#3a6aa0"), Rgba.Hex("#4a8a4a"), Rgba.Hex("#c8c0b0")];
        foreach (var y in new[] { 0.45f, 0.95f, 1.45f })
        {
            // The row stays within the back unit, x -1.8 to 0.4, and lies 0.01 in front of its
            // face at z 3.8. Packets 0.11 wide every 0.14 leave gaps of 0.03.
            for (var x = -1.75f; x < 0.35f; x += 0.14f)
            {
                var p = new Vector3(x, y, 3.79f);
                var (px, py) = scene.Project(p);
                var s = scene.ScaleAt(p);
                var h = rng.Range(0.18f, 0.32f);
                c.Fill(new VectorPath().Rect(px, py - (h * s), 0.11f * s, h * s), packets[rng.Int(0, packets.Length)].Scale(0.55f));
            }
        }

        // Joss paper and gold paper money on the near unit's face (x = -0.6 faces the aisle).
        foreach (var y in new[] { 0.3f, 0.8f, 1.3f })
        {
            for (var z = 2.24f; z < 2.58f; z += 0.09f)
            {
                var p = new Vector3(-0.6f, y, z);
                var (px, py) = scene.Project(p);
                var s = scene.ScaleAt(p);
                var gold = rng.Chance(0.5f);
                c.Fill(new VectorPath().Rect(px - (0.03f * s), py - (0.3f * s), 0.05f * s, 0.3f * s), gold ? Palette.Gold.Scale(0.7f) : Rgba.Hex("#b8a070").Scale(0.7f));
            }
        }

        var (ox, oy) = scene.Project(new Vector3(-0.6f, 1.72f, 2.4f));
        var os = scene.ScaleAt(new Vector3(-0.6f, 1.72f, 2.4f));
        c.Fill(new VectorPath().RoundRect(ox - (0.15f * os), oy - (0.08f * os), 0.3f * os, 0.08f * os, 3), Palette.LanternRed.Scale(0.8f));
    }

    // The glass door on the left wall: rain on it, the street beyond, the missing poster taped inside.
    private static void Door(Canvas c, RayScene scene)
    {
        var rain = new Rng(114);
        // Opposite corners of the glass door as Material bounds it, y 0.1 to 2.2 and z 0.6 to 2.4.
        // The near top corner projects further left and higher, so the two Range calls for a
        // streak's start get their smaller bound first.
        var (x0, y0) = scene.Project(new Vector3(-HalfWidth, 2.2f, 0.6f));
        var (x1, y1) = scene.Project(new Vector3(-HalfWidth, 0.1f, 2.4f));
        for (var i = 0; i < 90; i++)
        {
            var x = rain.Range(x0, x1);
            var y = rain.Range(y0, y1);
            c.Fill(new VectorPath().Segment(x, y, x + rain.Range(-1, 1), y + rain.Range(12, 46), 1.6f), Rgba.Hex("#9ab4d8").WithAlpha(0.35f));
        }

        // Drawing the sheet after the rain hides the streaks behind it, which is what puts it on
        // the inside of the glass.
        var (px, py) = scene.Project(Poster);
        var s = scene.ScaleAt(Poster);
        var sheet = new VectorPath().Poly(px - (0.12f * s), py - (0.3f * s), px + (0.16f * s), py - (0.24f * s), px + (0.15f * s), py + (0.28f * s), px - (0.13f * s), py + (0.22f * s));
        c.Fill(sheet, Rgba.Hex("#d8d0b8").Scale(0.8f));
        c.Fill(new VectorPath().Rect(px - (0.08f * s), py - (0.24f * s), 0.2f * s, 0.05f * s), Palette.Blood);
        c.Fill(new VectorPath().Rect(px - (0.05f * s), py - (0.14f * s), 0.14f * s, 0.16f * s), Rgba.Hex("#5a5448"));
        c.Fill(new VectorPath().Ellipse(px + (0.02f * s), py - (0.08f * s), 0.035f * s, 0.045f * s), Rgba.Hex("#c8b078"));
        for (var k = 0; k < 4; k++)
        {
            c.Fill(new VectorPath().Rect(px - (0.09f * s), py + (0.06f * s) + (k * 0.04f * s), 0.2f * s, 0.012f * s), Rgba.Hex("#3a3428"));
        }
    }

    // The girl at the counter: small, back half turned, in a yellow raincoat dripping on the floor.
    private static void Girl(Canvas c, RayScene scene)
    {
        var (x, y) = scene.Project(GirlFeet);
        // The girl's height in pixels, 1.15 units at her depth. Her parts are fractions of it,
        // measured up from the feet at y, so she resizes as a whole: the top of the hood is at
        // 0.84 + 0.13 = 0.97. Hotspots repeats the 1.15.
        var h = 1.15f * scene.ScaleAt(GirlFeet);
        c.FillSoft(new VectorPath().Ellipse(x, y, h * 0.22f, h * 0.04f), h * 0.02f, Paints.Solid(Rgba.Black.WithAlpha(0.6f)));
        c.Fill(new VectorPath().Ellipse(x + (h * 0.05f), y + (h * 0.01f), h * 0.3f, h * 0.03f), Rgba.Hex("#6a8ab0").WithAlpha(0.35f));
        c.Fill(new VectorPath().Rect(x - (h * 0.07f), y - (h * 0.2f), h * 0.05f, h * 0.2f), Rgba.Hex("#1a1410"));
        c.Fill(new VectorPath().Rect(x + (h * 0.03f), y - (h * 0.2f), h * 0.05f, h * 0.2f), Rgba.Hex("#1a1410"));
        var coat = new VectorPath().MoveTo(x - (h * 0.2f), y - (h * 0.18f)).LineTo(x - (h * 0.13f), y - (h * 0.72f)).QuadTo(x, y - (h * 0.8f), x + (h * 0.13f), y - (h * 0.72f)).LineTo(x + (h * 0.21f), y - (h * 0.18f));
        c.Fill(coat, Paints.Linear(x - (h * 0.2f), 0, x + (h * 0.2f), 0, (0, Rgba.Hex("#7a6010")), (0.6f, Rgba.Hex("#d8b020")), (1, Rgba.Hex("#f0d860"))));
        c.Fill(new VectorPath().Ellipse(x, y - (h * 0.84f), h * 0.12f, h * 0.13f), Paints.Linear(x - (h * 0.12f), 0, x + (h * 0.12f), 0, (0, Rgba.Hex("#8a6a10")), (1, Rgba.Hex("#e8c840"))));
        c.Fill(new VectorPath().Ellipse(x + (h * 0.03f), y - (h * 0.82f), h * 0.075f, h * 0.085f), Rgba.Hex("#0a0808"));
        c.Fill(new VectorPath().Segment(x - (h * 0.03f), y - (h * 0.3f), x + (h * 0.2f), y - (h * 0.05f), h * 0.005f), Rgba.Hex("#5a4008"));
        c.Glow(x, y - (h * 0.5f), h * 0.45f, Rgba.Hex("#f0d060"), 0.12f);
    }

    /// <summary>
    /// The normal n points into the room: up on the floor, down on the ceiling. Ids 1 to 3 return
    /// from the switch, and the room's id 0 goes on to the tests on n and p. There the two doors
    /// must come before the plain wall, which would otherwise take their points.
    /// </summary>
    private static Surface Material(int id, Vector3 p, Vector3 n)
    {
        switch (id)
        {
            case 1:
                if (n.Y > 0.5f)
                {
                    return new Surface(Rgba.Hex("#9a9a94"), Mirror: 0.1f);
                }

                return new Surface(Materials.Plaster(p.Z * 3, p.Y * 3, Rgba.Hex("#b83a30"), 1), Mirror: 0.05f);
            case 2:
                {
                    // Shelf boards are 0.04 thick and 0.5 apart: y 1.02 leaves 0.02 and is a
                    // board, y 0.95 leaves 0.45 and is the dark gap. Adding 0.5 before the second
                    // remainder keeps the result from going negative.
                    var shelf = ((p.Y % 0.5f) + 0.5f) % 0.5f < 0.04f;
                    return new Surface(shelf ? Rgba.Hex("#c8ccd0") : Rgba.Hex("#3a3e44"));
                }

            case 3:
                return new Surface(Rgba.Hex("#4a4c50"), Mirror: 0.1f);
        }

        if (n.Y > 0.5f)
        {
            return new Surface(Materials.FloorTiles(p.X, p.Z, 0.4f, Rgba.Hex("#b8b4a8"), Rgba.Hex("#8a8880")), Mirror: 0.3f);
        }

        if (n.Y < -0.5f)
        {
            return new Surface(Materials.Plaster(p.X, p.Z, Rgba.Hex("#c8ccc8"), 2));
        }

        // An n.X above 0.5 picks the left wall, whose normal points right. Door uses the same
        // bounds to place the rain.
        if (n.X > 0.5f && p.Z > 0.6f && p.Z < 2.4f && p.Y > 0.1f && p.Y < 2.2f)
        {
            // The glass door: the wet street at night beyond it.
            var frame = p.Z < 0.66f || p.Z > 2.34f || p.Y < 0.16f || p.Y > 2.14f || MathF.Abs(p.Z - 1.5f) < 0.03f;
            return frame ? new Surface(Rgba.Hex("#2a2c30")) : new Surface(Rgba.Hex("#0a1220"), new Rgba(0.05f, 0.09f, 0.16f), Mirror: 0.2f);
        }

        if (n.Z < -0.5f && p.X > 0.75f && p.X < 1.55f && p.Y < 2.1f)
        {
            // The staff door: grey steel with a sign.
            var sign = p.Y > 1.5f && p.Y < 1.7f && p.X > 0.95f && p.X < 1.35f;
            var frame = p.X < 0.8f || p.X > 1.5f || p.Y > 2.05f;
            return new Surface(sign ? Rgba.Hex("#c8b040") : frame ? Rgba.Hex("#2a2c2e") : Materials.Plaster(p.X * 8, p.Y, Rgba.Hex("#6a7070"), 1));
        }

        // Walls that face along z are patterned by x and the side walls by z, so the pattern runs
        // along each wall and does not smear. Tiles give way to plaster at y 0.9.
        var u = MathF.Abs(n.Z) > 0.5f ? p.X : p.Z;
        return new Surface(p.Y < 0.9f ? Materials.WallTiles(u, p.Y, 0.2f, Rgba.Hex("#a8b0a8")) : Materials.Plaster(u, p.Y, Rgba.Hex("#d0d4cc"), 2.7f));
    }
}
