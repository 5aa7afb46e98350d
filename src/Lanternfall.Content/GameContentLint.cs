using Lanternfall.Content.Data;
using Lanternfall.Dialogue.Validation;
using Lanternfall.Engine.Assets;
using Lanternfall.Game.Conversation;

namespace Lanternfall.Content;

/// <summary>
/// The content check of the game: the conversation database and text tables under the content folder,
/// with the game's own sequencer commands declared, so sequences are checked against every command the game knows;
/// then the chapter table against them.
/// </summary>
public static class GameContentLint
{
    public static LintReport Check(string? contentRoot = null)
    {
        GameSequencerCommands.RegisterAll();
        var root = contentRoot ?? ContentPaths.Root;
        var report = DialogueLint.Check(root);
        report.AddRange(ChapterTableLint.Check(root));
        return report;
    }

    /// <summary>Writes every finding and a summary line; returns the number of errors (the check behind --lint).</summary>
    public static int WriteFindings(TextWriter output)
    {
        var report = Check();
        output.WriteLine(report.Describe());
        return report.ErrorCount;
    }
}
