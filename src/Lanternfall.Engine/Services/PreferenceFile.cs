/*
 * Converts the preference entries to and from UTF-8 JSON, grouping them by value type so that each
 * number's section tells whether it is an int or a float. Write passes over the entries once per
 * section. Read walks the sections with a forward-only reader and adds to the caller's dictionary,
 * throwing JsonException through Expect at the first entry that does not fit its section.
 */
using System.Buffers;
using System.Text.Json;

namespace Lanternfall.Engine.Services;

/// <summary>
/// The preference store's file: {"int":{..},"float":{..},"string":{..}}, one section per value type.
/// </summary>
internal static class PreferenceFile
{
    public static byte[] Write(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        // The writer must be disposed before the buffer is read, because disposing flushes its
        // pending bytes.
        using (var writer = new Utf8JsonWriter(buffer, Serialization.JsonForm.WriterOptions))
        {
            writer.WriteStartObject();
            WriteSection(writer, values, PreferenceKind.Int, "int");
            WriteSection(writer, values, PreferenceKind.Float, "float");
            WriteSection(writer, values, PreferenceKind.String, "string");
            writer.WriteEndObject();
        }

        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>Reads the file's entries; throws JsonException when it is not in this shape.</summary>
    public static void Read(ReadOnlySpan<byte> utf8, Dictionary<string, PreferenceValue> into)
    {
        var reader = new Utf8JsonReader(utf8);
        Expect(reader.Read() && reader.TokenType == JsonTokenType.StartObject, "expected an object");
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            // The section name fixes how its values are parsed: 3 under "float" becomes a float,
            // though it would also pass as an int.
            var kind = reader.ValueTextEquals("int"u8) ? PreferenceKind.Int
                : reader.ValueTextEquals("float"u8) ? PreferenceKind.Float
                : reader.ValueTextEquals("string"u8) ? PreferenceKind.String
                : PreferenceKind.None;
            reader.Read();
            if (kind == PreferenceKind.None)
            {
                // Skip passes over a whole nested object or array, so an unknown section of any
                // shape is ignored.
                reader.Skip();
                continue;
            }

            Expect(reader.TokenType == JsonTokenType.StartObject, "expected an object for each section");
            while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
            {
                var key = reader.GetString()!;
                reader.Read();
                // A repeated key replaces the earlier entry, even one from another section.
                // Entries stored before a later failure stay in the dictionary, which is not
                // cleared here either.
                into[key] = kind switch
                {
                    PreferenceKind.Int => PreferenceValue.Of(ReadInt(ref reader, key)),
                    PreferenceKind.Float => PreferenceValue.Of(ReadFloat(ref reader, key)),
                    _ => PreferenceValue.Of(ReadText(ref reader, key)),
                };
            }
        }

        // One more read past the closing brace makes the reader throw if anything but white space
        // follows.
        reader.Read();
    }

    private static int ReadInt(ref Utf8JsonReader reader, string key)
    {
        var value = 0;
        // Both 1.5 and 3000000000 are refused: the first has a fraction, the second exceeds the
        // int range.
        Expect(reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out value), $"\"{key}\" must be a whole number");
        return value;
    }

    private static float ReadFloat(ref Utf8JsonReader reader, string key)
    {
        var value = 0f;
        // A number too large for a float, such as 1e99, can parse as infinity, so finiteness is
        // checked as well.
        Expect(reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out value) && float.IsFinite(value), $"\"{key}\" must be a number");
        return value;
    }

    private static string ReadText(ref Utf8JsonReader reader, string key)
    {
        Expect(reader.TokenType == JsonTokenType.String, $"\"{key}\" must be a text");
        return reader.GetString()!;
    }

    private static void WriteSection(Utf8JsonWriter writer, IReadOnlyDictionary<string, PreferenceValue> values, PreferenceKind kind, string name)
    {
        // The section is written even when no entry has this kind, leaving an empty object.
        writer.WriteStartObject(name);
        foreach (var (key, value) in values)
        {
            if (value.Kind != kind)
            {
                continue;
            }

            switch (kind)
            {
                case PreferenceKind.Int:
                    writer.WriteNumber(key, value.Int);
                    break;
                case PreferenceKind.Float:
                    // JSON has no NaN or infinity and the writer throws on them, so such a value
                    // is stored as 0 and one bad entry cannot stop the whole write.
                    writer.WriteNumber(key, float.IsFinite(value.Float) ? value.Float : 0f);
                    break;
                default:
                    writer.WriteString(key, value.String);
                    break;
            }
        }

        writer.WriteEndObject();
    }

    private static void Expect(bool condition, string reason)
    {
        if (!condition)
        {
            throw new JsonException(reason);
        }
    }
}
