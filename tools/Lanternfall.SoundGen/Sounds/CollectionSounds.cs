using Lanternfall.SoundGen.Synthesis;

namespace Lanternfall.SoundGen.Sounds;

/// <summary>Sounds of the collections: the chime of an achievement unlocked during play.</summary>
public static class CollectionSounds
{
    /// <summary>A temple bell struck low with three bright notes rising over it, then a long ring.</summary>
    public static float[] AchievementUnlock(int rate, int n)
    {
        var buf = new float[n];
        Dsp.Bell(buf, rate, 0f, Dsp.Note(57), 0.7f, 0.9f);
        Dsp.Bell(buf, rate, 0.05f, Dsp.Note(76), 0.6f, 0.35f);
        Dsp.Bell(buf, rate, 0.17f, Dsp.Note(81), 0.7f, 0.4f);
        Dsp.Bell(buf, rate, 0.29f, Dsp.Note(88), 0.8f, 0.6f);
        return Dsp.Finish(Reverb.Apply(buf, rate, 0.35f), rate, 0.75f);
    }
}
