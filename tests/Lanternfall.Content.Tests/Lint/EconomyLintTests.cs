/*
 * Runs the jade economy check over the shipped chapters and then over two altered chapter lists.
 * The altered lists show that the check reports a player who cannot pay, so an empty report for
 * the shipped line means something.
 */
using Lanternfall.Content.Data;
using Lanternfall.Content.Data.Chapters;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Game.Data;

namespace Lanternfall.Content.Tests.Lint;

public sealed class EconomyLintTests : TestBase
{
    [Fact]
    public void The_shipped_main_line_pays_for_every_chapter_and_every_paid_response()
    {
        var report = EconomyLint.Check(ChapterTable.All, ConversationEngine.EnsureDatabase()!);

        Assert.Empty(report.Findings);
    }

    [Fact]
    public void A_main_line_that_strands_a_player_is_an_error_naming_the_chapter()
    {
        var database = ConversationEngine.EnsureDatabase()!;
        // Keeps the corridor's id and stages but sets no gift, so the later chapter is unchanged
        // and the gift is the only income removed.
        var withoutGift = new ChapterDefinition(Round1.Corridor.Id)
        {
            Stages = Round1.Corridor.Stages,
            IsOpenFromStart = true,
            PaysStageClearReward = true,
        };
        var dear = new ChapterDefinition(Round1.Laundry.Id) { Stages = Round1.Laundry.Stages, Price = 30 };

        var stranded = EconomyLint.Check([withoutGift, Round1.Laundry], database);
        var tooDear = EconomyLint.Check([Round1.Corridor, dear], database);

        // Without the gift the first paid response already costs more than the first chapter has paid.
        Assert.Contains(stranded.Errors, f => f.Record == "R1_CP01" && f.Message.Contains("earned only 0", StringComparison.Ordinal));
        // The second chapter must get an error of its own, not just the first.
        Assert.Contains(stranded.Errors, f => f.Record == "R1_CP02");
        // Exactly one error may mention the price of 30, and it must name the laundry chapter.
        Assert.Equal("R1_CP02", Assert.Single(tooDear.Errors, f => f.Message.Contains("costs 30 jade", StringComparison.Ordinal)).Record);
    }
}
