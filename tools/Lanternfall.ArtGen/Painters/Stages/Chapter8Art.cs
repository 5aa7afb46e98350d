/*
 * Lists the chapter's pictures and paints the smaller ones, while the two roof stages bring their
 * own painters and hotspots. Entries pairs a path and two sizes with a painter delegate, so
 * listing the entries draws nothing; pixels appear when a delegate is called with a Canvas.
 * Painters work in the coordinates of the second size pair, which lets one painter serve several
 * output sizes. The ledger picture repaints LedgerAltarStage enlarged, so a change to that stage
 * shows up here too. Random marks come from fixed seeds and therefore depend on the order of the
 * draws.
 */
using Lanternfall.ArtGen.Catalog;
using Lanternfall.ArtGen.Imaging;
using Lanternfall.ArtGen.Painters.Backgrounds;
using Lanternfall.ArtGen.Painters.Collections;
using Lanternfall.ArtGen.Painters.Portraits;
using Lanternfall.ArtGen.Painters.Shared;

namespace Lanternfall.ArtGen.Painters.Stages;

/// <summary>
/// Chapter 8's pictures: its two roof stages, the true names the ghost sight shows on the ledger, the
/// brush, ink and inked brush, its gallery pictures and the Lantern Keeper's last look.
/// </summary>
public static class Chapter8Art
{
    /// <summary>
    /// Serves as both output size and drawing space for the true names layer, so one painter unit
    /// is one pixel there. The column and row steps in TrueNames are literals fitted to 360 by 160
    /// and do not follow a change here.
    /// </summary>
    public const int TrueNamesWidth = 360;
    public const int TrueNamesHeight = 160;

    /// <summary>
    /// Runs lazily: the stage hotspots are worked out, scene and all, as the caller reaches those
    /// entries, and again on a second enumeration.
    /// </summary>
    public static IEnumerable<ArtEntry> Entries()
    {
        yield return Screen("stages/stage_r1cp08_lantern_roof.png", "R1_CP08: the roof of Lantern Court under rows and rows of lit lanterns strung across the washing lines; the stair hut with its door shut, the water tank, the landlady's folding stool with an abacus and glasses, a rusted tin on the parapet, the red shrine glowing at the far end.", LanternRoofStage.Paint) with { Hotspots = LanternRoofStage.Hotspots() };
        yield return Screen("stages/stage_r1cp08_ledger_altar.png", "R1_CP08: the roof shrine thrown open: an altar with the great lease ledger lying open, an ink stone and smoking incense; the last lantern, Wei's, hanging bright above it with a small shadow inside; a tall white shape in the doorway.", LedgerAltarStage.Paint) with { Hotspots = LedgerAltarStage.Hotspots() };
        yield return new ArtEntry("stages/fx_r1cp08_true_names.png", TrueNamesWidth, TrueNamesHeight, TrueNamesWidth, TrueNamesHeight, "R1_CP08: the true names glowing cold over the ledger's pages, seen only with the ghost sight (transparent).", TrueNames);
        // One painter gives two files per item, 128 and 480 pixels wide, both drawn in a 160 by
        // 160 space, so icon and close-up cannot drift apart.
        foreach (var (name, what, painter) in Items())
        {
            yield return new ArtEntry($"item/128px/{name}.png", 128, 128, 160, 160, what + " (inventory icon)", painter);
            yield return new ArtEntry($"item/{name}.png", 480, 480, 160, 160, what + " (close-up)", painter);
        }

        yield return Picture("gallery/cg_r1cp08_01.png", "Gallery, chapter 8: the lease ledger open on the altar, its struck-out names glowing cold where the true ones show through.", LedgerPicture);
        yield return Picture("gallery/cg_r1cp08_02.png", "Gallery, chapter 8: dawn over Lantern Court, every lantern rising off the roof, Lin holding Wei at the parapet.", DawnPicture);
        yield return new ArtEntry("profiles/lady_mother.png", 512, 768, 512, 768, "Character look: the Lantern Keeper at dawn, a mother again, warm light on her.", Mother);
        yield return new ArtEntry("profiles/lady_mother_icon.png", 160, 160, 160, 160, "Round icon of the look: the Lantern Keeper at dawn.", c => CollectionArt.Icon(c, Mother, Palette.Gold));
    }

