using System.Numerics;
using Lanternfall.Engine.Input;

namespace Lanternfall.Desktop.Input;

/// <summary>
/// Turns sampled device state into engine input events: only changes are queued, the pointer
/// (touch 0) in window pixels with y flipped to point up, keys by their engine names.
/// </summary>
public sealed class InputSampler
{
    private readonly InputState input;
    private readonly Key[] keys;
    private readonly bool[] keyDown;
    private bool pointerDown;
    private Vector2 lastPosition = new(float.NaN, float.NaN);

    public InputSampler(InputState input, Key[] keys)
    {
        this.input = input;
        this.keys = keys;
        keyDown = new bool[keys.Length];
    }

    /// <summary>The pointer at a window point (y down) and whether its button is held.</summary>
    public void SamplePointer(Vector2 windowPoint, bool down, int windowHeight)
    {
        var position = new Vector2(windowPoint.X, windowHeight - windowPoint.Y);
        if (position != lastPosition)
        {
            lastPosition = position;
            input.Queue(new InputEvent(InputEventKind.PointerMove, position));
        }

        if (down != pointerDown)
        {
            pointerDown = down;
            input.Queue(new InputEvent(down ? InputEventKind.PointerDown : InputEventKind.PointerUp, position));
        }
    }

    /// <summary>Whether the key at an index of the sampler's key list is held.</summary>
    public void SampleKey(int index, bool down)
    {
        if (down == keyDown[index])
        {
            return;
        }

        keyDown[index] = down;
        input.Queue(new InputEvent(down ? InputEventKind.KeyDown : InputEventKind.KeyUp, Vector2.Zero, keys[index]));
    }
}
