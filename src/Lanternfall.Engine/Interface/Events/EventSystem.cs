using System.Numerics;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Runtime;

namespace Lanternfall.Engine.Interface;

/// <summary>
/// Routes the pointer to interface handlers right after input is read: a press goes to the topmost raycast
/// target under it (and up its parents to the first handler), a release over the same handler clicks, movement
/// past the drag threshold drags. It also knows, for the current frame, whether the pointer is over the interface.
/// </summary>
public sealed class EventSystem : IFrameSystem
{
    private const float DoubleClickSeconds = 0.3f;

    private readonly World world;
    private readonly PointerEventData data = new();
    private CanvasSystem? canvases;
    private bool pressActive;
    private bool upSent;
    private SceneObject? pressRaw;
    private Component? downHandler;
    private Component? clickHandler;
    private Component? dragHandler;
    private Component? hoverHandler;
    private Component? lastClickHandler;
    private float lastClickTime = float.NegativeInfinity;

    private EventSystem(World world)
    {
        this.world = world;
    }

    private enum Kind
    {
        Down,
        Up,
        Click,
        Enter,
        Exit,
        PotentialDrag,
        BeginDrag,
        Drag,
        EndDrag,
        Scroll,
    }

    /// <summary>The event system of the current world.</summary>
    public static EventSystem Current => For(World.Current);

    /// <summary>Pixels a press must move before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The object of the topmost raycast target under the pointer this frame.</summary>
    public SceneObject? HoveredObject { get; private set; }

    public PointerEventData PointerData => data;

    /// <summary>The world's event system, registered after input on first use.</summary>
    public static EventSystem For(World world)
    {
        var system = world.GetSystem<EventSystem>();
        if (system is null)
        {
            system = new EventSystem(world);
            world.AddSystem(FramePhase.AfterInput, system);
        }

        return system;
    }

    /// <summary>Whether the pointer (0, the first touch, or -1, the mouse) is over an interface raycast target this frame.</summary>
    public bool IsPointerOverInterface(int pointerId = 0) => pointerId is 0 or -1 && HoveredObject is not null;

    /// <summary>The topmost raycast target at a screen point, laying canvases out first if something changed.</summary>
    public Graphic? RaycastAt(Vector2 screenPoint)
    {
        var system = Canvases();
        system.UpdateIfDirty();
        return InterfaceRaycaster.Raycast(system, screenPoint);
    }

    void IFrameSystem.Tick(World tickedWorld)
    {
        var input = world.Input;
        var position = input.PointerPosition;

        // A tap is judged against the interface as it stands now, even if code moved it since the last drawing.
        if (input.PointerPressedThisFrame || input.PointerReleasedThisFrame || input.ScrollDelta != Vector2.Zero)
        {
            Canvases().Update();
        }

        var hit = RaycastAt(position);
        HoveredObject = hit?.SceneObject;
        data.PointerId = 0;
        data.Button = PointerButton.Left;
        data.Position = position;
        data.Delta = input.PointerDelta;
        data.PointerCurrentRaycast = HoveredObject;

        UpdateHover();
        if (input.PointerPressedThisFrame)
        {
            Press();
        }

        // Movement up to a release in the same frame still counts as dragging.
        if (pressActive && (input.PointerHeld || input.PointerReleasedThisFrame))
        {
            Move();
        }

        if (pressActive && input.PointerReleasedThisFrame)
        {
            Release();
        }

        if (input.ScrollDelta != Vector2.Zero && HoveredObject is not null)
        {
            data.ScrollDelta = input.ScrollDelta;
            Send(FindHandler<IScrollHandler>(HoveredObject), Kind.Scroll);
            data.ScrollDelta = Vector2.Zero;
        }
    }

    private CanvasSystem Canvases() => canvases ??= CanvasSystem.For(world);

    private void UpdateHover()
    {
        var handler = FindHandler<IPointerEnterHandler>(HoveredObject);
        if (handler == hoverHandler)
        {
            return;
        }

        if (hoverHandler is IPointerExitHandler && EngineObject.IsAlive(hoverHandler))
        {
            Send(hoverHandler, Kind.Exit);
        }

        hoverHandler = handler;
        Send(handler, Kind.Enter);
    }

