using System.Globalization;
using Lanternfall.Engine.Imaging;

namespace Lanternfall.Desktop.Screenshots;

/// <summary>
/// Decides whether a screenshot shows a drawn frame rather than an empty or single-colour window:
/// it needs a spread of colours and no colour may cover almost the whole picture.
/// </summary>
public static class ScreenshotCheck
{
    public const int MinimumDistinctColours = 16;
    public const double MaximumDominantShare = 0.97;

    /// <summary>Null when the picture passes, else why it does not.</summary>
    public static string? Verdict(PngImage image)
    {
        var counts = new Dictionary<uint, int>();
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var p = image.PixelAt(x, y);
                counts[p] = counts.TryGetValue(p, out var n) ? n + 1 : 1;
            }
        }

        var total = image.Width * image.Height;
        var dominant = counts.Values.Max();
        var share = (double)dominant / total;
        if (counts.Count < MinimumDistinctColours)
        {
            return $"only {counts.Count} colours in {image.Width}x{image.Height} pixels";
        }

        if (share > MaximumDominantShare)
        {
            return string.Format(CultureInfo.InvariantCulture, "one colour covers {0:F1}% of the picture", share * 100);
        }

        return null;
    }

    /// <summary>Runs the check on a file and writes the outcome; true when it passes.</summary>
    public static bool CheckFile(string path, TextWriter output)
    {
        try
        {
            var image = PngReader.Read(path);
            var verdict = Verdict(image);
            output.WriteLine(verdict is null
                ? $"screenshot ok: {path} ({image.Width}x{image.Height})"
                : $"screenshot shows no real content: {path}: {verdict}");
            return verdict is null;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            output.WriteLine($"screenshot unreadable: {path}: {e.Message}");
            return false;
        }
    }
}
