namespace Lanternfall.Game.UI;

/// <summary>
/// The root menu of the main menu: the bottom of the menu stack. Backing out of it asks with the exit
/// prompt instead of popping; leaving its scene empties both stacks.
/// </summary>
public class UIMenu_MainMenu : UIMenu
{
    public UIOverlay? backUIOverlay;

    public override void Open()
    {
    }

    public override void Close()
    {
    }

    public override void Back() => backUIOverlay?.Show(true);

    protected override void OnStart() => Show(true);

    protected override void OnDestroy() => UIManager.ClearUIStack();
}