    private void Press()
    {
        pressActive = true;
        upSent = false;
        pressRaw = HoveredObject;
        data.PressPosition = data.Position;
        data.EligibleForClick = true;
        data.Dragging = false;
        data.UseDragThreshold = true;

        downHandler = FindHandler<IPointerDownHandler>(HoveredObject);
        clickHandler = FindHandler<IPointerClickHandler>(HoveredObject);
        dragHandler = FindHandler<IDragHandler>(HoveredObject);
        data.PointerPress = (downHandler ?? clickHandler)?.SceneObject;
        data.PointerDrag = dragHandler?.SceneObject;

        var now = world.Time.UnscaledTime;
        data.ClickCount = clickHandler is not null && clickHandler == lastClickHandler && now - lastClickTime < DoubleClickSeconds ? data.ClickCount + 1 : 1;

        Send(downHandler, Kind.Down);
        if (dragHandler is not null)
        {
            Send(FindOn<IInitializePotentialDragHandler>(dragHandler.SceneObject), Kind.PotentialDrag);
        }
    }

    private void Move()
    {
        if (!EngineObject.IsAlive(dragHandler))
        {
            return;
        }

        if (!data.Dragging && (!data.UseDragThreshold || Vector2.Distance(data.Position, data.PressPosition) >= DragThreshold))
        {
            data.Dragging = true;
            Send(FindOn<IBeginDragHandler>(dragHandler!.SceneObject), Kind.BeginDrag);
            if (data.PointerPress != dragHandler.SceneObject)
            {
                // A drag taken by another object (a scroll view under a button) cancels the press.
                SendUp();
                data.EligibleForClick = false;
            }
        }

        if (data.Dragging && data.Delta != Vector2.Zero)
        {
            Send(dragHandler, Kind.Drag);
        }
    }

    private void Release()
    {
        SendUp();
        var releasedOver = FindHandler<IPointerClickHandler>(HoveredObject);
        if (data.EligibleForClick && clickHandler is not null && releasedOver == clickHandler)
        {
            lastClickHandler = clickHandler;
            lastClickTime = world.Time.UnscaledTime;
            Send(clickHandler, Kind.Click);
        }

        if (data.Dragging && EngineObject.IsAlive(dragHandler))
        {
            Send(FindOn<IEndDragHandler>(dragHandler!.SceneObject), Kind.EndDrag);
        }

        pressActive = false;
        data.Dragging = false;
        data.EligibleForClick = false;
        data.PointerPress = null;
        data.PointerDrag = null;
        pressRaw = null;
        downHandler = null;
        clickHandler = null;
        dragHandler = null;
    }

    private void SendUp()
    {
        if (upSent)
        {
            return;
        }

        upSent = true;
        Send(FindHandler<IPointerUpHandler>(pressRaw), Kind.Up);
    }

    /// <summary>The first enabled component implementing the handler, on the object or up its parents.</summary>
    private static Component? FindHandler<T>(SceneObject? start)
        where T : class
    {
        for (var o = start; o is not null; o = o.Parent)
        {
            var found = FindOn<T>(o);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static Component? FindOn<T>(SceneObject sceneObject)
        where T : class
    {
        if (sceneObject.IsDestroyed)
        {
            return null;
        }

        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is T && c.Enabled && !c.IsDestroyed)
            {
                return c;
            }
        }

        return null;
    }

    private void Send(Component? handler, Kind kind)
    {
        if (handler is null || handler.IsDestroyed)
        {
            return;
        }

        if (world.ThrowOnComponentException)
        {
            Dispatch(handler, kind);
            return;
        }

        try
        {
            Dispatch(handler, kind);
        }
        catch (Exception e)
        {
            Log.Error($"{handler.GetType().Name} on \"{handler.SceneObject?.Name}\" failed handling {kind}: {e}");
        }
    }

    private void Dispatch(Component handler, Kind kind)
    {
        switch (kind)
        {
            case Kind.Down:
                ((IPointerDownHandler)handler).OnPointerDown(data);
                break;
            case Kind.Up:
                ((IPointerUpHandler)handler).OnPointerUp(data);
                break;
            case Kind.Click:
                ((IPointerClickHandler)handler).OnPointerClick(data);
                break;
            case Kind.Enter:
                ((IPointerEnterHandler)handler).OnPointerEnter(data);
                break;
            case Kind.Exit:
                ((IPointerExitHandler)handler).OnPointerExit(data);
                break;
            case Kind.PotentialDrag:
                ((IInitializePotentialDragHandler)handler).OnInitializePotentialDrag(data);
                break;
            case Kind.BeginDrag:
                ((IBeginDragHandler)handler).OnBeginDrag(data);
                break;
            case Kind.Drag:
                ((IDragHandler)handler).OnDrag(data);
                break;
            case Kind.EndDrag:
                ((IEndDragHandler)handler).OnEndDrag(data);
                break;
            case Kind.Scroll:
                ((IScrollHandler)handler).OnScroll(data);
                break;
        }
    }
}
