/*
 * Supplies one chapter's art as catalogue data: each entry pairs a name or path and a description
 * with the delegate that paints it. Listing the entries runs no painter; whoever holds an entry
 * calls it later with a canvas. Variants share one drawing: a single figure serves the ghostly and
 * the warm portrait, and flags switch the maid, the lantern frame and the brush between their
 * states. The gallery still reuses the workshop stage's painting and hotspots, so a change to that
 * stage also changes the still.
 */
using Lanternfall.ArtGen.Catalog;
using Lanternfall.ArtGen.Imaging;
using Lanternfall.ArtGen.Painters.Collections;
using Lanternfall.ArtGen.Painters.Portraits;
using Lanternfall.ArtGen.Painters.Shared;
using Lanternfall.ArtGen.Painters.Stages;

namespace Lanternfall.ArtGen.Painters.Chapters;

/// <summary>
/// Chapter 6's pictures: the paper shop and its back room, the lantern maker, the paper maid who
/// reacts to touch, the things Lin finds and makes there, its gallery still and the maker's look.
/// </summary>
public static class Chapter6Art
{
    /// <summary>
    /// Width of the space that Maid's coordinates are written in. She divides the canvas width by
    /// it, so it is not a general zoom factor.
    /// </summary>
    private const float Scale = 384f;

    public static IEnumerable<ArtEntry> Entries()
    {
        // Hotspots come from the same stage class as the painter, so the touch areas and the
        // picture stay in step; the with expression copies the entry and adds them.
        yield return Screen("stages/stage_r1cp06_paper_shop.png", "R1_CP06: the paper-offering shop on Temple Street: a counter with an iron strongbox and an open order book, rolled lantern paper on a high shelf, paper houses and a paper car on the right, a life-size paper maid in a red robe with painted spectacles, a blue-and-white vase on the altar shelf over a dark stain, bare lantern frames hanging from the beams, a padlocked back door with a red charm.", PaperShopStage.Paint) with { Hotspots = PaperShopStage.Hotspots() };
        yield return Screen("stages/stage_r1cp06_workshop.png", "R1_CP06: the lantern maker's back room: a workbench under a cold enamel lamp, an ink stone and a half-made frame on it, bamboo frames leaning in the corner, blank white lanterns hung to dry, a calendar stopped on one red day, a photograph of a mother and her boy, and a grey old man at the bench.", WorkshopStage.Paint) with { Hotspots = WorkshopStage.Hotspots() };
        yield return new ArtEntry("portraits/portrait_lantern_maker.png", 512, 768, 512, 768, "The lantern maker, half body: a stooped old man, thin grey hair, round black spectacles, an ink-stained work smock over a white vest; cold green-white rim light from his lamp; a little see-through.", LanternMaker);
        // The same drawing as the first sprite below; Maid scales itself to the 512-unit width.
        // The four sprites cover the combinations of spectacles and stirring.
        yield return new ArtEntry("portraits/portrait_paper_maid.png", 512, 768, 512, 768, "The paper maid as she speaks: her paper face and red robe from the touch puzzle, head and shoulders, spectacles on.", c => Maid(c, true, false));
        yield return Sprite("minigames/paper_maid.png", "The paper maid, head and shoulders: white paper face, rouged cheeks, black painted hair buns, round spectacles inked on, a red paper robe.", c => Maid(c, true, false));
        yield return Sprite("minigames/paper_maid_stir.png", "The paper maid stirring, spectacles on: painted eyes turned to you, mouth a black O.", c => Maid(c, true, true));
        yield return Sprite("minigames/paper_maid_bare.png", "The paper maid with her spectacles fallen off.", c => Maid(c, false, false));
        yield return Sprite("minigames/paper_maid_bare_stir.png", "The paper maid without spectacles, stirring.", c => Maid(c, false, true));
        yield return new ArtEntry("minigames/strongbox_face.png", 320, 640, 320, 640, "The strongbox's iron face, close up: riveted plate, a brass keyhole, THREE TRIES in red paint at the foot (the code wheels sit over its middle).", StrongboxFace);
        yield return Screen("gallery/cg_r1cp06_01.png", "Gallery, chapter 6: the lantern maker at his bench under the cold lamp, a blank white lantern between his hands.", MakerAtBench);
        yield return new ArtEntry("profiles/maker_bench.png", 512, 768, 512, 768, "Character look: the lantern maker as he was in 1958, warm lamplight on him.", WarmMaker);
        yield return new ArtEntry("profiles/maker_bench_icon.png", 160, 160, 160, 160, "Round icon of the look: the lantern maker as he was in 1958.", c => CollectionArt.Icon(c, WarmMaker, Palette.Amber));
    }

