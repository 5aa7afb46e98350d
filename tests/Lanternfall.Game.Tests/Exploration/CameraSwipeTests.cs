/*
 * Checks how far the stage camera may slide sideways on screens of different shapes. Open builds a
 * one-camera stage at a given screen size and leaves its CameraSwipe in the field; the tests then
 * read whether the swipe is enabled, or scroll it and compare positions with the bound.
 */
using System.Numerics;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Core;
using Lanternfall.Game.Exploration;

namespace Lanternfall.Game.Tests.Exploration;

public sealed class CameraSwipeTests : TestBase
{
    private CameraSwipe swipe = null!;

    /// <summary>
    /// The ratio 1080 / 1920 is exactly 0.5625, the edge case that must already count as wide
    /// enough; 1440 / 1920 is 0.75.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1440, 1920)]
    public void On_a_9_16_screen_or_a_wider_one_the_swipe_switches_itself_off(int width, int height)
    {
        Open(width, height);

        Assert.False(swipe.Enabled);
    }

    [Fact]
    public void On_a_narrower_screen_the_view_slides_only_across_the_width_the_screen_cuts_off()
    {
        Open(900, 1920);
        // Here 900 / 1920 is 0.46875, which is 0.09375 short of 0.5625, and five times that gives
        // a bound of 0.46875. Scrolls of 10 and -20 are therefore cut to plus and minus 0.46875.
        var bound = 5f * (0.5625f - (900f / 1920f));
        Assert.True(swipe.Enabled);
        Assert.Equal(bound, swipe.boundX, 4);

        swipe.Scroll(0.1f);
        Assert.Equal(0.1f, swipe.cam!.Transform.LocalPosition.X, 4);
        swipe.Scroll(10f);
        Assert.Equal(bound, swipe.positionX, 4);
        swipe.Scroll(-20f);
        Assert.Equal(-bound, swipe.cam.Transform.LocalPosition.X, 4);
        Assert.Equal(-10f, swipe.cam.Transform.LocalPosition.Z);

        swipe.ResetCamera();
        Assert.Equal(new Vector3(0, 0, -10), swipe.cam.Transform.LocalPosition);
        Assert.Equal(0f, swipe.positionX);
    }

    private void Open(int width, int height)
    {
        var host = new HeadlessHost(new SceneCatalog().Register("Stage", _ =>
        {
            var camera = new SceneObject("2D Camera");
            camera.Transform.LocalPosition = new Vector3(0, 0, -10);
            var cam = camera.AddComponent<Camera>();
            camera.AddComponent<CameraResolutionSetter>();
            swipe = camera.AddComponent<CameraSwipe>();
            swipe.cam = cam;
        }));
        // The size is set before the scene loads, so the components start with the screen under
        // test.
        host.World.Screen.SetSize(width, height);
        host.LoadScene("Stage");
        host.Step();
    }
}
