/*
 * Builds events whose calls name a target and a method as text, invokes them and compares what the
 * targets wrote into a shared journal. The small components and the data asset below offer methods
 * with different parameter types, so a test can see which one was found and with what argument.
 * Calls run before run-time listeners, and a call that cannot be resolved is logged as a warning
 * and skipped. The last test follows the targets through a snapshot and through copying a scene
 * object.
 */
using Lanternfall.Engine.Data;
using Lanternfall.Engine.Events;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Serialization;

namespace Lanternfall.Engine.Tests.Events;

public class AuthoredEventTests : TestBase
{
    private readonly HeadlessHost host;
    private readonly List<string> journal = new();

    public AuthoredEventTests()
    {
        host = new HeadlessHost();
    }

    /// <summary>
    /// A call finds these members by their name in a string, so renaming one breaks the tests
    /// without a compiler error.
    /// </summary>
    public sealed class Door : Component
    {
        /// <summary>
        /// Has to be set before a call arrives, which MakeDoor does; the methods write to it
        /// without a null check.
        /// </summary>
        public List<string>? journal;
        public float Opacity { get; set; }

        public void Open() => journal!.Add($"{Name}:open");

        public void Say(string text) => journal!.Add($"{Name}:say {text}");

        public void Count(int n) => journal!.Add($"{Name}:count {n}");

        public void Fade(float to) => journal!.Add($"{Name}:fade {to}");

        public void Lock(bool locked) => journal!.Add($"{Name}:lock {locked}");

        public void Follow(SceneObject target) => journal!.Add($"{Name}:follow {target.Name}");

        public void Use(Key key) => journal!.Add($"{Name}:use {key.Key}");

        /// <summary>
        /// Returns a value to show that a call is not limited to void methods.
        /// </summary>
        public int Knock()
        {
            journal!.Add($"{Name}:knock");
            return 1;
        }
    }

    /// <summary>
    /// Offers no method to call. Placed ahead of a Door on the same object, it makes the search go
    /// on to the next component.
    /// </summary>
    public sealed class Quiet : Component
    {
    }

    public class Gate : Component
    {
        public List<string>? journal;

        public virtual void Open() => journal!.Add("gate:open");

        /// <summary>
        /// Writes the runtime type's name, so the journal shows that a method declared on the base
        /// ran on the derived object.
        /// </summary>
        public void Close() => journal!.Add($"{GetType().Name}:close");
    }

    public sealed class IronGate : Gate
    {
        public override void Open() => journal!.Add("iron gate:open");
    }

    public sealed class Key : DataAsset
    {
        public List<string>? journal;

        /// <summary>
        /// Inside this class the name Key means the inherited property, not the type, so the line
        /// starts with the asset's own key.
        /// </summary>
        public void Turn() => journal!.Add($"{Key}:turn");
    }

    /// <summary>
    /// Keeps its events in public fields, one plain and one valued, for the snapshot and the copy
    /// to carry over.
    /// </summary>
    public sealed class Holder : Component
    {
        public AuthoredEvent onUse = new();
        public AuthoredEvent<int> onScore = new();
    }

    private Door MakeDoor(SceneObject o)
    {
        var door = o.AddComponent<Door>();
        door.journal = journal;
        return door;
    }

    [Fact]
    public void A_call_reaches_the_override_and_methods_declared_on_a_base_class()
    {
        var gate = new SceneObject("Gate").AddComponent<IronGate>();
        gate.journal = journal;

        // Open is overridden and Close is only inherited, so the lookup must respect virtual
        // dispatch and also see base class methods.
        new AuthoredEvent().AddCall(gate, "Open").AddCall(gate, "Close").Invoke();

        Assert.Equal(new[] { "iron gate:open", "IronGate:close" }, journal);
    }

    [Fact]
    public void Calls_run_in_order_with_their_arguments_then_the_listeners()
    {
        var panel = new SceneObject("Panel");
        // Added before the Door, so "Say" on the panel is found only if the search looks past the
        // first component.
        panel.AddComponent<Quiet>();
        var door = MakeDoor(new SceneObject("Door"));
        MakeDoor(panel);
        var other = new SceneObject("Other");
        var key = DataAssets.Register(new Key { Key = "brass", journal = journal });
        var hidden = new SceneObject("Hidden");
        // The calls cover each kind of target and argument: a component, a scene object searched
        // through its components, a data asset, a property set by name ("Opacity") and a method of
        // the scene object itself ("SetActive").
        var e = new AuthoredEvent()
            .AddCall(door, "Open")
            .AddCall(panel, "Say", "boo")
            .AddCall(door, "Count", 3)
            .AddCall(door, "Fade", 0.25f)
            .AddCall(door, "Lock", true)
            .AddObjectCall(door, "Follow", other)
            .AddObjectCall(door, "Use", key)
            .AddCall(key, "Turn")
            .AddCall(door, "Knock")
            .AddCall(door, "Opacity", 0.5f)
            .AddCall(hidden, "SetActive", false);
        e.AddListener(() => journal.Add("listener"));

        e.Invoke();

        // Eleven calls leave nine entries, because Opacity and SetActive write no journal line and
        // are checked by their effect below. The listener comes last.
        Assert.Equal(
            new[] { "Door:open", "Panel:say boo", "Door:count 3", "Door:fade 0.25", "Door:lock True", "Door:follow Other", "Door:use brass", "brass:turn", "Door:knock", "listener" },
            journal);
        Assert.Equal(0.5f, door.Opacity);
        Assert.False(hidden.ActiveSelf);
        // An empty log shows that no call was skipped as unresolved.
        Assert.Empty(Logs.Lines);
    }

