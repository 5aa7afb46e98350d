using System.Globalization;
using Lanternfall.Engine.Logging;

namespace Lanternfall.Desktop.Rendering.Text;

/// <summary>
/// Loads TrueType fonts in two steps: reading the file and rasterising printable ASCII ahead (main
/// memory only, any thread), and the upload (the window's thread). Every other glyph is rasterised
/// when a text first needs it. A font that cannot be used is logged as an error and Raylib's
/// built-in font stands in, never silently.
/// </summary>
internal static class FontLoader
{
    /// <summary>Pixel size glyphs are rasterised at; other sizes are filtered bilinearly.</summary>
    public const int AtlasSize = 48;

    /// <summary>Space around each glyph in the atlas, so filtering does not bleed between glyphs.</summary>
    public const int GlyphPadding = 4;

    /// <summary>The atlas's first size; it doubles when full.</summary>
    public const int FirstAtlasSide = 1024;

    public static LoadedFont Load(string fontPath, string? codepointListPath)
    {
        var font = Rasterize(fontPath, codepointListPath);
        if (font is null)
        {
            return LoadedFont.BuiltIn();
        }

        font.Upload();
        return font;
    }

    /// <summary>Reads a font and rasterises printable ASCII; null (after an error line) when it cannot.</summary>
    public static LoadedFont? Rasterize(string fontPath, string? codepointListPath)
    {
        byte[] file;
        TrueTypeMetrics metrics;
        try
        {
            file = File.ReadAllBytes(fontPath);
            metrics = TrueTypeMetrics.Read(file);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Error($"Font: cannot load \"{fontPath}\": {e.Message}; texts use Raylib's built-in font");
            return null;
        }

        var rasterizer = new GlyphRasterizer(file, ReadCodepoints(fontPath, codepointListPath), AtlasSize);
        var font = new LoadedFont(fontPath, metrics, rasterizer, new GlyphAtlas(FirstAtlasSide, FirstAtlasSide), GlyphPadding);
        Span<int> ascii = stackalloc int[95];
        for (var i = 0; i < ascii.Length; i++)
        {
            ascii[i] = 32 + i;
        }

        font.Prepare(ascii);
        if (font.GlyphCount <= 1)
        {
            font.Unload();
            Log.Error($"Font: cannot load \"{fontPath}\": no glyphs could be rasterised; texts use Raylib's built-in font");
            return null;
        }

        return font;
    }

    /// <summary>The list beside the font (hex codepoints, one a line); null (printable ASCII) without one.</summary>
    internal static int[]? ReadCodepoints(string fontPath, string? listPath)
    {
        if (listPath is null || !File.Exists(listPath))
        {
            return null;
        }

        var codepoints = new List<int>();
        foreach (var line in File.ReadLines(listPath))
        {
            var text = line.Trim();
            if (text.Length == 0 || text.StartsWith('#'))
            {
                continue;
            }

            if (int.TryParse(text, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var c) && c > 0)
            {
                codepoints.Add(c);
            }
            else
            {
                Log.Warning($"Font: \"{listPath}\" line \"{text}\" is not a hexadecimal codepoint (font {Path.GetFileName(fontPath)})");
            }
        }

        return codepoints.ToArray();
    }
}
