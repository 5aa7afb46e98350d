/*
 * Maps a type and mode to the codec for its values and, for records, to a model made of field
 * codecs. Building a model asks CodecOf about each field's type; CodecOf calls itself for element
 * types and gives nested records an ObjectCodec, which fetches its model only on first use.
 * Results stay cached in static dictionaries, including the null that marks a type as not carried.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Lanternfall.Engine.Data;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Engine.Serialization.Form;

/// <summary>Builds once per type and mode which codec carries a value and which fields a record has.</summary>
internal static class FormCatalog
{
    /// <summary>
    /// The mode is part of the key because a type may be carried in one mode only. Racing threads
    /// may each run a builder, but GetOrAdd keeps one result.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, FormMode), object?> codecs = new();
    private static readonly ConcurrentDictionary<(Type, FormMode), RecordModel> models = new();

    public static RecordModel ModelOf(Type type, FormMode mode) => models.GetOrAdd((type, mode), static k => BuildModel(k.Item1, k.Item2));

    /// <summary>The codec (a ValueCodec of the type) or null when values of the type are not carried.</summary>
    public static object? CodecOf(Type type, FormMode mode) => codecs.GetOrAdd((type, mode), static k => BuildCodec(k.Item1, k.Item2));

    private static RecordModel BuildModel(Type type, FormMode mode)
    {
        // A snapshot takes the instance fields of a struct not marked [Serializable], private ones
        // included; otherwise SavedFields chooses.
        var source = mode == FormMode.Snapshot && type.IsValueType && !IsSerializable(type)
            ? AllStructFields(type)
            : SavedFields.Of(type);
        var fields = new List<FieldCodec>(source.Length);
        foreach (var field in source)
        {
            // A null codec fails this test too, so a field of a type that isn't carried is left
            // out of the model without an error.
            if (CodecOf(field.FieldType, mode) is IFieldCodecMaker codec)
            {
                fields.Add(codec.MakeField(field));
            }
        }

        return new RecordModel(type, fields.ToArray());
    }

    private static FieldInfo[] AllStructFields(Type type)
    {
        var fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        // GetFields promises no order; sorting by token keeps the field order steady.
        Array.Sort(fields, (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        return fields;
    }

    /// <summary>
    /// The order of the tests matters: arrays and lists must be settled before the IEnumerable
    /// checks further down, which turn other collections away. Primitives with no codec of their
    /// own, such as byte, fall through to the IsPrimitive test and yield null.
    /// </summary>
    private static object? BuildCodec(Type type, FormMode mode)
    {
        if (type == typeof(bool))
        {
            return BoolCodec.Instance;
        }

        if (type == typeof(int))
        {
            return IntCodec.Instance;
        }

        if (type == typeof(float))
        {
            return FloatCodec.Instance;
        }

        if (type == typeof(string))
        {
            return StringCodec.Instance;
        }

        if (type == typeof(long))
        {
            return LongCodec.Instance;
        }

        if (type == typeof(double))
        {
            return DoubleCodec.Instance;
        }

        if (type.IsEnum)
        {
            return Create(typeof(EnumCodec<>), type);
        }

        if (type.IsPointer || type.IsByRef || type.IsByRefLike || type.ContainsGenericParameters || IsExcluded(type))
        {
            return null;
        }

        if (type.IsArray)
        {
            var element = type.GetElementType()!;
            // An int[,] has rank 2 and isn't carried. An element type without a codec rules out
            // its array as well, so byte[] yields null.
            var elementCodec = type.GetArrayRank() == 1 ? CodecOf(element, mode) : null;
            return elementCodec is null ? null : Create(typeof(ArrayCodec<>), element, elementCodec);
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var element = type.GetGenericArguments()[0];
            var elementCodec = CodecOf(element, mode);
            return elementCodec is null ? null : Create(typeof(ListCodec<>), element, elementCodec);
        }

        // Engine objects and data assets are never nested by value, even when marked
        // [Serializable]: snapshots refer to them and plain records leave them out.
        var isReference = typeof(EngineObject).IsAssignableFrom(type) || typeof(DataAsset).IsAssignableFrom(type);
        if (!isReference && IsNestedRecord(type))
        {
            return Create(typeof(ObjectCodec<>), type, mode);
        }

        if (mode == FormMode.Plain || type.IsPrimitive)
        {
            return null;
        }

        // Snapshots keep every struct by value and everything else by reference.
        if (type.IsValueType)
        {
            // Nullable structs such as int? are not carried.
            return Nullable.GetUnderlyingType(type) is null ? Create(typeof(ObjectCodec<>), type, mode) : null;
        }

        // Collections not handled above, such as HashSet<T>, are dropped, but an engine object
        // that happens to be enumerable still goes by reference.
        return typeof(IEnumerable).IsAssignableFrom(type) && !isReference ? null : Create(typeof(ReferenceCodec<>), type);
    }

    private static bool IsExcluded(Type type)
    {
        if (typeof(Delegate).IsAssignableFrom(type))
        {
            return true;
        }

        if (!type.IsGenericType)
        {
            return false;
        }

        var definition = type.GetGenericTypeDefinition();
        return definition == typeof(Dictionary<,>) || definition == typeof(IDictionary<,>);
    }

    /// <summary>
    /// A class needs a parameterless constructor, of any visibility, because ObjectCodec creates
    /// the instance before filling it. Types of the core library are kept out although many carry
    /// [Serializable].
    /// </summary>
    private static bool IsNestedRecord(Type type) =>
        IsSerializable(type)
        && type.Assembly != typeof(object).Assembly
        && !typeof(IEnumerable).IsAssignableFrom(type)
        && (type.IsValueType || (!type.IsAbstract && type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null));

    private static bool IsSerializable(Type type) => type.GetCustomAttribute<SerializableAttribute>(inherit: false) is not null;

    /// <summary>
    /// The arguments must fit a public constructor of the codec; a mismatch shows only at run time,
    /// when the type is first looked up.
    /// </summary>
    private static object Create(Type generic, Type argument, params object[] args) =>
        Activator.CreateInstance(generic.MakeGenericType(argument), args)!;
}
