using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Conversation;

/// <summary>Plays each line's voice-over clip (named by the line's entry tag) on the object named VoiceOver.</summary>
public class VoiceOverOnConversationLine : Component, IConversationLineHandler
{
    public void OnConversationLine(Subtitle subtitle) =>
        ConversationEngine.PlaySequence("AudioWait(" + subtitle.EntryTag + ", VoiceOver);");
}
