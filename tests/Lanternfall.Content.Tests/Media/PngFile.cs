/*
 * Walks a PNG held in memory chunk by chunk, checking each length and CRC before the data is used
 * and gathering the IDAT bodies into one stream. After the walk that stream is inflated and its
 * size compared with what the header's width and height call for. The pixels themselves are not
 * decoded. Faults found by these checks are thrown as InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Lanternfall.Content.Tests.Media;

/// <summary>Reads just enough of a PNG to tell whether it is whole: chunk CRCs, header, and the image data's size.</summary>
internal static class PngFile
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Width and height of a valid 8-bit RGBA PNG; throws with the reason otherwise.</summary>
    public static (int Width, int Height) Read(byte[] file)
    {
        if (file.Length < 8 || !file.AsSpan(0, 8).SequenceEqual(Signature))
        {
            throw new InvalidDataException("no PNG signature");
        }

        int width = 0, height = 0;
        var idat = new MemoryStream();
        var offset = 8;
        var sawEnd = false;
        // A chunk takes 12 bytes besides its data: four each for length, type and CRC. The walk
        // ends at IEND, so bytes after it are not looked at.
        while (offset + 12 <= file.Length && !sawEnd)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(offset));
            if (length < 0 || offset + 12 + length > file.Length)
            {
                throw new InvalidDataException($"chunk at {offset} runs past the end");
            }

            var type = Encoding.ASCII.GetString(file, offset + 4, 4);
            var data = file.AsSpan(offset + 8, length);
            var stored = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(offset + 8 + length));
            // The CRC covers the type and the data but not the length field, hence the start at
            // offset + 4 and the span of length + 4.
            if (Crc32(file.AsSpan(offset + 4, length + 4)) != stored)
            {
                throw new InvalidDataException($"bad CRC in {type} chunk");
            }

            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    // Width and height fill the first eight bytes of IHDR; bit depth and colour
                    // type follow, and colour type 6 means RGBA.
                    if (data[8] != 8 || data[9] != 6)
                    {
                        throw new InvalidDataException($"bit depth {data[8]} colour type {data[9]}, expected 8-bit RGBA");
                    }

                    break;
                case "IDAT":
                    idat.Write(data);
                    break;
                case "IEND":
                    sawEnd = true;
                    break;
            }

            offset += 12 + length;
        }

        if (!sawEnd || width <= 0 || height <= 0)
        {
            throw new InvalidDataException("missing IHDR or IEND");
        }

        // The IDAT chunks are pieces of one zlib stream, so they are inflated only once joined.
        // Without the rewind the reader would start at the end and get nothing.
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        // Each row has one filter byte before its four bytes per pixel, so a 2x3 picture needs (2
        // * 4 + 1) * 3 = 27 bytes.
        if (raw.Length != ((width * 4) + 1) * (long)height)
        {
            throw new InvalidDataException($"image data holds {raw.Length} bytes, {width}x{height} RGBA needs {((width * 4) + 1) * (long)height}");
        }

        return (width, height);
    }

    private static uint Crc32(ReadOnlySpan<byte> data)
    {
        // This is the standard reflected CRC-32: it starts with all bits set, shifts right from
        // the low bit, and inverts the result at the end.
        var crc = 0xFFFFFFFFu;
        foreach (var b in data)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++)
            {
                crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
            }
        }

        return crc ^ 0xFFFFFFFFu;
    }
}
