using System.Numerics;
using Lanternfall.Bench.Harness;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Bench.Interface;

/// <summary>
/// A frame of a chapter graph grown to 300 nodes in its scrolled, clipped viewport (each node a plate, a
/// number, a title, a price and a lock, joined by chains), scrolling: layout, events and the draw list.
/// The viewport shows about a dozen nodes; what lies outside it must cost next to nothing.
/// </summary>
public sealed class ScrolledGraphFrameBenchmark : IBenchmark
{
    private const int Nodes = 300;
    private readonly List<InterfaceDrawCommand> commands = new();
    private HeadlessHost? host;
    private RectTransform? content;
    private int frame;

    public string Name => "interface.frame.scrolled-graph-300-nodes";

    public Budget Budget => new(1.0, 0);

    public void Setup()
    {
        host = BenchWorld.Create();
        var canvasObject = BenchInterface.Canvas();
        var view = BenchInterface.Box(canvasObject, "Viewport", Vector2.Zero, new Vector2(1000, 1600));
        view.AddComponent<RectMask2D>();
        var inside = BenchInterface.Box(view, "Content", Vector2.Zero, new Vector2(1000, Nodes * 180));
        content = inside.RectTransform;
        for (var i = 0; i < Nodes; i++)
        {
            var x = (i % 3 - 1) * 320f;
            var y = (Nodes * 90) - 90 - (i / 3 * 540f) - (i % 3 * 180f);
            var node = BenchInterface.Box(inside, $"Node {i}", new Vector2(x, y), new Vector2(300, 130));
            node.AddComponent<Image>();
            node.AddComponent<Button>();
            BenchInterface.Box(node, "Number", new Vector2(-110, 30), new Vector2(60, 50)).AddComponent<Text>().Value = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            BenchInterface.Box(node, "Title", new Vector2(20, 0), new Vector2(240, 60)).AddComponent<Text>().Value = $"The Laundry Room {i}";
            BenchInterface.Box(node, "Price", new Vector2(90, -40), new Vector2(100, 40)).AddComponent<Text>().Value = "10";
            BenchInterface.Box(node, "Lock", new Vector2(120, 40), new Vector2(40, 40)).AddComponent<Image>();
            BenchInterface.Box(inside, $"Chain {i}", new Vector2(x, y - 90), new Vector2(12, 50)).AddComponent<Image>();
        }
    }

    public void Run()
    {
        // A slow scroll, so the rows in view change now and then as they do under a finger.
        frame++;
        content!.AnchoredPosition = new Vector2(0, (frame % 200) * 4f);
        host!.MoveTo(new Vector2(540, 960));
        host.Step();
        InterfaceDrawList.Fill(host.World, commands);
    }
}
