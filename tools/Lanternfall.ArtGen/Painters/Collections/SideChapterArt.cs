/*
 * Lists the pictures of one side chapter and holds the painters for the figure, the gallery still
 * and the items, while the two rooms come from their stage classes. Entries ties each output path
 * and size to a painter. Yan is reused by the portrait, two graded looks and two icons, so a
 * change there reaches five pictures. Each item painter likewise serves two sizes, and the gallery
 * still is built on top of the shop stage, so it follows changes to that room.
 */
using Lanternfall.ArtGen.Catalog;
using Lanternfall.ArtGen.Imaging;
using Lanternfall.ArtGen.Painters.Portraits;
using Lanternfall.ArtGen.Painters.Shared;
using Lanternfall.ArtGen.Painters.Stages;
using Lanternfall.ArtGen.Painters.Ui;

namespace Lanternfall.ArtGen.Painters.Collections;

/// <summary>
/// The side story's pictures: the all-night shop and its stockroom, Yan (the girl in the yellow raincoat)
/// and her two looks, the gallery still of her lantern at the door, and the items Lin finds on shift.
/// </summary>
public static class SideChapterArt
{
    public static IEnumerable<ArtEntry> Entries()
    {
        // The with expression copies the entry and adds hotspots, so the Dither of 0 set in Screen
        // is kept.
        yield return Screen("stages/stage_r1cp11_shop.png", "R1_CP11: the all-night shop under Kam Fung Mansions: rain on the glass door with a missing poster, shelves under cold tubes, the counter with till, key hook and CCTV screen, the staff door, a small girl in a yellow raincoat at the counter.", NightShopStage.Paint) with { Hotspots = NightShopStage.Hotspots() };
        yield return Screen("stages/stage_r1cp11_stockroom.png", "R1_CP11: the stockroom: steel shelves of cartons, a carton of red paper lanterns spilling out, a clipboard and marker on a nail, a round security mirror, the back door with light and a shadow under it.", StockroomStage.Paint) with { Hotspots = StockroomStage.Hotspots() };
        yield return new ArtEntry("portraits/portrait_yan.png", 512, 768, 512, 768, "Yan, a girl of seven, half body: yellow raincoat with the hood up, wet black bob, pale round face, too-calm eyes; cold blue rim light of the rain.", Yan);
        yield return Screen("gallery/cg_r1cp11_01.png", "Gallery, side story: a small lit paper lantern on the wet step of the shop door, a yellow raincoat hood at the edge of its light, rain falling through the glow.", LanternAtTheDoor);
        // Both looks start from the same Yan painter, so only the grading tells them apart: red is
        // below blue here (0.85 against 1.05) and well above it in the lantern look (1.2 against
        // 0.7).
        yield return new ArtEntry("profiles/yan_waiting.png", 512, 768, 512, 768, "Character look: Yan waiting at the counter, under cold shop light.", c => CollectionArt.Graded(c, Yan, new Rgba(0.85f, 0.95f, 1.05f), 0.95f, Palette.Mist));
        yield return new ArtEntry("profiles/yan_waiting_icon.png", 160, 160, 160, 160, "Round icon of the look: Yan waiting at the counter.", c => CollectionArt.Icon(c, Yan, Palette.Mist));
        yield return new ArtEntry("profiles/yan_lantern.png", 512, 768, 512, 768, "Character look: Yan in the light of her own lantern, warm for once.", c => CollectionArt.Graded(c, Yan, new Rgba(1.2f, 0.95f, 0.7f), 1.1f, Palette.Amber));
        yield return new ArtEntry("profiles/yan_lantern_icon.png", 160, 160, 160, 160, "Round icon of the look: Yan in her lantern's light.", c => CollectionArt.Icon(c, Yan, Palette.Amber));
        foreach (var (name, what, painter) in Items())
        {
            // Icon and close-up share one 160 x 160 design space, so a painter never needs to know
            // the output size: a band 16 units high comes out 12.8 pixels high at 128 and 48 at
            // 480.
            yield return new ArtEntry($"item/128px/{name}.png", 128, 128, 160, 160, what + " (inventory icon)", painter);
            yield return new ArtEntry($"item/{name}.png", 480, 480, 160, 160, what + " (close-up)", painter);
        }
    }

