using Lanternfall.Content.Data;
using Lanternfall.Content.Scenes;
using Lanternfall.Content.Tests.Playthrough;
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

namespace Lanternfall.Content.Tests.Chapters;

public sealed class ChapterSceneTests : TestBase, IDisposable
{
    private readonly TemporaryDataFolder folder;
    private readonly HeadlessHost host;
    private readonly Player player;

    public ChapterSceneTests()
    {
        folder = new TemporaryDataFolder();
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

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("en", "R1_CP01", "Chapter 1", "The Corridor")]
    [InlineData("zh-TW", "R1_CP01", "第一章", "走廊")]
    [InlineData("zh-CN", "R1_CP02", "第二章", "洗衣房")]
    public void A_chapter_opens_on_its_title_card_and_the_tap_starts_its_opening(string language, string scene, string number, string title)
    {
        CurrentLanguage.Set(language);
        host.LoadScene(scene);
        host.RunFrames(3);

        var card = FindShownCard();
        Assert.Equal(number, card.FindChild("Chapter Number")!.GetComponent<Text>()!.Value);
        Assert.Equal(title, card.FindChild("Chapter Name")!.GetComponent<Text>()!.Value);
        Assert.Null(player.Line);

        player.TapAt(card);

        Assert.True(ConversationEngine.IsConversationActive);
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
        Assert.True(record.IsVisited(1101, 4));
        Assert.False(record.IsVisited(1101, 5));

        OpenAndStart(Round1.Corridor.SceneName);
        player.ReadOn();
        var buttons = new List<IAPUIResponseButton>();
        host.World.FindComponents(buttons);
        Assert.Contains(buttons, b => b.SceneObject.ActiveInHierarchy && b.IsVisited && b.label!.Value == "Call out for Wei.");
        Assert.Contains(buttons, b => b.SceneObject.ActiveInHierarchy && !b.IsVisited && b.label!.Value == "Stay quiet and listen.");
    }

    [Theory]
    [InlineData("Call out for Wei.", "Your voice runs down")]
    [InlineData("Stay quiet and listen.", "Under the hum of the lantern")]
    public void Both_opening_responses_of_the_corridor_lead_to_the_stairwell(string response, string reply)
    {
        OpenAndStart(Round1.Corridor.SceneName);
        Assert.Equal(3, player.ReadOn().Count);
        Assert.Equal(["Call out for Wei.", "Stay quiet and listen."], player.ResponseLabels());

        player.Choose(response);
        var lines = player.ReadOn();

        Assert.Contains(lines, l => l.StartsWith(reply, StringComparison.Ordinal));
        Assert.Equal("R1_CP01_Stairwell", ConversationEngine.Database!.GetConversation(ChapterConversationEvent.LastConversationID)!.Title);
        Assert.Equal(QuestState.Success, ConversationEngine.Quests.GetEntryState("R1_CP01", 1));
        // Three ways on, plus the paid look at Wei's drawing.
        Assert.Equal(4, player.ResponseLabels().Count);
        Assert.True(StageShown("Stage_Stairwell"));
        Assert.False(StageShown("Stage_Corridor"));
    }

    [Fact]
    public void Climbing_in_the_dark_clears_the_corridor_and_opens_the_laundry_room()
    {
        OpenAndStart(Round1.Corridor.SceneName);
        player.ReadOn();
        player.Choose("Call out for Wei.");
        player.ReadOn();
        player.Choose("Pull the fuse and climb in the dark.");
        player.ReadOn();

        player.WaitForScene("StageClearScene");
        var record = GameData.ChapterRecord.data;
        Assert.True(record.isChapterFinish(Round1.Corridor.Id));
        Assert.True(record.isChapterAvailable(Round1.Laundry.Id));
        Assert.False(record.isChapterUnlock(Round1.Laundry.Id));
        Assert.True(SaveSetWriter.WaitUntilWritten(10_000));
        Assert.True(File.Exists(folder.FileOf("chapterRecord.dat")));
        Assert.Equal(QuestState.Unassigned, ConversationEngine.Quests.GetEntryState("R1_CP01", 1));
    }

    [Fact]
    public void The_torch_ends_the_corridor_in_a_game_over_that_opens_nothing()
    {
        OpenAndStart(Round1.Corridor.SceneName);
        player.ReadOn();
        player.Choose("Stay quiet and listen.");
        player.ReadOn();
        player.Choose("Shine the torch up the stairs.");
        player.ReadOn();

        player.WaitForScene("GameOverScene");
        Assert.False(GameData.ChapterRecord.data.isChapterAvailable(Round1.Laundry.Id));
        Assert.Equal(0, GameData.Player.playerData.JadeQuantity);
    }

    [Theory]
    [InlineData("Burn Wei's lantern.", "EndingScene", true, false)]
    [InlineData("Open the last machine.", "GameOverScene", false, true)]
    public void The_laundry_room_ends_in_its_ending_or_its_death_ending(string choice, string resultScene, bool ending, bool deathEnding)
    {
        OpenAndStart(Round1.Laundry.SceneName);
        player.ReadOn();
        player.Choose("Who is \"she\"?");
        player.ReadOn();
        player.Choose(choice);
        player.ReadOn();

        player.WaitForScene(resultScene);
        var record = GameData.ChapterRecord.data;
        Assert.Equal(ending, record.isChapterEndUnlock(Round1.Laundry.Id, 0));
        Assert.Equal(deathEnding, record.isChapterDeathEndUnlock(Round1.Laundry.Id, 0));
        Assert.True(record.isChapterFinish(Round1.Laundry.Id));
    }

    private bool StageShown(string name)
    {
        var shown = false;
        host.World.VisitAllObjects(o => shown |= o.Name == name && o.ActiveSelf);
        return shown;
    }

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
            if (shown is null && o.Name.StartsWith("Title Card", StringComparison.Ordinal) && o.ActiveInHierarchy && o.GetComponent<Button>() is not null)
            {
                shown = o;
            }
        });
        Assert.NotNull(shown);
        return shown;
    }
}
