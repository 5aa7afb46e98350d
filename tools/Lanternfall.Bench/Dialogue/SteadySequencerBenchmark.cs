/*
 * Checks that frames with long-running sequences allocate nothing. Setup starts twenty copies of
 * one sequence, and Run only steps the host.
 */
using Lanternfall.Bench.Harness;
using Lanternfall.Dialogue.Sequencing;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Bench.Dialogue;

/// <summary>A frame with 20 sequences running (delays, a glide, commands waiting for messages) must allocate nothing.</summary>
public sealed class SteadySequencerBenchmark : IBenchmark
{
    private HeadlessHost? host;

    public string Name => "dialogue.sequencer.steady-frame-allocation";

    public Budget Budget => Budget.Allocation(0);

    public int Iterations => 600;

    public void Setup()
    {
        host = BenchWorld.Create();
        // The sequence text below refers to both objects by name, so the names must match it.
        var camera = new SceneObject("Main Camera");
        var stage = new SceneObject("Ch3_scene9");
        stage.Transform.Position = new System.Numerics.Vector3(100, 0, 0);
        _ = camera;
        var sequencer = Sequencer.Main;
        for (var i = 0; i < 20; i++)
        {
            // Durations in the hundreds of seconds and a message that is not sent here keep the
            // commands pending throughout the measured frames.
            sequencer.Play("Delay(1000);MoveTo(Ch3_scene9, Main Camera, 900);None()@Message(never);Delay(5)@800");
        }

        // Lets start-up work happen before measuring.
        host.RunFrames(5);
    }

    public void Run() => host!.Step();
}
