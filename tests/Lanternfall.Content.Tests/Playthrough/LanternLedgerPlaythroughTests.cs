/*
 * Plays chapter 8 to its endings through a headless host and checks the lines, choices, inventory
 * and chapter records on the way. StoryRoutes brings a fresh game to the chapter, ChapterRoutes
 * taps the stretches that repeat, and the tests make the deciding choices themselves. The first
 * test collects and inks the brush step by step, and the second leaves that to RoofToInkedBrush.
 * What a player may write on the last lantern depends on having read the true names, so the order
 * of those calls matters.
 */
using Lanternfall.Content.Data;
using Lanternfall.Content.Scenes.Exploration;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Logging;
using Lanternfall.Game.Data;
using Lanternfall.Game.Selection;

namespace Lanternfall.Content.Tests.Playthrough;

/// <summary>
/// Chapter 8 from a fresh data folder, reached through the round as far as it is written and bought on the chapter
/// graph, then each of its endings tapped through: the ghost eye's true names, the struggle won and lost, Lin's own name.
/// </summary>
public sealed class LanternLedgerPlaythroughTests : TestBase
{
    private const float Step = 1f / 20f;

    private readonly HeadlessHost host;
    private readonly Player player;

    public LanternLedgerPlaythroughTests()
    {
        CurrentLanguage.Set("en");
        host = new HeadlessHost(GameScenes.Create(), Step);
        player = new Player(host);
    }

    [Fact]
    public void The_true_names_read_with_the_ghost_eye_and_the_struggle_won_reach_the_final_ending_and_its_node()
    {
        StoryRoutes.PlayToTheLedger(player);
        var id = Round1Chapter8.Definition.Id;
        Assert.True(GameData.ChapterRecord.data.isChapterUnlock(id));
        StoryRoutes.OpenChapter(player, (1900, 5));

        // Chapter 6's blank lantern and the maker's inked brush came along to the roof; this chapter's brush and ink make a second.
        Assert.Equal(1, ConversationEngine.Variables.GetItemQuantity("BlankLantern"));
        Assert.Equal(1, ConversationEngine.Variables.GetItemQuantity("NameBrush"));
        player.TapStageObject("tin_box");
        player.ReadOn();
        player.MoveTo(Round1Chapter8Stages.ToShrine);
        player.TapStageObject("ink_stone");
        Assert.Contains(player.ReadOn(), l => l.StartsWith("Ink for Aunt Qiao's brush.", StringComparison.Ordinal));
        // Crafting takes three taps in this order: the first item's slot, the craft button, then
        // the slot of the item to combine it with.
        player.TapSlotOf(Round1Chapter8Stages.QiaoBrush);
        player.Tap(Lanternfall.Content.Scenes.Exploration.InventoryInterfaceBuilder.CraftButtonName);
        player.TapSlotOf(Round1Chapter8Stages.InkStone);
        Assert.Contains(player.ReadOn(), l => l.Contains("Enough for one name.", StringComparison.Ordinal));
        Assert.Equal(1, ConversationEngine.Variables.GetItemQuantity(Round1Chapter8Stages.InkedBrush));

        // Without the ghost eye the true names are not there to tap, and the boy's name is not among the choices.
        Assert.Null(host.World.FindObject(Round1Chapter8Stages.TrueNames));
        ChapterRoutes.WriteOnTheLastLantern(player);
        // Equal compares the whole list, so a third choice or another order fails too. That is
        // what proves the boy's name is not offered yet.
        Assert.Equal(["Write my own name over Wei's.", "Lower the brush. Not yet."], player.ResponseLabels());
        // Backs out without writing, so the same lantern can be tried again once the names have
        // been read.
        player.Choose("Lower the brush. Not yet.");
        player.ReadOn();

        var names = ChapterRoutes.ReadTheTrueNames(player);
        Assert.Contains(names, l => l.Contains("Received with thanks. Q.", StringComparison.Ordinal));
        Assert.Contains(names, l => l.Contains("AH LOK", StringComparison.Ordinal));
        Assert.True(GameData.Gallery.galleryRecord.isUnlock(new GalleryRecordID(0, 7, 1)));

        ChapterRoutes.WriteOnTheLastLantern(player);
        Assert.Contains("Write AH LOK on the blank lantern.", player.ResponseLabels());
        // With a blank lantern in the inventory the name goes on that one, so the wording that
        // writes over Wei's name must not be offered beside it.
        Assert.DoesNotContain("Write AH LOK over Wei's name.", player.ResponseLabels());
        Assert.Contains(ChapterRoutes.WriteTheTrueName(player), l => l == "...Lok?");
        // With readEnding false the route stops before the closing lines, which leaves them for
        // the ReadOn below to return and check.
        ChapterRoutes.StruggleFree(player, readEnding: false);
        Assert.Contains(player.ReadOn(), l => l == "There you are. I kept the light on for you.");

        player.WaitForScene("FinalEndingScene");
        Assert.True(GameData.ChapterRecord.data.isChapterFinish(id));
        Assert.True(GameData.ChapterRecord.data.isChapterEndUnlock(id, 0));
        Assert.True(GameData.Achievements.achievementRecord.isUnlock(CollectionsContent.EveryoneHome));
        // The test taps nothing here: the final ending leads back to the main menu by itself.
        player.WaitForScene("MainMenuScene", 400);

        // The final ending has its node on the chapter graph, beside chapter 8's.
        player.Tap("Chapters");
        host.RunFrames(2);
        var view = host.World.FindComponent<ChapterSelectionView>()!;
        // The pattern also skips nodes that have no model. Ending numbers start again in each
        // chapter, so node 0 alone would not do, and the chapter id is compared as well.
        Assert.Contains(view.mainStoryChapterSelectionNodes, n =>
            n.ChapterNodeModel is { nodeType: ChapterNodeModel.ChapterNodeType.End, nodeID: 0 } model && id.Equals(model.chapterID));
        Assert.Empty(Logs.TextsAt(LogLevel.Error));
        Assert.Empty(Logs.TextsAt(LogLevel.Warning));
    }

