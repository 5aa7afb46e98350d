using Lanternfall.Engine.Data;
using Lanternfall.Game.Selection;

namespace Lanternfall.Content.Data;

/// <summary>The linked node assets of the chapter-selection graphs, one shared set per run.</summary>
public static class ChapterGraph
{
    /// <summary>The first main node of the main story: chapter 1, then chapter 2 with its ending and death ending.</summary>
    public static ChapterNodeModel MainStoryFirstNode() => DataAssets.GetOrCreate("ChapterNode_R1_CP01", static () =>
    {
        var laundry = new ChapterNodeModel { Key = "ChapterNode_R1_CP02", nodeType = ChapterNodeModel.ChapterNodeType.Main, chapterID = Round1.Laundry };
        laundry.endingChapters.Add(new ChapterNodeModel
        {
            Key = "ChapterNode_R1_CP02_End_01",
            nodeType = ChapterNodeModel.ChapterNodeType.End,
            chapterID = Round1.Laundry,
            nodeID = 0,
        });
        laundry.deathEndChapters.Add(new ChapterNodeModel
        {
            Key = "ChapterNode_R1_CP02_DeathEnd_01",
            nodeType = ChapterNodeModel.ChapterNodeType.DeathEnd,
            chapterID = Round1.Laundry,
            nodeID = 0,
        });
        return new ChapterNodeModel
        {
            Key = "ChapterNode_R1_CP01",
            nodeType = ChapterNodeModel.ChapterNodeType.Main,
            chapterID = Round1.Corridor,
            nextMainChapter = laundry,
        };
    });

    /// <summary>No DLC chapters are written yet: the DLC tab shows an empty graph.</summary>
    public static ChapterNodeModel? DlcFirstNode() => null;
}
