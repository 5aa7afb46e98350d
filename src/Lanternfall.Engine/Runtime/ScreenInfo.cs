using Lanternfall.Engine.Mathematics;

namespace Lanternfall.Engine.Runtime;

/// <summary>Size of the drawing surface in pixels and its safe area (y up, origin bottom-left).</summary>
public sealed class ScreenInfo
{
    private Rect? safeArea;

    public int Width { get; private set; } = 1080;

    public int Height { get; private set; } = 1920;

    /// <summary>The whole screen unless an inset was set (to simulate a notch).</summary>
    public Rect SafeArea => safeArea ?? new Rect(0, 0, Width, Height);

    public bool IsPortrait => Height >= Width;

    public float Aspect => Height == 0 ? 1f : (float)Width / Height;

    /// <summary>Raised after the size changed, with the new width and height.</summary>
    public event Action<int, int>? Resized;

    public void SetSize(int width, int height)
    {
        if (width == Width && height == Height)
        {
            return;
        }

        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Resized?.Invoke(Width, Height);
    }

    public void SetSafeArea(Rect? area) => safeArea = area;
}
