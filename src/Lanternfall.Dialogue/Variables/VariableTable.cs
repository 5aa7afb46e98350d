using Lanternfall.Dialogue.Database;

namespace Lanternfall.Dialogue.Variables;

/// <summary>
/// The current values conversations test and set: variables by name, and the fields of every item
/// by item and field name ("Quantity" is what the inventory reads and writes). Filled from the
/// database's starting values; localised item fields stay in the database.
/// </summary>
public sealed class VariableTable
{
    private readonly Dictionary<string, DialogueValue> variables = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Dictionary<string, DialogueValue>> items = new(StringComparer.Ordinal);

    public VariableTable()
    {
    }

    public VariableTable(DialogueDatabase database)
    {
        Initialize(database);
    }

    public IEnumerable<string> VariableNames => variables.Keys;

    public IEnumerable<string> ItemNames => items.Keys;

    /// <summary>Clears everything and loads the starting values of every variable and item field.</summary>
    public void Initialize(DialogueDatabase database)
    {
        variables.Clear();
        items.Clear();
        foreach (var variable in database.Variables)
        {
            variables[variable.Name] = variable.InitialValue;
        }

        foreach (var item in database.Items)
        {
            var fields = FieldsOf(item.Name);
            foreach (var field in item.Fields)
            {
                if (field.Type != FieldType.Localized)
                {
                    fields[field.Title] = field.Value;
                }
            }
        }
    }

    /// <summary>Puts every text, number and boolean variable of the database back to its starting value; items are untouched.</summary>
    public void ResetVariables(DialogueDatabase database)
    {
        foreach (var variable in database.Variables)
        {
            if (variable.Type is FieldType.Text or FieldType.Number or FieldType.Boolean)
            {
                variables[variable.Name] = variable.InitialValue;
            }
        }
    }

    public bool HasVariable(string name) => variables.ContainsKey(name);

    public bool TryGetVariable(string name, out DialogueValue value) => variables.TryGetValue(name, out value);

    /// <summary>The variable's value; an empty text when it was never set.</summary>
    public DialogueValue GetVariable(string name) =>
        variables.TryGetValue(name, out var value) ? value : DialogueValue.FromText(string.Empty);

    public void SetVariable(string name, DialogueValue value) => variables[name] = value;

    public void SetVariable(string name, bool value) => variables[name] = DialogueValue.FromBoolean(value);

    public void SetVariable(string name, double value) => variables[name] = DialogueValue.FromNumber(value);

    public void SetVariable(string name, string value) => variables[name] = DialogueValue.FromText(value);

    public bool RemoveVariable(string name) => variables.Remove(name);

    public bool HasItem(string itemName) => items.ContainsKey(itemName);

    public bool HasItemField(string itemName, string fieldName) =>
        items.TryGetValue(itemName, out var fields) && fields.ContainsKey(fieldName);

    public bool TryGetItemField(string itemName, string fieldName, out DialogueValue value)
    {
        if (items.TryGetValue(itemName, out var fields) && fields.TryGetValue(fieldName, out value))
        {
            return true;
        }

        value = default;
        return false;
    }

    /// <summary>An item field's current value; an empty text when the item or field is unknown.</summary>
    public DialogueValue GetItemField(string itemName, string fieldName) =>
        TryGetItemField(itemName, fieldName, out var value) ? value : DialogueValue.FromText(string.Empty);

    public void SetItemField(string itemName, string fieldName, DialogueValue value) => FieldsOf(itemName)[fieldName] = value;

    public bool RemoveItemField(string itemName, string fieldName) =>
        items.TryGetValue(itemName, out var fields) && fields.Remove(fieldName);

    public int GetItemQuantity(string itemName) => GetItemField(itemName, Item.QuantityField).AsInt();

    public void SetItemQuantity(string itemName, int quantity) =>
        SetItemField(itemName, Item.QuantityField, DialogueValue.FromNumber(quantity));

    private Dictionary<string, DialogueValue> FieldsOf(string itemName)
    {
        if (!items.TryGetValue(itemName, out var fields))
        {
            fields = new Dictionary<string, DialogueValue>(StringComparer.Ordinal);
            items[itemName] = fields;
        }

        return fields;
    }
}
