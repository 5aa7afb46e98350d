/*
 * Tests the Animator by building small controllers in code, running a headless host for a known
 * number of 0.1 s frames and reading back the state name, times, driven properties and received
 * events. Make puts an Animator and a FakeGraphic on one object, so clips can drive its alpha or
 * transform, and PanelController supplies a shared show/hide graph. Expected values follow from
 * frames times 0.1 s, times any speed. The frame that takes a transition also advances the new
 * state, so three frames after a trigger mean 0.3 s of its clip.
 */
using System.Numerics;
using Lanternfall.Engine.Animation;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Engine.Tests.Animation;

public class AnimatorTests : TestBase
{
    /// <summary>
    /// Built anew for each test, since xUnit creates one instance per test; frame time and objects
    /// do not carry over.
    /// </summary>
    private readonly HeadlessHost host;

    public AnimatorTests()
    {
        // Tenth-of-a-second frames keep the arithmetic readable.
        host = new HeadlessHost(fixedStep: 0.1f);
    }

    /// <summary>Hidden (default), Show and Hide, entered from any state by the triggers "Show" and "Hide".</summary>
    private static AnimatorController PanelController()
    {
        var controller = new AnimatorController("Panel").AddTrigger("Show").AddTrigger("Hide");
        // The empty path aims the curve at the animator's own object; a name would aim it at a
        // child. No default state is named, and playback begins in the state added first, so
        // Hidden must stay first.
        controller.AddState("Hidden", new AnimationClip("hidden").SetCurve("", AnimatedProperty.Alpha, AnimationCurve.Constant(0f)));
        var show = controller.AddState("Show", new AnimationClip("show").SetCurve("", AnimatedProperty.Alpha, AnimationCurve.Linear(0f, 0f, 0.5f, 1f)));
        var hide = controller.AddState("Hide", new AnimationClip("hide").SetCurve("", AnimatedProperty.Alpha, AnimationCurve.Linear(0f, 1f, 0.5f, 0f)));
        controller.AddAnyStateTransition(show).OnTrigger("Show");
        controller.AddAnyStateTransition(hide).OnTrigger("Hide");
        return controller;
    }

    /// <summary>
    /// The graphic is there to receive Alpha curves. Tests that need an event receiver add it to
    /// the same object afterwards.
    /// </summary>
    private static (Animator Animator, FakeGraphic Graphic) Make(AnimatorController controller)
    {
        var o = new SceneObject("panel");
        var graphic = o.AddComponent<FakeGraphic>();
        var animator = o.AddComponent<Animator>();
        animator.Controller = controller;
        return (animator, graphic);
    }

    [Fact]
    public void Trigger_moves_to_its_state_once_and_the_clip_drives_alpha()
    {
        var (animator, graphic) = Make(PanelController());
        host.Step();
        Assert.Equal("Hidden", animator.CurrentStateName);
        Assert.Equal(0f, graphic.Alpha);

        animator.SetTrigger("Show");
        host.RunFrames(3);
        Assert.Equal("Show", animator.CurrentStateName);
        // Three frames are 0.3 s of a 0.5 s clip: 0.3 / 0.5 = 0.6. Comparing to three decimals
        // absorbs the float error of adding up 0.1 steps.
        Assert.Equal(0.6f, graphic.Alpha, 3);
        Assert.Equal(0.6f, animator.NormalizedTime, 3);

        // The trigger was spent: the state is not restarted.
        host.RunFrames(3);
        // Six frames make 0.6 s, past the clip's 0.5 s end, so alpha holds at the last key.
        Assert.Equal(1f, graphic.Alpha, 3);
        Assert.Equal("Show", animator.CurrentStateName);

        animator.SetTrigger("Hide");
        host.RunFrames(1);
        Assert.Equal("Hide", animator.CurrentStateName);
        // One frame into the 0.5 s fade: 1 - 0.1 / 0.5 = 0.8.
        Assert.Equal(0.8f, graphic.Alpha, 3);
    }

    [Fact]
    public void Reset_trigger_cancels_a_pending_one()
    {
        var (animator, _) = Make(PanelController());
        animator.SetTrigger("Show");
        // No frame has run since SetTrigger, so the trigger is still pending and can be withdrawn;
        // a frame in between would have spent it.
        animator.ResetTrigger("Show");
        host.RunFrames(2);
        Assert.Equal("Hidden", animator.CurrentStateName);
    }

