using System.Text.Json;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Statics;

namespace Lanternfall.Game.Platform;

/// <summary>
/// Settings of the outside services, read from "settings/platform.json" under the content folder.
/// A missing or broken file is reported and the services start with empty settings.
/// </summary>
public sealed class PlatformSettings
{
    public const string ContentPath = "settings/platform.json";

    // The settings may be read ahead on a worker; a reader arriving meanwhile waits for that read.
    private static readonly object gate = new();
    private static PlatformSettings? current;

    static PlatformSettings()
    {
        StaticState.Register(typeof(PlatformSettings), static () =>
        {
            lock (gate)
            {
                current = null;
            }
        });
    }

    public StoreSdkSettings store { get; set; } = new();

    public SocialLinkSettings social { get; set; } = new();

    public ConsentKitSettings consent { get; set; } = new();

    /// <summary>The settings of this run, read on first use; tests may replace them.</summary>
    public static PlatformSettings Current
    {
        get
        {
            lock (gate)
            {
                return current ??= Load(ContentPaths.Resolve(ContentPath));
            }
        }

        set
        {
            lock (gate)
            {
                current = value;
            }
        }
    }

    /// <summary>Reads the settings on a worker, so their first use (the sign-in on the start screen) does not wait for the file and the parser.</summary>
    public static void ReadAhead() => ThreadPool.UnsafeQueueUserWorkItem(static _ => _ = Current, null);

    public static PlatformSettings Load(string path)
    {
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Platform settings: cannot read {path}: {e.Message}; the outside services start without settings");
            return new PlatformSettings();
        }

        PlatformSettings? settings;
        try
        {
            settings = JsonSerializer.Deserialize(json, PlatformSettingsJson.Default.PlatformSettings);
        }
        catch (JsonException e)
        {
            var where = e.Path is null ? string.Empty : $" at {e.Path}";
            Log.Error($"Platform settings: {path} is not valid{where} (line {e.LineNumber + 1}); the outside services start without settings");
            return new PlatformSettings();
        }

        settings ??= new PlatformSettings();
        settings.store ??= new StoreSdkSettings();
        settings.social ??= new SocialLinkSettings();
        CheckShape(path, "store.clientId", settings.store.clientId, 18);
        CheckShape(path, "store.clientToken", settings.store.clientToken, 40);
        return settings;
    }

    // Names the setting, never its value: the token is a credential.
    private static void CheckShape(string path, string name, string? value, int length)
    {
        if (string.IsNullOrEmpty(value))
        {
            return;
        }

        foreach (var c in value)
        {
            if (!char.IsAsciiLetterOrDigit(c))
            {
                Log.Warning($"Platform settings: {path}: {name} should hold only letters and digits");
                return;
            }
        }

        if (value.Length != length)
        {
            Log.Warning($"Platform settings: {path}: {name} should be {length} characters long");
        }
    }
}
