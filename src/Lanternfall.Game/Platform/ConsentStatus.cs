namespace Lanternfall.Game.Platform;

/// <summary>A consent as the services kit keeps it.</summary>
public enum ConsentStatus
{
    Unknown = 0,
    Granted = 1,
    Revoked = 2,
}
