using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Dialogue.Tests.Runner;

/// <summary>Writes every conversation notification it hears into a journal.</summary>
public sealed class JournalParticipant : Component, IConversationStartHandler, IConversationLineHandler, IConversationLineEndHandler, IConversationEndHandler
{
    public List<string> journal = new();

    /// <summary>
    /// Lets a test act on a line during its announcement, for example to replace its sequence; null
    /// means no action.
    /// </summary>
    public Action<Subtitle>? onLine;

    public void OnConversationStart(SceneObject? actor) => journal.Add("start");

    public void OnConversationLine(Subtitle subtitle)
    {
        journal.Add($"line {subtitle.DialogueEntry.ConversationId}:{subtitle.DialogueEntry.Id}");
        // Runs after the entry is written, so the journal keeps the line whatever the hook
        // changes.
        onLine?.Invoke(subtitle);
    }

    public void OnConversationLineEnd(Subtitle subtitle) => journal.Add($"end-line {subtitle.DialogueEntry.ConversationId}:{subtitle.DialogueEntry.Id}");

    public void OnConversationEnd(SceneObject? actor) => journal.Add("end");
}