    /// <summary>The inventory's pictures of chapter 6's items (name, what it shows, painter).</summary>
    public static IEnumerable<(string Name, string What, Action<Canvas> Painter)> Items()
    {
        // These tuples carry no path or size. Their painters' coordinates fit a space of 160 by
        // 160 units, which the caller has to provide.
        yield return ("lantern_paper", "Item: a roll of white lantern paper tied with red string.", LanternPaper);
        yield return ("bamboo_frame", "Item: a bare lantern frame of split bamboo ribs.", c => Frame(c, false));
        yield return ("blank_lantern", "Item: a white paper lantern on its bamboo frame, no name on it.", c => Frame(c, true));
        yield return ("brush", "Item: a wolf-hair writing brush with a red lacquered handle, dry.", c => Brush(c, false));
        yield return ("name_brush", "Item: the brush wet with black ink, ready to write a name.", c => Brush(c, true));
        yield return ("ink_stick", "Item: a black ink stick stamped with a gold crane.", InkStick);
        yield return ("code_slip", "Item: a slip of red paper brushed with a date: the fifteenth of the seventh month.", CodeSlip);
    }

    /// <summary>
    /// Painted in 1080 by 1920 design units and written at half that size, so a detail one unit
    /// wide is half a pixel.
    /// </summary>
    private static ArtEntry Screen(string path, string what, Action<Canvas> painter) =>
        new(path, 540, 960, 1080, 1920, what, painter) { Dither = 1.2f };

    private static ArtEntry Sprite(string path, string what, Action<Canvas> painter) => new(path, 384, 512, 384, 512, what, painter);

    /// <summary>
    /// The figure goes on a layer of its own, so that rim and fade touch him alone and the 0.94
    /// makes him see-through as one piece, without his overlapping shapes showing through each
    /// other.
    /// </summary>
    private static void LanternMaker(Canvas c)
    {
        var layer = c.Like();
        Figure(layer);
        CharacterPortraits.Rim(layer, -9, Palette.PaleGreen, 0.7f);
        // Fades the lower body: full down to y 560, half at 680, and held at 0.35 from 716 on, so
        // the smock does not vanish. It follows Rim, so the rim light fades as well.
        layer.Shade((_, y, p) => p with { A = p.A * Math.Clamp((800 - y) / 240f, 0.35f, 1) });
        c.Draw(layer, 0.94f);
    }

    private static void WarmMaker(Canvas c)
    {
        Figure(c);
        // Warms the figure by raising red and cutting blue, and leaves empty pixels alone. Rim
        // comes after, so its amber is not shifted.
        c.Shade((_, _, p) => p.A <= 0 ? p : new Rgba(p.R * 1.2f, p.G * 0.98f, p.B * 0.78f, p.A));
        CharacterPortraits.Rim(c, -9, Palette.Amber, 0.85f);
    }

    // Stooped shoulders in a smock, a long thin face, spectacles, a few grey hairs combed over.
    private static void Figure(Canvas c)
    {
        var skin = Rgba.Hex("#6a6458");
        var body = CharacterPortraits.Shoulders(256, 540, 170, 768);
        CharacterPortraits.Neck(c, 256, 440, 28, skin);
        CharacterPortraits.Layer(c, body, Rgba.Hex("#2a3430"), Rgba.Hex("#55625a"));
        c.Fill(new VectorPath().Poly(226, 540, 286, 540, 276, 640, 236, 640), Rgba.Hex("#c8c8bc"));
        foreach (var (x, y, r) in new[] { (330f, 640f, 16f), (180f, 700f, 11f), (300f, 720f, 8f) })
        {
            c.Fill(new VectorPath().Ellipse(x, y, r, r * 0.7f), Rgba.Hex("#0a0c0c").WithAlpha(0.7f));
        }

        CharacterPortraits.Face(c, 256, 350, 74, 112, skin);
        c.Fill(new VectorPath().MoveTo(184, 320).QuadTo(196, 236, 256, 232).QuadTo(320, 236, 330, 320).QuadTo(300, 262, 256, 262).QuadTo(214, 264, 184, 320), Rgba.Hex("#9a9a92"));
        c.Fill(new VectorPath().Segment(200, 300, 312, 270, 2).Segment(206, 310, 316, 284, 2), Rgba.Hex("#c8c8c0").WithAlpha(0.7f));
        CharacterPortraits.Eyes(c, 256, 360, 30, 6, Rgba.Hex("#1a1a16"), Palette.PaleGreen);
        // The lens centres are 256 plus and minus 30, the spacing given to Eyes; rings from radius
        // 20 to 25 leave the eyes clear.
        foreach (var ex in new[] { 226f, 286f })
        {
            c.FillBetween(new VectorPath().Circle(ex, 360, 25), new VectorPath().Circle(ex, 360, 20), Paints.Solid(Rgba.Hex("#101010")));
        }

        // The bridge spans x 246 to 266, the inner edges of the two rings, so no gap shows.
        c.Fill(new VectorPath().Rect(246, 358, 20, 3), Rgba.Hex("#101010"));
        CharacterPortraits.Mouth(c, 256, 428, 18, Rgba.Hex("#2a2424"));
        c.Fill(new VectorPath().Segment(220, 410, 228, 440, 2).Segment(292, 410, 284, 440, 2), Rgba.Hex("#2a2a24").WithAlpha(0.6f));
    }

