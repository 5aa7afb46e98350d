using Lanternfall.Engine.Audio;

namespace Lanternfall.Dialogue.Sequencing.Commands;

/// <summary>
/// AudioWait(clip[, subject]): plays a clip on the subject's audio source (the speaker by default)
/// and finishes when the clip has played through; stopped early, the sound stops too.
/// </summary>
public sealed class AudioWaitCommand : SequencerCommand
{
    private AudioSource? source;
    private AudioClip? clip;

    protected internal override void OnStart()
    {
        if (!AudioCommands.Resolve(this, out var found, out var playing))
        {
            Finish();
            return;
        }

        clip = found;
        source = playing;
        source.Clip = clip;
        source.Play();
        if (clip.Length <= 0f)
        {
            Finish();
        }
    }

    protected internal override void OnUpdate()
    {
        if (clip is not null && Elapsed >= clip.Length)
        {
            Finish();
        }
    }

    protected internal override void OnStop()
    {
        if (source is not null && !IsFinished && ReferenceEquals(source.Clip, clip))
        {
            source.Stop();
        }
    }
}