    [Fact]
    public void Missing_targets_and_methods_are_reported_and_skipped()
    {
        var panel = new SceneObject("Panel");
        panel.AddComponent<Quiet>();
        var door = MakeDoor(new SceneObject("Door"));
        var gone = MakeDoor(new SceneObject("Gone"));
        Component.Destroy(gone);
        // Runs a step after the destroy, so the target is already gone when the event fires.
        host.Step();
        // A text argument does not fit Count(int), so that call is reported as having no method.
        // The final valid call shows that the failures before it do not end the run.
        var e = new AuthoredEvent()
            .AddCall(panel, "Open")
            .AddCall(door, "Close")
            .AddCall(door, "Count", "not a number")
            .AddCall(gone, "Open")
            .AddCall(door, "Open");

        e.Invoke();

        Assert.Equal(new[] { "Door:open" }, journal);
        // For a scene object the message gives only its name; for a component it adds the type in
        // brackets. A destroyed target has no name to give, so only the method is mentioned.
        Assert.Equal(
            new[]
            {
                "Authored event: no method Open on \"Panel\"",
                "Authored event: no method Close on \"Door\" (Door)",
                "Authored event: no method Count on \"Door\" (Door)",
                "Authored event: the target of Open is missing",
            },
            Logs.TextsAt(LogLevel.Warning));
    }

    [Fact]
    public void Listeners_can_remove_themselves_while_the_event_runs()
    {
        var e = new AuthoredEvent();
        // Declared before the lambda is assigned, because the lambda refers to itself in order to
        // be removed.
        Action? self = null;
        self = () =>
        {
            journal.Add("once");
            e.RemoveListener(self!);
        };
        e.AddListener(self);
        e.AddListener(() => journal.Add("always"));

        e.Invoke();
        e.Invoke();

        // The removal during the first run must not make the second listener miss its turn; the
        // second run then has only "always".
        Assert.Equal(new[] { "once", "always", "always" }, journal);
        Assert.Equal(1, e.ListenerCount);
    }

    [Fact]
    public void A_valued_event_passes_its_value_to_calls_without_a_fixed_argument()
    {
        var door = MakeDoor(new SceneObject("Door"));
        // The first Count has no argument of its own and takes the event's 4, the second keeps its
        // fixed 9, and Open takes no parameter and is called without the value.
        var e = new AuthoredEvent<int>()
            .AddCall(door, "Count")
            .AddCall(door, "Count", 9)
            .AddCall(door, "Open");
        e.AddListener(v => journal.Add($"listener {v}"));

        e.Invoke(4);

        Assert.Equal(new[] { "Door:count 4", "Door:count 9", "Door:open", "listener 4" }, journal);
    }

    [Fact]
    public void Calls_survive_a_snapshot_and_point_into_the_copy_after_instantiate()
    {
        var template = new SceneObject("Template");
        var inner = new SceneObject("Inner", template);
        var innerDoor = MakeDoor(inner);
        var outside = MakeDoor(new SceneObject("Outside"));
        var holder = template.AddComponent<Holder>();
        holder.onUse.AddCall(innerDoor, "Open").AddCall(outside, "Say", "hi").AddCall(inner, "SetActive", false);
        holder.onScore.AddCall(innerDoor, "Count");
        // Added only at run time, so it must be absent from both the restored and the copied
        // event.
        holder.onUse.AddListener(() => journal.Add("run-time listener"));

        var restored = template.AddComponent<Holder>();
        // Both holders sit on the same template, so the restored calls still point at the same
        // door and objects as before.
        Snapshot.Restore(restored, Snapshot.Capture(holder));
        restored.onUse.Invoke();
        restored.onScore.Invoke(2);
        Assert.Equal(new[] { "Inner:open", "Outside:say hi", "Inner:count 2" }, journal);
        Assert.False(inner.ActiveSelf);

        // The restored event has just switched Inner off. It is switched on again so that the copy
        // starts active and its later change can be seen.
        inner.SetActive(true);
        journal.Clear();
        var copy = Component.Instantiate(template);
        var copiedInner = copy.FindChild("Inner")!;
        // Gives the copied door the test's own list, so its entries land where the assertion
        // looks.
        copiedInner.GetComponent<Door>()!.journal = journal;
        var copiedHolder = copy.GetComponent<Holder>()!;
        // A target inside the copied tree is replaced by its counterpart in the copy, whether
        // component or scene object, while a target outside the tree stays the same object.
        Assert.Same(copiedInner.GetComponent<Door>(), copiedHolder.onUse.Calls[0].target);
        Assert.Same(outside, copiedHolder.onUse.Calls[1].target);
        Assert.Same(copiedInner, copiedHolder.onUse.Calls[2].target);
        Assert.Equal(0, copiedHolder.onUse.ListenerCount);

        copiedHolder.onUse.Invoke();
        Assert.Equal(new[] { "Inner:open", "Outside:say hi" }, journal);
        Assert.False(copiedInner.ActiveSelf);
        // The copy's call must switch off its own Inner and leave the template's untouched.
        Assert.True(inner.ActiveSelf);
    }
}
