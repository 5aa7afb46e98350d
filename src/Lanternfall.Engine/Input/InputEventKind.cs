namespace Lanternfall.Engine.Input;

public enum InputEventKind
{
    PointerDown = 0,
    PointerUp = 1,
    PointerMove = 2,
    KeyDown = 3,
    KeyUp = 4,
}
