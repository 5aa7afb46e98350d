/*
 * Reports component fields marked as required that are still empty once a scene is composed. Check
 * logs the lines that FindMissing returns, and FindMissing walks each root's tree, reads the
 * marked fields of the components there by reflection and words one line per empty field. The
 * field lists are cached by component type in a dictionary shared by all calls.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Lanternfall.Engine.Logging;

namespace Lanternfall.Engine.Objects;

/// <summary>Finds the <see cref="RequiredAttribute"/> fields a composed scene left empty.</summary>
public static class RequiredReferences
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    /// <summary>One line per empty required field under the roots, inactive objects included.</summary>
    public static List<string> FindMissing(IEnumerable<SceneObject> roots)
    {
        var missing = new List<string>();
        var components = new List<Component>();
        foreach (var root in roots)
        {
            root.Visit(o =>
            {
                // One list serves all visited objects and GetComponents only appends, so without
                // this clear a component would be reported again under later objects.
                components.Clear();
                o.GetComponents(components);
                foreach (var component in components)
                {
                    foreach (var field in RequiredFields(component.GetType()))
                    {
                        if (IsEmpty(field.GetValue(component)))
                        {
                            missing.Add($"{component.GetType().Name}.{field.Name} on \"{PathOf(o)}\" is not set");
                        }
                    }
                }
            });
        }

        return missing;
    }

    /// <summary>Logs an error for every empty required field of the scene's objects.</summary>
    public static void Check(string sceneName, IEnumerable<SceneObject> roots)
    {
        foreach (var line in FindMissing(roots))
        {
            Log.Error($"Scene \"{sceneName}\": {line}");
        }
    }

    /// <summary>
    /// A destroyed engine object is still a non-null reference, so it has its own test. A plain
    /// number counts as set even at zero.
    /// </summary>
    private static bool IsEmpty(object? value) => value switch
    {
        null => true,
        EngineObject engineObject => engineObject.IsDestroyed,
        string text => text.Length == 0,
        _ => false,
    };

    private static FieldInfo[] RequiredFields(Type type) => FieldsByType.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Reflection on a derived type leaves out the private fields of its bases, so each level
        // is read on its own up to Component. DeclaredOnly keeps an inherited field from being
        // listed twice.
        for (var current = t; current is not null && current != typeof(Component); current = current.BaseType)
        {
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsDefined(typeof(RequiredAttribute), inherit: false))
                {
                    fields.Add(field);
                }
            }
        }

        return fields.ToArray();
    });

    private static string PathOf(SceneObject o) => o.Parent is null ? o.Name : PathOf(o.Parent) + "/" + o.Name;
}
