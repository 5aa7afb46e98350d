using Raylib_cs;

namespace Lanternfall.Desktop.Rendering.Text;

/// <summary>
/// A font ready to draw: its glyphs by codepoint, rasterised when first asked for (so start-up does
/// not grow with the font), packed into a growing atlas. A codepoint the font does not ship shows as
/// its question mark. Raylib's small built-in font stands in when a font cannot be loaded.
/// </summary>
internal sealed unsafe class LoadedFont
{
    private readonly Dictionary<int, int> glyphIndex = new();
    private readonly List<GlyphEntry> glyphs = new();
    private readonly GlyphRasterizer? rasterizer;
    private readonly GlyphAtlas? atlas;
    private readonly Texture2D builtInTexture;
    private int fallbackGlyph;

    /// <summary>A font with glyphs rasterised ahead into <paramref name="atlas"/> (not yet uploaded).</summary>
    public LoadedFont(string path, TrueTypeMetrics metrics, GlyphRasterizer rasterizer, GlyphAtlas atlas, int padding)
    {
        Path = path;
        Metrics = metrics;
        this.rasterizer = rasterizer;
        this.atlas = atlas;
        Padding = padding;
        BaseSize = rasterizer.Size;

        // Glyph 0 draws nothing: what a codepoint shows when even the question mark cannot be drawn.
        glyphs.Add(default);
        fallbackGlyph = GlyphOf('?');
    }

    private LoadedFont(Font font)
    {
        Path = "(built-in)";
        Metrics = TrueTypeMetrics.Fallback;
        IsBuiltIn = true;
        BaseSize = font.BaseSize;
        Padding = font.GlyphPadding;
        builtInTexture = font.Texture;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var info = font.Glyphs[i];
            var rec = font.Recs[i];
            if (glyphIndex.TryAdd(info.Value, glyphs.Count))
            {
                glyphs.Add(new GlyphEntry(rec.X, rec.Y, rec.Width, rec.Height, info.OffsetX, info.OffsetY, info.AdvanceX));
            }
        }

        fallbackGlyph = glyphIndex.TryGetValue('?', out var q) ? q : 0;
    }

    public string Path { get; }

    public TrueTypeMetrics Metrics { get; }

    /// <summary>True when loading failed and Raylib's small built-in font stands in.</summary>
    public bool IsBuiltIn { get; }

    /// <summary>Pixel size the glyphs are rasterised at.</summary>
    public float BaseSize { get; }

    public int Padding { get; }

    public int GlyphCount => glyphs.Count;

    public Texture2D Texture => atlas?.Texture ?? builtInTexture;

    public static LoadedFont BuiltIn() => new(Raylib.GetFontDefault());

    /// <summary>Rasterises codepoints ahead (any thread, before <see cref="Upload"/>).</summary>
    public void Prepare(ReadOnlySpan<int> codepoints)
    {
        foreach (var c in codepoints)
        {
            _ = GlyphOf(c);
        }
    }

    /// <summary>Makes the atlas a texture; call on the window's thread.</summary>
    public void Upload()
    {
        atlas?.Upload();
    }

    /// <summary>Call between frames: lets go of an atlas texture a growth replaced.</summary>
    public void EndFrame() => atlas?.ReleaseRetired();

    public void Unload()
    {
        atlas?.Unload();
        rasterizer?.Dispose();
    }

    /// <summary>The glyph for a codepoint, rasterised now if it is new, or the question mark's when the font lacks it.</summary>
    public int GlyphOf(int codepoint)
    {
        if (glyphIndex.TryGetValue(codepoint, out var i))
        {
            return i;
        }

        if (rasterizer is null || atlas is null || !rasterizer.Ships(codepoint)
            || !rasterizer.TryRasterize(codepoint, atlas, Padding, out var entry))
        {
            return fallbackGlyph;
        }

        glyphIndex[codepoint] = glyphs.Count;
        glyphs.Add(entry);
        return glyphs.Count - 1;
    }

    public bool Has(int codepoint) => glyphIndex.ContainsKey(codepoint) || (rasterizer?.Ships(codepoint) ?? false);

    public GlyphEntry Glyph(int glyph) => glyphs[glyph];

    /// <summary>Pen advance at a font size in pixels.</summary>
    public float Advance(int glyph, float fontSize)
    {
        var info = glyphs[glyph];
        var advance = info.AdvanceX != 0 ? info.AdvanceX : info.Width;
        return advance * fontSize / BaseSize;
    }
}
