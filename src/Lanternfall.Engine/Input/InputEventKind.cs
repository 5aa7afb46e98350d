namespace Lanternfall.Engine.Input;

public enum InputEventKind
{
    PointerDown = 0,
    PointerUp = 1,
    PointerMove = 2,
    KeyDown = 3,
    KeyUp = 4,

    /// <summary>Wheel movement; the event's position carries the amount (x sideways, y up).</summary>
    Scroll = 5,
}
