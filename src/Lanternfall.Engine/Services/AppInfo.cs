using System.Globalization;
using System.Reflection;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Runtime;
using Lanternfall.Engine.Statics;

namespace Lanternfall.Engine.Services;

/// <summary>Facts about the running application and the few things it asks of the system.</summary>
public static class AppInfo
{
    public const string FolderName = "lanternfall";

    private static string? configuredDataPath;
    private static string? dataPath;
    private static SystemLanguage? languageOverride;

    static AppInfo()
    {
        StaticState.Register(typeof(AppInfo), Reset);
    }

    /// <summary>Where browser requests go; tests put a recorder here.</summary>
    public static IUrlOpener UrlOpener { get; set; } = new XdgUrlOpener();

    /// <summary>
    /// The folder of save files and the preference store: the configured one (--data-dir), else
    /// $XDG_DATA_HOME/lanternfall, else ~/.local/share/lanternfall. Created on first use.
    /// </summary>
    public static string PersistentDataPath
    {
        get
        {
            if (dataPath is null)
            {
                var path = configuredDataPath ?? DefaultDataPath();
                Directory.CreateDirectory(path);
                dataPath = path;
            }

            return dataPath;
        }
    }

    /// <summary>The application's informational version, without build metadata.</summary>
    public static string Version
    {
        get
        {
            var assembly = Assembly.GetEntryAssembly() ?? typeof(AppInfo).Assembly;
            var version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
                ?? assembly.GetName().Version?.ToString()
                ?? "0.0.0";
            var plus = version.IndexOf('+', StringComparison.Ordinal);
            return plus >= 0 ? version[..plus] : version;
        }
    }

    /// <summary>The device's interface language (current UI culture, else the LANG variable).</summary>
    public static SystemLanguage SystemLanguage
    {
        get
        {
            if (languageOverride is { } fixedLanguage)
            {
                return fixedLanguage;
            }

            var fromCulture = SystemLanguages.FromCulture(CultureInfo.CurrentUICulture);
            return fromCulture != SystemLanguage.Unknown
                ? fromCulture
                : SystemLanguages.FromName(Environment.GetEnvironmentVariable("LANG"));
        }
    }

    public static bool IsMobile => false;

    /// <summary>Sets the data folder (the --data-dir option); null returns to the default.</summary>
    public static void ConfigureDataPath(string? path)
    {
        configuredDataPath = string.IsNullOrWhiteSpace(path) ? null : Path.GetFullPath(path);
        dataPath = null;
    }

    /// <summary>Fixes the reported system language (the --lang option and tests); null reads the device again.</summary>
    public static void OverrideSystemLanguage(SystemLanguage? language) => languageOverride = language;

    /// <summary>Asks the current world to stop after this frame.</summary>
    public static void Quit()
    {
        if (World.HasCurrent)
        {
            World.Current.RequestQuit();
        }
    }

    /// <summary>Opens an absolute http or https address in the browser; anything else is refused.</summary>
    public static bool OpenUrl(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address)
            || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps)
            || string.IsNullOrEmpty(address.Host))
        {
            Log.Warning($"Open URL: refused \"{url}\" (only http and https addresses are opened)");
            return false;
        }

        UrlOpener.Open(address);
        return true;
    }

    private static string DefaultDataPath()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, FolderName);
        }

        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", FolderName);
    }

    private static void Reset()
    {
        configuredDataPath = null;
        dataPath = null;
        languageOverride = null;
        UrlOpener = new XdgUrlOpener();
    }
}
