namespace Lanternfall.Game.Minigames;

/// <summary>The mode is not offered: no button.</summary>
public sealed class GhostEyeModeInactiveBehaviour : GhostEyeModeStateBehaviour
{
    protected override void ShowUI()
    {
        View.SetButton(false);
        View.SetCoolDownImage(false);
    }
}
