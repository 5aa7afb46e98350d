namespace Lanternfall.Dialogue.Sequencing;

/// <summary>Names one playing of a sequence; a stale handle never reaches a later sequence.</summary>
public readonly record struct SequenceHandle(int Id)
{
    public static SequenceHandle None => default;

    public bool IsNone => Id == 0;
}
