using Lanternfall.Dialogue.Database;
using Lanternfall.Dialogue.TextTables;
using Lanternfall.Dialogue.Validation;

namespace Lanternfall.Content;

/// <summary>The conversation database and text tables as read from the content folder, with the check's findings.</summary>
public sealed record CheckedContent(LintReport Report, DialogueDatabase Database, List<TextTable> Tables);
