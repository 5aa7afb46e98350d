namespace Lanternfall.Game.UI;

/// <summary>The background state of the home screen.</summary>
public class MainMenuDynamicBackgroundStartBehaviour : MainMenuDynamicBackgroundStateBehaviour
{
}
