using Lanternfall.Engine.Data;
using Lanternfall.Game.Data;

namespace Lanternfall.Game.Selection;

/// <summary>
/// One node of a chapter graph: a chain of main nodes, each with its endings, death endings and
/// side chapters hanging off it.
/// </summary>
public sealed partial class ChapterNodeModel : DataAsset
{
    public ChapterNodeType nodeType;

    /// <summary>The chapter of the node; for an ending node, the chapter the ending lies in.</summary>
    public ChapterID chapterID = new();

    /// <summary>For ending and death-ending nodes: the ending's number within its chapter.</summary>
    public int nodeID;

    public ChapterNodeModel? nextMainChapter;

    public List<ChapterNodeModel> endingChapters = new();

    public List<ChapterNodeModel> deathEndChapters = new();

    public List<ChapterNodeModel> sideChapters = new();

    public ChapterNodeType NodeType => nodeType;

    public ChapterID ChapterID => chapterID;

    public int NodeID => nodeID;

    public ChapterNodeModel? NextMainChapter => nextMainChapter;

    public IReadOnlyList<ChapterNodeModel> EndingChapters => endingChapters;

    public IReadOnlyList<ChapterNodeModel> DeathEndChapters => deathEndChapters;

    public IReadOnlyList<ChapterNodeModel> SideChapters => sideChapters;
}
