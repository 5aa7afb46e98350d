using System.Globalization;
using Lanternfall.Engine.Logging;
using Raylib_cs;

namespace Lanternfall.Desktop.Rendering.Text;

/// <summary>
/// Loads TrueType fonts into glyph atlases with every codepoint of their list. Raylib silently
/// falls back to its built-in font when a file cannot be used; that is detected and logged.
/// </summary>
internal static class FontLoader
{
    /// <summary>Pixel size glyphs are rasterised at; other sizes are filtered bilinearly.</summary>
    public const int AtlasSize = 48;

    public static LoadedFont Load(string fontPath, string? codepointListPath)
    {
        var codepoints = ReadCodepoints(fontPath, codepointListPath);
        TrueTypeMetrics metrics;
        try
        {
            metrics = TrueTypeMetrics.Read(File.ReadAllBytes(fontPath));
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Error($"Font: cannot load \"{fontPath}\": {e.Message}; texts use Raylib's built-in font");
            return BuiltIn();
        }

        var font = Raylib.LoadFontEx(fontPath, AtlasSize, codepoints, codepoints?.Length ?? 0);
        var builtIn = Raylib.GetFontDefault();
        if (font.GlyphCount == 0 || font.Texture.Id == 0 || font.Texture.Id == builtIn.Texture.Id)
        {
            Log.Error($"Font: cannot load \"{fontPath}\"; texts use Raylib's built-in font");
            return BuiltIn();
        }

        // No mipmaps: building them costs a tenth of a second at start-up on software GL.
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new LoadedFont(font, metrics, isBuiltIn: false);
    }

    public static LoadedFont BuiltIn() => new(Raylib.GetFontDefault(), TrueTypeMetrics.Fallback, isBuiltIn: true);

    /// <summary>The list beside the font (hex codepoints, one a line), else printable ASCII.</summary>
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
