using System.Text;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Serialization.Form;

namespace Lanternfall.Engine.Serialization;

/// <summary>
/// Captures and restores the saved fields of a component (or any object) as JSON. Beyond the plain
/// form it carries references: {"$object":id} and {"$component":id} by instance id, data assets as
/// {"$asset":"key"}, other shared objects (sprites, clips) as {"$shared":n}, and structs by value.
/// A saved value of the wrong type is reported and the field keeps its value.
/// </summary>
public static class Snapshot
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>
    /// Builds, on a worker, how the given types are captured, so the first capture of each (a state
    /// machine storing its states when its scene starts) finds it ready.
    /// </summary>
    public static void PrepareAhead(IReadOnlyCollection<Type> types) =>
        ThreadPool.UnsafeQueueUserWorkItem(static t =>
        {
            foreach (var type in t)
            {
                try
                {
                    _ = FormCatalog.ModelOf(type, FormMode.Snapshot);
                }
                catch (Exception)
                {
                    // Readying ahead must never take the game down: a type that cannot be captured fails
                    // loudly where it is captured, on the main thread, as it would without this.
                }
            }
        }, types, preferLocal: false);

    public static string Capture(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return FormIO.Write(target, FormMode.Snapshot, static bytes => Utf8.GetString(bytes));
    }

    /// <summary>
    /// Overwrites the target's saved fields from a capture. Ids resolve through the resolver, by
    /// default the live objects of the current world; an id of nothing live restores as null.
    /// </summary>
    public static void Restore(object target, string json, Func<int, EngineObject?>? resolve = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        var context = new FormContext(FormMode.Snapshot, target.GetType().Name) { Resolve = resolve };
        FormIO.Read(target, json, context);
    }
}
