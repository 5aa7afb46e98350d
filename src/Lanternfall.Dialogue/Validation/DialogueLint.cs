using Lanternfall.Dialogue.Loading;
using Lanternfall.Dialogue.TextTables;

namespace Lanternfall.Dialogue.Validation;

/// <summary>
/// The content check behind the desktop's --lint: loads the conversation database and the text
/// tables of a content folder, reports every finding and returns the process exit code (0 clean or warnings only, 1 errors).
/// </summary>
public static class DialogueLint
{
    public const string DialogueFolder = "dialogue";
    public const string TextFolder = "text";

    /// <summary>Every finding about the content under a content root (the folder holding dialogue/ and text/).</summary>
    public static LintReport Check(string contentRoot)
    {
        var report = new LintReport();
        report.AddRange(DialogueDatabaseLoader.TryLoadDirectory(Path.Combine(contentRoot, DialogueFolder), checkCode: true).Report);
        var text = Path.Combine(contentRoot, TextFolder);
        if (Directory.Exists(text))
        {
            report.AddRange(TextTableLibrary.Check(text, null, out _));
        }

        return report;
    }

    /// <summary>Writes every finding and a summary line; returns the number of errors (a check of the desktop's --lint).</summary>
    public static int WriteFindings(string contentRoot, TextWriter output)
    {
        var report = Check(contentRoot);
        output.WriteLine(report.Describe());
        return report.ErrorCount;
    }

    /// <summary>Writes every finding and a summary line; returns the exit code.</summary>
    public static int Run(string contentRoot, TextWriter output)
    {
        var report = Check(contentRoot);
        output.WriteLine(report.Describe());
        return report.ExitCode;
    }
}
