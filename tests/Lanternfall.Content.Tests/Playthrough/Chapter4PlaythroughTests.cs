/*
 * Drives chapter 4 by taps on a headless host and checks what the player sees and what GameData
 * keeps. Two tests first play the story up to the chapter; the one about the landing sign loads
 * the scene directly and jumps to the climb. The Chapter4Routes helpers play whole stretches and
 * return the lines spoken, which the tests search for the sentence that marks each outcome. An
 * ending is confirmed by the scene that follows and by the chapter record, and the logs are
 * checked last.
 */
using Lanternfall.Content.Data;
using Lanternfall.Content.Scenes.Chapters;
using Lanternfall.Content.Scenes.Exploration;
using Lanternfall.Content.Scenes.Minigames;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Game.Data;
using Lanternfall.Game.Economy;
using Lanternfall.Game.Minigames;

namespace Lanternfall.Content.Tests.Playthrough;

/// <summary>
/// Chapter 4 from a fresh data folder, reached as a player reaches it (chapters 1 to 3 played, chapter 4
/// bought on the graph), then each of its endings tapped through: the door held and the stairs climbed,
/// the door let go, and the climb too slow for the towel.
/// </summary>
public sealed class Chapter4PlaythroughTests : TestBase
{
    /// <summary>
    /// Twenty frames per game second, a third of what the single mini-game tests run, keeps these
    /// long routes shorter.
    /// </summary>
    private const float Step = 1f / 20f;

    // The "Jade Price" of asking about the scratched-out name (R1_CP04.json, conversation 1502, entry 6).
    private const int ScratchedNamePrice = 3;

    private readonly HeadlessHost host;
    private readonly Player player;

    public Chapter4PlaythroughTests()
    {
        // The asserted lines are English, so the language is set before the scenes are created and
        // the first one is loaded.
        CurrentLanguage.Set("en");
        host = new HeadlessHost(GameScenes.Create(), Step);
        player = new Player(host);
    }

    [Fact]
    public void The_tin_the_towel_the_held_door_and_five_flights_clear_the_chapter()
    {
        StoryRoutes.PlayToChapter4(player);
        // Read before anything is spent; the later amounts are worked out from this base.
        var jade = GameData.Player.playerData.JadeQuantity;
        Assert.True(GameData.ChapterRecord.data.isChapterUnlock(Round1Chapter4.Definition.Id));

        // The tin is locked until the paper bird gives up its key; the gate stays shut until the tin is read.
        host.RunFrames(3);
        player.Tap("Title Card");
        player.ReadOn();
        player.ChooseEntry(1501, 4);
        player.ReadOn();
        // First visit, without the key: the tin is only described, and the way to the lobby must
        // still be missing afterwards.
        player.TapStageObject("biscuit_tin");
        Assert.Contains(player.ReadOn(), l => l.StartsWith("A red biscuit tin", StringComparison.Ordinal));
        Assert.False(player.HasButton(Round1Chapter4Stages.ToLobby));
        player.TapStageObject("birdcage");
        player.ReadOn();
        // The key has to be picked from its slot before the tin is tapped, or the tin would answer
        // as it did the first time.
        player.TapSlotOf(Round1Chapter4Stages.TinKey);
        player.TapStageObject("biscuit_tin");
        Assert.Contains(player.ReadOn(), l => l.Contains("WEI, FLAT 3C, OUTSTANDING", StringComparison.Ordinal));

        // Choosing the priced entry first asks for confirmation. Confirm takes the 3 jade but does
        // not speak the line, so the same entry is chosen again below.
        player.ChooseEntry(1502, 6);
        host.RunFrames(2);
        player.Tap("Confirm");
        host.RunFrames(2);
        Assert.Equal(jade - ScratchedNamePrice, GameData.Player.playerData.JadeQuantity);
        player.ChooseEntry(1502, 6);
        var confession = player.ReadOn();
        Assert.Contains(confession, l => l.StartsWith("Mine. I was the first child who couldn't pay.", StringComparison.Ordinal));
        Assert.Contains(confession, l => l.StartsWith("Those stairs will be full of smoke.", StringComparison.Ordinal));
        Assert.True(host.World.FindObject(Chapter4Staging.NameLanternsLit)!.ActiveSelf, "the altar's lanterns light themselves");
        Assert.True(host.World.FindObject(Chapter4Staging.SmokeDraught)!.GetComponent<AudioSource>()!.IsPlaying, "the draught the smoke rides in on");

        // Tea on the towel says what it is for.
        Assert.Contains(Chapter4Routes.SoakTheTowelAndGoOut(player), l => l.StartsWith("Cold tea on a towel.", StringComparison.Ordinal));
        // Checked before the door is held, because the climb depends on carrying the towel.
        Assert.Equal(1, ConversationEngine.Variables.GetItemQuantity(Round1Chapter4Stages.WetTowel));

        // With the towel ready, the door is still held first; once shut, it opens onto the stairs.
        Assert.Contains(Chapter4Routes.HoldTheDoor(player), l => l.Contains("the size of a child's", StringComparison.Ordinal));

        var climb = Chapter4Routes.ClimbTheStairs(player);
        Assert.Contains(climb, l => l.StartsWith("Four. Four. Four.", StringComparison.Ordinal));
        Assert.Contains(climb, l => l.StartsWith("Far below, in the basement", StringComparison.Ordinal));
        player.WaitForScene("StageClearScene");
        // A few frames in the clear scene come before the finish and the reward are checked.
        host.RunFrames(5);
        Assert.True(GameData.ChapterRecord.data.isChapterFinish(Round1Chapter4.Definition.Id));
        // Start minus 3 plus the clear reward. The sum also proves that the second choice of the
        // priced entry cost nothing more.
        Assert.Equal(jade - ScratchedNamePrice + TrialRewardJadeOnStageClear.RewardJadeQuantity, GameData.Player.playerData.JadeQuantity);

        // What the chapter leaves in the collections: the tin's picture, Aunt Qiao and both her looks, the two achievements.
        Assert.True(GameData.Gallery.galleryRecord.isUnlock(new GalleryRecordID(0, 3, 1)));
        Assert.True(GameData.CharacterProfiles.characterProfileRecord.isUnlock(CollectionsContent.AuntQiao));
        Assert.All(GameData.CharacterProfiles.characterProfileRecord.GetRecordModel(CollectionsContent.AuntQiao)!.OutlookRecordModels, look => Assert.True(look.IsUnlock));
        Assert.True(GameData.Achievements.achievementRecord.isUnlock(CollectionsContent.FirstName));
        Assert.True(GameData.Achievements.achievementRecord.isUnlock(CollectionsContent.Chapter4Cleared));
        Assert.Empty(Logs.TextsAt(LogLevel.Error));
        // This route must leave no warnings either; the test of the two bad endings checks errors
        // alone.
        Assert.Empty(Logs.TextsAt(LogLevel.Warning));
    }

