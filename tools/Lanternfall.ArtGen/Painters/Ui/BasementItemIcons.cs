/*
 * Each method paints one item straight onto the canvas it is given, back to front, so the order of
 * the calls decides what covers what. Coordinates are plain numbers in the 160-unit box and are
 * not scaled by the canvas's design width. The two methods share no state.
 */
using Lanternfall.ArtGen.Imaging;
using Lanternfall.ArtGen.Painters.Shared;

namespace Lanternfall.ArtGen.Painters.Ui;

/// <summary>Chapter 5's items on a 160-unit design: the brass pipe cap and the receipt from Temple Street.</summary>
public static class BasementItemIcons
{
    /// <summary>A hexagon-shouldered brass cap seen from above at a slant, its thread inside.</summary>
    public static void PipeCap(Canvas c)
    {
        c.FillSoft(new VectorPath().Ellipse(82, 128, 52, 12), 6, Paints.Solid(Rgba.Black.WithAlpha(0.6f)));
        var body = new VectorPath().MoveTo(34, 70).LineTo(34, 112).QuadTo(80, 136, 126, 112).LineTo(126, 70);
        c.Fill(body, Paints.Linear(34, 0, 126, 0, (0, Rgba.Hex("#6a4a18")), (0.45f, Rgba.Hex("#e0b860")), (1, Rgba.Hex("#7a5420"))));
        // Grooves stand at x = 44, 62, 80, 98 and 116. Their lower ends lose 3 units per step from
        // the middle (112, 115, 118, 115, 112) to follow the sagging lower edge of the body.
        for (var k = 0; k < 5; k++)
        {
            var x = 44 + (k * 18);
            c.Fill(new VectorPath().Segment(x, 74, x, 118 - (MathF.Abs(k - 2) * 3), 2), Rgba.Hex("#5a3a10").WithAlpha(0.5f));
        }

        c.Fill(new VectorPath().Ellipse(80, 70, 46, 16), Rgba.Hex("#f0d080"));
        // The dark mouth inside the lighter ellipse leaves a rim 12 units wide at the sides and 5
        // at top and bottom.
        c.Fill(new VectorPath().Ellipse(80, 70, 34, 11), Rgba.Hex("#2a1a08"));
        for (var k = 0; k < 3; k++)
        {
            c.FillBetween(new VectorPath().Ellipse(80, 72 + (k * 3), 32 - (k * 2), 10 - k), new VectorPath().Ellipse(80, 72 + (k * 3), 30 - (k * 2), 9 - k), Paints.Solid(Rgba.Hex("#8a6a30").WithAlpha(0.7f)));
        }

        c.Fill(new VectorPath().Ellipse(62, 90, 8, 16), Rgba.White.WithAlpha(0.3f));
    }

    /// <summary>A small yellowed receipt, damp at one corner, with red stamped lines and a brush-written figure.</summary>
    public static void Receipt(Canvas c)
    {
        var sheet = new VectorPath().Poly(40, 18, 122, 24, 118, 144, 36, 138);
        c.Shadow(sheet, 4, 6, 8, Rgba.Black.WithAlpha(0.6f));
        c.Fill(sheet, Paints.Vertical(18, 144, (0, Rgba.Hex("#e8dcb0")), (1, Rgba.Hex("#c0ae80"))));
        c.Fill(new VectorPath().Poly(88, 110, 118, 112, 118, 144, 80, 140), Rgba.Hex("#7a8a7a").WithAlpha(0.45f));
        c.Fill(new VectorPath().Rect(50, 30, 60, 10), Palette.LanternRed.Scale(0.85f));
        // Rows start at y = 52 and step by 14; odd rows are 18 shorter, so widths alternate 56 and
        // 38 like uneven writing.
        for (var k = 0; k < 5; k++)
        {
            c.Fill(new VectorPath().Rect(50, 52 + (k * 14), 56 - ((k % 2) * 18), 3), Rgba.Hex("#3a2a20").WithAlpha(0.75f));
        }

        c.FillBetween(new VectorPath().Circle(94, 118, 14), new VectorPath().Circle(94, 118, 10), Paints.Solid(Palette.LanternRed.WithAlpha(0.75f)));
        c.Fill(new VectorPath().Segment(88, 112, 100, 124, 3), Palette.LanternRed.WithAlpha(0.75f));
    }
}
