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
        var old = ActiveScene;
        var roots = old.RootList.ToArray();
        old.IsUnloading = true;
        foreach (var root in roots)
        {
            world.Lifecycle.DestroyImmediate(root);
        }

        world.Input.ForgetPointerPresses();
        var scene = new Scene(Catalog.NameAt(index), index);
        ActiveScene = scene;
        world.BuildScene(scene, Catalog.CompositionOf(index));
        SceneLoaded?.Invoke(scene);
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
