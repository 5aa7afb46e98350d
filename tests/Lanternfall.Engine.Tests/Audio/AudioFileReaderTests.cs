/*
 * Tests how the length, sample rate and channel count of WAV and Ogg files are read, and how
 * AudioClip.Load reports files it cannot use. Wav and Ogg build minimal files in memory, with
 * silent or empty audio, so each expected length can be worked out from the arguments. The reader
 * tests pass those bytes in directly; the clip tests write them below a private content folder set
 * up by the constructor and load them by relative path.
 */
using System.Buffers.Binary;
using System.Text;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Logging;

namespace Lanternfall.Engine.Tests.Audio;

public class AudioFileReaderTests : TestBase
{
    private readonly string folder;

    public AudioFileReaderTests()
    {
        folder = NewFolder("audio");
        Directory.CreateDirectory(Path.Combine(folder, "sounds"));
        ContentPaths.Root = folder;
    }


    /// <summary>
    /// Builds a PCM WAV file of silence. declaredDataSize replaces the size written in the data
    /// chunk's header but not the number of bytes that follow, which imitates a file that was cut
    /// short.
    /// </summary>
    private static byte[] Wav(int rate, short channels, short bits, int frames, int? declaredDataSize = null)
    {
        var blockAlign = (short)(channels * bits / 8);
        var data = frames * blockAlign;
        using var s = new MemoryStream();
        void Tag(string t) => s.Write(Encoding.ASCII.GetBytes(t));
        void I32(int v)
        {
            Span<byte> b = stackalloc byte[4];
            BinaryPrimitives.WriteInt32LittleEndian(b, v);
            s.Write(b);
        }

        void I16(short v)
        {
            Span<byte> b = stackalloc byte[2];
            BinaryPrimitives.WriteInt16LittleEndian(b, v);
            s.Write(b);
        }

        Tag("RIFF");
        // 36 is the usual RIFF size without samples: 4 for "WAVE", 24 for the fmt chunk and 8 for
        // the data header. The extra 10 are the LIST chunk below.
        I32(36 + data + 10);
        Tag("WAVE");
        // An unrelated chunk stands before fmt to make the reader skip it. Its size is odd, and
        // RIFF pads chunks to an even length, so one content byte is followed by one pad byte; a
        // reader that ignores the padding would miss "fmt ".
        Tag("LIST");
        I32(1);
        s.WriteByte(0);
        s.WriteByte(0);
        Tag("fmt ");
        I32(16);
        I16(1);
        I16(channels);
        I32(rate);
        I32(rate * blockAlign);
        I16(blockAlign);
        I16(bits);
        Tag("data");
        I32(declaredDataSize ?? data);
        s.Write(new byte[data]);
        return s.ToArray();
    }

    /// <summary>
    /// Builds three Ogg pages: the Vorbis identification header, a middle page and a last page that
    /// carries the full granule position, which for Vorbis counts samples per channel.
    /// </summary>
    private static byte[] Ogg(int rate, byte channels, long granule)
    {
        static byte[] Page(long position, byte[] packet)
        {
            // A page header is 27 bytes plus a segment table, here a single entry. That one byte
            // holds the packet length, so packets must stay below 255 bytes. The fields not set
            // here, the checksum among them, stay zero.
            var page = new byte[27 + 1 + packet.Length];
            Encoding.ASCII.GetBytes("OggS").CopyTo(page, 0);
            BinaryPrimitives.WriteInt64LittleEndian(page.AsSpan(6), position);
            page[26] = 1;
            page[27] = (byte)packet.Length;
            packet.CopyTo(page, 28);
            return page;
        }

        var id = new byte[30];
        id[0] = 1;
        Encoding.ASCII.GetBytes("vorbis").CopyTo(id, 1);
        id[11] = channels;
        BinaryPrimitives.WriteInt32LittleEndian(id.AsSpan(12), rate);
        // The middle page carries half the position, so a reader that stops before the last page
        // would report half the length.
        return Page(0, id).Concat(Page(granule / 2, new byte[40])).Concat(Page(granule, new byte[40])).ToArray();
    }

