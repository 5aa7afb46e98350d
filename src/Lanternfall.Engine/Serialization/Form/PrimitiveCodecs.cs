/*
 * Carries bool, int, long, float, double and string values as single JSON tokens. The codecs hold
 * no state, so FormCatalog hands out one shared instance of each. TryRead expects the reader on
 * the value's token; if the token doesn't fit, it skips the value and returns false, and
 * FieldCodec reports the mismatch or a collection codec gives up its collection. Kinds are not
 * converted, so the string "5" is no int, and a JSON null fits only the string codec.
 */
using System.Globalization;
using System.Text.Json;

namespace Lanternfall.Engine.Serialization.Form;

internal sealed class BoolCodec : ValueCodec<bool>
{
    public static readonly BoolCodec Instance = new();

    public override void Write(Utf8JsonWriter writer, bool value, FormContext context) => writer.WriteBooleanValue(value);

    public override bool TryRead(ref Utf8JsonReader reader, FormContext context, out bool value)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.True:
                value = true;
                return true;
            case JsonTokenType.False:
                value = false;
                return true;
            default:
                // Does nothing on a one-token value; on an object or array it moves to the closing
                // token, so the caller's next Read lands beyond the value.
                reader.Skip();
                value = false;
                return false;
        }
    }
}

internal sealed class IntCodec : ValueCodec<int>
{
    public static readonly IntCodec Instance = new();

    public override void Write(Utf8JsonWriter writer, int value, FormContext context) => writer.WriteNumberValue(value);

    public override bool TryRead(ref Utf8JsonReader reader, FormContext context, out int value)
    {
        // The token type is tested first because TryGetInt32 throws on anything but a number. It
        // returns false for 1.5 and for 3000000000, which is above int.MaxValue (2147483647), and
        // both count as mismatches.
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out value))
        {
            return true;
        }

        reader.Skip();
        value = 0;
        return false;
    }
}

internal sealed class LongCodec : ValueCodec<long>
{
    public static readonly LongCodec Instance = new();

    public override void Write(Utf8JsonWriter writer, long value, FormContext context) => writer.WriteNumberValue(value);

    public override bool TryRead(ref Utf8JsonReader reader, FormContext context, out long value)
    {
        // Refuses fractions and numbers outside the long range, such as 9223372036854775808, one
        // past the maximum.
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt64(out value))
        {
            return true;
        }

        reader.Skip();
        value = 0;
        return false;
    }
}

/// <summary>Shortest round-trip text; the non-finite values, which JSON has no number for, as names.</summary>
internal sealed class FloatCodec : ValueCodec<float>
{
    public static readonly FloatCodec Instance = new();

    public override void Write(Utf8JsonWriter writer, float value, FormContext context)
    {
        // WriteNumberValue throws on NaN and the infinities, so they must take the other branch.
        if (float.IsFinite(value))
        {
            writer.WriteNumberValue(value);
        }
        else
        {
            // The invariant culture yields NaN, Infinity and -Infinity, the very names
            // NonFinite.TryParse matches; another culture could give a symbol instead.
            writer.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
        }
    }

    public override bool TryRead(ref Utf8JsonReader reader, FormContext context, out float value)
    {
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out value))
        {
            return true;
        }

        if (reader.TokenType == JsonTokenType.String && NonFinite.TryParse(ref reader, out var d))
        {
            // Narrowing keeps NaN and both infinities as they are, so one double parser serves
            // both codecs.
            value = (float)d;
            return true;
        }

        reader.Skip();
        value = 0;
        return false;
    }
}

/// <summary>
/// Follows the float codec, but passes the result of NonFinite on without narrowing.
/// </summary>
internal sealed class DoubleCodec : ValueCodec<double>
{
    public static readonly DoubleCodec Instance = new();

    public override void Write(Utf8JsonWriter writer, double value, FormContext context)
    {
        if (double.IsFinite(value))
        {
            writer.WriteNumberValue(value);
        }
        else
        {
            writer.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
        }
    }

    public override bool TryRead(ref Utf8JsonReader reader, FormContext context, out double value)
    {
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetDouble(out value))
        {
            return true;
        }

        if (reader.TokenType == JsonTokenType.String && NonFinite.TryParse(ref reader, out value))
        {
            return true;
        }

        reader.Skip();
        value = 0;
        return false;
    }
}

/// <summary>
/// Recognises the names that the float and double codecs write for non-finite values. The match is
/// exact, so "nan" and "+Infinity" are refused. Callers check for a string token first, because
/// ValueTextEquals throws on a number or other unfitting token.
/// </summary>
internal static class NonFinite
{
    public static bool TryParse(ref Utf8JsonReader reader, out double value)
    {
        // Compares with the token's bytes in place, without creating a string.
        if (reader.ValueTextEquals("NaN"u8))
        {
            value = double.NaN;
            return true;
        }

        if (reader.ValueTextEquals("Infinity"u8))
        {
            value = double.PositiveInfinity;
            return true;
        }

        if (reader.ValueTextEquals("-Infinity"u8))
        {
            value = double.NegativeInfinity;
            return true;
        }

        value = 0;
        return false;
    }
}

/// <summary>
/// Null and the empty string stay distinct: one travels as a JSON null, the other as "".
/// </summary>
internal sealed class StringCodec : ValueCodec<string?>
{
    public static readonly StringCodec Instance = new();

    public override void Write(Utf8JsonWriter writer, string? value, FormContext context)
    {
        if (value is null)
        {
            writer.WriteNullValue();
        }
        else
        {
            writer.WriteStringValue(value);
        }
    }

    public override bool TryRead(ref Utf8JsonReader reader, FormContext context, out string? value)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.String:
                // GetString also undoes JSON escapes, so an escaped quote comes back as a plain
                // one.
                value = reader.GetString();
                return true;
            case JsonTokenType.Null:
                value = null;
                return true;
            default:
                // Numbers and booleans are not turned into text: a 5 where a string belongs is a
                // mismatch.
                reader.Skip();
                value = null;
                return false;
        }
    }
}
