using System.Globalization;

namespace Lanternfall.Dialogue.Database;

/// <summary>A text, number or boolean held by a variable, an item field or a Lua result.</summary>
public readonly struct DialogueValue : IEquatable<DialogueValue>
{
    private readonly string? text;

    private DialogueValue(FieldType type, string? text, double number, bool boolean)
    {
        Type = type;
        this.text = text;
        Number = number;
        Boolean = boolean;
    }

    public FieldType Type { get; }

    /// <summary>The number of a number value; 0 otherwise.</summary>
    public double Number { get; }

    /// <summary>The truth of a boolean value; false otherwise.</summary>
    public bool Boolean { get; }

    public static DialogueValue Nothing => default;

    public static DialogueValue FromText(string value) => new(FieldType.Text, value, 0d, false);

    public static DialogueValue FromNumber(double value) => new(FieldType.Number, null, value, false);

    public static DialogueValue FromBoolean(bool value) => new(FieldType.Boolean, null, 0d, value);

    /// <summary>The value as text: numbers in their shortest invariant form, booleans as true/false.</summary>
    public string AsText() => Type switch
    {
        FieldType.Number => Number.ToString("R", CultureInfo.InvariantCulture),
        FieldType.Boolean => Boolean ? "true" : "false",
        _ => text ?? string.Empty,
    };

    /// <summary>The value as a number: booleans are 1 or 0, texts are parsed (0 when they do not parse).</summary>
    public double AsNumber() => Type switch
    {
        FieldType.Number => Number,
        FieldType.Boolean => Boolean ? 1d : 0d,
        _ => double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) ? n : 0d,
    };

    public float AsFloat() => (float)AsNumber();

    /// <summary>The number truncated toward zero.</summary>
    public int AsInt()
    {
        var n = AsNumber();
        if (double.IsNaN(n))
        {
            return 0;
        }

        return n >= int.MaxValue ? int.MaxValue : n <= int.MinValue ? int.MinValue : (int)n;
    }

    /// <summary>Booleans as they are, numbers true unless 0, texts true when they read "true".</summary>
    public bool AsBoolean() => Type switch
    {
        FieldType.Boolean => Boolean,
        FieldType.Number => Number != 0d,
        _ => string.Equals(text, "true", StringComparison.OrdinalIgnoreCase),
    };

    public bool Equals(DialogueValue other) =>
        Type == other.Type && Number.Equals(other.Number) && Boolean == other.Boolean
        && string.Equals(text ?? string.Empty, other.text ?? string.Empty, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is DialogueValue other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Type, Number, Boolean, text ?? string.Empty);

    public static bool operator ==(DialogueValue left, DialogueValue right) => left.Equals(right);

    public static bool operator !=(DialogueValue left, DialogueValue right) => !left.Equals(right);

    public override string ToString() => AsText();
}
