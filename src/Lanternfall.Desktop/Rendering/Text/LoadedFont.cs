using Raylib_cs;

namespace Lanternfall.Desktop.Rendering.Text;

/// <summary>A Raylib font with a glyph lookup by codepoint (Raylib's own lookup is a linear search).</summary>
internal sealed unsafe class LoadedFont
{
    private readonly Dictionary<int, int> glyphIndex = new();
    private readonly int fallbackGlyph;

    public LoadedFont(Font font, TrueTypeMetrics metrics, bool isBuiltIn)
    {
        Font = font;
        Metrics = metrics;
        IsBuiltIn = isBuiltIn;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            glyphIndex.TryAdd(font.Glyphs[i].Value, i);
        }

        fallbackGlyph = glyphIndex.TryGetValue('?', out var q) ? q : 0;
    }

    public Font Font { get; }

    public TrueTypeMetrics Metrics { get; }

    /// <summary>True when loading failed and Raylib's small built-in font stands in.</summary>
    public bool IsBuiltIn { get; }

    public float BaseSize => Font.BaseSize;

    /// <summary>The glyph for a codepoint, or the question mark's when the font lacks it.</summary>
    public int GlyphOf(int codepoint) => glyphIndex.TryGetValue(codepoint, out var i) ? i : fallbackGlyph;

    public bool Has(int codepoint) => glyphIndex.ContainsKey(codepoint);

    /// <summary>Pen advance at a font size in pixels.</summary>
    public float Advance(int glyph, float fontSize)
    {
        var info = Font.Glyphs[glyph];
        var advance = info.AdvanceX != 0 ? info.AdvanceX : Font.Recs[glyph].Width;
        return advance * fontSize / Font.BaseSize;
    }
}
