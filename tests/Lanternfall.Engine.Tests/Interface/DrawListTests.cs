/*
 * Checks the list of draw commands built from the canvases of a world: their order, clipping,
 * colour and geometry. Tests build objects with the helpers of the base class, let the host step
 * so that layout is current, then fill the list and read it. The last tests call the fill geometry
 * directly, in a unit square and without a canvas.
 */
using System.Numerics;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Engine.Tests.Interface;

public class DrawListTests : InterfaceTestBase
{
    /// <summary>
    /// Reused between fills; a new fill replaces the earlier contents.
    /// </summary>
    private readonly List<InterfaceDrawCommand> commands = new();

    /// <summary>
    /// Refills the shared list as a side effect, so a test can inspect the commands themselves
    /// after asking for the names.
    /// </summary>
    private List<string> Names()
    {
        InterfaceDrawList.Fill(Host.World, commands);
        var names = new List<string>();
        foreach (var c in commands)
        {
            names.Add(c.Source.SceneObject.Name);
        }

        return names;
    }

    [Fact]
    public void Commands_come_back_to_front_by_canvas_order_then_hierarchy()
    {
        // Created first but sorted last, so creation order cannot produce the expected result.
        var top = MakeCanvas("Top", sortOrder: 10);
        MakeImage(top.SceneObject, "TopImage", Vector2.Zero, new Vector2(10, 10));
        var main = MakeCanvas("Main");
        var panel = MakeImage(main.SceneObject, "Panel", Vector2.Zero, new Vector2(100, 100));
        MakeImage(panel.SceneObject, "PanelChild", Vector2.Zero, new Vector2(10, 10));
        MakeImage(main.SceneObject, "Later", Vector2.Zero, new Vector2(10, 10));
        var hidden = MakeImage(main.SceneObject, "Hidden", Vector2.Zero, new Vector2(10, 10));
        hidden.SceneObject.SetActive(false);
        // Here only the component is disabled, whereas Hidden has its whole object inactive; both
        // must be left out.
        MakeImage(main.SceneObject, "Off", Vector2.Zero, new Vector2(10, 10)).Enabled = false;
        Host.Step();

        Assert.Equal(new[] { "Panel", "PanelChild", "Later", "TopImage" }, Names());
    }

    [Fact]
    public void A_mirrored_image_is_listed_mirrored_and_keeps_its_rectangle()
    {
        var canvas = MakeCanvas();
        MakeImage(canvas.SceneObject, "Plain", new Vector2(-50, 0), new Vector2(40, 60));
        var turned = MakeImage(canvas.SceneObject, "Turned", new Vector2(-50, 0), new Vector2(40, 60));
        turned.FlipX = true;
        Host.Step();

        InterfaceDrawList.Fill(Host.World, commands);

        Assert.Equal((false, true), (commands[0].FlipX, commands[1].FlipX));
        // Mirroring travels as a flag and must not turn into a negative width or a shifted
        // rectangle.
        Assert.Equal(commands[0].Rect, commands[1].Rect);
    }

    [Fact]
    public void A_sort_order_range_splits_the_canvases_where_a_full_screen_pass_needs_them()
    {
        MakeImage(MakeCanvas("Menus", sortOrder: 80).SceneObject, "Menu", Vector2.Zero, new Vector2(10, 10));
        MakeImage(MakeCanvas("Stage").SceneObject, "Stage Picture", Vector2.Zero, new Vector2(10, 10));
        MakeImage(MakeCanvas("Edge", sortOrder: 50).SceneObject, "At The Edge", Vector2.Zero, new Vector2(10, 10));
        Host.Step();

        // The lower bound is included and the upper one is not, so the canvas at 50 appears only
        // in the second range. Two passes that share a bound therefore neither repeat nor lose it.
        InterfaceDrawList.Fill(Host.World, commands, int.MinValue, 50);
        Assert.Equal(new[] { "Stage Picture" }, commands.ConvertAll(c => c.Source.SceneObject.Name));
        InterfaceDrawList.Fill(Host.World, commands, 50, int.MaxValue);
        Assert.Equal(new[] { "At The Edge", "Menu" }, commands.ConvertAll(c => c.Source.SceneObject.Name));
    }

