using System.Globalization;

namespace Lanternfall.Dialogue.Sequencing;

/// <summary>
/// One declared argument of a sequencer command: its name for messages and documentation, its kind and
/// whether it may be left out. Optional arguments come after the required ones.
/// </summary>
public sealed class SequencerArgument
{
    private SequencerArgument(string name, SequencerArgumentKind kind, bool isOptional, IReadOnlyList<string> choices)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            throw new ArgumentException("a sequencer argument needs a name", nameof(name));
        }

        Name = name;
        Kind = kind;
        IsOptional = isOptional;
        Choices = choices;
    }

    public string Name { get; }

    public SequencerArgumentKind Kind { get; }

    public bool IsOptional { get; }

    /// <summary>The words a <see cref="SequencerArgumentKind.Choice"/> accepts; empty for other kinds.</summary>
    public IReadOnlyList<string> Choices { get; }

    public static SequencerArgument Text(string name) => new(name, SequencerArgumentKind.Text, false, []);

    public static SequencerArgument Number(string name) => new(name, SequencerArgumentKind.Number, false, []);

    public static SequencerArgument Subject(string name) => new(name, SequencerArgumentKind.Subject, false, []);

    public static SequencerArgument Clip(string name) => new(name, SequencerArgumentKind.Clip, false, []);

    public static SequencerArgument Message(string name) => new(name, SequencerArgumentKind.Message, false, []);

    /// <summary>One of the given words (compared in any case): "true", "false", "flip".</summary>
    public static SequencerArgument Choice(string name, params string[] choices)
    {
        if (choices.Length == 0)
        {
            throw new ArgumentException($"the choice argument {name} offers no words", nameof(choices));
        }

        return new SequencerArgument(name, SequencerArgumentKind.Choice, false, choices);
    }

    /// <summary>The same argument, which a sequence may leave out or leave empty.</summary>
    public SequencerArgument Optional() => new(Name, Kind, true, Choices);

    /// <summary>How the argument reads in a signature: its choices for a choice, else its name.</summary>
    public string Describe() => Kind == SequencerArgumentKind.Choice ? string.Join("|", Choices) : Name;

    /// <summary>What is wrong with a written value, or null when it fits. Empty values are the caller's concern.</summary>
    public string? Check(string value, Func<string, bool>? clipExists)
    {
        switch (Kind)
        {
            case SequencerArgumentKind.Number:
                return float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
                    ? null
                    : $"{Name} must be a number, not \"{value}\"";
            case SequencerArgumentKind.Choice:
                foreach (var choice in Choices)
                {
                    if (string.Equals(choice, value, StringComparison.OrdinalIgnoreCase))
                    {
                        return null;
                    }
                }

                return $"{Name} must be {string.Join(", ", Choices.Take(Choices.Count - 1))}{(Choices.Count > 1 ? " or " : string.Empty)}{Choices[^1]}, not \"{value}\"";
            case SequencerArgumentKind.Clip:
                if (value.IndexOfAny(['/', '\\']) >= 0)
                {
                    return $"{Name} names a clip by file name, not a path: \"{value}\"";
                }

                return clipExists is null || clipExists(value) ? null : $"there is no sound clip named \"{value}\"";
            default:
                return null;
        }
    }
}
