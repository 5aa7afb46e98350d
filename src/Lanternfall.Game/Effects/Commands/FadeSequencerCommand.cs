using Lanternfall.Dialogue.Sequencing;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Tweening;

namespace Lanternfall.Game.Effects;

/// <summary>
/// Fade(subject, opacity, seconds): fades the subject's picture, text or group to the opacity over the
/// seconds of game time (at once without seconds), so a lamp can die or darkness fall in step with a
/// line. Finishes at once; the fade goes on by itself.
/// </summary>
public sealed class FadeSequencerCommand : SequencerCommand
{
    public const string CommandName = "Fade";

    public static void Register() => SequencerCommands.Register<FadeSequencerCommand>(CommandName,
        "fades the subject's picture, text or group to the opacity (0 clear to 1 opaque) over the seconds, or at once",
        SequencerArgument.Subject("subject"), SequencerArgument.Number("opacity"), SequencerArgument.Number("seconds").Optional());

    protected override void OnStart()
    {
        Finish();
        var subject = GetSubject(0);
        var target = subject?.GetComponent<IAlphaTarget>();
        if (target is null)
        {
            Warn($"Fade({string.Join(", ", Parameters)}): {(subject is null ? "no object" : "nothing to fade on")} {GetParameter(0)}");
            return;
        }

        var opacity = Math.Clamp(GetParameterFloat(1, 1f), 0f, 1f);
        var seconds = GetParameterFloat(2);
        if (seconds <= 0f)
        {
            target.Alpha = opacity;
            return;
        }

        subject!.World.Tweens.Kill(target);
        target.FadeTo(opacity, seconds);
    }
}
