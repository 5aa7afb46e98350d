/*
 * Feeds pointer and key samples to InputSampler and checks what the engine's input state shows
 * after the host has stepped. Samples only queue changes, and a step applies them, so each test
 * samples first, then steps, then asserts.
 */
using System.Numerics;
using Lanternfall.Desktop.Input;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Input;
using Lanternfall.Engine.Scenes;

namespace Lanternfall.Desktop.Tests.Input;

public class InputSamplerTests : TestBase
{
    private readonly HeadlessHost host;
    private readonly InputSampler sampler;

    public InputSamplerTests()
    {
        host = new HeadlessHost(new SceneCatalog().Register("A", _ => { }));
        host.LoadScene("A");
        // SampleKey takes an index into this list: 0 is Escape and 1 is Digit0.
        sampler = new InputSampler(host.World.Input, [Key.Escape, Key.Digit0]);
    }

    private InputState State => host.World.Input;

    [Fact]
    public void The_pointer_is_flipped_to_point_up()
    {
        // The window counts Y downwards and the engine upwards, so 150 from the top of a 960 high
        // window becomes 960 - 150 = 810.
        sampler.SamplePointer(new Vector2(100, 150), down: false, windowHeight: 960);
        host.Step();

        Assert.Equal(new Vector2(100, 810), State.PointerPosition);
    }

    [Fact]
    public void A_press_and_release_between_two_frames_are_both_seen()
    {
        // Both samples come before a single step. If only the latest state were kept, the release
        // would hide the press and a quick tap would be lost.
        sampler.SamplePointer(new Vector2(270, 800), down: true, windowHeight: 960);
        sampler.SamplePointer(new Vector2(270, 800), down: false, windowHeight: 960);

        host.Step();

        Assert.True(State.PointerPressedThisFrame);
        Assert.True(State.PointerReleasedThisFrame);
        Assert.False(State.PointerHeld);
        Assert.Equal(new Vector2(270, 160), State.PointerPosition);
    }

    [Fact]
    public void A_press_and_release_in_different_frames_are_seen_in_their_frames()
    {
        sampler.SamplePointer(new Vector2(10, 10), down: true, windowHeight: 100);
        host.Step();
        Assert.True(State.PointerPressedThisFrame);
        Assert.True(State.PointerHeld);

        sampler.SamplePointer(new Vector2(30, 10), down: true, windowHeight: 100);
        host.Step();
        // The pointer went from X 10 to 30, a delta of 20 pixels, which the "Mouse X" axis gives
        // as a tenth of that.
        Assert.Equal(20f, State.PointerDelta.X);
        Assert.Equal(2f, Lanternfall.Engine.Input.Input.GetAxis("Mouse X"));

        sampler.SamplePointer(new Vector2(30, 10), down: false, windowHeight: 100);
        host.Step();
        Assert.True(State.PointerReleasedThisFrame);
        Assert.False(State.PointerHeld);
    }

    /// <summary>
    /// The first step uses up the press. The five samples that follow repeat a pointer already down
    /// and a key already up, so the second step sees a held pointer with no new press and no
    /// movement.
    /// </summary>
    [Fact]
    public void Repeated_samples_of_the_same_state_queue_nothing()
    {
        sampler.SamplePointer(new Vector2(5, 5), down: true, windowHeight: 10);
        host.Step();
        for (var i = 0; i < 5; i++)
        {
            sampler.SamplePointer(new Vector2(5, 5), down: true, windowHeight: 10);
            sampler.SampleKey(0, false);
        }

        host.Step();

        Assert.False(State.PointerPressedThisFrame);
        Assert.True(State.PointerHeld);
        Assert.Equal(Vector2.Zero, State.PointerDelta);
    }

    /// <summary>
    /// Escape goes down and up before the step and must still count as pressed, while Digit0 only
    /// goes down.
    /// </summary>
    [Fact]
    public void Escape_is_the_back_key_and_a_tap_of_it_is_seen()
    {
        sampler.SampleKey(0, true);
        sampler.SampleKey(0, false);
        sampler.SampleKey(1, true);

        host.Step();

        Assert.True(Lanternfall.Engine.Input.Input.BackPressed);
        Assert.True(State.GetKeyUp(Key.Escape));
        Assert.True(State.GetKeyDown(Key.Digit0));
        // No sample comes before this step, so Digit0 stays held until a release is sampled.
        host.Step();
        Assert.False(State.GetKey(Key.Escape));
        Assert.True(State.GetKey(Key.Digit0));
    }
}
