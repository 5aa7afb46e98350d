using Lanternfall.Content.Data;
using Lanternfall.Content.Scenes.Chapters;
using Lanternfall.Content.Scenes.Exploration;
using Lanternfall.Content.Scenes.Minigames;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Logging;
using Lanternfall.Game.Data;
using Lanternfall.Game.Economy;
using Lanternfall.Game.Minigames;

namespace Lanternfall.Content.Tests.Playthrough;

/// <summary>
/// Chapter 6 from a fresh data folder, loaded from the main menu as the chapter graph loads it (the stage-clear
/// route of the golden transcripts plays the whole line to it): its three puzzles, the crafting in the back room,
/// and each of its endings tapped through.
/// </summary>
public sealed class PaperShopPlaythroughTests : TestBase
{
    private const float Step = 1f / 20f;

    // The "Jade Price" of asking the maker why he shut the shop (R1_CP06.json, conversation 1710, entry 8).
    private const int WhyPrice = 2;

    private readonly HeadlessHost host;
    private readonly Player player;

    public PaperShopPlaythroughTests()
    {
        CurrentLanguage.Set("en");
        host = new HeadlessHost(GameScenes.Create(), Step);
        player = new Player(host);
    }

    [Fact]
    public void The_maid_the_vase_and_the_strongbox_open_the_back_room_where_the_lantern_and_brush_are_made_and_taken_away()
    {
        PaperShopRoutes.OpenFromMainMenu(player);
        var shop = PaperShopRoutes.WakeTheMaidAndBreakTheVase(player, (1701, 5));
        Assert.Contains(shop, l => l.StartsWith("You are not Miss Qiao.", StringComparison.Ordinal));
        Assert.Contains(shop, l => l.StartsWith("The vase splits.", StringComparison.Ordinal));
        Assert.Equal(1, ConversationEngine.Variables.GetItemQuantity("CodeSlip"));

        // The back door stays shut until the strongbox gives up its key.
        player.TapStageObject("back_door");
        Assert.Contains(player.ReadOn(), l => l.StartsWith("The back-room door is locked fast", StringComparison.Ordinal));
        Assert.Null(host.World.FindObject(Round1Chapter6Stages.ToWorkshop));

        Assert.Contains(PaperShopRoutes.TryTheStrongbox(player, Chapter6Minigames.Code), l => l.StartsWith("The lid lifts", StringComparison.Ordinal));
        Assert.Equal(0, host.World.FindComponent<CodeLockTries>(includeInactive: true)!.WrongTries);
        PaperShopRoutes.IntoTheBackRoom(player);

        // The story first, then the craft: the lantern says what it is, and the maker waits for both.
        var room = PaperShopRoutes.MakeTheLanternAndTheBrush(player);
        Assert.Contains(room, l => l.StartsWith("Paper on bamboo, pasted smooth", StringComparison.Ordinal));
        Assert.Contains(room, l => l.StartsWith("You set the blank lantern and the inked brush", StringComparison.Ordinal));
        Assert.Equal(1, ConversationEngine.Variables.GetItemQuantity(Round1Chapter6Stages.BlankLantern));
        Assert.Equal(1, ConversationEngine.Variables.GetItemQuantity(Round1Chapter6Stages.NameBrush));
        Assert.Equal(0, ConversationEngine.Variables.GetItemQuantity(Round1Chapter6Stages.LanternPaper));

        player.ChooseEntry(1710, 32);

        // When Lin looks up from the lantern the bench is empty and his lamp goes out.
        Assert.NotNull(host.World.FindObject(Chapter6Staging.BenchLamp));
        var end = player.ReadOn(2);
        host.RunSeconds(1.5f);
        Assert.NotNull(host.World.FindObject(Round1Chapter6Stages.MakerGone));
        Assert.Null(host.World.FindObject(Chapter6Staging.BenchLamp));
        end.AddRange(player.ReadOn());
        Assert.Equal("Tomorrow night, Wei. One lantern, one name, and then she can go home.", end[^1]);
        player.WaitForScene("StageClearScene");
        host.RunFrames(5);
        var chapter = Round1Chapter6.Definition.Id;
        Assert.True(GameData.ChapterRecord.data.isChapterFinish(chapter));
        Assert.Equal(TrialRewardJadeOnStageClear.RewardJadeQuantity, GameData.Player.playerData.JadeQuantity);

        // The maker's profile opened when he spoke, his still when the lantern was set before him, and the chapter's achievement.
        Assert.True(GameData.CharacterProfiles.characterProfileRecord.isUnlock(CollectionsContent.LanternMaker));
        Assert.True(GameData.Gallery.galleryRecord.isUnlock(new GalleryRecordID(0, 5, 1)));
        Assert.True(GameData.Achievements.achievementRecord.isUnlock(CollectionsContent.PaperShopCleared));

        // What the last chapters need is kept: the lantern and the brush outlast the chapter, the rest goes.
        Assert.Equal(1, ConversationEngine.Variables.GetItemQuantity(Round1Chapter6Stages.BlankLantern));
        Assert.Equal(1, ConversationEngine.Variables.GetItemQuantity(Round1Chapter6Stages.NameBrush));
        Assert.Equal(0, ConversationEngine.Variables.GetItemQuantity(Round1Chapter6Stages.BackRoomKey));
        Assert.Empty(Logs.TextsAt(LogLevel.Error));
        Assert.Empty(Logs.TextsAt(LogLevel.Warning));
    }

