namespace Lanternfall.Dialogue.Database;

/// <summary>Kinds of field and variable value; the numbers are stable and used in content.</summary>
public enum FieldType
{
    Text = 0,
    Number = 1,
    Boolean = 2,
    Localized = 3,
}
