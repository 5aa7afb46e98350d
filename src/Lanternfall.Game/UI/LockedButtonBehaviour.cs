using Lanternfall.Engine.Events;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.UI;

/// <summary>What a locked button does when pressed (a notice, a sound), as its scene authors it.</summary>
public class LockedButtonBehaviour : Component
{
    public AuthoredEvent OnLock = new();

    public void Lock() => OnLock.Invoke();
}
