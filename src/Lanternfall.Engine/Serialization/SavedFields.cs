/*
 * Decides which fields of a type the serializer sees, and in what order. Of answers from a
 * per-type cache; on a miss Collect walks the inheritance chain and filters each declared field
 * through IsSavable.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Lanternfall.Engine.Serialization;

/// <summary>
/// Which fields of a type are saved: instance fields that are public or marked saved, not marked
/// non-serialised, not delegates or dictionaries, base class fields first, each in declaration order.
/// </summary>
public static class SavedFields
{
    /// <summary>
    /// Callers receive the cached array itself, so they must not change its elements.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> cache = new();

    public static FieldInfo[] Of(Type type) => cache.GetOrAdd(type, Collect);

    public static bool IsSavable(FieldInfo field)
    {
        if (field.IsStatic || field.IsLiteral || field.IsInitOnly)
        {
            return false;
        }

        if (!field.IsPublic && field.GetCustomAttribute<SavedAttribute>() is null)
        {
            return false;
        }

        if (field.GetCustomAttribute<NonSerializedAttribute>() is not null)
        {
            return false;
        }

        var t = field.FieldType;
        if (typeof(Delegate).IsAssignableFrom(t))
        {
            return false;
        }

        // Compares the open generic definition, so Dictionary<string, int> matches whatever its
        // type arguments are.
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            return false;
        }

        return !t.IsGenericType || t.GetGenericTypeDefinition() != typeof(IDictionary<,>);
    }

    private static FieldInfo[] Collect(Type type)
    {
        // Pushed from the type up to its root, the stack then yields the base class first.
        var chain = new Stack<Type>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            chain.Push(t);
        }

        var result = new List<FieldInfo>();
        foreach (var t in chain)
        {
            var fields = t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            // Reflection promises no order for GetFields; sorting by metadata token gives
            // declaration order.
            Array.Sort(fields, (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
            foreach (var f in fields)
            {
                // Auto-property backing fields have names such as <Name>k__BackingField, so the
                // '<' keeps them out.
                if (!f.Name.Contains('<', StringComparison.Ordinal) && IsSavable(f))
                {
                    result.Add(f);
                }
            }
        }

        return result.ToArray();
    }
}
