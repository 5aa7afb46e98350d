/*
 * Translates quest states to the lower-case names used in text and back, through two fixed
 * switches that share no state. Each of the six states is written as a name that parses back to
 * the same state; "done" is read as success but never written.
 */
namespace Lanternfall.Dialogue.Database;

/// <summary>The names content and Lua use for quest states: "unassigned", "active", "success"...</summary>
public static class QuestStateNames
{
    public const string AllNames = "unassigned, active, success, failure, abandoned, grantable";

    /// <summary>
    /// Compares whole values, not bits: Active | Success (2 + 4 = 6) matches no named arm and comes
    /// out as "unassigned".
    /// </summary>
    public static string ToName(QuestState state) => state switch
    {
        QuestState.Unassigned => "unassigned",
        QuestState.Active => "active",
        QuestState.Success => "success",
        QuestState.Failure => "failure",
        QuestState.Abandoned => "abandoned",
        QuestState.Grantable => "grantable",
        _ => "unassigned",
    };

    /// <summary>Parses a state name, ignoring case ("done" is accepted for success).</summary>
    public static bool TryParse(string text, out QuestState state)
    {
        // Trimming and invariant lower-casing let " Active " match under any culture; a null text
        // throws here.
        switch (text.Trim().ToLowerInvariant())
        {
            case "unassigned":
                state = QuestState.Unassigned;
                return true;
            case "active":
                state = QuestState.Active;
                return true;
            case "success":
            case "done":
                state = QuestState.Success;
                return true;
            case "failure":
                state = QuestState.Failure;
                return true;
            case "abandoned":
                state = QuestState.Abandoned;
                return true;
            case "grantable":
                state = QuestState.Grantable;
                return true;
            default:
                // The out value is Unassigned here too, so only the returned false tells an
                // unknown name from a real "unassigned".
                state = QuestState.Unassigned;
                return false;
        }
    }
}
