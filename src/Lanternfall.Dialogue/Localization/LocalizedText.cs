using System.Collections;

namespace Lanternfall.Dialogue.Localization;

/// <summary>
/// One text per language code. A language without its own text falls back to English, then to the
/// first text authored, so a missing translation shows something readable instead of a blank.
/// </summary>
public sealed class LocalizedText : IEnumerable<KeyValuePair<string, string>>
{
    public const string DefaultLanguage = "en";

    private readonly List<KeyValuePair<string, string>> texts = new();

    public LocalizedText()
    {
    }

    public LocalizedText(string englishText)
    {
        this[DefaultLanguage] = englishText;
    }

    public static LocalizedText Empty { get; } = new();

    /// <summary>Languages in authored order.</summary>
    public int Count => texts.Count;

    public bool IsEmpty
    {
        get
        {
            for (var i = 0; i < texts.Count; i++)
            {
                if (texts[i].Value.Length > 0)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>The text of exactly this language, or empty; setting replaces it.</summary>
    public string this[string language]
    {
        get => TryGetExact(language, out var text) ? text : string.Empty;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            for (var i = 0; i < texts.Count; i++)
            {
                if (string.Equals(texts[i].Key, language, StringComparison.Ordinal))
                {
                    texts[i] = new KeyValuePair<string, string>(language, value);
                    return;
                }
            }

            texts.Add(new KeyValuePair<string, string>(language, value));
        }
    }

    /// <summary>True when a text (even an empty one) is given for exactly this language.</summary>
    public bool Contains(string language) => TryGetExact(language, out _);

    /// <summary>True when the language has a non-empty text of its own.</summary>
    public bool Has(string language) => TryGetExact(language, out var text) && text.Length > 0;

    /// <summary>The text for a language, else English, else the first non-empty text, else empty.</summary>
    public string Get(string language)
    {
        if (TryGetExact(language, out var text) && text.Length > 0)
        {
            return text;
        }

        if (TryGetExact(DefaultLanguage, out text) && text.Length > 0)
        {
            return text;
        }

        for (var i = 0; i < texts.Count; i++)
        {
            if (texts[i].Value.Length > 0)
            {
                return texts[i].Value;
            }
        }

        return string.Empty;
    }

    public void Add(string language, string text) => this[language] = text;

    public IEnumerator<KeyValuePair<string, string>> GetEnumerator() => texts.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => Get(DefaultLanguage);

    private bool TryGetExact(string language, out string text)
    {
        for (var i = 0; i < texts.Count; i++)
        {
            if (string.Equals(texts[i].Key, language, StringComparison.Ordinal))
            {
                text = texts[i].Value;
                return true;
            }
        }

        text = string.Empty;
        return false;
    }
}
