using System.Globalization;
using System.Text;

namespace Lanternfall.SoundGen.Catalog;

/// <summary>Writes AUDIO.md from the catalog.</summary>
public static class AudioManifestWriter
{
    public static void Write(string audioFolder, IReadOnlyList<SoundEntry> entries)
    {
        var sb = new StringBuilder();
        sb.Append("# Lanternfall sounds\n\n");
        sb.Append("Made by `tools/Lanternfall.SoundGen` (`dotnet run --project tools/Lanternfall.SoundGen`); do not edit the WAV files by hand.\n");
        sb.Append("All files are 16-bit PCM mono WAV. Files marked Loop start where they end and can repeat without a seam.\n\n");
        sb.Append("| file | format | sounds like |\n|---|---|---|\n");
        foreach (var e in entries)
        {
            sb.Append("| ").Append(e.FileName).Append(" | ")
                .Append(string.Create(CultureInfo.InvariantCulture, $"{e.SampleRate} Hz, {e.SampleCount} samples ({e.Seconds:0.00} s)"))
                .Append(" | ").Append(e.Description).Append(" |\n");
        }

        File.WriteAllText(Path.Combine(audioFolder, "AUDIO.md"), sb.ToString());
    }
}