    /// <summary>
    /// The dry and the inked brush share one painter and differ in tip colour and the wet flag, so
    /// their outlines match when one replaces the other.
    /// </summary>
    private static IEnumerable<(string Name, string What, Action<Canvas> Painter)> Items()
    {
        yield return ("qiao_brush", "Item: an old writing brush, its hairs stiff with dried red ink.", c => Brush(c, Rgba.Hex("#7a1a12"), wet: false));
        yield return ("ink_stone", "Item: a small black ink stone, freshly ground and wet.", InkStoneIcon);
        yield return ("qiao_brush_inked", "Item: the writing brush loaded with wet black ink.", c => Brush(c, Rgba.Hex("#0a0a10"), wet: true));
    }

    /// <summary>
    /// Output is half the 1080 by 1920 drawing space. Stage hotspots and painters both use the
    /// larger coordinates.
    /// </summary>
    private static ArtEntry Screen(string path, string what, Action<Canvas> painter) =>
        new(path, 540, 960, 1080, 1920, what, painter) { Dither = 1.2f };

    private static ArtEntry Picture(string path, string what, Action<Canvas> painter) =>
        new(path, 540, 960, 1080, 1920, what, painter) { Dither = 1.2f };

    // Pale brush strokes in columns, as names would be written, and one warm name at the head of the first page.
    private static void TrueNames(Canvas c)
    {
        // A fixed seed repeats the same strokes on every run. Each name takes two draws, first its
        // height and then its lean, so adding or reordering a draw reshapes the names after it.
        var rng = new Rng(821);
        var ink = Rgba.Hex("#c8fff0");
        for (var col = 0; col < 12; col++)
        {
            // Six columns stand on each page, 28 apart, and the extra 18 leaves room for the fold:
            // column 5 is at 164 and column 6 at 210, a step of 46.
            var x = 24 + (col * 28) + (col >= 6 ? 18 : 0);
            for (var k = 0; k < 4; k++)
            {
                var top = 26 + (k * 30) + rng.Range(-3, 3);
                var strokes = new VectorPath()
                    .Segment(x - 6, top, x + 6, top + 2, 2.4f)
                    .Segment(x, top - 2, x + rng.Range(-2, 2), top + 18, 2.4f)
                    .Segment(x - 5, top + 10, x + 5, top + 16, 2f);
                // The blurred copy goes down first as a halo, and the crisp strokes then sit on
                // top of it.
                c.FillSoft(strokes, 3, Paints.Solid(ink), 0.5f);
                c.Fill(strokes, ink.WithAlpha(0.85f));
            }
        }

        // x 52 is the second column (24 + 28), so the amber name is written over the pale one
        // already there.
        c.Glow(52, 40, 40, Palette.Amber, 0.6f);
        c.Fill(new VectorPath().Segment(40, 28, 64, 30, 3).Segment(52, 24, 52, 70, 3).Segment(44, 50, 60, 56, 3), Rgba.Hex("#ffe0a0"));
        c.Glow(TrueNamesWidth / 2f, TrueNamesHeight / 2f, 170, Rgba.Hex("#7dffd8"), 0.25f);
    }

