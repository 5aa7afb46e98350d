namespace Lanternfall.Game.Platform;

/// <summary>The stand-in services kit's settings: the analytics service's privacy opt-out address.</summary>
public sealed class ConsentKitSettings
{
    public string analyticsOptOutUrl { get; set; } = string.Empty;
}
