namespace Lanternfall.Game.Minigames;

/// <summary>The mode is offered but resting until the next conversation ends: the button shows, untappable.</summary>
public sealed class GhostEyeModeSleepBehaviour : GhostEyeModeStateBehaviour
{
    protected override void ShowUI()
    {
        ShowButton(interactable: false, setCooldownSprite: false);
        View.SetCoolDownImage(false);
    }
}
