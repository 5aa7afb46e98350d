namespace Lanternfall.ArtGen.Imaging;

/// <summary>Seeded value noise on an integer lattice, smoothly interpolated, and its fractal sum.</summary>
public sealed class Noise(uint seed)
{
    private readonly uint seed = seed;

    /// <summary>Lattice value in [0, 1) from a hash of the cell and the seed.</summary>
    public float Lattice(int x, int y)
    {
        unchecked
        {
            var h = ((uint)x * 0x8DA6B343u) ^ ((uint)y * 0xD8163841u) ^ (seed * 0xCB1AB31Fu);
            h ^= h >> 15;
            h *= 0x2C1B3C6Du;
            h ^= h >> 12;
            h *= 0x297A2D39u;
            h ^= h >> 15;
            return (h >> 8) / (float)(1u << 24);
        }
    }

    /// <summary>Smooth noise in [0, 1).</summary>
    public float Value(float x, float y)
    {
        var xi = (int)MathF.Floor(x);
        var yi = (int)MathF.Floor(y);
        var fx = x - xi;
        var fy = y - yi;
        var u = fx * fx * (3 - (2 * fx));
        var v = fy * fy * (3 - (2 * fy));
        var a = Lattice(xi, yi);
        var b = Lattice(xi + 1, yi);
        var c = Lattice(xi, yi + 1);
        var d = Lattice(xi + 1, yi + 1);
        return a + ((b - a) * u) + ((c - a) * v) + ((a - b - c + d) * u * v);
    }

    /// <summary>Fractal sum of octaves, normalised to [0, 1).</summary>
    public float Fbm(float x, float y, int octaves = 5, float lacunarity = 2.03f, float gain = 0.5f)
    {
        float sum = 0, amp = 1, norm = 0;
        for (var i = 0; i < octaves; i++)
        {
            sum += Value(x + (i * 17.3f), y - (i * 11.7f)) * amp;
            norm += amp;
            amp *= gain;
            x *= lacunarity;
            y *= lacunarity;
        }

        return sum / norm;
    }
}
