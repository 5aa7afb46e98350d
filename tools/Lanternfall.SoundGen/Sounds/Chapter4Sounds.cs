using Lanternfall.SoundGen.Synthesis;

namespace Lanternfall.SoundGen.Sounds;

/// <summary>Chapter 4's sounds: the old telephone ringing far down in the basement, and the steel fire door banging wide.</summary>
public static class Chapter4Sounds
{
    /// <summary>Two double rings of a bell telephone, heard through floors of concrete.</summary>
    public static float[] PhoneRingFar(int rate, int n)
    {
        var buf = new float[n];
        foreach (var ring in new[] { 0.15f, 0.75f, 2.35f, 2.95f })
        {
            // The clapper strikes two gongs in turn, twenty times a second.
            for (var k = 0; k < 9; k++)
            {
                var start = ring + (k * 0.05f);
                Dsp.Bell(buf, rate, start, k % 2 == 0 ? 1180f : 1420f, 0.5f, 0.05f);
            }
        }

        Dsp.LowPass(buf, rate, _ => 1600);
        Dsp.Mix(buf, Dsp.WhiteNoise(n, 404), 0.004f);
        return Dsp.Finish(Reverb.Apply(buf, rate, 0.45f, 0.09f, 0.82f), rate, 0.6f);
    }

    /// <summary>A steel door flung against its stop: a deep thud, the leaf ringing, the push bar rattling.</summary>
    public static float[] DoorBang(int rate, int n)
    {
        var buf = new float[n];
        var thud = Dsp.WhiteNoise(n, 405);
        Dsp.LowPass(thud, rate, i => 900 * Dsp.Decay(i / (float)rate, 0.05f) + 60);
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)rate;
            buf[i] = (thud[i] * Dsp.Pluck(t, 0.002f, 0.09f) * 2.2f) + (MathF.Sin(Dsp.Tau * 52f * t) * Dsp.Pluck(t, 0.003f, 0.18f) * 0.8f);
        }

        Dsp.Bell(buf, rate, 0.01f, 196f, 0.7f, 0.35f);
        Dsp.Bell(buf, rate, 0.01f, 311f, 0.4f, 0.25f);
        foreach (var rattle in new[] { 0.12f, 0.19f, 0.24f, 0.3f })
        {
            Dsp.Bell(buf, rate, rattle, 2300f, 0.12f, 0.02f);
        }

        return Dsp.Finish(Reverb.Apply(buf, rate, 0.35f, 0.05f, 0.78f), rate, 0.85f);
    }
}
