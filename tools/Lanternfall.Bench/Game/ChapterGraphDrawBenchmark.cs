/*
 * Measures drawing two chapter graphs from data that is built once. Setup creates linked lines of
 * chapter nodes, the records and location texts that belong to them, and a view wired to two graph
 * panels with inactive templates. Each Run draws both graphs through the view, destroys what was
 * drawn and steps the host, so the clearing and the frame count towards the measured time. The
 * node lines and records are shared by the iterations, while the drawn objects are not kept.
 */
using System.Numerics;
using Lanternfall.Bench.Harness;
using Lanternfall.Dialogue.Database;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Data;
using Lanternfall.Game.Selection;

namespace Lanternfall.Bench.Game;

/// <summary>
/// Opening the chapter-selection screen: drawing the main-story graph (6 main chapters with their
/// endings, death endings and side chapters, 22 nodes) and the DLC graph (8 nodes), then setting
/// every node up from the chapter record and the location texts.
/// </summary>
public sealed class ChapterGraphDrawBenchmark : IBenchmark
{
    private HeadlessHost host = null!;
    private ChapterSelectionView view = null!;
    private ChapterSelectionGraphBehaviour mainGraph = null!;
    private ChapterSelectionGraphBehaviour dlcGraph = null!;

    public string Name => "game.chapter-graph.draw-both-graphs-30-nodes";

    public Budget Budget => Budget.Time(5);

    public int WarmUpIterations => 50;

    public int Iterations => 500;

    public void Setup()
    {
        host = BenchWorld.Create();
        var database = new DialogueDatabase();
        var record = new List<ChapterRecordModel>();
        var ends = new List<ChapterEndRecordModel>();
        // The main line has 6 main nodes, 5 × 3 endings and 1 side chapter, which makes 22; the
        // other line adds 8 plain nodes, hence the 30 in the benchmark's name.
        var mainFirst = BuildLine(0, 6, withBranches: true, database, record, ends);
        var dlcFirst = BuildLine(1, 8, withBranches: false, database, record, ends);
        // The engine gets the database only after both lines have put their locations into it.
        ConversationEngine.SetDatabase(database);

        var root = new SceneObject("Chapter Selection", null, isInterface: true);
        mainGraph = BuildGraph(root, "Main Story Graph");
        dlcGraph = BuildGraph(root, "DLC Graph");
        var controller = root.AddComponent<ChapterSelectionController>();
        // One list serves as both the endings and the death endings, so a single set of end
        // records covers both kinds of node.
        var chapters = new ChapterRecordDataReference { data = new ChapterRecord(record, ends, ends) };
        controller.chapterRecordDataReference = chapters;
        view = root.AddComponent<ChapterSelectionView>();
        // The view is switched off before its references are filled in and is not switched on
        // again here; Run calls Initialise itself.
        view.Enabled = false;
        view.chapterSelectionController = controller;
        view.chapterRecordDataReference = chapters;
        view.mainStorySelectionGraphBehaviour = mainGraph;
        view.dlcSelectionGraphBehaviour = dlcGraph;
        view.mainStoryFirstNode = mainFirst;
        view.dlcFirstNode = dlcFirst;
        view.mainStoryNodeParent = mainGraph.nodeParent;
        view.dlcNodeParent = dlcGraph.nodeParent;
        view.mainStoryGraph = mainGraph.SceneObject;
        view.dlcGraph = dlcGraph.SceneObject;
        host.Step();
    }

    public void Run()
    {
        // Both graphs start from the same point in each iteration, wherever the previous drawing
        // left the spawn position.
        mainGraph.spawnPosition = Vector3.Zero;
        dlcGraph.spawnPosition = Vector3.Zero;
        view.Initialise();
        // Without this, the objects of earlier iterations would pile up under the parents and
        // later iterations would measure a fuller scene.
        Clear(mainGraph);
        Clear(dlcGraph);
        host.Step();
    }

    public void Cleanup()
    {
    }

    /// <summary>
    /// Empties only the two parents. The templates hang directly under the panel, so they survive
    /// and can be used for the next drawing.
    /// </summary>
    private static void Clear(ChapterSelectionGraphBehaviour graph)
    {
        foreach (var child in graph.nodeParent!.Children)
        {
            Component.Destroy(child);
        }

        foreach (var child in graph.chainParent!.Children)
        {
            Component.Destroy(child);
        }
    }

