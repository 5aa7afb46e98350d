using Lanternfall.Engine.Events;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Minigames;

/// <summary>Turns the ghost-eye mode's switches into authored reactions; enabled while the mode is on, it starts at once.</summary>
public sealed class GhostEyeModeListener : Component
{
    public new AuthoredEvent OnStart = new();
    public AuthoredEvent OnEnd = new();

    public void RaiseStart() => OnStart.Invoke();

    public void RaiseEnd() => OnEnd.Invoke();

    protected override void OnEnable()
    {
        GhostEyeModeController.OnEnterMode += RaiseStart;
        GhostEyeModeController.OnExitMode += RaiseEnd;
        if (GhostEyeModeController.IsOn)
        {
            RaiseStart();
        }
    }

    protected override void OnDisable()
    {
        GhostEyeModeController.OnEnterMode -= RaiseStart;
        GhostEyeModeController.OnExitMode -= RaiseEnd;
    }
}
