using System.Globalization;
using Lanternfall.Engine.Runtime;

namespace Lanternfall.Desktop.Launch;

/// <summary>
/// Fills the runtime's own lazily built caches on a background thread once the first frame is on
/// screen: the local time zone (read from the system's zone files), the current culture's data and
/// collation, the crypto library. Each costs milliseconds at its first use, which would otherwise land in a frame of the
/// main menu or a chapter. Then the generic code over value types the ahead-of-time image lacks is
/// compiled (<see cref="SharedGenericCodeWarmup"/>). Only the runtime's caches and code are touched,
/// never game state.
/// </summary>
internal static class RuntimeCachesWarmup
{
    private static int started;

    public static void Begin()
    {
        if (Interlocked.Exchange(ref started, 1) == 1)
        {
            return;
        }

        var thread = new Thread(Run) { IsBackground = true, Name = "Runtime caches warm-up", Priority = ThreadPriority.BelowNormal };
        thread.Start();
    }

    private static void Run()
    {
        var now = DateTime.Now;
        _ = TimeZoneInfo.Local.GetUtcOffset(now);
        var culture = CultureInfo.CurrentCulture;
        _ = now.ToString(culture);
        _ = now.ToString("O", CultureInfo.InvariantCulture);
        _ = DateTime.TryParse(now.ToString(culture), culture, DateTimeStyles.None, out _);
        _ = 12.5.ToString(culture);
        _ = string.Compare("Lantern", "lantern", culture, CompareOptions.IgnoreCase);
        _ = "Lantern".ToUpper(culture);
        _ = "燈籠".Normalize();

        // The first secure random bytes load the system's crypto library (about 10 ms; the sign-in asks for them).
        _ = System.Security.Cryptography.RandomNumberGenerator.GetBytes(16);

        var game = AppDomain.CurrentDomain.GetAssemblies().Where(a => a.GetName().Name?.StartsWith("Lanternfall.", StringComparison.Ordinal) == true);
        SharedGenericCodeWarmup.Run(game);
    }
}
