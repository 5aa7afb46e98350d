/*
 * Synthesises the door creak, the stinger and the two result sounds, each from a rate and a sample
 * count. The sounds share one path: a buffer of n samples is built up from impulses, oscillators,
 * filtered noise or bells, then passed through Reverb.Apply and Dsp.Finish. The Dsp filters change
 * the array they are given, so the order of filtering and mixing matters. Pad is the chord voice
 * shared by StageClear and LoopSounds.MenuMusic; it adds to the caller's buffer instead of
 * returning one.
 */
using Lanternfall.SoundGen.Synthesis;

namespace Lanternfall.SoundGen.Sounds;

/// <summary>Sounds of the story: the creaking door, the stinger, the results.</summary>
public static class EventSounds
{
    public static float[] DoorCreak(int rate, int n)
    {
        // Stick-slip: a train of tiny impulses whose rate wanders, ringing the wood's resonances.
        var buf = new float[n];
        var phase = 0f;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)n;
            var rateHz = 55 + (140 * Dsp.Smooth(i, rate / 5, 7)) + (60 * t);
            // Phase counts cycles, so an impulse falls each time it passes 1. At 100 Hz and 44,100
            // samples a second that is every 441 samples. Subtracting 1 instead of resetting to
            // zero keeps the remainder, so the spacing does not drift.
            phase += rateHz / rate;
            if (phase >= 1)
            {
                phase -= 1;
                buf[i] = 1;
            }
        }

        // Copied before the first filter runs, because both resonances must ring from the same raw
        // impulses.
        var body = (float[])buf.Clone();
        Dsp.BandPass(buf, rate, _ => 620, 9);
        Dsp.BandPass(body, rate, _ => 1450, 12);
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)n;
            // Here t is a fraction of the clip, not seconds. The sine arch reaches zero at about t
            // = 0.87 and Min holds it there, leaving the last 0.2 s of a 1.6 s clip to the reverb.
            var env = MathF.Sin(MathF.PI * MathF.Min(1, t * 1.15f)) * (0.6f + (0.4f * Dsp.Smooth(i, rate / 12, 9)));
            buf[i] = ((buf[i] * 0.8f) + (body[i] * 0.5f)) * env;
        }

        return Dsp.Finish(Reverb.Apply(buf, rate, 0.3f, 0.06f, 0.75f), rate, 0.75f);
    }

    public static float[] Stinger(int rate, int n)
    {
        var buf = new float[n];
        // A cluster of detuned strings a semitone and a tritone apart, bowed hard then left to die.
        float[] cluster = [79, 80, 85, 86, 91];
        foreach (var midi in cluster)
        {
            for (var v = 0; v < 3; v++)
            {
                // The three copies sit at 0.996, 1 and 1.004 times the note, and the hashed phase
                // below sets where each one starts in its cycle.
                var f = Dsp.Note(midi) * (1 + ((v - 1) * 0.004f));
                var ph = Dsp.Hash(v + (int)midi, 1);
                for (var i = 0; i < n; i++)
                {
                    var t = i / (float)rate;
                    var vib = 1 + (0.006f * MathF.Sin(Dsp.Tau * 6.3f * t));
                    buf[i] += Dsp.Saw((f * vib * t) + ph) * Dsp.Pluck(t, 0.015f, 0.7f) * 0.12f;
                }
            }
        }

        Dsp.LowPass(buf, rate, i => 6000 * Dsp.Decay(i / (float)rate, 0.8f) + 600);
        var hit = Dsp.WhiteNoise(n, 51);
        Dsp.LowPass(hit, rate, _ => 3000);
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)rate;
            buf[i] += (hit[i] * Dsp.Decay(t, 0.05f) * 0.8f) + (MathF.Sin(Dsp.Tau * (45 + (40 * Dsp.Decay(t, 0.1f))) * t) * Dsp.Decay(t, 0.6f) * 0.9f);
        }

        return Dsp.Finish(Reverb.Apply(buf, rate, 0.4f, 0.07f, 0.82f), rate, 0.9f);
    }

    public static float[] GameOverHit(int rate, int n)
    {
        var buf = new float[n];
        var phase = 0f;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)rate;
            var f = 28 + (70 * Dsp.Decay(t, 0.25f));
            // Adding up f / rate keeps the wave continuous while its frequency falls.
            phase += f / rate;
            // Tanh flattens the peaks, which gives the distortion: a full-scale sine is driven to
            // 2.5 and comes out near 0.99.
            buf[i] = MathF.Tanh(2.5f * MathF.Sin(Dsp.Tau * phase)) * Dsp.Pluck(t, 0.005f, 0.9f);
        }

        var crash = Dsp.WhiteNoise(n, 61);
        Dsp.LowPass(crash, rate, i => 200 + (5000 * Dsp.Decay(i / (float)rate, 0.15f)));
        var scrape = Dsp.WhiteNoise(n, 62);
        Dsp.BandPass(scrape, rate, i => 900 + (500 * MathF.Sin(i / (float)rate * 9)), 14);
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)rate;
            buf[i] += (crash[i] * Dsp.Decay(t, 0.3f) * 1.2f) + (scrape[i] * Dsp.Pluck(t, 0.3f, 0.6f) * 1.5f);
        }

        // A low, minor bell tolls underneath.
        Dsp.Bell(buf, rate, 0.05f, Dsp.Note(45), 0.9f, 0.9f);
        return Dsp.Finish(Reverb.Apply(buf, rate, 0.45f, 0.08f, 0.84f), rate, 0.92f);
    }

    public static float[] StageClear(int rate, int n)
    {
        var buf = new float[n];
        // A minor turning to its relative major, like first light after the night.
        float[] melody = [69, 72, 76, 79, 84];
        for (var k = 0; k < melody.Length; k++)
        {
            Dsp.Bell(buf, rate, k * 0.16f, Dsp.Note(melody[k]), 0.7f, k == melody.Length - 1 ? 0.9f : 0.45f);
        }

        Pad(buf, rate, 0.55f, n / (float)rate, [48f, 55, 60, 64], 0.18f);
        return Dsp.Finish(Reverb.Apply(buf, rate, 0.4f, 0.06f, 0.82f), rate, 0.8f);
    }

    /// <summary>
    /// Start and end are in seconds. Start must not be negative and end must not precede it, or the
    /// indexing or the allocation below throws. End may lie past the buffer.
    /// </summary>
    public static void Pad(float[] buf, int rate, float start, float end, float[] midis, float gain)
    {
        // The envelope follows the whole chord even where the buffer cuts it, so loops line up.
        var s0 = (int)(start * rate);
        var len = (int)(end * rate) - s0;
        var voice = new float[len];
        foreach (var midi in midis)
        {
            for (var d = -1; d <= 1; d++)
            {
                var f = Dsp.Note(midi) * (1 + (d * 0.003f));
                for (var i = 0; i < len; i++)
                {
                    voice[i] += Dsp.Saw((f * i / rate) + (0.3f * d)) * 0.2f;
                }
            }
        }

        Dsp.LowPass(voice, rate, _ => 1100);
        Dsp.LowPass(voice, rate, _ => 1600);
        for (var i = 0; i < len; i++)
        {
            var t = i / (float)len;
            // Rises over the first quarter and falls over the last third. A 4.9 s chord is at full
            // level from about 1.2 s to 3.3 s.
            var env = MathF.Min(1, t * 4) * MathF.Min(1, (1 - t) * 3);
            if (s0 + i < buf.Length)
            {
                buf[s0 + i] += voice[i] * env * gain;
            }
        }
    }
}
