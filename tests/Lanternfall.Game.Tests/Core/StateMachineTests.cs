/*
 * Checks a state machine that stores its authored components, destroys them, and recreates them
 * whenever a state that needs them is entered. Build composes a small scene with three states, one
 * component being shared by two of them. The Part component writes its life cycle to the static
 * Journal, so tests can compare the exact order of events. Live finds the current instance behind
 * a label, while the fields `intro`, `shared` and `playing` keep pointing to the authored, soon
 * destroyed ones.
 */
using System.Collections;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Core;

namespace Lanternfall.Game.Tests.Core;

public class StateMachineTests : TestBase
{
    /// <summary>
    /// Static because the machine creates Part instances itself and no test could hand them a list.
    /// The constructor empties it so that entries do not leak from one test into the next.
    /// </summary>
    private static readonly List<string> Journal = new();
    private HeadlessHost host = null!;
    private StateMachine machine = null!;
    private SceneObject holder = null!;
    private SceneObject other = null!;
    private Part intro = null!;
    private Part shared = null!;
    private Part playing = null!;

    public StateMachineTests()
    {
        Journal.Clear();
    }

    /// <summary>A state component that counts its frames and tells what it saw.</summary>
    public sealed class Part : Component
    {
        /// <summary>
        /// A recreated part reports "?" until its saved fields are restored, which lets the journal
        /// show what happens before and after the restore.
        /// </summary>
        public string label = "?";
        public int frames;
        public SceneObject? lookAt;
        /// <summary>
        /// Left out of the save, so it restarts at 0 while `frames` carries on.
        /// </summary>
        [NonSerialized]
        public int unsaved;

        protected override void OnCreate()
        {
            // Looks up the hierarchy for the machine and records the state it names at that
            // moment; this is how the journal proves that the state changes before its components
            // are created.
            var seen = GetComponentInParent<StateMachine>()?.currentState ?? "none";
            Journal.Add($"{label}:create in {seen}");
        }

        protected override void OnEnable() => Journal.Add($"{label}:enable");

        protected override void OnStart() => Journal.Add($"{label}:start {frames}");

        protected override void OnUpdate()
        {
            frames++;
            unsaved++;
        }

        protected override void OnDisable() => Journal.Add($"{label}:disable");

        protected override void OnDestroy() => Journal.Add($"{label}:destroy");
    }

    /// <summary>Builds a chapter-like machine: Intro {intro, shared}, Playing {shared, playing}, Sleep {}.</summary>
    private void Build(string? firstState)
    {
        var catalog = new SceneCatalog().Register("S", _ =>
        {
            holder = new SceneObject("Flow");
            other = new SceneObject("Stage", holder);
            intro = other.AddComponent<Part>();
            intro.label = "intro";
            intro.lookAt = other;
            shared = holder.AddComponent<Part>();
            shared.label = "shared";
            playing = other.AddComponent<Part>();
            playing.label = "playing";
            machine = holder.AddComponent<StateMachine>();
            machine.firstState = firstState;
            machine.states =
            [
                new StateMachine.StateConfig("Intro", intro, shared),
                new StateMachine.StateConfig("Playing", shared, playing),
                new StateMachine.StateConfig("Sleep"),
            ];
        });
        host = new HeadlessHost(catalog);
        host.LoadScene("S");
    }

    /// <summary>
    /// Goes by label, because a recreated part is a new instance. A destroyed entry may still be
    /// listed in the current state and is passed over; finding none throws, so a test fails with a
    /// clear message.
    /// </summary>
    private Part Live(string label)
    {
        foreach (var entry in machine.CurrentStateComponents!)
        {
            if (entry.component is Part { IsDestroyed: false } p && p.label == label)
            {
                return p;
            }
        }

        throw new InvalidOperationException($"{label} is not live");
    }

    /// <summary>
    /// Destruction waits for the end of the frame, so parts already marked for it are filtered out
    /// here.
    /// </summary>
    private List<Part> AllLiveParts()
    {
        var parts = new List<Part>();
        host.World.FindComponents(parts, includeInactive: true);
        return parts.Where(p => !p.IsPendingDestroy).ToList();
    }

    [Fact]
    public void Creation_stores_every_authored_component_and_enters_the_first_state()
    {
        Build("Intro");
        host.Step();

        Assert.Equal("Intro", machine.currentState);
        Assert.True(intro.IsDestroyed);
        Assert.True(shared.IsDestroyed);
        Assert.True(playing.IsDestroyed);
        Assert.Equal(new[] { "intro", "shared" }, AllLiveParts().Select(p => p.label).OrderBy(l => l, StringComparer.Ordinal));
        Assert.Same(other, Live("intro").SceneObject);
        // The saved reference still leads to the same scene object, not to a copy.
        Assert.Same(other, Live("intro").lookAt);
        // The authored parts must be gone before they are ever enabled; an entry with a real label
        // would mean that one had been.
        Assert.DoesNotContain("playing:enable", Journal);
        Assert.DoesNotContain("intro:enable", Journal);
        Assert.DoesNotContain("shared:enable", Journal);
        // Entries keep the ids of the authored components, although the live instances behind them
        // are new ones.
        Assert.Equal(new[] { intro.InstanceId, shared.InstanceId }, machine.CurrentStateComponents!.Select(e => e.id));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("Nowhere")]
    public void Without_a_valid_first_state_there_is_no_state_and_nothing_alive(string? firstState)
    {
        Build(firstState);

        Assert.Null(machine.currentState);
        Assert.Empty(AllLiveParts());
        Assert.Null(machine.CurrentStateComponents);

        // Having no state is not a dead end: a valid state can still be entered from here.
        machine.ChangeState("Playing");
        Assert.Equal("Playing", machine.currentState);
        Assert.Equal(new[] { shared.InstanceId, playing.InstanceId }, machine.CurrentStateComponents!.Select(e => e.id));
    }

