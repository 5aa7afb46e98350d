using System.Globalization;
using System.Numerics;
using Lanternfall.Dialogue.Interface;
using Lanternfall.Engine.Input;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Runtime;
using Lanternfall.Game.Services;

namespace Lanternfall.Desktop.Bench;

/// <summary>
/// `--bench-path`: plays the first minutes as a new player would — logo, loading, the intro tapped
/// through, the start screen and sign-in, the main menu's New Game, the time tunnel, the first chapter's
/// title card and a run of its conversation — with taps queued into the game's input, and keeps the
/// worst frames of every scene on the way. A tap goes in at most every <see cref="TapInterval"/> frames.
/// </summary>
internal sealed class PathDriver
{
    public const int TapInterval = 20;

    /// <summary>Taps inside the chapter before the path counts as walked.</summary>
    public const int ChapterTaps = 16;

    /// <summary>Frames after which the path gives up (about a minute at 60 Hz).</summary>
    public const int FrameLimit = 4000;

    private readonly List<SceneStalls> scenes = new();
    private int frame;
    private int lastTap = -TapInterval;
    private int chapterTaps;
    private string? stuckReason;

    public bool Done { get; private set; }

    /// <summary>Call before the world steps: queues the next tap when it is time.</summary>
    public void BeforeStep(World world)
    {
        frame++;
        if (Done || frame - lastTap < TapInterval)
        {
            return;
        }

        if (frame > FrameLimit)
        {
            stuckReason = $"gave up after {FrameLimit} frames in \"{world.Scenes.ActiveScene.Name}\"";
            Done = true;
            return;
        }

        var target = NextTarget(world);
        if (target is Vector2 point)
        {
            world.Input.Queue(new InputEvent(InputEventKind.PointerDown, point));
            world.Input.Queue(new InputEvent(InputEventKind.PointerUp, point));
            lastTap = frame;
        }
    }

    /// <summary>Call after the frame is on screen, with its whole time and the part the update took.</summary>
    public void AfterFrame(World world, double frameMs, double updateMs = 0)
    {
        var name = world.Scenes.ActiveScene.Name;
        if (scenes.Count == 0 || scenes[^1].Scene != name)
        {
            scenes.Add(new SceneStalls(name));
        }

        scenes[^1].Add(frameMs, updateMs);
    }

    public void Report(TextWriter output)
    {
        var c = CultureInfo.InvariantCulture;
        output.WriteLine(stuckReason is null ? "bench-path: walked" : "bench-path: " + stuckReason);
        foreach (var s in scenes)
        {
            output.WriteLine(string.Format(
                c,
                "bench-path: {0,-24} frames {1,5}  first {2,7:F1} ms (update {6,6:F1})  max {3,7:F1} ms  over 16.7 ms {4,3}  over 33.3 ms {5,3}",
                s.Scene,
                s.Frames,
                s.FirstMs,
                s.MaxMs,
                s.OverOne,
                s.OverTwo,
                s.FirstUpdateMs));
        }
    }

    private Vector2? NextTarget(World world)
    {
        var scene = world.Scenes.ActiveScene.Name;
        switch (scene)
        {
            case "LogoScene":
            case "InitialiseScene":
            case "TimeTunnelEffectScene":
                return null;
            case "AppIntroScene":
                return ScreenCentre(world);
            case "StartScreenScene_TapTap":
                return CentreOf(FindButton(world, "Sign In") ?? FindButton(world, "Start"));
            case "MainMenuScene":
                // A fresh data folder is asked for the privacy consent first.
                return CentreOf(FindButton(world, ConsentDialogueDisplayer.AcceptButton) ?? FindButton(world, "New Game"));
        }

        if (!scene.StartsWith("R1_CP", StringComparison.Ordinal))
        {
            stuckReason = $"left the path at \"{scene}\"";
            Done = true;
            return null;
        }

        if (++chapterTaps > ChapterTaps)
        {
            Done = true;
            return null;
        }

        var titleCard = FindButton(world, "Title Card");
        if (titleCard is not null)
        {
            return CentreOf(titleCard);
        }

        var view = world.FindComponent<DialogueView>();
        var menu = view?.responseMenu;
        if (menu is not null && menu.SceneObject.ActiveInHierarchy)
        {
            foreach (var response in menu.Buttons)
            {
                if (response.SceneObject.ActiveInHierarchy)
                {
                    return CentreOf(response.SceneObject);
                }
            }
        }

        var panel = view?.subtitlePanel;
        return panel is not null && panel.SceneObject.ActiveInHierarchy ? CentreOf(panel.SceneObject) : ScreenCentre(world);
    }

    private static Vector2 ScreenCentre(World world) => new(world.Screen.Width / 2f, world.Screen.Height / 2f);

    private static Vector2? CentreOf(SceneObject? target) => target?.RectTransform?.ScreenRect.Center;

    private static SceneObject? FindButton(World world, string name)
    {
        SceneObject? found = null;
        world.VisitAllObjects(o =>
        {
            if (found is null && o.Name == name && o.ActiveInHierarchy && !o.IsDestroyed && o.GetComponent<Button>() is { Enabled: true })
            {
                found = o;
            }
        });
        return found;
    }

    private sealed class SceneStalls(string scene)
    {
        public string Scene { get; } = scene;

        public int Frames { get; private set; }

        public double FirstMs { get; private set; }

        public double FirstUpdateMs { get; private set; }

        public double MaxMs { get; private set; }

        public int OverOne { get; private set; }

        public int OverTwo { get; private set; }

        public void Add(double ms, double updateMs)
        {
            if (Frames == 0)
            {
                FirstMs = ms;
                FirstUpdateMs = updateMs;
            }

            Frames++;
            MaxMs = Math.Max(MaxMs, ms);
            OverOne += ms > FrameBench.OneFrameMs ? 1 : 0;
            OverTwo += ms > FrameBench.TwoFramesMs ? 1 : 0;
        }
    }
}
