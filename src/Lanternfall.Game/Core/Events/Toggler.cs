using Lanternfall.Engine.Events;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Core;

/// <summary>A flag with a reaction for each way it flips.</summary>
public sealed class Toggler : Component
{
    public bool status;
    public AuthoredEvent? OnToggleTrue = new();
    public AuthoredEvent? OnToggleFalse = new();

    public void Toggle()
    {
        status = !status;
        if (!status)
        {
            OnToggleFalse?.Invoke();
        }
        else
        {
            OnToggleTrue?.Invoke();
        }
    }
}
