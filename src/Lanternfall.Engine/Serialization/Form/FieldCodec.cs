using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json;

namespace Lanternfall.Engine.Serialization.Form;

/// <summary>One saved field of a record: its key and how its value is written and read.</summary>
internal abstract class FieldCodec
{
    protected FieldCodec(FieldInfo field)
    {
        Name = field.Name;
        FieldType = field.FieldType;
        EncodedName = JsonEncodedText.Encode(field.Name, JsonForm.WriterOptions.Encoder);
        Utf8Name = Encoding.UTF8.GetBytes(field.Name);
    }

    public string Name { get; }

    public Type FieldType { get; }

    public JsonEncodedText EncodedName { get; }

    public byte[] Utf8Name { get; }

    public abstract void Write(Utf8JsonWriter writer, object owner, FormContext context);

    public abstract void Read(ref Utf8JsonReader reader, object owner, string ownerName, FormContext context);
}

internal sealed class FieldCodec<T> : FieldCodec
{
    private readonly Func<object, T> get;
    private readonly Action<object, T> set;
    private readonly ValueCodec<T> codec;

    public FieldCodec(FieldInfo field, ValueCodec<T> codec)
        : base(field)
    {
        this.codec = codec;
        get = FieldAccess.Getter<T>(field);
        set = FieldAccess.Setter<T>(field);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Write(Utf8JsonWriter writer, object owner, FormContext context)
    {
        writer.WritePropertyName(EncodedName);
        codec.Write(writer, get(owner), context);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Read(ref Utf8JsonReader reader, object owner, string ownerName, FormContext context)
    {
        var start = reader.TokenStartIndex;
        if (codec.TryRead(ref reader, context, out var value))
        {
            set(owner, value);
        }
        else
        {
            context.Mismatch(ownerName, Name, FieldType, start);
        }
    }
}
