namespace Lanternfall.Engine.Events;

/// <summary>
/// Run-time listeners, copied on change so raising allocates nothing and a listener may add or
/// remove listeners while being called.
/// </summary>
internal sealed class ListenerList<TDelegate>
    where TDelegate : Delegate
{
    private TDelegate[] items = [];

    public TDelegate[] Current => items;

    public void Add(TDelegate listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var grown = new TDelegate[items.Length + 1];
        items.CopyTo(grown, 0);
        grown[^1] = listener;
        items = grown;
    }

    /// <summary>Removes the last registration of the listener, like unsubscribing from an event.</summary>
    public void Remove(TDelegate listener)
    {
        var index = Array.LastIndexOf(items, listener);
        if (index < 0)
        {
            return;
        }

        var shrunk = new TDelegate[items.Length - 1];
        Array.Copy(items, 0, shrunk, 0, index);
        Array.Copy(items, index + 1, shrunk, index, items.Length - index - 1);
        items = shrunk;
    }

    public void Clear() => items = [];
}
