using Lanternfall.Bench.Harness;
using Lanternfall.Dialogue.Runner;

namespace Lanternfall.Bench.Dialogue;

/// <summary>Continuing to the next line through the runner: line end, script, four link conditions, subtitle, sequence.</summary>
public sealed class RunnerShowLineBenchmark : IBenchmark
{
    private ConversationRunner? runner;

    public string Name => "dialogue.runner.show-line";

    public Budget Budget => Budget.Time(0.2);

    public void Setup()
    {
        (_, runner) = RunnerBench.Create();
        runner.StartConversation(RunnerBench.Title);
    }

    public void Run()
    {
        runner!.Continue();
        if (runner.CurrentSubtitle is null)
        {
            throw new InvalidOperationException("the bench conversation stopped");
        }
    }

    public void Cleanup() => runner?.StopConversation();
}
