/*
 * Builds and paints an open-air shrine with an altar in front of it. Scene holds two solid boxes,
 * a floor and the lamps; SkyColor supplies the background and Material the surfaces. Paint renders
 * this and then lays flat shapes over it, so later drawing covers earlier drawing: lantern strings
 * and roof, the doorway figure, the things on the altar, the last lantern, then fog, vignette and
 * grain. The static positions are shared by Scene, Hotspots and the painting code, which keeps
 * lamps, areas and pictures together.
 */
using System.Numerics;
using Lanternfall.ArtGen.Catalog;
using Lanternfall.ArtGen.Imaging;
using Lanternfall.ArtGen.Painters.Shared;

namespace Lanternfall.ArtGen.Painters.Stages;

/// <summary>
/// Chapter 8: the roof shrine thrown open. On the altar lies the lease ledger beside an ink stone and the
/// incense; above it hangs the last lantern, Wei's, brighter than the rest; something tall waits in the doorway.
/// </summary>
public static class LedgerAltarStage
{
    /// <summary>
    /// Lies 0.02 above the altar top, as do the ink stone and the burner. Their heights are plain
    /// numbers, so a change to AltarMax.Y has to be repeated in all three.
    /// </summary>
    public static readonly Vector3 Ledger = new(-0.1f, 0.8f, 1.75f);
    private static readonly Vector3 ShrineMin = new(-1.0f, 0, 3.3f);
    private static readonly Vector3 ShrineMax = new(1.0f, 2.0f, 4.4f);
    private static readonly Vector3 AltarMin = new(-0.85f, 0, 1.5f);
    private static readonly Vector3 AltarMax = new(0.85f, 0.78f, 2.1f);
    private static readonly Vector3 InkStone = new(0.55f, 0.8f, 1.7f);
    private static readonly Vector3 Burner = new(-0.62f, 0.8f, 1.85f);
    private static readonly Vector3 LastLantern = new(0.3f, 1.85f, 2.2f);

    public static RayScene Scene()
    {
        var scene = new RayScene
        {
            Eye = new Vector3(0, 1.5f, -0.3f),
            Focal = 760,
            HorizonY = 900,
            Pitch = -0.12f,
            Ambient = new Rgba(0.06f, 0.05f, 0.07f),
            FogColor = Rgba.Hex("#120a0c"),
            FogDensity = 0.05f,
            FloorY = 0,
            Material = Material,
            Background = SkyColor,
        };
        scene.Box(ShrineMin, ShrineMax, 1);
        scene.Box(AltarMin, AltarMax, 2);
        scene.Lights.Add(new PointLight(LastLantern, new Rgba(1f, 0.62f, 0.3f), 2.6f, 1.3f));
        // The shrine is a solid box, so the red lamp stands 0.1 in front of its face at Z = 3.3,
        // where it can light that wall and the floor.
        scene.Lights.Add(new PointLight(new Vector3(0, 1.0f, 3.2f), new Rgba(0.9f, 0.2f, 0.12f), 1.4f, 0.9f));
        scene.Lights.Add(new PointLight(Burner + new Vector3(0, 0.3f, -0.2f), new Rgba(1f, 0.5f, 0.2f), 1.0f, 0.6f));
        return scene;
    }

    public static IReadOnlyList<Hotspot> Hotspots()
    {
        var scene = Scene();
        // The doorway region repeats the limits Material uses for the opening, X within 0.6 and Y
        // from 0.1 to 1.7, so the two have to change together.
        return
        [
            StageHotspots.Box(scene, "ledger", Ledger, 0.8f, 0.3f),
            StageHotspots.Box(scene, "ink_stone", InkStone + new Vector3(0, 0.03f, 0), 0.28f, 0.18f),
            StageHotspots.Box(scene, "incense_burner", Burner + new Vector3(0, 0.18f, 0), 0.3f, 0.45f),
            StageHotspots.Box(scene, "last_lantern", LastLantern, 0.42f, 0.5f),
            StageHotspots.Region(scene, "shrine_doorway", new Vector3(-0.6f, 0.1f, ShrineMin.Z), new Vector3(0.6f, 1.7f, ShrineMin.Z)),
        ];
    }