    /// <summary>Yan: a small girl under a yellow hood, rain on her, calm as if she has waited a long time.</summary>
    public static void Yan(Canvas c)
    {
        var skin = Rgba.Hex("#7a7670");
        var coat = CharacterPortraits.Shoulders(256, 560, 150, 768);
        // The neck goes down before the coat's layer, so that the coat lies over its base.
        CharacterPortraits.Neck(c, 256, 480, 26, skin);
        CharacterPortraits.Layer(c, coat, Rgba.Hex("#6a5208"), Rgba.Hex("#e8c030"));

        // The hood, up, framing the face; its seam and the toggles of the coat.
        c.Fill(new VectorPath().MoveTo(150, 560).QuadTo(120, 280, 256, 250).QuadTo(392, 280, 362, 560).QuadTo(256, 600, 150, 560), Paints.Linear(130, 0, 380, 0, (0, Rgba.Hex("#5a4406")), (0.6f, Rgba.Hex("#c8a018")), (1, Rgba.Hex("#f0d850"))));
        // The dark opening leaves a yellow margin of 30 units at the foot of each side (150 to 180
        // and 332 to 362). Face and hair must come after it, or it would hide them.
        c.Fill(new VectorPath().MoveTo(180, 540).QuadTo(160, 320, 256, 300).QuadTo(352, 320, 332, 540).QuadTo(256, 560, 180, 540), Rgba.Hex("#120e08"));
        // Toggles start at 620, 666 and 712; each is 34 high, which leaves gaps of 12 and ends the
        // last at 746, inside the 768 canvas.
        for (var i = 0; i < 3; i++)
        {
            c.Fill(new VectorPath().RoundRect(246, 620 + (i * 46), 20, 34, 6), Rgba.Hex("#f4efe0"));
        }

        CharacterPortraits.Face(c, 256, 420, 70, 84, skin);

        // A wet black bob with a straight fringe, strands stuck to the cheeks.
        c.Fill(new VectorPath().MoveTo(186, 430).QuadTo(172, 320, 256, 318).QuadTo(340, 320, 326, 430).LineTo(318, 376).LineTo(194, 376), Rgba.Hex("#08080c"));
        c.Fill(new VectorPath().Poly(186, 400, 204, 410, 200, 500, 182, 510), Rgba.Hex("#08080c"));
        c.Fill(new VectorPath().Poly(326, 400, 308, 410, 312, 500, 330, 510), Rgba.Hex("#08080c"));
        CharacterPortraits.Eyes(c, 256, 428, 30, 12, Rgba.Hex("#202830"), Rgba.Hex("#cfe4ff"));
        CharacterPortraits.Mouth(c, 256, 478, 10, Rgba.Hex("#3a2a2a"));

        // Raindrops on the hood and the coat.
        var rain = new Rng(131);
        for (var i = 0; i < 26; i++)
        {
            var x = rain.Range(140, 372);
            var y = rain.Range(260, 760);
            c.Fill(new VectorPath().Ellipse(x, y, 3, 4), Rgba.Hex("#e8f4ff").WithAlpha(0.55f));
        }

        CharacterPortraits.Rim(c, -9, Rgba.Hex("#8ab4e8"), 0.7f);
    }

    private static ArtEntry Screen(string path, string what, Action<Canvas> painter) =>
        new(path, 540, 960, 1080, 1920, what, painter) { Dither = 0f };

