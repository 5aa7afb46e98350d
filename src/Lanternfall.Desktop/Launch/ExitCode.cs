namespace Lanternfall.Desktop.Launch;

/// <summary>Process exit codes of the launcher.</summary>
public static class ExitCode
{
    public const int Success = 0;

    /// <summary>The game or a check failed.</summary>
    public const int Failure = 1;

    public const int NoDisplay = 2;

    /// <summary>The command line was wrong (sysexits EX_USAGE).</summary>
    public const int Usage = 64;

    /// <summary>The content is broken: the lint's report was printed (sysexits EX_DATAERR).</summary>
    public const int BrokenContent = 65;

    /// <summary>The data folder or the --log file cannot be written (sysexits EX_CANTCREAT).</summary>
    public const int CannotWrite = 73;

    /// <summary>Ctrl+C ended a run whose frame loop did not stop within a second (128 + SIGINT).</summary>
    public const int Interrupted = 130;

    /// <summary>SIGTERM ended a run whose frame loop did not stop within a second (128 + SIGTERM).</summary>
    public const int Terminated = 143;
}
