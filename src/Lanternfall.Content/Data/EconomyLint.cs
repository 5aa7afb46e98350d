using Lanternfall.Content.Data.Chapters;
using Lanternfall.Dialogue.Database;
using Lanternfall.Dialogue.Validation;
using Lanternfall.Game.Economy;

namespace Lanternfall.Content.Data;

/// <summary>
/// Walks the main line in order and checks that the jade a player is sure to earn on it (the one-time
/// stage-clear rewards and the jade gift; the daily draw is luck and does not count) pays for every main
/// chapter's price with every paid response bought, so no purchase strands a player before the next chapter.
/// </summary>
public static class EconomyLint
{
    public const string Place = "jade economy";

    public static LintReport Check(IReadOnlyList<ChapterDefinition> chapters, DialogueDatabase database)
    {
        var report = new LintReport();
        var earned = 0;
        var spent = 0;
        var gifts = 0;
        foreach (var chapter in chapters.Where(c => c.IsWritten && c.GraphPlace == ChapterGraphPlace.Main).OrderBy(c => c.Id.Round).ThenBy(c => c.Id.Chapter))
        {
            spent += chapter.Price;
            if (spent > earned)
            {
                Error(report, chapter, $"costs {chapter.Price} jade, but the main line so far earns {earned} and has cost {spent - chapter.Price}");
            }

            // The gift comes once a game; the first chapter that declares it pays it.
            if (chapter.JadeGiftConversation is { } gift && database.GetConversation(gift) is null)
            {
                Error(report, chapter, $"the jade gift's conversation \"{gift}\" is not in the dialogue files");
            }
            else if (chapter.JadeGiftConversation is not null && gifts++ == 0)
            {
                earned += TrialRewardJadeOnSubtitle.RewardJadeQuantity;
            }

            spent += PaidResponsesOf(chapter, database);
            if (spent > earned)
            {
                Error(report, chapter, $"with every paid response bought the main line has cost {spent} jade but earned only {earned}");
            }

            if (chapter.PaysStageClearReward)
            {
                earned += TrialRewardJadeOnStageClear.RewardJadeQuantity;
            }
        }

        return report;
    }

    private static int PaidResponsesOf(ChapterDefinition chapter, DialogueDatabase database)
    {
        var total = 0;
        foreach (var conversation in database.Conversations)
        {
            if (!conversation.Title.StartsWith(chapter.SceneName, StringComparison.Ordinal))
            {
                continue;
            }

            foreach (var entry in conversation.DialogueEntries)
            {
                if (entry.GetField(AuthoredResponses.JadePriceField) is not null)
                {
                    total += AuthoredResponses.Price(entry);
                }
            }
        }

        return total;
    }

    private static void Error(LintReport report, ChapterDefinition chapter, string message) =>
        report.Add(new LintFinding(LintSeverity.Error, Place, message) { Record = chapter.SceneName });
}
