using System.Numerics;
using Lanternfall.Engine.Input;
using Raylib_cs;

namespace Lanternfall.Desktop.Input;

/// <summary>
/// Turns Raylib's polled mouse and keyboard state into engine input events. The window samples it
/// after every poll (also while waiting for the next frame), so a click shorter than a frame
/// still arrives as a press and a release. The mouse is touch 0; y is flipped to point up.
/// </summary>
internal sealed class RaylibInputPump
{
    private static readonly (KeyboardKey Native, Key Key)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.F1, Key.F1),
        (KeyboardKey.F2, Key.F2),
        (KeyboardKey.F12, Key.F12),
    ];

    private readonly InputState input;
    private readonly bool[] keyDown = new bool[Keys.Length];
    private bool pointerDown;
    private Vector2 lastPosition = new(float.NaN, float.NaN);

    public RaylibInputPump(InputState input)
    {
        this.input = input;
    }

    /// <summary>Queues what changed since the last sample.</summary>
    public void Sample()
    {
        var height = Raylib.GetScreenHeight();
        var mouse = Raylib.GetMousePosition();
        var position = new Vector2(mouse.X, height - mouse.Y);
        if (position != lastPosition)
        {
            lastPosition = position;
            input.Queue(new InputEvent(InputEventKind.PointerMove, position));
        }

        var down = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (down != pointerDown)
        {
            pointerDown = down;
            input.Queue(new InputEvent(down ? InputEventKind.PointerDown : InputEventKind.PointerUp, position));
        }

        for (var i = 0; i < Keys.Length; i++)
        {
            var held = Raylib.IsKeyDown(Keys[i].Native);
            if (held != keyDown[i])
            {
                keyDown[i] = held;
                input.Queue(new InputEvent(held ? InputEventKind.KeyDown : InputEventKind.KeyUp, Vector2.Zero, Keys[i].Key));
            }
        }
    }
}
