using Lanternfall.ArtGen.Catalog;
using Lanternfall.ArtGen.Imaging;
using Lanternfall.ArtGen.Painters.Effects;

namespace Lanternfall.ArtGen.Painters.Collections;

/// <summary>
/// The censored variants of the frightening pictures, which the game shows in their place: the
/// same picture with the face hidden (under a scrap of paper, the eyes behind hair).
/// </summary>
public static class CensoredArt
{
    public static IEnumerable<ArtEntry> Entries()
    {
        yield return new ArtEntry("gallery/cg_r1cp01_03_censored.png", 540, 960, 1080, 1920,
            "Gallery, chapter 1, censored: Wei's crayon drawing with a torn scrap of paper taped over the faceless woman's head.", CoveredDrawing)
        { Dither = 1.2f };
        yield return new ArtEntry("stages/fx_faceless_censored.png", 320, 400, 320, 400,
            "Overlay, censored: the pale face at the top of the stairs its eyes hidden behind a curtain of long wet black hair, the mouth below it bare.", HiddenFace);
    }

    private static void CoveredDrawing(Canvas c)
    {
        CollectionArt.Drawing(c);

        // A torn scrap, slightly askew, over the head and its red scribbles, taped at two corners.
        var scrap = new VectorPath().Poly(385, 545, 520, 530, 612, 560, 600, 700, 578, 745, 470, 760, 398, 735, 392, 640);
        c.Shadow(scrap, 8, 10, 16, Rgba.Black.WithAlpha(0.55f));
        c.Fill(scrap, Paints.Vertical(530, 760, (0, Rgba.Hex("#f1ead2")), (1, Rgba.Hex("#d9cda6"))));
        foreach (var (x, y) in new[] { (400f, 548f), (590f, 735f) })
        {
            c.Fill(new VectorPath().RoundRect(x - 40, y - 15, 80, 30, 5), Rgba.Hex("#f3f0e4").WithAlpha(0.75f));
        }
    }

    private static void HiddenFace(Canvas c)
    {
        ScareArt.Face(c);

        // Hair falls over the face down to the cheeks: where the eyes should be is hidden, the mouth is not.
        var curtain = new VectorPath().MoveTo(80, 70).CubicTo(115, 28, 205, 28, 240, 70).CubicTo(258, 120, 258, 180, 248, 215)
            .LineTo(228, 236).LineTo(208, 214).LineTo(190, 240).LineTo(170, 218).LineTo(150, 242).LineTo(128, 216).LineTo(106, 238).LineTo(74, 212)
            .CubicTo(60, 180, 62, 120, 80, 70);
        c.FillSoft(curtain, 8, Paints.Vertical(40, 240, (0, Rgba.Hex("#0b0a0c")), (1, Rgba.Hex("#0e0c0f"))));
        var rng = new Rng(405);
        for (var i = 0; i < 14; i++)
        {
            var x = rng.Range(80, 240);
            var strand = new VectorPath().Segment(x, 70, x + rng.Range(-18, 18), 215 + rng.Range(0, 50), rng.Range(2f, 4f));
            c.FillSoft(strand, 2f, Paints.Solid(Rgba.Hex("#1a171c")), 0.6f);
        }
    }
}
