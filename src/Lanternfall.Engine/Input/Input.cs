using System.Numerics;
using Lanternfall.Engine.Runtime;

namespace Lanternfall.Engine.Input;

/// <summary>Static access to the current world's input, the way components read it.</summary>
public static class Input
{
    private static InputState State => World.Current.Input;

    public static Vector2 PointerPosition => State.PointerPosition;

    public static Vector2 PointerDelta => State.PointerDelta;

    public static bool PointerHeld => State.PointerHeld;

    public static bool PointerDown => State.PointerPressedThisFrame;

    public static bool PointerUp => State.PointerReleasedThisFrame;

    public static int TouchCount => State.TouchCount;

    /// <summary>The device back key (Escape on the desktop).</summary>
    public static bool BackPressed => State.GetKeyDown(Key.Escape);

    public static bool GetKey(Key key) => State.GetKey(key);

    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);

    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);

    /// <summary>Named axes: "Mouse X" is horizontal pointer movement this frame.</summary>
    public static float GetAxis(string axis) => axis == "Mouse X" ? State.MouseXAxis : 0f;
}
