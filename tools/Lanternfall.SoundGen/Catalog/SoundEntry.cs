namespace Lanternfall.SoundGen.Catalog;

/// <summary>One sound: its file, rate and length, what it is, and the function that synthesises it.</summary>
public sealed record SoundEntry(string FileName, int SampleRate, float Seconds, bool Loop, string Description, Func<int, int, float[]> Synthesise)
{
    public int SampleCount => (int)MathF.Round(Seconds * SampleRate);

    public byte[] Render()
    {
        var samples = Synthesise(SampleRate, SampleCount);
        if (samples.Length != SampleCount)
        {
            throw new InvalidOperationException($"{FileName}: made {samples.Length} samples, expected {SampleCount}");
        }

        return Synthesis.WavWriter.Encode(samples, SampleRate);
    }
}
