using Lanternfall.Dialogue.Localization;

namespace Lanternfall.Dialogue.Database;

/// <summary>
/// A named database record (actor, item, quest, location, variable) with its authored fields,
/// read by name in authored order.
/// </summary>
public abstract class Asset
{
    public int Id { get; set; }

    public string Name { get; set; } = string.Empty;

    public List<Field> Fields { get; set; } = new();

    /// <summary>The content file the record came from (empty for records built in code).</summary>
    public string SourceFile { get; set; } = string.Empty;

    public Field? GetField(string title)
    {
        for (var i = 0; i < Fields.Count; i++)
        {
            if (string.Equals(Fields[i].Title, title, StringComparison.Ordinal))
            {
                return Fields[i];
            }
        }

        return null;
    }

    public bool HasField(string title) => GetField(title) is not null;

    /// <summary>Adds a field or replaces the one of the same title.</summary>
    public void SetField(Field field)
    {
        for (var i = 0; i < Fields.Count; i++)
        {
            if (string.Equals(Fields[i].Title, field.Title, StringComparison.Ordinal))
            {
                Fields[i] = field;
                return;
            }
        }

        Fields.Add(field);
    }

    /// <summary>A field as text in a language; empty when the record lacks it.</summary>
    public string LookupText(string title, string language = LocalizedText.DefaultLanguage) =>
        GetField(title)?.GetText(language) ?? string.Empty;

    public double LookupNumber(string title) => GetField(title) is { Type: not FieldType.Localized } f ? f.Value.AsNumber() : 0d;

    public float LookupFloat(string title) => (float)LookupNumber(title);

    public int LookupInt(string title) => GetField(title) is { Type: not FieldType.Localized } f ? f.Value.AsInt() : 0;

    public bool LookupBool(string title) => GetField(title) is { Type: not FieldType.Localized } f && f.Value.AsBoolean();

    public override string ToString() => $"{GetType().Name} {Id} \"{Name}\"";
}
