using Lanternfall.Dialogue.Localization;

namespace Lanternfall.Dialogue.TextTables;

/// <summary>
/// Interface texts by key and language: a name, its languages in order, and fields identified by
/// id (in the order they were added) and by name. A language without a text for a field shows the
/// English text, else the first one; an unknown field reads as empty.
/// </summary>
public sealed class TextTable
{
    private readonly List<string> languages = new();
    private readonly List<TextTableField> fields = new();
    private readonly Dictionary<string, TextTableField> byName = new(StringComparer.Ordinal);
    private int nextFieldId = 1;

    public TextTable(string name)
    {
        Name = name;
    }

    public string Name { get; }

    /// <summary>The content file the table came from (empty for tables built in code).</summary>
    public string SourceFile { get; set; } = string.Empty;

    public IReadOnlyList<string> Languages => languages;

    /// <summary>Fields in id order.</summary>
    public IReadOnlyList<TextTableField> Fields => fields;

    public int FieldCount => fields.Count;

    public bool HasLanguage(string language) => languages.Contains(language);

    /// <summary>Adds a language (nothing when it is there); returns its position.</summary>
    public int AddLanguage(string language)
    {
        var index = languages.IndexOf(language);
        if (index >= 0)
        {
            return index;
        }

        languages.Add(language);
        return languages.Count - 1;
    }

    public bool HasField(string fieldName) => byName.ContainsKey(fieldName);

    public bool HasField(int fieldId) => GetField(fieldId) is not null;

    public TextTableField? GetField(string fieldName) => byName.TryGetValue(fieldName, out var field) ? field : null;

    public TextTableField? GetField(int fieldId)
    {
        for (var i = 0; i < fields.Count; i++)
        {
            if (fields[i].Id == fieldId)
            {
                return fields[i];
            }
        }

        return null;
    }

    /// <summary>Adds a field with the next id (the existing one when the name is taken).</summary>
    public TextTableField AddField(string fieldName)
    {
        if (byName.TryGetValue(fieldName, out var existing))
        {
            return existing;
        }

        var field = new TextTableField(nextFieldId++, fieldName);
        fields.Add(field);
        byName[fieldName] = field;
        return field;
    }

    /// <summary>Sets a field's text in a language, adding the field and the language when missing.</summary>
    public void SetFieldTextForLanguage(string fieldName, string language, string text)
    {
        AddLanguage(language);
        AddField(fieldName).Texts[language] = text;
    }

    public void SetFieldTextForLanguage(int fieldId, string language, string text)
    {
        var field = GetField(fieldId) ?? throw new ArgumentException($"Text table \"{Name}\" has no field {fieldId}", nameof(fieldId));
        AddLanguage(language);
        field.Texts[language] = text;
    }

    public string GetFieldTextForLanguage(string fieldName, string language) => GetField(fieldName)?.Texts.Get(language) ?? string.Empty;

    public string GetFieldTextForLanguage(int fieldId, string language) => GetField(fieldId)?.Texts.Get(language) ?? string.Empty;

    /// <summary>A field's text in the current language.</summary>
    public string GetFieldText(string fieldName) => GetFieldTextForLanguage(fieldName, CurrentLanguage.Code);

    public string GetFieldText(int fieldId) => GetFieldTextForLanguage(fieldId, CurrentLanguage.Code);

    public override string ToString() => $"Text table \"{Name}\" ({fields.Count} fields, {string.Join(", ", languages)})";
}
