using Raylib_cs;

namespace Lanternfall.Desktop.Rendering.Text;

/// <summary>
/// A font's glyphs rasterised into an atlas picture in main memory: the part of loading that needs
/// no GPU, so it can run while the window opens. Uploading it makes a <see cref="LoadedFont"/>.
/// </summary>
internal sealed unsafe class RasterizedFont
{
    public RasterizedFont(string path, TrueTypeMetrics metrics, int baseSize, int glyphCount, int padding, GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        Path = path;
        Metrics = metrics;
        BaseSize = baseSize;
        GlyphCount = glyphCount;
        Padding = padding;
        Glyphs = glyphs;
        Recs = recs;
        Atlas = atlas;
    }

    public string Path { get; }

    public TrueTypeMetrics Metrics { get; }

    public int BaseSize { get; }

    public int GlyphCount { get; }

    public int Padding { get; }

    public GlyphInfo* Glyphs { get; }

    public Rectangle* Recs { get; }

    public Image Atlas { get; }
}