    // 384×512 design: the face at (192, 210), eyes at y 214, mouth at y 282, robe from y 360 (the touch spots).
    private static void Maid(Canvas c, bool spectacles, bool stir)
    {
        // 1 on the 384-unit sprites and about 1.33 on the 512-unit portrait, where the face centre
        // moves to (256, 280). Each coordinate, radius and stroke width needs the factor, or that
        // part stays behind when the size changes.
        var s = c.DesignWidth / Scale;
        var ink = Rgba.Hex("#151010");
        var robe = new VectorPath().MoveTo(30 * s, 512 * s).CubicTo(50 * s, 390 * s, 120 * s, 360 * s, 192 * s, 360 * s).CubicTo(264 * s, 360 * s, 334 * s, 390 * s, 354 * s, 512 * s);
        c.Fill(robe, Paints.Vertical(360 * s, 512 * s, (0, Rgba.Hex("#c2402a")), (1, Rgba.Hex("#6a1812"))));
        for (var k = 0; k < 4; k++)
        {
            var y = (390 + (k * 34)) * s;
            c.Fill(new VectorPath().Segment((110 - (k * 16)) * s, y, (274 + (k * 16)) * s, y, 3 * s), Palette.Gold.WithAlpha(0.6f));
        }

        c.Fill(new VectorPath().Poly(150 * s, 362 * s, 192 * s, 440 * s, 234 * s, 362 * s), Rgba.Hex("#2a6a4a"));
        c.Fill(new VectorPath().Rect(170 * s, 300 * s, 44 * s, 66 * s), Rgba.Hex("#d8d0c0"));
        // The hair buns go before the face, which covers their lower inner parts.
        c.Fill(new VectorPath().Circle(120 * s, 96 * s, 46 * s), ink);
        c.Fill(new VectorPath().Circle(264 * s, 96 * s, 46 * s), ink);
        c.Fill(new VectorPath().Ellipse(192 * s, 210 * s, 94 * s, 114 * s), Paints.Radial(180 * s, 190 * s, 130 * s, (0, Rgba.Hex("#f6f2e8")), (1, Rgba.Hex("#cfc6b2"))));
        c.Fill(new VectorPath().MoveTo(98 * s, 180 * s).CubicTo(104 * s, 84 * s, 280 * s, 84 * s, 286 * s, 180 * s).LineTo(286 * s, 140 * s).CubicTo(260 * s, 56 * s, 124 * s, 56 * s, 98 * s, 140 * s), ink);

        // Paper creases across the face.
        c.Fill(new VectorPath().Segment(110 * s, 250 * s, 280 * s, 236 * s, 1.5f * s), Rgba.Hex("#a89e88").WithAlpha(0.6f));
        c.Fill(new VectorPath().Segment(200 * s, 120 * s, 186 * s, 320 * s, 1.5f * s), Rgba.Hex("#a89e88").WithAlpha(0.5f));
        foreach (var ex in new[] { 152f, 232f })
        {
            // Both pupils shift the same way when she stirs. The left one then reaches x 152 - 8 -
            // 8 = 136, exactly the edge of the eye's white, so a larger shift would spill onto the
            // face.
            var look = stir ? 8f : 0f;
            c.Fill(new VectorPath().Ellipse(ex * s, 214 * s, 16 * s, stir ? 13 * s : 7 * s), Rgba.Hex("#f8f6f0"));
            c.Fill(new VectorPath().Circle((ex - look) * s, 214 * s, (stir ? 8 : 5) * s), ink);
            if (spectacles)
            {
                c.FillBetween(new VectorPath().Circle(ex * s, 214 * s, 31 * s), new VectorPath().Circle(ex * s, 214 * s, 26 * s), Paints.Solid(ink));
            }

            c.Fill(new VectorPath().Circle(ex * s, 258 * s, 20 * s), Rgba.Hex("#e05050").WithAlpha(0.55f));
        }

        if (spectacles)
        {
            // Joins the rings, whose facing edges are at x 183 and 201, with one unit of overlap
            // on each side.
            c.Fill(new VectorPath().Segment(182 * s, 212 * s, 202 * s, 212 * s, 4 * s), ink);
        }

        if (stir)
        {
            c.Fill(new VectorPath().Ellipse(192 * s, 286 * s, 12 * s, 16 * s), Rgba.Hex("#0a0404"));
            c.Fill(new VectorPath().Ellipse(192 * s, 286 * s, 16 * s, 19 * s), Rgba.Hex("#c01a1a").WithAlpha(0.5f));
        }
        else
        {
            c.Fill(new VectorPath().Ellipse(192 * s, 284 * s, 10 * s, 6 * s), Rgba.Hex("#c01a1a"));
        }
    }

