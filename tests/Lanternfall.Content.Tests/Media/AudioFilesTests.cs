/*
 * Compares the WAV files in the content project's audio folder with the table in AUDIO.md, in both
 * directions, and checks the sound catalogue's entries. Listed supplies the table rows,
 * WavFile.Read gives the real rate and sample count, and the Format pattern takes the same two
 * numbers out of the size column. Of the catalogue tests, one compares two renders in memory and
 * the other reads the stored files.
 */
using System.Text.RegularExpressions;
using Lanternfall.Content.Tests.Fonts;
using Lanternfall.SoundGen.Catalog;

namespace Lanternfall.Content.Tests.Media;

public partial class AudioFilesTests : TestBase
{
    private static string AudioFolder => Path.Combine(ContentCharacters.ContentProject, "content", "audio");

    private static List<(string Path, string Size)> Listed() => ManifestTable.Rows(Path.Combine(AudioFolder, "AUDIO.md"));

    [Fact]
    public void Every_listed_sound_is_a_16_bit_mono_wav_of_its_listed_rate_and_length()
    {
        var listed = Listed();
        Assert.NotEmpty(listed);

        // Faults are gathered instead of asserted one by one, so a single run reports every bad
        // file.
        var faults = new List<string>();
        foreach (var (path, format) in listed)
        {
            var file = Path.Combine(AudioFolder, path);
            if (!File.Exists(file))
            {
                faults.Add($"{path}: missing");
                continue;
            }

            // A column of "8000 Hz, 4000 samples" gives 8000 and 4000; text after that is ignored,
            // because the pattern is anchored only at the start.
            var m = Format().Match(format);
            if (!m.Success)
            {
                faults.Add($"{path}: format column '{format}' unreadable");
                continue;
            }

            try
            {
                var (rate, samples) = WavFile.Read(File.ReadAllBytes(file));
                if (rate != int.Parse(m.Groups[1].Value) || samples != int.Parse(m.Groups[2].Value))
                {
                    faults.Add($"{path}: {rate} Hz {samples} samples, listed as {format}");
                }
            }
            catch (InvalidDataException e)
            {
                faults.Add($"{path}: {e.Message}");
            }
        }

        Assert.True(faults.Count == 0, "run tools/Lanternfall.SoundGen:\n" + string.Join("\n", faults));
    }

    [Fact]
    public void Every_sound_in_the_audio_folder_is_listed()
    {
        var listed = Listed().Select(r => r.Path).ToHashSet();
        var unlisted = Directory.EnumerateFiles(AudioFolder, "*.wav").Select(Path.GetFileName).Where(f => !listed.Contains(f!)).ToList();

        Assert.True(unlisted.Count == 0, "not in AUDIO.md: " + string.Join(", ", unlisted));
    }

    [Theory]
    [InlineData("ui_click.wav")]
    [InlineData("heartbeat_loop.wav")]
    public void The_synthesiser_gives_the_same_bytes_every_time(string name)
    {
        var entry = SoundCatalog.Find(name);

        var first = entry.Render();

        Assert.Equal(first, entry.Render());
        Assert.Equal((entry.SampleRate, entry.SampleCount), WavFile.Read(first));
    }

    [Fact]
    public void Loops_run_on_from_their_end_into_their_start()
    {
        foreach (var entry in SoundCatalog.All().Where(e => e.Loop))
        {
            var bytes = File.ReadAllBytes(Path.Combine(AudioFolder, entry.FileName));
            // The samples are taken to start at byte 44, which holds for a 12-byte RIFF header, a
            // 24-byte fmt chunk and an 8-byte data header with nothing between them. A file of
            // 1044 bytes gives 500 samples.
            var samples = new short[(bytes.Length - 44) / 2];
            Buffer.BlockCopy(bytes, 44, samples, 0, samples.Length * 2);
            double steps = 0;
            for (var i = 1; i < samples.Length; i++)
            {
                steps += Math.Abs(samples[i] - samples[i - 1]);
            }

            var typicalStep = steps / (samples.Length - 1);
            var seam = Math.Abs(samples[0] - samples[^1]);
            // The jump may be four times the mean step, but never less than 64 is allowed, so that
            // quiet sounds pass: a mean of 10 allows 64, a mean of 50 allows 200.
            Assert.True(seam <= Math.Max(64, typicalStep * 4), $"{entry.FileName}: jump of {seam} at the loop point, typical step {typicalStep:0}");
        }
    }

    [GeneratedRegex(@"^(\d+) Hz, (\d+) samples")]
    private static partial Regex Format();
}
