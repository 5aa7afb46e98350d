using System.Text.Json;
using Lanternfall.Engine.Services;

namespace Lanternfall.Game.Platform;

/// <summary>Reads the player's advertising consent from the stored "AppConsent" record (granted is 1).</summary>
public static class AdConsent
{
    public const string PreferenceKey = "AppConsent";
    public const int Granted = 1;

    /// <summary>True only when the player granted advertising consent; no record, a refusal or an unreadable record all mean no.</summary>
    public static bool IsPersonalisedAllowed()
    {
        var stored = Preferences.GetString(PreferenceKey);
        if (stored.Length == 0)
        {
            return false;
        }

        try
        {
            using var document = JsonDocument.Parse(stored);
            return document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty("advertisingConsent", out var value)
                && value.TryGetInt32(out var status)
                && status == Granted;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