    // The shop door from outside at dawn's edge: a lit lantern on the wet step, a yellow hood beside it.
    private static void LanternAtTheDoor(Canvas c)
    {
        CollectionArt.ZoomInto(c, NightShopStage.Paint, CollectionArt.CentreOf(NightShopStage.Hotspots(), "missing_poster"), 1.5f);
        // Blue keeps the largest share (0.55 against 0.35 for red), turning the shop into cold
        // night. The lantern, its light and the hood are painted afterwards and so keep their full
        // colour.
        c.Shade((_, _, p) => new Rgba(p.R * 0.35f, p.G * 0.4f, p.B * 0.55f, p.A));
        c.Fill(new VectorPath().Rect(0, 1480, 1080, 440), Paints.Vertical(1480, 1920, (0, Rgba.Hex("#141c28")), (1, Rgba.Hex("#06080c"))));
        Props.Lantern(c, 560, 1380, 120, 1, 1000, 1.3f);
        // The pool of light spans y 1520 to 1600, wholly on the step that begins at 1480, and is
        // centred under the lantern at x 560.
        c.Fill(new VectorPath().Ellipse(560, 1560, 260, 40), Palette.Amber.WithAlpha(0.25f));
        // Painted after the pool of light, which starts at x 300, so the hood covers its left end
        // up to x 470 and appears to stand in front.
        c.Fill(new VectorPath().MoveTo(180, 1920).LineTo(230, 1280).QuadTo(330, 1160, 430, 1280).LineTo(470, 1920), Paints.Linear(180, 0, 470, 0, (0, Rgba.Hex("#5a4406")), (1, Rgba.Hex("#e8c030"))));
        var rain = new Rng(132);
        for (var i = 0; i < 160; i++)
        {
            var x = rain.Range(0, 1080);
            var y = rain.Range(0, 1900);
            // Only the streak's starting point is tested, against a box 600 wide and 720 high
            // around the lantern. A start at (800, 1200) is 240 and 180 away and turns amber; at x
            // 900 the distance is 340 and it stays blue and faint.
            var near = MathF.Abs(x - 560) < 300 && MathF.Abs(y - 1380) < 360;
            c.Fill(new VectorPath().Segment(x, y, x - 4, y + rain.Range(30, 70), 2), (near ? Palette.Amber : Rgba.Hex("#8aa8d0")).WithAlpha(near ? 0.6f : 0.3f));
        }

        c.Vignette(0.9f, 0.3f);
    }

    private static IEnumerable<(string Name, string What, Action<Canvas> Painter)> Items()
    {
        yield return ("stockroom_key", "Item: the stockroom key, brass on a red plastic fob.", StockroomKey);
        yield return ("paper_lantern", "Item: a folded red paper festival lantern, new, with a blank white band round its middle.", PaperLantern);
        yield return ("marker_pen", "Item: a black permanent marker, its cap chewed.", MarkerPen);
    }

    private static void StockroomKey(Canvas c)
    {
        // The plain key is shared with the item icons; the fob must follow it to lie on top.
        ItemIcons.Key(c);
        c.Fill(new VectorPath().RoundRect(96, 20, 40, 56, 8), Palette.LanternRed);
        c.Fill(new VectorPath().Circle(116, 32, 6), Rgba.Hex("#3a0806"));
    }

    private static void PaperLantern(Canvas c)
    {
        Props.Lantern(c, 80, 84, 56, 0.1f, 10);
        // The band runs from y 76 to 92 and x 30 to 130, centred on the lantern's own (80, 84);
        // move both together.
        c.Fill(new VectorPath().Rect(30, 76, 100, 16), Rgba.Hex("#f0ebe0"));
    }

    private static void MarkerPen(Canvas c)
    {
        var body = new VectorPath().Poly(36, 132, 120, 30, 136, 44, 52, 146);
        c.Shadow(body, 4, 5, 6, Rgba.Black.WithAlpha(0.6f));
        c.Fill(body, Rgba.Hex("#1a1a1c"));
        // Cap and tip reuse corner points of the body, (120, 30) and (136, 44) above, (36, 132)
        // and (52, 146) below, so a change to the body's outline has to be repeated in them.
        c.Fill(new VectorPath().Poly(98, 56, 120, 30, 136, 44, 114, 70), Rgba.Hex("#3a3a3e"));
        c.Fill(new VectorPath().Poly(60, 102, 80, 78, 92, 88, 72, 112), Rgba.Hex("#e8e4d8"));
        c.Fill(new VectorPath().Poly(36, 132, 28, 150, 52, 146), Rgba.Hex("#050505"));
    }
}
