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
            var kind = reader.ValueTextEquals("int"u8) ? PreferenceKind.Int
                : reader.ValueTextEquals("float"u8) ? PreferenceKind.Float
                : reader.ValueTextEquals("string"u8) ? PreferenceKind.String
                : PreferenceKind.None;
            reader.Read();
            if (kind == PreferenceKind.None)
            {
                reader.Skip();
                continue;
            }

            Expect(reader.TokenType == JsonTokenType.StartObject, "expected an object for each section");
            while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
            {
                var key = reader.GetString()!;
                reader.Read();
                into[key] = kind switch
                {
                    PreferenceKind.Int => PreferenceValue.Of(reader.GetInt32()),
                    PreferenceKind.Float => PreferenceValue.Of(reader.GetSingle()),
                    _ => PreferenceValue.Of(reader.GetString()!),
                };
            }
        }

        reader.Read();
    }

    private static void WriteSection(Utf8JsonWriter writer, IReadOnlyDictionary<string, PreferenceValue> values, PreferenceKind kind, string name)
    {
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
