using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Statics;

namespace Lanternfall.Game.Data;

/// <summary>
/// Writes captured save sets off the main thread, one at a time and in order; a set captured while an
/// older one waits replaces it (the newer state holds everything the older one did). Pause and quit wait
/// for the write to end.
/// </summary>
public static class SaveSetWriter
{
    private static readonly object gate = new();
    private static (string Folder, IReadOnlyList<SavedFile> Files)? pending;
    private static bool writing;

    static SaveSetWriter()
    {
        StaticState.Register(typeof(SaveSetWriter), static () => WaitUntilWritten());
    }

    /// <summary>True while a set is waiting or being written.</summary>
    public static bool IsBusy
    {
        get
        {
            lock (gate)
            {
                return writing;
            }
        }
    }

    /// <summary>Hands a captured set to the writer and returns at once.</summary>
    public static void Write(string folder, IReadOnlyList<SavedFile> files)
    {
        lock (gate)
        {
            pending = (folder, files);
            if (writing)
            {
                return;
            }

            writing = true;
        }

        ThreadPool.UnsafeQueueUserWorkItem(static _ => Drain(), null);
    }

    /// <summary>Waits until every set handed over so far is on disk (or has failed and been reported); false on time-out.</summary>
    public static bool WaitUntilWritten(int timeoutMilliseconds = Timeout.Infinite)
    {
        var deadline = timeoutMilliseconds == Timeout.Infinite ? long.MaxValue : Environment.TickCount64 + timeoutMilliseconds;
        lock (gate)
        {
            while (writing)
            {
                var left = deadline == long.MaxValue ? Timeout.Infinite : (int)Math.Max(0, deadline - Environment.TickCount64);
                if (left == 0 || !Monitor.Wait(gate, left))
                {
                    return !writing;
                }
            }

            return true;
        }
    }

    private static void Drain()
    {
        while (true)
        {
            (string Folder, IReadOnlyList<SavedFile> Files) set;
            lock (gate)
            {
                if (pending is null)
                {
                    writing = false;
                    Monitor.PulseAll(gate);
                    return;
                }

                set = pending.Value;
                pending = null;
            }

            try
            {
                SaveSet.Commit(set.Folder, set.Files);
            }
            catch (Exception e)
            {
                Log.Error($"Save Load Controller: cannot write the save set to {set.Folder} ({e.Message}); the previous files are kept");
            }
        }
    }
}
