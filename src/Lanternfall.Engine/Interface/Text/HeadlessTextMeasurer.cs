using System.Text;
using Lanternfall.Engine.Assets;

namespace Lanternfall.Engine.Interface;

/// <summary>Metrics without a font: Latin characters are 0.55 em wide, CJK characters 1 em; lines are 1.2 em apart.</summary>
public sealed class HeadlessTextMeasurer : ITextMeasurer
{
    public const float LatinEm = 0.55f;
    public const float CjkEm = 1f;
    public const float LineHeightEm = 1.2f;

    public static HeadlessTextMeasurer Instance { get; } = new();

    public float Advance(Rune character, FontAsset? font, float fontSize) =>
        fontSize * (CharacterClasses.IsCjk(character) ? CjkEm : LatinEm);

    public float Measure(ReadOnlySpan<char> text, FontAsset? font, float fontSize) => SumOfAdvances(this, text, font, fontSize);

    /// <summary>The width of a run as the sum of its characters' advances (no kerning), for any measurer.</summary>
    public static float SumOfAdvances(ITextMeasurer measurer, ReadOnlySpan<char> text, FontAsset? font, float fontSize)
    {
        var width = 0f;
        var i = 0;
        while (i < text.Length)
        {
            Rune.DecodeFromUtf16(text[i..], out var rune, out var used);
            width += measurer.Advance(rune, font, fontSize);
            i += Math.Max(1, used);
        }

        return width;
    }

    public float LineHeight(FontAsset? font, float fontSize) => fontSize * LineHeightEm;
}
