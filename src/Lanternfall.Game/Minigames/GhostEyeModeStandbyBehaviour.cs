namespace Lanternfall.Game.Minigames;

/// <summary>Ready: the button can be tapped.</summary>
public sealed class GhostEyeModeStandbyBehaviour : GhostEyeModeStateBehaviour
{
    protected override void ShowUI()
    {
        ShowButton(interactable: true, setCooldownSprite: false);
        View.SetCoolDownImage(false);
    }
}
