/*
 * Plays the first two chapters on a headless host as a player would: tapping the title card,
 * reading lines, choosing responses and moving between stages. Most tests begin with OpenAndStart,
 * which loads a scene and taps its card, and then follow one route through Player and
 * ChapterRoutes. They compare what is on screen with the state kept outside the scene, such as
 * quests, item quantities and chapter records. The test class is created anew for each test, so
 * every test has its own host and player.
 */
using Lanternfall.Content.Data;
using Lanternfall.Content.Scenes;
using Lanternfall.Content.Scenes.Exploration;
using Lanternfall.Dialogue.Database;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Conversation;
using Lanternfall.Game.Data;
using Lanternfall.Game.Economy;
using Lanternfall.Game.Exploration;

namespace Lanternfall.Content.Tests.Chapters;

public sealed class ChapterSceneTests : TestBase
{
    private readonly HeadlessHost host;
    private readonly Player player;

    public ChapterSceneTests()
    {
        CurrentLanguage.Set("en");
        var catalog = GameScenes.Create();
        foreach (var name in new[] { "StageClearScene", "GameOverScene", "EndingScene", "FinalEndingScene", "PromotionScene", "MainMenuScene" })
        {
            if (!catalog.Contains(name))
            {
                catalog.Register(name, _ => { });
            }
        }

        host = new HeadlessHost(catalog);
        player = new Player(host);
    }

    [Theory]
    [InlineData("en", "R1_CP01", "Chapter 1", "The Corridor")]
    [InlineData("zh-TW", "R1_CP01", "第一章", "走廊")]
    [InlineData("zh-CN", "R1_CP02", "第二章", "洗衣房")]
    public void A_chapter_opens_on_its_title_card_and_the_tap_starts_its_opening(string language, string scene, string number, string title)
    {
        // Replaces the constructor's English before the scene loads, so the card is built in the
        // language under test.
        CurrentLanguage.Set(language);
        host.LoadScene(scene);
        host.RunFrames(3);

        var card = FindShownCard();
        Assert.Equal(number, card.FindChild("Chapter Number")!.GetComponent<Text>()!.Value);
        Assert.Equal(title, card.FindChild("Chapter Name")!.GetComponent<Text>()!.Value);
        // No line may show yet: it is the tap on the card, not the loading of the scene, that
        // starts the conversation.
        Assert.Null(player.Line);

        player.TapAt(card);

        Assert.True(ConversationEngine.IsConversationActive);
        // The opening is found by name: scene R1_CP01 starts R1_CP01_Opening.
        Assert.Equal(scene + "_Opening", ConversationEngine.LastConversationStarted);
        Assert.NotNull(player.Line);
        Assert.Equal(QuestState.Active, ConversationEngine.Quests.GetEntryState(scene, 1));
        Assert.Empty(Logs.TextsAt(LogLevel.Error));
    }

    [Fact]
    public void A_chosen_response_is_remembered_and_shows_visited_when_the_menu_comes_back()
    {
        OpenAndStart(Round1.Corridor.SceneName);
        player.ReadOn();
        player.Choose("Call out for Wei.");

        var record = GameData.DialogueResponses.dialogueResponseRecord;
        // In conversation 1101 the two responses are entries 4 and 5; only the chosen one may be
        // marked.
        Assert.True(record.IsVisited(1101, 4));
        Assert.False(record.IsVisited(1101, 5));

        // Loading the scene again builds a new menu, so a visited mark seen there must come from
        // the record and not from the old buttons.
        OpenAndStart(Round1.Corridor.SceneName);
        player.ReadOn();
        var buttons = new List<IAPUIResponseButton>();
        host.World.FindComponents(buttons);
        // Only buttons active in the hierarchy count, so a hidden one with the same label cannot
        // satisfy the check.
        Assert.Contains(buttons, b => b.SceneObject.ActiveInHierarchy && b.IsVisited && b.label!.Value == "Call out for Wei.");
        Assert.Contains(buttons, b => b.SceneObject.ActiveInHierarchy && !b.IsVisited && b.label!.Value == "Stay quiet and listen.");
    }

