/*
 * Resolves an authored call's target and method name to a CallBinding and runs it. Both Invoke
 * overloads reach TryInvoke, directly for a component or data asset, or through
 * InvokeOnSceneObject, which offers the call to each live component in turn until one has the
 * method. TryInvoke gets its binding from Bind, which searches by reflection on first use and
 * keeps the result in the shared bindings cache. Missing targets and methods end in a logged
 * warning, while an exception thrown by the called method passes through to whoever raised the
 * event.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Lanternfall.Engine.Data;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Engine.Events;

/// <summary>
/// Finds and runs authored calls. A scene object target offers its own SetActive and otherwise the
/// first of its components that has the method. Bindings are cached per type, name and argument type.
/// </summary>
internal static class AuthoredCallInvoker
{
    /// <summary>
    /// A null value records that the search found nothing, so a missing method costs reflection
    /// once per key. Exact belongs in the key because one argument type can need two bindings: a
    /// class Foo gives ArgumentBinding&lt;Foo&gt; for an event value but
    /// ArgumentBinding&lt;object&gt; for a fixed argument.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type Target, string Name, Type? Argument, bool Exact), CallBinding?> bindings = new();

    /// <summary>Runs the call with its fixed argument; a missing target or method is reported and skipped.</summary>
    public static void Invoke(AuthoredCall call) => Invoke<object?>(call, dynamicArgument: false, default);

    /// <summary>
    /// Runs the call; a call without a fixed argument receives the event's value when the method
    /// takes one, else is called without it.
    /// </summary>
    public static void Invoke<TValue>(AuthoredCall call, bool dynamicArgument, TValue value)
    {
        var target = call.target;
        // A destroyed engine object is still a non-null reference, so it needs its own test.
        if (target is null || target is EngineObject { IsDestroyed: true })
        {
            Log.Warning($"Authored event: the target of {call.methodName} is missing");
            return;
        }

        if (target is SceneObject sceneObject)
        {
            InvokeOnSceneObject(sceneObject, call, dynamicArgument, value);
            return;
        }

        if (!TryInvoke(target, call, dynamicArgument, value))
        {
            Log.Warning($"Authored event: no method {call.methodName} on \"{Describe(target)}\" ({target.GetType().Name})");
        }
    }

    private static void InvokeOnSceneObject<TValue>(SceneObject sceneObject, AuthoredCall call, bool dynamicArgument, TValue value)
    {
        // Past these two SetActive cases only components are searched, so no other method of the
        // scene object itself can be reached by name.
        if (call.methodName == nameof(SceneObject.SetActive) && call.argumentKind == AuthoredArgumentKind.Bool)
        {
            sceneObject.SetActive(call.boolArgument);
            return;
        }

        // An event raised with a bool hands that value to SetActive; a value of another type falls
        // through to the components.
        if (call.methodName == nameof(SceneObject.SetActive) && dynamicArgument && value is bool active)
        {
            sceneObject.SetActive(active);
            return;
        }

        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            // The first component that has the method ends the search, so a later one with the
            // same method is not called. Returning at once also means the loop does not go on over
            // a list the called method may have changed.
            if (!c.IsDestroyed && TryInvoke(c, call, dynamicArgument, value))
            {
                return;
            }
        }

        Log.Warning($"Authored event: no method {call.methodName} on \"{sceneObject.Name}\"");
    }

    /// <summary>
    /// False means that no method fits, which lets the scene object search move on to the next
    /// component.
    /// </summary>
    private static bool TryInvoke<TValue>(object target, AuthoredCall call, bool dynamicArgument, TValue value)
    {
        var type = target.GetType();
        // The event's value is tried before the parameterless form. With an event value of 7 and
        // both Show(int) and Show() on the target, Show(7) runs. The typed binding passes the
        // value without boxing it.
        if (call.argumentKind == AuthoredArgumentKind.None && dynamicArgument
            && Bind(type, call.methodName, typeof(TValue), exact: true) is ArgumentBinding<TValue> withValue)
        {
            withValue.Invoke(target, value);
            return true;
        }

        // For a call without a fixed argument the type is null here, which selects the
        // parameterless overload.
        var binding = Bind(type, call.methodName, ArgumentType(call), exact: false);
        if (binding is null)
        {
            return false;
        }

        binding.Invoke(target, call);
        return true;
    }

    /// <summary>
    /// A null object argument is looked up as typeof(object), which FindMethod treats as fitting
    /// any reference parameter.
    /// </summary>
    private static Type? ArgumentType(AuthoredCall call) => call.argumentKind switch
    {
        AuthoredArgumentKind.String => typeof(string),
        AuthoredArgumentKind.Int => typeof(int),
        AuthoredArgumentKind.Float => typeof(float),
        AuthoredArgumentKind.Bool => typeof(bool),
        AuthoredArgumentKind.Object => call.objectArgument?.GetType() ?? typeof(object),
        _ => null,
    };

    /// <summary>
    /// The factory works from the key alone, so the lambda captures nothing and a cache hit
    /// allocates no closure.
    /// </summary>
    private static CallBinding? Bind(Type type, string name, Type? argument, bool exact) =>
        bindings.GetOrAdd((type, name, argument, exact), static key => Build(key.Target, key.Name, key.Argument, key.Exact));

    private static CallBinding? Build(Type type, string name, Type? argument, bool exact)
    {
        var method = FindMethod(type, name, argument);
        if (method is null)
        {
            return null;
        }

        if (argument is null)
        {
            return new NoArgumentBinding(method);
        }

        // Fixed object arguments are passed as objects; the method's parameter only has to accept them.
        var passed = exact || argument.IsValueType || argument == typeof(string) ? argument : typeof(object);
        // The argument type is known only at run time, so the generic binding is closed by
        // reflection. An int gives ArgumentBinding<int>; an exact lookup keeps the event's type,
        // which the type test in TryInvoke relies on.
        return (CallBinding)Activator.CreateInstance(typeof(ArgumentBinding<>).MakeGenericType(passed), method)!;
    }

    /// <summary>
    /// Prefers a parameter of exactly the argument's type, then the first reference parameter that
    /// accepts it, then a public property setter. Numbers are not converted: an int argument does
    /// not find a method taking a float.
    /// </summary>
    private static MethodInfo? FindMethod(Type type, string name, Type? argument)
    {
        MethodInfo? assignable = null;
        foreach (var m in type.GetMethods(BindingFlags.Public | BindingFlags.Instance))
        {
            if (m.Name != name || m.IsGenericMethodDefinition)
            {
                continue;
            }

            var parameters = m.GetParameters();
            if (argument is null)
            {
                if (parameters.Length == 0)
                {
                    return m;
                }

                continue;
            }

            if (parameters.Length != 1 || parameters[0].ParameterType.IsByRef)
            {
                continue;
            }

            var p = parameters[0].ParameterType;
            // Returning only on an exact match, while merely remembering an assignable one, makes
            // the exact overload win whatever order reflection lists them in.
            if (p == argument)
            {
                return m;
            }

            // A null object argument fits any reference parameter.
            if (assignable is null && !argument.IsValueType && argument != typeof(string)
                && !p.IsValueType && (p.IsAssignableFrom(argument) || argument == typeof(object)))
            {
                assignable = m;
            }
        }

        // Without an argument there is nothing to give a setter, so the property lookup is
        // skipped.
        if (assignable is not null || argument is null)
        {
            return assignable;
        }

        // A setter is itself a method of one parameter, so it can be bound like the methods above.
        var property = type.GetProperty(name, BindingFlags.Public | BindingFlags.Instance);
        return property?.SetMethod is { IsPublic: true } setter && property.PropertyType == argument ? setter : null;
    }

    private static string Describe(object target) => target switch
    {
        EngineObject o => o.Name,
        DataAsset a => a.Key,
        _ => target.ToString() ?? string.Empty,
    };
}
