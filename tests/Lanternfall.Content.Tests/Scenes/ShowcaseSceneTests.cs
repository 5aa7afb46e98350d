/*
 * Exercises the showcase scene's button, video, ring, slider and toggle. The constructor loads the
 * scene and runs two frames, and Find fetches a component from an object by name. Most results are
 * read from the fields of the ShowcaseController on the canvas.
 */
using System.Numerics;
using Lanternfall.Content.Scenes;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Video;

namespace Lanternfall.Content.Tests.Scenes;

public class ShowcaseSceneTests : TestBase
{
    private readonly HeadlessHost host;

    public ShowcaseSceneTests()
    {
        // An exception inside a component is thrown into the test, so a broken script fails it
        // directly.
        host = new HeadlessHost(GameScenes.Create(), throwOnComponentException: true);
        host.LoadScene(ShowcaseScene.Name);
        host.RunFrames(2);
    }

    /// <summary>
    /// A wrong object name or a missing component ends in a null reference where the result is
    /// used.
    /// </summary>
    private T Find<T>(string objectName)
        where T : class => host.World.FindObject(objectName)!.GetComponent<T>()!;

    [Fact]
    public void Tapping_the_button_counts_lanterns()
    {
        // The button's centre: 620 reference units below the middle of the 1080x1920 screen.
        var button = new Vector2(540, 960 - 620);
        host.Tap(button);
        host.Tap(button);

        Assert.Equal(2, Find<ShowcaseController>("Canvas").LanternsLit);
        Assert.Equal("Lanterns lit: 2 盞", Find<ShowcaseController>("Canvas").counterLabel!.Value);
        Assert.True(Logs.Contains(LogLevel.Information, "Showcase: lanterns lit 2"));
        Assert.True(Find<ShowcaseController>("Canvas").sound!.IsPlaying);
        Assert.Equal(0.6f, Find<ShowcaseController>("Canvas").strike!.Length, 2);
    }

    [Fact]
    public void The_television_plays_its_static_in_a_loop()
    {
        var video = Find<VideoPlayer>("Screen");
        // Five seconds give the film time to reach its end, so it is still playing only if it
        // starts over.
        host.RunSeconds(5f);

        Assert.True(video.IsPlaying);
        Assert.True(video.IsLooping);
        Assert.True(video.TargetTexture!.HasPixels);
    }

    [Fact]
    public void The_courage_ring_fills_and_empties_over_time()
    {
        var ring = Find<Image>("Courage");
        var seen = new HashSet<int>();
        for (var i = 0; i < 300; i++)
        {
            host.Step();
            // Each fill is cut to its tenth, 0.37 to 3, and the set keeps distinct ones. A ring
            // that stood still would leave a single entry.
            seen.Add((int)(ring.FillAmount * 10));
        }

        Assert.True(seen.Count >= 5, $"fill took only {seen.Count} tenths");
    }

    [Fact]
    public void The_slider_and_toggle_report_their_values()
    {
        var slider = Find<Slider>("Oil slider");
        var toggle = Find<Toggle>("Whispers toggle");

        // The values are set directly, without a tap, so the test covers how the controller hears
        // of a change and writes it out: 0.25 becomes 25%.
        slider.Value = 0.25f;
        toggle.IsOn = false;

        var controller = Find<ShowcaseController>("Canvas");
        Assert.Equal("25%", controller.oilValue!.Value);
        Assert.Equal("off 關", controller.whisperState!.Value);
    }
}
