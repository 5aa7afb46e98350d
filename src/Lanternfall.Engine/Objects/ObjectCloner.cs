/*
 * Clones an object tree in two passes. CopyTree first creates the objects and components and
 * records each original with its copy in a map; Clone then fills the saved fields through
 * CopyValue, which uses the map to redirect references. The passes cannot be merged, because a
 * field may refer to an object or component that comes later in the tree. Both run inside one
 * construction scope.
 */
using System.Collections;
using System.Reflection;
using Lanternfall.Engine.Serialization;

namespace Lanternfall.Engine.Objects;

/// <summary>
/// Copies a template object tree. Saved fields are copied deeply; references to objects and
/// components inside the template are pointed at their copies, references outside stay as they are.
/// </summary>
internal static class ObjectCloner
{
    public static SceneObject Clone(SceneObject template, SceneObject? parent)
    {
        // Keys are compared by identity, so two originals can never share an entry.
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Source, Component Copy)>();
        var world = template.World;
        SceneObject root;
        // The scope stays open until the fields and Enabled are set, so it does not close on
        // half-filled components.
        using (world.Lifecycle.BeginConstruction())
        {
            root = CopyTree(template, parent, map, pairs);
            foreach (var (source, copy) in pairs)
            {
                foreach (var field in SavedFields.Of(source.GetType()))
                {
                    // Fields are written directly, so property setters do not run: a copied Slider
                    // value, for example, raises no event here.
                    field.SetValue(copy, CopyValue(field.GetValue(source), field.FieldType, map));
                }

                copy.Enabled = source.Enabled;
            }
        }

        return root;
    }

    private static SceneObject CopyTree(
        SceneObject source,
        SceneObject? parent,
        Dictionary<EngineObject, EngineObject> map,
        List<(Component, Component)> pairs)
    {
        // The kind of transform is chosen at construction, so an interface object's copy has a
        // RectTransform before the local placement is copied into it.
        var copy = new SceneObject(source.Name, parent, source.Transform is RectTransform)
        {
            Tag = source.Tag,
            Layer = source.Layer,
        };
        copy.Transform.CopyLocalFrom(source.Transform);
        // Only the object's own flag is carried over; inactivity that comes from a parent is not
        // written into the copy.
        if (!source.ActiveSelf)
        {
            copy.SetActive(false);
        }

        map[source] = copy;
        foreach (var component in source.Components)
        {
            if (component.IsDestroyed)
            {
                continue;
            }

            var created = copy.AddComponent(component.GetType());
            map[component] = created;
            // The field values wait for the second pass, when the map is complete.
            pairs.Add((component, created));
        }

        foreach (var child in source.Children)
        {
            if (!child.IsDestroyed)
            {
                CopyTree(child, copy, map, pairs);
            }
        }

        return copy;
    }

    /// <summary>
    /// Returns the value to store in the copy: a mapped counterpart, a deep copy, or the same
    /// value. The engine object and transform cases come first, so those are redirected or kept and
    /// never copied field by field.
    /// </summary>
    internal static object? CopyValue(object? value, Type declared, Dictionary<EngineObject, EngineObject> map)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject obj:
                return map.TryGetValue(obj, out var mapped) ? mapped : obj;
            // Transforms are not map keys, so the copy is found through the scene object that owns
            // the transform.
            case Transform transform:
                // A transform inside the template means the copy's own transform (a Unity-style "rect" field).
                return map.TryGetValue(transform.SceneObject, out var owner) ? ((SceneObject)owner).Transform : transform;
            case string:
                return value;
        }

        var type = value.GetType();
        // A boxed struct without reference fields can be returned as it is, because storing it in
        // the target field copies its contents.
        if (type.IsPrimitive || type.IsEnum || type.IsValueType && !HasReferenceFields(type))
        {
            return value;
        }

        if (value is Array array)
        {
            var element = type.GetElementType()!;
            var copy = Array.CreateInstance(element, array.Length);
            for (var i = 0; i < array.Length; i++)
            {
                // Elements are copied one by one, so an array of template children becomes an
                // array of their copies.
                copy.SetValue(CopyValue(array.GetValue(i), element, map), i);
            }

            return copy;
        }

        // Only List<T> itself is rebuilt; other collection types go on to the checks below.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var element = type.GetGenericArguments()[0];
            var source = (IList)value;
            var copy = (IList)Activator.CreateInstance(type, source.Count)!;
            foreach (var item in source)
            {
                copy.Add(CopyValue(item, element, map));
            }

            return copy;
        }

        if (IsPlainSavedClass(type))
        {
            // Only engine objects are in the map, so two fields that share one plain instance each
            // receive a copy of their own.
            var copy = Activator.CreateInstance(type, nonPublic: true)!;
            foreach (var field in SavedFields.Of(type))
            {
                field.SetValue(copy, CopyValue(field.GetValue(value), field.FieldType, map));
            }

            return copy;
        }

        // Shared data (data assets, sprites, clips): the copy refers to the same thing.
        _ = declared;
        return value;
    }

    /// <summary>
    /// Looks at the direct fields only. SpriteState holds sprites, so it counts as having
    /// references; it also fails IsPlainSavedClass, so it is passed on whole and the sprites are
    /// shared.
    /// </summary>
    private static bool HasReferenceFields(Type type) =>
        type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Any(f => !f.FieldType.IsValueType);

    /// <summary>
    /// The parameterless constructor, public or not, is required because CopyValue creates the
    /// instance through it; types without one are shared instead.
    /// </summary>
    private static bool IsPlainSavedClass(Type type) =>
        (type.IsClass || type.IsValueType)
        && type.GetCustomAttribute<SerializableAttribute>() is not null
        && type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null;
}
