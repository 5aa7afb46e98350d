/*
 * Checks that pictures and achievements can be unlocked, using what the exploration left behind:
 * the lines recorded in StoryFindings and the set of endings finished in any chapter. It must
 * therefore run after the last chapter. Report goes through the pictures and then the achievement
 * conditions, passing ending conditions to RequireEnding and story moments to IsReached and
 * Unreached. A problem in the tables is filed under the collections file, while an existing
 * conversation or line that no path gets to is filed at that place in the story.
 */
using Lanternfall.Content.Data;
using Lanternfall.Content.Data.Chapters;
using Lanternfall.Dialogue.Database;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Collections;
using Lanternfall.Game.Data;

namespace Lanternfall.Content.StoryCheck;

/// <summary>
/// After the chapters are explored: gallery pictures and achievements that no reached line, started
/// conversation or finished ending unlocks. Findings about the tables name their declaration.
/// </summary>
internal sealed class UnlockCoverage
{
    private const string CollectionsFile = "Data/CollectionsContent.cs";

    private readonly DialogueDatabase database;
    private readonly IReadOnlyList<ChapterDefinition> chapters;
    private readonly StoryFindings findings;
    private readonly IReadOnlySet<string> endingsReached;

    public UnlockCoverage(DialogueDatabase database, IReadOnlyList<ChapterDefinition> chapters, StoryFindings findings, IReadOnlySet<string> endingsReached)
    {
        this.database = database;
        this.chapters = chapters;
        this.findings = findings;
        this.endingsReached = endingsReached;
    }

    /// <summary>
    /// One reached moment is enough to unlock a picture or a secret, so a finding appears only when
    /// none of its moments is reached.
    /// </summary>
    public void Report(StoryUnlocks unlocks)
    {
        for (var picture = 0; picture < unlocks.Pictures.Count; picture++)
        {
            // Moments name a picture by its position in the list, counted from 0, so reordering
            // the pictures without the moments changes which picture each moment shows.
            var shows = unlocks.Moments.Where(m => m.What == StoryMoment.Kind.Picture && m.Index == picture).ToList();
            var record = $"gallery picture {picture} ({unlocks.Pictures[picture]})";
            if (shows.Count == 0)
            {
                findings.AtRecord(CollectionsFile, record, "no story moment shows it, so no path unlocks it");
            }
            else if (!shows.Any(IsReached))
            {
                // With several unreached moments only the first is reported, which gives one
                // finding per picture.
                Unreached(shows[0], record);
            }
        }

        foreach (var condition in unlocks.Achievements)
        {
            // The placeholder keeps the record readable when a condition has no achievement
            // attached.
            var id = condition.AchievementInfo?.Id ?? "(no achievement)";
            var record = $"achievement {id}";
            switch (condition)
            {
                case AchievementUnlockConditionOnConversationStart start:
                    if (database.GetConversation(start.Conversation) is not { } conversation)
                    {
                        findings.AtRecord(CollectionsFile, record, $"unlocks when \"{start.Conversation}\" starts, which does not exist");
                    }
                    else if (!conversation.DialogueEntries.Any(findings.IsReached))
                    {
                        // A conversation counts as started once any of its lines is reached; the
                        // finding has no entry number because it concerns the whole conversation.
                        findings.AtEntry(conversation, null, $"no path starts this conversation, so {record} is never unlocked");
                    }

                    break;
                case AchievementUnlockConditionOnChapterFinish finish:
                    // Any ending other than a game over clears the chapter, whichever one it is.
                    RequireEnding(record, finish.ChapterID, "cleared (an ending that is not a game over)", e => e.Type != ChapterEndingFlowType.GameOver);
                    break;
                case AchievementUnlockConditionOnChapterEndUnlock end:
                    // The achievement's unlock type decides which number of an ending is compared.
                    // With EndingID 2, a death achievement needs an ending whose
                    // UnlocksDeathEnding is 2, and any other needs UnlocksEnding to be 2. A
                    // condition with no achievement attached is treated as an ordinary ending.
                    var death = condition.AchievementInfo?.UnlockType == AchievementInfo.AchievementUnlockType.CHAPTER_DEATH_END;
                    RequireEnding(record, end.ChapterID, $"{(death ? "death ending" : "ending")} {end.EndingID}",
                        e => (death ? e.UnlocksDeathEnding : e.UnlocksEnding) == end.EndingID);
                    break;
                case AchievementUnlockConditionCustom:
                    // Secrets are matched by achievement id, not by position as pictures are.
                    var secrets = unlocks.Moments.Where(m => m.What == StoryMoment.Kind.Secret && m.AchievementID == id).ToList();
                    if (secrets.Count == 0)
                    {
                        findings.AtRecord(CollectionsFile, record, "no story moment unlocks this secret achievement");
                    }
                    else if (!secrets.Any(IsReached))
                    {
                        Unreached(secrets[0], record);
                    }

                    break;
            }
        }
    }

    /// <summary>
    /// Reports unless a finished ending of the chapter satisfies the counts test; the text in what
    /// only words the message. Only written chapters are searched, so a chapter that exists but is
    /// not written gives the "not written" finding.
    /// </summary>
    private void RequireEnding(string record, ChapterID chapterId, string what, Func<ChapterEndingDefinition, bool> counts)
    {
        var chapter = chapters.FirstOrDefault(c => c.Id.Equals(chapterId));
        if (chapter is null)
        {
            findings.AtRecord(CollectionsFile, record, $"unlocks when chapter {chapterId} is {what}, but that chapter is not written");
            return;
        }

        var endings = chapter.Endings.Where(counts).ToList();
        // An empty list also lands here, and the message then tells a chapter that declares no
        // such ending from one whose endings exist but are never finished.
        if (!endings.Any(e => endingsReached.Contains(e.Conversation)))
        {
            findings.AtRecord(CollectionsFile, record, endings.Count == 0
                ? $"unlocks when {chapter.SceneName} reaches {what}, which it has none of"
                : $"unlocks when {chapter.SceneName} reaches {what}, which no path finishes");
        }
    }

    /// <summary>
    /// A missing conversation or entry counts as not reached, which leaves Unreached to tell the
    /// two cases apart.
    /// </summary>
    private bool IsReached(StoryMoment moment) =>
        database.GetConversation(moment.Conversation)?.GetDialogueEntry(moment.EntryID) is { } entry && findings.IsReached(entry);

    /// <summary>
    /// Called once no moment was reached: if the line exists, the story fails to lead to it and the
    /// finding goes there; if not, the moment points at nothing and the table entry is named.
    /// </summary>
    private void Unreached(StoryMoment moment, string record)
    {
        if (database.GetConversation(moment.Conversation) is { } conversation && conversation.GetDialogueEntry(moment.EntryID) is not null)
        {
            findings.AtEntry(conversation, moment.EntryID, $"no path reaches this line, so {record} is never unlocked");
        }
        else
        {
            findings.AtRecord(CollectionsFile, record, $"shown at \"{moment.Conversation}\" entry {moment.EntryID}, which does not exist");
        }
    }
}
