/*
 * The dry and the wet towel come from one painter, FoldedTowel, and differ in the two colours
 * passed to it and in the drops and glow that WetTowel lays on top afterwards. The thermos is
 * drawn separately from its own paths. Coordinates are unscaled numbers in the 160-unit box.
 */
using Lanternfall.ArtGen.Imaging;
using Lanternfall.ArtGen.Painters.Shared;

namespace Lanternfall.ArtGen.Painters.Ui;

/// <summary>Chapter 4's items in the inventory's 160-unit box: Aunt Qiao's towel, her thermos of cold tea, and the two together.</summary>
public static class Chapter4ItemIcons
{
    private static readonly Rgba Cotton = Rgba.Hex("#d8d0b8");
    private static readonly Rgba Stripe = Rgba.Hex("#3a5a8a");

    public static void Towel(Canvas c) => FoldedTowel(c, Cotton, Stripe);

    /// <summary>The towel dark with tea, dripping.</summary>
    public static void WetTowel(Canvas c)
    {
        FoldedTowel(c, Rgba.Hex("#8a6a3a"), Rgba.Hex("#2a3a50"));
        foreach (var (x, y) in new[] { (58f, 134f), (84f, 146f), (108f, 138f) })
        {
            // Each drop starts at a tip 10 above y, bulges towards control points 6 to either side
            // and ends 6 below y. The one at (58, 134) spans y = 124 to 140, hanging from the
            // towel's lower edge.
            c.Fill(new VectorPath().MoveTo(x, y - 10).QuadTo(x + 6, y, x, y + 6).QuadTo(x - 6, y, x, y - 10), Rgba.Hex("#c08a40").WithAlpha(0.9f));
        }

        c.Glow(80, 80, 70, Palette.Amber, 0.15f);
    }

    public static void Thermos(Canvas c)
    {
        var body = new VectorPath().RoundRect(52, 38, 56, 108, 12);
        c.Shadow(body, 3, 5, 5, Rgba.Black.WithAlpha(0.5f));
        c.Fill(body, Paints.Linear(52, 0, 108, 0, (0, Rgba.Hex("#1e4a3c")), (0.4f, Rgba.Hex("#6ab09a")), (1, Rgba.Hex("#163a30"))));
        c.Fill(new VectorPath().Circle(72, 82, 11), Rgba.Hex("#e06a6a"));
        c.Fill(new VectorPath().Circle(90, 108, 8), Rgba.Hex("#f0c0c0"));
        c.Fill(new VectorPath().Circle(70, 124, 6), Rgba.Hex("#e8e0a0"));
        c.Fill(new VectorPath().RoundRect(58, 18, 44, 24, 6), Palette.LanternRed);
        c.Fill(new VectorPath().Rect(52, 44, 56, 4), Palette.Gold);
        // The three handle segments share their end points and begin and end on the body's right
        // edge at x = 108.
        c.Fill(new VectorPath().Segment(108, 60, 124, 64, 5).Segment(124, 64, 124, 104, 5).Segment(124, 104, 108, 108, 5), Rgba.Hex("#2a2a2a"));
    }

    private static void FoldedTowel(Canvas c, Rgba cloth, Rgba stripe)
    {
        var fold = new VectorPath().Poly(26, 52, 134, 40, 140, 118, 22, 128);
        c.Shadow(fold, 3, 5, 5, Rgba.Black.WithAlpha(0.5f));
        // The darker foot here and the lighter top fold below are both derived from cloth, so a
        // caller changes the whole towel with one colour.
        c.Fill(fold, Paints.Vertical(40, 128, (0, cloth), (1, cloth.Scale(0.8f))));
        c.Fill(new VectorPath().Poly(26, 52, 134, 40, 134, 56, 26, 68), cloth.Scale(1.1f));
        foreach (var y in new[] { 92f, 104f })
        {
            // The stripe climbs 12 units from left to right, in keeping with the slant of the
            // cloth. For y = 92 its upper edge runs from 98 to 86.
            c.Fill(new VectorPath().Poly(23, y + 6, 139, y - 6, 139, y, 23, y + 12), stripe);
        }
    }
}
