namespace Lanternfall.Game.UI;

/// <summary>A menu that is one panel of the main menu's strip: opening slides to it, closing slides home.</summary>
public class UIMenu_SlideInMenu : UIMenu
{
    public MainMenuUIController? mainMenuUIController;
    public MainMenuUIPanelBehaviour? mainMenuUIPanelBehaviour;

    public override void Open()
    {
        if (mainMenuUIController is null)
        {
            return;
        }

        var index = mainMenuUIPanelBehaviour is null ? -1 : mainMenuUIController.uIPanelBehaviours.IndexOf(mainMenuUIPanelBehaviour);
        mainMenuUIController.ShowUIPanel(index);
    }

    public override void Close() => mainMenuUIController?.ShowUIPanel(MainMenuUIController.HomePanelIndex);
}
