using Lanternfall.SoundGen.Catalog;
using Lanternfall.SoundGen.Synthesis;

namespace Lanternfall.SoundGen.Sounds;

/// <summary>The voices overheard through the spy phone: muffled, narrow-band murmurs, one clip per line, named by the line's tag.</summary>
public static class SpyPhoneVoices
{
    private const int Rate = 22050;

    /// <summary>Lines 1 to 5 of the spy conversation (id 1302); odd lines a woman's voice, even lines a man's.</summary>
    public static IEnumerable<SoundEntry> Entries()
    {
        for (var line = 1; line <= 5; line++)
        {
            var pitch = line % 2 == 1 ? 215f : 120f;
            var seed = (ulong)(40 + line);
            yield return new SoundEntry($"spy_call_{line}.wav", Rate, 1.6f + (0.2f * (line % 3)), false,
                $"Spy phone, line {line}: a muffled {(line % 2 == 1 ? "woman's" : "man's")} voice murmuring through a bad line.",
                (rate, n) => Murmur(rate, n, pitch, seed));
        }
    }

    // A buzzing voice source shaped into syllables, squeezed through the band of a cheap phone.
    private static float[] Murmur(int rate, int n, float pitch, ulong seed)
    {
        var buf = new float[n];
        var phase = 0f;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)rate;
            var wobble = 1f + (0.08f * MathF.Sin(t * 5.3f)) + (0.05f * (Dsp.Smooth(i, rate / 6, seed) - 0.5f));
            phase += pitch * wobble / rate;
            var syllable = MathF.Max(0f, MathF.Sin(t * MathF.PI * 4.2f)) * (0.4f + (0.6f * Dsp.Smooth(i, rate / 4, seed + 7)));
            buf[i] = Dsp.Saw(phase) * syllable;
        }

        var hiss = Dsp.WhiteNoise(n, seed + 3);
        Dsp.Mix(buf, hiss, 0.05f);
        Dsp.BandPass(buf, rate, i => 900f + (500f * Dsp.Smooth(i, rate / 8, seed + 11)), 1.2f);
        Dsp.HighPass(buf, rate, 300f);
        return Dsp.Finish(buf, rate, 0.7f);
    }
}
