/*
 * Checks how ChapterSelectionView turns chapter records, prices and dialogue texts into the nodes
 * of two graphs, and how it answers taps, purchases and unlock events. The constructor prepares
 * records, linked node models and the dialogue database, then creates a GraphStage, which calls
 * Compose while its scene is being built. Compose reads those fields, so they must be filled
 * before the stage is created. After that the view's nodes are ready, and the tests press their
 * buttons or change the record directly, stepping the host before they read the active scene.
 */
using Lanternfall.Dialogue.Database;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Data;
using Lanternfall.Game.Economy;
using Lanternfall.Game.Selection;
using Lanternfall.Game.Tests.Economy;
using static Lanternfall.Game.Selection.ChapterNodeModel;

namespace Lanternfall.Game.Tests.Selection;

public class ChapterSelectionViewTests : TestBase
{
    /// <summary>
    /// The three tints differ from each other and from white, so a node coloured as the wrong kind
    /// fails its assertion.
    /// </summary>
    private static readonly Color EndingTint = new(0.2f, 0.3f, 0.9f);
    private static readonly Color DeathTint = new(0.9f, 0.1f, 0.1f);
    private static readonly Color SideTint = new(0.1f, 0.8f, 0.3f);

    private readonly ChapterRecordDataReference chapters;
    /// <summary>
    /// The wallet starts with 50 jade, enough for the chapter that costs 30.
    /// </summary>
    private readonly PlayerDataReference wallet = new() { playerData = new PlayerData(50, string.Empty, 0) };
    private readonly FakeConfirmView confirmView = new();
    private readonly ChapterNodeModel a;
    private readonly ChapterNodeModel b;
    private readonly ChapterNodeModel c;
    private readonly ChapterNodeModel d;
    private readonly ChapterNodeModel e1;
    private readonly ChapterNodeModel e2;
    private readonly ChapterNodeModel death1;
    private readonly ChapterNodeModel side;
    private readonly ChapterNodeModel dlc;
    private readonly GraphStage stage;
    private readonly Sprite selected = Sprite.Solid("selected", 4, 4);
    private readonly Sprite normal = Sprite.Solid("normal", 4, 4);
    /// <summary>
    /// Assigned by Compose, which runs inside the GraphStage constructor, so both fields are set
    /// before a test body starts.
    /// </summary>
    private ChapterSelectionView view = null!;
    private ConsumableConfirmation confirmation = null!;

    public ChapterSelectionViewTests()
    {
        // The records cover each state: chapters 0/0 and 1/0 are available and unlocked, 0/1, 0/2
        // and 0/5 are available but not yet unlocked, and 0/3 sets neither flag. Only 0/3 is
        // expected to look locked among the chapters; endings look locked until they are unlocked.
        chapters = new ChapterRecordDataReference
        {
            data = new ChapterRecord(
                new[]
                {
                    new ChapterRecordModel(new ChapterID(0, 0), isAvailable: true, isUnlock: true),
                    new ChapterRecordModel(new ChapterID(0, 1), isAvailable: true),
                    new ChapterRecordModel(new ChapterID(0, 2), isAvailable: true),
                    new ChapterRecordModel(new ChapterID(0, 3)),
                    new ChapterRecordModel(new ChapterID(0, 5), isAvailable: true),
                    new ChapterRecordModel(new ChapterID(1, 0), isAvailable: true, isUnlock: true),
                },
                new[] { new ChapterEndRecordModel(new ChapterID(0, 0), 0, isUnlock: true), new ChapterEndRecordModel(new ChapterID(0, 0), 1) },
                new[] { new ChapterEndRecordModel(new ChapterID(0, 0), 0) }),
        };

        a = GraphStage.Node("A", ChapterNodeType.Main, 0, 0);
        b = GraphStage.Node("B", ChapterNodeType.Main, 0, 1);
        c = GraphStage.Node("C", ChapterNodeType.Main, 0, 2);
        d = GraphStage.Node("D", ChapterNodeType.Main, 0, 3);
        e1 = GraphStage.Node("E1", ChapterNodeType.End, 0, 0, 0);
        e2 = GraphStage.Node("E2", ChapterNodeType.End, 0, 0, 1);
        // Shares chapter 0/0 and number 0 with E1, yet E1 is open and this one is locked. The two
        // kinds have separate record lists, and a lookup in the wrong one would show here.
        death1 = GraphStage.Node("Death1", ChapterNodeType.DeathEnd, 0, 0, 0);
        side = GraphStage.Node("Side", ChapterNodeType.Side, 0, 5);
        dlc = GraphStage.Node("DLC", ChapterNodeType.Main, 1, 0);
        a.nextMainChapter = b;
        b.nextMainChapter = c;
        c.nextMainChapter = d;
        a.endingChapters = new() { e1, e2 };
        a.deathEndChapters = new() { death1 };
        a.sideChapters = new() { side };

        // Location names count from one, so chapter index 5 is found under CP06 and ending 0 under
        // End_01. Each description holds the node number and the title, parted by a semicolon.
        var database = new DialogueDatabase();
        foreach (var (name, text) in new[]
        {
            ("R1_CP01", "01;The Hall"), ("R1_CP02", "02;The Stair"), ("R1_CP03", "03;The Well"), ("R1_CP04", "04;The Roof"),
            ("R1_CP06", "S1;Aunt Qiao"), ("R1_CP01_End_01", "E1;Dawn"), ("R1_CP01_End_02", "E2;Dusk"),
            ("R1_CP01_DeathEnd_01", "D1;Drowned"), ("R2_CP01", "01;Lantern Fair"),
        })
        {
            var location = new Location { Name = name };
            location.SetField(new Field(Location.DescriptionField, new LocalizedText(text)));
            database.Locations.Add(location);
        }

        // The database has to be in place before the stage is built, because the tests read node
        // texts with no further call to fill them.
        ConversationEngine.SetDatabase(database);
        // R1_CP01 and R1_CP02 are registered as empty scenes so that opening a chapter from a node
        // has somewhere to go.
        stage = new GraphStage(Compose, "R1_CP01", "R1_CP02");
        // Drops what was logged during setup, so a test that expects a single error sees only its
        // own.
        Logs.Clear();
    }