    /// <summary>
    /// Seconds are frames divided by rate, for example 11025 / 22050 = 0.5. The rows vary channels
    /// and bits so that a wrong frame size would change the result.
    /// </summary>
    [Theory]
    [InlineData(44100, 2, 16, 88200, 2f)]
    [InlineData(22050, 1, 8, 11025, 0.5f)]
    [InlineData(48000, 1, 32, 12000, 0.25f)]
    public void Wav_length_comes_from_its_data_and_format(int rate, short channels, short bits, int frames, float seconds)
    {
        var info = AudioFileReader.ReadWav(Wav(rate, channels, bits, frames));

        Assert.Equal(new AudioFileInfo(seconds, rate, channels), info);
    }

    [Fact]
    public void A_truncated_wav_counts_only_the_samples_that_are_there()
    {
        // The 500 frames take 1000 bytes, or 0.5 s at 1000 Hz. Trusting the declared 1,000,000
        // bytes would give 500 s.
        var info = AudioFileReader.ReadWav(Wav(1000, 1, 16, 500, declaredDataSize: 1_000_000));

        Assert.Equal(0.5f, info.Length);
    }

    [Fact]
    public void Ogg_length_comes_from_the_last_page()
    {
        var info = AudioFileReader.ReadOgg(Ogg(48000, 2, 48000 * 12));

        Assert.Equal(new AudioFileInfo(12f, 48000, 2), info);
    }

    [Fact]
    public void Load_reads_a_clip_from_the_content_folder()
    {
        File.WriteAllBytes(Path.Combine(folder, "sounds", "door.wav"), Wav(8000, 1, 16, 4000));
        File.WriteAllBytes(Path.Combine(folder, "sounds", "theme.ogg"), Ogg(44100, 2, 44100 * 30));

        var door = AudioClip.Load("sounds/door.wav")!;
        var theme = AudioClip.Load("sounds/theme.ogg")!;

        // The short WAV is not streamed and the long Ogg is. These two files differ in both format
        // and length, so the test does not show which of them decides.
        Assert.Equal(("door", 0.5f, false), (door.Name, door.Length, door.IsStreamed));
        Assert.Equal(Path.Combine(folder, "sounds", "door.wav"), door.FilePath);
        Assert.Equal(("theme", 30f, true), (theme.Name, theme.Length, theme.IsStreamed));
        Assert.Empty(Logs.Lines);
    }

    /// <summary>
    /// missing.wav is left unwritten on purpose, while the noise files exist but hold plain text.
    /// The last two paths are turned down for leaving the content folder, with a message of their
    /// own.
    /// </summary>
    [Theory]
    [InlineData("sounds/missing.wav", "Audio Clip: cannot load \"sounds/missing.wav\": Could not find file")]
    [InlineData("sounds/noise.wav", "Audio Clip: cannot load \"sounds/noise.wav\": not a RIFF WAVE file")]
    [InlineData("sounds/noise.ogg", "Audio Clip: cannot load \"sounds/noise.ogg\": not an Ogg file")]
    [InlineData("sounds/noise.mp3", "Audio Clip: cannot load \"sounds/noise.mp3\": \".mp3\" files are not supported (WAV or OGG)")]
    [InlineData("../outside.wav", "Audio Clip: \"../outside.wav\" is not a path inside the content folder")]
    [InlineData("/etc/passwd", "Audio Clip: \"/etc/passwd\" is not a path inside the content folder")]
    public void Clips_that_cannot_be_read_are_reported_by_path(string path, string message)
    {
        foreach (var name in new[] { "noise.wav", "noise.ogg", "noise.mp3" })
        {
            File.WriteAllText(Path.Combine(folder, "sounds", name), "not sound at all");
        }

        Assert.Null(AudioClip.Load(path));

        var line = Assert.Single(Logs.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        // Just the start is compared, because the "Could not find file" text comes from the
        // runtime and goes on with the full path.
        Assert.StartsWith(message, line.Text);
    }
}