    [Theory]
    [InlineData("Call out for Wei.", "Your voice runs down")]
    [InlineData("Stay quiet and listen.", "Under the hum of the lantern")]
    public void Both_opening_responses_of_the_corridor_leave_it_to_explore_and_the_key_opens_the_stairwell(string response, string reply)
    {
        OpenAndStart(Round1.Corridor.SceneName);
        // ReadOn taps through the lines and returns them, stopping where a response is needed:
        // here after three.
        Assert.Equal(3, player.ReadOn().Count);
        Assert.Equal(["Call out for Wei.", "Stay quiet and listen."], player.ResponseLabels());

        player.Choose(response);
        var lines = player.ReadOn();

        Assert.Contains(lines, l => l.StartsWith(reply, StringComparison.Ordinal));
        Assert.False(ConversationEngine.IsConversationActive);
        // Whichever response was chosen, the opening completes the first quest entry and hands
        // control back with the camera at the corridor.
        Assert.Equal(QuestState.Success, ConversationEngine.Quests.GetEntryState("R1_CP01", 1));
        Assert.True(CameraAt(Round1Stages.Corridor));
        // The way to the stairwell is inactive until the gate is opened, so this is checked both
        // before and after trying the door without the key.
        Assert.False(FindAny(Round1Stages.ToStairwell).ActiveSelf);

        // The gate stays shut to an empty hand.
        player.TapStageObject("ajar_door");
        Assert.Contains("padlocked", player.ReadOn()[0], StringComparison.Ordinal);
        Assert.False(FindAny(Round1Stages.ToStairwell).ActiveSelf);

        ChapterRoutes.CorridorToStairs(player);

        Assert.Equal("R1_CP01_Stairwell", ConversationEngine.LastConversationStarted);
        Assert.True(CameraAt(Round1Stages.Stairwell));
        Assert.Equal(CameraModeController.Mode3DState, host.World.FindComponent<CameraModeController>()!.CurrentState);
        // The key is used up by opening the gate.
        Assert.Equal(0, ConversationEngine.Variables.GetItemQuantity(Round1Stages.GateKey));

        // Three ways on, plus the paid look at Wei's drawing.
        Assert.Equal(4, player.ResponseLabels().Count);
        Assert.Empty(Logs.TextsAt(LogLevel.Error));
    }

    [Fact]
    public void Climbing_in_the_dark_clears_the_corridor_and_opens_the_laundry_room()
    {
        OpenAndStart(Round1.Corridor.SceneName);
        player.ReadOn();
        player.Choose("Call out for Wei.");
        player.ReadOn();
        ChapterRoutes.CorridorToStairs(player);
        player.Choose("Pull the fuse and climb in the dark.");

        // "The green lamp dies": the stairwell goes dark with the line.
        Assert.True(FindAny("Stairwell Dark").ActiveSelf);
        player.ReadOn();

        player.WaitForScene("StageClearScene");
        var record = GameData.ChapterRecord.data;
        // Three separate flags are at work: finishing the corridor makes the laundry room
        // available, but does not unlock it.
        Assert.True(record.isChapterFinish(Round1.Corridor.Id));
        Assert.True(record.isChapterAvailable(Round1.Laundry.Id));
        Assert.False(record.isChapterUnlock(Round1.Laundry.Id));
        // The save may still be on its way to disk when the scene changes, so the file is looked
        // for only after the writer reports that it is done, within ten seconds.
        Assert.True(SaveSetWriter.WaitUntilWritten(10_000));
        Assert.True(File.Exists(DataFile("chapterRecord.dat")));
        // Leaving the chapter resets its quest, so a replay starts from an unassigned entry.
        Assert.Equal(QuestState.Unassigned, ConversationEngine.Quests.GetEntryState("R1_CP01", 1));
    }

