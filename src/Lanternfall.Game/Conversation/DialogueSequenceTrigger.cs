using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Conversation;

/// <summary>Plays a sequence through the conversation engine, outside any conversation (for authored reactions).</summary>
public class DialogueSequenceTrigger : Component
{
    public void TriggerSequence(string sequence) => ConversationEngine.PlaySequence(sequence);
}
