namespace Lanternfall.Dialogue.Validation;

public enum LintSeverity
{
    /// <summary>Shipped, but something is missing (a translation): reported, not refused.</summary>
    Warning = 1,

    /// <summary>The database cannot be used: the game refuses to start.</summary>
    Error = 2,
}