    private ChapterRecord Record => chapters.data;

    /// <summary>
    /// Matches by reference over both graphs. Single throws if a model has no node or more than
    /// one, so a node that is missing or drawn twice fails the test at once.
    /// </summary>
    private ChapterSelectionNodeBehaviour NodeOf(ChapterNodeModel model) =>
        view.mainStoryChapterSelectionNodes.Concat(view.dlcChapterSelectionNodes).Single(n => ReferenceEquals(n.ChapterNodeModel, model));

    /// <summary>
    /// True only when all three signs agree: lock shown, button off, title hidden. False means just
    /// that at least one differs, so a test that needs a usable button checks Interactable as well.
    /// </summary>
    private static bool IsLocked(ChapterSelectionNodeBehaviour node) =>
        node.lockImage!.SceneObject.ActiveSelf && !node.button!.Interactable && !node.nodeTitleText!.SceneObject.ActiveSelf;

    /// <summary>
    /// Works on the stage passed in, because the stage field is still null while the GraphStage
    /// constructor runs.
    /// </summary>
    private void Compose(GraphStage s)
    {
        // The second graph comes from the same builder and so has its own parents and templates,
        // which keeps its nodes apart from the main story's.
        var dlcGraph = GraphStage.BuildGraph(s.Root, "DLC Graph");
        var menu = new SceneObject("Menu", s.Root, isInterface: true);
        var controller = menu.AddComponent<ChapterSelectionController>();
        controller.chapterRecordDataReference = chapters;
        // B and the side chapter have a price, C has an entry with price 0, and A and D have no
        // entry, so the tests can tell a zero price from a missing one.
        controller.chapterSelectionModels = new()
        {
            new() { Key = "price B", chapterID = new ChapterID(0, 1), jadeToUnlock = 30 },
            new() { Key = "price C", chapterID = new ChapterID(0, 2), jadeToUnlock = 0 },
            new() { Key = "price side", chapterID = new ChapterID(0, 5), jadeToUnlock = 12 },
        };
        var wallets = menu.AddComponent<PlayerDataController>();
        wallets.playerDataReference = wallet;
        confirmation = new ConsumableConfirmation(wallets, confirmView);
        confirmation.Attach();

        view = menu.AddComponent<ChapterSelectionView>();
        view.chapterSelectionController = controller;
        view.chapterRecordDataReference = chapters;
        view.mainStorySelectionGraphBehaviour = s.Graph;
        view.dlcSelectionGraphBehaviour = dlcGraph;
        view.mainStoryFirstNode = a;
        view.dlcFirstNode = dlc;
        view.mainStoryNodeParent = s.Graph.nodeParent;
        view.dlcNodeParent = dlcGraph.nodeParent;
        view.endingNodeBGColor = EndingTint;
        view.deathEndingNodeBGColor = DeathTint;
        view.sideNodeBGColor = SideTint;
        view.mainStoryGraph = s.Graph.SceneObject;
        view.dlcGraph = dlcGraph.SceneObject;
        // Each tab needs an image, because the view marks the chosen tab by swapping the sprite on
        // it.
        view.mainStoryButton = new SceneObject("Main Story Tab", menu, isInterface: true).AddComponent<Button>();
        view.mainStoryButton.TargetGraphic = view.mainStoryButton.SceneObject.AddComponent<Image>();
        view.dlcButton = new SceneObject("DLC Tab", menu, isInterface: true).AddComponent<Button>();
        view.dlcButton.TargetGraphic = view.dlcButton.SceneObject.AddComponent<Image>();
        view.selectedSprite = selected;
        view.normalSprite = normal;
    }