    private static void Brush(Canvas c, Rgba tip, bool wet)
    {
        var shaft = new VectorPath().Segment(36, 124, 112, 30, 10);
        c.Shadow(shaft, 3, 5, 4, Rgba.Black.WithAlpha(0.5f));
        c.Fill(shaft, Paints.Linear(36, 124, 112, 30, (0, Rgba.Hex("#c09a5a")), (0.5f, Rgba.Hex("#e0c080")), (1, Rgba.Hex("#8a6a3a"))));
        c.Fill(new VectorPath().Segment(104, 40, 116, 26, 12), Rgba.Hex("#3a1e10"));
        var hairs = new VectorPath().MoveTo(30, 118).QuadTo(14, 134, 16, 150).QuadTo(32, 146, 44, 128).LineTo(30, 118);
        // The hairs stay pale at the ferrule and reach the full tip colour 45% of the way down,
        // then hold it to the point.
        c.Fill(hairs, Paints.Linear(44, 124, 16, 150, (0, Rgba.Hex("#d8c8a8")), (0.45f, tip), (1, tip)));
        if (wet)
        {
            c.Fill(new VectorPath().Ellipse(22, 152, 4, 5), tip);
            c.Glow(24, 140, 12, Rgba.Hex("#8aa0c0"), 0.3f);
        }
    }

    private static void InkStoneIcon(Canvas c)
    {
        var stone = new VectorPath().RoundRect(28, 54, 104, 70, 16);
        c.Shadow(stone, 3, 6, 5, Rgba.Black.WithAlpha(0.55f));
        c.Fill(stone, Paints.Vertical(54, 124, (0, Rgba.Hex("#4a4a52")), (1, Rgba.Hex("#18181e"))));
        c.Fill(new VectorPath().Ellipse(96, 84, 24, 18), Rgba.Hex("#050508"));
        c.Glow(90, 78, 10, Rgba.Hex("#a0b0d0"), 0.4f);
        c.Fill(new VectorPath().RoundRect(40, 70, 34, 40, 8), Rgba.Hex("#2a2a30"));
    }

    private static void LedgerPicture(Canvas c)
    {
        // The zoom centre is looked up by hotspot id, so "ledger" has to stay in
        // LedgerAltarStage's list, and moving that hotspot reframes this picture.
        var centre = CollectionArt.CentreOf(LedgerAltarStage.Hotspots(), "ledger");
        CollectionArt.ZoomInto(c, LedgerAltarStage.Paint, centre, 2.4f);
        // Cooling happens before the names are drawn: red is cut to 70% and blue to 85%, while the
        // strokes added later keep their full brightness.
        c.Shade((_, _, p) => new Rgba(p.R * 0.7f, p.G * 0.8f, p.B * 0.85f, p.A));
        var rng = new Rng(822);
        for (var i = 0; i < 140; i++)
        {
            // These bounds are canvas positions for the pages at the present 2.4 zoom. They do not
            // follow the hotspot, so check them after changing the framing.
            var x = rng.Range(140, 940);
            var y = rng.Range(780, 1160);
            c.Fill(new VectorPath().Segment(x, y, x + rng.Range(-4, 4), y + rng.Range(14, 34), 3.2f), Rgba.Hex("#c8fff0").WithAlpha(0.75f));
        }

        c.Glow(540, 960, 520, Rgba.Hex("#7dffd8"), 0.22f);
        c.Glow(300, 800, 120, Palette.Amber, 0.5f);
        CollectionArt.Finish(c, 0.85f, 823);
    }

    private static void DawnPicture(Canvas c)
    {
        ResultBackgrounds.FinalEnding(c);

        // Lin with Wei in her arms at the parapet, dark against the dawn.
        c.Fill(new VectorPath().Rect(0, 1560, 1080, 360), Rgba.Hex("#120c10"));
        // Both figures are placed at y 1565, five units below the top of the dark band at 1560, so
        // no dawn light shows between them and the parapet.
        Silhouettes.Standing(c, 560, 1565, 430, Rgba.Hex("#0a080c"), 0.5f, longHair: true);
        Silhouettes.Standing(c, 640, 1565, 250, Rgba.Hex("#0a080c"), 0.62f);
        CollectionArt.Finish(c, 0.6f, 824);
    }

    /// <summary>
    /// Regrades the shared ghost portrait with more red and less blue, so changes to that portrait
    /// carry over to the profile and its round icon.
    /// </summary>
    private static void Mother(Canvas c) => CollectionArt.Graded(c, CharacterPortraits.Ghost, new Rgba(1.2f, 1.0f, 0.82f), 1.1f, Palette.Gold);
}
