using Lanternfall.Content.Data;
using Lanternfall.Content.Scenes.Exploration;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Logging;
using Lanternfall.Game.Data;

namespace Lanternfall.Content.Tests.Playthrough;

/// <summary>
/// The first DLC chapter from a fresh data folder, as a player reaches it: on sale in the DLC tab from the
/// start, bought with the jade chapter 1 pays, then each of its endings tapped through.
/// </summary>
public sealed class FirstLanternPlaythroughTests : TestBase
{
    private const float Step = 1f / 20f;

    // The "Jade Price" of asking Master what else a name can call (R10_CP01.json, conversation 3003, entry 5).
    private const int QuestionPrice = 2;

    private readonly HeadlessHost host;
    private readonly Player player;

    public FirstLanternPlaythroughTests()
    {
        CurrentLanguage.Set("en");
        host = new HeadlessHost(GameScenes.Create(), Step);
        player = new Player(host);
    }

    private static ChapterID Dlc => DlcChapter1.Definition.Id;

    [Fact]
    public void The_DLC_is_on_sale_from_a_new_game_bought_after_chapter_one_and_the_hairpin_reaches_its_ending()
    {
        // A new game: the DLC node is there, on sale, and shows its price.
        player.StartUpToMainMenu();
        Assert.True(GameData.ChapterRecord.data.isChapterAvailable(Dlc));
        Assert.False(GameData.ChapterRecord.data.isChapterUnlock(Dlc));
        player.Tap("Chapters");
        host.RunFrames(2);
        player.Tap("DLC Tab");
        host.RunFrames(2);
        var node = StoryRoutes.DlcNode(player);
        Assert.Equal("The First Lantern", node.nodeTitleText!.Value);
        Assert.True(node.jadeToUnlockText!.SceneObject.ActiveInHierarchy);
        Assert.Equal(DlcChapter1.Definition.Price.ToString(System.Globalization.CultureInfo.InvariantCulture), node.jadeToUnlockText.Value);

        // Chapter 1 pays for it: the gift on the stairs and the first stage clear.
        StoryRoutes.PlayToTheFirstLantern(player);
        Assert.Equal(TrialRewardJade() - DlcChapter1.Definition.Price, GameData.Player.playerData.JadeQuantity);
        Assert.True(GameData.ChapterRecord.data.isChapterUnlock(Dlc));

        var lines = ChapterRoutes.WorkshopToTheName(player, (3001, 6));
        Assert.Contains(lines, l => l.StartsWith("Temple Street, 1958.", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("A mother from Lantern Road.", StringComparison.Ordinal));
        Assert.True(GameData.CharacterProfiles.characterProfileRecord.isUnlock(CollectionsContent.Fook));
        player.Choose("Ask what else a name can call.");
        host.RunFrames(2);
        player.Tap("Confirm");
        host.RunFrames(2);
        player.Choose("Ask what else a name can call.");
        Assert.Contains(player.ReadOn(), l => l.StartsWith("Whatever answers it, boy.", StringComparison.Ordinal));
        Assert.Equal(TrialRewardJade() - DlcChapter1.Definition.Price - QuestionPrice, GameData.Player.playerData.JadeQuantity);
        player.Choose("Hold the lamp while he writes.");
        player.ReadOn();

        ChapterRoutes.UpTheNewStairs(player);
        Assert.Equal(1, Lanternfall.Dialogue.Runner.ConversationEngine.Variables.GetItemQuantity(DlcChapter1Stages.Hairpin));
        Assert.Contains(ChapterRoutes.FaceTheFirstLantern(player), l => l == "Chung? Mama's here. Come up to the light.");
        Assert.Contains("Give her back her hairpin.", player.ResponseLabels());
        player.Choose("Give her back her hairpin.");
        Assert.Contains(player.ReadOn(), l => l.StartsWith("Go home, little apprentice.", StringComparison.Ordinal));

        player.WaitForScene("EndingScene");
        host.RunFrames(5);
        Assert.True(GameData.ChapterRecord.data.isChapterEndUnlock(Dlc, 0));
        Assert.True(GameData.Gallery.galleryRecord.isUnlock(new GalleryRecordID(9, 0, 1)));
        Assert.True(GameData.Achievements.achievementRecord.isUnlock(CollectionsContent.WhatSheKept));
        Assert.Empty(Logs.TextsAt(LogLevel.Error));
    }

    [Fact]
    public void Without_the_hairpin_running_back_to_Wing_Kee_is_the_stage_clear_and_pays_nothing()
    {
        StoryRoutes.PlayToTheFirstLantern(player);
        var jade = GameData.Player.playerData.JadeQuantity;
        ChapterRoutes.WorkshopToTheName(player, (3001, 7));
        player.Choose("Hold the lamp while he writes.");
        player.ReadOn();
        ChapterRoutes.UpTheNewStairs(player, takeTheHairpin: false);
        ChapterRoutes.FaceTheFirstLantern(player);

        // The hairpin left on the step is not offered back.
        Assert.Equal(["Blow out the lantern.", "Run back to Wing Kee."], player.ResponseLabels());
        player.Choose("Run back to Wing Kee.");
        Assert.Contains(player.ReadOn(), l => l == "Pull the shutter, Fook. We're shut. Tonight, and after.");
        player.WaitForScene("StageClearScene");
        host.RunFrames(5);
        Assert.True(GameData.ChapterRecord.data.isChapterFinish(Dlc));

        // A bought chapter pays no stage-clear reward, and nothing follows it in the DLC tab yet.
        Assert.Equal(jade, GameData.Player.playerData.JadeQuantity);
        Assert.False(player.HasButton("Next Stage"));
        Assert.Empty(Logs.TextsAt(LogLevel.Error));
    }

    [Fact]
    public void Giving_in_to_the_lantern_is_the_game_over_and_blowing_it_out_the_death_ending()
    {
        StoryRoutes.PlayToTheFirstLantern(player);
        ChapterRoutes.WorkshopToTheName(player, (3001, 7));
        player.Choose("Hold the lamp while he writes.");
        player.ReadOn();
        ChapterRoutes.UpTheNewStairs(player);
        ChapterRoutes.FaceTheFirstLantern(player, giveIn: true);
        player.WaitForScene("GameOverScene");
        Assert.False(GameData.ChapterRecord.data.isChapterDeathEndUnlock(Dlc, 0));

        player.Tap("Restart");
        player.WaitForScene("R10_CP01");
        ChapterRoutes.WorkshopToTheName(player, (3001, 7));
        player.Choose("Hold the lamp while he writes.");
        player.ReadOn();
        ChapterRoutes.UpTheNewStairs(player);
        ChapterRoutes.FaceTheFirstLantern(player);
        player.Choose("Blow out the lantern.");
        Assert.Contains(player.ReadOn(), l => l == "You put out my boy's light.");
        player.WaitForScene("GameOverScene");
        Assert.True(GameData.ChapterRecord.data.isChapterDeathEndUnlock(Dlc, 0));
        Assert.Empty(Logs.TextsAt(LogLevel.Error));
    }

    // What chapter 1 pays on the way: the one-time gift in the stairwell and the first stage clear.
    private static int TrialRewardJade() =>
        Lanternfall.Game.Economy.TrialRewardJadeOnSubtitle.RewardJadeQuantity + Lanternfall.Game.Economy.TrialRewardJadeOnStageClear.RewardJadeQuantity;
}