    public static void Paint(Canvas c)
    {
        var scene = Scene();
        scene.Render(c);
        Building.LanternString(c, -40, 1120, 170, 110, 60, 110, 0.75f);
        Building.LanternString(c, -40, 1120, 330, 70, 40, 80, 0.6f);
        ShrineStage.Roof(c, scene, ShrineMin, ShrineMax);

        // In the open doorway: a tall shape in white, hair down over where a face should be.
        var (gx, gy) = scene.Project(new Vector3(-0.05f, 0.1f, ShrineMin.Z + 0.4f));
        var gs = scene.ScaleAt(new Vector3(0, 0, ShrineMin.Z + 0.4f));
        c.Glow(gx, gy - (1.0f * gs), 0.9f * gs, Rgba.Hex("#c8e8e0"), 0.18f);
        Silhouettes.Standing(c, gx, gy, 1.75f * gs, Rgba.Hex("#cfd8d4").WithAlpha(0.26f), 0.45f, longHair: true);
        c.Fill(new VectorPath().Ellipse(gx, gy - (1.58f * gs), 0.1f * gs, 0.14f * gs), Rgba.Hex("#080606").WithAlpha(0.85f));

        Ledgerbook(c, scene);

        // The ink stone, wet and black, with a drop of red at its well.
        var (ix, iy) = scene.Project(InkStone);
        var isc = scene.ScaleAt(InkStone);
        var stone = new VectorPath().RoundRect(ix - (0.12f * isc), iy - (0.05f * isc), 0.24f * isc, 0.09f * isc, 0.03f * isc);
        c.Shadow(stone, 3, 5, 5, Rgba.Black.WithAlpha(0.6f));
        c.Fill(stone, Paints.Vertical(iy - (0.05f * isc), iy + (0.04f * isc), (0, Rgba.Hex("#3a3a40")), (1, Rgba.Hex("#121216"))));
        c.Fill(new VectorPath().Ellipse(ix + (0.04f * isc), iy - (0.01f * isc), 0.05f * isc, 0.018f * isc), Rgba.Hex("#05050a"));
        c.Glow(ix + (0.04f * isc), iy - (0.012f * isc), 0.03f * isc, Palette.Blood, 0.6f);

        // The incense burner, three sticks and their smoke.
        var (bx, by) = scene.Project(Burner);
        var bs = scene.ScaleAt(Burner);
        c.Fill(new VectorPath().Ellipse(bx, by, 0.13f * bs, 0.07f * bs), Paints.Linear(bx - (0.13f * bs), 0, bx + (0.13f * bs), 0, (0, Rgba.Hex("#3a2a10")), (0.4f, Rgba.Hex("#a07a30")), (1, Rgba.Hex("#2a1a08"))));
        // k spaces the sticks by 0.04, leans the outer tips outwards by 0.02 and shifts the phase
        // of each smoke trail, so that the three do not waver in step.
        for (var k = -1; k <= 1; k++)
        {
            var sx = bx + (k * 0.04f * bs);
            var top = by - (0.3f * bs);
            c.Fill(new VectorPath().Segment(sx, by - (0.03f * bs), sx + (k * 0.02f * bs), top, 2.5f), Rgba.Hex("#8a2a1a"));
            c.Glow(sx + (k * 0.02f * bs), top, 8, Rgba.Hex("#ff6a20"), 1);
            var smoke = new VectorPath();
            var px = sx + (k * 0.02f * bs);
            var py = top;
            for (var i = 0; i < 26; i++)
            {
                // Each step starts from the last point, so the trail is one joined line. 26 steps
                // of 13 pixels lift it 338 pixels while its width grows from 3 to 10.5.
                var nx = px + (MathF.Sin((i * 0.45f) + k) * 5);
                smoke.Segment(px, py, nx, py - 13, 3 + (i * 0.3f));
                px = nx;
                py -= 13;
            }

            c.FillSoft(smoke, 6, Paints.Solid(Rgba.Hex("#b0a8a0")), 0.2f);
        }

        // The last lantern: Wei's, hung alone over the altar, his name brushed on it.
        var (lx, ly) = scene.Project(LastLantern);
        // The lantern, its brushed strokes and the inner shadow are all sized as shares of lr, so
        // they grow together.
        var lr = 0.2f * scene.ScaleAt(LastLantern);
        Props.Lantern(c, lx, ly, lr, 1, 0, 1.4f);
        c.Fill(new VectorPath().Segment(lx, ly - (lr * 0.45f), lx, ly + (lr * 0.45f), lr * 0.06f).Segment(lx - (lr * 0.25f), ly - (lr * 0.2f), lx + (lr * 0.25f), ly - (lr * 0.2f), lr * 0.05f)
            .Segment(lx - (lr * 0.22f), ly + (lr * 0.1f), lx + (lr * 0.22f), ly + (lr * 0.3f), lr * 0.05f), Rgba.Hex("#2a0806").WithAlpha(0.85f));

        // A small shadow pressed against the paper from inside, hands up.
        Silhouettes.Standing(c, lx + (lr * 0.05f), ly + (lr * 0.62f), lr * 1.1f, Rgba.Hex("#3a0e08").WithAlpha(0.55f), 0.7f);

        // A band of fog centred on row 1200: full strength there, half at 1040 and 1360, none
        // above 880 or below 1520.
        c.Fog(811, Rgba.Hex("#2a1216"), 0.35f, 280, y => Math.Clamp(1 - (MathF.Abs(y - 1200) / 320), 0, 1));
        c.Vignette(0.85f, 0.3f);
        c.Grain(812, 0.025f);
    }

