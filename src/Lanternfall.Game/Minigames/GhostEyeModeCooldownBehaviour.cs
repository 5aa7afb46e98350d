using Lanternfall.Engine.Routines;

namespace Lanternfall.Game.Minigames;

/// <summary>The mode has run out: the button refills over the cooldown in front of its cooldown picture.</summary>
public sealed class GhostEyeModeCooldownBehaviour : GhostEyeModeStateBehaviour
{
    private RoutineHandle fill;

    protected override void ShowUI()
    {
        ShowButton(interactable: false, setCooldownSprite: true);
        View.SetCoolDownImage(true);
        fill = StartRoutine(View.CooldownFill());
    }

    protected override void OnDisable()
    {
        StopRoutine(fill);
        if (view is { IsDestroyed: false })
        {
            view.ResetButtonFill();
        }
    }
}
