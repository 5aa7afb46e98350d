/*
 * Carries lists and one-dimensional arrays as JSON arrays, handing each item to the element codec
 * given to the constructor. Null and empty stay apart: a null collection is written as a JSON
 * null, an empty one as []. TryRead starts with the reader on the value's first token and leaves
 * it on the value's last, also when it returns false, so the caller can go on with the next
 * property. One element that doesn't fit fails the collection as a whole.
 */
using System.Text.Json;

namespace Lanternfall.Engine.Serialization.Form;

internal sealed class ListCodec<TElement> : ValueCodec<List<TElement>?>
{
    private readonly ValueCodec<TElement> element;

    public ListCodec(ValueCodec<TElement> element)
    {
        this.element = element;
    }

    public override void Write(Utf8JsonWriter writer, List<TElement>? value, FormContext context)
    {
        if (value is null)
        {
            writer.WriteNullValue();
            return;
        }

        writer.WriteStartArray();
        for (var i = 0; i < value.Count; i++)
        {
            element.Write(writer, value[i], context);
        }

        writer.WriteEndArray();
    }

    public override bool TryRead(ref Utf8JsonReader reader, FormContext context, out List<TElement>? value)
    {
        value = null;
        if (reader.TokenType == JsonTokenType.Null)
        {
            return true;
        }

        if (reader.TokenType != JsonTokenType.StartArray)
        {
            reader.Skip();
            return false;
        }

        // The reader is a struct, so this copy marks the opening bracket as a place to go back to.
        var start = reader;
        var list = new List<TElement>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (!element.TryRead(ref reader, context, out var item))
            {
                // The element codec has passed only its own value, so rewind and skip the array
                // from its start. For ints, [1,"x",3] fails at "x", ends on the closing bracket
                // and drops the 1 already read.
                reader = start;
                reader.Skip();
                return false;
            }

            list.Add(item);
        }

        value = list;
        return true;
    }
}

internal sealed class ArrayCodec<TElement> : ValueCodec<TElement[]?>
{
    private readonly ValueCodec<TElement> element;

    public ArrayCodec(ValueCodec<TElement> element)
    {
        this.element = element;
    }

    public override void Write(Utf8JsonWriter writer, TElement[]? value, FormContext context)
    {
        if (value is null)
        {
            writer.WriteNullValue();
            return;
        }

        writer.WriteStartArray();
        for (var i = 0; i < value.Length; i++)
        {
            element.Write(writer, value[i], context);
        }

        writer.WriteEndArray();
    }

    public override bool TryRead(ref Utf8JsonReader reader, FormContext context, out TElement[]? value)
    {
        value = null;
        if (reader.TokenType == JsonTokenType.Null)
        {
            return true;
        }

        if (reader.TokenType != JsonTokenType.StartArray)
        {
            reader.Skip();
            return false;
        }

        var start = reader;
        // Items gather in a list because the length isn't known until the closing bracket.
        var items = new List<TElement>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (!element.TryRead(ref reader, context, out var item))
            {
                reader = start;
                reader.Skip();
                return false;
            }

            items.Add(item);
        }

        value = items.ToArray();
        return true;
    }
}
