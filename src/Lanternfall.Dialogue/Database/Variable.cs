namespace Lanternfall.Dialogue.Database;

/// <summary>A named value conversations test and set, with the value it starts from.</summary>
public sealed class Variable : Asset
{
    public FieldType Type { get; set; } = FieldType.Text;

    public DialogueValue InitialValue { get; set; } = DialogueValue.FromText(string.Empty);
}
