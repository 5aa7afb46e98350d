/*
 * Paints five full-screen scenes onto a canvas, in a design space 1080 units wide and 1920 high
 * with y growing downward. Each scene works from the backdrop towards the foreground and closes
 * with vignette and grain, so that these two cover the finished picture. The scenes share no
 * state: each hands its own literal seeds to the noise and random helpers, so one can be changed
 * without disturbing another. Two private helpers add the light along a roofline and the floating
 * lanterns.
 */
using Lanternfall.ArtGen.Imaging;
using Lanternfall.ArtGen.Painters.Shared;

namespace Lanternfall.ArtGen.Painters.Backgrounds;

/// <summary>Backdrops of the result screens: dawn, death, the endings and the teaser.</summary>
public static class ResultBackgrounds
{
    public static void StageClear(Canvas c)
    {
        Sky.Gradient(c, (0, Rgba.Hex("#0b1430")), (0.35f, Rgba.Hex("#2a3a66")), (0.55f, Rgba.Hex("#8a6a80")), (0.68f, Rgba.Hex("#f0a070")), (0.74f, Rgba.Hex("#ffd49a")), (1, Rgba.Hex("#1a1a22")));
        Sky.Stars(c, 81, 50, 420, 0.5f);
        Sky.Clouds(c, 82, Rgba.Hex("#f7b38a"), 700, 1150, 0.5f);
        c.Glow(620, 1420, 900, Rgba.Hex("#ffb070"), 0.55f);
        c.Glow(620, 1420, 300, Rgba.Hex("#fff0c8"), 0.7f);
        // Rays of first light between the rooftops.
        for (var i = 0; i < 7; i++)
        {
            // The angle runs from -1.25 to 1.15 in steps of 0.4, and the two far corners sit 0.05
            // radians to either side of it. Abs keeps them at or above the source, because smaller
            // y is higher: for i = 0 the first corner is at -1.30 radians, about (1101, -314).
            var a = -1.25f + (i * 0.4f);
            var ray = new VectorPath().Poly(620, 1420, 620 + (MathF.Cos(a - 0.05f) * 1800), 1420 - (MathF.Abs(MathF.Sin(a - 0.05f)) * 1800), 620 + (MathF.Cos(a + 0.05f) * 1800), 1420 - (MathF.Abs(MathF.Sin(a + 0.05f)) * 1800));
            // The gradient is fully transparent at 1500 units while the corners lie 1800 away, so
            // the rays die out before their cut ends.
            c.FillSoft(ray, 30, Paints.Radial(620, 1420, 1500, (0, Rgba.Hex("#ffe0b0").WithAlpha(0.25f)), (1, Rgba.Hex("#ffe0b0").WithAlpha(0))), 1, BlendMode.Add);
        }

        Building.Skyline(c, 83, 1500, 300, Rgba.Hex("#1a1420"), 0);
        c.Fill(new VectorPath().Rect(0, 1495, 1080, 425), Paints.Vertical(1495, 1920, (0, Rgba.Hex("#2a1e26")), (1, Rgba.Hex("#0a080a"))));
        Building.Block(c, 140, 1000, 560, 760, 6, 84, 0.05f, true, 0);
        // Darkens the wall against the dawn. Backlight has to follow, or this layer would dull its
        // bright strip too.
        c.Fill(new VectorPath().Rect(140, 1000, 612, 760), Rgba.Hex("#1a1020").WithAlpha(0.55f));
        Backlight(c, 140, 1000, 560);
        c.Fog(85, Rgba.Hex("#ffcf9a"), 0.35f, 320, y => Math.Clamp(1 - (MathF.Abs(y - 1550) / 400), 0, 1));
        c.Vignette(0.55f, 0.4f);
        c.Grain(86, 0.02f);
    }

