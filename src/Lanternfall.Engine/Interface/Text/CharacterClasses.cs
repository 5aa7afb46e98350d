using System.Text;

namespace Lanternfall.Engine.Interface;

/// <summary>The character facts line breaking needs: which scripts break anywhere and what may not start a line.</summary>
internal static class CharacterClasses
{
    private const string NoLineStart = ",.;:!?)]}%、。，．：；？！）」』】〕〉》〗〙〛〟’”…‥ー・～ゝゞ々ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ";

    /// <summary>Chinese, Japanese and Korean characters and their punctuation, which may break between any two.</summary>
    public static bool IsCjk(Rune rune)
    {
        var v = rune.Value;
        return (v >= 0x2E80 && v <= 0x9FFF)
            || (v >= 0xAC00 && v <= 0xD7AF)
            || (v >= 0xF900 && v <= 0xFAFF)
            || (v >= 0xFE30 && v <= 0xFE4F)
            || (v >= 0xFF00 && v <= 0xFFEF)
            || (v >= 0x20000 && v <= 0x3FFFF);
    }

    /// <summary>Closing punctuation kept off the start of a line.</summary>
    public static bool IsNoLineStart(Rune rune) => rune.IsBmp && NoLineStart.Contains((char)rune.Value, StringComparison.Ordinal);

    public static bool IsSpace(Rune rune) => rune.Value is ' ' or '\t' or 0x3000;
}
