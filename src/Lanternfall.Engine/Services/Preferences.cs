using System.Globalization;
using System.Text.Json;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Statics;

namespace Lanternfall.Engine.Services;

/// <summary>
/// The preference store: small typed settings by key, kept in "prefs.json" in the data folder.
/// Changes are held in memory and written (atomically: temporary file, then rename) by Save, which
/// the world also runs when the application is paused and when it quits. A key holds one type; asking
/// for another type answers the default. A damaged file is moved aside and the store starts empty.
/// </summary>
public static class Preferences
{
    public const string FileName = "prefs.json";

    private static readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);
    private static bool loaded;
    private static bool dirty;

    static Preferences()
    {
        StaticState.Register(typeof(Preferences), Reset);
    }

    public static string FilePath => Path.Combine(AppInfo.PersistentDataPath, FileName);

    /// <summary>True while there are changes that Save has not written yet.</summary>
    public static bool HasUnsavedChanges => dirty;

    public static int GetInt(string key, int defaultValue = 0) =>
        Find(key, PreferenceKind.Int, out var v) ? v.Int : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) =>
        Find(key, PreferenceKind.Float, out var v) ? v.Float : defaultValue;

    public static string GetString(string key, string defaultValue = "") =>
        Find(key, PreferenceKind.String, out var v) ? v.String! : defaultValue;

    public static void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public static void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    public static void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceValue.Of(value));
    }

    public static bool HasKey(string key)
    {
        EnsureLoaded();
        return values.ContainsKey(key);
    }

    public static void DeleteKey(string key)
    {
        EnsureLoaded();
        if (values.Remove(key))
        {
            dirty = true;
        }
    }

    public static void DeleteAll()
    {
        EnsureLoaded();
        values.Clear();
        dirty = true;
    }

    /// <summary>Writes the changes to disk; false (and an error line) if the file cannot be written.</summary>
    public static bool Save()
    {
        if (!dirty)
        {
            return true;
        }

        var path = FilePath;
        var temporary = path + ".tmp";
        try
        {
            DurableFiles.WriteNew(temporary, PreferenceFile.Write(values),
                UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
            File.Move(temporary, path, overwrite: true);
            dirty = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences: cannot write {path}: {e.Message}");
            return false;
        }
    }

    private static bool Find(string key, PreferenceKind kind, out PreferenceValue value)
    {
        EnsureLoaded();
        return values.TryGetValue(key, out value) && value.Kind == kind;
    }

    private static void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        EnsureLoaded();
        if (values.TryGetValue(key, out var old) && old == value)
        {
            return;
        }

        values[key] = value;
        dirty = true;
    }

    private static void EnsureLoaded()
    {
        if (loaded)
        {
            return;
        }

        loaded = true;
        var path = FilePath;
        if (!File.Exists(path))
        {
            return;
        }

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences: cannot read {path}: {e.Message}; starting empty");
            return;
        }

        try
        {
            PreferenceFile.Read(bytes, values);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Whatever cannot be read, the file is kept for a look and every setting takes its default.
            values.Clear();
            MoveAside(path, e.Message);
        }
    }

    private static void MoveAside(string path, string reason)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        for (var n = 1; File.Exists(aside); n++)
        {
            aside = $"{path}.corrupt-{stamp}-{n}";
        }

        try
        {
            File.Move(path, aside);
            Log.Error($"Preferences: {FileName} is damaged ({reason}); kept as {Path.GetFileName(aside)}; starting empty");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences: {FileName} is damaged ({reason}) and cannot be moved aside: {e.Message}; starting empty");
        }
    }

    private static void Reset()
    {
        values.Clear();
        loaded = false;
        dirty = false;
    }
}
