/*
 * Plays the side story beside chapter 3 on a headless host, from its locked node on the chapter
 * graph to its different outcomes. The first test earns its way there and buys the chapter through
 * the menus, while the other two start from a route helper that has already reached it. Route
 * helpers do the tapping, and the asserts then compare dialogue lines, offered choices, the jade
 * balance and the chapter records in GameData. Jade sums are relative to a balance read partway
 * through, so where that reading stands matters as much as the sum.
 */
using Lanternfall.Content.Data;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Logging;
using Lanternfall.Game.Data;
using Lanternfall.Game.Economy;
using Lanternfall.Game.Selection;

namespace Lanternfall.Content.Tests.Playthrough;

/// <summary>
/// The side story beside chapter 3 from a fresh data folder, as a player reaches it: locked on the graph
/// until chapter 3 is cleared, then bought for its price with jade, then each of its endings tapped through.
/// </summary>
public sealed class NightShiftPlaythroughTests : TestBase
{
    /// <summary>
    /// Seconds of game time per simulated frame, 0.05; the short RunFrames calls after taps
    /// therefore cover a tenth of a second or so.
    /// </summary>
    private const float Step = 1f / 20f;

    // The "Jade Price" of asking why the Keeper needs her name (R1_CP11.json, conversation 2105, entry 4).
    private const int QuestionPrice = 2;

    private readonly HeadlessHost host;
    private readonly Player player;

    /// <summary>
    /// Runs anew for each test, giving it its own host and player. English has to be selected
    /// first, since choices and buttons are found by their English labels.
    /// </summary>
    public NightShiftPlaythroughTests()
    {
        CurrentLanguage.Set("en");
        host = new HeadlessHost(GameScenes.Create(), Step);
        player = new Player(host);
    }

    /// <summary>
    /// Key of the side story in the chapter records and on the selection graph.
    /// </summary>
    private static ChapterID Side => Round1SideChapter.Definition.Id;

