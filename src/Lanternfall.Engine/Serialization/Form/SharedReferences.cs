using Lanternfall.Engine.Statics;

namespace Lanternfall.Engine.Serialization.Form;

/// <summary>
/// Objects a snapshot refers to but cannot write out (sprites, clips, plain helpers): numbered for
/// the run and held, so a component re-created from its snapshot gets the very same objects back.
/// </summary>
internal static class SharedReferences
{
    private static readonly Dictionary<object, int> ids = new(ReferenceEqualityComparer.Instance);
    private static readonly List<object> objects = new();

    static SharedReferences()
    {
        StaticState.Register(typeof(SharedReferences), Reset);
    }

    public static int IdOf(object value)
    {
        if (!ids.TryGetValue(value, out var id))
        {
            id = objects.Count;
            objects.Add(value);
            ids.Add(value, id);
        }

        return id;
    }

    public static object? Get(int id) => id >= 0 && id < objects.Count ? objects[id] : null;

    private static void Reset()
    {
        ids.Clear();
        objects.Clear();
    }
}
