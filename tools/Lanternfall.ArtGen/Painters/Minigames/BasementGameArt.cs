using Lanternfall.ArtGen.Imaging;
using Lanternfall.ArtGen.Painters.Shared;

namespace Lanternfall.ArtGen.Painters.Minigames;

/// <summary>Chapter 5's games: the basement phone's receiver held up to listen, and the boiler room's wet wall behind the burst pipe.</summary>
public static class BasementGameArt
{
    /// <summary>A black bakelite receiver held upright, its coiled cord hanging, a paper label on the grip (256x448).</summary>
    public static void Receiver(Canvas c)
    {
        var body = new VectorPath().MoveTo(96, 40).QuadTo(40, 40, 44, 110).QuadTo(52, 150, 92, 150).QuadTo(104, 150, 110, 170)
            .LineTo(110, 300).QuadTo(104, 318, 92, 318).QuadTo(52, 318, 44, 358).QuadTo(40, 428, 96, 428).QuadTo(150, 428, 160, 380)
            .LineTo(166, 90).QuadTo(150, 40, 96, 40);
        c.Shadow(body, 8, 10, 12, Rgba.Black.WithAlpha(0.7f));
        c.Fill(body, Paints.Linear(40, 0, 170, 0, (0, Rgba.Hex("#050505")), (0.55f, Rgba.Hex("#242424")), (1, Rgba.Hex("#0c0c0c"))));
        c.Fill(new VectorPath().Ellipse(100, 96, 44, 40), Rgba.Hex("#101010"));
        c.Fill(new VectorPath().Ellipse(100, 372, 44, 40), Rgba.Hex("#101010"));
        for (var k = 0; k < 7; k++)
        {
            var angle = k * MathF.PI * 2 / 7;
            c.Fill(new VectorPath().Circle(100 + (MathF.Cos(angle) * 18), 96 + (MathF.Sin(angle) * 16), 4), Rgba.Hex("#2c2c2c"));
            c.Fill(new VectorPath().Circle(100 + (MathF.Cos(angle) * 18), 372 + (MathF.Sin(angle) * 16), 4), Rgba.Hex("#2c2c2c"));
        }

        c.Fill(new VectorPath().Segment(150, 70, 154, 400, 8), Rgba.White.WithAlpha(0.12f));
        c.Fill(new VectorPath().Rect(118, 214, 38, 40), Rgba.Hex("#c8b890"));
        c.Fill(new VectorPath().Rect(124, 224, 26, 5), Palette.LanternRed);
        c.Fill(new VectorPath().Rect(124, 236, 20, 3), Rgba.Hex("#3a2a20"));

        // The cord, coiling down out of the bottom of the grip.
        for (var k = 0; k < 10; k++)
        {
            var y = 330 + (k * 11);
            c.FillBetween(new VectorPath().Ellipse(200, y, 20, 8), new VectorPath().Ellipse(200, y - 2, 16, 5), Paints.Solid(Rgba.Hex("#141414")));
        }

        c.Fill(new VectorPath().Segment(160, 330, 186, 330, 6), Rgba.Hex("#141414"));
        c.Glow(100, 96, 60, Palette.SickGreen, 0.25f);
    }

    /// <summary>The wall behind the burst pipe, close up: wet green tiles, an iron bracket, rust runs and steam (540x960 design).</summary>
    public static void PipeWall(Canvas c)
    {
        c.FillAll(Paints.Vertical(0, 1920, (0, Rgba.Hex("#1a2018")), (0.6f, Rgba.Hex("#2a342a")), (1, Rgba.Hex("#0a0c0a"))));
        var rng = new Rng(141);
        for (var row = 0; row < 16; row++)
        {
            for (var col = 0; col < 8; col++)
            {
                var x = (col * 140) - ((row % 2) * 70);
                var y = row * 130;
                var tone = 0.75f + (0.35f * rng.Next());
                c.Fill(new VectorPath().RoundRect(x + 6, y + 6, 128, 118, 6), Rgba.Hex("#5a7460").Scale(tone));
                c.Fill(new VectorPath().Rect(x + 14, y + 12, 50, 8), Rgba.White.WithAlpha(0.08f));
            }
        }

        // Rust runs and damp from the joint of the pipe, and the tide line of the water.
        for (var k = 0; k < 9; k++)
        {
            var x = 300 + (k * 60) + (rng.Next() * 30);
            c.FillSoft(new VectorPath().Segment(x, 900, x + (rng.Next() * 20), 1300 + (rng.Next() * 400), 10 + (rng.Next() * 14)), 8, Paints.Solid(Rgba.Hex("#4a2a10")), 0.5f);
        }

        c.Fill(new VectorPath().Rect(0, 1480, 1080, 20), Rgba.Hex("#0a0c08").WithAlpha(0.7f));
        c.Fill(new VectorPath().Rect(0, 1500, 1080, 420), Paints.Vertical(1500, 1920, (0, Rgba.Hex("#0a1210").WithAlpha(0.9f)), (1, Rgba.Hex("#020404"))));
        for (var k = 1; k <= 4; k++)
        {
            c.FillBetween(new VectorPath().Ellipse(560, 1600, 160 * k, 18 * k), new VectorPath().Ellipse(560, 1600, (160 * k) - 4, (18 * k) - 2), Paints.Solid(Palette.Bone.WithAlpha(0.12f / k)));
        }

        // An iron bracket the pipe should sit in, bolted to the wall.
        c.Fill(new VectorPath().RoundRect(470, 860, 140, 40, 8), Rgba.Hex("#2a2620"));
        c.Fill(new VectorPath().RoundRect(470, 1100, 140, 40, 8), Rgba.Hex("#2a2620"));
        foreach (var y in new[] { 880f, 1120f })
        {
            c.Fill(new VectorPath().Circle(490, y, 9), Rgba.Hex("#6a6258"));
            c.Fill(new VectorPath().Circle(590, y, 9), Rgba.Hex("#6a6258"));
        }

        c.Fog(142, Rgba.Hex("#d8d4c8"), 0.25f, 220, y => Math.Clamp(1 - (y / 900f), 0, 1) * 0.6f);
        c.Glow(540, 700, 600, Palette.Amber, 0.18f);
        c.Vignette(0.9f, 0.3f);
        c.Grain(143, 0.03f);
    }
}
