/*
 * Turns the chapter table into linked nodes: each public method returns the head of one chain, and
 * the rest of it is reached through nextMainChapter. Chain sets those links, while Node fills in a
 * chapter's endings and side chapters. Nodes are kept in DataAssets under their scene name, so a
 * repeated call links the same nodes again.
 */
using Lanternfall.Content.Data.Chapters;
using Lanternfall.Engine.Data;
using Lanternfall.Game.Selection;

namespace Lanternfall.Content.Data;

/// <summary>The linked node assets of the chapter-selection graphs, built from the chapter table, one shared set per run.</summary>
public static class ChapterGraph
{
    /// <summary>The first node of the main story: the main chapters in table order, each with its endings and side chapters.</summary>
    public static ChapterNodeModel? MainStoryFirstNode() => Chain(ChapterGraphPlace.Main);

    public static ChapterNodeModel? DlcFirstNode() => Chain(ChapterGraphPlace.Dlc);

    private static ChapterNodeModel? Chain(ChapterGraphPlace place)
    {
        // Built from the last chapter back, so each node can point at one that exists: for A, B, C
        // the loop makes C with no next, then B, then A, which is returned. A place without
        // chapters gives null.
        ChapterNodeModel? next = null;
        foreach (var chapter in ChapterTable.All.Where(c => c.GraphPlace == place).Reverse())
        {
            var node = Node(chapter);
            node.nextMainChapter = next;
            next = node;
        }

        return next;
    }

    private static ChapterNodeModel Node(ChapterDefinition chapter) => DataAssets.GetOrCreate("ChapterNode_" + chapter.SceneName, () =>
    {
        var node = new ChapterNodeModel
        {
            Key = "ChapterNode_" + chapter.SceneName,
            nodeType = chapter.GraphPlace == ChapterGraphPlace.Side ? ChapterNodeModel.ChapterNodeType.Side : ChapterNodeModel.ChapterNodeType.Main,
            chapterID = chapter.Id,
        };
        foreach (var number in chapter.EndingNumbers)
        {
            node.endingChapters.Add(EndingNode(chapter, number, death: false));
        }

        foreach (var number in chapter.DeathEndingNumbers)
        {
            node.deathEndChapters.Add(EndingNode(chapter, number, death: true));
        }

        // Node calls itself here; the recursion ends one level down as long as side chapters hang
        // only beside main ones, which ChapterTableLint checks.
        foreach (var side in ChapterTable.All.Where(c => c.GraphPlace == ChapterGraphPlace.Side && chapter.Id.Equals(c.SideOf)))
        {
            node.sideChapters.Add(Node(side));
        }

        return node;
    });

    /// <summary>
    /// The key uses the one-based location name while nodeID stays zero-based: ending 0 of R1_CP02
    /// has the key ChapterNode_R1_CP02_End_01.
    /// </summary>
    private static ChapterNodeModel EndingNode(ChapterDefinition chapter, int number, bool death) => new()
    {
        Key = "ChapterNode_" + chapter.EndingLocation(number, death),
        nodeType = death ? ChapterNodeModel.ChapterNodeType.DeathEnd : ChapterNodeModel.ChapterNodeType.End,
        chapterID = chapter.Id,
        nodeID = number,
    };
}
