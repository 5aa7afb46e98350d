using Lanternfall.ArtGen.Catalog;
using Lanternfall.ArtGen.Imaging;
using Lanternfall.ArtGen.Painters.Portraits;
using Lanternfall.ArtGen.Painters.Shared;
using Lanternfall.ArtGen.Painters.Stages;

namespace Lanternfall.ArtGen.Painters.Collections;

/// <summary>
/// The first DLC chapter's pictures, 1958: Wing Kee's workshop while the shop still traded (chapter 6's
/// workshop painted warm and alive), Lantern Court's stairwell the week it opened, Fook the apprentice
/// and the young mother, the gallery still of the first lantern, Fook's two looks and the jade hairpin.
/// </summary>
public static class DlcChapterArt
{
    public static IEnumerable<ArtEntry> Entries()
    {
        yield return Screen("stages/stage_r10cp01_workshop.png", "R10_CP01: Wing Kee's workshop in 1958, lamp-lit and busy: the lantern maker at his bench, bamboo frames, white lanterns drying, the calendar, an empty frame on the wall.", Workshop1958) with { Hotspots = WorkshopStage.Hotspots() };
        yield return Screen("stages/stage_r10cp01_new_stairwell.png", "R10_CP01: Lantern Court's back stairwell the week it opened: cream and green paint, a bare bulb, a brass plaque, a scorch mark like a small hand, a jade hairpin on a step, and the first lantern burning at the top with a woman waiting under it.", NewStairwellStage.Paint) with { Hotspots = NewStairwellStage.Hotspots() };
        yield return Sprite("portraits/portrait_fook.png", "Fook, the lantern maker's apprentice, fourteen, half body: cropped hair, a white vest under a grey work apron, paste on his fingers; warm lamp light from the right.", Fook);
        yield return Sprite("portraits/portrait_young_mother.png", "The young mother, half body: hair pinned up with a jade hairpin, a dark blue cheongsam, eyes red from crying; lantern light from below.", YoungMother);
        yield return Screen("gallery/cg_r10cp01_01.png", "Gallery, DLC: the first lantern burning at the top of Lantern Court's new stairs, and the woman waiting under it.", FirstLantern);
        yield return Sprite("profiles/fook_apprentice.png", "Character look: Fook at the bench, lamp-lit.", c => CollectionArt.Graded(c, Fook, new Rgba(1.1f, 0.95f, 0.75f), 1.05f, Palette.Amber));
        yield return Sprite("profiles/fook_apprentice_icon.png", 160, "Round icon of the look: Fook at the bench.", c => CollectionArt.Icon(c, Fook, Palette.Amber));
        yield return Sprite("profiles/fook_stairs.png", "Character look: Fook on the new stairs, in the first lantern's red light.", c => CollectionArt.Graded(c, Fook, new Rgba(1.15f, 0.55f, 0.45f), 0.9f, Palette.LanternRed));
        yield return Sprite("profiles/fook_stairs_icon.png", 160, "Round icon of the look: Fook on the stairs.", c => CollectionArt.Icon(c, Fook, Palette.LanternRed));
        yield return new ArtEntry("item/128px/jade_hairpin.png", 128, 128, 160, 160, "Item: a jade hairpin, a green bead at its head (inventory icon)", Hairpin);
        yield return new ArtEntry("item/jade_hairpin.png", 480, 480, 160, 160, "Item: a jade hairpin, a green bead at its head (close-up)", Hairpin);
    }

    /// <summary>Fook: a thin boy of fourteen in a work apron, paste and ink on his hands.</summary>
    public static void Fook(Canvas c)
    {
        var skin = Rgba.Hex("#7a5e4a");
        CharacterPortraits.Neck(c, 256, 470, 30, skin);
        CharacterPortraits.Layer(c, CharacterPortraits.Shoulders(256, 540, 160, 768), Rgba.Hex("#c8c0b0"), Rgba.Hex("#f0ece0"));
        c.Fill(new VectorPath().Poly(170, 600, 342, 600, 360, 768, 152, 768), Paints.Linear(150, 0, 360, 0, (0, Rgba.Hex("#3a3a36")), (1, Rgba.Hex("#6a6a60"))));
        c.Fill(new VectorPath().Segment(190, 600, 226, 540, 10).Segment(322, 600, 286, 540, 10), Rgba.Hex("#4a4a44"));
        CharacterPortraits.Face(c, 256, 390, 76, 94, skin);

        // Cropped hair, short at the sides.
        c.Fill(new VectorPath().MoveTo(182, 372).QuadTo(170, 286, 256, 284).QuadTo(342, 286, 330, 372).QuadTo(320, 322, 256, 318).QuadTo(192, 322, 182, 372), Rgba.Hex("#0c0a08"));
        CharacterPortraits.Eyes(c, 256, 398, 31, 12, Rgba.Hex("#2a1a10"), Palette.Amber);
        CharacterPortraits.Mouth(c, 256, 452, 13, Rgba.Hex("#3a2420"));

        // A smear of ink on his cheek, paste on his fingers.
        c.Fill(new VectorPath().Ellipse(300, 430, 12, 5), Rgba.Hex("#0a0a0a").WithAlpha(0.6f));
        CharacterPortraits.Rim(c, 10, Palette.Amber, 0.85f);
    }

