using Lanternfall.Engine.Data;

namespace Lanternfall.Game.Core;

/// <summary>A shared event asset: raising it calls every registered listener.</summary>
public sealed class GameEvent : DataAsset
{
    [NonSerialized]
    public List<GameEventListener> listeners = new();

    /// <summary>Calls the listeners from the last to the first, so one may unregister itself meanwhile.</summary>
    public void Raise()
    {
        for (var i = listeners.Count - 1; i >= 0; i--)
        {
            // A listener that removed others as well must not push the walk past the end.
            if (i < listeners.Count)
            {
                listeners[i].OnEventRaised();
            }
        }
    }

    public void RegisterListener(GameEventListener listener) => listeners.Add(listener);

    public void UnRegisterListener(GameEventListener listener) => listeners.Remove(listener);
}
