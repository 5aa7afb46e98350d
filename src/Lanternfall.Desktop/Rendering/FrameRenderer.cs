using Lanternfall.Desktop.Rendering.Shaders;
using Lanternfall.Desktop.Rendering.Text;
using Lanternfall.Desktop.Window;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Rendering;
using Lanternfall.Engine.Runtime;
using Raylib_cs;

namespace Lanternfall.Desktop.Rendering;

/// <summary>
/// Draws one frame of the world into its letterbox of the window: dark bars, then inside the box the
/// cameras' scene and the interface, at the box's pixel size.
/// </summary>
internal sealed class FrameRenderer
{
    private static readonly Color Background = new(10, 9, 14, 255);
    private static readonly Color Bars = new(0, 0, 0, 255);

    private readonly TextureCache textures = new();
    private readonly MaterialShading shading;
    private readonly SceneRenderer scene;
    private readonly InterfaceRenderer ui;
    private readonly RetroPostPass film;
    private readonly HashSet<string> scenePictures = new(StringComparer.Ordinal);
    private readonly HashSet<string> aheadPictures = new(StringComparer.Ordinal);
    private Lanternfall.Engine.Scenes.Scene? lastScene;
    private Lanternfall.Engine.Scenes.Scene? lastAhead;
    private int sweepCountdown;
    private int readyStep;

    public FrameRenderer()
    {
        Fonts = new FontLibrary();
        Shaders = new ShaderLibrary();
        shading = new MaterialShading(Shaders);
        scene = new SceneRenderer(textures, shading);
        ui = new InterfaceRenderer(textures, Fonts, shading);
        film = new RetroPostPass(Shaders);
    }

    public FontLibrary Fonts { get; }

    /// <summary>Compiled shaders by content path, for the materials and any full-screen pass.</summary>
    public ShaderLibrary Shaders { get; }

    /// <summary>Makes text layout use the real fonts; call once the window (and its GL context) exists.</summary>
    public void InstallTextMeasurer() => TextMeasurement.Current = new RaylibTextMeasurer(Fonts);

    public void Draw(World world, Letterbox box)
    {
        if (!ReferenceEquals(world.Scenes.ActiveScene, lastScene))
        {
            SceneOpened(world);
        }
        else if (world.Scenes.SceneReadyAhead is { } ahead && !ReferenceEquals(ahead, lastAhead))
        {
            AheadComposed(ahead);
        }

        textures.UploadOneDecoded();
        Fonts.EndFrame();
        var width = box.Width;
        var height = box.Height;
        Geometry.ScreenHeight = height;
        Geometry.Viewport = box;
        shading.Time = world.Time.UnscaledTime;
        shading.Resolution = new System.Numerics.Vector2(width, height);
        scene.Build(world);
        Rlgl.DisableBackfaceCulling();

        var windowWidth = Raylib.GetScreenWidth();
        var windowHeight = Raylib.GetScreenHeight();
        if (!box.Fills(windowWidth, windowHeight))
        {
            Raylib.ClearBackground(Bars);
            UseViewport(box, windowHeight);
        }

        var effect = RetroPostEffect.ActiveIn(world);
        if (effect is null)
        {
            Geometry.FillScreen(scene.Background ?? Background, width, height);
            scene.Draw(width, height);
            ui.Draw(world);
        }
        else
        {
            // The scene and the stage canvases go through the old-film pass; the menus above stay sharp.
            film.Begin(width, height);
            Geometry.Viewport = new Letterbox(0, 0, width, height);
            Geometry.FillScreen(scene.Background ?? Background, width, height);
            scene.Draw(width, height);
            ui.Draw(world, int.MinValue, effect.coversCanvasesBelow);
            Geometry.Viewport = box;
            film.EndCapture();
            if (!box.Fills(windowWidth, windowHeight))
            {
                UseViewport(box, windowHeight);
            }

            film.Present(effect, world.Time.UnscaledTime);
            ui.Draw(world, effect.coversCanvasesBelow, int.MaxValue);
        }

        if (!box.Fills(windowWidth, windowHeight))
        {
            // The next frame and the screenshot start from the whole window again.
            Rlgl.DrawRenderBatchActive();
            UseViewport(new Letterbox(0, 0, windowWidth, windowHeight), windowHeight);
        }

        if (--sweepCountdown <= 0)
        {
            sweepCountdown = 120;
            textures.Sweep();
        }

        ReadyOneAhead(width, height);
    }

    // After the first frame, one GPU resource a frame is readied while the logo plays: the film pass's
    // picture and each shader, so the first menu or chapter that uses one does not compile it mid-frame.
    private void ReadyOneAhead(int width, int height)
    {
        if (readyStep < 0)
        {
            return;
        }

        var step = readyStep++;
        if (step == 0)
        {
            return;
        }

        if (step == 1)
        {
            film.Prepare(width, height);
            return;
        }

        var next = MaterialShading.ShaderFiles.ElementAtOrDefault(step - 2);
        if (next is null)
        {
            readyStep = -1;
            return;
        }

        _ = Shaders.TryGet(next, out _);
    }

    public void Unload()
    {
        film.Unload();
        textures.UnloadAll();
        Fonts.Unload();
        Shaders.UnloadAll();
    }

    // A new scene: its pictures start decoding on worker threads (the stages not shown yet are
    // ready by the time they are), and what only the scene before used is released.
    private void SceneOpened(World world)
    {
        lastScene = world.Scenes.ActiveScene;
        scenePictures.Clear();
        SceneTextureScan.Collect(world, scenePictures);
        textures.KeepOnly(scenePictures);
        foreach (var path in scenePictures)
        {
            textures.Prefetch(path);
        }
    }

    // The next scene is composed: its pictures decode and upload while this one still plays.
    private void AheadComposed(Lanternfall.Engine.Scenes.Scene ahead)
    {
        lastAhead = ahead;
        aheadPictures.Clear();
        SceneTextureScan.Collect(ahead, aheadPictures);
        foreach (var path in aheadPictures)
        {
            textures.Prefetch(path);
        }
    }

    // Drawing in box pixels: the GL viewport (bottom-left origin) and a projection of the box's size.
    private static void UseViewport(Letterbox box, int windowHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(box.Left, windowHeight - (box.Top + box.Height), box.Width, box.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, box.Width, box.Height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }
}
