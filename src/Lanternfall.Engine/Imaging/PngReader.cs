/*
 * Reads PNG files either for their size alone or as full RGBA pixels. ReadSize looks at the first
 * 24 bytes only. Read from a path loads the file up to a byte limit and hands it to the span
 * overload, which walks the chunks, joins the compressed data and inflates it; Unfilter then
 * restores the pixel bytes and ToRgba widens them to four channels. The size checks come before
 * the picture buffers are allocated, and that order must stay, since the dimensions come from the
 * file.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Lanternfall.Engine.Imaging;

/// <summary>
/// The one PNG reader: a file's size from its header alone, or the whole picture decoded (8-bit grey,
/// grey+alpha, RGB or RGBA, not interlaced) with every chunk's checksum and the picture data's length checked.
/// </summary>
public static class PngReader
{
    /// <summary>Files above this size are refused unread (a device such as /dev/zero never ends).</summary>
    public const int MaximumFileBytes = 64 << 20;

    /// <summary>Pictures with more pixels than this are refused before their data is unpacked.</summary>
    public const long MaximumPixels = 64L << 20;

    /// <summary>The pixel size from the header, without decoding.</summary>
    /// <param name="shownName">How errors name the file (the full path unless given).</param>
    public static (int Width, int Height) ReadSize(string fullPath, string? shownName = null)
    {
        var shown = shownName ?? fullPath;
        // Holds the 8-byte signature, the first chunk's length and type (4 bytes each), then width
        // and height (4 bytes each).
        Span<byte> header = stackalloc byte[24];
        using (var stream = File.OpenRead(fullPath))
        {
            // ReadAtLeast repeats short reads until the header is full. At an early end it returns
            // a smaller count instead of throwing, so the error can name the file.
            if (stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length)
            {
                throw new InvalidDataException($"\"{shown}\" is too short to be a PNG picture");
            }
        }

        if (!PngFormat.IsHeaderChunk(header))
        {
            throw new InvalidDataException($"\"{shown}\" is not a PNG picture");
        }

        // PNG numbers are big-endian. Read as signed, a value of 0x80000000 or more turns negative
        // and fails the size check.
        var width = BinaryPrimitives.ReadInt32BigEndian(header[16..20]);
        var height = BinaryPrimitives.ReadInt32BigEndian(header[20..24]);
        if (width <= 0 || height <= 0)
        {
            throw new InvalidDataException($"\"{shown}\" has an invalid size {width}x{height}");
        }

        return (width, height);
    }

    public static PngImage Read(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read);
        var bytes = new MemoryStream();
        var chunk = new byte[81920];
        int n;
        while ((n = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            // Counts the bytes actually read, because a device need not report a usable length,
            // and checks before writing so the buffer stays within the limit.
            if (bytes.Length + n > MaximumFileBytes)
            {
                throw new InvalidDataException($"larger than {MaximumFileBytes >> 20} MiB, more than any picture of the game");
            }

            bytes.Write(chunk, 0, n);
        }

        // GetBuffer avoids a second copy of the file but may be longer than what was written,
        // hence the cut to Length.
        return Read(bytes.GetBuffer().AsSpan(0, (int)bytes.Length));
    }

    public static PngImage Read(ReadOnlySpan<byte> file)
    {
        var signature = PngFormat.Signature;
        if (file.Length < signature.Length || !file[..signature.Length].SequenceEqual(signature))
        {
            throw new InvalidDataException("not a PNG file");
        }

        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        var at = signature.Length;
        var sawHeader = false;
        var sawEnd = false;
        // A chunk is 4 bytes of length, 4 of type, the data and 4 of checksum, so 12 bytes is the
        // smallest. Anything after the end chunk is ignored.
        while (!sawEnd && at + 12 <= file.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file[at..]);
            var type = Encoding.ASCII.GetString(file.Slice(at + 4, 4));
            if (length < 0 || at + 12 + length > file.Length)
            {
                throw new InvalidDataException($"PNG chunk {type} runs past the end of the file");
            }

            // The checksum covers type and data but not the length field, and is tested even for
            // chunk types the switch ignores.
            if (PngFormat.ChunkCrc(file.Slice(at + 4, length + 4)) != BinaryPrimitives.ReadUInt32BigEndian(file[(at + 8 + length)..]))
            {
                throw new InvalidDataException($"PNG chunk {type} has a bad checksum");
            }

            var data = file.Slice(at + 8, length);
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    channels = ChannelsOf(data[8], data[9], data[12]);
                    sawHeader = true;
                    break;
                // Data chunks are pieces of one zlib stream that may be split at any byte, so they
                // are joined before inflating.
                case "IDAT":
                    compressed.Write(data);
                    break;
                case "IEND":
                    sawEnd = true;
                    break;
            }

            at += 12 + length;
        }

        if (!sawHeader || width <= 0 || height <= 0)
        {
            throw new InvalidDataException("PNG header missing or empty picture");
        }

        if (!sawEnd)
        {
            throw new InvalidDataException("PNG file ends before its end chunk");
        }

        // Multiplied as long because an int would wrap: 65536 x 65536 would come out as 0 and
        // pass.
        if ((long)width * height > MaximumPixels)
        {
            throw new InvalidDataException($"PNG of {width}x{height} pixels is larger than any picture of the game");
        }

        var stride = width * channels;
        // Each row is preceded by one filter byte: a 2x2 RGB picture has a stride of 6 and needs
        // (6 + 1) * 2 = 14 bytes. The pixel limit keeps this product within int, at most 5 *
        // 67,108,864.
        var raw = new byte[(stride + 1) * height];
        // Writing left the position at the end, where the inflater would find nothing to read.
        compressed.Position = 0;
        using (var inflater = new ZLibStream(compressed, CompressionMode.Decompress))
        {
            var read = 0;
            // A single Read may return fewer bytes than asked for; only 0 means the data has
            // ended.
            while (read < raw.Length)
            {
                var n = inflater.Read(raw, read, raw.Length - read);
                if (n == 0)
                {
                    throw new InvalidDataException("PNG picture data is shorter than its size");
                }

                read += n;
            }

            // The buffer is full by now, so one byte more proves that the data does not match the
            // header's size.
            Span<byte> more = stackalloc byte[1];
            if (inflater.Read(more) > 0)
            {
                throw new InvalidDataException("PNG picture data is longer than its size");
            }
        }

        return new PngImage(width, height, ToRgba(Unfilter(raw, stride, height, channels), width, height, channels), channels);
    }

    private static int ChannelsOf(byte bitDepth, byte colourType, byte interlace)
    {
        if (bitDepth != 8 || interlace != 0)
        {
            throw new InvalidDataException($"PNG with bit depth {bitDepth} or interlacing is not supported");
        }

        // Maps the colour type to channels per pixel. Palette pictures (type 3) are among those
        // refused.
        return colourType switch
        {
            0 => 1,
            2 => 3,
            4 => 2,
            6 => 4,
            _ => throw new InvalidDataException($"PNG colour type {colourType} is not supported"),
        };
    }

    /// <summary>
    /// Goes top to bottom and left to right because each byte is predicted from neighbours already
    /// restored in pixels. With 8-bit channels, bpp equals the channel count.
    /// </summary>
    private static byte[] Unfilter(byte[] raw, int stride, int height, int bpp)
    {
        var pixels = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            var src = (y * (stride + 1)) + 1;
            var row = y * stride;
            var prior = row - stride;
            for (var x = 0; x < stride; x++)
            {
                // The neighbours are the same channel of the pixel to the left (a), above (b) and
                // above left (c), taken as 0 outside the picture.
                int a = x >= bpp ? pixels[row + x - bpp] : 0;
                int b = y > 0 ? pixels[prior + x] : 0;
                int c = x >= bpp && y > 0 ? pixels[prior + x - bpp] : 0;
                var value = raw[src + x];
                // Sums keep only their low eight bits, as PNG filtering requires: 250 + 10 gives
                // 4. The average in filter 3 is taken on the full int sum, so 200 and 100 give
                // 150.
                pixels[row + x] = filter switch
                {
                    0 => value,
                    1 => (byte)(value + a),
                    2 => (byte)(value + b),
                    3 => (byte)(value + ((a + b) >> 1)),
                    4 => (byte)(value + PngFormat.Paeth(a, b, c)),
                    _ => throw new InvalidDataException($"PNG row {y} has unknown filter {filter}"),
                };
            }
        }

        return pixels;
    }

    private static byte[] ToRgba(byte[] pixels, int width, int height, int channels)
    {
        // Four-channel data is already in the right layout, so the same array is returned without
        // a copy.
        if (channels == 4)
        {
            return pixels;
        }

        var rgba = new byte[width * height * 4];
        for (var i = 0; i < width * height; i++)
        {
            var s = i * channels;
            var d = i * 4;
            // Grey is repeated into red, green and blue; a picture stored without alpha becomes
            // fully opaque.
            if (channels <= 2)
            {
                rgba[d] = rgba[d + 1] = rgba[d + 2] = pixels[s];
                rgba[d + 3] = channels == 2 ? pixels[s + 1] : (byte)255;
            }
            else
            {
                rgba[d] = pixels[s];
                rgba[d + 1] = pixels[s + 1];
                rgba[d + 2] = pixels[s + 2];
                rgba[d + 3] = 255;
            }
        }

        return rgba;
    }
}
