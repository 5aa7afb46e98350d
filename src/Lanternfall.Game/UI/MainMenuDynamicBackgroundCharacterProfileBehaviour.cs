namespace Lanternfall.Game.UI;

/// <summary>The background state of the character profiles.</summary>
public class MainMenuDynamicBackgroundCharacterProfileBehaviour : MainMenuDynamicBackgroundStateBehaviour
{
}
