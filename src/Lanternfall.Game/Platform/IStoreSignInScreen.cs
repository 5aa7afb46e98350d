using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Platform;

/// <summary>What draws the stand-in store's sign-in prompt over the current scene.</summary>
public interface IStoreSignInScreen
{
    /// <summary>Shows the prompt; one answer is reported, once, and the prompt then goes away by itself.</summary>
    Component ShowSignIn(Action signedIn, Action cancelled);
}
