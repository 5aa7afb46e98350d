/*
 * Encodes small pictures to PNG in memory or on disk and reads them back, comparing pixels, sizes
 * and bytes. The damage tests start from a valid 4 by 4 picture, change it in one way and expect
 * the reader to refuse it with a fitting reason. Their helpers rely on the fixed byte positions at
 * the start of a PNG file.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Lanternfall.Engine.Imaging;

namespace Lanternfall.Engine.Tests.Imaging;

public class PngRoundTripTests : TestBase
{
    /// <summary>
    /// Fills four bytes per pixel, row by row, with a different pattern in each channel so that
    /// swapped channels or axes show up. Pixel (2, 3) becomes 14, 15, 6, 253.
    /// </summary>
    private static byte[] Gradient(int width, int height)
    {
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var i = ((y * width) + x) * 4;
                rgba[i] = (byte)(x * 7);
                rgba[i + 1] = (byte)(y * 5);
                rgba[i + 2] = (byte)((x * y) & 0xFF);
                rgba[i + 3] = (byte)(255 - x);
            }
        }

        return rgba;
    }

    [Theory]
    [InlineData(PngRowFilter.None)]
    [InlineData(PngRowFilter.Sub)]
    [InlineData(PngRowFilter.Up)]
    [InlineData(PngRowFilter.Average)]
    [InlineData(PngRowFilter.Paeth)]
    [InlineData(PngRowFilter.Adaptive)]
    public void Every_row_filter_reads_back_as_the_written_pixels(PngRowFilter filter)
    {
        // Unequal odd sides expose a mix-up of width and height.
        var pixels = Gradient(23, 17);

        var image = PngReader.Read(PngWriter.Encode(23, 17, pixels, filter, CompressionLevel.Fastest));

        Assert.Equal((23, 17, 4), (image.Width, image.Height, image.StoredChannels));
        Assert.Equal(pixels, image.Rgba);
    }

    [Fact]
    public void The_same_pixels_give_the_same_bytes_and_the_header_gives_the_size()
    {
        var first = PngWriter.Encode(40, 9, Gradient(40, 9));
        var path = NewFolder("png") + "/picture.png";
        PngWriter.Write(path, 40, 9, Gradient(40, 9));

        Assert.Equal(first, File.ReadAllBytes(path));
        Assert.Equal((40, 9), PngReader.ReadSize(path));
        // No partial file may remain beside the finished picture.
        Assert.False(File.Exists(path + ".part"));
    }

    /// <summary>
    /// The closing chunk is 12 bytes, so cutting 12 removes just that, and cutting 20 also breaks
    /// into the chunk before it. Byte 40 lies in the second chunk's type, which its checksum
    /// covers, and byte 1 in the signature.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damaged => new()
    {
        { "ends before its end chunk", png => png[..^12] },
        { "runs past the end of the file", png => png[..^20] },
        { "bad checksum", png => Flip(png, 40) },
        { "not a PNG file", png => Flip(png, 1) },
        { "longer than its size", png => Resized(png, 4, 3) },
        { "shorter than its size", png => Resized(png, 4, 5) },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_is_refused_with_the_reason(string reason, Func<byte[], byte[]> damage)
    {
        var png = damage(PngWriter.Encode(4, 4, Gradient(4, 4)));

        var error = Assert.Throws<InvalidDataException>(() => PngReader.Read(png));

        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void A_header_that_is_not_a_picture_names_the_file()
    {
        var path = NewFolder("png") + "/short.png";
        File.WriteAllBytes(path, [0x89, 0x50]);

        var error = Assert.Throws<InvalidDataException>(() => PngReader.ReadSize(path, "short.png"));

        Assert.Equal("\"short.png\" is too short to be a PNG picture", error.Message);
    }

    private static byte[] Flip(byte[] png, int at)
    {
        var copy = (byte[])png.Clone();
        // XOR with a non-zero value is certain to change the byte.
        copy[at] ^= 0x55;
        return copy;
    }

    // The header claims another height than the data holds; the header's checksum is mended so only the size is wrong.
    private static byte[] Resized(byte[] png, int width, int height)
    {
        var copy = (byte[])png.Clone();
        // Width sits at 16, after the 8-byte signature and the chunk's 4-byte length and 4-byte
        // type. The checksum at 29 covers type and data, 4 + 13 = 17 bytes from 12, so it must be
        // computed after both sizes are written.
        BinaryPrimitives.WriteInt32BigEndian(copy.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(copy.AsSpan(20), height);
        BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan(29), Crc(copy.AsSpan(12, 17)));
        return copy;
    }

    /// <summary>
    /// PngWriter.Crc32 leaves out the final inversion that a stored PNG checksum needs, so it is
    /// applied here.
    /// </summary>
    private static uint Crc(ReadOnlySpan<byte> data) => PngWriter.Crc32(data) ^ 0xFFFFFFFFu;
}
