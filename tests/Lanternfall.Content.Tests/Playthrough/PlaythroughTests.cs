/*
 * Drives whole sessions of the game through a headless host and checks jade, chapter records,
 * inventory and save files at each stop. Each test starts at the main menu, plays chapter 1 or
 * more by taps through Player and the shared ChapterRoutes, and then reads the static GameData
 * records. PlayCorridor carries the common chapter 1 path and leaves the chapter's last line read,
 * so the caller has to wait for the result scene. Relaunch stands for closing and reopening the
 * game: it must follow Quit, and it replaces both the host and the player that wraps it.
 */
using Lanternfall.Content.Data;
using Lanternfall.Content.Scenes.Exploration;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Services;
using Lanternfall.Engine.Statics;
using Lanternfall.Game.Data;
using Lanternfall.Game.Economy;
using Lanternfall.Game.Items;

namespace Lanternfall.Content.Tests.Playthrough;

/// <summary>
/// The first whole loop of the game from a fresh data folder, tapped through as a player would:
/// start-up, new game, chapter 1, the jade it pays, chapter 2 bought with it, its ending, and a
/// second run that finds the progress again.
/// </summary>
public sealed class PlaythroughTests : TestBase
{
    // Coarse steps keep the run fast; every wait in the game is on its own clock, so it stays deterministic.
    private const float Step = 1f / 20f;
    // The stairwell's one-time jade gift, paid on every path through chapter 1.
    private const int Gift = TrialRewardJadeOnSubtitle.RewardJadeQuantity;


    // The "Jade Price" of the stairwell's drawing response (R1_CP01.json, conversation 1102, entry 7).
    private const int DrawingPrice = 5;

    /// <summary>
    /// Not readonly, because Relaunch swaps both fields. They must change together, as a player
    /// keeps tapping the host it was built with.
    /// </summary>
    private HeadlessHost host;
    private Player player;

    /// <summary>
    /// xUnit builds a new instance for each test, so no test inherits the host or player of
    /// another.
    /// </summary>
    public PlaythroughTests()
    {
        // Buttons, responses and lines are matched by their English text throughout, so the
        // language has to be set before the game runs.
        CurrentLanguage.Set("en");
        host = new HeadlessHost(GameScenes.Create(), Step);
        player = new Player(host);
    }

    /// <summary>
    /// The records are read after Relaunch has reset the static state, so they show what came back
    /// from the save files and not what the first run left in memory.
    /// </summary>
    [Fact]
    public void A_new_game_runs_through_both_chapters_to_the_ending_and_the_next_run_continues()
    {
        PlayNewGameToTheEnding();

        host.Quit();
        // Looked for only after Quit, so files written while the game shuts down count as well.
        foreach (var name in GameDataController.FileNames)
        {
            Assert.True(File.Exists(DataFile(name)), name + " was not written");
        }

        Relaunch();
        player.StartUpToMainMenu();
        var record = GameData.ChapterRecord.data;
        Assert.True(record.isChapterFinish(Round1.Corridor.Id));
        Assert.True(record.isChapterUnlock(Round1.Laundry.Id));
        Assert.True(record.isChapterEndUnlock(Round1.Laundry.Id, 0));

        // Chapter 2 met Wei, showed the lanterns going out and earned its ending's achievement.
        Assert.True(GameData.CharacterProfiles.characterProfileRecord.isUnlock(CollectionsContent.Wei));
        Assert.True(GameData.Gallery.galleryRecord.isUnlock(new GalleryRecordID(0, 1, 3)));
        Assert.True(GameData.Achievements.achievementRecord.isUnlock(CollectionsContent.LastLantern));
        Assert.True(GameData.Achievements.achievementRecord.isUnlock(CollectionsContent.LaundryCleared));
        Assert.True(GameData.Trial.trialRecord.isChapterRewarded(Round1.Corridor.Id));
        // The same sum as on entering chapter 2: its ending adds no jade, and the relaunch neither
        // repeats the gift nor loses the purchase.
        Assert.Equal(Gift + 10 - Round1.Laundry.Price, GameData.Player.playerData.JadeQuantity);
        Assert.True(player.HasButton("Continue"));
        Assert.Empty(Logs.TextsAt(LogLevel.Error));
    }

