/*
 * Catalogues one character's portrait, looks and icons together with a ledger still and item
 * picture, each entry holding the delegate that paints it. Entries are produced lazily, and no
 * painter runs during the listing. A table of looks drives two entries per row, a full picture and
 * a round icon of the same painting. The watchman drawing is the base of both looks: the paper
 * version paints it first and then recolours it, so edits to his face or uniform show up in both.
 */
using Lanternfall.ArtGen.Catalog;
using Lanternfall.ArtGen.Imaging;
using Lanternfall.ArtGen.Painters.Collections;
using Lanternfall.ArtGen.Painters.Portraits;
using Lanternfall.ArtGen.Painters.Shared;
using Lanternfall.ArtGen.Painters.Stages;

namespace Lanternfall.ArtGen.Painters.Chapters;

/// <summary>
/// Chapter 7's own pictures besides its stages: Uncle Mok the watchman (his portrait and two looks: in his
/// booth, and the paper man he turns out to be), the gallery still of the open ledger, and the ledger's item picture.
/// </summary>
public static class Chapter7Art
{
    public static IEnumerable<ArtEntry> Entries()
    {
        yield return new ArtEntry("portraits/portrait_watchman.png", 512, 768, 512, 768, "Uncle Mok, Lantern Court's night watchman, half body: thin white hair, a grey uniform with a peaked cap and brass buttons, tired eyes; warm booth light from the left.", Watchman);
        yield return new ArtEntry("gallery/cg_r1cp07_01.png", 540, 960, 1080, 1920, "Gallery, chapter 7: the red ledger open under the green lamp, the last line in fresh red ink.", OpenLedger) { Dither = 1.2f };
        // The loop variables are new in each pass, so each icon lambda keeps its own painter and
        // rim colour. The rim goes only to Icon.
        foreach (var (file, what, paint, rim) in Looks)
        {
            yield return new ArtEntry($"profiles/{file}.png", 512, 768, 512, 768, $"Character look: {what}", paint);
            yield return new ArtEntry($"profiles/{file}_icon.png", 160, 160, 160, 160, $"Round icon of the look: {what}", c => CollectionArt.Icon(c, paint, rim));
        }

        // Both sizes share one painter and the same 160-unit design space; only the output
        // differs, at 0.8 or 3 pixels per unit.
        yield return new ArtEntry("item/128px/ledger.png", 128, 128, 160, 160, "Item: Aunt Qiao's lease ledger, bound in red cloth (inventory icon).", LedgerIcon);
        yield return new ArtEntry("item/ledger.png", 480, 480, 160, 160, "Item: Aunt Qiao's lease ledger, bound in red cloth (close-up).", LedgerIcon);
    }

    /// <summary>
    /// File is a bare stem: Entries adds the folder, the _icon suffix and the extension.
    /// </summary>
    private static readonly (string File, string What, Action<Canvas> Paint, Rgba Rim)[] Looks =
    [
        ("mok_booth", "Uncle Mok in his booth, lit by the desk lamp.", Watchman, Palette.Amber),
        ("mok_paper", "Uncle Mok as he really is: a paper man in a paper uniform.", Paper, Palette.Bone),
    ];

    /// <summary>
    /// Paper calls this and then reduces the result to three tones, so a detail added here has to
    /// differ clearly in brightness from its surroundings to stay visible there.
    /// </summary>
    public static void Watchman(Canvas c)
    {
        var skin = Rgba.Hex("#6a5648");
        var body = CharacterPortraits.Shoulders(256, 540, 170, 768);
        CharacterPortraits.Neck(c, 256, 440, 30, skin);
        CharacterPortraits.Layer(c, body, Rgba.Hex("#2a2e30"), Rgba.Hex("#525a5c"));

        // Uniform collar, a row of brass buttons and a shoulder badge.
        c.Fill(new VectorPath().Poly(206, 540, 256, 600, 306, 540, 320, 560, 256, 640, 192, 560), Rgba.Hex("#3a4042"));
        for (var i = 0; i < 3; i++)
        {
            c.Fill(new VectorPath().Circle(256, 640 + (i * 44), 7), Palette.Gold.Scale(0.75f));
        }

        c.Fill(new VectorPath().RoundRect(120, 600, 46, 30, 5), Palette.Gold.Scale(0.5f));
        CharacterPortraits.Face(c, 256, 350, 78, 100, skin);

        // Thin white hair under a peaked cap.
        c.Fill(new VectorPath().MoveTo(180, 330).QuadTo(176, 290, 200, 280).LineTo(312, 280).QuadTo(336, 290, 332, 330).QuadTo(320, 300, 256, 298).QuadTo(192, 300, 180, 330), Rgba.Hex("#c8c6be"));
        // Crown and peak go over the hair, leaving it visible only at the temples.
        c.Fill(new VectorPath().MoveTo(172, 284).QuadTo(180, 206, 256, 200).QuadTo(332, 206, 340, 284), Rgba.Hex("#2a3032"));
        c.Fill(new VectorPath().MoveTo(164, 286).LineTo(348, 286).QuadTo(340, 312, 256, 308).QuadTo(172, 312, 164, 286), Rgba.Hex("#14181a"));
        c.Fill(new VectorPath().RoundRect(238, 232, 36, 24, 4), Palette.Gold.Scale(0.7f));

        CharacterPortraits.Eyes(c, 256, 360, 32, 7, Rgba.Hex("#2a2018"), Palette.Amber);
        CharacterPortraits.Mouth(c, 256, 420, 18, Rgba.Hex("#3a2620"));

        // Deep lines of a long night shift.
        c.Fill(new VectorPath().Segment(214, 384, 226, 404, 2).Segment(298, 384, 286, 404, 2).Segment(226, 322, 286, 322, 1.5f), Rgba.Hex("#3a2a22").WithAlpha(0.55f));
        CharacterPortraits.Rim(c, -10, Palette.Amber, 0.75f);
    }

