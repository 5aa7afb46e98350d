/*
 * Plays the logo sequence at a fixed frame step and checks picture alphas at exact moments. The
 * constructor composes a Logo scene with three logos and a black cover, loads it, and records
 * later scene loads in `loaded`. Tests move to a point in time with RunTo and read the pictures
 * through Alpha. Black lifts, the logos appear one after another, black returns, and then the
 * initialise scene is loaded.
 */
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Input;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Core;

namespace Lanternfall.Game.Tests.Core.StartUp;

public class LogoSceneTests : TestBase
{
    // A step that divides every time below, so each moment is hit exactly.
    private const float Step = 0.05f;
    private readonly HeadlessHost host;
    private readonly List<string> loaded = new();
    /// <summary>
    /// Filled by the scene's compose callback, so it is valid once the constructor has loaded the
    /// scene.
    /// </summary>
    private LogoSceneBehaviour logo = null!;

    public LogoSceneTests()
    {
        host = new HeadlessHost(
            new SceneCatalog()
                .Register("Logo", _ =>
                {
                    var canvas = new SceneObject("Canvas", isInterface: true);
                    canvas.AddComponent<Canvas>();
                    logo = canvas.AddComponent<LogoSceneBehaviour>();
                    logo.studioLogoImage = Picture(canvas, "Studio", Color.White);
                    logo.platformLogoImage1 = Picture(canvas, "Platform 1", Color.White);
                    logo.platformLogoImage2 = Picture(canvas, "Platform 2", Color.White);
                    // The cover is authored almost clear and the logos opaque, the reverse of the
                    // wanted start, so the first test proves that the sequence sets the alphas
                    // itself.
                    logo.blackFade = Picture(canvas, "Black", new Color(0f, 0f, 0f, 0.2f));
                    logo.blackFadeTime = 1f;
                    logo.logoFadeTime = 1f;
                    logo.logoStayTime = 0f;
                })
                .Register(StartUpScenes.InitialiseScene, _ => { }),
            Step);
        host.World.Scenes.SceneLoaded += scene => loaded.Add(scene.Name);
        host.LoadScene("Logo");
        // Drops the load of the Logo scene itself, leaving just the scenes the sequence asks for.
        loaded.Clear();
    }

    private static Image Picture(SceneObject parent, string name, Color color)
    {
        var image = new SceneObject(name, parent, isInterface: true).AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>
    /// Takes a moment counted from the host's first frame, not a duration: after RunTo(3f), which
    /// is frame 60, RunTo(3.8f) runs 76 - 60 = 16 more frames. Rounding guards against a float
    /// quotient that falls just short of the whole number.
    /// </summary>
    private void RunTo(float seconds) => host.RunFrames((int)MathF.Round(seconds / Step) - host.FramesRun);

    private float Alpha(Image? image) => image!.Color.A;

    [Fact]
    public void The_pictures_start_hidden_behind_full_black_keeping_their_colours()
    {
        Assert.Equal((0f, 0f, 0f, 1f), (Alpha(logo.studioLogoImage), Alpha(logo.platformLogoImage1), Alpha(logo.platformLogoImage2), Alpha(logo.blackFade)));
        Assert.Equal(Color.Black, logo.blackFade!.Color);
    }

    [Fact]
    public void Black_lifts_the_logos_follow_each_other_and_the_next_scene_loads_after_the_black_returns()
    {
        // Black stays full until 2 s and needs blackFadeTime = 1 s to lift, so it is gone at 3 s.
        RunTo(2f);
        Assert.Equal(1f, Alpha(logo.blackFade));
        RunTo(3f);
        Assert.Equal((0f, 0f), (Alpha(logo.blackFade), Alpha(logo.studioLogoImage)));

        RunTo(3.8f);
        Assert.Equal(0f, Alpha(logo.platformLogoImage1));
        Assert.InRange(Alpha(logo.studioLogoImage), 0.8f, 0.95f);
        RunTo(4.8f);
        Assert.Equal((1f, 0f), (Alpha(logo.platformLogoImage1), Alpha(logo.platformLogoImage2)));

        // With no stay time the second platform logo is in at 2 + B + 2.8 L and black returns 0.2 L later.
        RunTo(5.8f);
        Assert.Equal((1f, 0f), (Alpha(logo.platformLogoImage2), Alpha(logo.blackFade)));
        RunTo(6f);
        Assert.Equal(0f, Alpha(logo.blackFade));
        // Black starts back at 6 s and is full at 6.5 s, so this samples the middle of the fade.
        RunTo(6.25f);
        Assert.InRange(Alpha(logo.blackFade), 0.1f, 0.9f);
        Assert.Equal(6.5f, logo.SequenceLength);

        // One frame before the end nothing may be loaded yet; the switch has to wait for full
        // black.
        RunTo(6.45f);
        Assert.Empty(loaded);

        RunTo(6.5f);
        Assert.Equal(1f, Alpha(logo.blackFade));
        Assert.True(host.RunUntil(() => loaded.Count > 0, 20));
        Assert.Equal(new[] { StartUpScenes.InitialiseScene }, loaded);
    }

    [Fact]
    public void Zero_replays_the_sequence_and_the_next_scene_is_still_loaded_once()
    {
        // The replay starts while the first run is under way. The 12 s that follow cover the ends
        // of both runs, so a first run left alive would show up as a second load.
        RunTo(4f);
        host.PressKey(Key.Digit0);
        host.Step();
        Assert.Equal(1f, Alpha(logo.blackFade));
        Assert.Equal(0f, Alpha(logo.studioLogoImage));

        host.RunSeconds(12f);
        Assert.Equal(new[] { StartUpScenes.InitialiseScene }, loaded);
    }
}
