using System.Numerics;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Engine.Interface;

/// <summary>What handlers learn about the pointer; one instance per event system, reused every event.</summary>
public sealed class PointerEventData
{
    public int PointerId { get; internal set; }

    public PointerButton Button { get; internal set; }

    /// <summary>Screen pixels, y up.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel movement (for scroll handlers).</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The object under the pointer (the topmost graphic's object), if any.</summary>
    public SceneObject? PointerCurrentRaycast { get; internal set; }

    /// <summary>The object whose handler took the current press.</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The object being dragged, or that would be if the press moves far enough.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>Cleared by a potential-drag handler that wants drags to start without moving past the threshold.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>True while the press may still become a click.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>Presses seen in a row at about the same time (a double tap is 2).</summary>
    public int ClickCount { get; internal set; }
}
