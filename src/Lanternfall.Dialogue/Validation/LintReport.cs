namespace Lanternfall.Dialogue.Validation;

/// <summary>Every finding of a check, errors and warnings together, in the order found.</summary>
public sealed class LintReport
{
    private readonly List<LintFinding> findings = new();

    public IReadOnlyList<LintFinding> Findings => findings;

    public int ErrorCount { get; private set; }

    public int WarningCount => findings.Count - ErrorCount;

    public bool HasErrors => ErrorCount > 0;

    /// <summary>0 when nothing is wrong or only warnings were found, 1 when there are errors.</summary>
    public int ExitCode => HasErrors ? 1 : 0;

    public void Add(LintFinding finding)
    {
        findings.Add(finding);
        if (finding.IsError)
        {
            ErrorCount++;
        }
    }

    public void AddRange(LintReport other)
    {
        foreach (var finding in other.findings)
        {
            Add(finding);
        }
    }

    public IEnumerable<LintFinding> Errors => findings.Where(f => f.IsError);

    public IEnumerable<LintFinding> Warnings => findings.Where(f => !f.IsError);

    /// <summary>Every finding, one a line, then a count.</summary>
    public string Describe()
    {
        var lines = findings.Select(f => f.ToString()).ToList();
        lines.Add($"{ErrorCount} error(s), {WarningCount} warning(s)");
        return string.Join(Environment.NewLine, lines);
    }
}
