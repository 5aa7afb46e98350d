namespace Lanternfall.SoundGen.Synthesis;

/// <summary>Oscillators, envelopes, filters and buffer helpers; everything seeded and sample-exact.</summary>
public static class Dsp
{
    public const float Tau = MathF.PI * 2;

    public static float Note(float midi) => 440f * MathF.Pow(2, (midi - 69) / 12f);

    public static float Saw(float phase) => (2 * (phase - MathF.Floor(phase + 0.5f)));

    public static float Triangle(float phase) => (4 * MathF.Abs(phase - MathF.Floor(phase + 0.5f))) - 1;

    /// <summary>Decays to 1/e after tau seconds.</summary>
    public static float Decay(float t, float tau) => t < 0 ? 0 : MathF.Exp(-t / tau);

    /// <summary>Linear attack, then exponential decay.</summary>
    public static float Pluck(float t, float attack, float tau) => t < 0 ? 0 : t < attack ? t / attack : MathF.Exp(-(t - attack) / tau);

    /// <summary>A bell: inharmonic partials, the higher ones dying faster.</summary>
    public static void Bell(float[] buf, int rate, float start, float freq, float gain, float tau)
    {
        float[] ratios = [1f, 2.0f, 2.76f, 4.07f, 5.4f];
        float[] gains = [1f, 0.5f, 0.35f, 0.2f, 0.12f];
        var s0 = (int)(start * rate);
        var len = Math.Min(buf.Length - s0, (int)(tau * 6 * rate));
        for (var i = 0; i < len; i++)
        {
            var t = i / (float)rate;
            float v = 0;
            for (var k = 0; k < ratios.Length; k++)
            {
                v += MathF.Sin(Tau * freq * ratios[k] * t) * gains[k] * Pluck(t, 0.002f, tau / (1 + k));
            }

            buf[s0 + i] += v * gain * 0.4f;
        }
    }

    public static float[] WhiteNoise(int count, ulong seed)
    {
        var buf = new float[count];
        var state = seed;
        for (var i = 0; i < count; i++)
        {
            state ^= state << 13;
            state ^= state >> 7;
            state ^= state << 17;
            buf[i] = ((state >> 40) / (float)(1UL << 23)) - 1;
        }

        return buf;
    }

    /// <summary>One-pole low-pass with a cutoff that may vary per sample.</summary>
    public static void LowPass(float[] buf, int rate, Func<int, float> cutoff)
    {
        float y = 0;
        for (var i = 0; i < buf.Length; i++)
        {
            var a = 1 - MathF.Exp(-Tau * cutoff(i) / rate);
            y += a * (buf[i] - y);
            buf[i] = y;
        }
    }

    public static void HighPass(float[] buf, int rate, float cutoff)
    {
        float low = 0;
        var a = 1 - MathF.Exp(-Tau * cutoff / rate);
        for (var i = 0; i < buf.Length; i++)
        {
            low += a * (buf[i] - low);
            buf[i] -= low;
        }
    }

    /// <summary>Resonant band-pass (state-variable filter); centre may vary per sample.</summary>
    public static void BandPass(float[] buf, int rate, Func<int, float> centre, float q)
    {
        float low = 0, band = 0;
        for (var i = 0; i < buf.Length; i++)
        {
            var f = 2 * MathF.Sin(MathF.PI * MathF.Min(centre(i), rate / 6f) / rate);
            low += f * band;
            var high = buf[i] - low - (band / q);
            band += f * high;
            buf[i] = band;
        }
    }

    /// <summary>Smooth random curve in [0, 1] through one seeded point every period samples.</summary>
    public static float Smooth(int i, int period, ulong seed)
    {
        var k = i / period;
        var f = (i % period) / (float)period;
        var u = f * f * (3 - (2 * f));
        return Hash(k, seed) + ((Hash(k + 1, seed) - Hash(k, seed)) * u);
    }

    public static float Hash(int k, ulong seed)
    {
        var z = ((ulong)(uint)k * 0x9E3779B97F4A7C15UL) ^ seed;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return ((z ^ (z >> 31)) >> 40) / (float)(1UL << 24);
    }

    public static void Mix(float[] into, float[] from, float gain, int offset = 0)
    {
        for (var i = 0; i < from.Length && i + offset < into.Length; i++)
        {
            if (i + offset >= 0)
            {
                into[i + offset] += from[i] * gain;
            }
        }
    }

    /// <summary>Scales to the given peak and fades the first and last few milliseconds against clicks.</summary>
    public static float[] Finish(float[] buf, int rate, float peak, bool edgeFades = true)
    {
        var max = 1e-9f;
        foreach (var v in buf)
        {
            max = MathF.Max(max, MathF.Abs(v));
        }

        var k = peak / max;
        var fade = edgeFades ? (int)(0.0015f * rate) : 0;
        for (var i = 0; i < buf.Length; i++)
        {
            var g = k;
            if (i < fade)
            {
                g *= i / (float)fade;
            }

            if (buf.Length - 1 - i < fade)
            {
                g *= (buf.Length - 1 - i) / (float)fade;
            }

            buf[i] *= g;
        }

        return buf;
    }

    /// <summary>
    /// A seamless loop of length samples from a longer render: the tail past the end is cross-faded
    /// (equal power) into the start, so the last sample runs on into the first.
    /// </summary>
    public static float[] LoopSeamless(float[] longer, int length)
    {
        var fade = longer.Length - length;
        var loop = new float[length];
        Array.Copy(longer, loop, length);
        for (var i = 0; i < fade && i < length; i++)
        {
            var t = (i + 0.5f) / fade;
            loop[i] = (longer[i] * MathF.Sin(t * MathF.PI / 2)) + (longer[length + i] * MathF.Cos(t * MathF.PI / 2));
        }

        return loop;
    }
}
