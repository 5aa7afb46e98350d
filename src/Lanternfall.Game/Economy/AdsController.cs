using Lanternfall.Engine.Objects;
using Lanternfall.Game.Platform;

namespace Lanternfall.Game.Economy;

/// <summary>Starts the advertising service once, in the first scene that holds this component.</summary>
public class AdsController : Component
{
    protected override void OnCreate()
    {
        if (!AdvertisingService.Current.IsInitialised)
        {
            AdvertisingService.Current.Initialise();
        }
    }
}
