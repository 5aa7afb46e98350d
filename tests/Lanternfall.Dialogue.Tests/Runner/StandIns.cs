/*
 * Plays sequences in a much reduced form: the commands it knows act at once inside Play, and only
 * a Delay gives the sequence a length, measured on the world's clock.
 */
#pragma warning disable
using System.Globalization;
using Lanternfall.Dialogue.Database;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Runtime;

namespace Lanternfall.Dialogue.Tests.Runner;

public sealed class FakeSequencer : ITemporarySequencer
{
    private readonly Dictionary<int, float> ends = new();
    private int next = 1;
    public readonly List<string> played = new();
    public SequenceHandle Play(string sequence, SceneObject? speaker, SceneObject? listener, ConversationRunner runner)
    {
        played.Add(sequence);
        // Ids begin at 1, so no handle given out here carries 0.
        var id = next++;
        var end = 0f;
        foreach (var raw in sequence.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var c = raw.Trim();
            // Commands ignore any Delay before them: in "Delay(1.5);Continue()" the continue
            // happens immediately, while the sequence counts as playing for 1.5 seconds. With
            // several delays the last one sets the length. Other commands are skipped silently.
            if (c == "Continue()") runner.Continue();
            else if (c == "SetContinueMode(false)") runner.SetContinueMode(false);
            else if (c == "SetContinueMode(true)") runner.SetContinueMode(true);
            else if (c.StartsWith("Delay(")) end = float.Parse(c[6..^1], CultureInfo.InvariantCulture);
        }
        ends[id] = World.Current.Time.Time + end;
        return new SequenceHandle(id);
    }
    public void Stop(SequenceHandle handle) => ends.Remove(handle.Id);
    /// <summary>
    /// A stopped or unknown handle is not playing, nor is a sequence without a Delay, whose end
    /// equals its start time.
    /// </summary>
    public bool IsPlaying(SequenceHandle handle) => ends.TryGetValue(handle.Id, out var end) && World.Current.Time.Time < end;
}
