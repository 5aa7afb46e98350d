/*
 * Turns a record into UTF-8 JSON and fills an existing object from such text, with the model from
 * FormCatalog handling the fields. Write reuses one buffer and one writer per thread, and makes
 * fresh ones when it is entered again before the outer write has ended. The string overload of
 * Read transcodes and calls the byte overload, which sets the context's source before parsing so
 * that faults can be given a line. Malformed JSON surfaces as a JsonFormException.
 */
using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Lanternfall.Engine.Serialization.Form;

/// <summary>The writing and reading loops shared by plain records and snapshots.</summary>
internal static class FormIO
{
    /// <summary>
    /// An initializer on a thread-static field runs for one thread only, so Write creates the
    /// buffer and writer on demand.
    /// </summary>
    [ThreadStatic]
    private static ArrayBufferWriter<byte>? buffer;

    [ThreadStatic]
    private static Utf8JsonWriter? writer;

    /// <summary>
    /// Stays true until the consumer returns, not just until the text is written, because the
    /// consumer reads the shared buffer's own memory.
    /// </summary>
    [ThreadStatic]
    private static bool writerBusy;

    /// <summary>
    /// Deeper nesting raises a JsonException, which Read turns into a fault.
    /// </summary>
    private static readonly JsonReaderOptions ReaderOptions = new() { MaxDepth = 64 };

    /// <summary>Writes the record into a reused buffer and hands the bytes to the consumer.</summary>
    public static TResult Write<TResult>(object value, FormMode mode, Func<ReadOnlySpan<byte>, TResult> consume)
    {
        var model = FormCatalog.ModelOf(value.GetType(), mode);
        var context = new FormContext(mode, value.GetType().Name);
        if (writerBusy)
        {
            var ownBuffer = new ArrayBufferWriter<byte>(256);
            using var ownWriter = new Utf8JsonWriter(ownBuffer, JsonForm.WriterOptions);
            WriteGuarded(model, ownWriter, value, context);
            ownWriter.Flush();
            return consume(ownBuffer.WrittenSpan);
        }

        buffer ??= new ArrayBufferWriter<byte>(1024);
        writer ??= new Utf8JsonWriter(buffer, JsonForm.WriterOptions);
        writerBusy = true;
        try
        {
            // Clearing on entry also removes whatever a write that threw left behind.
            buffer.ResetWrittenCount();
            writer.Reset(buffer);
            WriteGuarded(model, writer, value, context);
            writer.Flush();
            // The span is good only during this call, as the next write on the thread reuses the
            // memory; a consumer must copy what it wants to keep.
            return consume(buffer.WrittenSpan);
        }
        finally
        {
            writerBusy = false;
        }
    }

    // Records that refer to themselves would nest without end; the writer's depth limit stops them.
    private static void WriteGuarded(RecordModel model, Utf8JsonWriter writer, object value, FormContext context)
    {
        // The filter looks at the depth so that an InvalidOperationException with another cause
        // passes through unchanged.
        try
        {
            model.Write(writer, value, context);
        }
        catch (InvalidOperationException e) when (writer.CurrentDepth >= JsonForm.WriterOptions.MaxDepth)
        {
            throw new JsonFormException($"{context.RecordName}: nested deeper than {JsonForm.WriterOptions.MaxDepth} levels (does it contain itself?)", e);
        }
    }

    /// <summary>Overwrites the target's fields from text, transcoded into a pooled buffer.</summary>
    public static void Read(object target, string json, FormContext context)
    {
        // The maximum byte count is an upper bound, so encoding can't run out of room. A rented
        // array may be longer than asked for, hence the slice to the real length.
        var rented = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(json.Length));
        try
        {
            var length = Encoding.UTF8.GetBytes(json, rented);
            Read(target, rented.AsMemory(0, length), context);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(rented);
        }
    }

    /// <summary>Overwrites the target's fields from the text (UTF-8, a leading byte-order mark allowed).</summary>
    public static void Read(object target, ReadOnlyMemory<byte> utf8, FormContext context)
    {
        var bytes = utf8.Span;
        if (bytes.StartsWith("\uFEFF"u8))
        {
            // The mark is three bytes long in UTF-8. It is cut before the source is set, so fault
            // offsets and the reader's positions count from the same byte.
            utf8 = utf8[3..];
        }

        context.Source = utf8;
        var model = FormCatalog.ModelOf(target.GetType(), context.Mode);
        var reader = new Utf8JsonReader(utf8.Span, ReaderOptions);
        try
        {
            if (!reader.Read())
            {
                throw context.Fault(0, "the text is empty");
            }

            if (reader.TokenType != JsonTokenType.StartObject)
            {
                throw context.Fault(reader.TokenStartIndex, $"expected an object, found {Describe(reader.TokenType)}");
            }

            model.Read(ref reader, target, context);

            // The reader refuses anything but white space after the object.
            reader.Read();
        }
        catch (JsonException e)
        {
            throw context.Fault(e);
        }
    }

    /// <summary>
    /// Words for the fault text: [1] gives "expected an object, found an array".
    /// </summary>
    private static string Describe(JsonTokenType token) => token switch
    {
        JsonTokenType.StartArray => "an array",
        JsonTokenType.String => "a string",
        JsonTokenType.Number => "a number",
        JsonTokenType.True or JsonTokenType.False => "a boolean",
        JsonTokenType.Null => "null",
        _ => token.ToString(),
    };
}
