using Lanternfall.Engine.Objects;
using Lanternfall.Game.Platform;

namespace Lanternfall.Game.Services;

/// <summary>Starts the social network service once per run and tells it the app was opened.</summary>
public class InitialiseSocialSdk : Component
{
    protected override void OnCreate()
    {
        var sdk = SocialSdk.Current;
        if (sdk.IsInitialised)
        {
            sdk.ActivateApp();
        }
        else
        {
            sdk.Initialise(sdk.ActivateApp);
        }
    }
}
