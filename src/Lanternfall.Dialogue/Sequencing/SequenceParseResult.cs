namespace Lanternfall.Dialogue.Sequencing;

/// <summary>The commands read from a sequence string and what could not be read.</summary>
public sealed record SequenceParseResult(IReadOnlyList<SequenceCommandSpec> Commands, IReadOnlyList<string> Errors);
