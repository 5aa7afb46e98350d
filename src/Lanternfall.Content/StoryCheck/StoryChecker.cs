/*
 * Runs the story check from end to end: WriteFindings prepares the shipped content and prints the
 * outcome, and Check does the exploring and judging. Check walks the written chapters in the order
 * given, sharing one StoryFindings, one StoryLua and one KeptItems between them, so each chapter
 * can start with what earlier ones let the player carry out. Missing endings and needed items are
 * judged right after their chapter; unreached lines and unlocks wait until the last chapter is
 * done, because they read what all of them reached.
 */
using System.Text.RegularExpressions;
using Lanternfall.Content.Data;
using Lanternfall.Content.Data.Chapters;
using Lanternfall.Content.Scenes.Exploration;
using Lanternfall.Dialogue.Database;
using Lanternfall.Dialogue.Validation;

namespace Lanternfall.Content.StoryCheck;

/// <summary>
/// The story check: explores every written chapter as a player could (see <see cref="ChapterExplorer"/>)
/// and reports, naming file, conversation and entry, the lines no path reaches, endings no path
/// finishes, lines that lead nowhere, items needed before any path gives them and soft-locks.
/// Paid responses count as bought: the economy check makes sure the jade for every one can be had.
/// </summary>
public static partial class StoryChecker
{
    /// <summary>Checks the shipped story and writes every finding and a summary; returns the number of errors (behind --story-check).</summary>
    public static int WriteFindings(TextWriter output)
    {
        GameSequencerCommands.RegisterAll();
        var content = GameContentLint.ReadChecked();
        // Content errors end the run before any chapter is explored, so the number returned is
        // then the content's own error count, not the story check's.
        if (content.Report.HasErrors)
        {
            output.WriteLine(content.Report.Describe());
            output.WriteLine("story check: the content itself has errors (see --lint); mend them first");
            return content.Report.ErrorCount;
        }

        var result = Check(content.Database, ChapterTable.All, SceneStarters.All, StoryUnlocks.Shipped());
        output.WriteLine(result.Report.Describe());
        output.WriteLine(result.Summary);
        return result.Report.ErrorCount;
    }

    /// <summary>
    /// The order of the chapters matters, since items flow only from earlier to later ones. Without
    /// unlocks, the picture and achievement checks have nothing to go through; without bounds, the
    /// limits are 20,000 states per chapter and 5,000 lines per walk.
    /// </summary>
    public static StoryCheckResult Check(DialogueDatabase database, IEnumerable<ChapterDefinition> chapters, IReadOnlyList<SceneStarter> starters, StoryUnlocks? unlocks = null, StoryBounds? bounds = null)
    {
        bounds ??= StoryBounds.Default;
        var findings = new StoryFindings();
        var lua = new StoryLua(database);
        var written = chapters.Where(c => c.IsWritten).ToList();
        var states = 0;
        var endingsReached = new HashSet<string>(StringComparer.Ordinal);
        var kept = new KeptItems(database);
        foreach (var chapter in written)
        {
            // Must come before the exploration: it gives this chapter its own empty set of held
            // items, and without it StoryFindings.Hold would add them to the previous chapter's
            // set.
            findings.BeginChapter(chapter.SceneName);
            var ownStarters = starters.Where(s => s.Chapter == chapter.SceneName).ToList();
            // Only objects that start something when shown need watching; gained items reach
            // ChapterActions through ownStarters instead.
            var watched = ownStarters.Where(s => s.Kind == SceneStarterKind.WhenShown).Select(s => s.Subject).ToHashSet(StringComparer.Ordinal);
            var walker = new ConversationWalker(database, lua, findings, bounds, watched);
            var actions = new ChapterActions(chapter, database, walker, findings, ownStarters);
            var explorer = new ChapterExplorer(chapter, database, actions, findings, bounds);
            explorer.Explore(kept.Starts(lua.Initial(), chapter.IsOpenFromStart));
            // Added after the chapter has been explored, so its end states feed the starts of
            // later chapters and not its own.
            kept.Add(explorer.EndStates);
            states += explorer.StateCount;
            endingsReached.UnionWith(explorer.EndingsReached);
            ReportEndings(chapter, database, explorer.EndingsReached, findings, actions.StageFile);
            ReportItemsNeeded(chapter, findings, actions.StageFile);
        }

        // Waits for the loop to end because a line counts as reached whichever chapter's
        // exploration got to it.
        ReportUnreached(database, written, findings);
        new UnlockCoverage(database, written, findings, endingsReached).Report(unlocks ?? StoryUnlocks.None);
        return new StoryCheckResult(findings.Report, written.Count, states, findings.ReachedCount);
    }