    private void PlayNewGameToTheEnding()
    {
        player.StartUpToMainMenu();
        // The starting state of a fresh folder: New Game without Continue. After chapter 2 the
        // same menu offers Continue.
        Assert.True(player.HasButton("New Game"));
        Assert.False(player.HasButton("Continue"));

        player.Tap("New Game");
        player.WaitForScene("TimeTunnelEffectScene");
        player.WaitForScene("R1_CP01");
        PlayCorridor("Call out for Wei.", "Pull the fuse and climb in the dark.", pickUpTheDoll: true);
        player.WaitForScene("StageClearScene");
        host.RunFrames(5);
        Assert.Equal(Gift + 10, GameData.Player.playerData.JadeQuantity);

        // Next Stage also pays for chapter 2: the balance goes from Gift + 10 to Gift + 10 -
        // Laundry.Price, and the chapter reads as unlocked once its scene is active.
        player.Tap("Next Stage");
        player.WaitForScene("R1_CP02");
        Assert.Equal(Gift + 10 - Round1.Laundry.Price, GameData.Player.playerData.JadeQuantity);
        Assert.True(GameData.ChapterRecord.data.isChapterUnlock(Round1.Laundry.Id));
        // Wei's doll is kept from the corridor; the fire is made of what the laundry and the shrine give.
        host.RunFrames(3);
        Assert.Contains(host.World.FindComponent<InventoryController>()!.OwnedItem, i => i.Name == Round1Stages.WeiDoll);
        player.Tap("Title Card");
        player.ReadOn();
        player.Choose("I'm getting you out. Now.");
        player.ReadOn();
        ChapterRoutes.LaundryToFire(player);
        ChapterRoutes.BurnTheLantern(player);
        player.WaitForScene("EndingScene");
        host.RunFrames(3);
        Assert.Equal("The Last Lantern", FindText("Ending Name"));

        // The review prompt asks once per game after chapter 2; this player declines twice.
        host.RunFrames(10);
        player.Tap("Review Prompt Leave");
        host.RunFrames(10);
        player.Tap("Review Plea Leave");
        host.RunFrames(10);
        player.Tap("Main Menu");
        player.WaitForScene("MainMenuScene");
        host.RunFrames(2);
        Assert.True(player.HasButton("Continue"));
    }

    /// <summary>
    /// Follows the jade over three starts of chapter 1. Two torch endings leave exactly one Gift,
    /// since it is paid once and a game over earns nothing more; the clear at the end then adds 10.
    /// </summary>
    [Fact]
    public void The_torch_ends_in_a_game_over_that_opens_nothing_and_the_chapter_restarts_for_free()
    {
        player.StartUpToMainMenu();
        player.Tap("New Game");
        player.WaitForScene("R1_CP01");
        PlayCorridor("Stay quiet and listen.", "Shine the torch up the stairs.");
        player.WaitForScene("GameOverScene");
        player.Tap("Main Menu");
        player.WaitForScene("MainMenuScene");
        host.RunFrames(2);
        // A game over opens no further chapter, so home still offers New Game, which the next step
        // relies on.
        Assert.False(player.HasButton("Continue"));

        player.Tap("New Game");
        player.WaitForScene("R1_CP01");
        PlayCorridor("Stay quiet and listen.", "Shine the torch up the stairs.");
        player.WaitForScene("GameOverScene");
        player.Tap("Restart");
        player.WaitForScene("R1_CP01");
        // Read after the second restart of the chapter: the stairwell has been played twice but
        // the gift counted once, and Restart took nothing.
        Assert.Equal(Gift, GameData.Player.playerData.JadeQuantity);
        PlayCorridor("Stay quiet and listen.", "Pull the fuse and climb in the dark.");
        player.WaitForScene("StageClearScene");
        host.RunFrames(5);
        Assert.Equal(Gift + 10, GameData.Player.playerData.JadeQuantity);
    }

