/*
 * Sums pen advances through the same font and glyph lookups that TextDrawer uses, so layout and
 * drawing agree on widths. Measuring a character seen for the first time can rasterise it into the
 * font's atlas.
 */
using System.Text;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Interface;

namespace Lanternfall.Desktop.Rendering.Text;

/// <summary>Text layout with the real glyph advances and line heights of the loaded fonts.</summary>
internal sealed class RaylibTextMeasurer : ITextMeasurer
{
    private readonly FontLibrary fonts;

    public RaylibTextMeasurer(FontLibrary fonts)
    {
        this.fonts = fonts;
    }

    public float Advance(Rune character, FontAsset? font, float fontSize)
    {
        var loaded = fonts.For(font);
        return loaded.Advance(loaded.GlyphOf(character.Value), fontSize);
    }

    public float Measure(ReadOnlySpan<char> text, FontAsset? font, float fontSize)
    {
        var loaded = fonts.For(font);
        var width = 0f;
        var i = 0;
        while (i < text.Length)
        {
            Rune.DecodeFromUtf16(text[i..], out var rune, out var used);
            width += loaded.Advance(loaded.GlyphOf(rune.Value), fontSize);
            // A surrogate pair moves two chars and counts once; an unpaired surrogate decodes as
            // U+FFFD and moves one.
            i += Math.Max(1, used);
        }

        return width;
    }

    public float LineHeight(FontAsset? font, float fontSize) => fonts.For(font).Metrics.LineHeight * fontSize;
}