    /// <summary>
    /// Loses in two ways within one game, with a restart between them. Neither may unlock the
    /// chapter's true ending.
    /// </summary>
    [Fact]
    public void Lin_writing_her_own_name_is_the_death_ending_and_letting_go_of_Wei_a_game_over_to_try_again()
    {
        StoryRoutes.PlayToTheLedger(player);
        var id = Round1Chapter8.Definition.Id;
        StoryRoutes.OpenChapter(player, (1900, 6));
        ChapterRoutes.RoofToInkedBrush(player);
        ChapterRoutes.WriteOnTheLastLantern(player);
        player.Choose("Write my own name over Wei's.");
        Assert.Contains(player.ReadOn(), l => l == "A fair exchange. The lease is kept.");
        player.WaitForScene("GameOverScene");
        Assert.True(GameData.ChapterRecord.data.isChapterDeathEndUnlock(id, 0));
        // Death endings and endings are numbered apart: number 0 is now unlocked as a death ending
        // and still locked as an ending.
        Assert.False(GameData.ChapterRecord.data.isChapterEndUnlock(id, 0));

        player.Tap("Restart");
        player.WaitForScene("R1_CP08");
        // The restart begins the chapter over, so the brush has to be inked again before anything
        // can be written.
        StoryRoutes.OpenChapter(player, (1900, 5));
        ChapterRoutes.RoofToInkedBrush(player);
        ChapterRoutes.ReadTheTrueNames(player);
        ChapterRoutes.WriteOnTheLastLantern(player);
        ChapterRoutes.WriteTheTrueName(player);
        // Differs from the winning route only in giveIn, so the true name alone does not earn the
        // ending: the struggle must be won too.
        ChapterRoutes.StruggleFree(player, giveIn: true, readEnding: false);
        // The death ending was already unlocked by the first try, so its flag could not tell this
        // game over from that one. The line spoken here does.
        Assert.Contains(player.ReadOn(), l => l == "...Not him. It is never him.");
        player.WaitForScene("GameOverScene");
        Assert.False(GameData.ChapterRecord.data.isChapterEndUnlock(id, 0));
        Assert.Empty(Logs.TextsAt(LogLevel.Error));
    }
}
