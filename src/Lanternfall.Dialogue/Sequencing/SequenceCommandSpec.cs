namespace Lanternfall.Dialogue.Sequencing;

/// <summary>
/// One parsed command of a sequence: <c>[required] Name(arg, arg)[@seconds | @Message(x)][->Message(y)]</c>.
/// </summary>
public sealed class SequenceCommandSpec
{
    public SequenceCommandSpec(string name, IReadOnlyList<string> parameters, bool required, float startTime, string? startMessage,
        string? endMessage, string text)
    {
        Name = name;
        Parameters = parameters;
        Required = required;
        StartTime = startTime;
        StartMessage = startMessage;
        EndMessage = endMessage;
        Text = text;
    }

    public string Name { get; }

    /// <summary>Arguments as written, blanks around them trimmed.</summary>
    public IReadOnlyList<string> Parameters { get; }

    /// <summary>Runs even when the sequence is stopped before its time comes.</summary>
    public bool Required { get; }

    /// <summary>Seconds after the sequence starts (0: at once).</summary>
    public float StartTime { get; }

    /// <summary>When set, the command starts when this message is sent instead of at a time.</summary>
    public string? StartMessage { get; }

    /// <summary>Message sent when the command finishes.</summary>
    public string? EndMessage { get; }

    /// <summary>The command as written (for warnings).</summary>
    public string Text { get; }

    public override string ToString() => Text;
}
