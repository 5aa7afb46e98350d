using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.UI;

/// <summary>
/// A panel of the main menu's strip that also has a background film of its own: opening slides the
/// strip to it and turns the background to its colour; closing slides one panel back towards home
/// and turns the background back. Panels beyond home's neighbours are reached this way, one step
/// at a time, so the menu stack holds the way back.
/// </summary>
public class StripPanelMenu : UIMenu_DynamicBackgroundMenu
{
    [Required]
    public MainMenuUIController? mainMenuUIController;

    [Required]
    public MainMenuUIPanelBehaviour? mainMenuUIPanelBehaviour;

    /// <summary>The panel's place in the strip, or -1 when it is not in it.</summary>
    public int PanelIndex => mainMenuUIController is null || mainMenuUIPanelBehaviour is null
        ? -1
        : mainMenuUIController.uIPanelBehaviours.IndexOf(mainMenuUIPanelBehaviour);

    /// <summary>The panel one step nearer home than <paramref name="index"/>.</summary>
    public static int TowardsHome(int index) => index + Math.Sign(MainMenuUIController.HomePanelIndex - index);

    public override void Open()
    {
        mainMenuUIController?.ShowUIPanel(PanelIndex);
        base.Open();
    }

    public override void Close()
    {
        mainMenuUIController?.ShowUIPanel(TowardsHome(PanelIndex));
        base.Close();
    }
}
