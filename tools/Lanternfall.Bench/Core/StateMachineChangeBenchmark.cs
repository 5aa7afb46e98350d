/*
 * Measures a state change in a headless scene built from one machine object and ten child objects,
 * five per state. Setup registers and loads that scene, finds the machine in it and runs one frame
 * before timing begins. Each Run then asks for one state, flips the flag for the next call and
 * steps a frame, so successive runs alternate between the two.
 */
using Lanternfall.Bench.Harness;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Core;

namespace Lanternfall.Bench.Core;

/// <summary>
/// Switching a machine between two states of five components each (saving five, creating five),
/// plus the frame that destroys the components left behind.
/// </summary>
public sealed class StateMachineChangeBenchmark : IBenchmark
{
    private const int PerState = 5;
    private HeadlessHost? host;
    private StateMachine? machine;
    /// <summary>
    /// Carries over from run to run: the requests go A, B, A, B.
    /// </summary>
    private bool toB;

    public string Name => "game.state-machine.change-5-components";

    public Budget Budget => Budget.Time(0.05);

    public void Setup()
    {
        var catalog = new SceneCatalog().Register("Bench", static _ =>
        {
            var root = new SceneObject("Machine");
            var a = new Component[PerState];
            var b = new Component[PerState];
            for (var i = 0; i < PerState; i++)
            {
                // Every part gets its own child object under the machine's root, so the two states
                // share no components.
                var stateA = new SceneObject($"A{i}", root).AddComponent<StatePart>();
                stateA.label = $"a{i}";
                a[i] = stateA;
                var stateB = new SceneObject($"B{i}", root).AddComponent<StatePart>();
                stateB.label = $"b{i}";
                // Only B's parts hold an object reference; A's keep null, so the two directions
                // carry slightly different data.
                stateB.target = root;
                b[i] = stateB;
            }

            var m = root.AddComponent<StateMachine>();
            m.firstState = "A";
            m.states = [new StateMachine.StateConfig("A", a), new StateMachine.StateConfig("B", b)];
        });
        host = new HeadlessHost(catalog);
        host.LoadScene("Bench");
        machine = host.World.FindComponent<StateMachine>();
        host.Step();
    }

    public void Run()
    {
        machine!.ChangeState(toB ? "B" : "A");
        toB = !toB;
        // The frame is part of the measured cost, because the components left behind are destroyed
        // in it.
        host!.Step();
    }

    /// <summary>A typical small state component: a few values and a reference.</summary>
    public sealed class StatePart : Component
    {
        public string label = string.Empty;
        public int counter;
        public float progress = 0.5f;
        public bool flag = true;
        public SceneObject? target;

        /// <summary>
        /// Moves the counter off its default, so a part that has been updated carries changed data.
        /// </summary>
        protected override void OnUpdate() => counter++;
    }
}
