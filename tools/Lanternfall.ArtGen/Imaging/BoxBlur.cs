/*
 * Blurs a float image in place, rows first and then columns, with a cost per sample that does not
 * grow with the radius.
 */
namespace Lanternfall.ArtGen.Imaging;

/// <summary>One horizontal and one vertical running-sum box pass over interleaved channels.</summary>
public static class BoxBlur
{
    public static void Run(float[] data, int width, int height, int channels, int radius)
    {
        // All rows must finish before columns start, because the second pass reads the first's
        // results. Lines within a pass share no samples, so they can run in parallel.
        Parallel.For(0, height, y => Line(data, (y * width * channels), channels, width, channels, radius));
        Parallel.For(0, width, x => Line(data, x * channels, width * channels, height, channels, radius));
    }

    private static void Line(float[] data, int start, int stride, int count, int channels, int radius)
    {
        // Averages need the unblurred values after data has been overwritten.
        var copy = new float[count * channels];
        for (var i = 0; i < count; i++)
        {
            for (var c = 0; c < channels; c++)
            {
                copy[(i * channels) + c] = data[start + (i * stride) + c];
            }
        }

        var span = (2 * radius) + 1;
        for (var c = 0; c < channels; c++)
        {
            float sum = 0;
            for (var k = -radius; k <= radius; k++)
            {
                sum += copy[(Math.Clamp(k, 0, count - 1) * channels) + c];
            }

            for (var i = 0; i < count; i++)
            {
                data[start + (i * stride) + c] = sum / span;
                // Past the ends the edge sample repeats. For 3, 6, 9 and radius 1, the first sum
                // is 3 + 3 + 6 = 12, giving 4; adding 9 and dropping 3 gives 18, so 6.
                var add = Math.Min(count - 1, i + radius + 1);
                var sub = Math.Max(0, i - radius);
                sum += copy[(add * channels) + c] - copy[(sub * channels) + c];
            }
        }
    }
}
