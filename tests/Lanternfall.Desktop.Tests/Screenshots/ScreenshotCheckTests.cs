/*
 * Tests the check that tells a drawn screenshot from an empty one. ScreenshotCheck.Verdict returns
 * null for a picture that passes and otherwise a sentence with the reason; CheckFile takes a path,
 * writes problems to the given writer and returns false. The Picture helper describes a picture by
 * a function from coordinates to colour.
 */
using Lanternfall.Desktop.Screenshots;
using Lanternfall.Engine.Imaging;

namespace Lanternfall.Desktop.Tests.Screenshots;

public class ScreenshotCheckTests : TestBase
{
    /// <summary>
    /// Values wrap at 256, so x = 63 gives a red of 441 - 256 = 185; the picture has far too many
    /// colours to look empty.
    /// </summary>
    private static (byte, byte, byte, byte) Gradient(int x, int y) => ((byte)(x * 7), (byte)(y * 5), (byte)((x * y) & 0xFF), 255);

    [Fact]
    public void A_drawn_frame_passes()
    {
        Assert.Null(ScreenshotCheck.Verdict(Picture(64, 64, Gradient)));
    }

    [Fact]
    public void A_one_colour_frame_fails()
    {
        var verdict = ScreenshotCheck.Verdict(Picture(64, 64, (_, _) => (10, 9, 14, 255)));

        Assert.Equal("only 1 colours in 64x64 pixels", verdict);
    }

    [Fact]
    public void A_frame_that_is_almost_all_background_fails()
    {
        // A few stray pixels (a cursor, a stuck glyph) over an empty background are not a drawn frame.
        var picture = Picture(100, 100, (x, y) => y == 0 && x < 30 ? ((byte)(x * 8), (byte)200, (byte)0, (byte)255) : ((byte)0, (byte)0, (byte)0, (byte)255));

        // 30 of 10,000 pixels are stray, which leaves 9,970 black ones, or 99.7%. With 31 colours
        // in the picture, it is the share of the background that fails it.
        Assert.Equal("one colour covers 99.7% of the picture", ScreenshotCheck.Verdict(picture));
    }

    [Fact]
    public void Check_file_reports_broken_and_missing_files()
    {
        var path = Path.Combine(Path.GetTempPath(), $"lanternfall-{Guid.NewGuid():N}.png");
        // Three bytes are fewer than the eight of a PNG signature.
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

    private static PngImage Picture(int width, int height, Func<int, int, (byte R, byte G, byte B, byte A)> pixel)
    {
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var (r, g, b, a) = pixel(x, y);
                var i = ((y * width) + x) * 4;
                (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (r, g, b, a);
            }
        }

        return PngReader.Read(PngWriter.Encode(width, height, rgba));
    }
}
