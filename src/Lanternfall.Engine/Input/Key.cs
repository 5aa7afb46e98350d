/*
 * Identifies the keys that input events carry and InputState tracks in sets.
 */
namespace Lanternfall.Engine.Input;

public enum Key
{
    None = 0,
    Escape = 1,
    Space = 2,
    Enter = 3,
    Left = 4,
    Right = 5,
    Up = 6,
    Down = 7,
    Backspace = 8,
    Tab = 9,
    F1 = 10,
    F2 = 11,
    F12 = 12,
}