    [Fact]
    public void A_scrolled_list_lists_only_what_lies_in_its_viewport_even_when_its_rows_overflow_the_content()
    {
        var canvas = MakeCanvas();
        var view = MakeBox(canvas.SceneObject, "View", Vector2.Zero, new Vector2(400, 200));
        view.AddComponent<RectMask2D>();
        // As tall as the view, so most rows lie outside their own parent; what is listed must
        // depend on the rows' rectangles and not on this box.
        var content = MakeBox(view, "Content", Vector2.Zero, new Vector2(400, 200));
        for (var i = 0; i < 20; i++)
        {
            // Rows 100 units tall from the top of the view down; two fit.
            var row = MakeImage(content, $"Row {i}", new Vector2(0, 50 - (100 * i)), new Vector2(400, 100));
            MakeImage(row.SceneObject, $"Icon {i}", Vector2.Zero, new Vector2(40, 40));
        }

        // The view spans 100 to -100 around its centre. Row 2 spans -100 to -200 and only touches
        // the edge, which does not count as visible.
        Host.Step();
        Assert.Equal(new[] { "Row 0", "Icon 0", "Row 1", "Icon 1" }, Names());

        // Scrolled by ten rows (the content box itself now lies outside): the rows that come into view are listed in that frame.
        content.RectTransform!.AnchoredPosition = new Vector2(0, 1000);
        // Row 10 moves from -950 to 50, the place row 0 had. The layout is marked as outdated
        // before the step, so the new positions are worked out in that same frame.
        CanvasSystem.For(Host.World).MarkDirty();
        Host.Step();
        Assert.Equal(new[] { "Row 10", "Icon 10", "Row 11", "Icon 11" }, Names());
        // Checks a grandchild's rectangle as well, since being listed does not prove that its
        // position was updated.
        var icon = content.Children[10].Children[0].RectTransform!;
        Assert.True(view.RectTransform!.ScreenRect.Contains(icon.ScreenRect.Center));
    }

