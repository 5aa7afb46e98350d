using Lanternfall.Game.Data;

namespace Lanternfall.Desktop.Launch;

/// <summary>
/// Ctrl+C and SIGTERM ask the frame loop to stop; if it has not ended a second later (a frame is stuck),
/// the process ends anyway, after giving a save being written a moment to finish. The save set on disk
/// is whole either way.
/// </summary>
public sealed class StopDeadline
{
    public static readonly TimeSpan Grace = TimeSpan.FromSeconds(1);

    private readonly ManualResetEventSlim ended = new();
    private readonly Action<int> endProcess;
    private readonly TextWriter errors;
    private int requested;

    public StopDeadline(TextWriter errors, Action<int>? endProcess = null)
    {
        this.errors = errors;
        this.endProcess = endProcess ?? Environment.Exit;
    }

    public bool IsRequested => Volatile.Read(ref requested) == 1;

    /// <summary>Asks the loop to stop; starts the second after which the process is ended with the exit code.</summary>
    public void Request(int exitCode)
    {
        if (Interlocked.Exchange(ref requested, 1) == 1)
        {
            return;
        }

        var watch = new Thread(() =>
        {
            if (ended.Wait(Grace))
            {
                return;
            }

            errors.WriteLine("error: the game did not stop within a second of the signal; ending it now");
            SaveSetWriter.WaitUntilWritten(500);
            endProcess(exitCode);
        })
        { IsBackground = true, Name = "stop deadline" };
        watch.Start();
    }

    /// <summary>The loop has ended and the quit work is done.</summary>
    public void Ended() => ended.Set();
}
