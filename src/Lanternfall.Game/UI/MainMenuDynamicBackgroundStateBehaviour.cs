using Lanternfall.Engine.Events;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.UI;

/// <summary>A state of the main menu's background: reactions when the state is entered and left.</summary>
public class MainMenuDynamicBackgroundStateBehaviour : Component
{
    public AuthoredEvent OnStateEnter = new();
    public AuthoredEvent OnStateExit = new();

    protected override void OnStart() => OnStateEnter.Invoke();

    protected override void OnDisable() => OnStateExit.Invoke();
}
