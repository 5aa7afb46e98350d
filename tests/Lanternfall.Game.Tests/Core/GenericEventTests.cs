/*
 * Tests the general event components: GameEvent with its listeners, Toggler, DelayedEvent,
 * DestroySelf and AnimationEventTrigger. Reactions are attached as calls by method name to a
 * Recorder component, which writes into one static journal, and the tests compare that journal
 * with the expected order. The tests about delays set the host's fixed step themselves and count
 * frames.
 */
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Core;

namespace Lanternfall.Game.Tests.Core;

public class GenericEventTests : TestBase
{
    /// <summary>
    /// Static so that every Recorder in the scene can write to it. It therefore outlives a single
    /// test instance, and the constructor has to clear it.
    /// </summary>
    private static readonly List<string> Journal = new();
    private readonly HeadlessHost host;

    public GenericEventTests()
    {
        Journal.Clear();
        host = new HeadlessHost();
    }

    /// <summary>
    /// Public, with a public method, because the events call Note by its name with the stored text
    /// as argument.
    /// </summary>
    public sealed class Recorder : Component
    {
        public void Note(string text) => Journal.Add(text);
    }

    private static Recorder NewRecorder() => new SceneObject("Recorder").AddComponent<Recorder>();

    private static GameEventListener Listen(GameEvent e, Recorder recorder, string text)
    {
        var o = new SceneObject($"Listener {text}");
        // Held inactive until the event and the response are set, since the listener registers
        // with its event when it is enabled. Activating it earlier would leave it with no event to
        // register with.
        o.SetActive(false);
        var listener = o.AddComponent<GameEventListener>();
        listener.aEvent = e;
        listener.Respond!.AddCall(recorder, nameof(Recorder.Note), text);
        o.SetActive(true);
        return listener;
    }

    [Fact]
    public void A_listener_that_disables_itself_while_responding_does_not_stop_the_others()
    {
        var e = new GameEvent();
        var recorder = NewRecorder();
        Listen(e, recorder, "first");
        var quitter = Listen(e, recorder, "quitter");
        // Switches the quitter off in the middle of a Raise, and so removes it from the very list
        // being walked.
        quitter.Respond!.AddCall(quitter, "Enabled", false);
        Listen(e, recorder, "last");

        e.Raise();
        e.Raise();

        // Listeners are called from the last registered to the first. The quitter still answers
        // the first Raise and is missing from the second, while "first", which comes after it, is
        // skipped in neither.
        Assert.Equal(new[] { "last", "quitter", "first", "last", "first" }, Journal);
        Assert.Equal(2, e.listeners.Count);
    }

    [Fact]
    public void Listeners_register_when_enabled_and_each_registration_is_called_and_removed_once()
    {
        var e = new GameEvent();
        var recorder = NewRecorder();
        var listener = Listen(e, recorder, "a");
        // A second registration on top of the one made on activation. The event does not merge the
        // two, so one Raise calls the listener twice.
        e.RegisterListener(listener);

        e.Raise();
        Assert.Equal(new[] { "a", "a" }, Journal);

        // Disabling unregisters one registration; the extra one stays until removed too.
        listener.SceneObject.SetActive(false);
        e.Raise();
        // Two entries from the first Raise and one from the registration that is left make three.
        Assert.Equal(3, Journal.Count);

        e.UnRegisterListener(listener);
        e.Raise();
        Assert.Equal(3, Journal.Count);
        Assert.Empty(e.listeners);
    }

    [Fact]
    public void Toggling_twice_from_false_reacts_true_then_false()
    {
        var toggler = new SceneObject("t").AddComponent<Toggler>();
        var recorder = NewRecorder();
        toggler.OnToggleTrue!.AddCall(recorder, nameof(Recorder.Note), "true");
        toggler.OnToggleFalse!.AddCall(recorder, nameof(Recorder.Note), "false");

        toggler.Toggle();
        toggler.Toggle();

        Assert.Equal(new[] { "true", "false" }, Journal);
        Assert.False(toggler.status);
    }

    [Fact]
    public void Each_delayed_invocation_fires_once_after_its_own_delay_in_game_time()
    {
        // With steps of 0.1 seconds, the first call is due at frame 5. The second, made after
        // frame 2, is due at frame 7.
        host.FixedStep = 0.1f;
        var delayed = new SceneObject("d").AddComponent<DelayedEvent>();
        delayed.delayTime = 0.5f;
        delayed.OnExecute!.AddCall(NewRecorder(), nameof(Recorder.Note), "fired");

        delayed.Invoke();
        host.RunFrames(2);
        delayed.Invoke();
        host.RunFrames(3);
        Assert.Equal(new[] { "fired" }, Journal);

        host.World.Time.TimeScale = 0f;
        // The second call still waits for its last 0.2 seconds, and frames at time scale 0 must
        // not bring it closer.
        host.RunFrames(10);
        Assert.Single(Journal);

        host.World.Time.TimeScale = 1f;
        // Brings the running frames to 8, one past the point where the second call is due, and
        // each call has fired once.
        host.RunFrames(3);
        Assert.Equal(new[] { "fired", "fired" }, Journal);
    }

    [Fact]
    public void Destroy_self_removes_the_object_after_the_delay_and_the_trigger_relays()
    {
        host.FixedStep = 0.25f;
        var o = new SceneObject("doomed");
        var destroySelf = o.AddComponent<DestroySelf>();
        destroySelf.delayTime = 1f;
        var trigger = o.AddComponent<AnimationEventTrigger>();
        trigger.animationEvent!.AddCall(NewRecorder(), nameof(Recorder.Note), "frame event");

        trigger.Trigger();
        destroySelf.Invoke();
        // Three frames of 0.25 make 0.75 seconds, short of the 1 second delay. The fourth frame
        // reaches it.
        host.RunFrames(3);
        Assert.False(o.IsDestroyed);
        host.RunFrames(1);

        Assert.True(o.IsDestroyed);
        Assert.Equal(new[] { "frame event" }, Journal);
    }
}
