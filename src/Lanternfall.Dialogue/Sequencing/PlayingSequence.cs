using Lanternfall.Engine.Objects;

namespace Lanternfall.Dialogue.Sequencing;

/// <summary>The state of one playing sequence: commands waiting for their time or message, and running ones.</summary>
internal sealed class PlayingSequence
{
    public PlayingSequence(SequenceHandle handle, SceneObject? speaker, SceneObject? listener, ISequenceConversation? conversation,
        Action? onEnded)
    {
        Handle = handle;
        Speaker = speaker;
        Listener = listener;
        Conversation = conversation;
        OnEnded = onEnded;
    }

    public SequenceHandle Handle { get; }

    public SceneObject? Speaker { get; }

    public SceneObject? Listener { get; }

    public ISequenceConversation? Conversation { get; }

    public Action? OnEnded { get; }

    /// <summary>Where the sequence comes from, for warnings; null outside conversations.</summary>
    public string? Origin { get; init; }

    public float Elapsed { get; set; }

    public bool Ended { get; set; }

    /// <summary>Commands waiting for their start time.</summary>
    public List<SequenceCommandSpec> Timed { get; } = new();

    /// <summary>Commands waiting for a message.</summary>
    public List<SequenceCommandSpec> Waiting { get; } = new();

    public List<SequencerCommand> Active { get; } = new();

    /// <summary>Nothing left to start or run (commands waiting for a message keep the sequence alive).</summary>
    public bool IsDone => Timed.Count == 0 && Waiting.Count == 0 && Active.Count == 0;
}