    private static void MakerAtBench(Canvas c)
    {
        // Reuses the workshop picture, enlarged 1.9 times around the hotspot named lantern_maker.
        // The name has to match the stage's list, and moving the hotspot reframes this still.
        CollectionArt.ZoomInto(c, WorkshopStage.Paint, CollectionArt.CentreOf(WorkshopStage.Hotspots(), "lantern_maker"), 1.9f);
        // Dims and cools the room before the lantern is drawn, so the lantern itself is not
        // dimmed.
        c.Shade((_, _, p) => new Rgba(p.R * 0.7f, p.G * 0.8f, p.B * 0.78f, p.A));
        Props.Lantern(c, 540, 1240, 150, 0.25f);
        c.Shade((x, y, p) =>
        {
            var dx = (x - 540) / 900f;
            var dy = (y - 1240) / 900f;
            // The extra light is 0.5 at the lantern's centre and zero from 450 units out; 225
            // units away it is 0.25, adding about 0.14 to green. The centre repeats the (540,
            // 1240) given to Props.Lantern and has to move with it.
            var glow = Math.Clamp(0.5f - MathF.Sqrt((dx * dx) + (dy * dy)), 0, 1);
            return new Rgba(p.R + (glow * 0.5f), p.G + (glow * 0.55f), p.B + (glow * 0.5f), p.A);
        });
        CollectionArt.Finish(c, 0.9f, 16);
    }

    // Drawn bright: the code lock greys its plate to half.
    private static void StrongboxFace(Canvas c)
    {
        c.Fill(new VectorPath().RoundRect(8, 8, 304, 624, 18), Paints.Linear(0, 0, 320, 640, (0, Rgba.Hex("#8a8a92")), (0.5f, Rgba.Hex("#5a5a62")), (1, Rgba.Hex("#3a3a40"))));
        c.FillBetween(new VectorPath().RoundRect(8, 8, 304, 624, 18), new VectorPath().RoundRect(26, 26, 268, 588, 10), Paints.Solid(Rgba.Hex("#2a2a2e")));
        for (var k = 0; k < 6; k++)
        {
            foreach (var x in new[] { 17f, 303f })
            {
                c.Fill(new VectorPath().Circle(x, 50 + (k * 108), 6), Rgba.Hex("#c8c8cc"));
            }
        }

        c.Fill(new VectorPath().RoundRect(40, 250, 240, 140, 8), Rgba.Hex("#1a1a1e"));
        c.Fill(new VectorPath().Circle(160, 150, 34), Palette.Gold);
        c.Fill(new VectorPath().Circle(160, 142, 10), Rgba.Hex("#0a0a0a"));
        // Overlaps the round hole above it from y 146 to 152, so the two read as one keyhole.
        c.Fill(new VectorPath().Poly(154, 146, 166, 146, 170, 176, 150, 176), Rgba.Hex("#0a0a0a"));
        // The painted warning is suggested by three slanted strokes; no letters are drawn.
        foreach (var y in new[] { 500f, 530f, 560f })
        {
            c.Fill(new VectorPath().Segment(110, y, 210, y + 3, 9), Rgba.Hex("#d02a1a"));
        }
    }

