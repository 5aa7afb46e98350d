using System.Numerics;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Data;

namespace Lanternfall.Content.Tests.Minigames;

/// <summary>
/// One mini-game scene of the catalog opened headless, played only through the input system: taps
/// and holds at the middle of an object's rectangle on the screen. The test's own data folder holds its saves.
/// </summary>
internal sealed class MinigameTable : IDisposable
{
    public const float Step = 1f / 60f;

    public MinigameTable(string scene, string language = "en")
    {
        CurrentLanguage.Set(language);
        Host = new HeadlessHost(GameScenes.Create(), Step);
        Player = new Player(Host);
        Host.LoadScene(scene);
        Host.RunFrames(2);
    }

    public HeadlessHost Host { get; }

    /// <summary>A save the game started finishes before the test's folder is removed.</summary>
    public void Dispose() => SaveSetWriter.WaitUntilWritten();

    public Player Player { get; }

    public SceneObject Object(string name) =>
        Host.World.FindObject(name) ?? throw new InvalidOperationException($"no object \"{name}\" in \"{Player.Scene}\"");

    public T Find<T>()
        where T : Component => Host.World.FindComponent<T>(includeInactive: true)
            ?? throw new InvalidOperationException($"no {typeof(T).Name} in \"{Player.Scene}\"");

    public bool IsShown(string name) => Host.World.FindObject(name) is { ActiveInHierarchy: true };

    /// <summary>A tap on the middle of the named object (press and release over two frames).</summary>
    public void Tap(string name) => Host.Tap(Centre(name));

    /// <summary>Presses on the named object and keeps holding.</summary>
    public void Press(string name)
    {
        Host.PressAt(Centre(name));
        Host.Step();
    }

    public void Release(string name)
    {
        Host.ReleaseAt(Centre(name));
        Host.Step();
    }

    /// <summary>Reads the conversation on screen to its end by tapping its lines.</summary>
    public void ReadOn() => Player.ReadOn();

    public void RunSeconds(float seconds) => Host.RunSeconds(seconds);

    /// <summary>Game seconds run until the condition holds (failing after <paramref name="limit"/> seconds).</summary>
    public float SecondsUntil(Func<bool> condition, float limit = 60f)
    {
        var frames = 0;
        while (!condition())
        {
            Assert.True(frames * Step < limit, $"still waiting after {limit} s in \"{Player.Scene}\"");
            Host.Step();
            frames++;
        }

        return frames * Step;
    }


    private Vector2 Centre(string name)
    {
        return Object(name).RectTransform!.ScreenRect.Center;
    }
}
