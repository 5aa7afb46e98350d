/*
 * Gets a PNG's dimensions from its first 24 bytes without decoding the image, throwing
 * InvalidDataException when they don't fit.
 */
using System.Buffers.Binary;

namespace Lanternfall.Engine.Video;

/// <summary>Reads a PNG's pixel size from its header.</summary>
internal static class PngHeader
{
    public static (int Width, int Height) ReadSize(string fullPath)
    {
        // 8 signature bytes, 4 of chunk length, 4 of chunk type, then width and height at 4 each.
        Span<byte> header = stackalloc byte[24];
        using (var stream = File.OpenRead(fullPath))
        {
            // A single Read may return fewer bytes than asked; this keeps reading until the buffer
            // is full or the file ends.
            if (stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length)
            {
                throw new InvalidDataException($"\"{Path.GetFileName(fullPath)}\" is too short to be a PNG picture");
            }
        }

        if (header[0] != 0x89 || header[1] != (byte)'P' || header[2] != (byte)'N' || header[3] != (byte)'G'
            || header[12] != (byte)'I' || header[13] != (byte)'H' || header[14] != (byte)'D' || header[15] != (byte)'R')
        {
            throw new InvalidDataException($"\"{Path.GetFileName(fullPath)}\" is not a PNG picture");
        }

        // PNG stores integers big-endian, so bytes 00 00 01 00 mean 256.
        var width = BinaryPrimitives.ReadInt32BigEndian(header[16..]);
        var height = BinaryPrimitives.ReadInt32BigEndian(header[20..]);
        // A stored value with its top bit set reads as negative and is rejected here too.
        if (width <= 0 || height <= 0)
        {
            throw new InvalidDataException($"\"{Path.GetFileName(fullPath)}\" has an invalid size {width}x{height}");
        }

        return (width, height);
    }
}
