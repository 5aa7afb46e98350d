/*
 * Turns a culture or locale name into one SystemLanguage value. FromCulture hands the culture's
 * name to FromName, which drops the encoding and modifier, splits the rest at its separators and
 * looks the first part up in a table. Chinese takes a separate path, because there the later parts
 * (script or region) choose between values. Names that match nothing give Unknown rather than an
 * exception.
 */
using System.Globalization;

namespace Lanternfall.Engine.Services;

/// <summary>Maps culture names ("zh-TW", "pt_BR.UTF-8") to system languages.</summary>
public static class SystemLanguages
{
    /// <summary>
    /// Keys compare without regard to case, so "PT" and "pt" match. Several codes may share a
    /// value: nb, nn and no all give Norwegian. Chinese is absent because FromName handles it
    /// before the lookup.
    /// </summary>
    private static readonly Dictionary<string, SystemLanguage> byIsoCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = SystemLanguage.Afrikaans,
        ["ar"] = SystemLanguage.Arabic,
        ["eu"] = SystemLanguage.Basque,
        ["be"] = SystemLanguage.Belarusian,
        ["bg"] = SystemLanguage.Bulgarian,
        ["ca"] = SystemLanguage.Catalan,
        ["cs"] = SystemLanguage.Czech,
        ["da"] = SystemLanguage.Danish,
        ["nl"] = SystemLanguage.Dutch,
        ["en"] = SystemLanguage.English,
        ["et"] = SystemLanguage.Estonian,
        ["fo"] = SystemLanguage.Faroese,
        ["fi"] = SystemLanguage.Finnish,
        ["fr"] = SystemLanguage.French,
        ["de"] = SystemLanguage.German,
        ["el"] = SystemLanguage.Greek,
        ["he"] = SystemLanguage.Hebrew,
        ["hu"] = SystemLanguage.Hungarian,
        ["is"] = SystemLanguage.Icelandic,
        ["id"] = SystemLanguage.Indonesian,
        ["it"] = SystemLanguage.Italian,
        ["ja"] = SystemLanguage.Japanese,
        ["ko"] = SystemLanguage.Korean,
        ["lv"] = SystemLanguage.Latvian,
        ["lt"] = SystemLanguage.Lithuanian,
        ["no"] = SystemLanguage.Norwegian,
        ["nb"] = SystemLanguage.Norwegian,
        ["nn"] = SystemLanguage.Norwegian,
        ["pl"] = SystemLanguage.Polish,
        ["pt"] = SystemLanguage.Portuguese,
        ["ro"] = SystemLanguage.Romanian,
        ["ru"] = SystemLanguage.Russian,
        ["sr"] = SystemLanguage.SerboCroatian,
        ["hr"] = SystemLanguage.SerboCroatian,
        ["bs"] = SystemLanguage.SerboCroatian,
        ["sk"] = SystemLanguage.Slovak,
        ["sl"] = SystemLanguage.Slovenian,
        ["es"] = SystemLanguage.Spanish,
        ["sv"] = SystemLanguage.Swedish,
        ["th"] = SystemLanguage.Thai,
        ["tr"] = SystemLanguage.Turkish,
        ["uk"] = SystemLanguage.Ukrainian,
        ["vi"] = SystemLanguage.Vietnamese,
    };

    /// <summary>A culture or locale name; Unknown for nothing, "C" or "POSIX".</summary>
    public static SystemLanguage FromName(string? name)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            return SystemLanguage.Unknown;
        }

        // Locale names look like "zh_TW.UTF-8" or "sr_RS@latin".
        var cut = name.IndexOfAny(['.', '@']);
        // Example: "zh_TW.UTF-8" is cut to "zh_TW", becomes "zh-TW" and splits into "zh" and "TW".
        var culture = (cut >= 0 ? name[..cut] : name).Replace('_', '-');
        var parts = culture.Split('-', StringSplitOptions.RemoveEmptyEntries);
        // Reached when nothing stands before the cut or only separators do, as in ".UTF-8";
        // without this check parts[0] would throw.
        if (parts.Length == 0)
        {
            return SystemLanguage.Unknown;
        }

        var language = parts[0];
        if (language.Equals("zh", StringComparison.OrdinalIgnoreCase))
        {
            return ChineseVariant(parts);
        }

        // "C" and "POSIX" need no case of their own: they are not in the table, so they end as
        // Unknown here.
        return byIsoCode.TryGetValue(language, out var found) ? found : SystemLanguage.Unknown;
    }

    /// <summary>
    /// The invariant culture has an empty name and so gives Unknown.
    /// </summary>
    public static SystemLanguage FromCulture(CultureInfo culture) =>
        string.IsNullOrEmpty(culture.Name) ? SystemLanguage.Unknown : FromName(culture.Name);

    private static SystemLanguage ChineseVariant(string[] parts)
    {
        // Starts after the language; the first part that matches wins, so "zh-Hans-HK" is
        // Simplified although HK alone means Traditional.
        for (var i = 1; i < parts.Length; i++)
        {
            switch (parts[i].ToUpperInvariant())
            {
                case "HANT":
                case "TW":
                case "HK":
                case "MO":
                    return SystemLanguage.ChineseTraditional;
                case "HANS":
                case "CN":
                case "SG":
                    return SystemLanguage.ChineseSimplified;
            }
        }

        // Plain "zh", or parts that match no case, leave the variant open.
        return SystemLanguage.Chinese;
    }
}
