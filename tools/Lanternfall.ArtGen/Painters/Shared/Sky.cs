/*
 * Paints the layers of a sky onto a canvas. Gradient fills the whole canvas, so it has to come
 * before stars, moon and clouds, which blend over it. Stars and clouds take their seed from the
 * caller, while the moon's craters use a fixed one.
 */
using Lanternfall.ArtGen.Imaging;

namespace Lanternfall.ArtGen.Painters.Shared;

/// <summary>Night and dawn skies: gradients, stars, a moon behind cloud.</summary>
public static class Sky
{
    public static void Gradient(Canvas c, params (float T, Rgba C)[] stops) => c.FillAll(Paints.Vertical(0, c.DesignHeight, stops));

    public static void Stars(Canvas c, ulong seed, int count, float maxY, float brightness)
    {
        // One generator feeds all draws in sequence, so an added or reordered draw changes each
        // star after it.
        var rng = new Rng(seed);
        for (var i = 0; i < count; i++)
        {
            var x = rng.Range(0, c.DesignWidth);
            var y = rng.Range(0, maxY);
            var r = rng.Range(0.8f, 2.2f);
            // Stars fade towards the horizon: halfway to maxY half the strength is left.
            var a = rng.Range(0.2f, 1f) * brightness * (1 - (y / maxY));
            c.Fill(new VectorPath().Circle(x, y, r), Rgba.White.WithAlpha(a));
            if (rng.Chance(0.08f))
            {
                c.Glow(x, y, r * 6, Rgba.Hex("#cfe0ff"), a * 0.6f);
            }
        }
    }

    public static void Moon(Canvas c, float cx, float cy, float r, Rgba color, float haze)
    {
        c.Glow(cx, cy, r * 7, color, 0.25f * haze);
        c.Glow(cx, cy, r * 2.5f, color, 0.35f * haze);
        c.Fill(new VectorPath().Circle(cx, cy, r), Paints.Radial(cx - (r * 0.3f), cy - (r * 0.3f), r * 1.4f, (0, Rgba.Lerp(color, Rgba.White, 0.6f)), (1, color)));
        var craters = new Noise(404);
        // The noise is sampled at canvas coordinates, so moving the moon also changes its craters.
        c.Fill(new VectorPath().Circle(cx, cy, r), (x, y) => Rgba.Black.WithAlpha(MathF.Max(0, craters.Fbm(x / (r * 0.4f), y / (r * 0.4f), 3) - 0.5f) * 0.5f));
    }

    /// <summary>Long soft cloud bands.</summary>
    public static void Clouds(Canvas c, uint seed, Rgba color, float y0, float y1, float density)
    {
        var n = new Noise(seed);
        c.FillAll((x, y) =>
        {
            if (y < y0 || y > y1)
            {
                return Rgba.Transparent;
            }

            // Rises from 0 at y0 to 1 midway and back to 0 at y1, which hides the band's hard
            // limits.
            var band = MathF.Sin((y - y0) / (y1 - y0) * MathF.PI);
            // Dividing x by much more than y stretches the noise into long flat streaks.
            var v = n.Fbm(x / 420, y / 90, 5);
            return color.WithAlpha(Math.Clamp((v - 0.45f) * 2.4f, 0, 1) * band * density);
        });
    }
}
