/*
 * The item painters stack filled paths on the canvas from back to front, in unscaled coordinates
 * of a 160-unit box. They keep no state between calls, so they can run in any order, each on its
 * own canvas. FogTile works differently: it computes a colour for each point from noise and takes
 * its size from the canvas, blending samples so that opposite edges match.
 */
using Lanternfall.ArtGen.Imaging;
using Lanternfall.ArtGen.Painters.Shared;

namespace Lanternfall.ArtGen.Painters.Ui;

/// <summary>Inventory pictures of the story's items, 160-unit boxes on transparent ground.</summary>
public static class ItemIcons
{
    public static void Key(Canvas c)
    {
        // One diagonal gradient over the whole box serves ring, shaft and teeth, so the shading
        // runs on from piece to piece.
        var brass = Paints.Linear(20, 20, 140, 140, (0, Rgba.Hex("#f0d080")), (0.5f, Palette.Gold), (1, Palette.GoldDark));
        var shaft = new VectorPath().Segment(62, 62, 128, 128, 14);
        c.Shadow(shaft, 3, 5, 4, Rgba.Black.WithAlpha(0.5f));
        // Filling between two circles keeps the middle of the ring open; a full disc with a second
        // colour on top would not be transparent there.
        c.FillBetween(new VectorPath().Circle(50, 50, 32), new VectorPath().Circle(50, 50, 16), brass);
        c.Fill(shaft, brass);
        // The shaft runs at 45 degrees, so this tooth leaves it at (108, 108) by equal steps right
        // and up, which makes a right angle. The next tooth does the same from (122, 122).
        c.Fill(new VectorPath().Segment(108, 108, 124, 92, 12), brass);
        c.Fill(new VectorPath().Segment(122, 122, 136, 108, 12), brass);
        // A paper tag with a room number.
        c.Fill(new VectorPath().Segment(30, 70, 22, 110, 2), Rgba.Hex("#3a2a1a"));
        Props.Note(c, 22, 124, 26, 34, 0.2f, Palette.Bone, Palette.Blood);
    }

    public static void Flashlight(Canvas c)
    {
        c.Glow(128, 40, 40, Rgba.Hex("#fff4d0"), 0.5f);
        var body = new VectorPath().Poly(30, 120, 104, 46, 118, 60, 44, 134);
        c.Shadow(body, 3, 5, 4, Rgba.Black.WithAlpha(0.5f));
        // The gradient goes from one long side of the barrel to the other, not along its length,
        // which makes the flat polygon look round.
        c.Fill(body, Paints.Linear(30, 120, 44, 134, (0, Rgba.Hex("#4a505a")), (0.5f, Rgba.Hex("#2a2e34")), (1, Rgba.Hex("#15181c"))));
        c.Fill(new VectorPath().Poly(98, 40, 126, 20, 140, 34, 124, 66), Rgba.Hex("#6a707a"));
        c.Fill(new VectorPath().Poly(126, 20, 140, 34, 136, 36, 124, 24), Rgba.Hex("#fff6d8"));
        c.Fill(new VectorPath().Circle(72, 88, 6), Palette.LanternRed);
    }

    public static void Doll(Canvas c)
    {
        c.Shadow(new VectorPath().Ellipse(80, 120, 34, 30), 2, 4, 4, Rgba.Black.WithAlpha(0.5f));
        c.Fill(new VectorPath().Poly(48, 150, 56, 92, 104, 92, 112, 150), Rgba.Hex("#8a2a2a"));
        c.Fill(new VectorPath().Circle(80, 64, 34), Rgba.Hex("#d8c8b8"));
        // The outline goes over the crown and comes back along a lower arc at y = 44, leaving the
        // face open beneath. It has to follow the face circle, or the fringe would be covered.
        c.Fill(new VectorPath().MoveTo(44, 70).QuadTo(42, 24, 80, 26).QuadTo(118, 24, 116, 70).QuadTo(104, 44, 80, 44).QuadTo(56, 44, 44, 70), Rgba.Hex("#141010"));
        c.Fill(new VectorPath().Circle(68, 66, 5), Rgba.Black);
        c.Fill(new VectorPath().Circle(92, 66, 5), Rgba.Black);
        c.Fill(new VectorPath().Segment(92, 72, 94, 88, 2), Rgba.Hex("#2a2a2a").WithAlpha(0.7f));
        c.Fill(new VectorPath().Ellipse(80, 82, 5, 2.5f), Palette.Blood);
    }

