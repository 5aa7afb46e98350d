using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Lanternfall.Engine.Serialization.Form;

namespace Lanternfall.Engine.Serialization;

/// <summary>
/// The engine's JSON form of plain records: one compact object in UTF-8 without a byte-order mark,
/// keys are the saved fields in declaration order (base class first). Values: booleans, integers,
/// floats, strings, enumerations (as integers), lists, arrays and nested [Serializable] classes.
/// Other fields, dictionaries, delegates and statics are not written. Reading makes a new instance
/// and lets the keys present overwrite its fields; unknown keys are ignored.
/// </summary>
public static class JsonForm
{
    /// <summary>Compact, and text left as it is apart from the characters JSON must escape.</summary>
    internal static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        MaxDepth = 64,
    };

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static string Write(object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        return FormIO.Write(record, FormMode.Plain, static bytes => Utf8.GetString(bytes));
    }

    public static byte[] WriteUtf8(object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        return FormIO.Write(record, FormMode.Plain, static bytes => bytes.ToArray());
    }

    /// <summary>A new record read from the text; throws <see cref="JsonFormException"/> when it is malformed.</summary>
    public static T Read<T>(string json)
        where T : class => (T)Read(typeof(T), json);

    public static T ReadUtf8<T>(ReadOnlyMemory<byte> utf8)
        where T : class => (T)ReadUtf8(typeof(T), utf8);

    public static object Read(Type type, string json)
    {
        var target = FormCatalog.ModelOf(type, FormMode.Plain).CreateInstance();
        FormIO.Read(target, json, new FormContext(FormMode.Plain, type.Name));
        return target;
    }

    public static object ReadUtf8(Type type, ReadOnlyMemory<byte> utf8)
    {
        var target = FormCatalog.ModelOf(type, FormMode.Plain).CreateInstance();
        FormIO.Read(target, utf8, new FormContext(FormMode.Plain, type.Name));
        return target;
    }

    /// <summary>Overwrites the saved fields of an existing object with the keys present in the text.</summary>
    public static void Overwrite(object target, string json)
    {
        ArgumentNullException.ThrowIfNull(target);
        FormIO.Read(target, json, new FormContext(FormMode.Plain, target.GetType().Name));
    }

    public static void OverwriteUtf8(object target, ReadOnlyMemory<byte> utf8)
    {
        ArgumentNullException.ThrowIfNull(target);
        FormIO.Read(target, utf8, new FormContext(FormMode.Plain, target.GetType().Name));
    }
}
