/*
 * Fixes the place of a warning once, so a check can call Warn with only a message and have the
 * finding land in the report given to the constructor.
 */
using Lanternfall.Dialogue.Database;

namespace Lanternfall.Dialogue.Validation;

/// <summary>Where the linter's warnings about one record or entry go (a value, so checks allocate nothing for it).</summary>
internal readonly struct FindingPlace
{
    private readonly LintReport report;
    private readonly string file;
    private readonly string? record;
    private readonly Conversation? conversation;
    private readonly int? entryId;

    public FindingPlace(LintReport report, string file, string record)
    {
        this.report = report;
        this.file = file;
        this.record = record;
        conversation = null;
        entryId = null;
    }

    public FindingPlace(LintReport report, Conversation conversation, int entryId)
    {
        this.report = report;
        file = conversation.SourceFile;
        record = null;
        this.conversation = conversation;
        this.entryId = entryId;
    }

    /// <summary>
    /// For a record the null-conditional reads leave the conversation's id and title null, so
    /// LintFinding.ToString skips its conversation part; for an entry the record is null and is
    /// skipped instead.
    /// </summary>
    public void Warn(string message) => report.Add(new LintFinding(LintSeverity.Warning, file, message)
    {
        Record = record,
        ConversationId = conversation?.Id,
        ConversationTitle = conversation?.Title,
        EntryId = entryId,
    });
}
