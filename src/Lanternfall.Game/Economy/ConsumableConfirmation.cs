using System.Globalization;
using Lanternfall.Engine.Logging;
using static Lanternfall.Game.Economy.PlayerDataController;

namespace Lanternfall.Game.Economy;

/// <summary>
/// The confirmation step of a jade spend, apart from its drawing: keeps the one pending request
/// (a new request replaces it), shows its price, and on confirm asks the controller to spend.
/// </summary>
public sealed class ConsumableConfirmation
{
    private readonly PlayerDataController playerDataController;
    private readonly IConsumableConfirmView view;
    private bool hasPendingRequest;
    private ConsumableProductType productType;
    private int consumableQuantity;
    private Action? successAction;

    public ConsumableConfirmation(PlayerDataController playerDataController, IConsumableConfirmView view)
    {
        this.playerDataController = playerDataController;
        this.view = view;
    }

    public bool HasPendingRequest => hasPendingRequest;

    public int PendingQuantity => consumableQuantity;

    /// <summary>Starts answering spending requests (the view calls it when enabled).</summary>
    public void Attach() => OnConsumableUse += ConsumableUseHandler;

    public void Detach() => OnConsumableUse -= ConsumableUseHandler;

    public void ConsumableUseHandler(ConsumableUseEventArgs args)
    {
        productType = args.ConsumableProductType;
        consumableQuantity = args.Quantity;
        successAction = args.SuccessAction;
        hasPendingRequest = true;
        view.SetQuantityText("x " + args.Quantity.ToString(CultureInfo.InvariantCulture));
        if (args.IsSkipConfirm)
        {
            ConfirmUseConsumable();
        }
        else
        {
            view.ShowConfirmation();
        }
    }

    /// <summary>
    /// Spends the pending request. A request that went through is cleared, so a second press before
    /// the confirmation closes cannot spend again; one that failed stays, to be confirmed once the
    /// player has more jade.
    /// </summary>
    public void ConfirmUseConsumable()
    {
        if (hasPendingRequest && productType == ConsumableProductType.JADE)
        {
            playerDataController.RemoveJade(consumableQuantity, ClearingBefore(successAction));
        }
        else if (hasPendingRequest)
        {
            Log.Warning("Cannot found match consumable product type with " + productType);
        }

        view.HideConfirmation();
    }

    // The caller's action may itself make a new request; clear this one before it runs.
    private Action ClearingBefore(Action? action) => () =>
    {
        ClearPending();
        action?.Invoke();
    };

    private void ClearPending()
    {
        hasPendingRequest = false;
        productType = default;
        consumableQuantity = 0;
        successAction = null;
    }
}
