/*
 * Each button begins with Disc, which lays down the shadow, gold rim and lacquer face, and then
 * paints its picture on top; the other order would bury the picture. Drawings are centred near
 * (64, 64) in unscaled 128-unit coordinates. Glyph is the shared gold, and Star serves the medal
 * in Achievement.
 */
using Lanternfall.ArtGen.Imaging;
using Lanternfall.ArtGen.Painters.Shared;

namespace Lanternfall.ArtGen.Painters.Ui;

/// <summary>Round menu buttons: a gold glyph on a dark lacquer disc, 128-unit box.</summary>
public static class MenuIcons
{
    private static readonly Rgba Glyph = Rgba.Hex("#f0c878");

    public static void Close(Canvas c)
    {
        Disc(c);
        c.Fill(new VectorPath().Segment(44, 44, 84, 84, 11), Glyph);
        c.Fill(new VectorPath().Segment(84, 44, 44, 84, 11), Glyph);
    }

    public static void Back(Canvas c)
    {
        Disc(c);
        // Seven points, mirrored about y = 64: the tip at the left, a head reaching 26 units up
        // and down, and a shaft 20 units thick.
        c.Fill(new VectorPath().Poly(36, 64, 62, 38, 62, 54, 92, 54, 92, 74, 62, 74, 62, 90), Glyph);
    }

    public static void Settings(Canvas c)
    {
        Disc(c);
        var gear = new VectorPath();
        for (var i = 0; i < 8; i++)
        {
            // Eight teeth at 45-degree steps, their centres 28 units from the middle: i = 0 lands
            // at (92, 64), i = 2 at (64, 92). The ring filled afterwards also has radius 28, so
            // just the outer part of each circle sticks out, up to 37 units.
            var a = i * MathF.PI / 4;
            var (cx, cy) = (64 + (MathF.Cos(a) * 28), 64 + (MathF.Sin(a) * 28));
            gear.Circle(cx, cy, 9);
        }

        c.Fill(gear, Glyph);
        c.FillBetween(new VectorPath().Circle(64, 64, 28), new VectorPath().Circle(64, 64, 11), Paints.Solid(Glyph));
    }

    public static void Achievement(Canvas c)
    {
        Disc(c);
        c.Fill(new VectorPath().Poly(50, 30, 78, 30, 70, 58, 58, 58), Palette.LanternRed);
        c.Fill(new VectorPath().Circle(64, 74, 22), Glyph);
        c.Fill(new VectorPath().Circle(64, 74, 14), Palette.GoldDark);
        Star(c, 64, 74, 10, Glyph);
    }

    public static void Gallery(Canvas c)
    {
        Disc(c);
        // The frame is 7 units thick on each side. The hills and sun that follow are placed to
        // stay inside its opening, x = 41 to 87 and y = 47 to 81.
        c.FillBetween(new VectorPath().Rect(34, 40, 60, 48), new VectorPath().Rect(41, 47, 46, 34), Paints.Solid(Glyph));
        c.Fill(new VectorPath().Poly(43, 79, 58, 60, 68, 72, 74, 66, 85, 79), Glyph);
        c.Fill(new VectorPath().Circle(78, 55, 5), Glyph);
    }

    public static void Profile(Canvas c)
    {
        Disc(c);
        c.Fill(new VectorPath().Circle(64, 50, 15), Glyph);
        c.Fill(new VectorPath().MoveTo(36, 94).QuadTo(38, 68, 64, 68).QuadTo(90, 68, 92, 94), Glyph);
    }

    public static void LuckyDraw(Canvas c)
    {
        Disc(c);
        // The shared lantern prop stands in for a glyph here, so it brings its own colours and
        // does not follow Glyph.
        Props.Lantern(c, 64, 66, 26, 1, 30, 0.5f);
    }

    public static void Video(Canvas c)
    {
        Disc(c);
        c.FillBetween(new VectorPath().RoundRect(32, 40, 64, 48, 10), new VectorPath().RoundRect(38, 46, 52, 36, 6), Paints.Solid(Glyph));
        c.Fill(new VectorPath().Poly(58, 54, 74, 64, 58, 74), Glyph);
    }

    private static void Disc(Canvas c)
    {
        c.Shadow(new VectorPath().Circle(64, 64, 54), 0, 4, 4, Rgba.Black.WithAlpha(0.55f));
        c.Fill(new VectorPath().Circle(64, 64, 54), Palette.Gold);
        // Radius 50 over the gold disc's 54 leaves a 4-unit rim. The gradient's 14 and 114 are the
        // top and bottom of this face and must move with its radius.
        c.Fill(new VectorPath().Circle(64, 64, 50), Paints.Vertical(14, 114, (0, Rgba.Hex("#2a3448")), (1, Rgba.Hex("#080c14"))));
        c.Fill(new VectorPath().Ellipse(64, 36, 34, 14), Rgba.White.WithAlpha(0.07f));
    }

    private static void Star(Canvas c, float cx, float cy, float r, Rgba color)
    {
        var star = new VectorPath();
        for (var i = 0; i < 10; i++)
        {
            // Starting at minus a quarter turn puts the first point straight up, since y grows
            // downwards. Ten steps of 36 degrees alternate between r and 0.45 r: for r = 10 the
            // tips lie at 10 and the notches at 4.5.
            var a = (-MathF.PI / 2) + (i * MathF.PI / 5);
            var rr = i % 2 == 0 ? r : r * 0.45f;
            star.LineTo(cx + (MathF.Cos(a) * rr), cy + (MathF.Sin(a) * rr));
        }

        c.Fill(star, color);
    }
}
