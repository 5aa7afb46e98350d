using Lanternfall.Desktop.Rendering.Shaders;
using Lanternfall.Desktop.Rendering.Text;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Runtime;
using Raylib_cs;

namespace Lanternfall.Desktop.Rendering;

/// <summary>Draws one frame of the world at the window's pixel size: the cameras' scene, then the interface.</summary>
internal sealed class FrameRenderer
{
    private static readonly Color Background = new(10, 9, 14, 255);

    private readonly TextureCache textures = new();
    private readonly MaterialShading shading;
    private readonly SceneRenderer scene;
    private readonly InterfaceRenderer ui;
    private readonly HashSet<string> scenePictures = new(StringComparer.Ordinal);
    private Lanternfall.Engine.Scenes.Scene? lastScene;
    private int sweepCountdown;

    public FrameRenderer()
    {
        Fonts = new FontLibrary();
        Shaders = new ShaderLibrary();
        shading = new MaterialShading(Shaders);
        scene = new SceneRenderer(textures, shading);
        ui = new InterfaceRenderer(textures, Fonts, shading);
    }

    public FontLibrary Fonts { get; }

    /// <summary>Compiled shaders by content path, for the materials and any full-screen pass.</summary>
    public ShaderLibrary Shaders { get; }

    /// <summary>Makes text layout use the real fonts; call once the window (and its GL context) exists.</summary>
    public void InstallTextMeasurer() => TextMeasurement.Current = new RaylibTextMeasurer(Fonts);

    public void Draw(World world)
    {
        if (!ReferenceEquals(world.Scenes.ActiveScene, lastScene))
        {
            SceneOpened(world);
        }

        textures.UploadOneDecoded();
        Fonts.EndFrame();
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        Geometry.ScreenHeight = height;
        shading.Time = world.Time.UnscaledTime;
        shading.Resolution = new System.Numerics.Vector2(width, height);
        scene.Build(world);
        Rlgl.DisableBackfaceCulling();

        Geometry.FillScreen(scene.Background ?? Background, width, height);
        scene.Draw(width, height);
        ui.Draw(world);
        if (--sweepCountdown <= 0)
        {
            sweepCountdown = 120;
            textures.Sweep();
        }
    }

    public void Unload()
    {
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
}
