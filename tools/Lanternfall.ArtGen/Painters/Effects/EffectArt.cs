/*
 * Computes its pictures point by point instead of drawing shapes: each FillAll callback turns a
 * position into one pale colour whose alpha carries the form. The three puffs share Puff and
 * differ in seed, ellipse size and the torn flag. Speedlines first draws its random ray tables,
 * then reads them for each point, so the tables must be complete before FillAll starts.
 */
using Lanternfall.ArtGen.Catalog;
using Lanternfall.ArtGen.Imaging;

namespace Lanternfall.ArtGen.Painters.Effects;

/// <summary>
/// Pictures of the camera and fog effects: three fog puffs with their own shapes (the spawners choose
/// among them), and the speed lines that rush in from the edges.
/// </summary>
public static class EffectArt
{
    public static IEnumerable<ArtEntry> Entries()
    {
        yield return Piece("ui/fx_fog_puff_a.png", "Fog puff, long and low: a flat bank of pale mist fading out at every edge.", c => Puff(c, 4101, 0.9f, 0.45f));
        yield return Piece("ui/fx_fog_puff_b.png", "Fog puff, tall and round: a billow of mist heavier at its foot.", c => Puff(c, 4202, 0.6f, 0.8f));
        yield return Piece("ui/fx_fog_puff_c.png", "Fog puff, torn: ragged wisps of thin mist in two lobes.", c => Puff(c, 4303, 0.85f, 0.6f, torn: true));
        yield return new ArtEntry("ui/fx_speedlines.png", 540, 960, 1080, 1920,
            "Speed lines: thin white streaks rushing in from the edges towards a clear centre, on transparent ground.", Speedlines)
        { Supersample = 1 };
    }

    private static ArtEntry Piece(string path, string what, Action<Canvas> painter) => new(path, 512, 256, 512, 256, what, painter) { Supersample = 1 };

    // Soft noise shaped by an elliptical falloff, so the piece never shows a rectangle's edge.
    private static void Puff(Canvas c, uint seed, float width, float height, bool torn = false)
    {
        var noise = new Noise(seed);
        var w = c.DesignWidth;
        var h = c.DesignHeight;
        c.FillAll((x, y) =>
        {
            // Here u and v measure distance in ellipse radii, so d is 1 on the rim. With width 0.9
            // the rim lies at 5% and 95% of the picture; a width above 1 would let the sides cut
            // the fog.
            var u = ((x / w) - 0.5f) / (0.5f * width);
            var v = ((y / h) - (torn ? 0.5f : 0.56f)) / (0.5f * height);
            var d = MathF.Sqrt((u * u) + (v * v));
            var falloff = Math.Clamp(1f - d, 0f, 1f);
            var n = noise.Fbm(x / 70f, y / 45f, 5);
            if (torn)
            {
                n *= 0.75f + (0.5f * noise.Fbm(x / 25f, y / 90f, 3));
            }

            // Noise up to 0.3 is empty and from about 0.72 full. Squaring the falloff thins the
            // rim: halfway out it leaves a quarter.
            var a = Math.Clamp((n - 0.3f) * 2.4f, 0f, 1f) * falloff * falloff;
            return Rgba.Hex("#d2dbe2").WithAlpha(a * 0.85f);
        });
    }

    // Streaks along rays from the centre, long at the edges and gone well before the middle.
    private static void Speedlines(Canvas c)
    {
        var rng = new Rng(5151);
        var cx = c.DesignWidth / 2f;
        var cy = c.DesignHeight / 2f;
        const int rays = 150;
        var angles = new float[rays];
        var inner = new float[rays];
        var widths = new float[rays];
        for (var i = 0; i < rays; i++)
        {
            // Jitter stays below half a slot, so rays keep their order and checking the
            // neighbouring slots is enough.
            angles[i] = (i + rng.Range(-0.4f, 0.4f)) / rays * MathF.Tau;
            inner[i] = rng.Range(0.42f, 0.75f);
            widths[i] = rng.Range(0.0015f, 0.006f);
        }

        var reach = MathF.Sqrt((cx * cx) + (cy * cy));
        c.FillAll((x, y) =>
        {
            var dx = x - cx;
            var dy = y - cy;
            var r = MathF.Sqrt((dx * dx) + (dy * dy)) / reach;
            var angle = MathF.Atan2(dy, dx);
            if (angle < 0)
            {
                // Atan2 gives negative angles for half the circle; the slot index needs 0 to Tau.
                angle += MathF.Tau;
            }

            var ray = (int)(angle / MathF.Tau * rays) % rays;
            var best = 0f;
            for (var k = -1; k <= 1; k++)
            {
                // Adding rays first keeps the index positive: slot 0 with k -1 gives 149.
                var j = (ray + k + rays) % rays;
                var delta = MathF.Abs(Wrap(angle - angles[j]));
                // Runs from 0 at the ray's inner end to 1 at the corner: inner 0.5 and r 0.75 give
                // 0.5. Since inner stops at 0.75, the divisor stays at 0.25 or more.
                var along = Math.Clamp((r - inner[j]) / (1f - inner[j]), 0f, 1f);
                var width = widths[j] * (0.3f + along);
                var across = Math.Clamp(1f - (delta / width), 0f, 1f);
                best = MathF.Max(best, across * along);
            }

            return Rgba.White.WithAlpha(Math.Clamp(best * 1.4f, 0f, 0.9f));
        });
    }

    /// <summary>
    /// Needed where the circle closes: angle 6.27 against a ray at 0.01 differs by 6.26, which
    /// wraps to about -0.02.
    /// </summary>
    private static float Wrap(float a)
    {
        while (a > MathF.PI)
        {
            a -= MathF.Tau;
        }

        while (a < -MathF.PI)
        {
            a += MathF.Tau;
        }

        return a;
    }
}
