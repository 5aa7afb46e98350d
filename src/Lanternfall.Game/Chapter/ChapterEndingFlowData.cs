using Lanternfall.Engine.Data;
using Lanternfall.Game.Data;

namespace Lanternfall.Game.Chapter;

/// <summary>An ending conversation of a chapter: what kind of ending it is and what it opens.</summary>
public sealed class ChapterEndingFlowData : DataAsset
{
    /// <summary>Title of the ending conversation in the conversation database.</summary>
    public string endingConversation = string.Empty;

    public ChapterEndingFlowType flowType;

    /// <summary>Chapters that become available (not unlocked).</summary>
    public List<ChapterID> chapterToUnlock = new();

    public List<ChapterEndingID> chapterEndingToUnlock = new();

    public List<ChapterEndingID> chapterDeathEndingToUnlock = new();

    public string EndingConversation => endingConversation;

    public ChapterEndingFlowType FlowType => flowType;

    public IReadOnlyList<ChapterID> ChapterToUnlock => chapterToUnlock;

    public IReadOnlyList<ChapterEndingID> ChapterEndingToUnlock => chapterEndingToUnlock;

    public IReadOnlyList<ChapterEndingID> ChapterDeathEndingToUnlock => chapterDeathEndingToUnlock;
}