    [Fact]
    public void Starting_the_view_collects_both_graphs_in_creation_order_and_shows_the_main_story_tab()
    {
        // The list follows the drawing order: the branches of A come before B, although B is the
        // next main chapter.
        Assert.Equal(new[] { a, e1, e2, death1, side, b, c, d }, view.mainStoryChapterSelectionNodes.Select(n => n.ChapterNodeModel));
        Assert.Same(dlc, Assert.Single(view.dlcChapterSelectionNodes).ChapterNodeModel);
        Assert.True(view.mainStoryGraph!.ActiveSelf);
        Assert.False(view.dlcGraph!.ActiveSelf);
        Assert.Same(selected, view.mainStoryButton!.Image!.Sprite);
        Assert.Same(normal, view.dlcButton!.Image!.Sprite);

        view.ShowDLCGraphView();

        Assert.True(view.dlcGraph.ActiveSelf);
        Assert.False(view.mainStoryGraph.ActiveSelf);
        Assert.Same(normal, view.mainStoryButton.Image.Sprite);
        Assert.Same(selected, view.dlcButton.Image.Sprite);
    }

    /// <summary>
    /// An available chapter that is not unlocked stays pressable: B shows its price of 30, and C,
    /// priced 0, shows none. D is locked because its record is not available, E2 and Death1 because
    /// their ending records are not unlocked.
    /// </summary>
    [Theory]
    [InlineData("A", false, null, "01", "The Hall")]
    [InlineData("B", false, "30", "02", "The Stair")]
    [InlineData("C", false, null, "03", "The Well")]
    [InlineData("D", true, null, "04", "The Roof")]
    [InlineData("E1", false, null, "E1", "Dawn")]
    [InlineData("E2", true, null, "E2", "Dusk")]
    [InlineData("Death1", true, null, "D1", "Drowned")]
    [InlineData("Side", false, "12", "S1", "Aunt Qiao")]
    public void Each_node_gets_its_texts_lock_and_price_by_kind(string key, bool locked, string? price, string number, string title)
    {
        var node = view.mainStoryChapterSelectionNodes.Single(n => n.ChapterNodeModel!.Key == key);

        Assert.Equal(locked, IsLocked(node));
        Assert.Equal(!locked, node.button!.Interactable);
        Assert.Equal(price is not null, node.jadeToUnlockText!.SceneObject.ActiveSelf);
        if (price is not null)
        {
            Assert.Equal(price, node.jadeToUnlockText.Value);
        }

        Assert.Equal(number, node.nodeNumberText!.Value);
        // Locked nodes have their texts filled in too; their title object is only hidden.
        Assert.Equal(title, node.nodeTitleText!.Value);
    }

    [Fact]
    public void Ending_death_ending_and_side_nodes_are_tinted_and_main_nodes_keep_the_template_colour()
    {
        // BuildGraph sets no colour on the template's image, so white is what an untinted node
        // keeps.
        Assert.Equal(Color.White, NodeOf(a).nodeBGImage!.Color);
        // E2 and Death1 are locked, so these lines also show that the tint does not depend on the
        // lock.
        Assert.Equal(EndingTint, NodeOf(e2).nodeBGImage!.Color);
        Assert.Equal(DeathTint, NodeOf(death1).nodeBGImage!.Color);
        Assert.Equal(SideTint, NodeOf(side).nodeBGImage!.Color);
    }

