/*
 * Checks scrolling by drag, inertia, spring, wheel and normalized position on a 400-high viewport
 * over a 1000-high column. The column hangs from the viewport's top, so its anchored y is the
 * distance scrolled: 0 at the top and 1000 - 400 = 600 at the end. Tests choose a movement type,
 * send input through Drag or the host, and read that y. Normalized position runs the other way, 1
 * at the top and 0 at the end.
 */
using System.Numerics;
using Lanternfall.Engine.Input;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Engine.Tests.Interface;

public class ScrollRectTests : InterfaceTestBase
{
    private readonly ScrollRect scroll;
    private readonly RectTransform content;
    private readonly Button item;
    private int clicks;

    public ScrollRectTests()
    {
        // A 400×400 viewport at the screen centre (y 760..1160) over a 1000-high column anchored at its top.
        var view = MakeImage(MakeCanvas().SceneObject, "Scroll View", Vector2.Zero, new Vector2(400, 400)).SceneObject;
        view.AddComponent<RectMask2D>();
        scroll = view.AddComponent<ScrollRect>();
        content = new SceneObject("Content", view, isInterface: true).RectTransform!;
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 1000);
        scroll.Content = content;
        scroll.Horizontal = false;
        item = MakeButton(content.SceneObject, "Item", new Vector2(0, -100), new Vector2(300, 100));
        // Anchored to the column's top, the item's centre sits 100 below it, at screen y 1060
        // while unscrolled, which is where the item tests press.
        item.RectTransform.AnchorMin = new Vector2(0.5f, 1f);
        item.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        item.onClick.AddListener(() => clicks++);
        // Resolves the rectangles now, so a test can press or scroll at once.
        Layout();
    }

    /// <summary>
    /// Presses, moves in equal steps with one frame each, then releases where the last step ended.
    /// Fewer steps over the same distance make a faster drag, which matters for inertia. A larger
    /// toY drags upwards and scrolls towards the end.
    /// </summary>
    private void Drag(float fromY, float toY, int steps = 5)
    {
        Host.PressAt(new Vector2(540, fromY));
        Host.Step();
        for (var i = 1; i <= steps; i++)
        {
            Host.MoveTo(new Vector2(540, fromY + ((toY - fromY) * i / steps)));
            Host.Step();
        }

        Host.ReleaseAt(new Vector2(540, toY));
        Host.Step();
    }

    /// <summary>
    /// Within the bounds the content follows the pointer exactly, so 1100 - 800 = 300. The last row
    /// drags down from the top and is held at 0.
    /// </summary>
    [Theory]
    [InlineData(800f, 1100f, 300f)]
    [InlineData(780f, 1150f, 370f)]
    [InlineData(1100f, 800f, 0f)]
    public void Clamped_dragging_moves_the_content_within_its_bounds(float from, float to, float expected)
    {
        scroll.MovementType = ScrollMovementType.Clamped;
        scroll.Inertia = false;
        Drag(from, to);
        Assert.Equal(expected, content.AnchoredPosition.Y, 2);

        // Two further drags of 350 total 700, more than the 600 available from any of the starting
        // rows, so each case ends at the limit.
        Drag(800, 1150);
        Drag(800, 1150);
        Assert.Equal(600f, content.AnchoredPosition.Y, 2);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
        Assert.Equal(0f, content.AnchoredPosition.X);
    }

    [Fact]
    public void Elastic_content_stretches_past_the_edge_and_springs_back()
    {
        scroll.Inertia = false;
        Drag(1100, 800);
        var pulled = content.AnchoredPosition.Y;
        // The pointer moves 300 down, but past the edge the content follows only part of the way.
        Assert.InRange(pulled, -299f, -1f);

        Host.RunSeconds(1f);
        Assert.Equal(0f, content.AnchoredPosition.Y, 1);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void Inertia_keeps_the_content_coasting_after_a_quick_release_and_it_slows_down()
    {
        scroll.MovementType = ScrollMovementType.Clamped;
        // Two steps of 50 per frame leave the content moving upwards, with plenty of room before
        // 600.
        Drag(800, 900, steps: 2);
        var released = content.AnchoredPosition.Y;
        Host.Step();
        var speed = scroll.Velocity.Y;
        Assert.True(speed > 0f);
        Host.RunFrames(10);
        Assert.True(content.AnchoredPosition.Y > released);
        Assert.True(scroll.Velocity.Y < speed);
        Host.RunSeconds(5f);
        // Five seconds later the velocity must be exactly zero, not merely small.
        Assert.Equal(0f, scroll.Velocity.Y);
        Assert.InRange(content.AnchoredPosition.Y, released, 600f);
    }

    [Fact]
    public void A_drag_that_starts_on_an_item_scrolls_instead_of_clicking_it_and_a_tap_clicks()
    {
        // Starts on the item's centre. Once the scroll view takes over the drag, the item's press
        // must not end in a click.
        Drag(1060, 1160);
        Assert.Equal(0, clicks);
        Assert.True(content.AnchoredPosition.Y > 0f);

        scroll.VerticalNormalizedPosition = 1f;
        // Inertia from the drag could carry the content on and move the item away from the tap at
        // y 1060.
        scroll.StopMovement();
        Host.Step();
        Host.Tap(new Vector2(540, 1060));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Normalized_position_places_the_content_and_the_wheel_scrolls_it()
    {
        scroll.MovementType = ScrollMovementType.Clamped;
        var changes = new List<Vector2>();
        scroll.onValueChanged.AddListener(changes.Add);
        Host.Step();

        scroll.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(300f, content.AnchoredPosition.Y, 2);
        Host.Step();
        // The list is not cleared after the first Step, so a single entry also shows that the idle
        // frame reported no change.
        Assert.Single(changes);

        // The wheel acts on what lies under the pointer, so the pointer has to be over the
        // viewport first.
        Host.MoveTo(new Vector2(540, 960));
        Host.World.Input.Queue(new InputEvent(InputEventKind.Scroll, new Vector2(0, -2)));
        Host.Step();
        // Two notches down scroll 80, or 40 each. The 50 that follow would add 2000 and are held
        // at 600.
        Assert.Equal(380f, content.AnchoredPosition.Y, 2);

        Host.World.Input.Queue(new InputEvent(InputEventKind.Scroll, new Vector2(0, -50)));
        Host.Step();
        Assert.Equal(600f, content.AnchoredPosition.Y, 2);
    }
}