    [Fact]
    public void Exit_time_returns_to_idle_after_the_clip()
    {
        var controller = new AnimatorController("Button").AddTrigger("Click");
        var idle = controller.AddState("Idle");
        var click = controller.AddState("Click", new AnimationClip("click")
            .SetCurve("", AnimatedProperty.LocalScaleX, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.2f, 0.8f), new Keyframe(0.4f, 1f))));
        idle.AddTransition(click).OnTrigger("Click");
        // Exit time is a fraction of the clip's length, so 1 means the end of the 0.4 s clip.
        click.AddTransition(idle).AfterExitTime(1f);
        var (animator, _) = Make(controller);

        animator.SetTrigger("Click");
        host.RunFrames(3);
        Assert.Equal("Click", animator.CurrentStateName);
        // At 0.3 s the curve is halfway from 0.8 at 0.2 s to 1 at 0.4 s, which gives 0.9.
        Assert.Equal(0.9f, animator.Transform.LocalScale.X, 3);

        // These frames bring the total to 0.5 s, past the exit point at 0.4 s.
        host.RunFrames(2);
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal(1f, animator.Transform.LocalScale.X, 3);
    }

    /// <summary>
    /// Each "Calm" row breaks one condition: 0.4 is not greater than 0.5, and a brave face fails
    /// IfNot. Just the middle row meets both.
    /// </summary>
    [Theory]
    [InlineData(0.4f, false, "Calm")]
    [InlineData(0.6f, false, "Afraid")]
    [InlineData(0.6f, true, "Calm")]
    public void Bool_and_float_conditions_must_all_hold(float fear, bool brave, string expected)
    {
        var controller = new AnimatorController("Face").AddFloat("Fear").AddBool("Brave");
        var calm = controller.AddState("Calm");
        var afraid = controller.AddState("Afraid");
        calm.AddTransition(afraid).When(AnimatorConditionMode.Greater, "Fear", 0.5f).When(AnimatorConditionMode.IfNot, "Brave");
        var (animator, _) = Make(controller);

        animator.SetFloat("Fear", fear);
        animator.SetBool("Brave", brave);
        host.RunFrames(2);

        Assert.Equal(expected, animator.CurrentStateName);
        Assert.Equal(fear, animator.GetFloat("Fear"));
        Assert.Equal(brave, animator.GetBool("Brave"));
    }

    [Fact]
    public void Looping_clip_wraps_and_fires_its_event_once_per_pass()
    {
        var controller = new AnimatorController("Loop");
        controller.AddState("Spin", new AnimationClip("spin", loop: true)
            .SetCurve("", AnimatedProperty.LocalPositionX, AnimationCurve.Linear(0f, 0f, 1f, 10f))
            .AddEvent(0.5f, "Ping"));
        var (animator, _) = Make(controller);
        var sink = animator.SceneObject.AddComponent<EventSink>();

        // 26 frames are 2.6 s: the event at 0.5 fires at 0.5, 1.5 and 2.5 s, and the position is
        // at 0.6 of the third pass, so 6. NormalizedTime does not wrap; its whole part counts
        // finished passes.
        host.RunFrames(26);
        Assert.Equal(3, sink.Calls.Count);
        Assert.Equal(6f, animator.Transform.LocalPosition.X, 2);
        Assert.Equal(2.6f, animator.NormalizedTime, 3);
    }

    [Fact]
    public void A_frame_that_crosses_several_passes_fires_the_event_for_each()
    {
        var controller = new AnimatorController("Fast");
        // With no curves to span any time, the clip is given its Length directly.
        controller.AddState("Flicker", new AnimationClip("flicker", loop: true) { Length = 0.1f }.AddEvent(0.05f, "Ping"));
        var (animator, _) = Make(controller);
        var sink = animator.SceneObject.AddComponent<EventSink>();
        // At speed 3 a frame covers 0.3 s, or three passes of the 0.1 s clip. The event falls at
        // 0.05, 0.15 and 0.25 s, so two frames give six calls.
        animator.Speed = 3f;

        host.RunFrames(2);
        Assert.Equal(6, sink.Calls.Count);
    }

    [Fact]
    public void Non_looping_clip_holds_its_last_pose_and_fires_each_event_once()
    {
        var controller = new AnimatorController("Once");
        // The events sit on the very first and very last moment of the clip, so both ends must
        // count as crossed. Twenty frames run far past the 0.5 s end to show that neither fires
        // again.
        controller.AddState("Go", new AnimationClip("go")
            .SetCurve("", AnimatedProperty.LocalPositionY, AnimationCurve.Linear(0f, 0f, 0.5f, 5f))
            .AddEvent(0f, "Ping")
            .AddEvent(0.5f, "Ping"));
        var (animator, _) = Make(controller);
        var sink = animator.SceneObject.AddComponent<EventSink>();

        host.RunFrames(20);
        Assert.Equal(2, sink.Calls.Count);
        Assert.Equal(5f, animator.Transform.LocalPosition.Y);
    }

    [Fact]
    public void Events_reach_every_component_with_the_method_and_pass_their_argument()
    {
        // Five events share the time 0.1 and are delivered in the order they were added. "Secret"
        // is a private method of EventSink and is still reached.
        var controller = new AnimatorController("Talk");
        controller.AddState("Talk", new AnimationClip("talk")
            .AddEvent(new AnimationEvent(0.1f, "Say", StringParameter: "boo"))
            .AddEvent(new AnimationEvent(0.1f, "Count", IntParameter: 7))
            .AddEvent(new AnimationEvent(0.1f, "Weigh", FloatParameter: 0.5f))
            .AddEvent(0.1f, "Secret")
            .AddEvent(0.1f, "Nobody")
            .AddEvent(0.2f, "Nobody"));
        var (animator, _) = Make(controller);
        var first = animator.SceneObject.AddComponent<EventSink>();
        var second = animator.SceneObject.AddComponent<EventSink>();

        host.RunFrames(3);
        var expected = new[] { "say boo", "count 7", "weigh 0.5", "secret" };
        Assert.Equal(expected, first.Calls);
        Assert.Equal(expected, second.Calls);
        // Two events, at 0.1 and 0.2 s, find no "Nobody" method, yet the warning is logged once.
        Assert.Single(Logs.TextsAt(LogLevel.Warning), "Animator on \"panel\": animation event \"Nobody\" has no receiver");
    }

    [Fact]
    public void Speed_state_speed_parameter_and_unscaled_time_change_the_pace()
    {
        var controller = new AnimatorController("Hit").AddFloat("HitSpeed", 1f);
        // The 10 s length keeps the clip from ending within this test.
        var hit = controller.AddState("Hit", new AnimationClip("hit") { Length = 10f });
        hit.SpeedParameter = "HitSpeed";
        var (animator, _) = Make(controller);

        animator.Speed = 2f;
        animator.SetFloat("HitSpeed", 1.5f);
        host.RunFrames(10);
        // The factors multiply: 10 frames x 0.1 s x 2 x 1.5 = 3 s.
        Assert.Equal(3f, animator.StateTime, 3);

        // A time scale of zero stops scaled time, so the state stays at 3 s until unscaled time is
        // switched on; ten frames at speed 1 then add 1 s.
        host.World.Time.TimeScale = 0f;
        host.RunFrames(10);
        Assert.Equal(3f, animator.StateTime, 3);

        animator.UseUnscaledTime = true;
        animator.Speed = 1f;
        animator.SetFloat("HitSpeed", 1f);
        host.RunFrames(10);
        Assert.Equal(4f, animator.StateTime, 3);
    }

    [Fact]
    public void Ghost_visit_opens_and_closes_a_looking_window_through_its_events_and_a_child()
    {
        var controller = new AnimatorController("Ghost").AddTrigger("Show");
        var idle = controller.AddState("Idle");
        // The curve path "Eyes" must match the name of the child object created below, and the
        // event names must match methods of LookingWindow.
        var visit = controller.AddState("Visit", new AnimationClip("visit")
            .SetCurve("Eyes", AnimatedProperty.Active, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.3f, 1f), new Keyframe(0.7f, 0f)))
            .AddEvent(0.3f, "OpenWindow")
            .AddEvent(0.7f, "CloseWindow"));
        idle.AddTransition(visit).OnTrigger("Show");
        visit.AddTransition(idle).AfterExitTime();

        var ghost = new SceneObject("ghost");
        var eyes = new SceneObject("Eyes", ghost);
        var window = ghost.AddComponent<LookingWindow>();
        var animator = ghost.AddComponent<Animator>();
        animator.Controller = controller;

        animator.SetTrigger("Show");
        host.RunFrames(2);
        Assert.False(window.Open);
        // At 0.2 s a blended curve would already give about 0.67, but the eyes are still off:
        // Active holds each key's value until the next key.
        Assert.False(eyes.ActiveSelf);

        host.RunFrames(2);
        Assert.True(window.Open);
        Assert.True(eyes.ActiveSelf);

        // Now 0.9 s have passed. CloseWindow sits on the clip's last moment, 0.7 s, and must still
        // fire although the state may leave at that point.
        host.RunFrames(5);
        Assert.False(window.Open);
        Assert.False(eyes.ActiveSelf);
        Assert.Equal(new[] { true, false }, window.Changes);

        host.RunFrames(2);
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    /// <summary>
    /// Receives the ghost clip's events by method name. Changes records each call, so a repeated
    /// event would show up even where Open ends with the right value.
    /// </summary>
    private sealed class LookingWindow : Component
    {
        public readonly List<bool> Changes = new();

        public bool Open { get; private set; }

        public void OpenWindow()
        {
            Open = true;
            Changes.Add(true);
        }

        public void CloseWindow()
        {
            Open = false;
            Changes.Add(false);
        }
    }

    [Fact]
    public void Play_jumps_and_unknown_names_warn()
    {
        var (animator, graphic) = Make(PanelController());
        // The second argument is a fraction of the clip: 0.5 starts at 0.25 s. One frame brings it
        // to 0.35 s, and 1 - 0.35 / 0.5 = 0.3.
        animator.Play("Hide", 0.5f);
        host.Step();
        Assert.Equal("Hide", animator.CurrentStateName);
        Assert.Equal(0.3f, graphic.Alpha, 3);

        // Unknown names do not throw; they log a warning and leave the current state as it was.
        animator.Play("Missing");
        animator.SetTrigger("Nope");
        Assert.Equal("Hide", animator.CurrentStateName);
        Assert.Contains("Animator on \"panel\": state \"Missing\" not found", Logs.TextsAt(LogLevel.Warning));
        Assert.Contains("Animator on \"panel\": parameter \"Nope\" does not exist in \"Panel\"", Logs.TextsAt(LogLevel.Warning));
    }

    [Fact]
    public void Enabling_again_starts_from_the_default_state_and_a_new_controller_starts_fresh()
    {
        var (animator, _) = Make(PanelController());
        animator.SetTrigger("Show");
        host.RunFrames(2);
        Assert.Equal("Show", animator.CurrentStateName);

        animator.SceneObject.SetActive(false);
        animator.SceneObject.SetActive(true);
        // No frame runs in between: enabling the object enters the default state at once, and
        // assigning a controller below does the same.
        Assert.Equal("Hidden", animator.CurrentStateName);

        var other = new AnimatorController("Other");
        other.AddState("Only");
        animator.Controller = other;
        Assert.Equal("Only", animator.CurrentStateName);
    }

    [Fact]
    public void Hashed_names_reach_the_same_parameters()
    {
        var (animator, _) = Make(PanelController());
        animator.SetTrigger(Animator.StringToHash("Show"));
        host.RunFrames(2);
        Assert.Equal("Show", animator.CurrentStateName);
        Assert.Equal(Animator.StringToHash("Show"), Animator.StringToHash("Show"));
        Assert.NotEqual(Animator.StringToHash("Show"), Animator.StringToHash("Hide"));
    }

    [Fact]
    public void Steady_playback_allocates_nothing()
    {
        var controller = new AnimatorController("Loop");
        controller.AddState("Spin", new AnimationClip("spin", loop: true)
            .SetCurve("", AnimatedProperty.LocalPositionX, AnimationCurve.Linear(0f, 0f, 1f, 10f))
            .SetCurve("", AnimatedProperty.Alpha, AnimationCurve.Linear(0f, 0f, 1f, 1f))
            .AddEvent(0.5f, "Ping"));
        var (animator, _) = Make(controller);
        // Room for 1000 calls keeps the list from growing during the measured frames, which would
        // count as an allocation.
        animator.SceneObject.AddComponent<EventSink>().Calls.Capacity = 1000;
        // Warm-up frames let first-use allocations happen before the counter is read.
        host.RunFrames(20);

        // The counter covers this thread alone, so the check depends on the host running its
        // frames on the calling thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        _ = Vector3.Zero;
    }
}
