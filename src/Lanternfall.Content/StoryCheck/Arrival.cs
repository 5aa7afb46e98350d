namespace Lanternfall.Content.StoryCheck;

/// <summary>
/// Where one action of the player leaves the chapter: a new state to explore on from, or the ending
/// conversation that finished it. <see cref="From"/> is the line it stopped on (none for a plain pick-up).
/// </summary>
internal sealed record Arrival(StoryState? State, string? Ending, WalkEnd? From, string How);
