namespace Lanternfall.Content.StoryCheck;

/// <summary>
/// How far the story check explores: distinct states per chapter and lines visited per conversation
/// start. Reaching a bound is itself a finding, so a story that outgrows them is never passed unseen.
/// </summary>
public sealed record StoryBounds(int StatesPerChapter = 20_000, int LinesPerWalk = 5_000)
{
    public static StoryBounds Default { get; } = new();
}