    public static void GameOver(Canvas c)
    {
        c.FillAll(Paints.Radial(540, 860, 1200, (0, Rgba.Hex("#5a0608")), (0.45f, Rgba.Hex("#250204")), (1, Rgba.Hex("#050000"))));
        c.Fog(91, Rgba.Hex("#120000"), 0.8f, 280, y => 0.8f);
        // Blood running down from the top edge.
        var rng = new Rng(92);
        // The drips draw from one generator in a fixed order (x, width, length, chance), so an
        // added or moved draw reshapes the drips after it.
        for (var i = 0; i < 26; i++)
        {
            var x = rng.Range(-20, 1100);
            var w = rng.Range(10, 42);
            var len = rng.Range(120, 900) * (rng.Chance(0.2f) ? 1.6f : 1);
            // Starts above the canvas to hide the top edge, narrows from 1.8w to w, and ends in a
            // half ellipse as the rounded drop: w = 20 gives 36 units at the top and 20 at the
            // tip.
            var drip = new VectorPath().MoveTo(x - (w * 0.9f), -10).LineTo(x + (w * 0.9f), -10).CubicTo(x + (w * 0.6f), len * 0.4f, x + (w * 0.45f), len * 0.9f, x + (w * 0.5f), len)
                .Arc(x, len, w * 0.5f, w * 0.6f, 0, MathF.PI).CubicTo(x - (w * 0.45f), len * 0.9f, x - (w * 0.6f), len * 0.4f, x - (w * 0.9f), -10);
            c.Fill(drip, Paints.Vertical(0, len + w, (0, Rgba.Hex("#3a0204")), (0.7f, Rgba.Hex("#7a0a0e")), (1, Rgba.Hex("#a3141a"))));
            c.Fill(new VectorPath().Ellipse(x - (w * 0.15f), len - (w * 0.1f), w * 0.12f, w * 0.2f), Rgba.Hex("#ff6a6a").WithAlpha(0.5f));
        }

        c.Fill(new VectorPath().Rect(0, 0, 1080, 60), Rgba.Hex("#3a0204"));
        // Four claw marks gouged down the lower right.
        for (var k = 0; k < 4; k++)
        {
            var x0 = 660 + (k * 58);
            var gouge = new VectorPath().MoveTo(x0, 1180 + (k * 20)).QuadTo(x0 + 60, 1420, x0 + 20, 1700 + (k * 10)).QuadTo(x0 + 44, 1420, x0 + 8, 1180 + (k * 20));
            // The soft red goes first, so that it survives only as a halo around the dark cut.
            c.FillSoft(gouge, 10, Paints.Solid(Rgba.Hex("#d02028")), 0.9f);
            c.Fill(gouge, Rgba.Hex("#140002"));
        }
        c.Vignette(1, 0.25f);
        c.Grain(93, 0.035f);
    }

    public static void Ending(Canvas c)
    {
        Sky.Gradient(c, (0, Rgba.Hex("#020608")), (0.5f, Rgba.Hex("#0a1e22")), (0.8f, Rgba.Hex("#123032")), (1, Rgba.Hex("#050a0c")));
        Sky.Stars(c, 101, 120, 1100, 0.7f);
        Building.Skyline(c, 102, 1700, 420, Rgba.Hex("#03080a"), 0.02f);
        c.Fog(103, Rgba.Hex("#1e3a3a"), 0.5f, 300, y => Math.Clamp((y - 1200) / 500f, 0, 1));
        // One lantern let go, rising away; a thread of small spirit lights follows it.
        Props.Lantern(c, 600, 620, 60, 1);
        var rng = new Rng(104);
        for (var i = 0; i < 40; i++)
        {
            // t goes from 0 to 0.975 down the trail and y from 720 to 1695: the sway widens with t
            // while the glow fades by 1 - t.
            var t = i / 40f;
            var x = 600 + (MathF.Sin(t * 9) * 80 * t) + rng.Range(-30, 30);
            var y = 720 + (t * 1000);
            c.Glow(x, y, rng.Range(8, 20), Palette.PaleGreen, rng.Range(0.3f, 0.8f) * (1 - t));
        }

        c.Vignette(0.8f, 0.3f);
        c.Grain(105, 0.025f);
    }

