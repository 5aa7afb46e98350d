/*
 * Turns a component's method, found by name through reflection, into a delegate that an animation
 * event can call. For takes the method from a cache shared by components of the same type, binds
 * it to one component and stores the delegate in the field that fits its parameter. Invoke then
 * passes that delegate the matching value from the event.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Statics;

namespace Lanternfall.Engine.Animation;

/// <summary>
/// One component's method for an animation event, bound once as a typed delegate so firing an event
/// later neither looks anything up nor boxes its argument.
/// </summary>
internal sealed class EventReceiver
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    /// <summary>
    /// Holds unbound methods, so one entry serves many components. A null result is cached too,
    /// which spares a repeated search for a name the type lacks.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> methods = new();

    /// <summary>
    /// For sets exactly one of these four delegates, and Invoke relies on that to pick the call.
    /// </summary>
    private readonly Action? noArgument;
    private readonly Action<string>? withString;
    private readonly Action<int>? withInt;
    private readonly Action<float>? withFloat;

    static EventReceiver()
    {
        StaticState.Register(typeof(EventReceiver), methods.Clear);
    }

    private EventReceiver(Action? noArgument, Action<string>? withString, Action<int>? withInt, Action<float>? withFloat)
    {
        this.noArgument = noArgument;
        this.withString = withString;
        this.withInt = withInt;
        this.withFloat = withFloat;
    }

    /// <summary>The receiver for a method of that name on the component, or null when it has none.</summary>
    public static EventReceiver? For(Component component, string functionName)
    {
        var method = methods.GetOrAdd((component.GetType(), functionName), static key => Find(key.Item1, key.Item2));
        if (method is null)
        {
            return null;
        }

        var parameters = method.GetParameters();
        if (parameters.Length == 0)
        {
            return new EventReceiver(method.CreateDelegate<Action>(component), null, null, null);
        }

        var type = parameters[0].ParameterType;
        if (type == typeof(string))
        {
            return new EventReceiver(null, method.CreateDelegate<Action<string>>(component), null, null);
        }

        // Find accepts only string, int and float, so what remains here is float. A type added
        // there needs its own branch here, or creating the delegate throws.
        return type == typeof(int)
            ? new EventReceiver(null, null, method.CreateDelegate<Action<int>>(component), null)
            : new EventReceiver(null, null, null, method.CreateDelegate<Action<float>>(component));
    }

    public void Invoke(AnimationEvent animationEvent)
    {
        if (noArgument is not null)
        {
            noArgument();
        }
        else if (withString is not null)
        {
            withString(animationEvent.StringParameter);
        }
        else if (withInt is not null)
        {
            withInt(animationEvent.IntParameter);
        }
        else
        {
            withFloat?.Invoke(animationEvent.FloatParameter);
        }
    }

    // Methods with no parameter are preferred over those with one string, int or float parameter.
    private static MethodInfo? Find(Type type, string name)
    {
        MethodInfo? withOne = null;
        // Goes from the most derived type up to, but not including, Component. Each level is read
        // separately because GetMethods on a derived type does not return private methods of its
        // base types.
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Instance | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition || m.ReturnType != typeof(void))
                {
                    continue;
                }

                var ps = m.GetParameters();
                if (ps.Length == 0)
                {
                    // Ends the search even if a one-parameter match was already found: with
                    // OnStep(int) on the derived type and OnStep() on its base, the base method
                    // wins.
                    return m;
                }

                // The null check keeps the first match, so a derived type's method comes before
                // its base's.
                if (ps.Length == 1 && withOne is null
                    && (ps[0].ParameterType == typeof(string) || ps[0].ParameterType == typeof(int) || ps[0].ParameterType == typeof(float)))
                {
                    withOne = m;
                }
            }
        }

        return withOne;
    }
}
