using Lanternfall.Dialogue.Validation;

namespace Lanternfall.Desktop.Launch;

/// <summary>The content check at start found errors: the run ends with its report (the same as --lint's).</summary>
public sealed class BrokenContentException : Exception
{
    public BrokenContentException(LintReport report)
        : base($"the content has {report.ErrorCount} error(s)")
    {
        Report = report;
    }

    public LintReport Report { get; }

    public static void ThrowIfBroken(LintReport report)
    {
        if (report.HasErrors)
        {
            throw new BrokenContentException(report);
        }
    }
}
