using System.Collections.Concurrent;
using System.Reflection;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Dialogue.Sequencing.Commands;

/// <summary>
/// SendMessage(method, argument, subject[, broadcast]): calls the public method of that name on every
/// component of the subject (the speaker by default; with "broadcast", its children too), passing
/// the argument as its one text parameter, or nothing to a method without parameters. Finishes at once.
/// </summary>
public sealed class SendMessageCommand : SequencerCommand
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> methods = new();

    protected internal override void OnStart()
    {
        Finish();
        var method = GetParameter(0);
        var argument = GetParameter(1);
        var subject = GetSubject(2, Speaker);
        var call = $"SendMessage({string.Join(", ", Parameters)})";
        if (method.Length == 0)
        {
            Warn($"{call}: no method name");
            return;
        }

        if (subject is null)
        {
            Warn($"{call}: cannot find the object {GetParameter(2, "speaker")}");
            return;
        }

        var components = new List<Component>();
        if (string.Equals(GetParameter(3), "broadcast", StringComparison.OrdinalIgnoreCase))
        {
            subject.GetComponentsInChildren(components, includeInactive: true);
        }
        else
        {
            subject.GetComponents(components);
        }

        var received = false;
        foreach (var component in components)
        {
            var target = Lookup(component.GetType(), method);
            if (target is null)
            {
                continue;
            }

            received = true;
            target.Invoke(component, target.GetParameters().Length == 1 ? [argument] : null);
        }

        if (!received)
        {
            Warn($"{call}: no component on {subject.Name} has a method {method} taking one text or nothing");
        }
    }

    // Only methods the game's own components declare: never the engine's base operations.
    private static MethodInfo? Lookup(Type type, string name) => methods.GetOrAdd((type, name), static key =>
    {
        MethodInfo? withoutArgument = null;
        foreach (var method in key.Item1.GetMethods(BindingFlags.Instance | BindingFlags.Public))
        {
            if (method.Name != key.Item2 || method.IsGenericMethodDefinition || !IsGameDeclared(method.DeclaringType))
            {
                continue;
            }

            var parameters = method.GetParameters();
            if (parameters.Length == 1 && parameters[0].ParameterType == typeof(string))
            {
                return method;
            }

            if (parameters.Length == 0)
            {
                withoutArgument = method;
            }
        }

        return withoutArgument;
    });

    private static bool IsGameDeclared(Type? type) =>
        type is not null && type != typeof(Component) && type != typeof(EngineObject) && type != typeof(object)
        && typeof(Component).IsAssignableFrom(type);
}