    // The great ledger lying open: two yellowed pages ruled in red, columns of names, every one struck through.
    private static void Ledgerbook(Canvas c, RayScene scene)
    {
        var (x, y) = scene.Project(Ledger);
        var s = scene.ScaleAt(Ledger);
        var w = 0.4f * s;
        var h = 0.14f * s;
        // Six corners, clockwise from the far left. The near edge is 1.04 times as wide as the far
        // one, and both spine points are shifted up, by 0.15h and 0.1h, so the pages seem to slope
        // away from the fold.
        var book = new VectorPath().Poly(x - w, y - h, x, y - (h * 1.15f), x + w, y - h, x + (w * 1.04f), y + h, x, y + (h * 0.9f), x - (w * 1.04f), y + h);
        c.Shadow(book, 6, 10, 10, Rgba.Black.WithAlpha(0.7f));
        // The cover goes under the pages and reaches past them at the sides and the near edge,
        // leaving a dark red rim.
        c.Fill(new VectorPath().Poly(x - (w * 1.06f), y - (h * 0.9f), x + (w * 1.06f), y - (h * 0.9f), x + (w * 1.1f), y + (h * 1.12f), x - (w * 1.1f), y + (h * 1.12f)), Rgba.Hex("#3a0e0a"));
        c.Fill(book, Paints.Vertical(y - h, y + h, (0, Rgba.Hex("#e4d6b0")), (1, Rgba.Hex("#b8a67a"))));
        c.Fill(new VectorPath().Segment(x, y - (h * 1.15f), x, y + (h * 0.9f), 2), Rgba.Hex("#6a5a3a"));
        // One generator serves both pages, with 60 draws taken in loop order. Adding a column or a
        // stroke therefore changes the lengths drawn after it.
        var rng = new Rng(813);
        foreach (var side in new[] { -1f, 1f })
        {
            for (var col = 0; col < 6; col++)
            {
                // side mirrors the layout about the spine. Columns run from 0.14w to 0.84w, inside
                // the page edge at w, and each red rule lies 0.07w closer to the spine than its
                // column.
                var cx = x + (side * w * (0.14f + (col * 0.14f)));
                c.Fill(new VectorPath().Segment(cx - (side * w * 0.07f), y - (h * 0.95f), cx - (side * w * 0.07f), y + (h * 0.95f), 1), Palette.Blood.WithAlpha(0.5f));
                for (var k = 0; k < 5; k++)
                {
                    // Strokes start every 0.32h, from -0.8h to 0.48h, and are at most 0.24h long,
                    // so a gap of at least 0.08h stays between them.
                    var top = y - (h * 0.8f) + (k * h * 0.32f);
                    var len = h * rng.Range(0.12f, 0.24f);
                    c.Fill(new VectorPath().Segment(cx, top, cx, top + len, 2.2f), Rgba.Hex("#1a1410").WithAlpha(0.8f));
                }

                c.Fill(new VectorPath().Segment(cx - 5, y - (h * 0.85f), cx + 5, y + (h * 0.7f), 1.6f), Palette.LanternRed.WithAlpha(0.75f));
            }
        }
    }

    /// <summary>
    /// dir.Y picks the place in the gradient: 0 is a level view, where the sky is reddest, and 1 is
    /// straight up.
    /// </summary>
    private static Rgba SkyColor(Vector3 dir) =>
        Paints.Stops([(0, Rgba.Hex("#2a1216")), (0.2f, Rgba.Hex("#120a10")), (1, Rgba.Hex("#030206"))], dir.Y);

    private static Surface Material(int id, Vector3 p, Vector3 n)
    {
        switch (id)
        {
            case RayScene.FloorId:
                return new Surface(Materials.FloorTiles(p.X, p.Z, 0.55f, Rgba.Hex("#463c38"), Rgba.Hex("#3a322e")), Mirror: 0.2f);
            case 1:
                // The normal test keeps the opening on the face towards the viewer; points on the
                // back wall can have the same X and Y.
                if (n.Z < -0.5f && MathF.Abs(p.X) < 0.6f && p.Y > 0.1f && p.Y < 1.7f)
                {
                    // The doors stand open on a dark room lit red from within.
                    return new Surface(Rgba.Black, new Rgba(0.16f, 0.03f, 0.03f));
                }

                return new Surface(Materials.Plaster(p.X * 2, p.Y * 2, Rgba.Hex("#8a2016"), 1.5f));
            case 2:
                return new Surface(n.Y > 0.5f ? Rgba.Hex("#4a160e") : Materials.Door(p.X, p.Y, Rgba.Hex("#3a100a")));
            default:
                return new Surface(Rgba.Hex("#302a28"));
        }
    }
}
