/*
 * Checks where rectangles end up on screen, from anchors, pivots, sizes, scale and rotation, and
 * how screen points convert back into them. Most tests build a small tree, call Layout and compare
 * ScreenRect in pixels from the lower left corner. Others leave Layout out on purpose, to show
 * that loading a scene, running a frame or tapping resolves rectangles by itself. AssertRect does
 * the comparing and also serves the layout group tests.
 */
using System.Numerics;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Engine.Tests.Interface;

public class RectResolutionTests : InterfaceTestBase
{
    /// <summary>
    /// Size delta is added to the span between the anchors, and the pivot point is placed from the
    /// anchors by the anchored position. In the last row the anchors span x 270..810, so the width
    /// is 540 + 0. The pivot (0, 1) is the upper left corner, giving x 270 + 5 = 275 and y 960 - 40
    /// = 920. In the fully stretched row, -40 leaves 1080 - 40 = 1040, with 20 on either side.
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, pivot, anchored position, size delta -> screen rectangle
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 490f, 935f, 100f, 50f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 10f, 20f, 100f, 50f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -20f, 100f, 50f, 970f, 1850f, 100f, 50f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -100f, 20f, 50f, 1040f, 1820f)]
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 30f, -20f, 80f, 10f, 30f, 1060f, 80f)]
    [InlineData(0.25f, 0.5f, 0.75f, 0.5f, 0f, 1f, 5f, 0f, 0f, 40f, 275f, 920f, 540f, 40f)]
    public void Anchors_pivot_position_and_size_place_the_rectangle(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY,
        float x, float y, float w, float h)
    {
        var canvas = MakeCanvas();
        var o = new SceneObject("Box", canvas.SceneObject, isInterface: true);
        var rt = o.RectTransform!;
        rt.AnchorMin = new Vector2(minX, minY);
        rt.AnchorMax = new Vector2(maxX, maxY);
        rt.Pivot = new Vector2(pivotX, pivotY);
        rt.AnchoredPosition = new Vector2(posX, posY);
        rt.SizeDelta = new Vector2(sizeX, sizeY);
        Layout();

        AssertRect(new Rect(x, y, w, h), rt.ScreenRect);
        // The canvas scale is 1 on the default screen, so the local size equals the size in
        // pixels.
        Assert.Equal(new Vector2(w, h), rt.Rect.Size);
    }

    [Fact]
    public void Children_resolve_inside_parents_with_canvas_scale_local_scale_and_rotation()
    {
        Host.World.Screen.SetSize(540, 960);
        var canvas = MakeCanvas();
        var panel = MakeBox(canvas.SceneObject, "Panel", new Vector2(100, 0), new Vector2(400, 200));
        var child = new SceneObject("Child", panel, isInterface: true).RectTransform!;
        child.StretchToParent();
        // On a stretched child a negative size delta is an inset: 20 units less in all, 10 a side,
        // which is 5 pixels at half scale.
        child.SizeDelta = new Vector2(-20, -20);
        Layout();

        // Canvas units are halved on a 540×960 screen.
        AssertRect(new Rect(220, 430, 200, 100), panel.RectTransform!.ScreenRect);
        AssertRect(new Rect(225, 435, 190, 90), child.ScreenRect);

        // Scaling works about the pivot, so the centre stays at (320, 480) while panel and child
        // both double.
        panel.Transform.LocalScale = new Vector3(2, 2, 1);
        Layout();
        AssertRect(new Rect(120, 380, 400, 200), panel.RectTransform.ScreenRect);
        AssertRect(new Rect(130, 390, 380, 180), child.ScreenRect);

        // The scale is put back first, so the next result shows the rotation alone.
        panel.Transform.LocalScale = Vector3.One;
        panel.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        Layout();
        // ScreenRect is the upright box around the turned panel, so width and height change
        // places.
        AssertRect(new Rect(270, 380, 100, 200), panel.RectTransform.ScreenRect);
    }

    [Fact]
    public void Inactive_subtrees_are_skipped_and_picked_up_once_active()
    {
        var canvas = MakeCanvas();
        var box = MakeBox(canvas.SceneObject, "Box", Vector2.Zero, new Vector2(10, 10));
        box.SetActive(false);
        Layout();
        // A box that has been inactive since its creation has no resolved rectangle yet, only the
        // default one.
        Assert.Equal(default, box.RectTransform!.ScreenRect);

        box.SetActive(true);
        // An ordinary frame picks the box up, without a direct call to Layout.
        Host.Step();
        AssertRect(new Rect(535, 955, 10, 10), box.RectTransform.ScreenRect);
    }

    [Fact]
    public void Rectangles_of_a_composed_scene_are_known_before_its_first_frame_and_track_later_moves_on_tap()
    {
        // A second host is needed because the base class's scene is empty, and here the tree must
        // be built while the scene loads.
        var host = new Lanternfall.Engine.Hosting.HeadlessHost(new Lanternfall.Engine.Scenes.SceneCatalog().Register("Menu", _ =>
        {
            var canvas = MakeCanvas();
            MakeButton(canvas.SceneObject, "Start", new Vector2(0, -500), new Vector2(300, 120));
        }));
        host.LoadScene("Menu");
        var start = host.World.FindObject("Start")!;
        // Read before any Step, so loading itself must have resolved the layout: centre (540,
        // 460), less half of 300×120.
        AssertRect(new Rect(390, 400, 300, 120), start.RectTransform!.ScreenRect);

        var clicks = 0;
        start.GetComponent<Button>()!.onClick.AddListener(() => clicks++);
        start.RectTransform.AnchoredPosition = new Vector2(0, 500);
        // The button has just moved to y 1460 and no layout was asked for. The tap hits only if
        // rectangles are brought up to date before the hit test.
        host.Tap(new Vector2(540, 1460));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Plain_objects_become_interface_objects_as_soon_as_an_interface_component_is_added_even_during_composition()
    {
        var host = new Lanternfall.Engine.Hosting.HeadlessHost(new Lanternfall.Engine.Scenes.SceneCatalog().Register("Menu", _ =>
        {
            // Neither object is created with isInterface, so their rect transforms must come from
            // adding Canvas and Text.
            var canvasObject = new SceneObject("Canvas");
            canvasObject.AddComponent<Canvas>();
            var title = new SceneObject("Title", canvasObject);
            // The rect transform is used in the same statement, so the conversion cannot wait for
            // a later frame or the end of loading.
            title.AddComponent<Text>().RectTransform.SizeDelta = new Vector2(600, 80);
        }));
        host.LoadScene("Menu");

        var title = host.World.FindObject("Title")!;
        Assert.NotNull(title.RectTransform);
        // This canvas has no scaler, so 600×80 units are the same in pixels, centred on the
        // 1080×1920 screen.
        AssertRect(new Rect(240, 920, 600, 80), title.RectTransform!.ScreenRect);
    }

    [Fact]
    public void Screen_points_convert_to_and_from_rectangles()
    {
        Host.World.Screen.SetSize(540, 960);
        var canvas = MakeCanvas();
        var panel = MakeBox(canvas.SceneObject, "Panel", new Vector2(100, 0), new Vector2(400, 200));
        // A local scale of 2 cancels the canvas scale of 0.5, so one panel unit is one pixel and
        // the panel covers x 120..520, y 380..580.
        panel.Transform.LocalScale = new Vector3(2, 2, 1);
        var marker = MakeBox(panel, "Marker", Vector2.Zero, new Vector2(10, 10)).RectTransform!;
        // Anchored to the panel's lower left corner, so the marker's anchored position is measured
        // from (120, 380).
        marker.AnchorMin = Vector2.Zero;
        marker.AnchorMax = Vector2.Zero;
        Layout();

        var rt = panel.RectTransform!;
        Assert.Equal(new Vector2(320, 480), RectTransformUtility.GetScreenCenter(rt));
        Assert.Equal(new Vector2(1, 1), RectTransformUtility.GetScreenScale(rt));
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(rt, new Vector2(420, 480), out var local));
        // Local points are measured from the panel's centred pivot: 420 - 320 = 100.
        Assert.Equal(new Vector2(100, 0), local);
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(rt, new Vector2(515, 575)));
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(rt, new Vector2(525, 480)));

        Span<Vector2> corners = stackalloc Vector2[4];
        RectTransformUtility.GetScreenCorners(rt, corners);
        // Corner 0 is the lower left and corner 2 the upper right.
        Assert.Equal(new Vector2(120, 380), corners[0]);
        Assert.Equal(new Vector2(520, 580), corners[2]);

        RectTransformUtility.SetPivotScreenPosition(marker, new Vector2(320, 480));
        // The distance from the anchor is (320 - 120, 480 - 380) = (200, 100). The screen centre
        // on the next line is right without another Layout.
        Assert.Equal(new Vector2(200, 100), marker.AnchoredPosition);
        Assert.Equal(new Vector2(320, 480), RectTransformUtility.GetScreenCenter(marker));
    }

    /// <summary>
    /// Compares to two decimals, so small floating-point errors from scaling and rotating do not
    /// fail a test.
    /// </summary>
    internal static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }
}
