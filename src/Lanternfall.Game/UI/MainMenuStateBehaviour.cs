using Lanternfall.Engine.Events;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.UI;

/// <summary>Raises its authored reactions on its first frame.</summary>
public class MainMenuStateBehaviour : Component
{
    // Named apart from the lifecycle hook it is raised from.
    public AuthoredEvent OnStarted = new();

    protected override void OnStart() => OnStarted.Invoke();
}
