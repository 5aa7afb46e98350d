namespace Lanternfall.Desktop.Rendering.Text;

/// <summary>Where one glyph sits in its font's atlas (pixels, padding excluded) and how it is placed on the pen.</summary>
internal readonly record struct GlyphEntry(float X, float Y, float Width, float Height, float OffsetX, float OffsetY, float AdvanceX);
