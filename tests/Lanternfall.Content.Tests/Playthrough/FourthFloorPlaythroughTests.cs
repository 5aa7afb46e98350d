using Lanternfall.Content.Data;
using Lanternfall.Content.Scenes.Exploration;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Logging;
using Lanternfall.Game.Data;
using Lanternfall.Game.Economy;
using Lanternfall.Game.Selection;

namespace Lanternfall.Content.Tests.Playthrough;

/// <summary>
/// Chapter 3 from a fresh data folder, reached as a player reaches it: chapters 1 and 2 played to their
/// endings, chapter 3 bought on the chapter graph, then each of its endings tapped through.
/// </summary>
public sealed class FourthFloorPlaythroughTests : TestBase, IDisposable
{
    private const float Step = 1f / 20f;
    private const string Paid = "Look through the gap first.";

    // The "Jade Price" of the look through the wardrobe's gap (R1_CP03.json, conversation 1403, entry 6).
    private const int LookPrice = 3;

    private readonly TemporaryDataFolder folder;
    private readonly HeadlessHost host;
    private readonly Player player;

    public FourthFloorPlaythroughTests()
    {
        folder = new TemporaryDataFolder();
        CurrentLanguage.Set("en");
        host = new HeadlessHost(GameScenes.Create(), Step);
        player = new Player(host);
    }

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_key_from_the_mailbox_ends_in_the_death_ending_and_the_dark_then_clears_the_chapter()
    {
        var jade = PlayToTheFourthFloor();
        Assert.Equal(TrialRewardJadeOnSubtitle.RewardJadeQuantity + TrialRewardJadeOnStageClear.RewardJadeQuantity
            - Round1.Laundry.Price - Round1.FourthFloor.Price, jade);

        // The key in the mailbox is the trap: used on the wardrobe, it opens it.
        PlayToTheBedroom("Which lift, Aunt Qiao?");
        player.TapSlotOf(Round1Chapter3Stages.WardrobeKey);
        player.TapStageObject("wardrobe_gap");
        Assert.Contains(player.ReadOn(), l => l == "Paid in full.");
        player.WaitForScene("GameOverScene");
        Assert.True(GameData.ChapterRecord.data.isChapterDeathEndUnlock(Round1.FourthFloor.Id, 0));

        // Tried again: the look through the gap is bought with what is left, and the dark saves them.
        player.Tap("Restart");
        player.WaitForScene("R1_CP03");
        PlayToTheBedroom("You lived in Lantern Court.");
        FaceTheWardrobe();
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

        // Chapter 3 is the last one written: the result screen offers only the main menu.
        Assert.False(player.HasButton("Next Stage"));
        Assert.True(player.HasButton("Main Menu"));
        Assert.Equal(jade - LookPrice + TrialRewardJadeOnStageClear.RewardJadeQuantity, GameData.Player.playerData.JadeQuantity);
        Assert.Empty(Logs.TextsAt(LogLevel.Error));
        Assert.Empty(Logs.TextsAt(LogLevel.Warning));
    }

    [Fact]
    public void The_wardrobe_waits_until_Wei_is_found_and_holding_its_door_shut_is_the_death_ending_too()
    {
        PlayToTheFourthFloor();
        PlayToTheBedroom("Which lift, Aunt Qiao?", findWei: false);
        player.TapStageObject("wardrobe_gap");
        Assert.Contains(player.ReadOn(), l => l.StartsWith("Something inside the wardrobe is breathing.", StringComparison.Ordinal));
        Assert.Equal("R1_CP03", player.Scene);

        player.TapStageObject("under_bed");
        player.ReadOn();
        FaceTheWardrobe();
        Assert.Contains("Unlock the wardrobe with the key.", player.ResponseLabels());
        player.Choose("Hold the door shut.");
        player.ReadOn();
        player.WaitForScene("GameOverScene");
        Assert.True(GameData.ChapterRecord.data.isChapterDeathEndUnlock(Round1.FourthFloor.Id, 0));
        Assert.Empty(Logs.TextsAt(LogLevel.Error));
    }

    // New game, chapter 1 cleared, chapter 2 bought and ended, then chapter 3 bought from its node; the jade left.
    private int PlayToTheFourthFloor()
    {
        player.StartUpToMainMenu();
        player.Tap("New Game");
        player.WaitForScene("R1_CP01");
        host.RunFrames(3);
        player.Tap("Title Card");
        player.ReadOn();
        player.Choose("Call out for Wei.");
        player.ReadOn();
        ChapterRoutes.CorridorToStairs(player);
        player.Choose("Pull the fuse and climb in the dark.");
        player.ReadOn();
        player.WaitForScene("StageClearScene");
        host.RunFrames(5);

        player.Tap("Next Stage");
        player.WaitForScene("R1_CP02");
        host.RunFrames(3);
        player.Tap("Title Card");
        player.ReadOn();
        player.Choose("I'm getting you out. Now.");
        player.ReadOn();
        ChapterRoutes.LaundryToFire(player);
        ChapterRoutes.BurnTheLantern(player);
        player.WaitForScene("EndingScene");
        Assert.True(GameData.ChapterRecord.data.isChapterAvailable(Round1.FourthFloor.Id));
        host.RunFrames(10);
        player.Tap("Review Prompt Leave");
        host.RunFrames(10);
        player.Tap("Review Plea Leave");
        host.RunFrames(10);
        player.Tap("Main Menu");
        player.WaitForScene("MainMenuScene");
        host.RunFrames(2);

        player.Tap("Chapters");
        host.RunFrames(2);
        var view = host.World.FindComponent<ChapterSelectionView>()!;
        player.TapAt(view.mainStoryChapterSelectionNodes.First(n =>
            n.ChapterNodeModel?.nodeType == ChapterNodeModel.ChapterNodeType.Main && Round1.FourthFloor.Id.Equals(n.ChapterNodeModel.chapterID)).SceneObject);
        host.RunFrames(2);
        player.Tap("Confirm");
        player.WaitForScene("R1_CP03");
        return GameData.Player.playerData.JadeQuantity;
    }

    // From the title card through the lobby (Aunt Qiao, the key in the mailbox) up to the bedroom, Wei found under the bed.
    private void PlayToTheBedroom(string askAuntQiao, bool findWei = true)
    {
        host.RunFrames(3);
        player.Tap("Title Card");
        var opening = player.ReadOn();
        Assert.Contains(opening, l => l.StartsWith("Out late again, Lin?", StringComparison.Ordinal));
        player.Choose(askAuntQiao);
        player.ReadOn();
        player.TapStageObject("mailbox_letter");
        player.ReadOn();
        Assert.Equal(1, Lanternfall.Dialogue.Runner.ConversationEngine.Variables.GetItemQuantity(Round1Chapter3Stages.WardrobeKey));
        player.MoveTo(Round1Chapter3Stages.ToBedroom);
        if (findWei)
        {
            player.TapStageObject("under_bed");
            Assert.Contains(player.ReadOn(), l => l.StartsWith("Lin! Don't talk loud.", StringComparison.Ordinal));
        }
    }

    private void FaceTheWardrobe()
    {
        player.TapStageObject("wardrobe_gap");
        var lines = player.ReadOn();
        Assert.True(lines.Exists(l => l.StartsWith("Little Wei. You left without paying.", StringComparison.Ordinal)), string.Join(" / ", lines));
        Assert.Contains(Paid, player.ResponseLabels());
    }
}
