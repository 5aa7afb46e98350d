/*
 * Carries the lint report of a refused database together with a message composed from it, so a
 * handler can print the text or walk the findings. The constructors that take no report attach an
 * empty one, which lets Report be read without a null check.
 */
using Lanternfall.Dialogue.Validation;

namespace Lanternfall.Dialogue.Loading;

/// <summary>The conversation database is broken; the message lists every error found.</summary>
public sealed class DialogueDatabaseException : Exception
{
    public DialogueDatabaseException(LintReport report)
        : base(Compose(report))
    {
        Report = report;
    }

    public DialogueDatabaseException()
        : base("The conversation database is broken")
    {
        Report = new LintReport();
    }

    public DialogueDatabaseException(string message)
        : base(message)
    {
        Report = new LintReport();
    }

    public DialogueDatabaseException(string message, Exception innerException)
        : base(message, innerException)
    {
        Report = new LintReport();
    }

    public LintReport Report { get; }

    /// <summary>
    /// Static because it runs in the base constructor call, before the instance can be used.
    /// Findings that are not errors stay out of the message.
    /// </summary>
    private static string Compose(LintReport report) =>
        $"The conversation database has {report.ErrorCount} error(s):{Environment.NewLine}"
        + string.Join(Environment.NewLine, report.Errors.Select(f => "  " + f));
}