    [Fact]
    public void Tapping_an_open_ending_node_selects_the_chapter_it_lies_in()
    {
        NodeOf(e1).button!.Press();
        stage.Host.Step();

        // The scene is named after the chapter alone, R1_CP01, and not after the ending's own
        // location, R1_CP01_End_01.
        Assert.Equal("R1_CP01", stage.Host.World.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Buying_a_chapter_from_its_node_pays_and_opens_that_node()
    {
        // For a chapter that still has to be bought, the press opens the confirmation; nothing is
        // paid until it is confirmed.
        NodeOf(b).button!.Press();
        Assert.True(confirmView.IsShown);
        Assert.Equal("x 30", confirmView.QuantityText);

        confirmation.ConfirmUseConsumable();

        // 50 jade less the price of 30 leaves 20. Payment and unlock are visible at once, while
        // the scene is read only after a step.
        Assert.Equal(20, wallet.playerData.JadeQuantity);
        Assert.True(Record.isChapterUnlock(new ChapterID(0, 1)));
        stage.Host.Step();
        Assert.Equal("R1_CP02", stage.Host.World.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Live_unlock_opens_only_the_node_holding_the_very_identifier_of_the_event()
    {
        // This identifier has the same numbers as D's but is another object, and the node is
        // matched by reference.
        Record.UnlockChapter(new ChapterID(0, 3));
        Assert.True(IsLocked(NodeOf(d)), "an equal but different identifier opens nothing");

        // E2 and Death1 also belong to chapter 0/0, but each holds a ChapterID object of its own.
        Record.UnlockChapter(a.ChapterID);
        Assert.True(IsLocked(NodeOf(e2)), "the endings of the chapter stay as they were");
        Assert.True(IsLocked(NodeOf(death1)));

        // The same chapter as in the first call; only the identifier object differs, and that is
        // what opens the node.
        Record.UnlockChapter(d.ChapterID);
        Assert.False(IsLocked(NodeOf(d)));
        Assert.True(NodeOf(d).button!.Interactable);
    }

    [Fact]
    public void A_disabled_view_no_longer_follows_the_record()
    {
        view.Enabled = false;

        // Uses D's own identifier object, which does open the node while the view is enabled, so
        // the disabled view is the only reason it stays locked.
        Record.UnlockChapter(d.ChapterID);

        Assert.True(IsLocked(NodeOf(d)));
    }

    /// <summary>
    /// Round, chapter and node number each go up by one, the last two padded to two digits: round
    /// 1, chapter 4, death ending 1 gives R2_CP05_DeathEnd_02. Main and side nodes get no suffix,
    /// so their node number does not show.
    /// </summary>
    [Theory]
    [InlineData(ChapterNodeType.Main, 0, 0, 0, "R1_CP01")]
    [InlineData(ChapterNodeType.Side, 1, 9, 0, "R2_CP10")]
    [InlineData(ChapterNodeType.End, 0, 2, 0, "R1_CP03_End_01")]
    [InlineData(ChapterNodeType.DeathEnd, 1, 4, 1, "R2_CP05_DeathEnd_02")]
    public void Node_location_names_are_one_based(ChapterNodeType type, int round, int chapter, int nodeID, string expected) =>
        Assert.Equal(expected, ChapterSelectionView.LocationName(GraphStage.Node("n", type, round, chapter, nodeID)));

    [Fact]
    public void A_description_without_a_semicolon_logs_the_error_and_leaves_the_texts()
    {
        var location = ConversationEngine.Database!.GetLocation("R1_CP04")!;
        location.SetField(new Field(Location.DescriptionField, new LocalizedText("The Roof")));

        // Without a semicolon there is no number and title to return, so the caller gets null and
        // has to allow for it.
        Assert.Null(view.GetNodeInfo(d));
        Assert.Equal(
            "Get chapter title info error with The Roof, check input on google sheet",
            Assert.Single(Logs.TextsAt(LogLevel.Error)));
    }

    [Fact]
    public void The_description_is_read_in_the_current_language()
    {
        var location = ConversationEngine.Database!.GetLocation("R1_CP01")!;
        var text = new LocalizedText("01;The Hall");
        text["zh-TW"] = "一;大廳";
        location.SetField(new Field(Location.DescriptionField, text));
        // Set before the call, since the language is looked up when GetNodeInfo runs. The
        // translated text must keep the same semicolon form.
        CurrentLanguage.Set("zh-TW");

        Assert.Equal(new[] { "一", "大廳" }, view.GetNodeInfo(a));
    }
}