    [Fact]
    public void The_torch_ends_the_corridor_in_a_game_over_that_opens_nothing()
    {
        OpenAndStart(Round1.Corridor.SceneName);
        player.ReadOn();
        player.Choose("Stay quiet and listen.");
        player.ReadOn();
        ChapterRoutes.CorridorToStairs(player);
        player.Choose("Shine the torch up the stairs.");
        player.ReadOn();

        player.WaitForScene("GameOverScene");
        // The next chapter must stay unavailable here, in contrast to the climb in the dark.
        Assert.False(GameData.ChapterRecord.data.isChapterAvailable(Round1.Laundry.Id));

        // Only the stairwell's one-time gift: the game over pays nothing.
        Assert.Equal(TrialRewardJadeOnSubtitle.RewardJadeQuantity, GameData.Player.playerData.JadeQuantity);
    }

    [Fact]
    public void The_laundry_room_ends_in_its_ending_when_the_crafted_fire_burns_wei_s_lantern()
    {
        OpenAndStart(Round1.Laundry.SceneName);
        player.ReadOn();
        player.Choose("Who is \"she\"?");
        player.ReadOn();
        Assert.False(ConversationEngine.IsConversationActive);

        // Without fire the shrine offers no way to burn the lantern.
        player.MoveTo(Round1Stages.ToShrine);
        player.TapStageObject("shrine_doors");
        player.ReadOn();
        // The response depends on holding the burning talisman, which the player has not made yet.
        Assert.DoesNotContain("Burn Wei's lantern.", player.ResponseLabels());
        player.Choose("Look for a way to burn it.");
        player.ReadOn();
        player.MoveTo(Round1Stages.ToLaundry);

        // Until Wei tells where he hid his matches, the shelf is bare and tapping it does nothing.
        var variables = ConversationEngine.Variables;
        player.TapStageObject("matchbox");
        Assert.Equal(0, variables.GetItemQuantity(Round1Stages.Matchbox));
        Assert.False(ConversationEngine.IsConversationActive);

        ChapterRoutes.LaundryToFire(player);
        // Crafting consumes both ingredients, the matchbox and the talisman, and leaves exactly
        // one burning talisman.
        Assert.Equal(0, variables.GetItemQuantity(Round1Stages.Matchbox));
        Assert.Equal(0, variables.GetItemQuantity(Round1Stages.Talisman));
        Assert.Equal(1, variables.GetItemQuantity(Round1Stages.BurningTalisman));

        ChapterRoutes.BurnTheLantern(player);
        player.WaitForScene("EndingScene");
        var record = GameData.ChapterRecord.data;
        // Endings are numbered from 0 within their chapter, so this is the laundry room's first.
        Assert.True(record.isChapterEndUnlock(Round1.Laundry.Id, 0));
        Assert.True(record.isChapterFinish(Round1.Laundry.Id));

        // Items that do not persist are gone once the chapter has ended.
        Assert.Equal(0, variables.GetItemQuantity(Round1Stages.BurningTalisman));
        Assert.Empty(Logs.TextsAt(LogLevel.Error));
    }

    [Fact]
    public void Opening_the_last_machine_runs_back_down_to_the_laundry_and_ends_in_the_death_ending()
    {
        OpenAndStart(Round1.Laundry.SceneName);
        player.ReadOn();
        player.Choose("Who is \"she\"?");
        player.ReadOn();
        player.MoveTo(Round1Stages.ToShrine);
        player.TapStageObject("shrine_doors");
        player.ReadOn();
        player.Choose("Open the last machine.");

        // "I run back down": the camera is back in the laundry.
        host.RunSeconds(0.5f);
        Assert.True(CameraAt(Round1Stages.Laundry));
        player.ReadOn();

        player.WaitForScene("GameOverScene");
        var record = GameData.ChapterRecord.data;
        // Endings and death endings are recorded apart although both are number 0 here: only the
        // death ending opens, yet the chapter still counts as finished.
        Assert.False(record.isChapterEndUnlock(Round1.Laundry.Id, 0));
        Assert.True(record.isChapterDeathEndUnlock(Round1.Laundry.Id, 0));
        Assert.True(record.isChapterFinish(Round1.Laundry.Id));
    }

