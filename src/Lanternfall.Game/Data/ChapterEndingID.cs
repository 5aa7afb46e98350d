using Lanternfall.Engine.Serialization;

namespace Lanternfall.Game.Data;

/// <summary>One ending or death ending of a chapter, as named in authored end-flow data.</summary>
[Serializable]
public sealed class ChapterEndingID
{
    [Saved]
    private ChapterID chapterID = new();

    [Saved]
    private int endingID;

    public ChapterEndingID()
    {
    }

    public ChapterEndingID(ChapterID chapterID, int endingID)
    {
        this.chapterID = chapterID;
        this.endingID = endingID;
    }

    public ChapterID ChapterID => chapterID;

    public int EndingID => endingID;
}
