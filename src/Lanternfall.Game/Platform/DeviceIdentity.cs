/*
 * Supplies a random identifier that outlives a run: the first read loads it from the data folder
 * or creates and stores it, and later reads use the cached copy until a static-state reset clears
 * it.
 */
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Services;
using Lanternfall.Engine.Statics;

namespace Lanternfall.Game.Platform;

/// <summary>A random identifier of this installation, made once and kept in the data folder.</summary>
public static class DeviceIdentity
{
    public const string FileName = "deviceId.dat";

    private static string? cached;

    static DeviceIdentity()
    {
        StaticState.Register(typeof(DeviceIdentity), static () => cached = null);
    }

    public static string UniqueIdentifier => cached ??= LoadOrCreate();

    private static string LoadOrCreate()
    {
        var path = Path.Combine(AppInfo.PersistentDataPath, FileName);
        try
        {
            var stored = PrivateFile.Read(path)?.Trim();
            // A missing file gives null, which fails this parse as damaged text does; either way a
            // new 32-digit identifier replaces it.
            if (Guid.TryParseExact(stored, "N", out _))
            {
                return stored!;
            }

            var created = Guid.NewGuid().ToString("N");
            PrivateFile.Write(path, created);
            return created;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Device identity: cannot keep {path}: {e.Message}; using one for this run only");
            // The caller caches this too, so repeated reads agree.
            return Guid.NewGuid().ToString("N");
        }
    }
}
