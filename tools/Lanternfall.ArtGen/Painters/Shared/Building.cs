/*
 * Paints background architecture: a gallery block, the lantern strings hung across it, and a row
 * of distant roofs. Block works down floor by floor, laying windows, doors and washing first and
 * the slab and railing over them, then calls LanternString on alternate floors and stains the
 * whole front last. Block and Skyline draw their variety from a seeded generator, so the order of
 * its calls is part of the picture: adding or removing one changes everything drawn after it for
 * the same seed.
 */
using Lanternfall.ArtGen.Imaging;

namespace Lanternfall.ArtGen.Painters.Shared;

/// <summary>Lantern Court from the courtyard: a walk-up block of open galleries, washing, lantern strings.</summary>
public static class Building
{
    /// <summary>The block's face in a rectangle; floors counted from the top; light 0 dark .. 1 lived-in.</summary>
    public static void Block(Canvas c, float x, float y, float w, float h, int floors, ulong seed, float light, bool lanternStrings, float lanternLit = 1)
    {
        var rng = new Rng(seed);
        var concrete = new Noise((uint)seed + 5);
        // The height of one storey, to which the vertical measures below are proportional, so
        // floors must be at least 1.
        var fh = h / floors;

        // Side face for depth, then the front.
        c.Fill(new VectorPath().Poly(x + w, y, x + w + (w * 0.09f), y + (fh * 0.5f), x + w + (w * 0.09f), y + h, x + w, y + h), Rgba.Hex("#070a10"));
        c.Fill(new VectorPath().Rect(x, y, w, h), (px, py) =>
        {
            var n = concrete.Fbm(px / 90, py / 90, 4);
            return Rgba.Lerp(Rgba.Hex("#161d26"), Rgba.Hex("#26303a"), n);
        });

        var units = 6;
        var uw = w / units;
        for (var f = 0; f < floors; f++)
        {
            var fy = y + (f * fh);
            c.Fill(new VectorPath().Rect(x + (w * 0.02f), fy + (fh * 0.08f), w * 0.96f, fh * 0.8f), Rgba.Hex("#0c1117"));
            for (var u = 0; u < units; u++)
            {
                var ux = x + (u * uw);
                var wx = ux + (uw * 0.12f);
                var wy = fy + (fh * 0.22f);
                var ww = uw * 0.42f;
                var wh = fh * 0.36f;
                // Even at light 1 a window has just a 0.45 chance of being lit. Lit windows draw
                // further random numbers, so changing light also rearranges the washing and later
                // windows.
                var lit = rng.Chance(light * 0.45f);
                var green = rng.Chance(0.5f);
                var glowColor = green ? Rgba.Hex("#8fc47a") : Palette.Amber;
                if (lit)
                {
                    c.Fill(new VectorPath().Rect(wx, wy, ww, wh), Paints.Vertical(wy, wy + wh, (0, glowColor.Scale(0.9f)), (1, glowColor.Scale(0.55f))));
                    c.Glow(wx + (ww / 2), wy + (wh / 2), ww * 1.2f, glowColor, 0.35f);
                    if (rng.Chance(0.35f))
                    {
                        // Someone stands at the window.
                        Silhouettes.Standing(c, wx + (ww * rng.Range(0.3f, 0.7f)), wy + wh, wh * 1.1f, Rgba.Hex("#05070a"), 0.5f, rng.Chance(0.5f));
                    }
                }
                else
                {
                    c.Fill(new VectorPath().Rect(wx, wy, ww, wh), Rgba.Hex("#070a0e"));
                    c.Fill(new VectorPath().Rect(wx, wy, ww, wh * 0.3f), Rgba.Hex("#1a2836").WithAlpha(0.5f));
                }

                c.Fill(new VectorPath().Rect(wx + (ww / 2) - 1.5f, wy, 3, wh), Rgba.Hex("#0a0d12"));
                var door = new VectorPath().Rect(ux + (uw * 0.62f), fy + (fh * 0.18f), uw * 0.26f, fh * 0.7f);
                c.Fill(door, Rgba.Hex("#2a1712"));
                if (rng.Chance(0.3f))
                {
                    // Washing on a line.
                    var lineY = fy + (fh * 0.14f);
                    for (var k = 0; k < 3; k++)
                    {
                        var cx = wx + (k * ww * 0.4f);
                        c.Fill(new VectorPath().Rect(cx, lineY, ww * 0.3f, fh * rng.Range(0.2f, 0.35f)), Rgba.Hex(rng.Chance(0.5f) ? "#3a4450" : "#4a3a36"));
                    }
                }
            }

            // Slab edge and gallery railing.
            var slabY = fy + (fh * 0.88f);
            c.Fill(new VectorPath().Rect(x - 4, slabY, w + 8, fh * 0.12f), Paints.Vertical(slabY, slabY + (fh * 0.12f), (0, Rgba.Hex("#3a4450")), (1, Rgba.Hex("#1a2028"))));
            // The rail lies at 0.58 of the storey, exactly where the windows end (0.22 + 0.36), so
            // they stay clear while the lower part of the doors falls behind the bars.
            var railTop = slabY - (fh * 0.3f);
            c.Fill(new VectorPath().Rect(x, railTop, w, 4), Rgba.Hex("#2a323c"));
            var bars = new VectorPath();
            for (var bx = x + 6; bx < x + w; bx += 13)
            {
                bars.Rect(bx, railTop, 2.5f, slabY - railTop);
            }

            c.Fill(bars, Rgba.Hex("#1e252e"));
            c.Fill(new VectorPath().Rect(x, slabY + (fh * 0.12f), w, 6), Rgba.Black.WithAlpha(0.5f));

            // Floors count from 0 at the top, so the second, fourth and so on get a string, and a
            // block of one floor gets none.
            if (lanternStrings && f % 2 == 1)
            {
                LanternString(c, x - 10, x + w + 10, fy + (fh * 0.62f), fh * 0.22f, fh * 0.32f, 105, lanternLit);
            }
        }

        // Stains running down from every slab.
        var streaks = new Noise((uint)seed + 9);
        // Noise stretched over 400 units down and 18 across gives long vertical runs. Values up to
        // 0.5 add nothing, 0.7 darkens by 0.24, and the cap of 0.45 keeps windows readable. It
        // comes last, so it dims lights and railings too.
        c.Fill(new VectorPath().Rect(x, y, w, h), (px, py) => Rgba.Black.WithAlpha(Math.Clamp((streaks.Fbm(px / 18, py / 400, 3) - 0.5f) * 1.2f, 0, 0.45f)));
    }

