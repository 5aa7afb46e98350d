using System.Collections;
using Lanternfall.Engine.Events;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Routines;

namespace Lanternfall.Game.Core;

/// <summary>Runs its reaction a while after being invoked; every invocation counts on its own.</summary>
public sealed class DelayedEvent : Component
{
    public float delayTime;
    public AuthoredEvent? OnExecute = new();

    public void Invoke() => StartRoutine(Execute());

    private IEnumerator Execute()
    {
        yield return new WaitForSeconds(delayTime);
        OnExecute?.Invoke();
    }
}