    [Fact]
    public void Changing_to_the_current_or_an_unknown_state_changes_nothing()
    {
        Build("Intro");
        host.Step();
        var before = machine.CurrentStateComponents!.Select(e => e.component).ToArray();
        Journal.Clear();

        machine.ChangeState("Intro");
        machine.ChangeState("Unknown");
        host.Step();

        Assert.Equal("Intro", machine.currentState);
        Assert.Equal(before, machine.CurrentStateComponents!.Select(e => e.component));
        Assert.Empty(Journal);
    }

    [Fact]
    public void A_shared_component_stays_the_same_instance_and_the_store_keeps_kept_then_new_order()
    {
        Build("Intro");
        host.Step();
        var liveShared = Live("shared");
        var liveIntro = Live("intro");

        machine.ChangeState("Playing");

        Assert.Same(liveShared, Live("shared"));
        // Kept entries come first, then new ones. From {intro, shared} to {shared, playing},
        // shared is kept and playing is appended.
        Assert.Equal(new[] { shared.InstanceId, playing.InstanceId }, machine.CurrentStateComponents!.Select(e => e.id));
        Assert.True(liveIntro.IsPendingDestroy);
        host.Step();
        Assert.True(liveIntro.IsDestroyed);
        Assert.Equal(new[] { "playing", "shared" }, AllLiveParts().Select(p => p.label).OrderBy(l => l, StringComparer.Ordinal));
    }

    [Fact]
    public void The_new_state_is_named_before_its_components_are_created_and_the_old_ones_go_at_end_of_frame()
    {
        Build("Intro");
        host.Step();
        Journal.Clear();

        machine.ChangeState("Playing");
        host.Step();

        // Creation and enabling come before the restore, hence "?". The label is back by the start
        // call, and the old part leaves at the end of that frame. Shared is missing because it is
        // carried over untouched.
        Assert.Equal(
            new[] { "?:create in Playing", "?:enable", "playing:start 0", "intro:disable", "intro:destroy" },
            Journal);
    }

    [Fact]
    public void Saved_fields_survive_leaving_and_reentering_while_unsaved_ones_start_fresh()
    {
        Build("Intro");
        host.RunFrames(5);
        var first = Live("intro");
        Assert.Equal(5, first.frames);

        // Sleep has no components, so both parts of Intro are saved and removed, and both are
        // created again on the way back.
        machine.ChangeState("Sleep");
        host.Step();
        // Clears away the disable and destroy entries of leaving, so that just the re-entry is
        // compared.
        Journal.Clear();
        machine.ChangeState("Intro");
        var again = Live("intro");

        // Creation and enabling see a new instance; the first frame sees the restored values.
        Assert.NotSame(first, again);
        Assert.Equal(new[] { "?:create in Intro", "?:enable", "?:create in Intro", "?:enable" }, Journal);
        Assert.Equal(5, again.frames);
        Assert.Equal(0, again.unsaved);
        host.Step();
        Assert.Contains("intro:start 5", Journal);
    }

    [Fact]
    public void A_component_destroyed_by_other_code_keeps_its_older_save_or_is_carried_dead()
    {
        Build("Intro");
        host.RunFrames(3);
        var liveIntro = Live("intro");
        // Both parts are destroyed behind the machine's back, one that Playing does not use and
        // one that it shares with Intro.
        Component.Destroy(liveIntro);
        Component.Destroy(Live("shared"));
        host.Step();

        // Intro's part is not in Playing: not saved on leaving; shared is in both: carried over dead.
        machine.ChangeState("Playing");
        Assert.True(machine.CurrentStateComponents![0].component.IsDestroyed);
        Assert.Equal(new[] { "playing" }, AllLiveParts().Select(p => p.label));

        machine.ChangeState("Intro");
        host.Step();
        // The save dates from creation with `frames` at 0, since the destroyed part was not saved
        // on leaving. One step after the restore makes it 1, rather than continuing the earlier
        // count.
        Assert.Equal(1, Live("intro").frames);
        // Shared belongs to both states, so its dead entry is carried back as well and is not
        // recreated.
        Assert.Equal(new[] { "intro" }, AllLiveParts().Select(p => p.label).Distinct());
    }

    /// <summary>
    /// Waits inside a routine, so the wait is driven by the frame loop as in play. The routine
    /// starts with the first frame, which leaves time to assign `machine` after the component is
    /// added.
    /// </summary>
    public sealed class Waiter : Component
    {
        public StateMachine? machine;
        public bool done;

        protected override void OnStart() => StartRoutine(Wait());

        private IEnumerator Wait()
        {
            yield return new WaitForStateMachineState(machine!, "Playing");
            done = true;
        }
    }

    [Fact]
    public void Waiting_for_a_state_ends_at_once_for_the_current_one_and_otherwise_on_the_switch()
    {
        Build("Intro");
        var current = new WaitForStateMachineState(machine, "Intro");
        // The wait is stepped by hand here: for the current state it is over before any frame
        // runs.
        Assert.False(current.KeepWaiting);
        Assert.False(current.MoveNext());
        Assert.Null(current.Current);

        var waiter = new SceneObject("w").AddComponent<Waiter>();
        waiter.machine = machine;
        host.RunFrames(5);
        Assert.False(waiter.done);

        machine.ChangeState("Playing");
        host.Step();
        Assert.True(waiter.done);
        Assert.Equal("Playing", machine.currentState);
    }
}
