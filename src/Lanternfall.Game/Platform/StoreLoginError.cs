/*
 * Carries a failed login's reason as text, which ToString returns unchanged.
 */
namespace Lanternfall.Game.Platform;

/// <summary>Why a store login failed.</summary>
public sealed class StoreLoginError
{
    public StoreLoginError(string description)
    {
        Description = description;
    }

    public string Description { get; }

    public override string ToString() => Description;
}