    /// <summary>A sagging cord with lanterns along it.</summary>
    public static void LanternString(Canvas c, float x0, float x1, float y, float sag, float lanternSize, float spacing, float lit)
    {
        // Height of the cord at x: a parabola that is y at both ends and y + sag in the middle,
        // where 4 * 0.5 * 0.5 is 1.
        float Y(float x)
        {
            var t = (x - x0) / (x1 - x0);
            return y + (sag * 4 * t * (1 - t));
        }

        var cord = new VectorPath();
        for (var x = x0; x < x1; x += 12)
        {
            cord.Segment(x, Y(x), x + 12, Y(x + 12), 2);
        }

        c.Fill(cord, Rgba.Hex("#0a0807"));
        // Lanterns start half a spacing in, which leaves a margin at the ends: a span of 420 at
        // spacing 105 holds four, the first at 52.5. The spacing must be above 0 or the loop never
        // ends.
        for (var x = x0 + (spacing / 2); x < x1; x += spacing)
        {
            var r = lanternSize * 0.5f;
            Props.Lantern(c, x, Y(x) + (r * 1.2f), r, lit, Y(x), 0.7f);
        }
    }

    /// <summary>Rooftops of the neighbourhood along the horizon, a few lit windows.</summary>
    public static void Skyline(Canvas c, ulong seed, float baseY, float maxHeight, Rgba color, float litChance)
    {
        var rng = new Rng(seed);
        // Starting 20 units outside the picture and running 20 past it keeps the row of roofs
        // unbroken at both sides.
        var x = -20f;
        while (x < c.DesignWidth + 20)
        {
            var w = rng.Range(60, 160);
            var h = rng.Range(maxHeight * 0.3f, maxHeight);
            // The extra 2 units of width run under the next house and hide the seam between them,
            // since x advances by w alone.
            c.Fill(new VectorPath().Rect(x, baseY - h, w + 2, h + 4), color);
            if (rng.Chance(0.3f))
            {
                c.Fill(new VectorPath().Rect(x + (w * 0.2f), baseY - h - 24, w * 0.25f, 26), color);
            }

            // The grid keeps windows off roof, walls and ground. A house 100 by 100 has rows at
            // 86, 60 and 34 above the base and four columns, so twelve chances.
            for (var wy = baseY - h + 14; wy < baseY - 10; wy += 26)
            {
                for (var wx = x + 10; wx < x + w - 12; wx += 22)
                {
                    if (rng.Chance(litChance))
                    {
                        c.Fill(new VectorPath().Rect(wx, wy, 8, 10), (rng.Chance(0.6f) ? Palette.Amber : Palette.SickGreen).WithAlpha(0.55f));
                    }
                }
            }

            x += w;
        }
    }
}
