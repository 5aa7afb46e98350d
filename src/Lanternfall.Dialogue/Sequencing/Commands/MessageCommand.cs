namespace Lanternfall.Dialogue.Sequencing.Commands;

/// <summary>Message(name): sends a sequencer message at once, starting the commands waiting for it.</summary>
public sealed class MessageCommand : SequencerCommand
{
    protected internal override void OnStart()
    {
        var message = GetParameter(0);
        Finish();
        if (message.Length > 0)
        {
            Sequencer.SendSequencerMessage(message);
        }
        else
        {
            Warn("Message(): no message name");
        }
    }
}
