using System.Text;
using Lanternfall.Engine.Assets;

namespace Lanternfall.Engine.Interface;

/// <summary>Font metrics for text layout, in the same units as the font size; the desktop host supplies real ones.</summary>
public interface ITextMeasurer
{
    /// <summary>How far the pen moves after one character.</summary>
    float Advance(Rune character, FontAsset? font, float fontSize);

    /// <summary>The width of a run of text on one line.</summary>
    float Measure(ReadOnlySpan<char> text, FontAsset? font, float fontSize);

    /// <summary>The distance from one line to the next at line spacing 1.</summary>
    float LineHeight(FontAsset? font, float fontSize);
}
