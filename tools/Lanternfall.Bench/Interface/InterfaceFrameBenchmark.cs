/*
 * Measures a whole interface frame on a fixed menu screen. Setup builds the canvas with its button
 * list, slider and scroll view once; each Run moves the pointer, steps the host and collects the
 * draw commands. Nothing is created per iteration here, because the budget limits allocation as
 * well as time.
 */
using System.Numerics;
using Lanternfall.Bench.Harness;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Bench.Interface;

/// <summary>
/// A frame of a menu screen: 10 buttons with wrapped labels and filled icons in a vertical layout, a slider
/// and a scroll view, with the pointer hovering; layout, event routing and the draw list.
/// </summary>
public sealed class InterfaceFrameBenchmark : IBenchmark
{
    /// <summary>
    /// One list is passed to each Fill, so no new list is allocated per frame.
    /// </summary>
    private readonly List<InterfaceDrawCommand> commands = new();
    private HeadlessHost? host;

    public string Name => "interface.frame.menu-30-widgets";

    /// <summary>
    /// Sets both limits: 0.5 ms at p99 and no allocated bytes.
    /// </summary>
    public Budget Budget => new(0.5, 0);

    public void Setup()
    {
        host = BenchWorld.Create();
        var canvasObject = BenchInterface.Canvas();
        var list = BenchInterface.Box(canvasObject, "List", Vector2.Zero, new Vector2(800, 1500));
        list.AddComponent<VerticalLayoutGroup>().Spacing = 8;
        for (var i = 0; i < 10; i++)
        {
            var button = BenchInterface.Box(list, $"Button {i}", Vector2.Zero, new Vector2(100, 40));
            button.AddComponent<Image>();
            button.AddComponent<Button>();
            var label = BenchInterface.Box(button, "Label", Vector2.Zero, new Vector2(600, 120)).AddComponent<Text>();
            // The text is composed in Setup, so its string does not count against the zero-byte
            // budget. It mixes Latin and Chinese characters.
            label.Value = $"Choice {i}: a response long enough to wrap onto a second line 選項";
            var icon = BenchInterface.Box(button, "Icon", new Vector2(-340, 0), new Vector2(60, 60)).AddComponent<Image>();
            icon.Type = ImageType.Filled;
            icon.FillAmount = 0.6f;
        }

        var slider = BenchInterface.Box(canvasObject, "Slider", new Vector2(0, 850), new Vector2(600, 40));
        slider.AddComponent<Image>();
        var fill = BenchInterface.Box(slider, "Fill", Vector2.Zero, Vector2.Zero).AddComponent<Image>();
        var sliding = slider.AddComponent<Slider>();
        sliding.FillRect = fill.RectTransform;
        sliding.Value = 0.4f;

        var view = BenchInterface.Box(canvasObject, "View", new Vector2(0, -850), new Vector2(600, 150));
        view.AddComponent<Image>();
        view.AddComponent<RectMask2D>();
        // The content is 600 high in a view of 150, so most of it lies beyond the view and there
        // is something to scroll and mask.
        var content = BenchInterface.Box(view, "Content", Vector2.Zero, new Vector2(600, 600));
        view.AddComponent<ScrollRect>().Content = content.RectTransform;
    }

    public void Run()
    {
        // The pointer is placed before the step so that this frame handles it, and the draw list
        // is filled last so that it reflects the stepped state.
        host!.MoveTo(new Vector2(540, 960));
        host.Step();
        InterfaceDrawList.Fill(host.World, commands);
    }
}
