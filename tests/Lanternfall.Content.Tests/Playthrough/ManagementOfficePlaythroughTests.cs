/*
 * Plays chapter 7 through a simulated player on a headless host, in two tests that cover its
 * endings. Route helpers tap through a stretch of the chapter and most hand back the dialogue
 * lines they read, which the asserts search by opening words or whole text. Outcomes are then read
 * from the shared GameData records, the ConversationEngine item counts and the host's world.
 * Within a test, Restart replays the chapter with the same host and player, so later steps rest on
 * what earlier ones left behind and can't be reordered freely.
 */
using Lanternfall.Content.Data;
using Lanternfall.Content.Scenes.Exploration;
using Lanternfall.Content.Scenes.Minigames;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Logging;
using Lanternfall.Game.Data;
using Lanternfall.Game.Economy;

namespace Lanternfall.Content.Tests.Playthrough;

/// <summary>
/// Chapter 7 from a fresh data folder, tapped through each of its endings: the swollen door lost and forced,
/// the ledger read (its first page bought with the jade chapter 1 gives), the knock answered, and the bolt
/// missed and caught.
/// </summary>
public sealed class ManagementOfficePlaythroughTests : TestBase
{
    /// <summary>
    /// Length in seconds of one simulated frame, 0.05, so RunFrames(2) moves the game on by about a
    /// tenth of a second.
    /// </summary>
    private const float Step = 1f / 20f;

    // The "Jade Price" of the ledger's first page (R1_CP07.json, conversation 1806, entry 4).
    private const int FirstPagePrice = 3;

    private static readonly ChapterID Office = Round1Chapter7.Definition.Id;

    private readonly HeadlessHost host;
    private readonly Player player;

    /// <summary>
    /// xUnit builds a new instance for each test, so the two tests don't share a host or player.
    /// The language is set before the scenes are created because the asserts and the taps by label
    /// compare English text.
    /// </summary>
    public ManagementOfficePlaythroughTests()
    {
        CurrentLanguage.Set("en");
        host = new HeadlessHost(GameScenes.Create(), Step);
        player = new Player(host);
    }

    /// <summary>
    /// Looked up again at each use, so an assert sees the record as it stands after the steps
    /// before it.
    /// </summary>
    private static ChapterRecord Chapters => GameData.ChapterRecord.data;

    [Fact]
    public void The_door_not_forced_in_time_is_a_game_over_and_forced_it_opens_the_office_and_its_ledger()
    {
        // Chapter 1's stairwell gives the jade the ledger's first page costs.
        StoryRoutes.TorchGameOver.Play(player);
        // Kept as the baseline for the ledger purchase further down. The equality also shows that
        // the stairwell gift is all the wallet holds at this point.
        var jade = GameData.Player.playerData.JadeQuantity;
        Assert.Equal(TrialRewardJadeOnSubtitle.RewardJadeQuantity, jade);

        StoryRoutes.OpenChapterSeven(player);
        // The pair is a conversation and an entry, in the form ChooseEntry takes. The retry below
        // passes entry 6 instead of 5, so both choices are shown to lead to the door.
        var lobby = Chapter7Routes.LobbyToOfficeDoor(player, (1801, 5));
        Assert.Contains(lobby, l => l.StartsWith("Visiting hours are over, miss.", StringComparison.Ordinal));
        Assert.Contains(lobby, l => l.StartsWith("One for every lantern on the stairs.", StringComparison.Ordinal));
        Assert.Contains(lobby, l => l.StartsWith("Shoulder it, miss!", StringComparison.Ordinal));
        // Being found isn't enough here: the door game and its pieces must be active together with
        // their parents. Once the door is forced, the same two lookups have to return null.
        Assert.True(host.World.FindObject(Chapter7Minigames.OfficeDoorGame)!.ActiveInHierarchy);
        Assert.True(host.World.FindObject(Chapter7Minigames.OfficeDoorPieces)!.ActiveInHierarchy);
        Assert.True(GameData.CharacterProfiles.characterProfileRecord.isUnlock(CollectionsContent.Watchman), "meeting the watchman opens his profile");

        // Too slow: the last lantern lights behind them.
        Assert.Contains(Chapter7Routes.ForceTheOfficeDoor(player, force: false), l => l.StartsWith("Fourteen. Fifteen.", StringComparison.Ordinal));
        player.WaitForScene("GameOverScene");
        // A lost door must leave the achievement locked; the second test checks the one path here
        // that unlocks it.
        Assert.False(GameData.Achievements.achievementRecord.isUnlock(CollectionsContent.OfficeBarred));

        // Tried again: the key is gone with the chapter, the watchman must be asked again, and fifteen taps force the door.
        player.Tap("Restart");
        player.WaitForScene(Round1Chapter7.Definition.SceneName);
        Assert.Equal(0, ConversationEngine.Variables.GetItemQuantity(Round1Chapter7Stages.OfficeKey));
        Chapter7Routes.LobbyToOfficeDoor(player, (1801, 6));
        Assert.Contains(Chapter7Routes.ForceTheOfficeDoor(player), l => l.StartsWith("Fifteen. The lock tears out", StringComparison.Ordinal));
        Assert.Null(host.World.FindObject(Chapter7Minigames.OfficeDoorGame));
        Assert.Null(host.World.FindObject(Chapter7Minigames.OfficeDoorPieces));

        // The ledger, and its first page bought: the lease the whole building was built on.
        player.MoveTo(Round1Chapter7Stages.ToOffice);
        player.TapStageObject("ledger");
        Assert.Contains(player.ReadOn(), l => l.StartsWith("The last line reads: FLAT 3C. WEI.", StringComparison.Ordinal));
        Assert.True(GameData.Gallery.galleryRecord.isUnlock(new GalleryRecordID(0, 6, 1)));
        // Choosing a priced entry for the first time only raises the confirmation. Paying doesn't
        // play the answer, so the same entry is chosen again after Confirm, and the frames in
        // between give the prompt time to open and close.
        player.ChooseEntry(1806, 4);
        host.RunFrames(2);
        player.Tap("Confirm");
        host.RunFrames(2);
        // Measured against the balance from before the chapter, so it also shows that nothing else
        // on the way here paid or charged jade: the gift less 3.
        Assert.Equal(jade - FirstPagePrice, GameData.Player.playerData.JadeQuantity);
        player.ChooseEntry(1806, 4);
        Assert.Contains(player.ReadOn(), l => l.Contains("UNTIL HER DAUGHTER COMES HOME", StringComparison.Ordinal));
        player.ChooseEntry(1806, 5);
        Assert.Contains(player.ReadOn(), l => l == "Lin, dear? It's only me. Open up, you'll catch your death in there.");
        // Reading on through several of the ledger's entries must still leave exactly one copy in
        // the inventory.
        Assert.Equal(1, ConversationEngine.Variables.GetItemQuantity(Round1Chapter7Stages.LeaseLedger));
        // Checked last, so an error or warning logged during any step above fails the test.
        Assert.Empty(Logs.TextsAt(LogLevel.Error));
        Assert.Empty(Logs.TextsAt(LogLevel.Warning));
    }

