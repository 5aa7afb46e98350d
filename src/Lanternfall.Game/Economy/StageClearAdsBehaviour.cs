using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Economy;

/// <summary>The stage-clear screen shows no banner: its banner area is hidden and none is requested.</summary>
public class StageClearAdsBehaviour : Component
{
    public SceneObject? bannerAdsUI;

    protected override void OnStart() => bannerAdsUI?.SetActive(false);
}
