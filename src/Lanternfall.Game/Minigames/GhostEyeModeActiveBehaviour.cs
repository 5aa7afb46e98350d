using Lanternfall.Engine.Routines;

namespace Lanternfall.Game.Minigames;

/// <summary>The mode is on: the button drains over the duration in front of its cooldown picture.</summary>
public sealed class GhostEyeModeActiveBehaviour : GhostEyeModeStateBehaviour
{
    private RoutineHandle countDown;

    protected override void ShowUI()
    {
        ShowButton(interactable: false, setCooldownSprite: true);
        View.SetCoolDownImage(true);
        countDown = StartRoutine(View.DurationCountDown());
    }

    protected override void OnDisable()
    {
        StopRoutine(countDown);
        if (view is { IsDestroyed: false })
        {
            view.ResetButtonFill();
        }
    }
}
