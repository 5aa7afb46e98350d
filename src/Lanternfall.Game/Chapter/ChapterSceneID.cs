/*
 * Holds a zero-based round and chapter pair, saved through private fields and read through
 * get-only properties; the parameterless constructor leaves both at 0, which corresponds to
 * R1_CP01.
 */
using Lanternfall.Engine.Serialization;

namespace Lanternfall.Game.Chapter;

/// <summary>A chapter scene named inside authored ending data (zero-based numbers).</summary>
[Serializable]
public sealed class ChapterSceneID
{
    [Saved]
    private int roundID;

    [Saved]
    private int chapterID;

    public ChapterSceneID()
    {
    }

    public ChapterSceneID(int roundID, int chapterID)
    {
        this.roundID = roundID;
        this.chapterID = chapterID;
    }

    public int RoundID => roundID;

    public int ChapterID => chapterID;
}
