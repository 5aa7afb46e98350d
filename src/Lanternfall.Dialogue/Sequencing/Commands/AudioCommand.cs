using Lanternfall.Engine.Audio;

namespace Lanternfall.Dialogue.Sequencing.Commands;

/// <summary>Audio(clip[, subject]): plays a clip once on the subject's audio source (the speaker by default); finishes at once.</summary>
public sealed class AudioCommand : SequencerCommand
{
    protected internal override void OnStart()
    {
        Finish();
        if (AudioCommands.Resolve(this, out var clip, out var source))
        {
            source.PlayOneShot(clip);
        }
    }
}
