/*
 * Registers with the shared event asset while enabled, so raising that asset calls OnEventRaised
 * and runs the reaction; with no asset it stays silent.
 */
using Lanternfall.Engine.Events;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Core;

/// <summary>Turns a game event into authored reactions while enabled.</summary>
public sealed class GameEventListener : Component
{
    public GameEvent? aEvent;
    public AuthoredEvent? Respond = new();

    public void OnEventRaised() => Respond?.Invoke();

    protected override void OnEnable() => aEvent?.RegisterListener(this);

    protected override void OnDisable() => aEvent?.UnRegisterListener(this);
}
