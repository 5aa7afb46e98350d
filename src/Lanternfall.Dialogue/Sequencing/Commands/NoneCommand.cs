namespace Lanternfall.Dialogue.Sequencing.Commands;

/// <summary>None(): does nothing and finishes at once.</summary>
public sealed class NoneCommand : SequencerCommand
{
    protected internal override void OnStart() => Finish();
}
