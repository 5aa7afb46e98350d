/*
 * Turns a sound command's text parameters into a clip and an audio source, or into a warning and
 * false. Resolve looks the clip up first and the subject only when that succeeds, so a call with
 * both wrong reports just the clip. Nothing is played here; the calling command does that with the
 * two results.
 */
using System.Diagnostics.CodeAnalysis;
using Lanternfall.Engine.Audio;

namespace Lanternfall.Dialogue.Sequencing.Commands;

/// <summary>What Audio and AudioWait share: the clip named by parameter 0 and the audio source of the subject in parameter 1.</summary>
internal static class AudioCommands
{
    public static bool Resolve(SequencerCommand command, [NotNullWhen(true)] out AudioClip? clip, [NotNullWhen(true)] out AudioSource? source)
    {
        source = null;
        var clipName = command.Parameters.Count > 0 ? command.Parameters[0] : string.Empty;
        // An empty second parameter counts as missing: "step" followed by "" still looks for the
        // speaker.
        var subjectName = command.Parameters.Count > 1 && command.Parameters[1].Length > 0 ? command.Parameters[1] : "speaker";
        clip = AudioClipFinder.Find(clipName);
        if (clip is null)
        {
            Warn(command, $"cannot find the clip {clipName}");
            return false;
        }

        var subject = command.Sequencer.FindSubject(subjectName, command.Speaker, command.Listener);
        // Inactive children are searched too, so a source on a hidden child is found.
        source = subject?.GetComponentInChildren<AudioSource>(includeInactive: true);
        if (source is null)
        {
            Warn(command, subject is null ? $"cannot find the object {subjectName}" : $"no audio source on {subject.Name}");
            return false;
        }

        return true;
    }

    private static void Warn(SequencerCommand command, string problem)
    {
        if (Sequencer.ReportWarnings)
        {
            Engine.Logging.Log.Warning($"{Sequencer.LogPrefix}: Sequencer: {command.Name}({string.Join(", ", command.Parameters)}): {problem}{Sequencer.Where(command.Origin)}");
        }
    }
}
