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

    /// <summary>Read from the shape: a square or taller surface is held upright.</summary>
    public ScreenOrientation Orientation => IsPortrait ? ScreenOrientation.Portrait : ScreenOrientation.LandscapeLeft;

    /// <summary>True when the game runs as on a phone (orientation changes are reported); the desktop window is not.</summary>
    public bool IsMobilePlatform { get; set; }

    /// <summary>Raised after the size changed, with the new width and height.</summary>
    public event Action<int, int>? Resized;

    /// <summary>Raised once per change between portrait and landscape, after <see cref="Resized"/>.</summary>
    public event Action<ScreenOrientation>? OrientationChanged;

    public void SetSize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == Width && height == Height)
        {
            return;
        }

        var before = Orientation;
        Width = width;
        Height = height;
        Resized?.Invoke(Width, Height);
        var after = Orientation;
        if (after != before)
        {
            OrientationChanged?.Invoke(after);
        }
    }

    public void SetSafeArea(Rect? area) => safeArea = area;
}
