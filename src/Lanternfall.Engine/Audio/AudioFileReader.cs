/*
 * Finds a sound file's length, sample rate and channel count from its container fields, leaving
 * the samples undecoded. Read loads the whole file and picks a parser by extension; ReadWav and
 * ReadOgg also accept bytes already in memory. The WAV parser walks the chunks forward until it
 * reaches the data, while the Ogg parser takes the format from the first page and then searches
 * backwards from the end for the length. Content that fails their checks is reported as
 * InvalidDataException, which AudioClip.Load turns into a logged error.
 */
using System.Buffers.Binary;
using System.Text;

namespace Lanternfall.Engine.Audio;

/// <summary>Reads length, rate and channels from WAV (PCM or float) and Ogg Vorbis files without decoding them.</summary>
public static class AudioFileReader
{
    public static AudioFileInfo Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var extension = Path.GetExtension(path).ToLowerInvariant();
        return extension switch
        {
            ".wav" => ReadWav(bytes),
            ".ogg" => ReadOgg(bytes),
            _ => throw new InvalidDataException($"\"{extension}\" files are not supported (WAV or OGG)"),
        };
    }

    public static AudioFileInfo ReadWav(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !Is(file, 0, "RIFF") || !Is(file, 8, "WAVE"))
        {
            throw new InvalidDataException("not a RIFF WAVE file");
        }

        int channels = 0, rate = 0, blockAlign = 0;
        // The first chunk follows the 12-byte RIFF header; each chunk is a 4-byte tag, a 4-byte
        // size and then its body.
        var at = 12;
        while (at + 8 <= file.Length)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(file[(at + 4)..]);
            if (size < 0)
            {
                throw new InvalidDataException("WAV chunk with a negative size");
            }

            if (Is(file, at, "fmt "))
            {
                if (size < 16 || at + 8 + 16 > file.Length)
                {
                    throw new InvalidDataException("WAV format chunk is too short");
                }

                var fmt = file[(at + 8)..];
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(fmt[12..]);
            }
            else if (Is(file, at, "data"))
            {
                // The length needs the format fields, so a data chunk is accepted only after a
                // format chunk has supplied non-zero values.
                if (channels <= 0 || rate <= 0 || blockAlign <= 0)
                {
                    throw new InvalidDataException("WAV data comes before a valid format chunk");
                }

                // A writer that stopped early leaves a size larger than the file: count what is there.
                var available = Math.Min(size, file.Length - at - 8);
                // Integer division drops an incomplete last frame. With 176400 bytes, a block of 4
                // and a rate of 44100, this gives 44100 frames, or 1 second.
                return new AudioFileInfo((float)(available / blockAlign) / rate, rate, channels);
            }

            // Chunk bodies are padded to an even length that the size leaves out: a size of 5
            // advances 8 + 5 + 1 = 14 bytes.
            at += 8 + size + (size & 1);
        }

        throw new InvalidDataException("WAV file has no data chunk");
    }

    public static AudioFileInfo ReadOgg(ReadOnlySpan<byte> file)
    {
        if (file.Length < 28 || !Is(file, 0, "OggS"))
        {
            throw new InvalidDataException("not an Ogg file");
        }

        // The first page holds the Vorbis identification header: 0x01 "vorbis", version, channels, rate.
        var segments = file[26];
        // A page header is 27 fixed bytes plus one byte per segment, so with one segment the
        // packet starts at byte 28.
        var packet = 27 + segments;
        if (packet + 16 > file.Length || file[packet] != 1 || !Is(file, packet + 1, "vorbis"))
        {
            throw new InvalidDataException("Ogg file does not hold Vorbis audio");
        }

        int channels = file[packet + 11];
        var rate = BinaryPrimitives.ReadInt32LittleEndian(file[(packet + 12)..]);
        if (channels <= 0 || rate <= 0)
        {
            throw new InvalidDataException("Vorbis header has no channels or rate");
        }

        // The last page's granule position is the number of samples per channel.
        for (var at = file.Length - 27; at >= 0; at--)
        {
            if (Is(file, at, "OggS"))
            {
                var granule = BinaryPrimitives.ReadInt64LittleEndian(file[(at + 6)..]);
                // A page on which no packet ends carries -1, so the search moves on to an earlier
                // page. A position of 96000 at 48000 Hz gives 2 seconds.
                if (granule >= 0)
                {
                    return new AudioFileInfo((float)granule / rate, rate, channels);
                }
            }
        }

        throw new InvalidDataException("Ogg file has no page with a sample position");
    }

    /// <summary>
    /// The bounds are tested before slicing, so a tag that would run past the end is a mismatch,
    /// not an exception.
    /// </summary>
    private static bool Is(ReadOnlySpan<byte> file, int at, string tag) =>
        at >= 0 && at + tag.Length <= file.Length && Encoding.ASCII.GetString(file.Slice(at, tag.Length)) == tag;
}
