using Lanternfall.Dialogue.Runner;
using Lanternfall.Dialogue.Validation;
using Lanternfall.Engine.Statics;
using Lanternfall.Game.Conversation;

namespace Lanternfall.Content;

/// <summary>
/// Content read and checked once at start, on a worker thread, so the window and the logo do not wait
/// for it. It becomes the run's on the game's thread: at the first frame after it is read
/// (<see cref="ApplyIfRead"/>), or earlier when something needs texts or conversations (which then waits).
/// </summary>
public static class StartupContent
{
    private static readonly Lock Gate = new();
    private static Task<CheckedContent>? reading;
    private static LintReport? applied;

    static StartupContent()
    {
        StaticState.Register(typeof(StartupContent), static () =>
        {
            reading = null;
            applied = null;
        });
    }

    /// <summary>
    /// Starts reading. The game's sequencer commands are registered on the worker first (the check needs
    /// them); nothing runs a sequence before the content is handed over, which waits for the worker.
    /// </summary>
    public static void Begin()
    {
        lock (Gate)
        {
            applied = null;
            reading = Task.Run(static () =>
            {
                GameSequencerCommands.RegisterAll();
                return GameContentLint.ReadChecked();
            });
            DatabaseHandOver.Pending = static () => WaitAndApply();
        }
    }

    /// <summary>The check's report once the content was handed over; null before (or when reading never began).</summary>
    public static LintReport? ApplyIfRead()
    {
        lock (Gate)
        {
            if (applied is null && reading is { IsCompleted: true })
            {
                Apply();
            }

            return applied;
        }
    }

    /// <summary>Waits for the content and hands it over; null when reading never began.</summary>
    public static LintReport? WaitAndApply()
    {
        lock (Gate)
        {
            if (applied is null && reading is not null)
            {
                Apply();
            }

            return applied;
        }
    }

    private static void Apply()
    {
        var content = reading!.GetAwaiter().GetResult();
        GameContentLint.Apply(content);
        applied = content.Report;
        DatabaseHandOver.Pending = null;
    }
}
