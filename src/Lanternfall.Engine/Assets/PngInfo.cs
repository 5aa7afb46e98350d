/*
 * Takes a picture's dimensions from the first 24 bytes: signature (8), chunk length (4), chunk
 * type (4), width (4) and height (4). Content that does not fit raises InvalidDataException;
 * nothing after those bytes is read for the check.
 */
using System.Buffers.Binary;

namespace Lanternfall.Engine.Assets;

/// <summary>Reads a PNG file's pixel size from its header, so sizes are known without decoding.</summary>
internal static class PngInfo
{
    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <param name="shownName">How errors name the file (the full path unless given).</param>
    public static (int Width, int Height) ReadSize(string fullPath, string? shownName = null)
    {
        var shown = shownName ?? fullPath;
        Span<byte> header = stackalloc byte[24];
        using (var stream = File.OpenRead(fullPath))
        {
            // A single Read may return fewer bytes than asked, so this keeps reading until the
            // header is full or the file ends.
            if (stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length)
            {
                throw new InvalidDataException($"\"{shown}\" is too short to be a PNG picture");
            }
        }

        if (!header[..8].SequenceEqual(Signature) || header[12] != (byte)'I' || header[13] != (byte)'H' || header[14] != (byte)'D' || header[15] != (byte)'R')
        {
            throw new InvalidDataException($"\"{shown}\" is not a PNG picture");
        }

        // PNG stores numbers high byte first: 00 00 01 00 is 256.
        var width = BinaryPrimitives.ReadInt32BigEndian(header[16..20]);
        var height = BinaryPrimitives.ReadInt32BigEndian(header[20..24]);
        if (width <= 0 || height <= 0)
        {
            throw new InvalidDataException($"\"{shown}\" has an invalid size {width}x{height}");
        }

        return (width, height);
    }
}
