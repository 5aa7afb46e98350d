namespace Lanternfall.Game.UI;

/// <summary>The background state of the extra content.</summary>
public class MainMenuDynamicBackgroundExtraContentBehaviour : MainMenuDynamicBackgroundStateBehaviour
{
}
