namespace Lanternfall.Game.UI;

public partial class MainMenuUIPanelBehaviour
{
    /// <summary>Where a panel waits: a screen to the left, on screen, a screen to the right.</summary>
    public enum Direction
    {
        LEFT = -1,
        CENTER = 0,
        RIGHT = 1,
    }
}
