using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Runtime;

namespace Lanternfall.Engine.Scenes;

/// <summary>Loads scenes by name: the switch takes effect at the end of the frame it was asked in.</summary>
public sealed class SceneDirector
{
    /// <summary>How much an asynchronous load's progress grows per frame until it reaches 0.9.</summary>
    public const float AsyncProgressPerFrame = 0.15f;

    private readonly World world;
    private readonly List<SceneLoadOperation> loading = new();
    private string? pendingLoad;
    private SceneLoadOperation? pendingOperation;
    private SceneComposedAhead? ahead;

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
    public string? SceneComposedAhead => ahead?.Scene.Name;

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

        try
        {
            composing.IsComposed = !world.ComposeAheadStep(composing.Scene, composing.Steps, composing.Waiting);
        }
        catch (Exception e)
        {
            // The switch composes it again from the start and fails there, where a plain switch would.
            Log.Error($"Scene \"{composing.Scene.Name}\" could not be composed ahead: {e.Message}");
            DropComposedAhead();
        }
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
