namespace Lanternfall.Dialogue.Sequencing.Commands;

/// <summary>
/// Continue(): continues the conversation past the current line, as the continue control would.
/// It acts on the frame after it starts, so the line that plays it has been shown completely and
/// its player holds the sequence's handle.
/// </summary>
public sealed class ContinueCommand : SequencerCommand
{
    protected internal override void OnStart()
    {
        if (Conversation is null)
        {
            Warn("Continue(): not played for a conversation");
            Finish();
        }
    }

    protected internal override void OnUpdate()
    {
        Finish();
        Conversation?.Continue();
    }
}
