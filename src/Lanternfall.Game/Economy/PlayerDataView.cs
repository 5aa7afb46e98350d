using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.UI;
using static Lanternfall.Game.Economy.PlayerDataController;

namespace Lanternfall.Game.Economy;

/// <summary>
/// The jade confirmation of this scene: answers every spending request with an overlay showing the
/// price, and spends once the player confirms (or at once when the request skips confirmation).
/// </summary>
public class PlayerDataView : Component, IConsumableConfirmView
{
    public PlayerDataController? playerDataController;
    public UIOverlay? confirmUIOverlay;
    public ConfirmPanelBehaviour? consumableConfirmPanelBehaviour;
    public Text? quantityText;

    private ConsumableConfirmation? confirmation;
    private Action? confirmHandler;

    /// <summary>The request waiting for the player, if any.</summary>
    public ConsumableConfirmation? Confirmation => confirmation;

    public void ConsumableUseHandler(ConsumableUseEventArgs args) => confirmation?.ConsumableUseHandler(args);

    public void ConfirmUseConsumable() => confirmation?.ConfirmUseConsumable();

    public void SetQuantityText(string text)
    {
        if (quantityText is not null)
        {
            quantityText.Value = text;
        }
    }

    public void ShowConfirmation() => confirmUIOverlay?.Show(true);

    public void HideConfirmation() => confirmUIOverlay?.Show(false);

    protected override void OnEnable()
    {
        if (playerDataController is null)
        {
            Log.Error("PlayerDataView: no player data controller, jade cannot be spent here");
            return;
        }

        confirmation ??= new ConsumableConfirmation(playerDataController, this);
        confirmation.Attach();
        if (consumableConfirmPanelBehaviour is not null)
        {
            consumableConfirmPanelBehaviour.OnConfirmButtonClicked += confirmHandler ??= ConfirmUseConsumable;
        }
    }

    protected override void OnDisable()
    {
        confirmation?.Detach();
        if (consumableConfirmPanelBehaviour is not null)
        {
            consumableConfirmPanelBehaviour.OnConfirmButtonClicked -= confirmHandler;
        }
    }
}
