/*
 * Pins down the layout that DrawGraph gives a tree of chapter nodes: which objects appear, in what
 * order, and at which position, angle and length. Each test builds models with GraphStage.Node,
 * links them through nextMainChapter and the branch lists, draws from the first node and reads the
 * result back from stage.Nodes and stage.Chains. Those are child lists, so an index in an
 * assertion is a creation order and part of the expected result. The numbers follow from the
 * 100-unit chain template: a full step is 100, a half step 50, and down is negative y.
 */
using System.Numerics;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Selection;
using static Lanternfall.Game.Selection.ChapterNodeModel;

namespace Lanternfall.Game.Tests.Selection;

public class ChapterSelectionGraphTests : TestBase
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each drawing starts from empty
    /// node and chain lists.
    /// </summary>
    private readonly GraphStage stage;

    public ChapterSelectionGraphTests()
    {
        stage = new GraphStage();
    }

    private static ChapterNodeModel MainNode(string key, int chapter) => GraphStage.Node(key, ChapterNodeType.Main, 0, chapter);

    private static void AssertNode(SceneObject node, ChapterNodeModel model, float x, float y)
    {
        Assert.Same(model, GraphStage.Behaviour(node).ChapterNodeModel);
        Assert.Equal(new Vector2(x, y), node.RectTransform!.AnchoredPosition);
        // The node template is hidden, so a drawn node counts only if it has been switched on.
        Assert.True(node.ActiveSelf);
    }

    private static void AssertChain(SceneObject chain, string name, float x, float y, float degrees, float length)
    {
        Assert.Equal(name, chain.Name);
        // The template's pivot is its top centre, so this is the point where the chain starts.
        // Unrotated it runs down; a 100-unit chain at (0, -50) turned by -90 ends at (-100, -50),
        // and turned by 90 it ends at (100, -50).
        Assert.Equal(new Vector2(x, y), chain.RectTransform!.AnchoredPosition);
        // Euler angles read back in 0..360: -90 is 270.
        Assert.Equal((degrees + 360f) % 360f, chain.Transform.LocalEulerAngles.Z, 3);
        Assert.Equal(length, chain.RectTransform.SizeDelta.Y);
    }

    [Fact]
    public void The_worked_example_places_every_node_and_chain()
    {
        var a = MainNode("A", 0);
        var b = MainNode("B", 1);
        var e1 = GraphStage.Node("E1", ChapterNodeType.End, 0, 0, 0);
        var e2 = GraphStage.Node("E2", ChapterNodeType.End, 0, 0, 1);
        var d1 = GraphStage.Node("D1", ChapterNodeType.DeathEnd, 0, 0, 0);
        var s1 = GraphStage.Node("S1", ChapterNodeType.Side, 0, 5);
        a.nextMainChapter = b;
        a.endingChapters = new() { e1, e2 };
        a.deathEndChapters = new() { d1 };
        a.sideChapters = new() { s1 };

        stage.Graph.DrawGraph(a);

        // Branches come before the main line goes on: A, its endings, its death endings, its side
        // chapter, and only then B.
        Assert.Equal(6, stage.Nodes.Count);
        AssertNode(stage.Nodes[0], a, 0, 0);
        AssertNode(stage.Nodes[1], e1, -100, -100);
        AssertNode(stage.Nodes[2], e2, -100, -150);
        AssertNode(stage.Nodes[3], d1, 100, -100);
        // The side column lies at x 300 because the death endings already take x 100; without them
        // it starts at 100.
        AssertNode(stage.Nodes[4], s1, 300, -100);
        AssertNode(stage.Nodes[5], b, 0, -300);

        Assert.Equal(11, stage.Chains.Count);
        // A's stem runs from 0 to -100, and the branches leave it at its middle, y -50. Chains 9
        // and 10 carry the stem on to -200 and -300, where B sits.
        AssertChain(stage.Chains[0], "Chain", 0, 0, 0, 100);
        AssertChain(stage.Chains[1], "horizontal chain", 0, -50, -90, 100);
        AssertChain(stage.Chains[2], "vertical ending node chain", -100, -50, 0, 50);
        AssertChain(stage.Chains[3], "vertical ending node chain", -100, -100, 0, 50);
        AssertChain(stage.Chains[4], "horizontal death ending chain", 0, -50, 90, 100);
        AssertChain(stage.Chains[5], "vertical ending node start chain", 100, -50, 0, 50);
        // Two horizontal pieces, 100 to 200 and 200 to 300, carry the side branch past the death
        // ending column.
        AssertChain(stage.Chains[6], "horizontal side story chain", 100, -50, 90, 100);
        AssertChain(stage.Chains[7], "horizontal side story chain", 200, -50, 90, 100);
        AssertChain(stage.Chains[8], "vertical side node start chain", 300, -50, 0, 50);
        AssertChain(stage.Chains[9], "Chain", 0, -100, 0, 100);
        AssertChain(stage.Chains[10], "Chain", 0, -200, 0, 100);
        Assert.Equal(new Vector3(0, -300, 0), stage.Graph.spawnPosition);
    }

    [Fact]
    public void A_single_main_node_is_one_node_and_no_chain()
    {
        var only = MainNode("only", 0);

        stage.Graph.DrawGraph(only);

        AssertNode(Assert.Single(stage.Nodes), only, 0, 0);
        // The chain template is a sibling of chainParent, not a child, so an empty list means that
        // nothing was drawn.
        Assert.Empty(stage.Chains);
        Assert.True(stage.Graph.chainTemplate!.SceneObject.ActiveSelf is false, "the template itself stays hidden");
    }

    [Fact]
    public void A_last_main_node_with_only_side_chapters_branches_from_its_own_height()
    {
        var a = MainNode("A", 0);
        var b = MainNode("B", 1);
        var s1 = GraphStage.Node("S1", ChapterNodeType.Side, 0, 4);
        var s2 = GraphStage.Node("S2", ChapterNodeType.Side, 0, 5);
        a.nextMainChapter = b;
        b.sideChapters = new() { s1, s2 };

        stage.Graph.DrawGraph(a);

        Assert.Equal(4, stage.Nodes.Count);
        AssertNode(stage.Nodes[1], b, 0, -100);
        AssertNode(stage.Nodes[2], s1, 100, -100);
        // Side chapters stand 100 apart, while the endings in the worked example stand 50 apart.
        AssertNode(stage.Nodes[3], s2, 100, -200);
        Assert.Equal(4, stage.Chains.Count);
        AssertChain(stage.Chains[0], "Chain", 0, 0, 0, 100);
        // B has no stem below it, so its branch leaves at -50, half a chain above B, and the
        // 50-unit drop brings S1 level with B at -100.
        AssertChain(stage.Chains[1], "horizontal side story chain", 0, -50, 90, 100);
        AssertChain(stage.Chains[2], "vertical side node start chain", 100, -50, 0, 50);
        AssertChain(stage.Chains[3], "vertical side node connecting chain", 100, -100, 0, 100);
        Assert.Equal(new Vector3(0, -100, 0), stage.Graph.spawnPosition);
    }

    [Fact]
    public void A_last_main_node_with_death_endings_hangs_a_half_chain_and_moves_a_full_length()
    {
        var a = MainNode("A", 0);
        var d1 = GraphStage.Node("D1", ChapterNodeType.DeathEnd, 0, 0, 0);
        var d2 = GraphStage.Node("D2", ChapterNodeType.DeathEnd, 0, 0, 1);
        a.deathEndChapters = new() { d1, d2 };

        stage.Graph.DrawGraph(a);

        AssertNode(stage.Nodes[1], d1, 100, -100);
        AssertNode(stage.Nodes[2], d2, 100, -200);
        Assert.Equal(4, stage.Chains.Count);
        // With no next main node, A's stem is only the 50 units needed to reach the branch at -50.
        // The spawn position still moves by a full 100, to -100.
        AssertChain(stage.Chains[0], "Chain", 0, 0, 0, 50);
        AssertChain(stage.Chains[1], "horizontal death ending chain", 0, -50, 90, 100);
        AssertChain(stage.Chains[2], "vertical ending node start chain", 100, -50, 0, 50);
        AssertChain(stage.Chains[3], "vertical ending node connecting chain", 100, -100, 0, 100);
        Assert.Equal(new Vector3(0, -100, 0), stage.Graph.spawnPosition);
    }

    [Fact]
    public void Two_endings_put_the_next_main_node_three_chain_lengths_below()
    {
        var a = MainNode("A", 0);
        var b = MainNode("B", 1);
        a.nextMainChapter = b;
        a.endingChapters = new() { GraphStage.Node("E1", ChapterNodeType.End, 0, 0, 0), GraphStage.Node("E2", ChapterNodeType.End, 0, 0, 1) };

        stage.Graph.DrawGraph(a);

        Assert.Equal(new Vector2(-100, -100), stage.Nodes[1].RectTransform!.AnchoredPosition);
        Assert.Equal(new Vector2(-100, -150), stage.Nodes[2].RectTransform!.AnchoredPosition);
        // Endings alone cause the distance of 300: B stands as low here as in the worked example,
        // which also has a death ending and a side chapter.
        AssertNode(stage.Nodes[3], b, 0, -300);
    }

    [Fact]
    public void A_main_line_that_loops_back_stops_with_an_error_instead_of_hanging()
    {
        var a = MainNode("A", 0);
        var b = MainNode("B", 1);
        a.nextMainChapter = b;
        b.nextMainChapter = a;

        stage.Graph.DrawGraph(a);

        // A and B are each drawn once; the link from B back to A is reported and not followed.
        Assert.Equal(2, stage.Nodes.Count);
        Assert.Contains("comes back to node \"A\"", Assert.Single(Logs.TextsAt(Engine.Logging.LogLevel.Error)), StringComparison.Ordinal);
    }
}
