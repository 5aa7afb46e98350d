using Lanternfall.ArtGen.Catalog;
using Lanternfall.ArtGen.Imaging;

namespace Lanternfall.ArtGen.Painters.Effects;

/// <summary>
/// The game's title as a picture in each shipped language, lettered with the bundled font: gold
/// brush strokes with a warm glow and a dark edge, on transparent ground. The menus show the one of
/// the current language.
/// </summary>
public static class TitleArt
{
    public const int Width = 1000;
    public const int Height = 260;

    public static IEnumerable<ArtEntry> Entries()
    {
        yield return Title("ui/title_en.png", "Lanternfall", "Title lettering, English: Lanternfall in gold with a lantern glow.");
        yield return Title("ui/title_zh_tw.png", "燈落", "Title lettering, Traditional Chinese: 燈落 in gold with a lantern glow.");
        yield return Title("ui/title_zh_cn.png", "灯落", "Title lettering, Simplified Chinese: 灯落 in gold with a lantern glow.");
    }

    private static ArtEntry Title(string path, string title, string what) => new(path, Width, Height, Width, Height, what, c => Paint(c, title));

    private static void Paint(Canvas c, string title)
    {
        var font = TrueTypeOutlines.Load(FontPath());
        var glyphs = new List<int>();
        foreach (var rune in title.EnumerateRunes())
        {
            glyphs.Add(font.GlyphOf(rune.Value));
        }

        // Wide Latin lettering is set smaller than two Han characters, so both fill the same band.
        var size = title.Length > 4 ? 150f : 200f;
        var scale = size / font.UnitsPerEm;
        var tracking = title.Length > 4 ? 4f : 24f;
        var width = 0f;
        foreach (var glyph in glyphs)
        {
            width += (font.Advance(glyph) * scale) + tracking;
        }

        width -= tracking;
        var x = (c.DesignWidth - width) / 2f;
        var baseline = (c.DesignHeight / 2f) + ((font.Ascender + font.Descender) * scale / 2f);
        var letters = new VectorPath();
        foreach (var glyph in glyphs)
        {
            font.AddTo(letters, glyph, x, baseline, scale);
            x += (font.Advance(glyph) * scale) + tracking;
        }

        // The glow follows the letters, so the picture's edges never show.
        c.Shadow(letters, 0, 0, 26, Rgba.Hex("#f2a34d").WithAlpha(0.45f));
        c.Shadow(letters, 0, 6, 10, Rgba.Hex("#1a0804").WithAlpha(0.9f));
        c.Fill(letters, Paints.Vertical(baseline - size, baseline, (0, Rgba.Hex("#fff1c4")), (0.55f, Rgba.Hex("#f2c46d")), (1, Rgba.Hex("#b3641e"))));
    }

    private static string FontPath()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "src", "Lanternfall.Content", "content", "fonts", "Lanternfall.ttf");
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new FileNotFoundException("the bundled font src/Lanternfall.Content/content/fonts/Lanternfall.ttf was not found above the tool");
    }
}
