using System.Numerics;

namespace Lanternfall.Engine.Input;

/// <summary>
/// Pointer (touch 0) and keys as the frame sees them. Hosts queue raw events; each frame takes at
/// most one press and one release, so a click shorter than a frame is still seen as both.
/// </summary>
public sealed class InputState
{
    private readonly Queue<InputEvent> queued = new();
    private readonly HashSet<Key> held = new();
    private readonly HashSet<Key> downThisFrame = new();
    private readonly HashSet<Key> upThisFrame = new();
    private bool swallowNextRelease;

    public Vector2 PointerPosition { get; private set; }

    public Vector2 PointerDelta { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerPressedThisFrame { get; private set; }

    public bool PointerReleasedThisFrame { get; private set; }

    /// <summary>Wheel movement this frame (y positive away from the user).</summary>
    public Vector2 ScrollDelta { get; private set; }

    /// <summary>Pixels of horizontal pointer movement scaled like a mouse axis.</summary>
    public float MouseXAxis => PointerDelta.X * 0.1f;

    public int TouchCount => PointerHeld || PointerReleasedThisFrame ? 1 : 0;

    public void Queue(InputEvent e) => queued.Enqueue(e);

    public bool GetKey(Key key) => held.Contains(key);

    public bool GetKeyDown(Key key) => downThisFrame.Contains(key);

    public bool GetKeyUp(Key key) => upThisFrame.Contains(key);

    /// <summary>
    /// Forgets the pointer presses of the scene that is going away: queued presses and releases are dropped
    /// and a press still down ends silently, so a tap that began before a scene load (the second tap of a
    /// double tap) does not act in the new scene.
    /// </summary>
    internal void ForgetPointerPresses()
    {
        var pressed = PointerHeld;
        var count = queued.Count;
        for (var i = 0; i < count; i++)
        {
            var e = queued.Dequeue();
            if (e.Kind == InputEventKind.PointerDown)
            {
                pressed = true;
            }
            else if (e.Kind == InputEventKind.PointerUp)
            {
                pressed = false;
            }
            else
            {
                queued.Enqueue(e);
            }
        }

        PointerHeld = false;
        swallowNextRelease = pressed;
    }

    /// <summary>Takes this frame's share of the queued events.</summary>
    internal void BeginFrame()
    {
        var previous = PointerPosition;
        PointerPressedThisFrame = false;
        PointerReleasedThisFrame = false;
        ScrollDelta = Vector2.Zero;
        downThisFrame.Clear();
        upThisFrame.Clear();

        while (queued.Count > 0)
        {
            var e = queued.Peek();
            if (swallowNextRelease && e.Kind is InputEventKind.PointerDown or InputEventKind.PointerUp)
            {
                // The release of a press from the previous scene; a new press ends the wait as well.
                swallowNextRelease = false;
                if (e.Kind == InputEventKind.PointerUp)
                {
                    queued.Dequeue();
                    continue;
                }
            }

            switch (e.Kind)
            {
                case InputEventKind.PointerDown:
                    if (PointerPressedThisFrame || PointerReleasedThisFrame)
                    {
                        goto done;
                    }

                    PointerPosition = e.Position;
                    PointerHeld = true;
                    PointerPressedThisFrame = true;
                    break;
                case InputEventKind.PointerUp:
                    if (PointerReleasedThisFrame)
                    {
                        goto done;
                    }

                    PointerPosition = e.Position;
                    PointerHeld = false;
                    PointerReleasedThisFrame = true;
                    break;
                case InputEventKind.PointerMove:
                    if (PointerReleasedThisFrame)
                    {
                        goto done;
                    }

                    PointerPosition = e.Position;
                    break;
                case InputEventKind.Scroll:
                    ScrollDelta += e.Position;
                    break;
                case InputEventKind.KeyDown:
                    if (downThisFrame.Contains(e.Key) || upThisFrame.Contains(e.Key))
                    {
                        goto done;
                    }

                    held.Add(e.Key);
                    downThisFrame.Add(e.Key);
                    break;
                case InputEventKind.KeyUp:
                    if (upThisFrame.Contains(e.Key))
                    {
                        goto done;
                    }

                    held.Remove(e.Key);
                    upThisFrame.Add(e.Key);
                    break;
            }

            queued.Dequeue();
        }

    done:
        PointerDelta = PointerPosition - previous;
    }
}
