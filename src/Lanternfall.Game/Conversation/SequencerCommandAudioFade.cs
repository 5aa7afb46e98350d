/*
 * Implements a sequence command that fades an audio source through a routine. Register makes it
 * available by name; OnStart reads the arguments and either finishes early on bad input or starts
 * the fade. OnStop then ends the routine and settles the volume, using the source, handle and
 * target that OnStart stored.
 */
using System.Globalization;
using Lanternfall.Dialogue.Sequencing;
using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Routines;
using Lanternfall.Game.Effects;

namespace Lanternfall.Game.Conversation;

/// <summary>
/// AudioFade(type, seconds, subject[, final volume]): fades the subject's audio source in or out.
/// It runs until its sequence ends; if the fade is cut short the volume jumps to its target.
/// </summary>
public sealed class SequencerCommandAudioFade : SequencerCommand
{
    public const string CommandName = "AudioFade";

    private AudioSource? audioSource;
    private RoutineHandle fade;
    /// <summary>
    /// True only once a fade routine has started, so OnStop leaves the volume alone when OnStart
    /// gave up early.
    /// </summary>
    private bool fadeStarted;
    private float targetVolume;

    public enum FadeType
    {
        IN = 0,
        OUT = 1,
    }

    public static void Register() => SequencerCommands.Register<SequencerCommandAudioFade>(CommandName,
        "fades the subject's audio source in or out over the seconds (to 1 or 0, or the volume given)",
        SequencerArgument.Choice("type", nameof(FadeType.IN), nameof(FadeType.OUT)), SequencerArgument.Number("seconds"),
        SequencerArgument.Subject("subject"), SequencerArgument.Number("volume").Optional());

    protected override void OnStart()
    {
        var typeText = GetParameter(0);
        var fadeTime = ReadNumber(1);
        var subjectText = GetParameter(2);
        var subject = GetSubject(2);
        var finalValue = ReadNumber(3);
        var subjectName = subject?.Name ?? subjectText;

        audioSource = subject?.GetComponent<AudioSource>();
        if (audioSource is null)
        {
            WarnIfOn($"{LogPrefix}: Sequencer: AudioFade({typeText}, {subjectName},...) command: No audio source componenet found on {subjectName}.");
            Finish();
            return;
        }

        // TryParse accepts numbers as well as names: "out" and "1" both give OUT, while "5" parses
        // to an undefined value and ends in the default case below.
        if (!Enum.TryParse<FadeType>(typeText, ignoreCase: true, out var type))
        {
            WarnIfOn($"{LogPrefix}: Sequencer: AudioFade({typeText}, {subjectName},...) command: Fade Type is incorrect.");
            Finish();
            return;
        }

        var details = $"AudioFade({typeText}, {Format(fadeTime)}, {subjectName}, {Format(finalValue)}) command";
        // ReadNumber returns -1 for a missing or unreadable number, so a time written as -1 is
        // refused too. The final volume may be -1, which selects the default for the fade type.
        if (fadeTime == -1f)
        {
            WarnIfOn($"{LogPrefix}: Sequencer: {details}: Fade time/final value is incorrect.");
            Finish();
            return;
        }

        switch (type)
        {
            case FadeType.OUT:
                // Without a volume, OUT aims at 0 and IN at 1; an OUT with volume 0.3 stops at
                // 0.3.
                targetVolume = finalValue == -1f ? 0f : finalValue;
                fade = StartRoutine(AudioTransitionController.FadeOut(audioSource, fadeTime, targetVolume));
                break;
            case FadeType.IN:
                targetVolume = finalValue == -1f ? 1f : finalValue;
                fade = StartRoutine(AudioTransitionController.FadeIn(audioSource, fadeTime, targetVolume));
                break;
            default:
                Log.Warning("Cannot convert to proper FadeType:" + (int)type);
                Finish();
                return;
        }

        fadeStarted = true;
        Log.Info($"{LogPrefix}: Sequencer: {details}");
    }

    // An interrupted fade still ends at its target.
    protected override void OnStop()
    {
        if (!fadeStarted)
        {
            return;
        }

        // Clearing the flag first makes a repeated OnStop do nothing.
        fadeStarted = false;
        // The routine stops before the volume is set, or a later step of it could overwrite the
        // target.
        StopRoutine(fade);
        if (audioSource is not null && !audioSource.IsDestroyed)
        {
            // The fade received the target unclamped; here a target of 1.5 becomes 1.
            audioSource.Volume = Math.Clamp(targetVolume, 0f, 1f);
        }
    }

    private static void WarnIfOn(string line)
    {
        if (ReportWarnings)
        {
            Log.Warning(line);
        }
    }

    /// <summary>
    /// The invariant culture makes "0.5" parse alike under every system language, including those
    /// that write a decimal comma.
    /// </summary>
    private float ReadNumber(int index) =>
        HasParameter(index) && float.TryParse(GetParameter(index), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : -1f;

    private static string Format(float value) => value.ToString(CultureInfo.InvariantCulture);
}
