/*
 * Paints the two lids of a screen blink and the four states of an eye button. Eyelid computes
 * colour point by point from the distance to a bowed edge, with Smooth shaping each transition.
 * Eye stacks filled shapes: disc and rim first, then either a shut lid, after which it returns, or
 * the open eye.
 */
using Lanternfall.ArtGen.Imaging;
using Lanternfall.ArtGen.Painters.Shared;

namespace Lanternfall.ArtGen.Painters.Minigames;

/// <summary>The ghost-eye button's pictures and the screen blink's eyelids.</summary>
public static class GhostEyeArt
{
    /// <summary>An eyelid seen from behind: dark skin, blood-red where light shines through near the lash line, which bows towards the middle.</summary>
    public static void Eyelid(Canvas c, bool upper)
    {
        var w = c.DesignWidth;
        var h = c.DesignHeight;
        // Geometry is mirrored between the lids, but each has its own seed, so their veins differ.
        var noise = new Noise(upper ? 11u : 12u);
        c.Shade((x, y, _) =>
        {
            var nx = (x / w * 2f) - 1f;
            var fromEdge = upper ? y : h - y;
            // The lid reaches the full height in the middle and 0.86 of it at the sides: 384 and
            // about 330 units on a 384 canvas.
            var edge = h * (1f - (0.14f * nx * nx));
            // Positive inside the lid and negative beyond the lash line, as a share of the height;
            // alpha, glow and lash all depend on it.
            var d = (edge - fromEdge) / h;
            var alpha = Smooth(-0.006f, 0.004f, d);
            if (alpha <= 0f)
            {
                return Rgba.Transparent;
            }

            var veins = noise.Fbm(x / 60f, y / 60f, 4) * 0.35f;
            // Full at the lash line and gone 0.32 of the height inside it; the veins are
            // multiplied by it, so they fade out as well.
            var glow = 1f - Smooth(0f, 0.32f, d);
            var skin = Rgba.Lerp(Rgba.Hex("#050203"), Rgba.Hex("#4a0b0c"), (glow * glow * 0.85f) + (veins * glow));
            var lash = 1f - Smooth(0.004f, 0.03f, d);
            skin = Rgba.Lerp(skin, Rgba.Hex("#020101"), lash * 0.9f);
            return skin.WithAlpha(alpha);
        });
    }

    /// <summary>The button's eye: 0 asleep (shut), 1 ready (open, pale green), 2 seeing (glowing teal), 3 spent (dull, behind the fill).</summary>
    public static void Eye(Canvas c, int look)
    {
        // Coordinates are written for a 128-unit square, and s scales them to the canvas width.
        var s = c.DesignWidth / 128f;
        var rim = look switch { 2 => Rgba.Hex("#7ff5e0"), 3 => Rgba.Hex("#3c4654"), _ => Palette.Gold };
        c.Fill(new VectorPath().Circle(64 * s, 64 * s, 60 * s), Paints.Radial(64 * s, 58 * s, 60 * s, (0, Rgba.Hex("#1c2634")), (1, Rgba.Hex("#06080d"))));
        c.FillBetween(new VectorPath().Circle(64 * s, 64 * s, 60 * s), new VectorPath().Circle(64 * s, 64 * s, 55 * s), Paints.Solid(rim));
        if (look == 2)
        {
            // Laid down before the eye, so the teal lights the disc without washing over the white
            // and iris.
            c.Glow(64 * s, 64 * s, 58 * s, Rgba.Hex("#2fe0c0"), 0.55f);
        }

        if (look == 0)
        {
            // Shut: the lid's curve with lashes hanging from it.
            c.Fill(new VectorPath().MoveTo(24 * s, 60 * s).QuadTo(64 * s, 92 * s, 104 * s, 60 * s).QuadTo(64 * s, 84 * s, 24 * s, 60 * s), Palette.Mist);
            for (var i = 0; i < 5; i++)
            {
                var x = (40 + (i * 12)) * s;
                // The outer two lashes start 4 units higher to follow the lid's curve, and the
                // tips fan out by -4, -2, 0, 2 and 4.
                var y = (73 + (i is 0 or 4 ? -4 : 0)) * s;
                c.Fill(new VectorPath().Segment(x, y, x + ((i - 2) * 2 * s), y + (10 * s), 2.5f * s), Palette.Mist);
            }

            return;
        }

        var white = look == 3 ? Rgba.Hex("#4a505a") : Rgba.Hex("#d9e2d6");
        var iris = look switch { 2 => Rgba.Hex("#38f0cf"), 3 => Rgba.Hex("#2a3038"), _ => Palette.SickGreen };
        var almond = new VectorPath().MoveTo(20 * s, 64 * s).CubicTo(40 * s, 34 * s, 88 * s, 34 * s, 108 * s, 64 * s)
            .CubicTo(88 * s, 94 * s, 40 * s, 94 * s, 20 * s, 64 * s);
        c.Fill(almond, Paints.Radial(64 * s, 64 * s, 46 * s, (0, white), (1, white.Scale(0.55f))));
        // The gradient's centre is 4 units up and left of the iris, which puts the lit side under
        // the highlight.
        c.Fill(new VectorPath().Circle(64 * s, 64 * s, 19 * s), Paints.Radial(60 * s, 60 * s, 20 * s, (0, iris.Scale(1.2f)), (1, iris.Scale(0.5f))));
        c.Fill(new VectorPath().Ellipse(64 * s, 64 * s, 5 * s, 13 * s), Rgba.Hex("#050505"));
        if (look == 2)
        {
            // Red threads creeping in from the corners.
            c.Fill(new VectorPath().Segment(26 * s, 62 * s, 42 * s, 58 * s, 1.6f * s).Segment(102 * s, 66 * s, 86 * s, 70 * s, 1.6f * s), Palette.Blood);
        }

        c.Fill(new VectorPath().Circle(58 * s, 57 * s, 4 * s), Rgba.White.WithAlpha(look == 3 ? 0.2f : 0.85f));
        // Reuses the almond as the outer edge of the lid line. The inner curve leaves about 19.5
        // units above and below the centre, just clearing the iris of radius 19.
        c.FillBetween(almond, new VectorPath().MoveTo(24 * s, 64 * s).CubicTo(42 * s, 38 * s, 86 * s, 38 * s, 104 * s, 64 * s)
            .CubicTo(86 * s, 90 * s, 42 * s, 90 * s, 24 * s, 64 * s), Paints.Solid(Rgba.Hex("#0b0d12")));
    }

    /// <summary>
    /// Eases from 0 to 1 between e0 and e1 and holds those values outside; the two must differ, or
    /// the division has no meaning.
    /// </summary>
    private static float Smooth(float e0, float e1, float x)
    {
        var t = Math.Clamp((x - e0) / (e1 - e0), 0f, 1f);
        return t * t * (3f - (2f * t));
    }
}
