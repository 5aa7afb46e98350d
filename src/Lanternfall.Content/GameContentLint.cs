using Lanternfall.Content.Data;
using Lanternfall.Content.Data.Chapters;
using Lanternfall.Dialogue.Database;
using Lanternfall.Dialogue.Loading;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Dialogue.TextTables;
using Lanternfall.Dialogue.Validation;
using Lanternfall.Engine.Assets;
using Lanternfall.Game.Conversation;

namespace Lanternfall.Content;

/// <summary>
/// The content check of the game: the conversation database and text tables under the content folder,
/// with the game's own sequencer commands declared, so sequences are checked against every command the game knows;
/// then the chapter table against them. The game runs the same check once at start and keeps what it read.
/// </summary>
public static class GameContentLint
{
    public static LintReport Check(string? contentRoot = null) => Read(contentRoot ?? ContentPaths.Root, out _, out _);

    /// <summary>Writes every finding and a summary line; returns the number of errors (the check behind --lint).</summary>
    public static int WriteFindings(TextWriter output)
    {
        var report = Check();
        output.WriteLine(report.Describe());
        return report.ErrorCount;
    }

    /// <summary>
    /// Reads and checks all content once, as --lint does; when nothing is wrong, the database and the
    /// text tables become the run's, so nothing reads them again. The report holds every finding.
    /// </summary>
    public static LintReport LoadAndCheck(string? contentRoot = null)
    {
        GameSequencerCommands.RegisterAll();
        var read = ReadChecked(contentRoot);
        Apply(read);
        return read.Report;
    }

    /// <summary>
    /// Reads and checks all content without making it the run's (any thread; the game's sequencer
    /// commands must be registered first, on the thread that runs conversations).
    /// </summary>
    public static CheckedContent ReadChecked(string? contentRoot = null)
    {
        var report = ReadWithoutRegistering(contentRoot ?? ContentPaths.Root, out var database, out var tables);
        return new CheckedContent(report, database, tables);
    }

    /// <summary>Makes content read without errors the run's database and text tables; content with errors is left alone.</summary>
    public static void Apply(CheckedContent content)
    {
        if (content.Report.HasErrors)
        {
            return;
        }

        ConversationEngine.SetDatabase(content.Database);
        foreach (var table in content.Tables)
        {
            TextTableLibrary.Register(table);
        }
    }

    private static LintReport Read(string root, out DialogueDatabase database, out List<TextTable> tables)
    {
        GameSequencerCommands.RegisterAll();
        return ReadWithoutRegistering(root, out database, out tables);
    }

    private static LintReport ReadWithoutRegistering(string root, out DialogueDatabase database, out List<TextTable> tables)
    {
        var loaded = DialogueDatabaseLoader.TryLoadDirectory(Path.Combine(root, DialogueLint.DialogueFolder), checkCode: true);
        database = loaded.Database;
        var report = new LintReport();
        report.AddRange(loaded.Report);
        var text = Path.Combine(root, DialogueLint.TextFolder);
        report.AddRange(TextTableLibrary.Check(text, null, out tables));
        if (!loaded.Report.HasErrors)
        {
            // The table cannot be checked against a broken database; its errors are reported above.
            report.AddRange(ChapterTableLint.Check(root, ChapterTable.All, database, tables));
            report.AddRange(EconomyLint.Check(ChapterTable.All, database));
        }

        return report;
    }
}
