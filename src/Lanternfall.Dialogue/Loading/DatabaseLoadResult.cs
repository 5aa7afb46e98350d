using Lanternfall.Dialogue.Database;
using Lanternfall.Dialogue.Validation;

namespace Lanternfall.Dialogue.Loading;

/// <summary>A merged database and every finding about it; the database is usable only without errors.</summary>
public sealed record DatabaseLoadResult(DialogueDatabase Database, LintReport Report);