    /// <summary>
    /// Finds the first object of that name even if it is switched off, which the checks for an
    /// inactive ActiveSelf rely on. A visited object that does not match leaves found null, so the
    /// search goes on; after a match, ??= keeps it. A name that is nowhere in the world fails the
    /// test.
    /// </summary>
    private Lanternfall.Engine.Objects.SceneObject FindAny(string name)
    {
        Lanternfall.Engine.Objects.SceneObject? found = null;
        host.World.VisitAllObjects(o => found ??= o.Name == name ? o : null);
        Assert.NotNull(found);
        return found;
    }

    /// <summary>
    /// Takes the camera to be at a stage when its rig is less than 0.01 units from the stage's
    /// position, which allows for rounding in the movement. A missing rig or stage throws instead
    /// of returning false.
    /// </summary>
    private bool CameraAt(string stage) =>
        (host.World.FindObject(ExplorationBuilder.CameraRigName)!.Transform.Position - host.World.FindObject(stage)!.Transform.Position).Length() < 0.01f;

    [Fact]
    public void A_speaking_character_s_portrait_fades_in_for_her_lines_and_out_for_the_narrator_s()
    {
        OpenAndStart(Round1.Corridor.SceneName);
        var lin = host.World.FindObject("Lin Figure")!.GetComponent<Image>()!;
        // Set once Lin has spoken. Before that her portrait is hidden anyway, so a low alpha
        // during a narrator's line would prove nothing about fading out.
        var seenWithLin = false;
        // Stops at the end of the conversation or at the first menu; the cap of 40 lines keeps a
        // conversation that does not advance from looping forever.
        for (var i = 0; i < 40 && player.Line is not null && player.ResponseLabels().Count == 0; i++)
        {
            // Long enough for a quarter-second fade.
            host.RunSeconds(0.4f);
            var speaker = player.Dialogue!.subtitlePanel!.portraitName!.Value;
            if (speaker == "Lin")
            {
                seenWithLin = true;
                // The limits of 0.9 and 0.05 leave room for a fade that ends slightly off its
                // target.
                Assert.True(lin.Color.A > 0.9f, "Lin's portrait shows while she speaks");
            }
            else if (speaker == "Narrator" && seenWithLin)
            {
                Assert.True(lin.Color.A < 0.05f, "and is gone when the narrator takes the line");
            }

            player.TapAt(player.Dialogue.subtitlePanel.SceneObject);
        }

        // Without this the test would pass on an opening in which Lin never speaks.
        Assert.True(seenWithLin, "the opening has a line of Lin's");
    }

    /// <summary>
    /// Brings a chapter to the first line of its opening. The three frames let the scene start and
    /// show its card, which FindShownCard must find before it can be tapped.
    /// </summary>
    private void OpenAndStart(string scene)
    {
        host.LoadScene(scene);
        host.RunFrames(3);
        player.TapAt(FindShownCard());
    }

    private Lanternfall.Engine.Objects.SceneObject FindShownCard()
    {
        Lanternfall.Engine.Objects.SceneObject? shown = null;
        host.World.VisitAllObjects(o =>
        {
            // Being active and having a button are both required, so a hidden card or a mere part
            // of one with a similar name is passed over. The first match is kept.
            if (shown is null && o.Name.StartsWith("Title Card", StringComparison.Ordinal) && o.ActiveInHierarchy && o.GetComponent<Button>() is not null)
            {
                shown = o;
            }
        });
        Assert.NotNull(shown);
        return shown;
    }
}