    [Fact]
    public void The_strongbox_waits_for_the_slip_and_three_wrong_codes_are_the_game_over_then_the_chapter_plays_again()
    {
        PaperShopRoutes.OpenFromMainMenu(player);
        host.RunFrames(3);
        player.Tap("Title Card");
        player.ReadOn();
        player.ChooseEntry(1701, 6);
        player.ReadOn();

        // Before the slip there is nothing to try: the lock is not offered.
        player.TapStageObject("strongbox");
        Assert.Contains(player.ReadOn(), l => l.Contains("You would need the number.", StringComparison.Ordinal));
        Assert.Null(host.World.FindObject(Chapter6Minigames.LockGame));
        player.TapStageObject("altar_vase");
        Assert.Contains(player.ReadOn(), l => l.StartsWith("A blue-and-white vase", StringComparison.Ordinal));

        player.TapStageObject("paper_maid");
        player.ReadOn();
        PaperShopRoutes.TouchTheMaid(player);
        player.ReadOn();
        player.TapStageObject("altar_vase");
        player.ReadOn();
        player.ChooseEntry(1704, 3);
        player.ReadOn();
        PaperShopRoutes.StrikeTheVase(player);
        player.ReadOn();
        player.TapStageObject("red_slip");
        player.ReadOn();

        // Two wrong codes say so and leave the lock up; the third ends it.
        var lines = PaperShopRoutes.TryTheStrongbox(player, "1507", "7150");
        var saying = host.World.FindObject(Chapter6Minigames.LockSaying)!.GetComponent<Lanternfall.Engine.Interface.Text>()!;
        Assert.DoesNotContain(lines, l => l.StartsWith("The third wrong turn", StringComparison.Ordinal));
        Assert.StartsWith("The lid holds.", saying.Value, StringComparison.Ordinal);
        Assert.NotNull(host.World.FindObject(Chapter6Minigames.LockGame));
        player.Tap(CodeLockScene.TryName);
        var end = player.ReadOn();
        Assert.Contains(end, l => l.StartsWith("The third wrong turn", StringComparison.Ordinal));
        player.WaitForScene("GameOverScene");

        player.Tap("Restart");
        player.WaitForScene("R1_CP06");
        host.RunFrames(3);
        Assert.Equal(0, ConversationEngine.Variables.GetItemQuantity("CodeSlip"));
        Assert.Empty(Logs.TextsAt(LogLevel.Error));
    }

    [Fact]
    public void Wei_s_name_on_the_lantern_is_the_death_ending_and_the_maker_s_reason_can_be_bought()
    {
        PaperShopRoutes.OpenFromMainMenu(player);

        // The jade the main line has earned by chapter 6 (the economy lint walks it); a fresh wallet here has none.
        GameData.Player.playerData.AddJade(WhyPrice);
        PaperShopRoutes.WakeTheMaidAndBreakTheVase(player, (1701, 5));

        // Two wrong codes and the right one on the last try allowed: it opens, and the third try is not counted wrong.
        Assert.Contains(PaperShopRoutes.TryTheStrongbox(player, "1507", "7150", Chapter6Minigames.Code), l => l.StartsWith("The lid lifts", StringComparison.Ordinal));
        Assert.Equal(2, host.World.FindComponent<CodeLockTries>(includeInactive: true)!.WrongTries);
        PaperShopRoutes.IntoTheBackRoom(player);

        player.TapStageObject("lantern_maker");
        player.ReadOn();
        player.Choose("Why did you shut the shop?");
        host.RunFrames(2);
        player.Tap("Confirm");
        host.RunFrames(2);
        Assert.Equal(0, GameData.Player.playerData.JadeQuantity);
        Assert.True(GameData.IAPDialogueResponses.iAPDialogueResponseRecord.IsUnlock(1710, 8));
        player.Choose("Why did you shut the shop?");
        Assert.Contains(player.ReadOn(), l => l.StartsWith("Because every seventh month", StringComparison.Ordinal));
        player.Choose("And Aunt Qiao?");
        player.ReadOn();

        player.TapStageObject("bamboo_frames");
        player.ReadOn();
        player.TapStageObject("ink_stone");
        player.ReadOn();
        player.TapSlotOf(Round1Chapter6Stages.LanternPaper);
        player.Tap(InventoryInterfaceBuilder.CraftButtonName);
        player.TapSlotOf(Round1Chapter6Stages.BambooFrame);
        player.ReadOn();
        player.Tap(InventoryInterfaceBuilder.CraftButtonName);
        player.TapSlotOf(Round1Chapter6Stages.Brush);
        player.Tap(InventoryInterfaceBuilder.CraftButtonName);
        player.TapSlotOf(Round1Chapter6Stages.InkStick);
        player.Tap(InventoryInterfaceBuilder.CraftButtonName);
        player.TapStageObject("lantern_maker");
        player.ReadOn();
        player.Choose("Write Wei's name on it now.");
        Assert.Contains(player.ReadOn(), l => l == "Little Wei's lantern. Lit, and paid for. Thank you, Lin.");
        player.WaitForScene("GameOverScene");
        Assert.True(GameData.ChapterRecord.data.isChapterDeathEndUnlock(Round1Chapter6.Definition.Id, 0));
        Assert.False(GameData.Achievements.achievementRecord.isUnlock(CollectionsContent.PaperShopCleared));
        Assert.Empty(Logs.TextsAt(LogLevel.Error));
    }
}