    /// <summary>
    /// Builds one story line as a chain through nextMainChapter and returns its head; the last node
    /// gets no successor. It also appends to the database and to both record lists, which the
    /// caller shares between lines. The count must be at least 1, or there is no head to return.
    /// </summary>
    private static ChapterNodeModel BuildLine(
        int round, int count, bool withBranches, DialogueDatabase database, List<ChapterRecordModel> record, List<ChapterEndRecordModel> ends)
    {
        ChapterNodeModel? first = null;
        ChapterNodeModel? previous = null;
        for (var chapter = 0; chapter < count; chapter++)
        {
            var node = Node(ChapterNodeModel.ChapterNodeType.Main, round, chapter, 0, database);
            // Gives a mix of states: chapters 0 and 1 are available and unlocked, chapter 2 is
            // available but locked, and later ones are neither.
            record.Add(new ChapterRecordModel(node.ChapterID, isAvailable: chapter < 3, isUnlock: chapter < 2));
            if (withBranches && chapter < 5)
            {
                node.endingChapters.Add(Node(ChapterNodeModel.ChapterNodeType.End, round, chapter, 0, database));
                node.endingChapters.Add(Node(ChapterNodeModel.ChapterNodeType.End, round, chapter, 1, database));
                node.deathEndChapters.Add(Node(ChapterNodeModel.ChapterNodeType.DeathEnd, round, chapter, 0, database));
                // Only ending 0 is marked unlocked; ending 1 keeps the constructor's default.
                ends.Add(new ChapterEndRecordModel(node.ChapterID, 0, isUnlock: true));
                ends.Add(new ChapterEndRecordModel(node.ChapterID, 1));
            }

            // Happens once, on the sixth chapter. Number 7 lies outside the main line's 0 to 5, so
            // the side chapter's ID does not clash with a main one.
            if (withBranches && chapter == 5)
            {
                var side = Node(ChapterNodeModel.ChapterNodeType.Side, round, 7, 0, database);
                record.Add(new ChapterRecordModel(side.ChapterID, isAvailable: true));
                node.sideChapters.Add(side);
            }

            first ??= node;
            if (previous is not null)
            {
                previous.nextMainChapter = node;
            }

            previous = node;
        }

        return first!;
    }

    /// <summary>
    /// Creates a node and registers its location text in the same step, so no node of a line lacks
    /// one.
    /// </summary>
    private static ChapterNodeModel Node(ChapterNodeModel.ChapterNodeType type, int round, int chapter, int nodeID, DialogueDatabase database)
    {
        var node = new ChapterNodeModel { nodeType = type, chapterID = new ChapterID(round, chapter), nodeID = nodeID };
        // The name comes from the view's own LocationName, so the key stored here matches the one
        // the view derives for the same node.
        var location = new Location { Name = ChapterSelectionView.LocationName(node) };
        location.SetField(new Field(Location.DescriptionField, new LocalizedText(location.Name + ";Title")));
        database.Locations.Add(location);
        return node;
    }

    /// <summary>
    /// Builds a panel with separate parents for chains and nodes, plus one template of each. Each
    /// template is completed first and then deactivated, so it serves as a pattern and is not part
    /// of the screen itself.
    /// </summary>
    private static ChapterSelectionGraphBehaviour BuildGraph(SceneObject root, string name)
    {
        var panel = new SceneObject(name, root, isInterface: true);
        var graph = panel.AddComponent<ChapterSelectionGraphBehaviour>();
        graph.chainParent = new SceneObject("Chains", panel, isInterface: true);
        graph.nodeParent = new SceneObject("Nodes", panel, isInterface: true);

        var chain = new SceneObject("Chain", panel, isInterface: true);
        chain.RectTransform!.Pivot = new Vector2(0.5f, 1f);
        chain.RectTransform.SizeDelta = new Vector2(12f, 160f);
        chain.AddComponent<Image>();
        graph.chainTemplate = chain.AddComponent<ChapterSelectionNodeChainBehaviour>();
        chain.SetActive(false);

        var node = new SceneObject("Node", panel, isInterface: true);
        var behaviour = node.AddComponent<ChapterSelectionNodeBehaviour>();
        behaviour.nodeBGImage = node.AddComponent<Image>();
        behaviour.button = node.AddComponent<Button>();
        behaviour.nodeNumberText = new SceneObject("Number", node, isInterface: true).AddComponent<Text>();
        behaviour.nodeTitleText = new SceneObject("Title", node, isInterface: true).AddComponent<Text>();
        behaviour.jadeToUnlockText = new SceneObject("Price", node, isInterface: true).AddComponent<Text>();
        behaviour.lockImage = new SceneObject("Lock", node, isInterface: true).AddComponent<Image>();
        graph.chapterNodeTemplate = behaviour;
        node.SetActive(false);
        return graph;
    }
}
