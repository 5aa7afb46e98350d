using Lanternfall.Engine.Animation;

namespace Lanternfall.Dialogue.Sequencing.Commands;

/// <summary>AnimatorTrigger(trigger[, subject]): sets a trigger on the subject's animator (the speaker by default); finishes at once.</summary>
public sealed class AnimatorTriggerCommand : SequencerCommand
{
    protected internal override void OnStart()
    {
        Finish();
        var trigger = GetParameter(0);
        var subject = GetSubject(1, Speaker);
        var animator = subject?.GetComponentInChildren<Animator>(includeInactive: true);
        if (animator is null)
        {
            Warn($"AnimatorTrigger({trigger}, {GetParameter(1, "speaker")}): no animator found on {subject?.Name ?? GetParameter(1, "speaker")}");
            return;
        }

        animator.SetTrigger(trigger);
    }
}
