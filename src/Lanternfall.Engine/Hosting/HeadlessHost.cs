using System.Numerics;
using Lanternfall.Engine.Input;
using Lanternfall.Engine.Runtime;
using Lanternfall.Engine.Scenes;

namespace Lanternfall.Engine.Hosting;

/// <summary>
/// Runs a world without a window in fixed steps, so every run is deterministic. Tests inject
/// pointer presses, releases and keys at screen points (pixels, y up).
/// </summary>
public sealed class HeadlessHost
{
    public const float DefaultStep = 1f / 60f;

    public HeadlessHost(SceneCatalog? catalog = null, float fixedStep = DefaultStep, bool throwOnComponentException = true)
    {
        World = new World(catalog) { ThrowOnComponentException = throwOnComponentException };
        FixedStep = fixedStep;
    }

    public World World { get; }

    public float FixedStep { get; set; }

    public int FramesRun { get; private set; }

    public void LoadScene(string name) => World.Scenes.LoadImmediately(name);

    public void Step()
    {
        World.Step(FixedStep);
        FramesRun++;
    }

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames && !World.QuitRequested; i++)
        {
            Step();
        }
    }

    /// <summary>Runs whole seconds of game frames.</summary>
    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / FixedStep));

    /// <summary>Steps until the predicate holds; false if the frame limit came first.</summary>
    public bool RunUntil(Func<bool> predicate, int maxFrames = 100_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (predicate())
            {
                return true;
            }

            if (World.QuitRequested)
            {
                return false;
            }

            Step();
        }

        return predicate();
    }

    public void PressAt(Vector2 screenPoint) => World.Input.Queue(new InputEvent(InputEventKind.PointerDown, screenPoint));

    public void ReleaseAt(Vector2 screenPoint) => World.Input.Queue(new InputEvent(InputEventKind.PointerUp, screenPoint));

    public void MoveTo(Vector2 screenPoint) => World.Input.Queue(new InputEvent(InputEventKind.PointerMove, screenPoint));

    /// <summary>Press and release at a point, seen over two frames.</summary>
    public void Tap(Vector2 screenPoint)
    {
        PressAt(screenPoint);
        ReleaseAt(screenPoint);
        RunFrames(2);
    }

    public void PressKey(Key key)
    {
        World.Input.Queue(new InputEvent(InputEventKind.KeyDown, Vector2.Zero, key));
        World.Input.Queue(new InputEvent(InputEventKind.KeyUp, Vector2.Zero, key));
    }

    /// <summary>The back key (Escape), as a press and release.</summary>
    public void PressBack() => PressKey(Key.Escape);

    public void Pause(bool paused) => World.SetApplicationPaused(paused);

    public void Quit() => World.NotifyQuit();
}
