using Lanternfall.Desktop.Window;
using Lanternfall.Engine.Input;
using Raylib_cs;

namespace Lanternfall.Desktop.Input;

/// <summary>
/// Reads Raylib's polled mouse and keyboard state into the engine's input. The window samples it
/// after every poll (also while waiting for the next frame), so a click shorter than a frame
/// still arrives as a press and a release. Escape is the back key.
/// </summary>
internal sealed class RaylibInputPump
{
    private static readonly (KeyboardKey Native, Key Key)[] KeyMap = BuildKeyMap();

    private readonly InputSampler sampler;

    public RaylibInputPump(InputState input)
    {
        var keys = new Key[KeyMap.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            keys[i] = KeyMap[i].Key;
        }

        sampler = new InputSampler(input, keys);
    }

    /// <summary>Where the game's screen sits in the window; pointer positions are mapped into it.</summary>
    public Letterbox Viewport { get; set; }

    /// <summary>Queues what changed since the last sample.</summary>
    public void Sample()
    {
        sampler.SamplePointer(Viewport.ToScreen(Raylib.GetMousePosition()), Raylib.IsMouseButtonDown(MouseButton.Left), Viewport.Height);
        for (var i = 0; i < KeyMap.Length; i++)
        {
            sampler.SampleKey(i, Raylib.IsKeyDown(KeyMap[i].Native));
        }
    }

    private static (KeyboardKey, Key)[] BuildKeyMap()
    {
        var map = new List<(KeyboardKey, Key)>
        {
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
        };
        for (var i = 0; i < 10; i++)
        {
            map.Add((KeyboardKey.Zero + i, Key.Digit0 + i));
        }

        for (var i = 0; i < 26; i++)
        {
            map.Add((KeyboardKey.A + i, Key.A + i));
        }

        return map.ToArray();
    }
}
