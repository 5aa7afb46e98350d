using Lanternfall.Engine.Data;

namespace Lanternfall.Game.Chapter;

/// <summary>What the ending card shows for a chapter's ending: text-table fields of its name and follow-up.</summary>
public sealed class ChapterEndingData : DataAsset
{
    /// <summary>The chapter whose ending this describes (zero-based).</summary>
    public ChapterSceneID id = new();

    /// <summary>Text-table field holding the ending's number and name separated by ";".</summary>
    public string endingName = string.Empty;

    /// <summary>Text-table field holding the text shown after the ending.</summary>
    public string followUpText = string.Empty;

    public ChapterSceneID Id => id;

    public string EndingName => endingName;

    public string FollowUpText => followUpText;
}
