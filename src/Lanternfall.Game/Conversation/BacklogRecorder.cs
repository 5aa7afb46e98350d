using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Conversation;

/// <summary>Keeps the lines shown in this chapter, and the player's choices among them, for the backlog.</summary>
public class BacklogRecorder : Component
{
    /// <summary>The oldest lines make room beyond this many.</summary>
    public const int MaxEntries = 300;

    private readonly List<BacklogEntry> entries = new();
    private Action<Subtitle>? lineHandler;

    public IReadOnlyList<BacklogEntry> Entries => entries;

    public void Record(Subtitle subtitle)
    {
        if (!subtitle.HasText)
        {
            return;
        }

        if (entries.Count == MaxEntries)
        {
            entries.RemoveAt(0);
        }

        entries.Add(new BacklogEntry(subtitle.DialogueEntry, subtitle.SpeakerActor));
    }

    protected override void OnEnable() => ChapterConversationEvent.OnConversationSubtitle += lineHandler ??= Record;

    protected override void OnDisable() => ChapterConversationEvent.OnConversationSubtitle -= lineHandler;
}
