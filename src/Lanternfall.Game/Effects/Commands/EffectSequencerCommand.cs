using Lanternfall.Dialogue.Sequencing;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;

namespace Lanternfall.Game.Effects;

/// <summary>
/// A sequence command that calls one text operation of an effect component: the one on the named
/// subject when the command takes a subject and one is written, else the one on the camera that is looking
/// now, else the first active one in the scene.
/// Finishes at once; the operation itself checks its text, as when it is reached by SendMessage.
/// </summary>
public sealed class EffectSequencerCommand<T> : SequencerCommand
    where T : Component
{
    private readonly Action<T, string> operation;
    private readonly int subjectIndex;

    /// <param name="operation">The operation, given the command's first argument (empty when there is none).</param>
    /// <param name="subjectIndex">The argument naming the effect's object, or −1 when the command has none.</param>
    public EffectSequencerCommand(Action<T, string> operation, int subjectIndex = -1)
    {
        this.operation = operation;
        this.subjectIndex = subjectIndex;
    }

    protected override void OnStart()
    {
        Finish();
        var target = FindTarget();
        if (target is null)
        {
            var where = subjectIndex >= 0 && HasParameter(subjectIndex) ? $"on {GetParameter(subjectIndex)}" : "in the scene";
            Warn($"{Name}({string.Join(", ", Parameters)}): no {typeof(T).Name} {where}");
            return;
        }

        operation(target, subjectIndex == 0 ? string.Empty : GetParameter(0));
    }

    private T? FindTarget()
    {
        if (subjectIndex >= 0 && HasParameter(subjectIndex))
        {
            return GetSubject(subjectIndex)?.GetComponent<T>();
        }

        // With a 2D and a 3D camera, the effect of the camera that is looking now.
        var found = new List<T>();
        Sequencer.World.FindComponents(found);
        foreach (var candidate in found)
        {
            if (candidate.IsActiveAndEnabled && candidate.GetComponent<Camera>() is { Enabled: true })
            {
                return candidate;
            }
        }

        foreach (var candidate in found)
        {
            if (candidate.IsActiveAndEnabled)
            {
                return candidate;
            }
        }

        return null;
    }
}
