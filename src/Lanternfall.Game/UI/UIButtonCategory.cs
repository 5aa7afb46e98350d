namespace Lanternfall.Game.UI;

/// <summary>Which click sound a button plays.</summary>
public enum UIButtonCategory
{
    Default_normalClick = 0,
    MainMenu_coreButton = 100,
}
