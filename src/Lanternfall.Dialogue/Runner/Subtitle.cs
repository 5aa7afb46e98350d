using Lanternfall.Dialogue.Database;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Dialogue.Runner;

/// <summary>A line being shown: its entry, who speaks to whom, the text in the current language and its sequence.</summary>
public sealed class Subtitle
{
    public Subtitle(DialogueEntry dialogueEntry, Actor? speakerActor, Actor? listenerActor, SceneObject? speaker,
        SceneObject? listener, string text, string sequence, string entryTag)
    {
        DialogueEntry = dialogueEntry;
        SpeakerActor = speakerActor;
        ListenerActor = listenerActor;
        Speaker = speaker;
        Listener = listener;
        Text = text;
        Sequence = sequence;
        EntryTag = entryTag;
    }

    public DialogueEntry DialogueEntry { get; }

    public Actor? SpeakerActor { get; }

    public Actor? ListenerActor { get; }

    /// <summary>The scene object standing for the speaker, when there is one.</summary>
    public SceneObject? Speaker { get; }

    /// <summary>The scene object standing for the listener, when there is one.</summary>
    public SceneObject? Listener { get; }

    /// <summary>The line's text in the current language; empty for lines that only run their sequence.</summary>
    public string Text { get; }

    /// <summary>The sequence the line will play; line handlers may replace it before it runs.</summary>
    public string Sequence { get; set; }

    /// <summary>The line's name for per-line files such as voice-over clips.</summary>
    public string EntryTag { get; }

    /// <summary>The speaker's name as shown on screen.</summary>
    public string SpeakerName { get; init; } = string.Empty;

    public bool HasText => Text.Length > 0;

    public override string ToString() => $"[{DialogueEntry.ConversationId}:{DialogueEntry.Id}] {SpeakerName}: {Text}";
}
