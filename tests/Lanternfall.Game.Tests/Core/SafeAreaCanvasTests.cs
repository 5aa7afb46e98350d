/*
 * Checks how SafeAreaCanvas maps the screen's safe area onto anchors and how it tracks screen
 * changes through static state. The constructor prepares a headless 1080x1920 world and counts
 * change events in `raised`. MakeCanvas then builds canvases with or without a SafeArea child.
 * Tests change the screen and step the host, because a later change is noticed only as frames run.
 */
using System.Numerics;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Runtime;
using Lanternfall.Game.Core;

namespace Lanternfall.Game.Tests.Core;

public class SafeAreaCanvasTests : TestBase
{
    private readonly HeadlessHost host;
    private int raised;

    public SafeAreaCanvasTests()
    {
        host = new HeadlessHost();
        host.World.Screen.SetSize(1080, 1920);
        // xUnit builds a new instance of the class for each test, so this handler counts into that
        // test's own field although the event is static.
        SafeAreaCanvas.OnResolutionOrOrientationChanged += () => raised++;
    }

    private static SafeAreaCanvas MakeCanvas(string name, bool withSafeArea)
    {
        var o = new SceneObject(name, isInterface: true);
        o.AddComponent<Canvas>();
        if (withSafeArea)
        {
            // The child must exist before SafeAreaCanvas is added: the first test reads the
            // finished anchors without running a frame.
            var area = new SceneObject("SafeArea", o, isInterface: true);
            area.RectTransform!.StretchToParent();
        }

        return o.AddComponent<SafeAreaCanvas>();
    }

    [Fact]
    public void SafeArea_child_is_anchored_to_the_safe_area_of_the_canvas()
    {
        host.World.Screen.SetSafeArea(new Rect(0f, 96f, 1080f, 1728f));
        var canvas = MakeCanvas("ui", withSafeArea: true);

        var area = canvas.safeAreaRect!;
        // Anchors are shares of the screen: 96 / 1920 = 0.05 at the bottom and (96 + 1728) / 1920
        // = 0.95 at the top.
        Assert.Equal(new Vector2(0f, 0.05f), area.AnchorMin);
        Assert.Equal(new Vector2(1f, 0.95f), area.AnchorMax);
        Assert.Same(canvas, Assert.Single(SafeAreaCanvas.helpers));
    }

    [Fact]
    public void Canvas_without_a_SafeArea_child_is_listed_but_never_changed()
    {
        var plain = MakeCanvas("plain", withSafeArea: false);
        var before = plain.RectTransform.AnchorMin;
        host.World.Screen.SetSafeArea(new Rect(40f, 0f, 1000f, 1920f));
        host.RunFrames(2);

        Assert.Contains(plain, SafeAreaCanvas.helpers);
        Assert.Null(plain.safeAreaRect);
        Assert.Equal(before, plain.RectTransform.AnchorMin);
    }

    [Fact]
    public void A_changed_safe_area_is_applied_to_every_canvas_in_order()
    {
        var first = MakeCanvas("first", withSafeArea: true);
        var second = MakeCanvas("second", withSafeArea: true);
        host.Step();

        // On the 1080 wide screen this gives 108 / 1080 = 0.1 on the left and (108 + 864) / 1080 =
        // 0.9 on the right. The size stays the same, so the change event must stay silent.
        host.World.Screen.SetSafeArea(new Rect(108f, 0f, 864f, 1920f));
        host.Step();

        Assert.Equal(new Vector2(0.1f, 0f), first.safeAreaRect!.AnchorMin);
        Assert.Equal(new Vector2(0.9f, 1f), second.safeAreaRect!.AnchorMax);
        Assert.Equal(new Rect(108f, 0f, 864f, 1920f), SafeAreaCanvas.lastSafeArea);
        Assert.Equal(0, raised);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Rotating_raises_the_change_event_once(bool mobile)
    {
        host.World.Screen.IsMobilePlatform = mobile;
        MakeCanvas("ui", withSafeArea: true);
        host.Step();
        Assert.Equal(ScreenOrientation.Portrait, SafeAreaCanvas.lastOrientation);

        host.World.Screen.SetSize(1920, 1080);
        host.RunFrames(3);

        Assert.Equal(1, raised);
        Assert.Equal(new Vector2(1920f, 1080f), SafeAreaCanvas.lastResolution);
        // Off mobile the new resolution is recorded and announced, but the orientation keeps its
        // earlier value.
        Assert.Equal(mobile ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait, SafeAreaCanvas.lastOrientation);
    }

    [Fact]
    public void Only_the_first_live_canvas_watches_and_destroyed_ones_leave_the_list()
    {
        var first = MakeCanvas("first", withSafeArea: false);
        var second = MakeCanvas("second", withSafeArea: false);
        host.Step();

        Component.Destroy(first.SceneObject);
        host.Step();
        Assert.Same(second, Assert.Single(SafeAreaCanvas.helpers));

        // With the first canvas gone, the second has to take over the watch, or this resize would
        // go unannounced.
        host.World.Screen.SetSize(1080, 2340);
        host.Step();
        Assert.Equal(1, raised);
    }
}
