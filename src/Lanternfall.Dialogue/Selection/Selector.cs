using System.Numerics;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Physics;
using Lanternfall.Engine.Rendering;
using Lanternfall.Engine.Runtime;
using EngineInput = Lanternfall.Engine.Input.Input;
using Ray = Lanternfall.Engine.Mathematics.Ray;

namespace Lanternfall.Dialogue.Selection;

/// <summary>
/// Every frame finds the usable object under the selection point and uses it on a tap. Each step
/// is virtual so a game can replace how it casts, what counts as the use input and where it looks.
/// </summary>
public class Selector : Component
{
    /// <summary>Hits seen by the all-hits casts; buffers of this size are created once and reused.</summary>
    public const int MaxHits = 100;

    public SelectAt selectAt = SelectAt.MousePosition;

    /// <summary>Screen point (pixels) used when <see cref="selectAt"/> is the custom position.</summary>
    public Vector2 customPosition;

    /// <summary>Physics layers the casts consider.</summary>
    public int layerMask = ~0;

    public DistanceFrom distanceFrom = DistanceFrom.Camera;

    /// <summary>Range of the casts and the largest distance at which an object may be selected.</summary>
    public float maxSelectionDistance = 100f;

    public Dimension runRaycasts = Dimension.In2D;

    /// <summary>False: only the nearest hit counts; true: the first usable one of up to <see cref="MaxHits"/> hits.</summary>
    public bool raycastAll;

    protected SceneObject? selection;
    protected Usable? usable;
    protected float distance;
    protected string heading = string.Empty;
    protected string useMessage = string.Empty;
    protected Ray lastRay;
    protected RaycastHit lastHit;
    protected Collider2D[]? hits2D;
    protected RaycastHit[]? hits3D;
    private EventSystem? eventSystem;

    public enum SelectAt
    {
        CenterOfScreen = 0,
        MousePosition = 1,
        CustomPosition = 2,
    }

    public enum DistanceFrom
    {
        Camera = 0,
        Actor = 1,
    }

    public enum Dimension
    {
        In2D = 0,
        In3D = 1,
    }

    /// <summary>Raised when an object becomes the selection.</summary>
    public event Action<Usable>? SelectedUsableObject;

    /// <summary>Raised when the selection is let go.</summary>
    public event Action<Usable>? DeselectedUsableObject;

    public SceneObject? CurrentSelection => selection;

    public Usable? CurrentUsable => usable;

    public float CurrentDistance => distance;

    public string CurrentHeading => heading;

    public string CurrentUseMessage => useMessage;

    /// <summary>Uses the current selection when it is usable and close enough.</summary>
    public virtual void UseCurrentSelection()
    {
        if (usable is not null && usable.IsActiveAndEnabled && !usable.IsDestroyed && distance <= usable.maxUseDistance)
        {
            usable.OnUseUsable();
        }
    }

    protected override void OnStart()
    {
    }

    protected override void OnUpdate()
    {
        if (World.Time.TimeScale <= 0f || Camera.Main is null)
        {
            return;
        }

        if (selectAt == SelectAt.MousePosition && IsPointerOverInterface())
        {
            return;
        }

        CastAndUse();
    }

    /// <summary>One step at the selection point: the cast of the current dimension, then the use on a tap.</summary>
    protected void CastAndUse()
    {
        if (runRaycasts == Dimension.In2D)
        {
            Run2DRaycast();
        }
        else
        {
            Run3DRaycast();
        }

        if (IsUseButtonDown())
        {
            UseCurrentSelection();
        }
    }

    protected virtual void Run2DRaycast() => Cast2D(Camera.Main);

    protected virtual void Run3DRaycast() => Cast3D(Camera.Main);

    /// <summary>The 2D point query at the selection point through a camera; selects, keeps or lets go.</summary>
    protected void Cast2D(Camera? camera)
    {
        if (camera is null)
        {
            return;
        }

        var world = camera.ScreenToWorldPoint(GetSelectionPoint());
        var point = new Vector2(world.X, world.Y);
        if (!raycastAll)
        {
            var hit = Physics2D.OverlapPoint(point, layerMask);
            if (hit is null)
            {
                DeselectTarget();
                return;
            }

            distance = DistanceTo(hit.SceneObject, 0f);
            if (hit.SceneObject == selection)
            {
                return;
            }

            var found = hit.SceneObject.GetComponent<Usable>();
            if (found is null || !found.IsActiveAndEnabled)
            {
                DeselectTarget();
                return;
            }

            Select(hit.SceneObject, found, distance);
            return;
        }

        hits2D ??= new Collider2D[MaxHits];
        var count = Physics2D.OverlapPoint(point, layerMask, hits2D);
        for (var i = 0; i < count; i++)
        {
            var hitObject = hits2D[i].SceneObject;
            var hitDistance = DistanceTo(hitObject, 0f);
            if (hitObject == selection)
            {
                distance = hitDistance;
                return;
            }

            var found = hitObject.GetComponent<Usable>();
            if (found is not null && found.IsActiveAndEnabled)
            {
                Select(hitObject, found, hitDistance);
                return;
            }
        }

        DeselectTarget();
    }

