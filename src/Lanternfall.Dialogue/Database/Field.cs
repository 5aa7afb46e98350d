using Lanternfall.Dialogue.Localization;

namespace Lanternfall.Dialogue.Database;

/// <summary>A named value of a record: text, number, boolean, or one text per language.</summary>
public sealed class Field
{
    public Field(string title, DialogueValue value)
    {
        Title = title;
        Type = value.Type;
        Value = value;
        Localized = LocalizedText.Empty;
    }

    public Field(string title, LocalizedText localized)
    {
        Title = title;
        Type = FieldType.Localized;
        Localized = localized;
    }

    public string Title { get; }

    public FieldType Type { get; }

    /// <summary>The value of a text, number or boolean field.</summary>
    public DialogueValue Value { get; }

    /// <summary>The texts of a localised field; empty for other types.</summary>
    public LocalizedText Localized { get; }

    /// <summary>The field as text in a language (localised fields) or as its value's text.</summary>
    public string GetText(string language) => Type == FieldType.Localized ? Localized.Get(language) : Value.AsText();

    public override string ToString() => $"{Title} = {GetText(LocalizedText.DefaultLanguage)}";
}
