using System.Numerics;
using Lanternfall.Engine.Interface;

namespace Lanternfall.Engine.Tests.Interface;

public class SteadyFrameAllocationTests : InterfaceTestBase
{
    [Fact]
    public void A_screen_of_thirty_widgets_allocates_nothing_per_frame_once_warm()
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

        var commands = new List<InterfaceDrawCommand>();
        void Frame()
        {
            Host.MoveTo(new Vector2(540, 960));
            Host.Step();
            InterfaceDrawList.Fill(Host.World, commands);
        }

        for (var i = 0; i < 20; i++)
        {
            Frame();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            Frame();
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(30, commands.Count);
        Assert.Equal(0, allocated);
    }
}
