using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Economy;

/// <summary>Base of the advertisement components: whether one can be shown, and showing it.</summary>
public abstract class ShowAdsBehaviour : Component
{
    /// <summary>Kept for authored layouts; the game's code does not use it.</summary>
    public Button? showAdsButton;

    public abstract bool IsAdsReady();

    public abstract void ShowAds();
}
