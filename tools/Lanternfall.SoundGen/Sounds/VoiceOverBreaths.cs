using Lanternfall.SoundGen.Catalog;
using Lanternfall.SoundGen.Synthesis;

namespace Lanternfall.SoundGen.Sounds;

/// <summary>
/// Voice-over clips for a few chapter lines, named by the lines' tags. They are breaths and whispers
/// without words, so one clip serves every language.
/// </summary>
public static class VoiceOverBreaths
{
    private const int Rate = 22050;

    public static IEnumerable<SoundEntry> Entries() =>
    [
        new("vo_wei_gasp.wav", Rate, 1.4f, false, "Voice-over: a child's shaky breath in, muffled by the metal of a machine.", (rate, n) => Breath(rate, n, 1300f, 0.35f, 51)),
        new("vo_wei_breath.wav", Rate, 0.7f, false, "Voice-over: a child's sharp, frightened breath in.", (rate, n) => Breath(rate, n, 1900f, 0.1f, 52)),
        new("vo_lantern_whisper.wav", Rate, 2.6f, false, "Voice-over: a cold, wordless whisper that drifts past and fades into the walls.", Whisper),
    ];

    // Breath is noise through the throat's band: it swells in and breaks off, trembling as it goes.
    private static float[] Breath(int rate, int n, float centre, float attack, ulong seed)
    {
        var buf = Dsp.WhiteNoise(n, seed);
        var seconds = n / (float)rate;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)rate;
            var swell = t < attack ? t / attack : MathF.Exp(-(t - attack) / (seconds * 0.35f));
            var tremble = 0.75f + (0.25f * MathF.Sin(t * MathF.PI * 2f * 9f));
            buf[i] *= swell * tremble;
        }

        Dsp.BandPass(buf, rate, i => centre * (1f + (0.3f * i / n)), 1.6f);
        Dsp.LowPass(buf, rate, _ => 2600f);
        return Dsp.Finish(Reverb.Apply(buf, rate, 0.2f), rate, 0.6f);
    }

    // Sibilant bursts with no voiced sound, so nothing can be heard as a word, sweeping down and away.
    private static float[] Whisper(int rate, int n)
    {
        var buf = Dsp.WhiteNoise(n, 61);
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)rate;
            var bursts = MathF.Max(0f, MathF.Sin(t * MathF.PI * 3.1f)) * (0.5f + (0.5f * Dsp.Smooth(i, rate / 5, 62)));
            var away = MathF.Exp(-t / 1.6f);
            buf[i] *= bursts * away;
        }

        Dsp.BandPass(buf, rate, i => 4200f - (2200f * i / n) + (600f * Dsp.Smooth(i, rate / 7, 63)), 2.2f);
        return Dsp.Finish(Reverb.Apply(buf, rate, 0.55f), rate, 0.55f);
    }
}