    [Fact]
    public void Colours_carry_tint_and_every_group_opacity_and_invisible_things_are_left_out()
    {
        var canvas = MakeCanvas();
        var outer = MakeBox(canvas.SceneObject, "Outer", Vector2.Zero, new Vector2(100, 100));
        outer.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = MakeBox(outer, "Inner", Vector2.Zero, new Vector2(100, 100));
        inner.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var image = inner.AddComponent<Image>();
        image.Color = new Color(1f, 0.5f, 0.25f, 0.8f);
        var gone = MakeImage(canvas.SceneObject, "Transparent", Vector2.Zero, new Vector2(10, 10));
        gone.Alpha = 0f;
        Host.Step();

        InterfaceDrawList.Fill(Host.World, commands);
        var command = Assert.Single(commands);
        // Only alpha is multiplied: 0.8 × 0.5 × 0.5 = 0.2. Single also proves that the fully
        // transparent image has no command.
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 0.2f), command.Color);

        // Drops the outer group's half, leaving 0.8 × 0.5 = 0.4. The next fill sees this without a
        // step in between.
        inner.GetComponent<CanvasGroup>()!.IgnoreParentGroups = true;
        InterfaceDrawList.Fill(Host.World, commands);
        Assert.Equal(0.4f, commands[0].Color.A, 4);
    }

    [Fact]
    public void Masks_clip_their_descendants_and_a_hidden_mask_graphic_is_not_drawn()
    {
        var canvas = MakeCanvas();
        var viewport = MakeImage(canvas.SceneObject, "Viewport", Vector2.Zero, new Vector2(200, 200));
        viewport.SceneObject.AddComponent<Mask>().ShowMaskGraphic = false;
        // Reaches from 50 to 250 right of the centre, while the viewport ends at 100, so part of
        // it is clipped.
        MakeImage(viewport.SceneObject, "Item", new Vector2(150, 0), new Vector2(200, 50));
        var outside = MakeImage(canvas.SceneObject, "Outside", Vector2.Zero, new Vector2(10, 10));
        Host.Step();

        Assert.Equal(new[] { "Item", "Outside" }, Names());
        Assert.True(commands[0].HasClip);
        // The 200 by 200 viewport is centred at (540, 960), which puts its corner at (440, 860).
        // It clips although its own graphic is not drawn.
        Assert.Equal(new Rect(440, 860, 200, 200), commands[0].ClipRect);
        Assert.False(commands[1].HasClip);

        // Taps outside the viewport do not reach the clipped item.
        Host.MoveTo(FromCenter(200, 0));
        Host.Step();
        Assert.Null(EventSystem.For(Host.World).HoveredObject);
        // 90 lies inside both the item and the viewport; the 200 tried before lies in the item but
        // beyond the clip.
        Host.MoveTo(FromCenter(90, 0));
        Host.Step();
        Assert.Equal("Item", EventSystem.For(Host.World).HoveredObject!.Name);
        _ = outside;
    }

    [Fact]
    public void Image_commands_carry_screen_geometry_sprite_and_fill_and_text_commands_their_lines()
    {
        // Half the reference size gives a scale of 0.5, so the lengths, offsets and font sizes
        // below are halved on screen.
        Host.World.Screen.SetSize(540, 960);
        var canvas = MakeCanvas();
        var sprite = Sprite.Create("art/ring.png", 64, 64, pixelsPerUnit: 50f);
        var image = MakeImage(canvas.SceneObject, "Ring", new Vector2(100, 0), new Vector2(200, 100));
        image.Sprite = sprite;
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = 2;
        image.FillClockwise = false;
        image.FillAmount = 0.3f;
        image.PreserveAspect = true;
        image.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        var label = MakeBox(canvas.SceneObject, "Label", Vector2.Zero, new Vector2(400, 100)).AddComponent<Text>();
        label.Value = "Hi";
        label.FontSize = 40;
        Host.Step();

        InterfaceDrawList.Fill(Host.World, commands);
        var ring = commands[0];
        Assert.Equal(InterfaceDrawKind.Image, ring.Kind);
        Assert.Same(sprite, ring.Sprite);
        Assert.Equal((ImageType.Filled, FillMethod.Radial360, 2, false, 0.3f), (ring.ImageType, ring.FillMethod, ring.FillOrigin, ring.FillClockwise, ring.FillAmount));
        Assert.Equal(30f, ring.Rotation, 3);
        // The screen centre is (270, 480), and the offset of 100 units adds 50 pixels.
        Assert.Equal(new Vector2(320, 480), ring.Pivot);
        // The box is 100 by 50 pixels, and keeping the square sprite's aspect shrinks it to 50 by
        // 50 around the same centre. The 30 degree turn is carried separately, so the rectangle is
        // not rotated.
        RectResolutionTests.AssertRect(new Rect(295, 455, 50, 50), ring.Rect);
        // The native size follows the sprite's pixel density: 64 / 50 × 100 = 128.
        Assert.Equal(new Vector2(128, 128), image.NativeSize);

        var text = commands[1];
        Assert.Equal(InterfaceDrawKind.Text, text.Kind);
        Assert.Equal(20f, text.FontSize, 3);
        Assert.Equal("Hi", text.Text!.Lines[0].Content);
        RectResolutionTests.AssertRect(new Rect(170, 455, 200, 50), text.Rect);
    }

    /// <summary>
    /// Origin 1 fills from the far side, so a quarter starts at 1 - 0.25 = 0.75. An amount of 1.5
    /// is held at 1.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 0f, 0f, 0.25f, 1f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 0.75f, 0f, 0.25f, 1f)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 0f, 0f, 1f, 0.5f)]
    [InlineData(FillMethod.Vertical, 1, 1.5f, 0f, 0f, 1f, 1f)]
    public void Linear_fills_show_a_part_from_their_origin(FillMethod method, int origin, float amount, float x, float y, float w, float h)
    {
        Assert.Equal(new Rect(x, y, w, h), ImageFill.LinearPart(method, origin, amount));
    }

    [Fact]
    public void Radial_fills_outline_the_swept_part_of_the_square()
    {
        // The caller supplies the buffer and gets back the number of points written. Points past
        // that number may be left from an earlier call, hence the slices.
        Span<Vector2> points = stackalloc Vector2[ImageFill.MaxRadialPoints];

        // The outline begins at the centre, then goes to the starting edge's midpoint, the corners
        // passed and the end of the sweep.
        var n = ImageFill.RadialFan(origin: 0, clockwise: true, amount: 0.25f, points);
        AssertPoints(points[..n], (0.5f, 0.5f), (0.5f, 0f), (0f, 0f), (0f, 0.5f));

        // An eighth turn ends exactly on a corner, which must appear once and not again as the end
        // point.
        n = ImageFill.RadialFan(origin: 2, clockwise: false, amount: 0.125f, points);
        AssertPoints(points[..n], (0.5f, 0.5f), (0.5f, 1f), (0f, 1f));

        // A full turn needs seven points: the centre, the start, four corners and the start again
        // to close the outline.
        n = ImageFill.RadialFan(origin: 1, clockwise: true, amount: 1f, points);
        AssertPoints(points[..n], (0.5f, 0.5f), (1f, 0.5f), (1f, 0f), (0f, 0f), (0f, 1f), (1f, 1f), (1f, 0.5f));

        // An empty fill gives no points, not even the centre.
        Assert.Equal(0, ImageFill.RadialFan(0, true, 0f, points));
    }

    private static void AssertPoints(ReadOnlySpan<Vector2> actual, params (float X, float Y)[] expected)
    {
        // Comparing the lengths first keeps the loop within both spans and catches extra points.
        Assert.Equal(expected.Length, actual.Length);
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i].X, actual[i].X, 4);
            Assert.Equal(expected[i].Y, actual[i].Y, 4);
        }
    }
}