    public static void FinalEnding(Canvas c)
    {
        Sky.Gradient(c, (0, Rgba.Hex("#0a1230")), (0.4f, Rgba.Hex("#3a3a6a")), (0.62f, Rgba.Hex("#c07a6a")), (0.75f, Rgba.Hex("#ffc890")), (1, Rgba.Hex("#2a1a1a")));
        c.Glow(540, 1500, 1000, Rgba.Hex("#ffb880"), 0.5f);
        Building.Skyline(c, 111, 1600, 260, Rgba.Hex("#1e1420"), 0);
        Building.Block(c, 300, 1080, 480, 620, 5, 112, 0, false);
        Backlight(c, 300, 1080, 480);
        c.Fill(new VectorPath().Rect(0, 1700, 1080, 220), Rgba.Hex("#0e0a0e"));
        // Sky lanterns released over Lantern Court.
        var rng = new Rng(113);
        for (var i = 0; i < 34; i++)
        {
            var y = rng.Range(120, 1350);
            // Lower lanterns are larger and so look nearer: y 120 gives about 13, y 1350 gives 44.
            var s = 10 + ((y / 1350) * 34);
            SkyLantern(c, rng.Range(40, 1040), y, s);
        }

        c.Vignette(0.5f, 0.45f);
        c.Grain(114, 0.02f);
    }

    public static void Promotion(Canvas c)
    {
        Sky.Gradient(c, (0, Rgba.Hex("#050102")), (0.5f, Rgba.Hex("#1a0406")), (0.8f, Rgba.Hex("#2a0a0a")), (1, Rgba.Hex("#050102")));
        c.Glow(540, 760, 900, Palette.Blood, 0.5f);
        c.Fill(new VectorPath().Circle(540, 760, 330), Paints.Radial(480, 700, 420, (0, Rgba.Hex("#e0402a")), (0.7f, Rgba.Hex("#9a1410")), (1, Rgba.Hex("#5a0606"))));
        Sky.Clouds(c, 121, Rgba.Hex("#0a0203"), 600, 980, 0.9f);
        Building.Block(c, 200, 900, 680, 900, 7, 122, 0.2f, true, 0.9f);
        // Reddens what is already painted from the roof down; the figure comes later and keeps its
        // near-black.
        c.Fill(new VectorPath().Rect(0, 900, 1080, 1020), Rgba.Hex("#ff5040").WithAlpha(0.2f), BlendMode.Multiply);
        // On the roof edge, a woman with long hair, facing us.
        Silhouettes.Standing(c, 640, 902, 230, Rgba.Hex("#020000"), 0.42f, true);
        // Covers y 880 to 904, hiding the feet that stand at 902.
        c.Fill(new VectorPath().Rect(180, 880, 720, 24), Rgba.Hex("#0a0204"));
        c.Glow(628, 700, 6, Rgba.Hex("#e8ffd0"), 1);
        c.Glow(652, 700, 6, Rgba.Hex("#e8ffd0"), 1);
        c.Fog(123, Rgba.Hex("#2a0608"), 0.6f, 300, y => Math.Clamp((y - 1300) / 500f, 0, 1));
        c.Vignette(0.9f, 0.3f);
        c.Grain(124, 0.03f);
    }

    private static void Backlight(Canvas c, float x, float y, float w) =>
        c.Fill(new VectorPath().Rect(x - 2, y - 3, w + 4, 6), Rgba.Hex("#ffd8a0").WithAlpha(0.7f));

    /// <summary>
    /// s is half the height of the paper, which tapers from 1.4s at the top to s at the bottom.
    /// Halo, paper and flame have to stay in this order, or the paper would cover the flame.
    /// </summary>
    private static void SkyLantern(Canvas c, float x, float y, float s)
    {
        c.Glow(x, y, s * 4, Palette.AmberDeep, 0.4f);
        c.Fill(new VectorPath().Poly(x - (s * 0.7f), y - s, x + (s * 0.7f), y - s, x + (s * 0.5f), y + s, x - (s * 0.5f), y + s), Paints.Vertical(y - s, y + s, (0, Rgba.Hex("#ffe8b0")), (1, Palette.AmberDeep)));
        c.Glow(x, y + (s * 0.8f), s * 0.7f, Rgba.Hex("#fff6d8"), 0.8f);
    }
}
