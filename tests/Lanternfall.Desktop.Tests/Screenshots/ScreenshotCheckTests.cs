using Lanternfall.Desktop.Screenshots;

namespace Lanternfall.Desktop.Tests.Screenshots;

public class ScreenshotCheckTests : TestBase
{
    private static (byte, byte, byte, byte) Gradient(int x, int y) => ((byte)(x * 7), (byte)(y * 5), (byte)((x * y) & 0xFF), 255);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_row_filter_decodes_to_the_original_pixels(byte filter)
    {
        var png = PngWriter.Encode(23, 17, Gradient, filter);

        var image = PngReader.Read(png);

        Assert.Equal((23, 17), (image.Width, image.Height));
        for (var y = 0; y < 17; y++)
        {
            for (var x = 0; x < 23; x++)
            {
                var (r, g, b, a) = Gradient(x, y);
                Assert.Equal((uint)(r << 24 | g << 16 | b << 8 | a), image.PixelAt(x, y));
            }
        }
    }

    [Fact]
    public void A_drawn_frame_passes()
    {
        Assert.Null(ScreenshotCheck.Verdict(PngReader.Read(PngWriter.Encode(64, 64, Gradient))));
    }

    [Fact]
    public void A_one_colour_frame_fails()
    {
        var verdict = ScreenshotCheck.Verdict(PngReader.Read(PngWriter.Encode(64, 64, (_, _) => (10, 9, 14, 255))));

        Assert.Equal("only 1 colours in 64x64 pixels", verdict);
    }

    [Fact]
    public void A_frame_that_is_almost_all_background_fails()
    {
        // A few stray pixels (a cursor, a stuck glyph) over an empty background are not a drawn frame.
        var png = PngWriter.Encode(100, 100, (x, y) => y == 0 && x < 30 ? ((byte)(x * 8), (byte)200, (byte)0, (byte)255) : ((byte)0, (byte)0, (byte)0, (byte)255));

        Assert.Equal("one colour covers 99.7% of the picture", ScreenshotCheck.Verdict(PngReader.Read(png)));
    }

    [Fact]
    public void Check_file_reports_broken_and_missing_files()
    {
        var path = Path.Combine(Path.GetTempPath(), $"lanternfall-{Guid.NewGuid():N}.png");
        File.WriteAllBytes(path, [1, 2, 3]);
        var output = new StringWriter();
        try
        {
            Assert.False(ScreenshotCheck.CheckFile(path, output));
            Assert.False(ScreenshotCheck.CheckFile(path + ".missing", output));
        }
        finally
        {
            File.Delete(path);
        }

        Assert.Contains("screenshot unreadable: " + path + ": not a PNG file", output.ToString());
        Assert.Contains(".missing", output.ToString());
    }

    [Fact]
    public void Truncated_picture_data_is_an_error()
    {
        var png = PngWriter.Encode(8, 8, Gradient);

        Assert.Throws<InvalidDataException>(() => PngReader.Read(png.AsSpan(0, png.Length - 30)));
    }
}
