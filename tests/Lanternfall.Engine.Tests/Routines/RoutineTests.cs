/*
 * Checks routines, which are enumerators that pause at each yield and are resumed by the host's
 * frames. A Runner component owns the routines, and each frame advances time by a fixed 0.1
 * seconds, so a wait can be counted in frames. The routines write to a list as they pass each
 * point, and the tests compare that list after stepping the host. Waits by time, by condition and
 * by nesting are covered, as are the ways a routine is stopped.
 */
using System.Collections;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Routines;
using Lanternfall.Engine.Runtime;
using Lanternfall.Engine.Scenes;

namespace Lanternfall.Engine.Tests.Routines;

public class RoutineTests : TestBase
{
    /// <summary>
    /// The fixed step makes the frame numbers in the expected lists predictable; changing it
    /// changes them.
    /// </summary>
    private readonly HeadlessHost host = new(new SceneCatalog().Register("A", _ => { }), fixedStep: 0.1f);
    private readonly Runner runner;

    public RoutineTests()
    {
        host.LoadScene("A");
        runner = new SceneObject("r").AddComponent<Runner>();
    }

    public class Runner : Component
    {
        public readonly List<string> steps = new();
    }

    /// <summary>
    /// Frame by frame: the null wait ends in frame 1. The 0.25 seconds have passed after three more
    /// steps (0.3), in frame 4. The 0.2 unscaled seconds take two steps, to frame 6. Nested then
    /// starts at once and waits one frame before the end.
    /// </summary>
    private IEnumerator Sequence(List<string> steps)
    {
        steps.Add("begin");
        yield return null;
        steps.Add($"next@{Time.FrameCount}");
        yield return new WaitForSeconds(0.25f);
        steps.Add($"scaled@{Time.FrameCount}");
        yield return new WaitForSecondsRealtime(0.2f);
        steps.Add($"unscaled@{Time.FrameCount}");
        // Yielding an enumerator runs it to its end before this one goes on, so "nested" always
        // precedes "end".
        yield return Nested(steps);
        steps.Add("end");
    }

    private static IEnumerator Nested(List<string> steps)
    {
        steps.Add("nested");
        yield return null;
    }

    [Fact]
    public void Waits_resume_on_the_expected_frames_and_nested_routines_run_inline()
    {
        runner.StartRoutine(Sequence(runner.steps));
        // Starting a routine runs it up to its first yield at once, before any frame is stepped.
        Assert.Equal(new[] { "begin" }, runner.steps);
        host.RunFrames(10);
        Assert.Equal(new[] { "begin", "next@1", "scaled@4", "unscaled@6", "nested", "end" }, runner.steps);
    }

    [Fact]
    public void Scaled_wait_stops_at_time_scale_zero_but_unscaled_goes_on()
    {
        var flags = new List<string>();
        runner.StartRoutine(WaitThen(new WaitForSeconds(0.1f), flags, "scaled"));
        runner.StartRoutine(WaitThen(new WaitForSecondsRealtime(0.1f), flags, "unscaled"));
        // Both routines are already waiting when time is frozen. The scaled wait gains nothing
        // over the five frames and picks up again once the scale is back at 1.
        host.World.Time.TimeScale = 0f;
        host.RunFrames(5);
        Assert.Equal(new[] { "unscaled" }, flags);
        host.World.Time.TimeScale = 1f;
        host.RunFrames(3);
        Assert.Equal(new[] { "unscaled", "scaled" }, flags);
    }

    private static IEnumerator WaitThen(object wait, List<string> flags, string flag)
    {
        yield return wait;
        flags.Add(flag);
    }

    [Fact]
    public void Wait_until_and_custom_condition_resume_when_they_hold()
    {
        var gate = false;
        var flags = new List<string>();
        runner.StartRoutine(WaitThen(new WaitUntil(() => gate), flags, "until"));
        var condition = new Gate();
        runner.StartRoutine(WaitThen(condition, flags, "condition"));
        host.RunFrames(3);
        Assert.Empty(flags);
        gate = true;
        // Both conditions open between frames, so one step must resume both, in the order they
        // were started.
        condition.open = true;
        host.Step();
        Assert.Equal(new[] { "until", "condition" }, flags);
    }

    private sealed class Gate : IWaitCondition
    {
        public bool open;

        public bool KeepWaiting => !open;

        public object? Current => null;

        /// <summary>
        /// True while the gate is closed, so code that drives it as a plain enumerator also keeps
        /// waiting.
        /// </summary>
        public bool MoveNext() => KeepWaiting;

        public void Reset()
        {
        }
    }

    [Fact]
    public void Routines_stop_when_owner_is_disabled_or_destroyed_and_stale_handles_do_nothing()
    {
        var flags = new List<string>();
        runner.StartRoutine(WaitThen(null!, flags, "a"));
        // Disabling the owner ends the routine for good: "a" is still missing from the lists
        // checked after the runner is enabled again.
        runner.Enabled = false;
        host.Step();
        Assert.Empty(flags);

        runner.Enabled = true;
        var first = runner.StartRoutine(WaitThen(new WaitForSeconds(10f), flags, "first"));
        runner.StopRoutine(first);
        host.Step();
        var second = runner.StartRoutine(WaitThen(new WaitForSeconds(0.1f), flags, "second"));
        // The stopped routine's slot is used again, and the generation tells the two handles
        // apart. Stopping with the old handle must therefore leave the second routine running.
        Assert.Equal(first.Slot, second.Slot);
        Assert.NotEqual(first.Generation, second.Generation);
        runner.StopRoutine(first);
        host.RunFrames(3);
        Assert.Equal(new[] { "second" }, flags);

        runner.StartRoutine(WaitThen(new WaitForSeconds(0.15f), flags, "late"));
        // The owner goes before the 0.15 seconds are over, so "late" is never added and no routine
        // remains counted as running.
        Component.Destroy(runner.SceneObject);
        host.RunFrames(3);
        Assert.Equal(new[] { "second" }, flags);
        Assert.Equal(0, host.World.Routines.RunningCount);
    }
}
