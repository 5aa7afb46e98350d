namespace Lanternfall.Game.Minigames;

/// <summary>The story holds the mode on with no time limit: a full, untappable button.</summary>
public sealed class GhostEyeModeForceActiveBehaviour : GhostEyeModeStateBehaviour
{
    protected override void ShowUI()
    {
        ShowButton(interactable: false, setCooldownSprite: true);
        View.ResetButtonFill();
        View.SetCoolDownImage(false);
    }
}