    [Fact]
    public void Answering_the_knock_is_the_death_ending_a_missed_bolt_a_game_over_and_the_barred_door_the_stage_clear()
    {
        // Ends at the office door, just as LobbyToOfficeDoor does, which is why forcing the door
        // can follow directly.
        StoryRoutes.OpenTheManagementOffice(player, (1801, 5));
        Chapter7Routes.ForceTheOfficeDoor(player);
        Chapter7Routes.OfficeToTheKnock(player);
        player.Choose("Open the door for Aunt Qiao.");
        Assert.Contains(player.ReadOn(), l => l == "Come in, come in. There is room on the last page for two.");
        player.WaitForScene("GameOverScene");
        // The lost door and the missed bolt reach GameOverScene too, so the scene alone can't
        // prove this ending. The record at index 0, the chapter's first death ending, can.
        Assert.True(Chapters.isChapterDeathEndUnlock(Office, 0));
        Assert.False(GameData.Achievements.achievementRecord.isUnlock(CollectionsContent.OfficeBarred));

        // Tried again: the ledger goes with the chapter's end, and its desk leads to the knock again.
        player.Tap("Restart");
        player.WaitForScene(Round1Chapter7.Definition.SceneName);
        Assert.Equal(0, ConversationEngine.Variables.GetItemQuantity(Round1Chapter7Stages.LeaseLedger));
        Chapter7Routes.LobbyToOfficeDoor(player, (1801, 6));
        Chapter7Routes.ForceTheOfficeDoor(player);
        Chapter7Routes.OfficeToTheKnock(player);
        player.Choose("Count the knocks.");
        Assert.Contains(player.ReadOn(), l => l.StartsWith("Three. Uncle Mok said", StringComparison.Ordinal));
        // Counting is a one-time choice: it disappears once used, while the bolt stays on offer
        // for the next step.
        Assert.DoesNotContain("Count the knocks.", player.ResponseLabels());
        player.Choose("Bar the door with the bolt.");
        // The remaining lines have to be read before the latch game comes up, so the active check
        // must follow this call.
        player.ReadOn();
        Assert.True(host.World.FindObject(Chapter7Minigames.LatchGame)!.ActiveInHierarchy);
        Assert.Contains(Chapter7Routes.BarTheDoor(player, miss: true), l => l == "Little Wei. Your rent is due.");
        player.WaitForScene("GameOverScene");

        player.Tap("Restart");
        player.WaitForScene(Round1Chapter7.Definition.SceneName);
        Chapter7Routes.LobbyToOfficeDoor(player, (1801, 5));
        Chapter7Routes.ForceTheOfficeDoor(player);
        Chapter7Routes.OfficeToTheKnock(player);
        // This pass skips counting the knocks, which shows that the bolt is offered without it.
        player.Choose("Bar the door with the bolt.");
        player.ReadOn();
        var ending = Chapter7Routes.BarTheDoor(player);
        Assert.Contains(ending, l => l.StartsWith("Lin... the lantern in the corner is lit.", StringComparison.Ordinal));
        Assert.Contains(ending, l => l == "The roof, miss. They always take them up to the roof.");
        player.WaitForScene("StageClearScene");
        // Gives the result screen a few frames to pay its reward before the wallet is read.
        host.RunFrames(5);

        // The whole balance equals a single stage-clear reward, so the two game overs before it
        // left no jade in the wallet.
        Assert.Equal(TrialRewardJadeOnStageClear.RewardJadeQuantity, GameData.Player.playerData.JadeQuantity);
        Assert.True(GameData.Achievements.achievementRecord.isUnlock(CollectionsContent.OfficeBarred));
        // Looks are indexed from zero, so 1 is the second. Meeting the watchman opens the profile
        // itself, which the first test checks.
        Assert.True(GameData.CharacterProfiles.characterProfileRecord.GetRecordModel(CollectionsContent.Watchman)!.OutlookRecordModels[1].IsUnlock, "the paper man opens his second look");

        Assert.Empty(Logs.TextsAt(LogLevel.Error));
        Assert.Empty(Logs.TextsAt(LogLevel.Warning));
    }
}