    /// <summary>
    /// Compares the chapter's declared endings with those the explorer finished. The finding goes
    /// to the conversation when it exists, and otherwise to the stage file, since there is no
    /// conversation to point at.
    /// </summary>
    private static void ReportEndings(ChapterDefinition chapter, DialogueDatabase database, HashSet<string> reached, StoryFindings findings, string stageFile)
    {
        foreach (var ending in chapter.Endings)
        {
            if (reached.Contains(ending.Conversation))
            {
                continue;
            }

            var message = $"no path finishes this {ending.Type} ending of {chapter.SceneName} (it must end on its closing line)";
            if (database.GetConversation(ending.Conversation) is { } conversation)
            {
                findings.AtEntry(conversation, null, message);
            }
            else
            {
                findings.AtRecord(stageFile, chapter.SceneName, $"ending conversation \"{ending.Conversation}\" does not exist");
            }
        }
    }

    /// <summary>
    /// Looks only at hotspots that use an item, and asks whether the item was held at any noted
    /// point of this chapter. It relies on the holdings the exploration recorded, so it has to run
    /// after Explore.
    /// </summary>
    private static void ReportItemsNeeded(ChapterDefinition chapter, StoryFindings findings, string stageFile)
    {
        foreach (var stage in chapter.Stages)
        {
            foreach (var spot in stage.Hotspots.Where(h => h.Action == HotspotAction.UseItem))
            {
                if (!findings.WasHeld(chapter.SceneName, spot.Item))
                {
                    findings.AtRecord(stageFile, $"object \"{spot.Name}\" on {stage.ObjectName}",
                        $"needs item \"{spot.Item}\", but no path of the chapter gives it before");
                }
            }
        }
    }

    private static void ReportUnreached(DialogueDatabase database, List<ChapterDefinition> chapters, StoryFindings findings)
    {
        foreach (var conversation in database.Conversations)
        {
            // The underscore keeps one scene name from claiming another that merely begins with
            // it: "R1_CP01_End_Promotion" belongs to R1_CP01, but a title starting "R1_CP011_"
            // would not. Conversations that belong to no written chapter are skipped.
            var chapter = chapters.FirstOrDefault(c => conversation.Title.StartsWith(c.SceneName + "_", StringComparison.Ordinal));
            if (chapter is null)
            {
                continue;
            }

            // A conversation with no reached line gets one finding for the whole, not one for each
            // of its lines.
            if (!conversation.DialogueEntries.Any(findings.IsReached))
            {
                findings.AtEntry(conversation, null,
                    $"no path reaches this conversation: it is not the opening of {chapter.SceneName}, no stage object starts it, no reached line links to it and no scene starter names it (a mini-game outcome or item reaction that starts it belongs in src/Lanternfall.Content/StoryCheck/SceneStarters.cs)");
                continue;
            }

            foreach (var entry in conversation.DialogueEntries.Where(e => !findings.IsReached(e)))
            {
                // Picks the first item named in the condition that the chapter never held, to
                // explain the finding. For Item["Rope"] and Item["Lamp"] with only the rope ever
                // held, it names the lamp; when no item is named or all were held, it stays null
                // and the plain message is used.
                var missing = ItemPattern().Matches(entry.ConditionsString).Select(m => m.Groups["item"].Value)
                    .FirstOrDefault(item => !findings.WasHeld(chapter.SceneName, item));
                findings.AtEntry(conversation, entry.Id, missing is null
                    ? "no path reaches this line"
                    : $"no path reaches this line: its condition needs item \"{missing}\", which no path of the chapter gives before");
            }
        }
    }

    /// <summary>
    /// Captures the double-quoted name inside Item[...], allowing spaces around the brackets and
    /// quotes; the comparison that follows is not read.
    /// </summary>
    [GeneratedRegex("""Item\s*\[\s*"(?<item>[^"]+)"\s*\]""")]
    private static partial Regex ItemPattern();
}
