using Lanternfall.Engine.Serialization;

namespace Lanternfall.Engine.Events;

/// <summary>
/// A reaction authored as data: calls made in order when the event is invoked, then the run-time
/// listeners code added. The calls are saved fields, so they survive snapshots and copies.
/// </summary>
[Serializable]
public sealed class AuthoredEvent
{
    [Saved]
    private List<AuthoredCall> calls = new();

    [NonSerialized]
    private ListenerList<Action>? listeners;

    public IReadOnlyList<AuthoredCall> Calls => calls;

    public int ListenerCount => listeners?.Current.Length ?? 0;

    /// <summary>Calls a method without arguments (on a component, a scene object's components, or a data asset).</summary>
    public AuthoredEvent AddCall(object target, string method) => Add(AuthoredCalls.Create(target, method));

    public AuthoredEvent AddCall(object target, string method, string argument) => Add(AuthoredCalls.Create(target, method, argument));

    public AuthoredEvent AddCall(object target, string method, int argument) => Add(AuthoredCalls.Create(target, method, argument));

    public AuthoredEvent AddCall(object target, string method, float argument) => Add(AuthoredCalls.Create(target, method, argument));

    public AuthoredEvent AddCall(object target, string method, bool argument) => Add(AuthoredCalls.Create(target, method, argument));

    /// <summary>Calls a method with an object (a scene object, component or data asset) as its argument.</summary>
    public AuthoredEvent AddObjectCall(object target, string method, object? argument) =>
        Add(AuthoredCalls.CreateWithObject(target, method, argument));

    public AuthoredEvent Add(AuthoredCall call)
    {
        ArgumentNullException.ThrowIfNull(call);
        calls.Add(call);
        return this;
    }

    public void RemoveAllCalls() => calls.Clear();

    public void AddListener(Action listener) => (listeners ??= new()).Add(listener);

    public void RemoveListener(Action listener) => listeners?.Remove(listener);

    public void RemoveAllListeners() => listeners?.Clear();

    public void Invoke()
    {
        for (var i = 0; i < calls.Count; i++)
        {
            AuthoredCallInvoker.Invoke(calls[i]);
        }

        if (listeners is null)
        {
            return;
        }

        var current = listeners.Current;
        for (var i = 0; i < current.Length; i++)
        {
            current[i]();
        }
    }
}
