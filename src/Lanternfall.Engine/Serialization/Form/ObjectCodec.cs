using System.Text.Json;

namespace Lanternfall.Engine.Serialization.Form;

/// <summary>A nested record (or struct), written as a JSON object with the same rules.</summary>
internal sealed class ObjectCodec<T> : ValueCodec<T>
{
    private readonly FormMode mode;
    private RecordModel? model;

    public ObjectCodec(FormMode mode)
    {
        this.mode = mode;
    }

    // Resolved on first use so self-referencing types don't recurse while their codecs are built.
    private RecordModel Model => model ??= FormCatalog.ModelOf(typeof(T), mode);

    public override void Write(Utf8JsonWriter writer, T value, FormContext context)
    {
        if (value is null)
        {
            writer.WriteNullValue();
            return;
        }

        Model.Write(writer, value, context);
    }

    public override bool TryRead(ref Utf8JsonReader reader, FormContext context, out T value)
    {
        if (reader.TokenType == JsonTokenType.Null && !typeof(T).IsValueType)
        {
            value = default!;
            return true;
        }

        if (reader.TokenType != JsonTokenType.StartObject)
        {
            reader.Skip();
            value = default!;
            return false;
        }

        var instance = Model.CreateInstance();
        Model.Read(ref reader, instance, context);
        value = (T)instance;
        return true;
    }
}
