/*
 * Takes each component from being added, through creation, enabling, start and updates, to its
 * destruction. Add runs the first hooks at once, or leaves the component in a construction batch
 * or a scene composed ahead. Enable and Disable keep IsLive, the update lists and the start queue
 * in step, and both update passes skip a component until RunPendingStarts has started it. Destroy
 * only queues its target, and RunEndOfFrameDestruction does the work. Disabling leaves null holes
 * in the update lists, which Compact closes between passes, so indices hold while a pass runs.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;

namespace Lanternfall.Engine.Runtime;

/// <summary>
/// Drives the lifecycle hooks: creation, enabling, first frame, updates, disabling and the
/// end-of-frame destruction. Lists are changed only by index so a steady frame allocates nothing.
/// </summary>
public sealed class ComponentLifecycle
{
    /// <summary>
    /// Which update hooks each component type overrides, found by reflection once and then shared
    /// by all worlds.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate)> overrides = new();

    private readonly World world;
    /// <summary>
    /// A component's UpdateSlot is its index here; null marks one disabled since the last Compact.
    /// </summary>
    private readonly List<Component?> updaters = new();
    private readonly List<Component?> lateUpdaters = new();
    /// <summary>
    /// Swapped with startingNow on each run, so OnStart can queue more components without changing
    /// the list being walked.
    /// </summary>
    private List<Component> pendingStart = new();
    private List<Component> startingNow = new();
    private readonly List<EngineObject> pendingDestroy = new();
    private readonly List<(EngineObject Target, float At)> delayedDestroy = new();
    private readonly List<Component> constructionQueue = new();
    /// <summary>
    /// Non-null only while a ComposeAhead scope is open; Add then sends components here rather than
    /// to the construction queue.
    /// </summary>
    private List<Component>? composingAhead;
    private readonly Dictionary<int, EngineObject> byInstanceId = new();
    /// <summary>
    /// Number of open batches; only closing the outermost one, which brings it back to 0, runs the
    /// queue.
    /// </summary>
    private int constructionDepth;
    /// <summary>
    /// Covers both update lists, so a frame with no disabling skips compaction altogether.
    /// </summary>
    private bool updatersHaveHoles;

    internal ComponentLifecycle(World world)
    {
        this.world = world;
    }

    /// <summary>Components whose update runs each frame (enabled on active objects).</summary>
    public int UpdatingCount => updaters.Count;

    /// <summary>While open, added components wait: their creation and enabling run when the batch closes.</summary>
    public IDisposable BeginConstruction()
    {
        constructionDepth++;
        return new ConstructionScope(this);
    }

    public bool IsConstructing => constructionDepth > 0;

    /// <summary>While open, added components go to <paramref name="waiting"/> and stay uncreated (a scene composed ahead).</summary>
    internal IDisposable ComposeAhead(List<Component> waiting)
    {
        if (composingAhead is not null)
        {
            // Closing a scope sets the list to null rather than restoring an earlier one, so two
            // cannot overlap.
            throw new InvalidOperationException("A scene is already being composed ahead");
        }

        composingAhead = waiting;
        return new ComposeAheadScope(this);
    }

    /// <summary>Hands the components a scene composed ahead to the open construction batch, in the order they were added.</summary>
    internal void ResumeComposedAhead(List<Component> waiting)
    {
        foreach (var c in waiting)
        {
            // Enable refuses a component while this flag is set, so it must be cleared before the
            // batch closes.
            c.AwaitsScene = false;
            // Needs an open batch: without one, nothing would create these components until some
            // later batch closed.
            constructionQueue.Add(c);
        }

        waiting.Clear();
    }

    /// <summary>
    /// Drops a scene composed ahead and never switched to: nothing of it was created, so no hook runs.
    /// What the composition added to objects kept across scenes (the run's services, made by whichever
    /// scene comes first) stays and is created now, as a switch would have.
    /// </summary>
    internal void DiscardComposedAhead(Scene scene, List<Component> waiting)
    {
        var kept = new List<Component>();
        foreach (var c in waiting)
        {
            c.AwaitsScene = false;
            if (c.SceneObject.Scene == world.Scenes.Persistent && !c.SceneObject.IsDestroyed)
            {
                kept.Add(c);
                continue;
            }

            c.IsDestroyed = true;
            c.SceneObject.ComponentList.Remove(c);
            byInstanceId.Remove(c.InstanceId);
        }

        waiting.Clear();
        // Closing this batch creates all the kept components before enabling any; inside an outer
        // batch they wait for that one.
        using (BeginConstruction())
        {
            constructionQueue.AddRange(kept);
        }

        foreach (var root in scene.RootList)
        {
            MarkDestroyed(root);
        }

        scene.RootList.Clear();
    }

    /// <summary>
    /// Flags a subtree as destroyed and forgets its ids without running hooks, unlike DestroyTree,
    /// since nothing in it was created.
    /// </summary>
    private void MarkDestroyed(SceneObject o)
    {
        foreach (var c in o.ComponentList)
        {
            c.IsDestroyed = true;
            byInstanceId.Remove(c.InstanceId);
        }

        foreach (var child in o.ChildList)
        {
            MarkDestroyed(child);
        }

        o.IsDestroyed = true;
        byInstanceId.Remove(o.InstanceId);
    }

    /// <summary>The live object or component with an instance id, or null once it is destroyed.</summary>
    public EngineObject? FindByInstanceId(int instanceId) =>
        byInstanceId.TryGetValue(instanceId, out var found) ? found : null;

    internal void Track(EngineObject obj) => byInstanceId[obj.InstanceId] = obj;

    /// <summary>
    /// Attaches and tracks the component first, so it can be found by id even while its hooks wait.
    /// Composing ahead takes precedence over an open batch; with neither, OnCreate and OnEnable run
    /// before this returns.
    /// </summary>
    internal Component Add(SceneObject owner, Component component)
    {
        if (owner.IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add {component.GetType().Name} to destroyed \"{owner.Name}\"");
        }

        component.SceneObject = owner;
        owner.ComponentList.Add(component);
        Track(component);
        if (composingAhead is not null)
        {
            component.AwaitsScene = true;
            composingAhead.Add(component);
            return component;
        }

        if (constructionDepth > 0)
        {
            constructionQueue.Add(component);
            return component;
        }

        Create(component);
        // OnCreate may have destroyed or disabled the component, or deactivated its object, so the
        // state is read again here.
        if (!component.IsDestroyed && component.Enabled && owner.ActiveInHierarchy)
        {
            Enable(component);
        }

        return component;
    }

    internal void OnComponentEnabledChanged(Component component)
    {
        // Nothing to do under an inactive object: VisitActivation reads Enabled when the object
        // becomes active.
        if (!component.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        if (component.Enabled)
        {
            Enable(component);
        }
        else
        {
            Disable(component);
        }
    }

    internal void OnHierarchyActivationChanged(SceneObject root, bool nowActive)
    {
        VisitActivation(root, nowActive);
    }

    // The root changed state itself; below it, a child that is inactive on its own stays out of it.
    private void VisitActivation(SceneObject o, bool nowActive)
    {
        if (o.IsDestroyed)
        {
            return;
        }

        var list = o.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            // Components still waiting in a batch are not created yet; EndConstruction enables
            // them if their object is active by then.
            if (!c.IsCreated || c.IsDestroyed || !c.Enabled)
            {
                continue;
            }

            if (nowActive)
            {
                Enable(c);
            }
            else
            {
                Disable(c);
            }
        }

        var children = o.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf)
            {
                VisitActivation(children[i], nowActive);
            }
        }
    }

    private void Create(Component component)
    {
        component.IsCreated = true;
        Call(component, static c => c.OnCreate(), "OnCreate");
    }

    private void Enable(Component component)
    {
        // Makes repeated calls harmless, such as when a hook adds a component that the activation
        // walk then reaches as well.
        if (component.IsLive || component.IsDestroyed || component.AwaitsScene)
        {
            return;
        }

        // Set before OnEnable runs, because the routine scheduler refuses to start routines for a
        // component that is not live.
        component.IsLive = true;
        var (update, late) = overrides.GetOrAdd(component.GetType(), Inspect);
        if (update)
        {
            // Both slots are recorded before OnEnable, so a component that disables itself there
            // is taken out of the lists again.
            component.UpdateSlot = updaters.Count;
            updaters.Add(component);
        }

        if (late)
        {
            component.LateUpdateSlot = lateUpdaters.Count;
            lateUpdaters.Add(component);
        }

        // Start happens once in a lifetime; the queued flag keeps a component that is switched off
        // and on before its start from being queued twice.
        if (!component.IsStarted && !component.StartQueued)
        {
            component.StartQueued = true;
            pendingStart.Add(component);
        }

        Call(component, static c => c.OnEnable(), "OnEnable");
    }

    private void Disable(Component component)
    {
        if (!component.IsLive)
        {
            return;
        }

        // Cleared before the hook, so OnDisable cannot start a routine that would outlive the
        // StopAll below.
        component.IsLive = false;
        if (component.UpdateSlot >= 0)
        {
            // Leaves a hole instead of removing the entry, so a pass now running neither skips nor
            // repeats a neighbour.
            updaters[component.UpdateSlot] = null;
            component.UpdateSlot = -1;
            updatersHaveHoles = true;
        }

        if (component.LateUpdateSlot >= 0)
        {
            lateUpdaters[component.LateUpdateSlot] = null;
            component.LateUpdateSlot = -1;
            updatersHaveHoles = true;
        }

        world.Routines.StopAll(component);
        Call(component, static c => c.OnDisable(), "OnDisable");
    }

    internal void Destroy(EngineObject target, float delaySeconds)
    {
        if (delaySeconds > 0f)
        {
            // Measured in scaled time: a delay of 2 asked for at time 10 falls due at 12. The
            // target is not marked as pending until then.
            delayedDestroy.Add((target, world.Time.Time + delaySeconds));
            return;
        }

        // Keeps a target asked for several times in one frame to a single queue entry.
        if (!target.IsPendingDestroy)
        {
            target.IsPendingDestroy = true;
            pendingDestroy.Add(target);
        }
    }

    /// <summary>Destroys at once, running the disable and destroy work now (scene unloads use it).</summary>
    public void DestroyImmediate(EngineObject target)
    {
        switch (target)
        {
            case SceneObject o when !o.IsDestroyed:
                // The whole tree is disabled before any of it is destroyed, so each OnDisable
                // still finds the other objects undestroyed.
                DisableTree(o);
                DestroyTree(o);
                o.DetachForDestroy();
                break;
            case Component c when !c.IsDestroyed:
                Disable(c);
                DestroyComponent(c);
                c.SceneObject.ComponentList.Remove(c);
                break;
        }
    }

    private void DisableTree(SceneObject o)
    {
        var list = o.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            Disable(list[i]);
        }

        for (var i = 0; i < o.ChildList.Count; i++)
        {
            DisableTree(o.ChildList[i]);
        }
    }

    /// <summary>
    /// Runs a parent's OnDestroy hooks before those of its children, but marks each object as
    /// destroyed only after its whole subtree.
    /// </summary>
    private void DestroyTree(SceneObject o)
    {
        var list = o.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            DestroyComponent(list[i]);
        }

        for (var i = 0; i < o.ChildList.Count; i++)
        {
            DestroyTree(o.ChildList[i]);
        }

        o.IsDestroyed = true;
        o.IsPendingDestroy = false;
        byInstanceId.Remove(o.InstanceId);
    }

    private void DestroyComponent(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }

        world.Routines.StopAll(c);
        // A component whose batch never closed had no OnCreate, so it gets no OnDestroy either.
        if (c.IsCreated)
        {
            Call(c, static x => x.OnDestroy(), "OnDestroy");
        }

        // Set after the hook, so during OnDestroy the component can still be found by its id.
        c.IsDestroyed = true;
        c.IsPendingDestroy = false;
        byInstanceId.Remove(c.InstanceId);
    }

    internal void RunPendingStarts()
    {
        if (pendingStart.Count == 0)
        {
            return;
        }

        (startingNow, pendingStart) = (pendingStart, startingNow);
        for (var i = 0; i < startingNow.Count; i++)
        {
            var c = startingNow[i];
            c.StartQueued = false;
            // One disabled before its turn is dropped here; with its queued flag cleared, the next
            // Enable queues it again.
            if (c.IsStarted || c.IsDestroyed || !c.IsLive)
            {
                continue;
            }

            c.IsStarted = true;
            Call(c, static x => x.OnStart(), "OnStart");
        }

        startingNow.Clear();
    }

    internal void RunUpdates()
    {
        // Components enabled during the pass land beyond this count and wait for the next one.
        var count = updaters.Count;
        for (var i = 0; i < count; i++)
        {
            var c = updaters[i];
            // Skips holes and components enabled since the last RunPendingStarts, so OnUpdate does
            // not come before OnStart.
            if (c is null || !c.IsStarted)
            {
                continue;
            }

            if (world.ThrowOnComponentException)
            {
                c.OnUpdate();
            }
            else
            {
                try
                {
                    c.OnUpdate();
                }
                catch (Exception e)
                {
                    Report(c, "OnUpdate", e);
                }
            }
        }
    }

    internal void RunLateUpdates()
    {
        var count = lateUpdaters.Count;
        for (var i = 0; i < count; i++)
        {
            var c = lateUpdaters[i];
            if (c is null || !c.IsStarted)
            {
                continue;
            }

            Call(c, static x => x.OnLateUpdate(), "OnLateUpdate");
        }

        // Both update passes are over by now, so entries can move.
        Compact();
    }

    /// <summary>End of frame: due delayed destroys become pending, then everything pending is destroyed.</summary>
    internal void RunEndOfFrameDestruction()
    {
        // Runs backwards so that RemoveAt shifts only entries already visited.
        for (var i = delayedDestroy.Count - 1; i >= 0; i--)
        {
            if (delayedDestroy[i].At <= world.Time.Time)
            {
                var target = delayedDestroy[i].Target;
                delayedDestroy.RemoveAt(i);
                Destroy(target, 0f);
            }
        }

        // Destroy work may ask for more destruction; it happens in this same pass.
        for (var i = 0; i < pendingDestroy.Count; i++)
        {
            // A target already destroyed along with its parent is ignored by DestroyImmediate.
            DestroyImmediate(pendingDestroy[i]);
        }

        pendingDestroy.Clear();
        Compact();
    }

    internal void ForEachLive(Action<Component> action)
    {
        // Collected before any call, since an action may add or remove the objects and components
        // being walked.
        var all = new List<Component>();
        world.VisitAllObjects(o =>
        {
            foreach (var c in o.ComponentList)
            {
                if (c.IsLive)
                {
                    all.Add(c);
                }
            }
        });
        foreach (var c in all)
        {
            // An earlier action may have disabled this one.
            if (c.IsLive)
            {
                Call(c, action, "notification");
            }
        }
    }

    /// <summary>
    /// Runs a hook so that an exception is logged and the other components carry on, unless the
    /// world is set to let exceptions through.
    /// </summary>
    internal void Call(Component component, Action<Component> hook, string hookName)
    {
        if (world.ThrowOnComponentException)
        {
            hook(component);
            return;
        }

        try
        {
            hook(component);
        }
        catch (Exception e)
        {
            Report(component, hookName, e);
        }
    }

    private static void Report(Component component, string hookName, Exception e) =>
        Log.Error($"{component.GetType().Name} on \"{component.SceneObject?.Name}\" failed in {hookName}: {e}");

    private void EndConstruction()
    {
        constructionDepth--;
        if (constructionDepth > 0)
        {
            return;
        }

        // Every authored value is in place before any component starts working.
        var batch = constructionQueue.ToArray();
        // Emptied before any hook runs. With the depth at 0, a component added from OnCreate is
        // created at once, and a batch opened there starts with an empty queue.
        constructionQueue.Clear();
        foreach (var c in batch)
        {
            if (!c.IsDestroyed && !c.SceneObject.IsDestroyed)
            {
                Create(c);
            }
        }

        // A component destroyed while its batch was created (a state machine stores its state
        // components away) never starts to work.
        foreach (var c in batch)
        {
            if (!c.IsDestroyed && !c.IsPendingDestroy && c.Enabled && c.SceneObject.ActiveInHierarchy)
            {
                Enable(c);
            }
        }
    }

    private void Compact()
    {
        if (!updatersHaveHoles)
        {
            return;
        }

        CompactList(updaters, isLate: false);
        CompactList(lateUpdaters, isLate: true);
        updatersHaveHoles = false;
    }

    /// <summary>
    /// Slides the entries down over the holes in order and rewrites their slots: [A, null, B]
    /// becomes [A, B], and B's slot goes from 2 to 1.
    /// </summary>
    private static void CompactList(List<Component?> list, bool isLate)
    {
        var write = 0;
        for (var read = 0; read < list.Count; read++)
        {
            var c = list[read];
            if (c is null)
            {
                continue;
            }

            if (isLate)
            {
                c.LateUpdateSlot = write;
            }
            else
            {
                c.UpdateSlot = write;
            }

            list[write++] = c;
        }

        list.RemoveRange(write, list.Count - write);
    }

    private static (bool, bool) Inspect(Type type)
    {
        static bool Overrides(Type t, string method)
        {
            var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
            // GetMethod finds the most derived version, so an override in any class between
            // Component and this type counts.
            return m is not null && m.DeclaringType != typeof(Component);
        }

        return (Overrides(type, nameof(Component.OnUpdate)), Overrides(type, nameof(Component.OnLateUpdate)));
    }

    private sealed class ComposeAheadScope(ComponentLifecycle owner) : IDisposable
    {
        public void Dispose() => owner.composingAhead = null;
    }

    private sealed class ConstructionScope(ComponentLifecycle owner) : IDisposable
    {
        private bool disposed;

        public void Dispose()
        {
            // A second Dispose must not lower the depth again, or an outer batch would close
            // early.
            if (!disposed)
            {
                disposed = true;
                owner.EndConstruction();
            }
        }
    }
}
