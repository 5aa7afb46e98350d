/*
 * Sets a named object's own active state from a word, warning and changing nothing when the object
 * or the word is not recognised.
 */
namespace Lanternfall.Dialogue.Sequencing.Commands;

/// <summary>SetActive(subject[, true|false|flip]): shows or hides a scene object (default true); finishes at once.</summary>
public sealed class SetActiveCommand : SequencerCommand
{
    protected internal override void OnStart()
    {
        // Finishing first means the early return below cannot leave the command running.
        Finish();
        var subject = GetSubject(0);
        if (subject is null)
        {
            Warn($"SetActive({GetParameter(0)}): cannot find the object {GetParameter(0)}");
            return;
        }

        var value = GetParameter(1, "true");
        if (string.Equals(value, "flip", StringComparison.OrdinalIgnoreCase))
        {
            subject.SetActive(!subject.ActiveSelf);
        }
        else if (bool.TryParse(value, out var active))
        {
            // Parsing ignores case, so "FALSE" hides the object, but "0" ends in the warning.
            subject.SetActive(active);
        }
        else
        {
            Warn($"SetActive({GetParameter(0)}, {value}): the state must be true, false or flip");
        }
    }
}
