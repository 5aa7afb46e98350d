/*
 * Renders short mono interface sounds as float buffers of n samples at the given rate. Each method
 * builds a raw signal from seeded noise, oscillators or bells, shapes it with envelopes and
 * filters, and passes it last to Dsp.Finish, which scales it to a set peak. Gains inside a method
 * therefore only set the balance between its layers. Where reverb is used it comes before Finish,
 * so the edge fades also cover the tail that is cut at n.
 */
using Lanternfall.SoundGen.Synthesis;

namespace Lanternfall.SoundGen.Sounds;

/// <summary>Short interface sounds: soft, woody and bell-like, never harsh.</summary>
public static class UiSounds
{
    public static float[] Click(int rate, int n)
    {
        var buf = Dsp.WhiteNoise(n, 11);
        Dsp.BandPass(buf, rate, _ => 3200, 3);
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)rate;
            // The tone's decay is twice as long as the noise's, so a noisy tap gives way to a
            // brief 1800 Hz ring.
            buf[i] = (buf[i] * Dsp.Decay(t, 0.006f)) + (MathF.Sin(Dsp.Tau * 1800 * t) * Dsp.Decay(t, 0.012f) * 0.6f);
        }

        return Dsp.Finish(buf, rate, 0.6f);
    }

    public static float[] Confirm(int rate, int n)
    {
        var buf = new float[n];
        Dsp.Bell(buf, rate, 0, Dsp.Note(76), 0.8f, 0.25f);
        Dsp.Bell(buf, rate, 0.08f, Dsp.Note(83), 1f, 0.3f);
        return Dsp.Finish(Reverb.Apply(buf, rate, 0.25f), rate, 0.7f);
    }

    public static float[] Cancel(int rate, int n)
    {
        var buf = new float[n];
        foreach (var (start, midi) in new[] { (0f, 71f), (0.09f, 64f) })
        {
            var s0 = (int)(start * rate);
            for (var i = s0; i < n; i++)
            {
                // Time restarts at each note's own start, so both get a full attack. Triangle
                // takes its phase in cycles, so no Tau is needed.
                var t = (i - s0) / (float)rate;
                buf[i] += Dsp.Triangle(Dsp.Note(midi) * t) * Dsp.Pluck(t, 0.004f, 0.07f);
            }
        }

        Dsp.LowPass(buf, rate, _ => 1800);
        return Dsp.Finish(buf, rate, 0.6f);
    }

    public static float[] PageTurn(int rate, int n)
    {
        var buf = Dsp.WhiteNoise(n, 21);
        Dsp.BandPass(buf, rate, i => 900 + (2200 * i / (float)n), 1.2f);
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)n;
            // The 0.7 power moves the peak forward: t^0.7 reaches 0.5 at t of about 0.37, so the
            // swell rises faster than it falls.
            var swell = MathF.Sin(MathF.PI * MathF.Pow(t, 0.7f));
            // Wavers between 0.7 and 1 through about 90 random points a second. The period is an
            // integer division, so rate must be at least 90 or Smooth divides by zero.
            var flutter = 0.7f + (0.3f * Dsp.Smooth(i, rate / 90, 5));
            buf[i] *= swell * swell * flutter;
        }

        return Dsp.Finish(buf, rate, 0.5f);
    }

    public static float[] JadeGain(int rate, int n)
    {
        var buf = new float[n];
        float[] notes = [84, 88, 91, 96];
        for (var k = 0; k < notes.Length; k++)
        {
            // Strikes fall at 0, 0.07, 0.14 and 0.21 s with gains rising from 0.8 to 1.1. Bell
            // adds nothing for a strike that starts past the end of the buffer.
            Dsp.Bell(buf, rate, k * 0.07f, Dsp.Note(notes[k]), 0.8f + (k * 0.1f), 0.35f);
        }

        Dsp.Bell(buf, rate, 0.3f, Dsp.Note(103), 0.3f, 0.25f);
        return Dsp.Finish(Reverb.Apply(buf, rate, 0.35f, 0.05f, 0.78f), rate, 0.75f);
    }

    public static float[] JadeSpend(int rate, int n)
    {
        var buf = new float[n];
        Dsp.Bell(buf, rate, 0, Dsp.Note(91), 0.9f, 0.12f);
        Dsp.Bell(buf, rate, 0.06f, Dsp.Note(86), 0.8f, 0.12f);
        Dsp.Bell(buf, rate, 0.12f, Dsp.Note(79), 0.7f, 0.18f);
        // The noise has its own buffer so that its falling filter, 2500 towards 700 Hz, leaves the
        // bells untouched.
        var whoosh = Dsp.WhiteNoise(n, 31);
        Dsp.BandPass(whoosh, rate, i => 2500 - (1800 * i / (float)n), 1.5f);
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)rate;
            whoosh[i] *= Dsp.Pluck(t, 0.05f, 0.12f) * 0.5f;
        }

        Dsp.Mix(buf, whoosh, 1);
        return Dsp.Finish(Reverb.Apply(buf, rate, 0.2f), rate, 0.65f);
    }

    public static float[] LockRattle(int rate, int n)
    {
        var buf = new float[n];
        float[] hits = [0, 0.07f, 0.11f, 0.19f, 0.24f, 0.33f];
        for (var h = 0; h < hits.Length; h++)
        {
            var s0 = (int)(hits[h] * rate);
            // Hash gives a repeatable value from 0 up to 1 for each hit, so the partials shift by
            // up to 15 percent: 2300 Hz can become nearly 2645.
            var pitch = 1 + (0.15f * Dsp.Hash(h, 3));
            for (var i = s0; i < n; i++)
            {
                var t = (i - s0) / (float)rate;
                var env = Dsp.Decay(t, 0.018f);
                buf[i] += env * ((MathF.Sin(Dsp.Tau * 2300 * pitch * t) * 0.5f) + (MathF.Sin(Dsp.Tau * 3710 * pitch * t) * 0.35f) + (MathF.Sin(Dsp.Tau * 5270 * pitch * t) * 0.2f));
                // The 140 Hz thud ignores pitch, so the hits share one body while their metallic
                // partials differ.
                buf[i] += MathF.Sin(Dsp.Tau * 140 * t) * Dsp.Decay(t, 0.02f) * 0.6f;
            }
        }

        var clank = Dsp.WhiteNoise(n, 41);
        Dsp.HighPass(clank, rate, 2000);
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)rate;
            float env = 0;
            foreach (var hit in hits)
            {
                // Sums one 8 ms burst per hit, opening the continuous noise only around the
                // strikes.
                env += Dsp.Decay(t - hit, 0.008f) * (t >= hit ? 1 : 0);
            }

            buf[i] += clank[i] * env * 0.4f;
        }

        return Dsp.Finish(Reverb.Apply(buf, rate, 0.15f, 0.02f), rate, 0.7f);
    }
}
