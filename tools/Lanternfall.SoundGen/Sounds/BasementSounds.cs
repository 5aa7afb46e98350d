using Lanternfall.SoundGen.Synthesis;

namespace Lanternfall.SoundGen.Sounds;

/// <summary>Chapter 5's basement: the old bell telephone ringing down the corridor, and the boiler's pipe bursting.</summary>
public static class BasementSounds
{
    /// <summary>Two rings of an old bell phone (two hammered bells at 20 strokes a second), heard down a tiled corridor.</summary>
    public static float[] PhoneRing(int rate, int n)
    {
        var buf = new float[n];
        foreach (var start in new[] { 0.05f, 0.55f, 2.05f, 2.55f })
        {
            for (var k = 0; k < 8; k++)
            {
                var at = start + (k * 0.05f);
                var gain = 0.5f + (0.1f * (k % 2));
                Dsp.Bell(buf, rate, at, k % 2 == 0 ? 1180f : 1420f, gain, 0.25f);
            }
        }

        Dsp.HighPass(buf, rate, 400);
        return Dsp.Finish(Reverb.Apply(buf, rate, 0.35f, 0.07f, 0.7f), rate, 0.7f);
    }

    /// <summary>A bang on the boiler, a split pipe hissing, water gushing over concrete.</summary>
    public static float[] PipeBurst(int rate, int n)
    {
        var buf = new float[n];
        var boom = Dsp.WhiteNoise(n, 121);
        Dsp.LowPass(boom, rate, _ => 180);
        var hiss = Dsp.WhiteNoise(n, 122);
        Dsp.HighPass(hiss, rate, 3000);
        var gush = Dsp.WhiteNoise(n, 123);
        Dsp.BandPass(gush, rate, i => 500 + (300 * Dsp.Smooth(i, rate / 3, 124)), 0.8f);
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)rate;
            var clang = MathF.Sin(Dsp.Tau * 92 * t) * Dsp.Decay(t, 0.35f);
            buf[i] = (boom[i] * 4f * Dsp.Decay(t, 0.25f)) + (clang * 0.6f);
            var open = Math.Clamp((t - 0.1f) / 0.3f, 0f, 1f);
            buf[i] += hiss[i] * 0.35f * open * (0.8f + (0.2f * MathF.Sin(Dsp.Tau * 3 * t)));
            buf[i] += gush[i] * 0.6f * open * Math.Clamp((n / (float)rate) - t, 0f, 1f);
        }

        return Dsp.Finish(Reverb.Apply(buf, rate, 0.3f, 0.05f, 0.6f), rate, 0.85f);
    }
}
