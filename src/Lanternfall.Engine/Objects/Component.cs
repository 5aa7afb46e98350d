using System.Collections;
using Lanternfall.Engine.Routines;
using Lanternfall.Engine.Runtime;

namespace Lanternfall.Engine.Objects;

/// <summary>
/// Behaviour attached to a scene object. The engine calls the lifecycle hooks named after their
/// moments; a hook that throws is logged and the frame goes on.
/// </summary>
public abstract class Component : EngineObject
{
    private bool enabled = true;
    private SceneObject sceneObject = null!;

    public SceneObject SceneObject
    {
        get => sceneObject;
        internal set
        {
            sceneObject = value;
            OnAttached();
        }
    }

    public Transform Transform => SceneObject.Transform;

    public RectTransform RectTransform => SceneObject.RectTransform
        ?? throw new InvalidOperationException($"\"{SceneObject.Name}\" is not an interface object");

    public World World => SceneObject.World;

    public override string Name
    {
        get => SceneObject?.Name ?? GetType().Name;
        set => SceneObject.Name = value;
    }

    public string Tag => SceneObject.Tag;

    /// <summary>Whether the component wants to run; it runs only while its object is active too.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (SceneObject is not null && IsCreated && !IsDestroyed)
            {
                World.Lifecycle.OnComponentEnabledChanged(this);
            }
        }
    }

    /// <summary>True while enabled on an active object (its enable work has run).</summary>
    public bool IsActiveAndEnabled => IsLive;

    internal bool IsCreated { get; set; }

    internal bool IsStarted { get; set; }

    internal bool IsLive { get; set; }

    internal bool StartQueued { get; set; }

    /// <summary>Added while its scene was composed ahead: it is created with that scene, not before.</summary>
    internal bool AwaitsScene { get; set; }

    internal int UpdateSlot { get; set; } = -1;

    internal int LateUpdateSlot { get; set; } = -1;

    public RoutineHandle StartRoutine(IEnumerator routine) => World.Routines.Start(this, routine);

    public void StopRoutine(RoutineHandle handle) => World.Routines.Stop(handle);

    public void StopAllRoutines() => World.Routines.StopAll(this);

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>Destroys an object or component at the end of the frame, or after a delay in scaled seconds.</summary>
    public static void Destroy(EngineObject? target, float delaySeconds = 0f)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        var world = target switch
        {
            SceneObject o => o.World,
            Component c => c.World,
            _ => World.Current,
        };
        world.Lifecycle.Destroy(target, delaySeconds);
    }

    /// <summary>Copies a template object tree under a parent; references inside the copy point into the copy.</summary>
    public static SceneObject Instantiate(SceneObject template, SceneObject? parent = null) =>
        template.World.Instantiate(template, parent);

    /// <summary>Keeps the root of this object across scene loads.</summary>
    public static void KeepAcrossScenes(SceneObject sceneObject) => sceneObject.World.KeepAcrossScenes(sceneObject);

    /// <summary>Runs the moment the component is put on its object, before any deferred lifecycle work.</summary>
    private protected virtual void OnAttached()
    {
    }

    protected internal virtual void OnCreate()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void OnStart()
    {
    }

    protected internal virtual void OnUpdate()
    {
    }

    protected internal virtual void OnLateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }
}
