using System.Buffers.Binary;

namespace Lanternfall.Engine.Imaging;

/// <summary>What the reader and the writer share: the signature, the chunk checksum and the Paeth predictor.</summary>
internal static class PngFormat
{
    private static readonly uint[] CrcTable = BuildCrcTable();

    public static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>The running checksum before its final inversion (start with 0xFFFFFFFF).</summary>
    public static uint Crc32(ReadOnlySpan<byte> data, uint crc = 0xFFFFFFFFu)
    {
        foreach (var b in data)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        return crc;
    }

    /// <summary>The checksum a chunk stores: over its type and data.</summary>
    public static uint ChunkCrc(ReadOnlySpan<byte> typeAndData) => Crc32(typeAndData) ^ 0xFFFFFFFFu;

    public static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    public static bool IsHeaderChunk(ReadOnlySpan<byte> file) =>
        file.Length >= 24 && file[..8].SequenceEqual(Signature) && BinaryPrimitives.ReadUInt32BigEndian(file[12..16]) == 0x49484452u;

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
