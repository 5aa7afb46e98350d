using Lanternfall.Game.UI;

namespace Lanternfall.Game.Economy;

/// <summary>The hint pieces of a chapter scene, as <see cref="HintsInterfaceBuilder"/> made them.</summary>
public sealed record HintsInterface(
    HintsView View,
    HintsButtonBehaviour Button,
    UIOverlayDefault ConfirmOverlay,
    UIOverlayDefault HintsOverlay);
