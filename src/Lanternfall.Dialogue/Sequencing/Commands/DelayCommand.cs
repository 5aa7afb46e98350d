namespace Lanternfall.Dialogue.Sequencing.Commands;

/// <summary>Delay(seconds): finishes after the given game seconds (at once for 0 or an unreadable number).</summary>
public sealed class DelayCommand : SequencerCommand
{
    private float duration;

    protected internal override void OnStart()
    {
        duration = GetParameterFloat(0, 0f);
        if (HasParameter(0) && duration == 0f && GetParameter(0) != "0")
        {
            Warn($"Delay({GetParameter(0)}): not a number of seconds");
        }

        if (duration <= 0f)
        {
            Finish();
        }
    }

    protected internal override void OnUpdate()
    {
        if (Elapsed >= duration)
        {
            Finish();
        }
    }
}
