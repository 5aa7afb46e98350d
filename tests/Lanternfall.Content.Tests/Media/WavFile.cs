/*
 * Walks the chunks of a WAV file held in memory and returns as soon as it reaches the data chunk,
 * with the rate taken from the fmt chunk and the sample count worked out from the data size.
 * Chunks with other ids are skipped. Faults it tests for are thrown as InvalidDataException, which
 * the audio folder test turns into a line of its report.
 */
using System.Buffers.Binary;
using System.Text;

namespace Lanternfall.Content.Tests.Media;

/// <summary>Reads the format and length of a 16-bit PCM mono WAV file, refusing anything else.</summary>
internal static class WavFile
{
    public static (int SampleRate, int Samples) Read(byte[] file)
    {
        if (file.Length < 12 || Encoding.ASCII.GetString(file, 0, 4) != "RIFF" || Encoding.ASCII.GetString(file, 8, 4) != "WAVE")
        {
            throw new InvalidDataException("not a RIFF/WAVE file");
        }

        // The RIFF size leaves out the eight bytes of the id and the size field, so a file of 1044
        // bytes stores 1036.
        if (BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(4)) != file.Length - 8)
        {
            throw new InvalidDataException("RIFF size does not match the file length");
        }

        var rate = 0;
        var offset = 12;
        var sawFormat = false;
        while (offset + 8 <= file.Length)
        {
            var id = Encoding.ASCII.GetString(file, offset, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(offset + 4));
            if (size < 0 || offset + 8 + size > file.Length)
            {
                throw new InvalidDataException($"{id} chunk runs past the end");
            }

            var body = file.AsSpan(offset + 8, size);
            if (id == "fmt ")
            {
                var format = BinaryPrimitives.ReadInt16LittleEndian(body);
                var channels = BinaryPrimitives.ReadInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                var bits = BinaryPrimitives.ReadInt16LittleEndian(body[14..]);
                if (format != 1 || channels != 1 || bits != 16)
                {
                    throw new InvalidDataException($"format {format}, {channels} channels, {bits} bits; expected 16-bit PCM mono");
                }

                // A 16-bit mono sample takes two bytes, so 8000 Hz must come with a byte rate of
                // 16000.
                if (BinaryPrimitives.ReadInt32LittleEndian(body[8..]) != rate * 2)
                {
                    throw new InvalidDataException("byte rate does not match the sample rate");
                }

                sawFormat = true;
            }
            else if (id == "data")
            {
                // The rate is known only once fmt has been read; without this check a leading data
                // chunk would return a rate of 0.
                if (!sawFormat)
                {
                    throw new InvalidDataException("data before fmt");
                }

                return (rate, size / 2);
            }

            // Chunks are padded to an even length and the pad byte is not counted in the size: a
            // size of 5 moves on by 8 + 5 + 1 = 14.
            offset += 8 + size + (size & 1);
        }

        throw new InvalidDataException("no data chunk");
    }
}
