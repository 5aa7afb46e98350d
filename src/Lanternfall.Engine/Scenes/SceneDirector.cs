using System.Diagnostics;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Runtime;
using Lanternfall.Engine.Serialization;

namespace Lanternfall.Engine.Scenes;

/// <summary>Loads scenes by name: the switch takes effect at the end of the frame it was asked in.</summary>
public sealed class SceneDirector
{
    /// <summary>How much an asynchronous load's progress grows per frame until it reaches 0.9.</summary>
    public const float AsyncProgressPerFrame = 0.15f;

    /// <summary>Milliseconds of a frame a scene waited for may spend composing before the frame moves on.</summary>
    public const double ComposeBudgetMilliseconds = 8.0;

    private readonly World world;
    private readonly List<SceneLoadOperation> loading = new();
    private string? pendingLoad;
    private SceneLoadOperation? pendingOperation;
    private SceneComposedAhead? ahead;
    private string? switchWhenComposed;

    internal SceneDirector(World world, SceneCatalog catalog)
    {
        this.world = world;
        Catalog = catalog;
        ActiveScene = new Scene("Untitled", -1);
        Persistent = new Scene("KeptAcrossScenes", -1);
    }

    public SceneCatalog Catalog { get; }

    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the roots kept across scene loads.</summary>
    public Scene Persistent { get; }

    /// <summary>Raised after a scene is built and active: its name and build index.</summary>
    public event Action<Scene>? SceneLoaded;

    public bool IsSceneInBuild(string name) => Catalog.Contains(name);

    /// <summary>The scene being composed ahead or waiting for its switch, or null.</summary>
    public string? NameComposedAhead => ahead?.Scene.Name;

    /// <summary>The scene composed ahead once all of it is composed (its pictures can be readied), or null.</summary>
    public Scene? SceneReadyAhead => ahead is { IsComposed: true } ready ? ready.Scene : null;

    /// <summary>
    /// Starts composing a scene while the active one runs, one part of its composition per frame. Its
    /// components wait uncreated; a switch to it then creates them (composing what is left first), so the
    /// order of every hook is the same as a plain switch. A switch to any other scene drops it.
    /// </summary>
    public bool ComposeAhead(string name)
    {
        var index = Catalog.IndexOf(name);
        if (index < 0)
        {
            Log.Error($"Scene \"{name}\" is not in the build");
            return false;
        }

        if (ahead?.Scene.BuildIndex == index)
        {
            return true;
        }

        // A scene the player waits for is not given up for one only guessed at.
        if (switchWhenComposed is not null)
        {
            return false;
        }

        DropComposedAhead();
        var scene = new Scene(name, index);
        ahead = new SceneComposedAhead(scene, Catalog.StepsOf(index, scene));
        return true;
    }

    internal void TickComposeAhead()
    {
        if (ahead is not { IsComposed: false } composing)
        {
            return;
        }

        // Ahead of time one part a frame; a scene the player is waiting for gets parts until the frame's budget is spent.
        var waitedFor = switchWhenComposed == composing.Scene.Name;
        var started = Stopwatch.GetTimestamp();
        try
        {
            do
            {
                composing.IsComposed = !world.ComposeAheadStep(composing.Scene, composing.Steps, composing.Waiting);
            }
            while (waitedFor && !composing.IsComposed && Stopwatch.GetElapsedTime(started).TotalMilliseconds < ComposeBudgetMilliseconds);

            if (composing.IsComposed)
            {
                Snapshot.PrepareAhead(composing.Waiting.Select(c => c.GetType()).ToHashSet());
            }
        }
        catch (Exception e)
        {
            // The switch composes it again from the start and fails there, where a plain switch would.
            Log.Error($"Scene \"{composing.Scene.Name}\" could not be composed ahead: {e.Message}");
            DropComposedAhead();
        }

        if (waitedFor && ahead is not { IsComposed: false })
        {
            switchWhenComposed = null;
            pendingLoad = composing.Scene.Name;
            pendingOperation = null;
        }
    }

    /// <summary>
    /// Loads a scene once it is composed: it is composed ahead over the next frames (as many parts a frame
    /// as the budget allows) and the switch follows at the end of the frame that finishes it, so no frame
    /// composes the whole scene. One already composed ahead switches at the end of this frame.
    /// </summary>
    public void LoadSceneOnceComposed(string name)
    {
        if (!ComposeAhead(name))
        {
            return;
        }

        if (ahead is { IsComposed: true })
        {
            LoadScene(name);
            return;
        }

        pendingLoad = null;
        pendingOperation = null;
        switchWhenComposed = name;
    }

    public void LoadScene(string name)
    {
        if (!Catalog.Contains(name))
        {
            Log.Error($"Scene \"{name}\" is not in the build");
            return;
        }

        pendingLoad = name;
        pendingOperation = null;
        switchWhenComposed = null;
    }

    public SceneLoadOperation? LoadSceneAsync(string name)
    {
        if (!Catalog.Contains(name))
        {
            Log.Error($"Scene \"{name}\" is not in the build");
            return null;
        }

        var op = new SceneLoadOperation(name);
        loading.Add(op);
        return op;
    }

    /// <summary>Builds a scene at once; hosts use it for the first scene.</summary>
    public void LoadImmediately(string name)
    {
        var index = Catalog.IndexOf(name);
        if (index < 0)
        {
            throw new ArgumentException($"Scene \"{name}\" is not in the build", nameof(name));
        }

        Switch(index);
    }

    internal void TickAsync()
    {
        for (var i = loading.Count - 1; i >= 0; i--)
        {
            var op = loading[i];
            if (op.Progress < 0.9f)
            {
                op.Progress = MathF.Min(0.9f, op.Progress + AsyncProgressPerFrame);
            }
            else if (op.AllowSceneActivation)
            {
                loading.RemoveAt(i);
                pendingLoad = op.SceneName;
                pendingOperation = op;
            }
        }
    }

    internal void RunPendingSwitch()
    {
        if (pendingLoad is null)
        {
            return;
        }

        var name = pendingLoad;
        var op = pendingOperation;
        pendingLoad = null;
        pendingOperation = null;
        Switch(Catalog.IndexOf(name));
        op?.Complete();
    }

    private void Switch(int index)
    {
        var composed = ahead?.Scene.BuildIndex == index ? ahead : null;
        if (composed is null)
        {
            DropComposedAhead();
        }

        ahead = null;
        switchWhenComposed = null;
        var old = ActiveScene;
        var roots = old.RootList.ToArray();
        old.IsUnloading = true;
        foreach (var root in roots)
        {
            world.Lifecycle.DestroyImmediate(root);
        }

        world.Input.ForgetPointerPresses();
        var scene = composed?.Scene ?? new Scene(Catalog.NameAt(index), index);
        ActiveScene = scene;
        world.BuildScene(scene, composed?.Steps ?? Catalog.StepsOf(index, scene), composed?.Waiting);
        SceneLoaded?.Invoke(scene);
    }

    private void DropComposedAhead()
    {
        if (ahead is not null)
        {
            world.Lifecycle.DiscardComposedAhead(ahead.Scene, ahead.Waiting);
            ahead = null;
        }
    }

    internal void Keep(SceneObject o)
    {
        var root = o;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }

        if (root.Scene == Persistent)
        {
            return;
        }

        root.Scene.RemoveRoot(root);
        Persistent.AddRoot(root);
        root.SetSceneRecursive(Persistent);
    }
}
