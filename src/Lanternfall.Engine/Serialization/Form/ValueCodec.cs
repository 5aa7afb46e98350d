using System.Reflection;
using System.Text.Json;

namespace Lanternfall.Engine.Serialization.Form;

/// <summary>Writes and reads one kind of value in the JSON form.</summary>
internal abstract class ValueCodec<T> : IFieldCodecMaker
{
    // Made by the codec, which knows its type, so no constructor is invoked through reflection.
    public FieldCodec MakeField(FieldInfo field) => new FieldCodec<T>(field, this);

    public abstract void Write(Utf8JsonWriter writer, T value, FormContext context);

    /// <summary>
    /// Reads the value the reader stands on, consuming all of it. False when its shape does not fit
    /// (the caller reports the mismatch).
    /// </summary>
    public abstract bool TryRead(ref Utf8JsonReader reader, FormContext context, out T value);
}