    /// <summary>The 3D ray from a camera through the selection point; selects, keeps or lets go.</summary>
    protected void Cast3D(Camera? camera)
    {
        if (camera is null)
        {
            return;
        }

        lastRay = camera.ScreenPointToRay(GetSelectionPoint());
        if (!raycastAll)
        {
            if (!Physics.Raycast(lastRay, maxSelectionDistance, layerMask, out var hit))
            {
                DeselectTarget();
                return;
            }

            distance = DistanceTo(hit.SceneObject, hit.Distance);
            var found = hit.SceneObject.GetComponent<Usable>();
            if (found is not null && found.IsActiveAndEnabled)
            {
                if (hit.SceneObject != selection)
                {
                    Select(hit.SceneObject, found, distance);
                }
            }
            else
            {
                DeselectTarget();
            }

            lastHit = hit;
            return;
        }

        hits3D ??= new RaycastHit[MaxHits];
        var range = distanceFrom == DistanceFrom.Actor ? float.PositiveInfinity : maxSelectionDistance;
        var count = Physics.RaycastAll(lastRay, range, layerMask, hits3D);
        for (var i = 0; i < count; i++)
        {
            var hitObject = hits3D[i].SceneObject;
            var hitDistance = DistanceTo(hitObject, hits3D[i].Distance);
            if (hitObject == selection)
            {
                distance = hitDistance;
                return;
            }

            var found = hitObject.GetComponent<Usable>();
            if (found is not null && found.IsActiveAndEnabled && hitDistance <= maxSelectionDistance)
            {
                Select(hitObject, found, hitDistance);
                return;
            }
        }

        DeselectTarget();
    }

    /// <summary>Lets the current selection go and fires the deselect notification.</summary>
    protected virtual void DeselectTarget()
    {
        var previous = usable;
        selection = null;
        usable = null;
        if (previous is not null && !previous.IsDestroyed)
        {
            previous.OnDeselectUsable();
            DeselectedUsableObject?.Invoke(previous);
        }
    }

    /// <summary>The use input: a tap (the pointer pressed this frame).</summary>
    protected virtual bool IsUseButtonDown() => EngineInput.PointerDown;

    /// <summary>The screen point (pixels) the casts go through.</summary>
    protected virtual Vector3 GetSelectionPoint()
    {
        switch (selectAt)
        {
            case SelectAt.CenterOfScreen:
                return new Vector3(World.Screen.Width * 0.5f, World.Screen.Height * 0.5f, 0f);
            case SelectAt.CustomPosition:
                return new Vector3(customPosition, 0f);
            default:
                return new Vector3(EngineInput.PointerPosition, 0f);
        }
    }

    /// <summary>Makes an object the selection and fires the selection notification.</summary>
    protected void Select(SceneObject target, Usable targetUsable, float targetDistance)
    {
        if (usable is not null && usable != targetUsable)
        {
            DeselectTarget();
        }

        selection = target;
        usable = targetUsable;
        distance = targetDistance;
        heading = string.Empty;
        useMessage = string.Empty;
        NotifySelected(targetUsable);
    }

    /// <summary>The selection notification: the usable shows its select reaction and listeners hear of it.</summary>
    protected void NotifySelected(Usable selected)
    {
        selected.OnSelectUsable();
        SelectedUsableObject?.Invoke(selected);
    }

    /// <summary>A hit's distance: the ray distance from the camera, or the distance from this object.</summary>
    protected float DistanceTo(SceneObject hitObject, float rayDistance) =>
        distanceFrom == DistanceFrom.Camera ? rayDistance : Vector3.Distance(Transform.Position, hitObject.Transform.Position);

    /// <summary>Whether the first pointer is over an interface element (taps there are not for the scene).</summary>
    protected bool IsPointerOverInterface() => (eventSystem ??= EventSystem.For(World)).IsPointerOverInterface(0);
}
