namespace Lanternfall.Game.UI;

/// <summary>The background state of the achievements.</summary>
public class MainMenuDynamicBackgroundAchievementBehaviour : MainMenuDynamicBackgroundStateBehaviour
{
}
