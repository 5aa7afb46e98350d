using Lanternfall.Engine.Input;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Routines;
using Lanternfall.Engine.Scenes;
using Lanternfall.Engine.Tweening;

namespace Lanternfall.Engine.Runtime;

/// <summary>
/// One running game: scenes, objects, time, input and the frame loop. Frame order: input, first-frame
/// calls, updates, routines, tweens, late work, end-of-frame destruction and scene switch; the host renders.
/// </summary>
public sealed class World
{
    private static World? current;
    private readonly List<IFrameSystem>[] systems;
    private Scene? sceneUnderConstruction;

    public World(SceneCatalog? catalog = null)
    {
        systems = new List<IFrameSystem>[Enum.GetValues<FramePhase>().Length];
        for (var i = 0; i < systems.Length; i++)
        {
            systems[i] = new List<IFrameSystem>();
        }

        Lifecycle = new ComponentLifecycle(this);
        Routines = new RoutineScheduler(this);
        Tweens = new TweenRunner(this);
        Scenes = new SceneDirector(this, catalog ?? new SceneCatalog());
        current = this;
    }

    /// <summary>The world of this run (the last one created).</summary>
    public static World Current => current ?? throw new InvalidOperationException("No world is running");

    public static bool HasCurrent => current is not null;

    public FrameTime Time { get; } = new();

    public InputState Input { get; } = new();

    public ScreenInfo Screen { get; } = new();

    public ComponentLifecycle Lifecycle { get; }

    public RoutineScheduler Routines { get; }

    public TweenRunner Tweens { get; }

    public SceneDirector Scenes { get; }

    /// <summary>Grows whenever any transform or parent changes; caches of world-space shapes compare it.</summary>
    public int TransformVersion { get; private set; }

    /// <summary>Tests set this so a failing component fails the test instead of being logged.</summary>
    public bool ThrowOnComponentException { get; set; }

    public bool QuitRequested { get; private set; }

    public bool IsPaused { get; private set; }

    internal Scene SceneForNewObjects => sceneUnderConstruction ?? Scenes.ActiveScene;

    /// <summary>
    /// Runs one part of a scene composed ahead while another is active. What it adds waits in
    /// <paramref name="waiting"/>, uncreated, until the scene is switched to. False once every part has run.
    /// </summary>
    internal bool ComposeAheadStep(Scene scene, IEnumerator<string> steps, List<Component> waiting)
    {
        var previous = sceneUnderConstruction;
        sceneUnderConstruction = scene;
        try
        {
            using (Lifecycle.ComposeAhead(waiting))
            {
                return steps.MoveNext();
            }
        }
        finally
        {
            sceneUnderConstruction = previous;
        }
    }

    internal void NoteTransformChanged() => TransformVersion++;

    public void AddSystem(FramePhase phase, IFrameSystem system) => systems[(int)phase].Add(system);

    public void RemoveSystem(FramePhase phase, IFrameSystem system) => systems[(int)phase].Remove(system);

    public T? GetSystem<T>()
        where T : class, IFrameSystem
    {
        foreach (var list in systems)
        {
            foreach (var s in list)
            {
                if (s is T t)
                {
                    return t;
                }
            }
        }

        return null;
    }

    /// <summary>Runs one frame of the given real duration.</summary>
    public void Step(float unscaledDeltaSeconds)
    {
        current = this;
        Time.Advance(unscaledDeltaSeconds);
        Input.BeginFrame();
        RunSystems(FramePhase.AfterInput);
        Lifecycle.RunPendingStarts();
        Lifecycle.RunUpdates();
        RunSystems(FramePhase.AfterUpdate);
        Routines.Tick();
        Tweens.Tick(Time.DeltaTime, Time.UnscaledDeltaTime);
        RunSystems(FramePhase.AfterTweens);
        Lifecycle.RunLateUpdates();
        Scenes.TickAsync();
        Scenes.TickComposeAhead();
        Lifecycle.RunEndOfFrameDestruction();
        Scenes.RunPendingSwitch();
        Lifecycle.RunEndOfFrameDestruction();
        RunSystems(FramePhase.BeforeRender);
    }

    /// <summary>Sends the application-pause notification to every active component.</summary>
    public void SetApplicationPaused(bool paused)
    {
        IsPaused = paused;
        Lifecycle.ForEachLive(c => c.OnApplicationPause(paused));
        if (paused)
        {
            Services.Preferences.Save();
        }
    }

    /// <summary>Asks the host to stop after this frame.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Sends the quit notification to every active component; hosts call it once on exit.</summary>
    public void NotifyQuit()
    {
        Lifecycle.ForEachLive(static c => c.OnApplicationQuit());
        Services.Preferences.Save();
    }

    /// <summary>The live scene object or component with an instance id (snapshots resolve references by it).</summary>
    public EngineObject? FindByInstanceId(int instanceId) => Lifecycle.FindByInstanceId(instanceId);

    public SceneObject Instantiate(SceneObject template, SceneObject? parent) => ObjectCloner.Clone(template, parent);

    public void KeepAcrossScenes(SceneObject o) => Scenes.Keep(o);

    public SceneObject? FindObject(string name)
    {
        SceneObject? found = null;
        VisitAllObjects(o =>
        {
            if (found is null && o.Name == name && o.ActiveInHierarchy)
            {
                found = o;
            }
        });
        return found;
    }

    public SceneObject? FindObjectWithTag(string tag)
    {
        SceneObject? found = null;
        VisitAllObjects(o =>
        {
            if (found is null && o.Tag == tag && o.ActiveInHierarchy)
            {
                found = o;
            }
        });
        return found;
    }

    /// <summary>Every component of a type in every loaded scene.</summary>
    public void FindComponents<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        VisitAllObjects(o =>
        {
            if (includeInactive || o.ActiveInHierarchy)
            {
                o.GetComponents(results);
            }
        });
    }

    public T? FindComponent<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        FindComponents(list, includeInactive);
        return list.Count > 0 ? list[0] : null;
    }

    /// <summary>Visits the objects of the active scene (or the one being composed), then those kept across scenes.</summary>
    public void VisitAllObjects(Action<SceneObject> visitor)
    {
        // A composition looks things up among what it has made, even when it runs ahead of its scene.
        foreach (var root in (sceneUnderConstruction ?? Scenes.ActiveScene).RootList.ToArray())
        {
            root.Visit(visitor);
        }

        foreach (var root in Scenes.Persistent.RootList.ToArray())
        {
            root.Visit(visitor);
        }
    }

    private void RunSystems(FramePhase phase)
    {
        var list = systems[(int)phase];
        for (var i = 0; i < list.Count; i++)
        {
            list[i].Tick(this);
        }
    }

    /// <summary>Finishes a scene's composition (all of it, or what composing ahead left) and creates its components.</summary>
    internal void BuildScene(Scene scene, IEnumerator<string> steps, List<Component>? composedAhead)
    {
        var previous = sceneUnderConstruction;
        sceneUnderConstruction = scene;
        try
        {
            using (Lifecycle.BeginConstruction())
            {
                if (composedAhead is not null)
                {
                    Lifecycle.ResumeComposedAhead(composedAhead);
                }

                while (steps.MoveNext())
                {
                }
            }

            // Loud wiring: a reference the composition forgot is named now, not silently skipped later.
            RequiredReferences.Check(scene.Name, scene.Roots.Concat(Scenes.Persistent.Roots));
        }
        finally
        {
            sceneUnderConstruction = previous;
        }
    }
}
