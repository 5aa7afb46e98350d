using System.Reflection;
using System.Text.Json;

namespace Lanternfall.Engine.Serialization.Form;

/// <summary>The saved fields of one type, in key order, and how to make a new instance.</summary>
internal sealed class RecordModel
{
    private readonly FieldCodec[] fields;
    private Func<object>? factory;

    public RecordModel(Type type, FieldCodec[] fields)
    {
        Type = type;
        this.fields = fields;
    }

    public Type Type { get; }

    public IReadOnlyList<FieldCodec> Fields => fields;

    public object CreateInstance() => (factory ??= BuildFactory())();

    private Func<object> BuildFactory()
    {
        if (!Type.IsValueType && Type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is null)
        {
            throw new InvalidOperationException($"{Type.Name} has no parameterless constructor, so it cannot be read");
        }

        // The activator calls the constructor directly; a compiled expression would cost a method compiled on first use.
        return () => Activator.CreateInstance(Type, nonPublic: true)!;
    }

    public void Write(Utf8JsonWriter writer, object owner, FormContext context)
    {
        writer.WriteStartObject();
        for (var i = 0; i < fields.Length; i++)
        {
            fields[i].Write(writer, owner, context);
        }

        writer.WriteEndObject();
    }

    /// <summary>Reader stands on the object's start; keys present overwrite fields, unknown keys are skipped.</summary>
    public void Read(ref Utf8JsonReader reader, object owner, FormContext context)
    {
        var cursor = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var field = Find(ref reader, ref cursor);
            reader.Read();
            if (field is null)
            {
                reader.Skip();
            }
            else
            {
                field.Read(ref reader, owner, Type.Name, context);
            }
        }
    }

    // Keys usually come in declaration order: try the next expected field before searching.
    private FieldCodec? Find(ref Utf8JsonReader reader, ref int cursor)
    {
        if (cursor < fields.Length && reader.ValueTextEquals(fields[cursor].Utf8Name))
        {
            return fields[cursor++];
        }

        for (var i = 0; i < fields.Length; i++)
        {
            if (reader.ValueTextEquals(fields[i].Utf8Name))
            {
                cursor = i + 1;
                return fields[i];
            }
        }

        return null;
    }
}
