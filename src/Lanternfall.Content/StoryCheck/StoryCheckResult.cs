using Lanternfall.Dialogue.Validation;

namespace Lanternfall.Content.StoryCheck;

/// <summary>The story check's findings and how much it explored: chapters, distinct states between conversations, lines reached.</summary>
public sealed record StoryCheckResult(LintReport Report, int Chapters, int States, int LinesReached)
{
    public string Summary => $"story check: {Chapters} chapters, {States} states explored, {LinesReached} lines reached";
}
