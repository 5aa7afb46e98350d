using Lanternfall.Engine.Serialization;

namespace Lanternfall.Engine.Events;

/// <summary>
/// An authored event raised with a value: calls without a fixed argument receive the value when
/// their method takes one of its type (otherwise they are called without it); listeners get it too.
/// </summary>
[Serializable]
public sealed class AuthoredEvent<T>
{
    [Saved]
    private List<AuthoredCall> calls = new();

    [NonSerialized]
    private ListenerList<Action<T>>? listeners;

    public IReadOnlyList<AuthoredCall> Calls => calls;

    public int ListenerCount => listeners?.Current.Length ?? 0;

    /// <summary>Calls a method with the event's value (or without arguments when it takes none).</summary>
    public AuthoredEvent<T> AddCall(object target, string method) => Add(AuthoredCalls.Create(target, method));

    public AuthoredEvent<T> AddCall(object target, string method, string argument) => Add(AuthoredCalls.Create(target, method, argument));

    public AuthoredEvent<T> AddCall(object target, string method, int argument) => Add(AuthoredCalls.Create(target, method, argument));

    public AuthoredEvent<T> AddCall(object target, string method, float argument) => Add(AuthoredCalls.Create(target, method, argument));

    public AuthoredEvent<T> AddCall(object target, string method, bool argument) => Add(AuthoredCalls.Create(target, method, argument));

    public AuthoredEvent<T> AddObjectCall(object target, string method, object? argument) =>
        Add(AuthoredCalls.CreateWithObject(target, method, argument));

    public AuthoredEvent<T> Add(AuthoredCall call)
    {
        ArgumentNullException.ThrowIfNull(call);
        calls.Add(call);
        return this;
    }

    public void RemoveAllCalls() => calls.Clear();

    public void AddListener(Action<T> listener) => (listeners ??= new()).Add(listener);

    public void RemoveListener(Action<T> listener) => listeners?.Remove(listener);

    public void RemoveAllListeners() => listeners?.Clear();

    public void Invoke(T value)
    {
        for (var i = 0; i < calls.Count; i++)
        {
            AuthoredCallInvoker.Invoke(calls[i], dynamicArgument: true, value);
        }

        if (listeners is null)
        {
            return;
        }

        var current = listeners.Current;
        for (var i = 0; i < current.Length; i++)
        {
            current[i](value);
        }
    }
}
