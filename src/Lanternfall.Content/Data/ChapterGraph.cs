using System.Globalization;
using Lanternfall.Engine.Data;
using Lanternfall.Game.Data;
using Lanternfall.Game.Selection;

namespace Lanternfall.Content.Data;

/// <summary>The linked node assets of the chapter-selection graphs, one shared set per run.</summary>
public static class ChapterGraph
{
    /// <summary>Where the unwritten side chapter and DLC chapter will live; nothing records them, so their nodes stay locked.</summary>
    public static readonly ChapterID SidePlaceholder = new(0, 10);
    public static readonly ChapterID DlcPlaceholder = new(9, 0);

    /// <summary>
    /// The first main node of the main story: chapter 1, then chapter 2 with its ending and death ending, then
    /// locked placeholders for the rest of round 1 (chapter 3 carrying a side chapter).
    /// </summary>
    public static ChapterNodeModel MainStoryFirstNode() => DataAssets.GetOrCreate("ChapterNode_R1_CP01", static () =>
    {
        ChapterNodeModel? placeholders = null;
        for (var chapter = 5; chapter >= 2; chapter--)
        {
            placeholders = new ChapterNodeModel
            {
                Key = string.Create(CultureInfo.InvariantCulture, $"ChapterNode_R1_CP{chapter + 1:D2}"),
                nodeType = ChapterNodeModel.ChapterNodeType.Main,
                chapterID = new ChapterID(0, chapter),
                nextMainChapter = placeholders,
            };
        }

        placeholders!.sideChapters.Add(new ChapterNodeModel
        {
            Key = "ChapterNode_R1_CP11",
            nodeType = ChapterNodeModel.ChapterNodeType.Side,
            chapterID = SidePlaceholder,
        });
        var laundry = new ChapterNodeModel
        {
            Key = "ChapterNode_R1_CP02",
            nodeType = ChapterNodeModel.ChapterNodeType.Main,
            chapterID = Round1.Laundry,
            nextMainChapter = placeholders,
        };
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

    /// <summary>No DLC chapter is written yet: the DLC tab shows one locked placeholder.</summary>
    public static ChapterNodeModel? DlcFirstNode() => DataAssets.GetOrCreate("ChapterNode_R10_CP01", static () => new ChapterNodeModel
    {
        Key = "ChapterNode_R10_CP01",
        nodeType = ChapterNodeModel.ChapterNodeType.Main,
        chapterID = DlcPlaceholder,
    });
}
