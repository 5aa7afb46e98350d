/*
 * Leads the player from a failed spend to the lucky draw. The controller's event shows the pop-up,
 * whose button prepares and opens the draw overlay, and the close button hides that overlay again.
 * OnEnable connects these steps and OnDisable disconnects them.
 */
using Lanternfall.Engine.Events;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.UI;

namespace Lanternfall.Game.Economy;

/// <summary>
/// Shows the not-enough-jade pop-up when a spend found too little jade, and opens the lucky draw from it
/// (the pop-up stays beneath the draw).
/// </summary>
public class PlayerConsumableView : Component
{
    public PlayerConsumableController? playerConsumableController;
    public UIOverlay? luckyDrawUIOverlay;

    /// <summary>Prepares the lucky draw before its overlay opens (bound to the draw view's Initialise).</summary>
    public AuthoredEvent onLuckyDrawInitialise = new();

    /// <summary>
    /// Closes the draw overlay and leaves the pop-up as it is; without this button no close
    /// listener is added.
    /// </summary>
    public Button? luckyDrawCloseButton;
    public PlayerConsumablePopUpBehaviour? playerConsumablePopUpBehaviour;

    /// <summary>
    /// Created on the first enable and reused, so removal matches the delegate that was added and
    /// enabling again makes no new ones.
    /// </summary>
    private Action? notEnoughHandler;
    private Action? openHandler;
    private Action? closeHandler;

    public void ConsumableNotEnoughHandler() => playerConsumablePopUpBehaviour?.popUpUIOverlay?.Show(true);

    public void OnOpenLuckyDrawButtonClicked()
    {
        // Prepares the draw first, so its quota is refreshed before the overlay is shown.
        onLuckyDrawInitialise.Invoke();
        luckyDrawUIOverlay?.Show(true);
    }

    public void OnCloseLuckyDrawButtonClicked() => luckyDrawUIOverlay?.Show(false);

    protected override void OnEnable()
    {
        notEnoughHandler ??= ConsumableNotEnoughHandler;
        openHandler ??= OnOpenLuckyDrawButtonClicked;
        closeHandler ??= OnCloseLuckyDrawButtonClicked;
        if (playerConsumableController is not null)
        {
            playerConsumableController.OnConsumableNotEnough += notEnoughHandler;
        }

        playerConsumablePopUpBehaviour?.luckyDrawButton?.onClick.AddListener(openHandler);
        luckyDrawCloseButton?.onClick.AddListener(closeHandler);
    }

    protected override void OnDisable()
    {
        if (playerConsumableController is not null)
        {
            playerConsumableController.OnConsumableNotEnough -= notEnoughHandler;
        }

        // The handler is null if OnEnable has not run yet, and then there is no listener to
        // remove.
        if (openHandler is not null)
        {
            playerConsumablePopUpBehaviour?.luckyDrawButton?.onClick.RemoveListener(openHandler);
        }

        if (closeHandler is not null)
        {
            luckyDrawCloseButton?.onClick.RemoveListener(closeHandler);
        }
    }
}
