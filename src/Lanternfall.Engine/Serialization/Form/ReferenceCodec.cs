/*
 * Turns a reference-typed field into a one-key JSON object and back, so a snapshot stores an
 * identity instead of the object's contents. Write picks the key from the value's runtime type,
 * and TryRead maps the key to a one-letter kind that selects the lookup. Lookups go to the
 * context's resolver or the current world, the data asset registry, or the run's shared list. An
 * identity that no longer leads to anything restores as null, while a wrong shape or type returns
 * false.
 */
using System.Text.Json;
using Lanternfall.Engine.Data;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Engine.Serialization.Form;

/// <summary>
/// A reference in a snapshot: {"$object":id} or {"$component":id} for scene objects and components,
/// {"$asset":"key"} for registered data assets, {"$shared":n} for anything else.
/// </summary>
internal sealed class ReferenceCodec<T> : ValueCodec<T>
{
    private static readonly JsonEncodedText ObjectKey = JsonEncodedText.Encode("$object");
    private static readonly JsonEncodedText ComponentKey = JsonEncodedText.Encode("$component");
    private static readonly JsonEncodedText AssetKey = JsonEncodedText.Encode("$asset");
    private static readonly JsonEncodedText SharedKey = JsonEncodedText.Encode("$shared");

    public override void Write(Utf8JsonWriter writer, T value, FormContext context)
    {
        switch ((object?)value)
        {
            case null:
                writer.WriteNullValue();
                return;
            case SceneObject o:
                Single(writer, ObjectKey, o.InstanceId);
                return;
            case Component c:
                Single(writer, ComponentKey, c.InstanceId);
                return;
            // Only the very instance registered under its key is written by key. An unregistered
            // asset, or a second one with the same key, falls to the default case, since its key
            // would restore a different object.
            case DataAsset a when ReferenceEquals(DataAssets.Get(a.Key), a):
                writer.WriteStartObject();
                writer.WriteString(AssetKey, a.Key);
                writer.WriteEndObject();
                return;
            default:
                // The number is an index into a list held in memory and cleared on reset, so it
                // has meaning only within the same run.
                Single(writer, SharedKey, SharedReferences.IdOf(value));
                return;
        }
    }

    public override bool TryRead(ref Utf8JsonReader reader, FormContext context, out T value)
    {
        value = default!;
        if (reader.TokenType == JsonTokenType.Null)
        {
            return true;
        }

        // The reader is a struct, so this copy keeps the position. Failure paths go back to it and
        // skip the whole value, leaving the caller at its end and able to go on with the next
        // field.
        var start = reader;
        if (reader.TokenType != JsonTokenType.StartObject || !reader.Read() || reader.TokenType != JsonTokenType.PropertyName)
        {
            reader = start;
            reader.Skip();
            return false;
        }

        var kind = Kind(ref reader);
        reader.Read();
        object? found = null;
        // For {"$object":12} the kind is 'o', the reader now stands on 12 and Resolve looks that
        // id up. An unknown key gives '?' and ends as false.
        var ok = kind switch
        {
            'o' or 'c' or 's' => reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var id) && Resolve(kind, id, context, out found),
            'a' => reader.TokenType == JsonTokenType.String && ResolveAsset(reader.GetString()!, out found),
            _ => false,
        };

        // The object must close right after its single value; a second key makes the whole
        // reference a mismatch.
        if (!ok || !reader.Read() || reader.TokenType != JsonTokenType.EndObject)
        {
            reader = start;
            reader.Skip();
            return false;
        }

        // A well-formed reference to nothing counts as read, so the field is overwritten with the
        // default instead of keeping its value.
        if (found is null)
        {
            return true;
        }

        // No rewind here: the reader already stands on the closing brace, so the value is
        // consumed.
        if (found is not T typed)
        {
            return false;
        }

        value = typed;
        return true;
    }

    private static char Kind(ref Utf8JsonReader reader)
    {
        if (reader.ValueTextEquals("$object"u8))
        {
            return 'o';
        }

        if (reader.ValueTextEquals("$component"u8))
        {
            return 'c';
        }

        if (reader.ValueTextEquals("$asset"u8))
        {
            return 'a';
        }

        return reader.ValueTextEquals("$shared"u8) ? 's' : '?';
    }

    private static bool Resolve(char kind, int id, FormContext context, out object? found)
    {
        if (kind == 's')
        {
            found = SharedReferences.Get(id);
            return true;
        }

        var resolved = context.Resolve is not null ? context.Resolve(id) : DefaultResolve(id);
        // An object can still be found after it has stopped being alive; it is restored as null
        // too.
        found = EngineObject.IsAlive(resolved) ? resolved : null;
        return true;
    }

    private static EngineObject? DefaultResolve(int id) =>
        Runtime.World.HasCurrent ? Runtime.World.Current.FindByInstanceId(id) : null;

    private static bool ResolveAsset(string key, out object? found)
    {
        found = DataAssets.Get(key);
        if (found is null)
        {
            Log.Warning($"Snapshot: no data asset \"{key}\"");
        }

        return true;
    }

    private static void Single(Utf8JsonWriter writer, JsonEncodedText key, int id)
    {
        writer.WriteStartObject();
        writer.WriteNumber(key, id);
        writer.WriteEndObject();
    }
}
