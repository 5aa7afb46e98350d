/*
 * Holds three independent progress flags for one chapter; setting one does not touch the others.
 * ChapterRecord.UnlockChapter, for example, sets IsUnlock but not IsAvailable, the flag its
 * GetLatestAvailableChapter reads. The chapter identity has no setter because it is the key of
 * ChapterRecord's lookup, which is built once.
 */
using Lanternfall.Engine.Serialization;

namespace Lanternfall.Game.Data;

/// <summary>One chapter's progress: reachable, playable, cleared.</summary>
[Serializable]
public sealed class ChapterRecordModel
{
    [Saved]
    private ChapterID chapterID = new();

    [Saved]
    private bool isAvailable;

    [Saved]
    private bool isUnlock;

    [Saved]
    private bool isFinish;

    public ChapterRecordModel()
    {
    }

    public ChapterRecordModel(ChapterID chapterID, bool isAvailable = false, bool isUnlock = false, bool isFinish = false)
    {
        this.chapterID = chapterID;
        this.isAvailable = isAvailable;
        this.isUnlock = isUnlock;
        this.isFinish = isFinish;
    }

    public ChapterID ChapterID => chapterID;

    public bool IsAvailable
    {
        get => isAvailable;
        set => isAvailable = value;
    }

    public bool IsUnlock
    {
        get => isUnlock;
        set => isUnlock = value;
    }

    public bool IsFinish
    {
        get => isFinish;
        set => isFinish = value;
    }
}