    /// <summary>
    /// The same ending is reached twice. The first time the chapter hands over to the promotion,
    /// and Skip leads on to the clear screen; the second time, with IsTrialDone already set, it
    /// goes straight to the clear screen.
    /// </summary>
    [Fact]
    public void The_hiding_ending_shows_the_promotion_once_and_counts_as_a_stage_clear_on_the_next_run()
    {
        player.StartUpToMainMenu();
        player.Tap("New Game");
        player.WaitForScene("R1_CP01");
        PlayCorridor("Stay quiet and listen.", HideUnderTheStairs);
        Assert.Equal("PromotionScene", WaitForResultScene());
        Assert.True(GameData.Trial.trialRecord.IsTrialDone);
        Assert.True(GameData.ChapterRecord.data.isChapterAvailable(Round1.Laundry.Id));
        host.RunFrames(3);
        player.Tap("Skip");
        player.WaitForScene("StageClearScene");
        player.Tap("Main Menu");
        player.WaitForScene("MainMenuScene");
        host.RunFrames(2);

        ReplayFirstChapter();
        PlayCorridor("Stay quiet and listen.", HideUnderTheStairs);
        Assert.Equal("StageClearScene", WaitForResultScene());
        Assert.True(GameData.Trial.trialRecord.IsTrialDone);
        Assert.Empty(Logs.TextsAt(LogLevel.Error));
    }

    /// <summary>
    /// The first clear only earns the money, Gift + 10. The replay pays no second gift, so buying
    /// the response for 5 leaves Gift + 5, which must also be the balance after the relaunch.
    /// </summary>
    [Fact]
    public void The_paid_look_at_the_drawing_is_bought_with_reward_jade_and_stays_unlocked_after_a_restart()
    {
        const string paid = "Turn Wei's drawing over under the lamp.";
        player.StartUpToMainMenu();
        player.Tap("New Game");
        player.WaitForScene("R1_CP01");
        PlayCorridor("Stay quiet and listen.", "Pull the fuse and climb in the dark.");
        Assert.Equal("StageClearScene", WaitForResultScene());
        Assert.Equal(Gift + 10, GameData.Player.playerData.JadeQuantity);
        player.Tap("Main Menu");
        player.WaitForScene("MainMenuScene");
        host.RunFrames(2);

        ReplayFirstChapter();
        host.RunFrames(3);
        player.Tap("Title Card");
        player.ReadOn();
        player.Choose("Stay quiet and listen.");
        player.ReadOn();
        ChapterRoutes.CorridorToStairs(player);
        var paidButton = PaidButton(paid);
        Assert.True(paidButton.priceLabel!.SceneObject.ActiveInHierarchy);
        Assert.Equal(DrawingPrice.ToString(System.Globalization.CultureInfo.InvariantCulture), paidButton.priceLabel.Value);
        // Choosing a priced response does not play it yet. It asks for confirmation, and after
        // Confirm the menu is still there with the same response, now without its price label.
        player.Choose(paid);
        host.RunFrames(2);
        player.Tap("Confirm");
        host.RunFrames(2);

        var record = GameData.IAPDialogueResponses.iAPDialogueResponseRecord;
        Assert.Equal(Gift + 10 - DrawingPrice, GameData.Player.playerData.JadeQuantity);
        Assert.True(record.IsUnlock(1102, 7));
        Assert.Contains(paid, player.ResponseLabels());
        Assert.False(PaidButton(paid).priceLabel!.SceneObject.ActiveInHierarchy);

        // The second choice of the now unlocked response is the one that plays its lines. The fuse
        // response is offered again afterwards, so the paid look is a detour and does not end the
        // chapter.
        player.Choose(paid);
        var lines = player.ReadOn();
        Assert.Contains(lines, l => l.Contains("SHE FOLLOWS THE LIGHT", StringComparison.Ordinal));
        Assert.Contains("Pull the fuse and climb in the dark.", player.ResponseLabels());

        host.Quit();
        Relaunch();
        player.StartUpToMainMenu();
        Assert.True(GameData.IAPDialogueResponses.iAPDialogueResponseRecord.IsUnlock(1102, 7));
        Assert.Equal(Gift + 10 - DrawingPrice, GameData.Player.playerData.JadeQuantity);
        Assert.Empty(Logs.TextsAt(LogLevel.Error));
    }

