using Lanternfall.Dialogue.Runner;
using Lanternfall.Dialogue.Sequencing;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Conversation;

/// <summary>Plays each line's voice-over clip (named by the line's entry tag) on the object named VoiceOver.</summary>
public class VoiceOverOnConversationLine : Component, IConversationLineHandler
{
    public void OnConversationLine(Subtitle subtitle)
    {
        // Most lines have no voice: one left with its default tag and no clip is silent. An authored
        // tag always plays, so a missing clip is reported.
        var entry = subtitle.DialogueEntry;
        if (subtitle.EntryTag == $"Entry_{entry.ConversationId}_{entry.Id}" && !AudioClipFinder.Exists(subtitle.EntryTag))
        {
            return;
        }

        ConversationEngine.PlaySequence("AudioWait(" + subtitle.EntryTag + ", VoiceOver);");
    }
}
