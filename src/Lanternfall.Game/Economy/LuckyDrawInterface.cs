using Lanternfall.Game.UI;

namespace Lanternfall.Game.Economy;

/// <summary>The lucky-draw pieces of one scene, as <see cref="LuckyDrawInterfaceBuilder"/> made them.</summary>
public sealed record LuckyDrawInterface(
    UIOverlayDefault Overlay,
    LuckyDrawController Controller,
    LuckyDrawView View,
    LuckyDrawResultBehaviour Result,
    ShowRewardedAdsBehaviour RewardedAds);
