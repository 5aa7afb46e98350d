/*
 * Moves a subject between two poses that OnStart records once, so a target that moves later is not
 * followed. OnUpdate blends between them by the command's elapsed time and finishes at the end,
 * while OnStop writes the final pose. A move without a positive duration finishes in OnStart
 * without touching the subject, which leaves the placing to OnStop.
 */
using System.Numerics;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Dialogue.Sequencing.Commands;

/// <summary>
/// MoveTo(target, subject[, seconds]): moves the subject (the speaker by default) onto the target
/// object's position and rotation, at once or over the given seconds. Stopped early, it ends at the target.
/// </summary>
public sealed class MoveToCommand : SequencerCommand
{
    /// <summary>
    /// Stays null when OnStart lacks a target or subject; OnUpdate and OnStop then do nothing.
    /// </summary>
    private Transform? moving;
    private Vector3 fromPosition;
    private Quaternion fromRotation;
    private Vector3 toPosition;
    private Quaternion toRotation;
    private float duration;

    protected internal override void OnStart()
    {
        var target = GetSubject(0);
        var subject = GetSubject(1, Speaker);
        if (target is null || subject is null)
        {
            Warn($"MoveTo({GetParameter(0)}, {GetParameter(1, "speaker")}): cannot find {(target is null ? GetParameter(0) : GetParameter(1, "speaker"))}");
            Finish();
            return;
        }

        moving = subject.Transform;
        fromPosition = moving.Position;
        fromRotation = moving.Rotation;
        toPosition = target.Transform.Position;
        toRotation = target.Transform.Rotation;
        duration = GetParameterFloat(2, 0f);
        if (duration <= 0f)
        {
            Finish();
        }
    }

    protected internal override void OnUpdate()
    {
        if (moving is null)
        {
            return;
        }

        // With a duration of 2, Elapsed 0.5 gives 0.25, a quarter of the way; a late frame at 2.3
        // is clamped to 1, so the subject never overshoots.
        var t = Math.Clamp(Elapsed / duration, 0f, 1f);
        moving.Position = Vector3.Lerp(fromPosition, toPosition, t);
        moving.Rotation = Quaternion.Slerp(fromRotation, toRotation, t);
        if (t >= 1f)
        {
            Finish();
        }
    }

    protected internal override void OnStop()
    {
        if (moving is not null)
        {
            moving.Position = toPosition;
            moving.Rotation = toRotation;
        }
    }
}
