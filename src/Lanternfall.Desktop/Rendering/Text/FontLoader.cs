using System.Globalization;
using Lanternfall.Engine.Logging;
using Raylib_cs;

namespace Lanternfall.Desktop.Rendering.Text;

/// <summary>
/// Loads TrueType fonts into glyph atlases with every codepoint of their list, in two steps: the
/// rasterising (main memory only, any thread) and the upload (the window's thread). A font that
/// cannot be used is logged as an error and Raylib's built-in font stands in, never silently.
/// </summary>
internal static unsafe class FontLoader
{
    /// <summary>Pixel size glyphs are rasterised at; other sizes are filtered bilinearly.</summary>
    public const int AtlasSize = 48;

    /// <summary>Space around each glyph in the atlas, so filtering does not bleed between glyphs.</summary>
    public const int GlyphPadding = 4;

    public static LoadedFont Load(string fontPath, string? codepointListPath)
    {
        var rasterized = Rasterize(fontPath, codepointListPath);
        return rasterized is null ? BuiltIn() : Upload(rasterized);
    }

    /// <summary>Reads and rasterises a font; null (after an error line) when it cannot.</summary>
    public static RasterizedFont? Rasterize(string fontPath, string? codepointListPath)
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

        var codepoints = ReadCodepoints(fontPath, codepointListPath);
        GlyphInfo* glyphs;
        var count = codepoints?.Length ?? 95;
        fixed (byte* data = file)
        fixed (int* wanted = codepoints)
        {
            glyphs = Raylib.LoadFontData(data, file.Length, AtlasSize, wanted, codepoints is null ? 0 : count, FontType.Default);
        }

        if (glyphs == null)
        {
            Log.Error($"Font: cannot load \"{fontPath}\": no glyphs could be rasterised; texts use Raylib's built-in font");
            return null;
        }

        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, count, AtlasSize, GlyphPadding, 0);
        if (atlas.Data == null)
        {
            Raylib.UnloadFontData(glyphs, count);
            Log.Error($"Font: cannot load \"{fontPath}\": the glyph atlas could not be built; texts use Raylib's built-in font");
            return null;
        }

        return new RasterizedFont(fontPath, metrics, AtlasSize, count, GlyphPadding, glyphs, recs, atlas);
    }

    /// <summary>Makes the atlas a texture; call on the window's thread once the window exists.</summary>
    public static LoadedFont Upload(RasterizedFont rasterized)
    {
        var texture = Raylib.LoadTextureFromImage(rasterized.Atlas);
        Raylib.UnloadImage(rasterized.Atlas);
        if (texture.Id == 0)
        {
            Log.Error($"Font: cannot load \"{rasterized.Path}\": the glyph atlas could not be uploaded; texts use Raylib's built-in font");
            return BuiltIn();
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        var font = new Font
        {
            BaseSize = rasterized.BaseSize,
            GlyphCount = rasterized.GlyphCount,
            GlyphPadding = rasterized.Padding,
            Texture = texture,
            Recs = rasterized.Recs,
            Glyphs = rasterized.Glyphs,
        };
        return new LoadedFont(font, rasterized.Metrics, isBuiltIn: false);
    }

    public static LoadedFont BuiltIn() => new(Raylib.GetFontDefault(), TrueTypeMetrics.Fallback, isBuiltIn: true);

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
