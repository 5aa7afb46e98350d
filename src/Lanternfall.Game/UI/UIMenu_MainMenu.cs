namespace Lanternfall.Game.UI;

/// <summary>The root menu of the main menu: backing out of it asks with the exit prompt.</summary>
public class UIMenu_MainMenu : SceneRootMenu
{
}
