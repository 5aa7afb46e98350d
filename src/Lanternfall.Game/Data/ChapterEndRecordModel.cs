/*
 * Ties an unlock flag to a chapter and an ending number. ChapterRecord keeps endings and death
 * endings in separate lists of this type and finds an entry by a text key built from both values,
 * so neither has a setter.
 */
using Lanternfall.Engine.Serialization;

namespace Lanternfall.Game.Data;

/// <summary>One ending (or death ending) of a chapter and whether it has been reached.</summary>
[Serializable]
public sealed class ChapterEndRecordModel
{
    [Saved]
    private ChapterID chapterID = new();

    [Saved]
    private int id;

    [Saved]
    private bool isUnlock;

    public ChapterEndRecordModel()
    {
    }

    public ChapterEndRecordModel(ChapterID chapterID, int id, bool isUnlock = false)
    {
        this.chapterID = chapterID;
        this.id = id;
        this.isUnlock = isUnlock;
    }

    public ChapterID ChapterID => chapterID;

    public int Id => id;

    public bool IsUnlock
    {
        get => isUnlock;
        set => isUnlock = value;
    }

    public void Unlock() => isUnlock = true;
}
