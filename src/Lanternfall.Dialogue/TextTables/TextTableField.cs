using Lanternfall.Dialogue.Localization;

namespace Lanternfall.Dialogue.TextTables;

/// <summary>One key of a text table: its id, its name and its text in each language.</summary>
public sealed class TextTableField
{
    public TextTableField(int id, string name)
    {
        Id = id;
        Name = name;
    }

    public int Id { get; }

    public string Name { get; }

    public LocalizedText Texts { get; } = new();

    public override string ToString() => $"{Id} {Name}";
}
