namespace Lanternfall.Dialogue.Localization;

/// <summary>The language codes the game ships; every text is expected in each of them.</summary>
public static class ShippedLanguages
{
    public const string English = "en";
    public const string TraditionalChinese = "zh-TW";
    public const string SimplifiedChinese = "zh-CN";

    public static IReadOnlyList<string> All { get; } = [English, TraditionalChinese, SimplifiedChinese];
}
