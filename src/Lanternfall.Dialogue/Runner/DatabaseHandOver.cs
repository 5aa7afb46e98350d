using Lanternfall.Engine.Statics;

namespace Lanternfall.Dialogue.Runner;

/// <summary>
/// Where the game's start-up leaves word that it reads the database on a worker thread: the
/// conversation engine calls <see cref="Pending"/> when it first needs a database and has none (which
/// waits for the worker). Kept apart from <see cref="ConversationEngine"/>, whose first use sets up the
/// Lua machinery, so the start-up can leave word without paying for that on its own thread.
/// </summary>
public static class DatabaseHandOver
{
    static DatabaseHandOver()
    {
        StaticState.Register(typeof(DatabaseHandOver), static () => Pending = null);
    }

    public static Action? Pending { get; set; }

    /// <summary>Runs and forgets the pending hand-over, if any.</summary>
    public static void RunPending()
    {
        if (Pending is { } handOver)
        {
            Pending = null;
            handOver();
        }
    }
}