    public static void Talisman(Canvas c)
    {
        var paper = new VectorPath().Poly(50, 12, 112, 16, 110, 148, 48, 144);
        c.Shadow(paper, 3, 5, 4, Rgba.Black.WithAlpha(0.5f));
        c.Fill(paper, Paints.Vertical(12, 148, (0, Rgba.Hex("#f0d060")), (1, Rgba.Hex("#c09020"))));
        c.Fill(new VectorPath().Segment(80, 26, 80, 134, 6).Segment(60, 44, 100, 44, 5), Palette.Blood);
        c.Fill(new VectorPath().Segment(62, 70, 98, 94, 4).Segment(98, 70, 62, 94, 4).Segment(64, 116, 96, 116, 4), Palette.Blood);
        c.Fill(new VectorPath().Circle(80, 134, 9), Palette.Blood);
    }

    public static void Fuse(Canvas c)
    {
        var glass = new VectorPath().RoundRect(40, 62, 80, 36, 12);
        c.Shadow(glass, 3, 5, 4, Rgba.Black.WithAlpha(0.5f));
        // Both caps are painted before the half-transparent glass, which overlaps each by 8 units
        // and lets them show through.
        c.Fill(new VectorPath().RoundRect(22, 58, 26, 44, 6), Paints.Vertical(58, 102, (0, Rgba.Hex("#e0e4ea")), (1, Rgba.Hex("#6a6e76"))));
        c.Fill(new VectorPath().RoundRect(112, 58, 26, 44, 6), Paints.Vertical(58, 102, (0, Rgba.Hex("#e0e4ea")), (1, Rgba.Hex("#6a6e76"))));
        c.Fill(glass, Rgba.Hex("#a0c0c8").WithAlpha(0.5f));
        // The wire spans x = 48 to 112, exactly the gap between the inner edges of the caps.
        c.Fill(new VectorPath().Segment(48, 80, 112, 80, 3), Rgba.Hex("#4a3a2a"));
        c.Fill(new VectorPath().Rect(46, 66, 68, 5), Rgba.White.WithAlpha(0.5f));
    }

    public static void Matchbox(Canvas c)
    {
        var box = new VectorPath().Poly(24, 70, 104, 48, 138, 80, 58, 104);
        c.Shadow(box, 3, 5, 4, Rgba.Black.WithAlpha(0.5f));
        // The two side faces reuse the lid's lower corners and repeat them 20 units down. Moving a
        // lid corner means moving it here and in the next face too, or the box opens at the seam.
        c.Fill(new VectorPath().Poly(58, 104, 138, 80, 138, 100, 58, 124), Rgba.Hex("#5a1a12"));
        c.Fill(new VectorPath().Poly(24, 70, 58, 104, 58, 124, 24, 90), Rgba.Hex("#3a0e0a"));
        c.Fill(box, Palette.LanternRed);
        c.Fill(new VectorPath().Circle(80, 76, 14), Palette.Gold);
        c.Fill(new VectorPath().Circle(80, 76, 9), Palette.LanternRed);
        c.Fill(new VectorPath().Segment(112, 46, 138, 20, 4), Rgba.Hex("#d8c090"));
        c.Fill(new VectorPath().Ellipse(139, 19, 5, 6), Rgba.Hex("#8a1a10"));
    }

    /// <summary>Tileable drifting fog (wraps left-right and top-bottom) for the fog layers.</summary>
    public static void FogTile(Canvas c)
    {
        var n = new Noise(3131);
        var w = c.DesignWidth;
        var h = c.DesignHeight;
        // Dividing x by more than y stretches the noise sideways, so the fog lies in wide banks.
        float Sample(float x, float y) => n.Fbm(x / 90, y / 60, 5);
        c.FillAll((x, y) =>
        {
            var u = x / w;
            var v = y / h;
            // Four samples, one tile apart, are mixed with weights that add up to 1. At x = 0 only
            // the unshifted column counts, and at x = w only the one shifted by w, which reads the
            // same noise at 0, so left and right edges meet. The same holds for y.
            var value = (Sample(x, y) * (1 - u) * (1 - v)) + (Sample(x - w, y) * u * (1 - v)) + (Sample(x, y - h) * (1 - u) * v) + (Sample(x - w, y - h) * u * v);
            // Noise up to 0.38 becomes fully clear, and from about 0.83 it is at full strength.
            // Squaring below thins the middle range: a = 0.5 gives an opacity of 0.2, while the
            // peak is 0.8.
            var a = Math.Clamp((value - 0.38f) * 2.2f, 0, 1);
            return Rgba.Hex("#c8d4dc").WithAlpha(a * a * 0.8f);
        });
    }
}
