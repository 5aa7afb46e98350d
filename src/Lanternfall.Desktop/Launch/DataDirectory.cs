namespace Lanternfall.Desktop.Launch;

/// <summary>Where save files and the preference store live.</summary>
public static class DataDirectory
{
    /// <summary>The chosen folder, else $XDG_DATA_HOME/lanternfall, else ~/.local/share/lanternfall.</summary>
    public static string Resolve(string? chosen, Func<string, string?> environment)
    {
        if (!string.IsNullOrEmpty(chosen))
        {
            return Path.GetFullPath(chosen);
        }

        // A relative XDG_DATA_HOME is invalid by the base-directory rules and is ignored.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, "lanternfall");
        }

        var home = environment("HOME");
        if (string.IsNullOrEmpty(home))
        {
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }

        return Path.Combine(home, ".local", "share", "lanternfall");
    }
}
