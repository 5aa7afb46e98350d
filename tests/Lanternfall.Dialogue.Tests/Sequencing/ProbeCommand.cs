using Lanternfall.Dialogue.Sequencing;

namespace Lanternfall.Dialogue.Tests.Sequencing;

/// <summary>A custom command that notes its life; Probe(name, seconds) finishes after the seconds, never when -1.</summary>
internal sealed class ProbeCommand : SequencerCommand
{
    public static List<string> Journal { get; } = new();

    protected internal override void OnStart()
    {
        Journal.Add($"start {GetParameter(0)}");
        if (GetParameterFloat(1, 0f) == 0f)
        {
            Finish();
        }
    }

    protected internal override void OnUpdate()
    {
        var seconds = GetParameterFloat(1, 0f);
        if (seconds >= 0f && Elapsed >= seconds)
        {
            Finish();
        }
    }

    protected internal override void OnStop() => Journal.Add($"stop {GetParameter(0)}{(IsFinished ? string.Empty : " early")}");
}
