using Lanternfall.Dialogue.Sequencing;

namespace Lanternfall.Dialogue.Tests.Sequencing;

/// <summary>A conversation stand-in that notes what sequences ask of it, with the time they asked.</summary>
internal sealed class RecordingConversation : ISequenceConversation
{
    private readonly Func<float> clock;

    public RecordingConversation(Func<float> clock)
    {
        this.clock = clock;
    }

    public List<(string Call, float Time)> Calls { get; } = new();

    public Action? OnContinue { get; set; }

    public void SetContinueMode(ContinueMode mode) => Calls.Add(($"SetContinueMode({mode})", clock()));

    public void Continue()
    {
        Calls.Add(("Continue", clock()));
        OnContinue?.Invoke();
    }
}
