using Lanternfall.SoundGen.Synthesis;

namespace Lanternfall.SoundGen.Sounds;

/// <summary>Sounds the chapters' scares and reveals are staged with: steps overhead, breathing, a fuse, fire, machines, lanterns.</summary>
public static class StagingSounds
{
    /// <summary>Small quick steps on boards overhead, then heavy ones that drag, all muffled by the floor between.</summary>
    public static float[] FootstepsAbove(int rate, int n)
    {
        var buf = new float[n];
        for (var k = 0; k < 6; k++)
        {
            Step(buf, rate, 0.15f + (k * 0.28f), 0.5f, 900, 0.05f, (ulong)k + 1);
        }

        for (var k = 0; k < 3; k++)
        {
            var at = 2.3f + (k * 0.9f);
            Step(buf, rate, at, 1f, 320, 0.14f, (ulong)k + 20);
            Drag(buf, rate, at + 0.12f, 0.55f, (ulong)k + 40);
        }

        Dsp.LowPass(buf, rate, _ => 1400);
        return Dsp.Finish(Reverb.Apply(buf, rate, 0.25f, 0.05f, 0.6f), rate, 0.8f);
    }

    /// <summary>Slow, wet breathing through gaps in boards, close by.</summary>
    public static float[] Breath(int rate, int n)
    {
        var noise = Dsp.WhiteNoise(n, 77);
        Dsp.BandPass(noise, rate, i => 500 + (400 * MathF.Sin(Dsp.Tau * i / (rate * 1.6f))), 2.5f);
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)rate;
            var cycle = (t % 1.6f) / 1.6f;
            var env = cycle < 0.45f ? MathF.Sin(MathF.PI * cycle / 0.45f) : 0.6f * MathF.Sin(MathF.PI * (cycle - 0.45f) / 0.55f);
            var rasp = 0.7f + (0.3f * MathF.Sin(Dsp.Tau * 38 * t));
            noise[i] *= env * env * rasp;
        }

        return Dsp.Finish(Reverb.Apply(noise, rate, 0.2f, 0.03f, 0.5f), rate, 0.7f);
    }

    /// <summary>A fuse pulled: a heavy clunk, an electric fizz that dies, a hum falling silent.</summary>
    public static float[] FusePull(int rate, int n)
    {
        var buf = new float[n];
        Step(buf, rate, 0.02f, 1f, 260, 0.08f, 5);
        var fizz = Dsp.WhiteNoise(n, 91);
        Dsp.HighPass(fizz, rate, 2500);
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)rate;
            var crackle = Dsp.Hash(i / 180, 3) > 0.6f ? 1f : 0.15f;
            buf[i] += fizz[i] * Dsp.Decay(t - 0.05f, 0.25f) * crackle * 0.5f;
            var hum = MathF.Sin(Dsp.Tau * 100 * t) + (0.4f * MathF.Sin(Dsp.Tau * 200 * t));
            buf[i] += hum * 0.25f * Math.Clamp(1f - (t / 0.9f), 0f, 1f) * (1f - (0.6f * t));
        }

        return Dsp.Finish(Reverb.Apply(buf, rate, 0.3f, 0.05f, 0.6f), rate, 0.8f);
    }

    /// <summary>Paper catching fire: a soft whoosh, then crackling that settles.</summary>
    public static float[] PaperBurn(int rate, int n)
    {
        var whoosh = Dsp.WhiteNoise(n, 13);
        Dsp.BandPass(whoosh, rate, i => 300 + (2200 * Math.Clamp(i / (rate * 0.5f), 0f, 1f)), 1.5f);
        var buf = new float[n];
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)rate;
            buf[i] = whoosh[i] * Dsp.Pluck(t, 0.35f, 0.5f) * 0.8f;
        }

        for (var k = 0; k < 90; k++)
        {
            var at = 0.2f + (Dsp.Hash(k, 17) * (n / (float)rate - 0.4f));
            Step(buf, rate, at, 0.15f + (0.35f * Dsp.Hash(k, 19)), 2500 + (3000 * Dsp.Hash(k, 23)), 0.008f, (ulong)k + 100);
        }

        return Dsp.Finish(Reverb.Apply(buf, rate, 0.2f, 0.03f, 0.5f), rate, 0.75f);
    }

    /// <summary>Machines turning far below, then every one of them stopping at once with a clunk.</summary>
    public static float[] MachinesStop(int rate, int n)
    {
        var buf = new float[n];
        var stop = 1.4f;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)rate;
            var wobble = 1f + (0.15f * MathF.Sin(Dsp.Tau * 1.3f * t));
            var run = t < stop ? 1f : Dsp.Decay(t - stop, 0.05f);
            buf[i] = (MathF.Sin(Dsp.Tau * 55 * t) + (0.5f * Dsp.Saw(82 * t * wobble))) * run * 0.4f;
        }

        Dsp.LowPass(buf, rate, _ => 600);
        Step(buf, rate, stop, 1f, 180, 0.2f, 9);
        return Dsp.Finish(Reverb.Apply(buf, rate, 0.45f, 0.08f, 0.8f), rate, 0.8f);
    }

    /// <summary>Lanterns going out one by one: soft puffs further and further away.</summary>
    public static float[] LanternsOut(int rate, int n)
    {
        var buf = new float[n];
        for (var k = 0; k < 7; k++)
        {
            var at = 0.1f + (k * 0.55f);
            var puff = Dsp.WhiteNoise((int)(0.25f * rate), (ulong)k + 60);
            Dsp.BandPass(puff, rate, _ => 700 - (60 * k), 1.8f);
            for (var i = 0; i < puff.Length; i++)
            {
                puff[i] *= Dsp.Pluck(i / (float)rate, 0.02f, 0.06f);
            }

            Dsp.Mix(buf, puff, 1f - (k * 0.11f), (int)(at * rate));
        }

        return Dsp.Finish(Reverb.Apply(buf, rate, 0.5f, 0.09f, 0.8f), rate, 0.7f);
    }

    /// <summary>A lid opening on still water: a latch, a slow wet creak, drips.</summary>
    public static float[] WaterLid(int rate, int n)
    {
        var buf = new float[n];
        Step(buf, rate, 0.05f, 0.8f, 1500, 0.03f, 31);
        var creak = Dsp.WhiteNoise(n, 33);
        Dsp.BandPass(creak, rate, i => 380 + (120 * Dsp.Smooth(i, rate / 8, 4)), 14);
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)rate;
            buf[i] += creak[i] * Math.Clamp((t - 0.2f) * 3f, 0f, 1f) * Math.Clamp((1.3f - t) * 3f, 0f, 1f) * 0.9f;
        }

        foreach (var (at, pitch) in new[] { (1.5f, 1200f), (1.9f, 1500f), (2.45f, 1050f) })
        {
            var s0 = (int)(at * rate);
            for (var i = 0; i < (int)(0.15f * rate) && s0 + i < n; i++)
            {
                var t = i / (float)rate;
                buf[s0 + i] += MathF.Sin(Dsp.Tau * (pitch + (800 * t)) * t) * Dsp.Decay(t, 0.03f) * 0.6f;
            }
        }

        return Dsp.Finish(Reverb.Apply(buf, rate, 0.35f, 0.06f, 0.7f), rate, 0.75f);
    }

    // A knock on wood: a short noise burst through a resonance.
    private static void Step(float[] buf, int rate, float at, float gain, float pitch, float tau, ulong seed)
    {
        var length = (int)(tau * 8 * rate);
        var hit = Dsp.WhiteNoise(length, seed);
        Dsp.BandPass(hit, rate, _ => pitch, 3);
        for (var i = 0; i < length; i++)
        {
            var t = i / (float)rate;
            hit[i] = (hit[i] + (0.8f * MathF.Sin(Dsp.Tau * pitch * 0.25f * t))) * Dsp.Pluck(t, 0.002f, tau);
        }

        Dsp.Mix(buf, hit, gain, (int)(at * rate));
    }

    // Something heavy dragged over boards: grainy friction rising and falling.
    private static void Drag(float[] buf, int rate, float at, float seconds, ulong seed)
    {
        var length = (int)(seconds * rate);
        var scrape = Dsp.WhiteNoise(length, seed);
        Dsp.BandPass(scrape, rate, i => 350 + (150 * Dsp.Smooth(i, rate / 20, seed)), 4);
        for (var i = 0; i < length; i++)
        {
            scrape[i] *= MathF.Sin(MathF.PI * i / length) * (0.6f + (0.4f * Dsp.Smooth(i, rate / 60, seed + 1)));
        }

        Dsp.Mix(buf, scrape, 0.6f, (int)(at * rate));
    }
}
