/*
 * Synthesises the looping sounds, each returning exactly n samples that must join end to start.
 * Heartbeat gets there by falling silent before the end. Drone and Wind render two extra seconds
 * and let Dsp.LoopSeamless bring the result back to n, while MenuMusic renders two passes and
 * keeps the second. All of them call Dsp.Finish with edgeFades off, since a fade at the ends would
 * be heard at each repeat.
 */
using Lanternfall.SoundGen.Synthesis;

namespace Lanternfall.SoundGen.Sounds;

/// <summary>Loops that play for as long as a scene lasts; each one's end runs on into its start.</summary>
public static class LoopSounds
{
    public static float[] Heartbeat(int rate, int n)
    {
        // Two beats (lub-dub, lub-dub); every sound has died away before the loop comes round.
        var buf = new float[n];
        // Half the clip per beat: 35,280 samples at 22,050 Hz put the beats 0.8 s apart. The last
        // thump starts at 0.96 s and is cut at 1.26 s, leaving 0.34 s of silence.
        var beat = n / 2;
        for (var b = 0; b < 2; b++)
        {
            foreach (var (offset, gain, pitch) in new[] { (0f, 1f, 58f), (0.16f, 0.7f, 48f) })
            {
                var s0 = (b * beat) + (int)(offset * rate);
                for (var i = 0; i < (int)(0.3f * rate) && s0 + i < n; i++)
                {
                    var t = i / (float)rate;
                    var f = pitch * (1 + (0.8f * Dsp.Decay(t, 0.02f)));
                    buf[s0 + i] += MathF.Sin(Dsp.Tau * f * t) * Dsp.Pluck(t, 0.006f, 0.07f) * gain;
                }
            }
        }

        Dsp.LowPass(buf, rate, _ => 300);
        return Dsp.Finish(buf, rate, 0.85f, edgeFades: false);
    }

    public static float[] Drone(int rate, int n)
    {
        var extra = rate * 2;
        var total = n + extra;
        var buf = new float[total];
        float[] voices = [33, 40, 36, 45.1f];
        foreach (var midi in voices)
        {
            var f = Dsp.Note(midi);
            // The step of 2 skips zero, so each note is a pair tuned 0.25% below and above its
            // pitch, and the two beat slowly against each other.
            for (var d = -1; d <= 1; d += 2)
            {
                var fd = f * (1 + (d * 0.0025f));
                for (var i = 0; i < total; i++)
                {
                    buf[i] += Dsp.Saw(fd * i / rate) * 0.12f;
                }
            }
        }

        Dsp.LowPass(buf, rate, i => 180 + (260 * Dsp.Smooth(i, rate * 3, 71)));
        Dsp.LowPass(buf, rate, _ => 500);
        var rumble = Dsp.WhiteNoise(total, 72);
        Dsp.LowPass(rumble, rate, _ => 90);
        Dsp.LowPass(rumble, rate, _ => 90);
        var air = Dsp.WhiteNoise(total, 73);
        Dsp.BandPass(air, rate, i => 700 + (900 * Dsp.Smooth(i, rate * 2, 74)), 6);
        for (var i = 0; i < total; i++)
        {
            // Level curves are applied before the seam is made, so the join also covers their
            // change from end to start.
            buf[i] = (buf[i] * (0.75f + (0.25f * Dsp.Smooth(i, rate * 4, 75)))) + (rumble[i] * 6f) + (air[i] * 0.05f * Dsp.Smooth(i, rate, 76));
        }

        return Dsp.Finish(Dsp.LoopSeamless(buf, n), rate, 0.6f, edgeFades: false);
    }

    public static float[] Wind(int rate, int n)
    {
        var extra = rate * 2;
        var total = n + extra;
        var buf = Dsp.WhiteNoise(total, 81);
        // Cloned while still raw, so the broad wind and the narrow whistle are filtered from the
        // same noise.
        var whistle = (float[])buf.Clone();
        Dsp.BandPass(buf, rate, i => 350 + (700 * Dsp.Smooth(i, rate * 2, 82)), 1.6f);
        Dsp.BandPass(whistle, rate, i => 900 + (700 * Dsp.Smooth(i, rate * 3, 83)), 18);
        for (var i = 0; i < total; i++)
        {
            var gust = 0.25f + (0.75f * MathF.Pow(Dsp.Smooth(i, (int)(rate * 1.7f), 84), 1.5f));
            buf[i] = ((buf[i] * 0.9f) + (whistle[i] * 0.35f * Dsp.Smooth(i, rate * 2, 85))) * gust;
        }

        return Dsp.Finish(Dsp.LoopSeamless(buf, n), rate, 0.6f, edgeFades: false);
    }

    /// <summary>
    /// Menu music: a slow minor pad (Am F Dm E) with a bell line. It is rendered twice over and the
    /// second pass kept, so pad releases and reverb from the end already sound under the start.
    /// </summary>
    public static float[] MenuMusic(int rate, int n)
    {
        var buf = new float[n * 2];
        float[][] chords = [[45, 57, 60, 64], [41, 57, 60, 65], [38, 57, 62, 65], [40, 56, 59, 64]];
        // One bell per quarter of a bar, in step with the chords above; 0 marks a rest.
        float[][] bells = [[76, 0, 72, 74], [72, 0, 69, 0], [74, 77, 76, 0], [71, 0, 68, 0]];
        var bar = n / 4;
        for (var pass = 0; pass < 2; pass++)
        {
            for (var c = 0; c < 4; c++)
            {
                var start = ((pass * n) + (c * bar)) / (float)rate;
                // Each pad starts 0.3 s early and ends 0.6 s late, so neighbouring chords overlap.
                // The clamp matters for the very first chord, whose start would be -0.3 s. The
                // last chord runs to 32.6 s in a 32 s buffer, and Pad drops the excess.
                EventSounds.Pad(buf, rate, MathF.Max(0, start - 0.3f), start + (bar / (float)rate) + 0.6f, chords[c], 0.2f);
                for (var k = 0; k < 4; k++)
                {
                    if (bells[c][k] > 0)
                    {
                        Dsp.Bell(buf, rate, start + (k * bar / 4f / rate), Dsp.Note(bells[c][k]), 0.45f, 0.7f);
                    }
                }
            }
        }

        var wet = Reverb.Apply(buf, rate, 0.4f, 0.07f, 0.83f);
        var loop = new float[n];
        // Reverb has to run over both passes before this cut, or the kept half would begin without
        // the tail of the first.
        Array.Copy(wet, n, loop, 0, n);
        return Dsp.Finish(loop, rate, 0.7f, edgeFades: false);
    }
}