    [Fact]
    public void Every_landing_of_the_climb_says_4_whatever_the_count()
    {
        // The climb needs nothing from the earlier chapters, so the scene is loaded directly.
        host.LoadScene("R1_CP04");
        host.RunFrames(3);
        player.Tap("Title Card");
        host.RunFrames(2);
        // Enters the conversation at the line that opens the climb, past the tin, the towel and
        // the door.
        ConversationEngine.StartConversation(Chapter4Routes.ClimbLine.Conversation, entryId: Chapter4Routes.ClimbLine.Entry);
        host.RunFrames(2);
        player.Tap("Start");
        host.RunFrames(2);
        var game = host.World.FindComponent<ClimbStairGameController>()!;
        var sign = host.World.FindObject(Chapter4Minigames.LandingSignName)!.GetComponent<Text>()!;
        var seen = new List<(string Count, string Sign)>();
        // Left and right alternate, left on even steps. The cap of 4000 ends the loop if the top
        // is never reached, and the checks below then fail.
        for (var step = 0; step < 4000 && !game.IsGameDone; step++)
        {
            // Read before the tap, so that a tap that completes a flight shows as a change.
            var floor = game.CurrentFloor;
            player.Tap(step % 2 == 0 ? ClimbStairScene.LeftName : ClimbStairScene.RightName);
            // The arrival that ends the game is left out, which is why five flights give four
            // recorded landings.
            if (game.CurrentFloor != floor && !game.IsGameDone)
            {
                // One more frame lets both texts catch up with the new floor before they are read.
                host.RunFrames(1);
                seen.Add((game.floorText!.Value, sign.Value));
            }
        }

        // The counter goes from 1/F to 4/F as the floors pass, while the sign beside it stays at
        // 4.
        Assert.Equal([("1/F", "4"), ("2/F", "4"), ("3/F", "4"), ("4/F", "4")], seen);
        Assert.True(game.IsGameDone);
    }

    [Fact]
    public void The_door_let_go_is_the_game_over_and_a_slow_climb_the_death_ending()
    {
        StoryRoutes.PlayToChapter4(player);
        // The pair is a conversation and the entry chosen in it. This run takes other answers than
        // the first test, so those branches are played too.
        Chapter4Routes.OpenTheTin(player, (1501, 5));
        player.ChooseEntry(1502, 4);
        Assert.Contains(player.ReadOn(), l => l.Contains("the ledger has never left Lantern Court", StringComparison.Ordinal));
        Chapter4Routes.SoakTheTowelAndGoOut(player);
        Assert.Contains(Chapter4Routes.HoldTheDoor(player, letGo: true), l => l.StartsWith("The door bangs wide.", StringComparison.Ordinal));
        player.WaitForScene("GameOverScene");
        // Losing the door ends the game without unlocking the death ending; the slow climb below
        // is what unlocks it.
        Assert.False(GameData.ChapterRecord.data.isChapterDeathEndUnlock(Round1Chapter4.Definition.Id, 0));

        // Restart goes back to the chapter's own scene, so the way to the lobby and the door are
        // played again before the climb.
        player.Tap("Restart");
        player.WaitForScene("R1_CP04");
        Chapter4Routes.ToTheLobby(player, (1501, 4), (1502, 5));
        Chapter4Routes.HoldTheDoor(player);
        // The door is held this time, so the slow climb alone decides the ending.
        Assert.Contains(Chapter4Routes.ClimbTheStairs(player, dawdle: true), l => l == "Stay, Lin. There is always room on the fourth floor.");
        player.WaitForScene("GameOverScene");
        Assert.True(GameData.ChapterRecord.data.isChapterDeathEndUnlock(Round1Chapter4.Definition.Id, 0));
        Assert.Empty(Logs.TextsAt(LogLevel.Error));
    }
}