    /// <summary>
    /// Two kinds of item are set against each other: the doll outlives a game over and a restart,
    /// while the key is taken back and has to be found again.
    /// </summary>
    [Fact]
    public void A_restarted_chapter_keeps_the_persistent_doll_and_clears_the_key()
    {
        player.StartUpToMainMenu();
        player.Tap("New Game");
        player.WaitForScene("R1_CP01");
        host.RunFrames(3);
        player.Tap("Title Card");
        player.ReadOn();
        player.Choose("Call out for Wei.");
        player.ReadOn();
        player.TapStageObject("doll");
        player.ReadOn();
        player.TapStageObject("sneaker");
        player.ReadOn();
        player.TapStageObject("lantern");
        player.ReadOn();
        // Fetched once and read again on the game over screen, so both readings go through the
        // same reference.
        var variables = Lanternfall.Dialogue.Runner.ConversationEngine.Variables;
        Assert.Equal(1, variables.GetItemQuantity(Round1Stages.GateKey));
        // The doll and the gate key; tapping the lantern adds no item.
        Assert.Equal(2, host.World.FindComponent<InventoryController>()!.OwnedItem.Count);

        // The key opens the gate; the torch on the stairs ends the chapter.
        player.TapSlotOf(Round1Stages.GateKey);
        player.TapStageObject("ajar_door");
        player.ReadOn();
        player.MoveTo(Round1Stages.ToStairwell);
        player.TapStageObject("stairs_up");
        player.ReadOn();
        player.Choose("Shine the torch up the stairs.");
        player.ReadOn();
        player.WaitForScene("GameOverScene");
        // The key is already gone on the game over screen, before Restart is tapped, while the
        // doll's quantity is still 1.
        Assert.Equal(1, variables.GetItemQuantity(Round1Stages.WeiDoll));
        Assert.Equal(0, variables.GetItemQuantity(Round1Stages.GateKey));

        player.Tap("Restart");
        player.WaitForScene("R1_CP01");
        host.RunFrames(3);
        var owned = host.World.FindComponent<InventoryController>()!.OwnedItem;
        Assert.Equal([Round1Stages.WeiDoll], owned.Select(i => i.Name));

        // The doll already held is not lying in the corridor a second time.
        Assert.Null(host.World.FindObject("doll"));

        // The key waits in the sneaker again and the way to the stairwell is shut.
        player.Tap("Title Card");
        player.ReadOn();
        player.Choose("Call out for Wei.");
        player.ReadOn();
        ChapterRoutes.CorridorToStairs(player);
        player.Choose("Pull the fuse and climb in the dark.");
        player.ReadOn();
        Assert.Equal("StageClearScene", WaitForResultScene());
        Assert.Empty(Logs.TextsAt(LogLevel.Error));
    }

    /// <summary>
    /// An unreadable save must not stop the start: the broken file is set aside under a new name,
    /// and the record falls back to chapter 1 unlocked and chapter 2 not available.
    /// </summary>
    [Fact]
    public void A_damaged_chapter_record_is_kept_aside_and_the_game_starts_with_the_authored_record()
    {
        // Has to be on disk before StartUpToMainMenu, because the record is loaded during
        // start-up.
        File.WriteAllText(DataFile("chapterRecord.dat"), "{ not json");

        player.StartUpToMainMenu();

        Assert.Single(Directory.GetFiles(DataFolder, "chapterRecord.dat.corrupt-*"));
        Assert.True(GameData.ChapterRecord.data.isChapterUnlock(Round1.Corridor.Id));
        Assert.False(GameData.ChapterRecord.data.isChapterAvailable(Round1.Laundry.Id));
        Assert.True(player.HasButton("New Game"));
        Assert.False(player.HasButton("Continue"));
    }

