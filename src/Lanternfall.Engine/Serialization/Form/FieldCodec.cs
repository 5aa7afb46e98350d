using System.Reflection;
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
    // Compiling accessors costs far more than one reflective access: fields start reflective and
    // are compiled once they prove busy (lists of records), so one-off snapshots stay cheap. The
    // compile runs on a worker, so the frame that makes a field busy does not wait for it.
    private const int CompileAfterUses = 16;

    private readonly FieldInfo field;
    private readonly ValueCodec<T> codec;
    private Func<object, T> get;
    private Action<object, T> set;
    private int getUses;
    private int setUses;

    public FieldCodec(FieldInfo field, ValueCodec<T> codec)
        : base(field)
    {
        this.field = field;
        this.codec = codec;
        get = owner => (T)field.GetValue(owner)!;
        set = (owner, value) => field.SetValue(owner, value);
    }

    public override void Write(Utf8JsonWriter writer, object owner, FormContext context)
    {
        if (getUses < CompileAfterUses && ++getUses == CompileAfterUses)
        {
            ThreadPool.UnsafeQueueUserWorkItem(static self => self.get = FieldAccess.Getter<T>(self.field), this, preferLocal: false);
        }

        writer.WritePropertyName(EncodedName);
        codec.Write(writer, get(owner), context);
    }

    public override void Read(ref Utf8JsonReader reader, object owner, string ownerName, FormContext context)
    {
        if (setUses < CompileAfterUses && ++setUses == CompileAfterUses)
        {
            ThreadPool.UnsafeQueueUserWorkItem(static self => self.set = FieldAccess.Setter<T>(self.field), this, preferLocal: false);
        }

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
