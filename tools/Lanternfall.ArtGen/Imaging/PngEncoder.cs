/*
 * Encodes raw RGBA bytes as a complete PNG in memory. Encode writes the signature, then the IHDR,
 * IDAT and IEND chunks through WriteChunk, which adds the length and checksum. The pixel data goes
 * through Filter before zlib, because small differences between neighbours compress better than
 * the raw values.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Lanternfall.ArtGen.Imaging;

/// <summary>Writes 8-bit RGBA PNG files: one IDAT, per-row adaptive filters, maximal zlib compression.</summary>
public static class PngEncoder
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly uint[] CrcTable = BuildCrcTable();

    public static byte[] Encode(int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"expected {width * height * 4} bytes of RGBA, got {rgba.Length}", nameof(rgba));
        }

        using var png = new MemoryStream();
        png.Write(Signature);

        // The last three bytes stay 0: standard compression, standard filtering and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bit depth
        header[9] = 6; // colour type RGBA
        WriteChunk(png, "IHDR", header);

        using (var compressed = new MemoryStream())
        {
            // This inner using must end before ToArray is called, since disposing the zlib stream
            // writes out its remaining data and trailer.
            using (var z = new ZLibStream(compressed, CompressionLevel.SmallestSize, leaveOpen: true))
            {
                z.Write(Filter(width, height, rgba));
            }

            WriteChunk(png, "IDAT", compressed.ToArray());
        }

        WriteChunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>
    /// Returns the running value without the final inversion, so the result can be passed back as
    /// crc to continue over more data. WriteChunk chains the type and the data this way and inverts
    /// once at the end.
    /// </summary>
    public static uint Crc32(ReadOnlySpan<byte> data, uint crc = 0xFFFFFFFFu)
    {
        foreach (var b in data)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        return crc;
    }

    /// <summary>
    /// Tries the five PNG filters on a row and keeps the one with the smallest sum of absolute
    /// differences; a tie goes to the lower type. Output rows are one byte longer than the input
    /// rows, for the filter type in front.
    /// </summary>
    private static byte[] Filter(int width, int height, byte[] rgba)
    {
        var stride = width * 4;
        var output = new byte[(stride + 1) * height];
        var candidate = new byte[stride];
        var best = new byte[stride];
        for (var y = 0; y < height; y++)
        {
            var bestScore = long.MaxValue;
            byte bestType = 0;
            for (byte type = 0; type <= 4; type++)
            {
                long score = 0;
                for (var i = 0; i < stride; i++)
                {
                    var x = rgba[(y * stride) + i];
                    // Neighbours are the same channel of the pixel to the left, above and above
                    // left, hence the step of 4 bytes. Those beyond the image edge count as 0, as
                    // decoders assume.
                    var a = i >= 4 ? rgba[(y * stride) + i - 4] : 0;
                    var b = y > 0 ? rgba[((y - 1) * stride) + i] : 0;
                    var c = i >= 4 && y > 0 ? rgba[((y - 1) * stride) + i - 4] : 0;
                    var v = (byte)(type switch
                    {
                        1 => x - a,
                        2 => x - b,
                        3 => x - ((a + b) >> 1),
                        4 => x - Paeth(a, b, c),
                        _ => x,
                    });
                    candidate[i] = v;
                    // Read as signed, a wrapped difference counts by its distance from 0: 254
                    // stands for -2 and scores 2.
                    score += Math.Abs((int)(sbyte)v);
                }

                if (score < bestScore)
                {
                    bestScore = score;
                    bestType = type;
                    Array.Copy(candidate, best, stride);
                }
            }

            output[y * (stride + 1)] = bestType;
            Array.Copy(best, 0, output, (y * (stride + 1)) + 1, stride);
        }

        return output;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c. For a = 50, b = 60, c = 52 the estimate is 58, the
    /// distances are 8, 2 and 6, and b wins. Ties must go to a, then b, or decoders would rebuild
    /// other bytes.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void WriteChunk(Stream s, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        s.Write(word);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        // The checksum covers the type and the data but not the length.
        var crc = Crc32(data, Crc32(typeBytes)) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        s.Write(word);
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}
