// Stand-ins until Lua and the sequencer land; deleted then.
#pragma warning disable
using Lanternfall.Dialogue.Database;

namespace Lanternfall.Dialogue.Runner;

public interface ITemporarySequencer
{
    SequenceHandle Play(string sequence, Engine.Objects.SceneObject? speaker, Engine.Objects.SceneObject? listener, ConversationRunner runner);
    void Stop(SequenceHandle handle);
    bool IsPlaying(SequenceHandle handle);
}

/// <summary>
/// Plays nothing: Play returns the default handle, whose Id is 0, and IsPlaying answers false for
/// any handle, so a caller polling it sees the sequence as over immediately.
/// </summary>
internal sealed class SilentSequencer : ITemporarySequencer
{
    public SequenceHandle Play(string sequence, Engine.Objects.SceneObject? speaker, Engine.Objects.SceneObject? listener, ConversationRunner runner) => default;
    public void Stop(SequenceHandle handle) { }
    public bool IsPlaying(SequenceHandle handle) => false;
}
