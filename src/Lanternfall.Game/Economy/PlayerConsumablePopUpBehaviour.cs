using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.UI;

namespace Lanternfall.Game.Economy;

/// <summary>The not-enough-jade pop-up and its way to the lucky draw.</summary>
public class PlayerConsumablePopUpBehaviour : Component
{
    public UIOverlay? popUpUIOverlay;
    public Button? luckyDrawButton;

    public void ShowView() => popUpUIOverlay?.Show(true);

    public void HideView() => popUpUIOverlay?.Show(false);
}