    /// <summary>The young mother who came for the first lantern: composed, grieving, a jade pin in her hair.</summary>
    public static void YoungMother(Canvas c)
    {
        var skin = Rgba.Hex("#7a6658");
        CharacterPortraits.Neck(c, 256, 440, 30, skin);
        CharacterPortraits.Layer(c, CharacterPortraits.Shoulders(256, 520, 170, 768), Rgba.Hex("#101a2e"), Rgba.Hex("#2a3a5a"));

        // A high mandarin collar and the cheongsam's diagonal fastening.
        c.Fill(new VectorPath().RoundRect(216, 470, 80, 56, 12), Rgba.Hex("#1a2640"));
        c.Fill(new VectorPath().Segment(256, 526, 330, 600, 4), Palette.Gold.Scale(0.6f));
        CharacterPortraits.Face(c, 256, 340, 78, 104, skin);

        // Hair swept up into a bun, the hairpin through it.
        c.Fill(new VectorPath().Circle(300, 232, 44), Rgba.Hex("#08080c"));
        c.Fill(new VectorPath().MoveTo(176, 350).QuadTo(160, 226, 256, 226).QuadTo(352, 226, 336, 350).QuadTo(320, 266, 256, 262).QuadTo(192, 266, 176, 350), Rgba.Hex("#0a0a10"));
        c.Fill(new VectorPath().Segment(250, 250, 352, 206, 6), Palette.Jade);
        c.Fill(new VectorPath().Circle(352, 206, 11), Palette.JadeLight);
        CharacterPortraits.Eyes(c, 256, 350, 32, 9, Rgba.Hex("#2a1a14"), Palette.Amber);

        // Eyes red-rimmed from crying.
        c.Fill(new VectorPath().Ellipse(224, 362, 18, 5), Palette.Blood.WithAlpha(0.35f));
        c.Fill(new VectorPath().Ellipse(288, 362, 18, 5), Palette.Blood.WithAlpha(0.35f));
        CharacterPortraits.Mouth(c, 256, 412, 16, Rgba.Hex("#4a2626"));
        CharacterPortraits.Rim(c, -8, Palette.Amber, 0.7f);
    }

    // Chapter 6's workshop as it was before it went cold: the same room in lamp light.
    private static void Workshop1958(Canvas c)
    {
        WorkshopStage.Paint(c);
        c.Shade((_, _, p) =>
        {
            var l = (p.R * 0.3f) + (p.G * 0.59f) + (p.B * 0.11f);
            var warm = new Rgba(l * 1.45f, l * 1.02f, l * 0.62f, p.A);
            return Rgba.Lerp(p, warm, 0.85f);
        });
        var hotspots = WorkshopStage.Hotspots();
        var (mx, my) = CollectionArt.CentreOf(hotspots, "lantern_maker");
        c.Glow(mx, my - 140, 520, Palette.Amber, 0.35f);
        var (dx, dy) = CollectionArt.CentreOf(hotspots, "drying_lanterns");
        c.Glow(dx, dy, 300, Rgba.Hex("#fff0c8"), 0.2f);
        // Softened, which also drops the old room's grain: the picture keeps within the art budget.
        c.Blur(1.2f);
    }

    private static void FirstLantern(Canvas c)
    {
        CollectionArt.ZoomInto(c, NewStairwellStage.Paint, CollectionArt.CentreOf(NewStairwellStage.Hotspots(), "top_of_stairs"), 1.9f);
        c.Shade((_, _, p) => new Rgba(p.R * 1.05f, p.G * 0.8f, p.B * 0.7f, p.A));
        c.Glow(540, 700, 700, Palette.AmberDeep, 0.3f);
        c.Vignette(0.9f, 0.3f);
    }

    private static void Hairpin(Canvas c)
    {
        var pin = new VectorPath().Segment(30, 130, 126, 40, 7);
        c.Shadow(pin, 4, 5, 6, Rgba.Black.WithAlpha(0.6f));
        c.Fill(pin, Paints.Linear(30, 130, 126, 40, (0, Palette.JadeDark), (1, Palette.Jade)));
        c.Fill(new VectorPath().Circle(126, 40, 16), Paints.Radial(120, 34, 20, (0, Palette.JadeLight), (1, Palette.Jade)));
        c.Fill(new VectorPath().Ellipse(120, 34, 5, 3), Rgba.White.WithAlpha(0.7f));
        c.Glow(126, 40, 40, Palette.Jade, 0.4f);
    }

    private static ArtEntry Screen(string path, string what, Action<Canvas> painter) =>
        new(path, 540, 960, 1080, 1920, what, painter) { Dither = 0f };

    private static ArtEntry Sprite(string path, string what, Action<Canvas> painter) => new(path, 512, 768, 512, 768, what, painter);

    private static ArtEntry Sprite(string path, int size, string what, Action<Canvas> painter) => new(path, size, size, size, size, what, painter);
}
