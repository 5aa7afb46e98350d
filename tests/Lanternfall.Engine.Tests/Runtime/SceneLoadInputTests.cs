/*
 * Checks what happens to pointer input when a tap loads another scene. Scene A holds a component
 * that loads scene B on a press, and scene B holds one that counts the presses and releases it
 * sees. The tests feed input to a HeadlessHost, run frames, then read the two static counters.
 */
using System.Numerics;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;

namespace Lanternfall.Engine.Tests.Runtime;

public class SceneLoadInputTests : TestBase
{
    /// <summary>
    /// Static because the catalog's factories create CountsTaps, leaving the test no instance to
    /// ask. The constructor zeroes both counters, since they outlive a test instance.
    /// </summary>
    private static int pressesInB;
    private static int releasesInB;

    private readonly HeadlessHost host;

    public SceneLoadInputTests()
    {
        pressesInB = 0;
        releasesInB = 0;
        host = new HeadlessHost(new SceneCatalog()
            .Register("A", _ => new SceneObject("Door").AddComponent<LoadsBOnTap>())
            .Register("B", _ => new SceneObject("Card").AddComponent<CountsTaps>()));
        host.LoadScene("A");
        // One frame runs in scene A before a test sends input.
        host.Step();
    }

    [Fact]
    public void The_second_tap_of_a_double_tap_that_loads_a_scene_does_not_reach_the_new_scene()
    {
        // Both taps land within one frame, as a quick double tap on a slow frame does.
        for (var i = 0; i < 2; i++)
        {
            host.PressAt(new Vector2(10f, 10f));
            host.ReleaseAt(new Vector2(10f, 10f));
        }

        host.RunFrames(3);

        Assert.Equal("B", host.World.Scenes.ActiveScene.Name);
        Assert.Equal((0, 0), (pressesInB, releasesInB));

        // A fresh tap must count exactly once, so the load drops old input without muting the new
        // scene.
        host.Tap(new Vector2(10f, 10f));
        host.RunFrames(2);
        Assert.Equal((1, 1), (pressesInB, releasesInB));
    }

    [Fact]
    public void A_press_held_across_the_load_ends_silently_in_the_new_scene()
    {
        host.PressAt(new Vector2(10f, 10f));
        host.RunFrames(2);
        Assert.Equal("B", host.World.Scenes.ActiveScene.Name);

        host.ReleaseAt(new Vector2(10f, 10f));
        host.RunFrames(2);

        // The press belonged to scene A, so B sees no release for it, yet the held state must
        // still clear.
        Assert.Equal((0, 0), (pressesInB, releasesInB));
        Assert.False(Input.Input.PointerHeld);
    }

    private sealed class LoadsBOnTap : Component
    {
        protected override void OnUpdate()
        {
            if (Input.Input.PointerDown)
            {
                World.Scenes.LoadScene("B");
            }
        }
    }

    private sealed class CountsTaps : Component
    {
        protected override void OnUpdate()
        {
            pressesInB += Input.Input.PointerDown ? 1 : 0;
            releasesInB += Input.Input.PointerUp ? 1 : 0;
        }
    }
}
