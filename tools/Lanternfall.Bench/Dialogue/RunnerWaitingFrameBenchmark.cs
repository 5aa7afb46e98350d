using Lanternfall.Bench.Harness;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Hosting;

namespace Lanternfall.Bench.Dialogue;

/// <summary>A frame while a conversation waits on a line in the dialogue view must allocate nothing.</summary>
public sealed class RunnerWaitingFrameBenchmark : IBenchmark
{
    private HeadlessHost? host;
    private ConversationRunner? runner;

    public string Name => "dialogue.runner.waiting-frame-allocation";

    public Budget Budget => Budget.Allocation(0);

    public int Iterations => 600;

    public void Setup()
    {
        (host, runner) = RunnerBench.Create();
        runner.StartConversation(RunnerBench.Title);
        host.RunFrames(200);
    }

    public void Run() => host!.Step();

    public void Cleanup() => runner?.StopConversation();
}
