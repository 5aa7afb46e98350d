using Lanternfall.Game.Chapter;
using Lanternfall.Game.Data;

namespace Lanternfall.Content.Data.Chapters;

/// <summary>
/// One ending conversation of a chapter: the kind of ending it leads to, the chapters it makes
/// available and the chapter's ending or death ending it unlocks (zero-based numbers).
/// </summary>
public sealed record ChapterEndingDefinition(string Conversation, ChapterEndingFlowType Type)
{
    public IReadOnlyList<ChapterID> MakesAvailable { get; init; } = [];

    public int? UnlocksEnding { get; init; }

    public int? UnlocksDeathEnding { get; init; }
}
