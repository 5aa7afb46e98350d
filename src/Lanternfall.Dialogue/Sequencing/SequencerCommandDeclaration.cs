namespace Lanternfall.Dialogue.Sequencing;

/// <summary>
/// What a sequencer command accepts, given where it is registered: its name, its arguments in order and a
/// short line on its effect. The lint checks every sequence against it and the content format's list of
/// commands is written from it.
/// </summary>
public sealed class SequencerCommandDeclaration
{
    public SequencerCommandDeclaration(string name, string effect, params SequencerArgument[] arguments)
    {
        if (!SequenceParser.IsName(name))
        {
            throw new ArgumentException($"\"{name}\" cannot be a sequencer command name (letters, digits and _)", nameof(name));
        }

        var optionalSeen = false;
        foreach (var argument in arguments)
        {
            if (optionalSeen && !argument.IsOptional)
            {
                throw new ArgumentException($"{name}: the required argument {argument.Name} follows an optional one", nameof(arguments));
            }

            optionalSeen |= argument.IsOptional;
        }

        Name = name;
        Effect = effect;
        Arguments = arguments;
    }

    public string Name { get; }

    /// <summary>One line on what the command does, for the content format's list.</summary>
    public string Effect { get; }

    public IReadOnlyList<SequencerArgument> Arguments { get; }

    /// <summary>The command as documented: <c>SetActive(subject[, true|false|flip])</c>.</summary>
    public string Signature
    {
        get
        {
            var text = new System.Text.StringBuilder(Name).Append('(');
            var optional = 0;
            for (var i = 0; i < Arguments.Count; i++)
            {
                var argument = Arguments[i];
                if (argument.IsOptional)
                {
                    text.Append('[');
                    optional++;
                }

                text.Append(i > 0 ? ", " : string.Empty).Append(argument.Describe());
            }

            return text.Append(']', optional).Append(')').ToString();
        }
    }

    /// <summary>
    /// Every problem of the arguments as written: too many, a required one missing or empty, a value of the
    /// wrong kind. Clip names are checked when a lookup is given.
    /// </summary>
    public List<string> Check(IReadOnlyList<string> parameters, Func<string, bool>? clipExists = null)
    {
        var problems = new List<string>();
        if (parameters.Count > Arguments.Count)
        {
            problems.Add($"takes at most {Arguments.Count} argument{(Arguments.Count == 1 ? string.Empty : "s")}, not {parameters.Count} ({Signature})");
        }

        for (var i = 0; i < Arguments.Count; i++)
        {
            var argument = Arguments[i];
            var value = i < parameters.Count ? parameters[i] : string.Empty;
            if (value.Length == 0)
            {
                if (!argument.IsOptional)
                {
                    problems.Add($"{argument.Name} is missing ({Signature})");
                }

                continue;
            }

            var problem = argument.Check(value, clipExists);
            if (problem is not null)
            {
                problems.Add(problem);
            }
        }

        return problems;
    }
}
