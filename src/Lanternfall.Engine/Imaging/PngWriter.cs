/*
 * Turns raw RGBA pixels into a complete PNG in memory, and optionally puts it on disk. Encode
 * checks the sizes, then writes signature, IHDR, IDAT and IEND in that order; Filter prepares the
 * rows that are compressed into IDAT, and WriteChunk frames each chunk. Nothing is shared between
 * calls.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Lanternfall.Engine.Imaging;

/// <summary>
/// The one PNG writer: 8-bit RGBA, one picture-data chunk. By default each row takes the filter that
/// predicts it best and the data is compressed as small as zlib can, so the same pixels give the same bytes.
/// </summary>
public static class PngWriter
{
    public static byte[] Encode(int width, int height, byte[] rgba, PngRowFilter filter = PngRowFilter.Adaptive,
        CompressionLevel compression = CompressionLevel.SmallestSize)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentException($"a picture of {width}x{height} pixels has nothing to write");
        }

        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"expected {width * height * 4} bytes of RGBA, got {rgba.Length}", nameof(rgba));
        }

        using var png = new MemoryStream();
        png.Write(PngFormat.Signature);

        // The last three bytes stay zero: deflate compression, the standard filter set and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bit depth
        header[9] = 6; // colour type RGBA
        WriteChunk(png, "IHDR"u8, header);

        using (var compressed = new MemoryStream())
        {
            // Disposing the zlib stream writes its last block and checksum, so this must end
            // before ToArray; leaveOpen keeps the memory stream open past that.
            using (var z = new ZLibStream(compressed, compression, leaveOpen: true))
            {
                z.Write(Filter(width, height, rgba, filter));
            }

            WriteChunk(png, "IDAT"u8, compressed.ToArray());
        }

        WriteChunk(png, "IEND"u8, []);
        return png.ToArray();
    }

    /// <summary>Writes the picture to <paramref name="path"/> through a file beside it, so a reader never sees half a file.</summary>
    public static void Write(string path, int width, int height, byte[] rgba, CompressionLevel compression = CompressionLevel.SmallestSize)
    {
        // Encoding comes first, so bad dimensions throw before any file is touched.
        var bytes = Encode(width, height, rgba, PngRowFilter.Adaptive, compression);
        var temporary = path + ".part";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>The zlib checksum of <paramref name="data"/> before its final inversion, for callers that seed from it.</summary>
    public static uint Crc32(ReadOnlySpan<byte> data) => PngFormat.Crc32(data);

    /// <summary>
    /// Returns the rows top to bottom, each led by its filter type byte. A 2x2 picture has a stride
    /// of 8, so the output is 18 bytes and the second row starts at 9.
    /// </summary>
    private static byte[] Filter(int width, int height, byte[] rgba, PngRowFilter filter)
    {
        var stride = width * 4;
        var output = new byte[(stride + 1) * height];
        var candidate = new byte[stride];
        var best = new byte[stride];
        ReadOnlySpan<byte> adaptive = [0, 1, 2, 3, 4];
        Span<byte> fixedType = [(byte)filter];
        var types = filter == PngRowFilter.Adaptive ? adaptive : fixedType;
        for (var y = 0; y < height; y++)
        {
            var bestScore = long.MaxValue;
            byte bestType = 0;
            foreach (var type in types)
            {
                long score = 0;
                for (var i = 0; i < stride; i++)
                {
                    var x = rgba[(y * stride) + i];
                    // Neighbours are the same channel one pixel back, hence 4 bytes; those outside
                    // the picture count as 0.
                    var a = i >= 4 ? rgba[(y * stride) + i - 4] : 0;
                    var b = y > 0 ? rgba[((y - 1) * stride) + i] : 0;
                    var c = i >= 4 && y > 0 ? rgba[((y - 1) * stride) + i - 4] : 0;
                    // The cast wraps modulo 256, which a decoder undoes by adding: 3 - 5 is stored
                    // as 254.
                    var v = (byte)(type switch
                    {
                        1 => x - a,
                        2 => x - b,
                        3 => x - ((a + b) >> 1),
                        4 => x - PngFormat.Paeth(a, b, c),
                        _ => x,
                    });
                    candidate[i] = v;
                    // Wrapped bytes count by signed distance from zero, so 254 costs 2. Widening
                    // to int matters because Math.Abs throws on an sbyte of -128.
                    score += Math.Abs((int)(sbyte)v);
                }

                // Strictly less, so a tie keeps the lower type number; a fixed filter's only
                // candidate always wins.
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

    private static void WriteChunk(Stream s, ReadOnlySpan<byte> type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        // The length counts the data alone, without type or checksum.
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        s.Write(word);
        s.Write(type);
        s.Write(data);
        // The checksum runs over type then data, by seeding the second call with the first's
        // uninverted result; the inversion is applied once, at the end.
        var crc = PngFormat.Crc32(data, PngFormat.Crc32(type)) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        s.Write(word);
    }
}