    [Fact]
    public void The_side_story_opens_for_its_price_after_chapter_three_and_burning_her_name_reaches_its_ending()
    {
        // After chapter 2 the side node is there but locked; chapter 3 is bought beside it and cleared in the dark.
        StoryRoutes.LanternEnding.Play(player);
        player.Tap("Chapters");
        host.RunFrames(2);
        // The node's button must exist and refuse input, which tells a locked chapter from one
        // missing from the graph.
        Assert.False(StoryRoutes.ChapterNode(player, ChapterNodeModel.ChapterNodeType.Side, Side).button!.Interactable);
        player.TapAt(StoryRoutes.ChapterNode(player, ChapterNodeModel.ChapterNodeType.Main, Round1.FourthFloor.Id).SceneObject);
        host.RunFrames(2);
        player.Tap("Confirm");
        player.WaitForScene("R1_CP03");
        ChapterRoutes.LobbyToBedroom(player, (1401, 5));
        ChapterRoutes.FaceTheWardrobe(player);
        player.ChooseEntry(1403, 5);
        player.ReadOn();
        player.WaitForScene("StageClearScene");
        host.RunFrames(3);
        player.Tap("Main Menu");
        player.WaitForScene("MainMenuScene");
        host.RunFrames(2);

        // Chapter 3's clear makes it available: the node shows its price, and the confirmation takes the jade.
        Assert.True(GameData.ChapterRecord.data.isChapterAvailable(Side));
        // Two separate states: available means the chapter may be bought, unlocked means it has
        // been. Here it must be the first without the second.
        Assert.False(GameData.ChapterRecord.data.isChapterUnlock(Side));
        // Read only after chapter 3 has been bought and cleared, so the later sums contain nothing
        // but the side story's own costs.
        var jade = GameData.Player.playerData.JadeQuantity;
        // Stops here with a clear cause if the route earned too little. The question bought later
        // draws on the same balance, so the earnings have to cover both prices.
        Assert.True(jade >= Round1SideChapter.Definition.Price);
        player.Tap("Chapters");
        host.RunFrames(2);
        var node = StoryRoutes.SwipeToTheSideStory(player);
        // The swipe must bring the node's right edge within 0 to 1080; an edge at 1100, for
        // example, would fail here before the tap is tried.
        Assert.InRange(node.SceneObject.RectTransform!.ScreenRect.XMax, 0f, 1080f);
        Assert.True(node.button!.Interactable);
        Assert.True(node.jadeToUnlockText!.SceneObject.ActiveInHierarchy);
        // The label has to be the bare number, so the expected text is formatted without regard to
        // the machine's culture.
        Assert.Equal(Round1SideChapter.Definition.Price.ToString(System.Globalization.CultureInfo.InvariantCulture), node.jadeToUnlockText.Value);
        player.TapAt(node.SceneObject);
        host.RunFrames(2);
        player.Tap("Confirm");
        player.WaitForScene("R1_CP11");
        Assert.Equal(jade - Round1SideChapter.Definition.Price, GameData.Player.playerData.JadeQuantity);

        // Conversation 2101, entry 6 is the choice passed to the helper. Other runs pass entry 7,
        // so both are played through.
        var lines = ChapterRoutes.ShopToStockroomAndBack(player, (2101, 6));
        Assert.Contains(lines, l => l.StartsWith("Big sister, do you sell lanterns?", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("The tall one.", StringComparison.Ordinal));
        Assert.True(GameData.CharacterProfiles.characterProfileRecord.isUnlock(CollectionsContent.Yan));

        // The poster tells her name; she answers to it.
        player.TapStageObject("missing_poster");
        player.ReadOn();
        player.TapStageObject("girl_in_yellow");
        Assert.Contains(player.ReadOn(), l => l.StartsWith("Is it 1987 still?", StringComparison.Ordinal));

        ChapterRoutes.HideBehindTheCounter(player);
        // Offered because the helper takes the marker from the stockroom by default; the next test
        // passes takeThePen: false and loses this choice.
        Assert.Contains("Write her name, then burn it.", player.ResponseLabels());
        // The first choice raises the jade confirmation and the second, after Confirm, gets the
        // answer. Dropping either one would leave the question unpaid or unanswered.
        player.Choose("Why does she need your name?");
        host.RunFrames(2);
        player.Tap("Confirm");
        host.RunFrames(2);
        // Both purchases come off the one baseline: the chapter's price, then 2 for the question.
        Assert.Equal(jade - Round1SideChapter.Definition.Price - QuestionPrice, GameData.Player.playerData.JadeQuantity);
        player.Choose("Why does she need your name?");
        Assert.Contains(player.ReadOn(), l => l.StartsWith("She lost her own boy", StringComparison.Ordinal));
        player.Choose("Write her name, then burn it.");
        Assert.Contains(player.ReadOn(), l => l == "Oh. It doesn't pull any more.");

        player.WaitForScene("EndingScene");
        host.RunFrames(5);
        // Index 0 is the first of the chapter's endings. Burning the name leads to EndingScene,
        // not to the stage-clear screen that the nameless lantern reaches.
        Assert.True(GameData.ChapterRecord.data.isChapterEndUnlock(Side, 0));
        Assert.True(GameData.Gallery.galleryRecord.isUnlock(new GalleryRecordID(0, 10, 1)));
        Assert.True(GameData.Achievements.achievementRecord.isUnlock(CollectionsContent.NightShiftAshes));
        Assert.Empty(Logs.TextsAt(LogLevel.Error));
    }

    [Fact]
    public void Without_the_marker_the_lantern_goes_blank_and_the_first_stage_clear_pays_the_reward()
    {
        StoryRoutes.PlayToTheNightShift(player);
        // Taken after the helper has reached the side story, so what was earned or spent on the
        // way doesn't enter the sum below.
        var jade = GameData.Player.playerData.JadeQuantity;
        ChapterRoutes.ShopToStockroomAndBack(player, (2101, 7), takeThePen: false);
        ChapterRoutes.HideBehindTheCounter(player);

        // Her name can only be written with the marker from the stockroom.
        Assert.Equal(["Why does she need your name?", "Give it to her with no name."], player.ResponseLabels());
        player.Choose("Give it to her with no name.");
        Assert.Contains(player.ReadOn(), l => l.StartsWith("A lantern with no name", StringComparison.Ordinal));
        player.WaitForScene("StageClearScene");
        host.RunFrames(5);
        Assert.True(GameData.ChapterRecord.data.isChapterFinish(Side));
        // The priced question is left alone on this path, so the balance rises by exactly the
        // reward.
        Assert.Equal(jade + TrialRewardJadeOnStageClear.RewardJadeQuantity, GameData.Player.playerData.JadeQuantity);

        // A side story leads nowhere next: the result screen offers the main menu.
        Assert.False(player.HasButton("Next Stage"));
        Assert.True(player.HasButton("Main Menu"));
        Assert.Empty(Logs.TextsAt(LogLevel.Error));
    }

    [Fact]
    public void Breathing_behind_the_counter_is_the_game_over_and_writing_her_name_as_asked_the_death_ending()
    {
        StoryRoutes.PlayToTheNightShift(player);
        ChapterRoutes.ShopToStockroomAndBack(player, (2101, 6));
        ChapterRoutes.HideBehindTheCounter(player, breatheWhileSheLooks: true);
        player.WaitForScene("GameOverScene");
        // Being caught is a plain game over and must not count as the death ending, although both
        // finish in GameOverScene. The same record turns true at the end of this test.
        Assert.False(GameData.ChapterRecord.data.isChapterDeathEndUnlock(Side, 0));

        player.Tap("Restart");
        player.WaitForScene("R1_CP11");
        // The replay goes through the shop again with the other opening choice, and takes the
        // marker by default, which the name choice below depends on.
        ChapterRoutes.ShopToStockroomAndBack(player, (2101, 7));
        ChapterRoutes.HideBehindTheCounter(player);
        player.Choose("Write her name, as she asks.");
        Assert.Contains(player.ReadOn(), l => l == "Written in your hand. Then you stand for her. Guarantor.");
        player.WaitForScene("GameOverScene");
        Assert.True(GameData.ChapterRecord.data.isChapterDeathEndUnlock(Side, 0));
        Assert.Empty(Logs.TextsAt(LogLevel.Error));
    }
}
