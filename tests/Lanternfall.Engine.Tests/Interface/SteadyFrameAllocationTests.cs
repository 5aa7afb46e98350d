/*
 * Builds one canvas with layout groups, wrapped text, filled images, a slider, a toggle and a
 * masked scroll area, and checks that running it costs no managed memory once warm. Frame does the
 * work of one frame: it moves the pointer, steps the host and refills a reused draw list. It runs
 * 20 times unmeasured and then 100 times between two readings of the thread's allocation counter.
 */
using System.Numerics;
using Lanternfall.Engine.Interface;

namespace Lanternfall.Engine.Tests.Interface;

public class SteadyFrameAllocationTests : InterfaceTestBase
{
    [Fact]
    public void A_screen_of_thirty_odd_widgets_allocates_nothing_per_frame_once_warm()
    {
        var canvas = MakeCanvas();
        var list = MakeBox(canvas.SceneObject, "List", Vector2.Zero, new Vector2(800, 1600));
        var group = list.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 4;
        list.AddComponent<CanvasGroup>();
        for (var i = 0; i < 10; i++)
        {
            var button = MakeButton(list, $"Button {i}", Vector2.Zero, new Vector2(100, 40));
            var label = MakeBox(button.SceneObject, "Label", Vector2.Zero, new Vector2(400, 140)).AddComponent<Text>();
            label.Value = $"Choice number {i} with some words to wrap";
            var icon = MakeImage(button.SceneObject, "Icon", new Vector2(-150, 0), new Vector2(30, 30));
            icon.Type = ImageType.Filled;
        }

        var slider = MakeBox(canvas.SceneObject, "Slider", new Vector2(0, 850), new Vector2(400, 40));
        slider.AddComponent<Image>();
        var fill = MakeImage(slider, "Fill", Vector2.Zero, new Vector2(0, 0));
        var sliding = slider.AddComponent<Slider>();
        sliding.FillRect = fill.RectTransform;
        sliding.Value = 0.5f;
        var toggle = MakeButton(canvas.SceneObject, "Unused", new Vector2(300, 850), new Vector2(60, 60)).SceneObject;
        toggle.AddComponent<Toggle>().Graphic = MakeImage(toggle, "Check", Vector2.Zero, new Vector2(30, 30));
        var view = MakeImage(canvas.SceneObject, "View", new Vector2(0, -850), new Vector2(400, 100)).SceneObject;
        view.AddComponent<RectMask2D>();
        var content = MakeBox(view, "Content", Vector2.Zero, new Vector2(400, 400));
        content.AddComponent<HorizontalLayoutGroup>();
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content.RectTransform;
        // The content is 400 high in a view 100 high, and the starting velocity gives the scroll
        // area motion to work on.
        scroll.Velocity = new Vector2(0, 0.5f);

        // One list serves all frames, so it grows during the warm-up and its storage is reused
        // afterwards.
        var commands = new List<InterfaceDrawCommand>();
        void Frame()
        {
            Host.MoveTo(new Vector2(540, 960));
            Host.Step();
            InterfaceDrawList.Fill(Host.World, commands);
        }

        // First-use costs such as growing lists and filling caches fall in these frames; without
        // them they would count against the measured ones.
        for (var i = 0; i < 20; i++)
        {
            Frame();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            Frame();
        }

        // The counter is read before the asserts, so that their own allocations stay out of the
        // result. The command count shows that the frames really drew the widgets, as an empty
        // list would also allocate nothing.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(34, commands.Count);
        Assert.Equal(0, allocated);
    }
}
