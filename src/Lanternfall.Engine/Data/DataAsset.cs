namespace Lanternfall.Engine.Data;

/// <summary>
/// A record or setting shared by every scene for the whole run (data references, item models,
/// flow data). Content creates each once and registers it under its key.
/// </summary>
public abstract class DataAsset
{
    /// <summary>The name content looks it up by; also how snapshots refer to it.</summary>
    public string Key { get; set; } = string.Empty;

    public override string ToString() => $"{Key} ({GetType().Name})";
}
