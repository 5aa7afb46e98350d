using System.Text;

namespace Lanternfall.Dialogue.Validation;

/// <summary>One problem found in content: where it is (file, line, record, conversation, entry) and what is wrong.</summary>
public sealed class LintFinding
{
    public LintFinding(LintSeverity severity, string file, string message)
    {
        Severity = severity;
        File = file;
        Message = message;
    }

    public LintSeverity Severity { get; }

    /// <summary>The content file (name relative to its folder).</summary>
    public string File { get; }

    public string Message { get; }

    /// <summary>1-based line and position for syntax errors.</summary>
    public long? Line { get; init; }

    public long? Position { get; init; }

    /// <summary>The record named, such as actor 3 "Mia" (not set for conversation findings).</summary>
    public string? Record { get; init; }

    public int? ConversationId { get; init; }

    public string? ConversationTitle { get; init; }

    public int? EntryId { get; init; }

    public bool IsError => Severity == LintSeverity.Error;

    public override string ToString()
    {
        var text = new StringBuilder();
        text.Append(Severity == LintSeverity.Error ? "error: " : "warning: ").Append(File);
        if (Line is not null)
        {
            text.Append(" (line ").Append(Line).Append(", position ").Append(Position ?? 0).Append(')');
        }

        text.Append(": ");
        if (Record is not null)
        {
            text.Append(Record).Append(": ");
        }

        if (ConversationId is not null || ConversationTitle is not null)
        {
            text.Append("conversation ");
            if (ConversationId is not null)
            {
                text.Append(ConversationId).Append(' ');
            }

            text.Append('"').Append(ConversationTitle).Append('"');
            if (EntryId is not null)
            {
                text.Append(", entry ").Append(EntryId);
            }

            text.Append(": ");
        }

        return text.Append(Message).ToString();
    }
}
