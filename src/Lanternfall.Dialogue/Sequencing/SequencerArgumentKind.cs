namespace Lanternfall.Dialogue.Sequencing;

/// <summary>What a sequence may write for one argument of a command; the lint checks every argument against it.</summary>
public enum SequencerArgumentKind
{
    /// <summary>Any text.</summary>
    Text = 0,

    /// <summary>A number with a point as decimal separator ("1.5").</summary>
    Number = 1,

    /// <summary>A scene object by name, or "speaker"/"listener".</summary>
    Subject = 2,

    /// <summary>A sound clip by file name without extension.</summary>
    Clip = 3,

    /// <summary>One of a fixed list of words, any case.</summary>
    Choice = 4,

    /// <summary>A sequencer message name.</summary>
    Message = 5,
}
