using Lanternfall.Dialogue.Localization;

namespace Lanternfall.Dialogue.Database;

/// <summary>Someone who speaks in conversations; player actors' lines are offered as responses.</summary>
public sealed class Actor : Asset
{
    public LocalizedText DisplayName { get; set; } = new();

    public bool IsPlayer { get; set; }

    /// <summary>Content path of the portrait picture; empty when the actor has none.</summary>
    public string Portrait { get; set; } = string.Empty;

    /// <summary>The name shown on screen in a language; the record name when none is authored.</summary>
    public string GetDisplayName(string language)
    {
        var shown = DisplayName.Get(language);
        return shown.Length > 0 ? shown : Name;
    }
}
