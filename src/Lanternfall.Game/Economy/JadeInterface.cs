using Lanternfall.Game.UI;

namespace Lanternfall.Game.Economy;

/// <summary>The jade pieces of one scene, as <see cref="JadeInterfaceBuilder"/> made them.</summary>
public sealed record JadeInterface(
    PlayerDataController Controller,
    PlayerDataView ConfirmationView,
    UIOverlayDefault ConfirmationOverlay,
    ConfirmPanelBehaviour ConfirmPanel,
    PlayerConsumableView NotEnoughView,
    UIOverlayDefault NotEnoughOverlay,
    PlayerConsumablePopUpBehaviour NotEnoughPopUp,
    ConsumableUIJadeBehaviour Counter,
    LuckyDrawInterface? LuckyDraw);