    /// <summary>
    /// Finds the visible response with this exact label and asserts that its type is exactly
    /// IAPUIResponseButton, which gives access to priceLabel. A response menu must be on screen; a
    /// missing label throws. Fetch the button again after a purchase, as the tests do, since the
    /// menu may have been refilled.
    /// </summary>
    private Lanternfall.Game.Economy.IAPUIResponseButton PaidButton(string label)
    {
        foreach (var response in player.Dialogue!.responseMenu!.Buttons)
        {
            if (response.SceneObject.ActiveInHierarchy && response.label!.Value == label)
            {
                return Assert.IsType<Lanternfall.Game.Economy.IAPUIResponseButton>(response);
            }
        }

        throw new InvalidOperationException($"no response \"{label}\"");
    }

    // The corridor's opening, the key that opens the stairwell, and the choice on the stairs.
    private const string HideUnderTheStairs = "Hide under the stairs and wait.";

    /// <summary>
    /// Expects R1_CP01 to be active with its title card still untapped. Both choices are exact
    /// response labels. It returns once the last line is read, usually before the scene changes, so
    /// follow it with WaitForScene or WaitForResultScene.
    /// </summary>
    private void PlayCorridor(string firstChoice, string stairsChoice, bool pickUpTheDoll = false)
    {
        host.RunFrames(3);
        player.Tap("Title Card");
        player.ReadOn();
        player.Choose(firstChoice);
        player.ReadOn();
        if (pickUpTheDoll)
        {
            // Taken before CorridorToStairs, which leaves the corridor where the doll lies.
            player.TapStageObject("doll");
            player.ReadOn();
        }

        ChapterRoutes.CorridorToStairs(player);
        player.Choose(stairsChoice);
        player.ReadOn();
        // Hiding is the one stairs choice with something left to play: the breath has to be held
        // before the chapter can end.
        if (stairsChoice == HideUnderTheStairs)
        {
            ChapterRoutes.HoldBreathUnderTheStairs(player);
        }
    }

    // The first result screen the chapter hands over to, so a promotion passed through on the way would show.
    private string WaitForResultScene()
    {
        // At 1/20 second a frame, 3000 frames give the chapter 150 seconds of game time to finish.
        Assert.True(host.RunUntil(() => player.Scene is "PromotionScene" or "StageClearScene" or "GameOverScene", 3000), $"still in \"{player.Scene}\"");
        return player.Scene;
    }

    /// <summary>
    /// Gives null when the object or its text is missing, so the caller's comparison fails with a
    /// readable message instead of an exception.
    /// </summary>
    private string? FindText(string name) => host.World.FindObject(name)?.GetComponent<Lanternfall.Engine.Interface.Text>()?.Value;

    // Once a second chapter is open, home offers Continue instead of New Game; chapter 1 is replayed from its node.
    private void ReplayFirstChapter()
    {
        // Must be called on the main menu after chapter 2 has opened; earlier, New Game would
        // still be there and this check would fail.
        Assert.False(player.HasButton("New Game"));
        player.Tap("Chapters");
        host.RunFrames(2);
        // Inactive objects are included, so the view is found even if it is not active in the
        // hierarchy.
        var view = host.World.FindComponent<Lanternfall.Game.Selection.ChapterSelectionView>(includeInactive: true)!;
        // Index 0 is chapter 1's node, as the wait for R1_CP01 confirms. It is tapped as an
        // object, so no label is needed.
        player.TapAt(view.mainStoryChapterSelectionNodes[0].SceneObject);
        player.WaitForScene("R1_CP01");
    }

    /// <summary>
    /// The order matters. The reset comes first, because the log sinks, the data path and the
    /// language set after it would otherwise be wiped again. The same DataFolder is used, so the
    /// new host finds the saves of the last run. Call host.Quit beforehand.
    /// </summary>
    private void Relaunch()
    {
        StaticState.ResetAll();
        Log.SetSinks(Logs);
        AppInfo.ConfigureDataPath(DataFolder);
        CurrentLanguage.Set("en");
        host = new HeadlessHost(GameScenes.Create(), Step);
        player = new Player(host);
    }
}
