using Lanternfall.Engine.Events;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Core;

/// <summary>Relays an animation event to authored reactions.</summary>
public sealed class AnimationEventTrigger : Component
{
    public AuthoredEvent? animationEvent = new();

    public void Trigger() => animationEvent?.Invoke();
}
