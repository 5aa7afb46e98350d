namespace Lanternfall.Game.Platform;

/// <summary>What the store platform's login and analytics service is started with; supplied with the build.</summary>
public sealed class StoreSdkSettings
{
    public string clientId { get; set; } = string.Empty;

    /// <summary>A credential of the build: never written to the log.</summary>
    public string clientToken { get; set; } = string.Empty;

    public string region { get; set; } = "CN";

    public bool analytics { get; set; } = true;

    public string channel { get; set; } = "TapTap";

    public override string ToString() => $"store client {clientId}, region {region}, channel {channel}";
}