    private static void LanternPaper(Canvas c)
    {
        c.Fill(new VectorPath().RoundRect(24, 56, 112, 48, 20), Paints.Vertical(56, 104, (0, Rgba.Hex("#f4f0e4")), (1, Rgba.Hex("#b8b0a0"))));
        c.Fill(new VectorPath().Ellipse(136, 80, 12, 24), Rgba.Hex("#d8d0c0"));
        c.Fill(new VectorPath().Ellipse(136, 80, 4, 8), Rgba.Hex("#8a8270"));
        c.Fill(new VectorPath().Rect(74, 54, 8, 52), Palette.LanternRed);
    }

    /// <summary>
    /// The paper, when asked for, goes under the ribs, which then drop to 0.45 opacity and seem to
    /// show through it.
    /// </summary>
    private static void Frame(Canvas c, bool papered)
    {
        if (papered)
        {
            c.Glow(80, 84, 70, Rgba.Hex("#f0f0e0"), 0.25f);
            c.Fill(new VectorPath().Ellipse(80, 84, 46, 52), Paints.Radial(70, 76, 60, (0, Rgba.Hex("#fbf8ee")), (1, Rgba.Hex("#b8b4a8"))));
        }

        for (var k = -2; k <= 2; k++)
        {
            // The cosine makes the ribs look wrapped round a globe: half-widths of 46, about 38
            // and about 16.7. Since k and -k give the same ellipse, the two narrower ribs are
            // painted twice and come out denser on paper, about 0.70 instead of 0.45.
            var rx = 46 * MathF.Cos(k * 0.6f);
            // Max keeps the inner radius positive; the smallest here is about 14.7, so it acts
            // only if the size or spacing changes. Both ellipses have the same height, so a rib
            // thins out towards top and bottom.
            c.FillBetween(new VectorPath().Ellipse(80, 84, rx + 2, 52), new VectorPath().Ellipse(80, 84, MathF.Max(0.5f, rx - 2), 52), Paints.Solid(Rgba.Hex("#b89858").WithAlpha(papered ? 0.45f : 1f)));
        }

        c.Fill(new VectorPath().RoundRect(56, 26, 48, 10, 3), Rgba.Hex("#2a1a10"));
        c.Fill(new VectorPath().RoundRect(56, 132, 48, 10, 3), Rgba.Hex("#2a1a10"));
        c.Fill(new VectorPath().Segment(80, 6, 80, 26, 3), Rgba.Hex("#2a1a10"));
    }

    private static void Brush(Canvas c, bool inked)
    {
        c.Fill(new VectorPath().Segment(40, 130, 112, 40, 14), Paints.Linear(40, 130, 112, 40, (0, Palette.LanternRed), (1, Palette.Blood)));
        c.Fill(new VectorPath().Segment(106, 48, 118, 33, 16), Palette.Gold);
        var tip = new VectorPath().MoveTo(112, 40).QuadTo(124, 14, 146, 8).QuadTo(138, 30, 122, 46);
        // The flag changes the tip's colour and adds the drop and the puddle below; handle and
        // ferrule are the same for both brushes.
        c.Fill(tip, inked ? Rgba.Hex("#0a0a0c") : Rgba.Hex("#c8b890"));
        if (inked)
        {
            c.Fill(new VectorPath().Circle(144, 22, 5), Rgba.Hex("#0a0a0c"));
            c.Fill(new VectorPath().Ellipse(120, 140, 26, 8), Rgba.Hex("#0a0a0c").WithAlpha(0.8f));
        }
    }

    private static void InkStick(Canvas c)
    {
        c.Fill(new VectorPath().RoundRect(58, 18, 44, 124, 6), Paints.Linear(58, 0, 102, 0, (0, Rgba.Hex("#050506")), (1, Rgba.Hex("#2a2a30"))));
        c.Fill(new VectorPath().Poly(70, 60, 92, 52, 84, 76, 96, 90, 72, 84), Palette.Gold);
        c.Fill(new VectorPath().Rect(58, 132, 44, 10), Rgba.Hex("#1a1a1e"));
    }

    private static void CodeSlip(Canvas c)
    {
        c.Fill(new VectorPath().Poly(44, 14, 118, 20, 114, 148, 40, 142), Paints.Vertical(14, 148, (0, Rgba.Hex("#c83a26")), (1, Rgba.Hex("#8a1e14"))));
        // Three identical marks, 32 units apart, suggest brushwork; the date itself is only in the
        // item's description.
        foreach (var y in new[] { 40f, 72f, 104f })
        {
            c.Fill(new VectorPath().Segment(66, y, 96, y + 4, 5), Rgba.Hex("#1a0a08"));
            c.Fill(new VectorPath().Segment(80, y - 10, 80, y + 14, 4), Rgba.Hex("#1a0a08"));
        }
    }
}