    // The same man as paper: flat cream card, brush-painted features, and the cut edges showing.
    private static void Paper(Canvas c)
    {
        Watchman(c);
        var card = Rgba.Hex("#ddd4bc");
        var ink = Rgba.Hex("#2a2622");
        c.Shade((_, _, p) =>
        {
            // Empty pixels go back unchanged, so the recolouring stays inside the figure.
            if (p.A <= 0)
            {
                return p;
            }

            var light = Math.Clamp(((p.R * 0.3f) + (p.G * 0.59f) + (p.B * 0.11f)) * 2.2f, 0, 1);
            // Three flat tones replace the shading, after the 2.2 has lifted the dark portrait.
            // Brightness 0.05 becomes 0.11 and takes 0.45, 0.1 becomes 0.22 and takes 0.72, and
            // 0.3 becomes 0.66 and takes the full card colour.
            var step = light > 0.45f ? 1f : light > 0.2f ? 0.72f : 0.45f;
            return Rgba.Lerp(ink, card, step) with { A = p.A };
        });

        // Painted cheeks and a bamboo frame showing through a tear at the shoulder.
        c.Fill(new VectorPath().Circle(214, 396, 14).Circle(298, 396, 14), Palette.LanternRed.WithAlpha(0.55f));
        // Painted after Shade, or the tear and the cane inside it would be flattened to the same
        // three tones.
        c.Fill(new VectorPath().Poly(360, 600, 420, 590, 430, 660, 372, 670), Rgba.Hex("#2a2218"));
        c.Fill(new VectorPath().Segment(366, 640, 426, 612, 5), Rgba.Hex("#a08a5a"));
    }

    private static void OpenLedger(Canvas c)
    {
        // Enlarges the office stage 2.6 times around its ledger hotspot, so the name has to match
        // that list and the still follows changes to the stage.
        CollectionArt.ZoomInto(c, ManagementOfficeStage.Paint, CollectionArt.CentreOf(ManagementOfficeStage.Hotspots(), "ledger"), 2.6f);
        c.Shade((_, _, p) => new Rgba(p.R * 0.85f, p.G * 1.05f, p.B * 0.85f, p.A));
        c.Glow(540, 900, 600, Palette.PaleGreen, 0.25f);
        CollectionArt.Finish(c, 0.85f, 17);
    }

    private static void LedgerIcon(Canvas c)
    {
        var cover = new VectorPath().RoundRect(30, 22, 100, 124, 8);
        c.Shadow(cover, 3, 5, 4, Rgba.Black.WithAlpha(0.5f));
        c.Fill(cover, Paints.Linear(30, 22, 130, 146, (0, Palette.LanternRed), (1, Palette.Blood)));
        // The pages stick out 4 units past the cover's right edge at x 130 and stop 8 units short
        // of it at top and bottom.
        c.Fill(new VectorPath().Rect(126, 30, 8, 108), Rgba.Hex("#e4d9b8"));
        c.Fill(new VectorPath().Rect(30, 22, 16, 124), Palette.BloodDark);
        c.Fill(new VectorPath().RoundRect(60, 46, 54, 40, 4), Palette.Bone);
        c.Fill(new VectorPath().Segment(68, 58, 106, 58, 3).Segment(68, 68, 100, 68, 3).Segment(68, 78, 94, 78, 3), Palette.Blood);
        c.Fill(new VectorPath().Segment(88, 146, 88, 156, 4), Palette.Gold);
    }
}
