using Lanternfall.Content.Data;
using Lanternfall.Content.Scenes.Exploration;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Logging;
using Lanternfall.Game.Data;
using Lanternfall.Game.Economy;

namespace Lanternfall.Content.Tests.Playthrough;

/// <summary>
/// Chapter 3 from a fresh data folder, reached as a player reaches it: chapters 1 and 2 played to the
/// lantern ending, chapter 3 bought on the chapter graph, then each of its endings tapped through.
/// </summary>
public sealed class FourthFloorPlaythroughTests : TestBase
{
    private const float Step = 1f / 20f;
    private const string Paid = "Look through the gap first.";

    // The "Jade Price" of the look through the wardrobe's gap (R1_CP03.json, conversation 1403, entry 6).
    private const int LookPrice = 3;

    private readonly HeadlessHost host;
    private readonly Player player;

    public FourthFloorPlaythroughTests()
    {
        CurrentLanguage.Set("en");
        host = new HeadlessHost(GameScenes.Create(), Step);
        player = new Player(host);
    }

    [Fact]
    public void The_key_from_the_mailbox_ends_in_the_death_ending_and_the_dark_then_clears_the_chapter()
    {
        StoryRoutes.PlayToTheFourthFloor(player);
        var jade = GameData.Player.playerData.JadeQuantity;
        Assert.Equal(TrialRewardJadeOnSubtitle.RewardJadeQuantity + TrialRewardJadeOnStageClear.RewardJadeQuantity
            - Round1.Laundry.Price - Round1.FourthFloor.Price, jade);

        // The key in the mailbox is the trap: used on the wardrobe, it opens it.
        var lobby = ChapterRoutes.LobbyToBedroom(player, (1401, 5));
        Assert.Contains(lobby, l => l.StartsWith("Out late again, Lin?", StringComparison.Ordinal));
        Assert.Contains(lobby, l => l.StartsWith("Lin! Don't talk loud.", StringComparison.Ordinal));

        // The doll kept from chapter 1 comes back to Wei.
        Assert.Contains(lobby, l => l.StartsWith("You brought my doll", StringComparison.Ordinal));
        Assert.Equal(1, Lanternfall.Dialogue.Runner.ConversationEngine.Variables.GetItemQuantity(Round1Chapter3Stages.WardrobeKey));
        player.TapSlotOf(Round1Chapter3Stages.WardrobeKey);
        player.TapStageObject("wardrobe_gap");
        Assert.Contains(player.ReadOn(), l => l == "Paid in full.");
        player.WaitForScene("GameOverScene");
        Assert.True(GameData.ChapterRecord.data.isChapterDeathEndUnlock(Round1.FourthFloor.Id, 0));

        // The lobby kept its picture and opened Aunt Qiao's profile; the wardrobe's ending is an achievement, the chapter is not.
        Assert.True(GameData.Gallery.galleryRecord.isUnlock(new GalleryRecordID(0, 2, 1)));
        Assert.True(GameData.CharacterProfiles.characterProfileRecord.isUnlock(CollectionsContent.AuntQiao));
        Assert.True(GameData.Achievements.achievementRecord.isUnlock(CollectionsContent.PaidInFull));
        Assert.False(GameData.Achievements.achievementRecord.isUnlock(CollectionsContent.CountedToTen));

        // Tried again: the key is not still chosen; the look through the gap is bought, and the dark saves them.
        player.Tap("Restart");
        player.WaitForScene("R1_CP03");
        ChapterRoutes.LobbyToBedroom(player, (1401, 6));
        Assert.Contains(ChapterRoutes.FaceTheWardrobe(player), l => l.StartsWith("Little Wei. You left without paying.", StringComparison.Ordinal));
        player.Choose(Paid);
        host.RunFrames(2);
        player.Tap("Confirm");
        host.RunFrames(2);
        Assert.Equal(jade - LookPrice, GameData.Player.playerData.JadeQuantity);
        Assert.True(GameData.IAPDialogueResponses.iAPDialogueResponseRecord.IsUnlock(1403, 6));
        player.Choose(Paid);
        Assert.Contains(player.ReadOn(), l => l.Contains("She follows the light", StringComparison.Ordinal));
        player.Choose("Switch off the lamp and count to ten.");
        Assert.Contains(player.ReadOn(), l => l == "...Eight. Nine. Ten.");

        player.WaitForScene("StageClearScene");
        host.RunFrames(5);
        Assert.True(GameData.ChapterRecord.data.isChapterFinish(Round1.FourthFloor.Id));
        Assert.True(GameData.Achievements.achievementRecord.isUnlock(CollectionsContent.CountedToTen));
        Assert.Equal(jade - LookPrice + TrialRewardJadeOnStageClear.RewardJadeQuantity, GameData.Player.playerData.JadeQuantity);

        // The dark's stage clear makes chapter 4 available: the result screen leads on to it.
        Assert.True(GameData.ChapterRecord.data.isChapterAvailable(Round1Chapter4.Definition.Id));
        Assert.True(player.HasButton("Next Stage"));
        Assert.True(player.HasButton("Main Menu"));
        Assert.Empty(Logs.TextsAt(LogLevel.Error));
        Assert.Empty(Logs.TextsAt(LogLevel.Warning));
    }

    [Fact]
    public void The_wardrobe_waits_until_Wei_is_found_and_holding_its_door_shut_is_the_death_ending_too()
    {
        StoryRoutes.PlayToTheFourthFloor(player);
        ChapterRoutes.LobbyToBedroom(player, (1401, 5), findWei: false);
        Assert.Contains(ChapterRoutes.FaceTheWardrobe(player), l => l.StartsWith("Something inside the wardrobe is breathing.", StringComparison.Ordinal));
        Assert.Equal("R1_CP03", player.Scene);

        player.TapStageObject("under_bed");
        player.ReadOn();
        ChapterRoutes.FaceTheWardrobe(player);
        Assert.Contains("Unlock the wardrobe with the key.", player.ResponseLabels());
        Assert.Contains(Paid, player.ResponseLabels());
        player.Choose("Hold the door shut.");
        player.ReadOn();
        player.WaitForScene("GameOverScene");
        Assert.True(GameData.ChapterRecord.data.isChapterDeathEndUnlock(Round1.FourthFloor.Id, 0));

        // The lobby kept its picture and opened Aunt Qiao's profile; the wardrobe's ending is an achievement, the chapter is not.
        Assert.True(GameData.Gallery.galleryRecord.isUnlock(new GalleryRecordID(0, 2, 1)));
        Assert.True(GameData.CharacterProfiles.characterProfileRecord.isUnlock(CollectionsContent.AuntQiao));
        Assert.True(GameData.Achievements.achievementRecord.isUnlock(CollectionsContent.PaidInFull));
        Assert.False(GameData.Achievements.achievementRecord.isUnlock(CollectionsContent.CountedToTen));
        Assert.Empty(Logs.TextsAt(LogLevel.Error));
    }
}
