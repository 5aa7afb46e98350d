namespace Lanternfall.Desktop.Window;

/// <summary>The window the game opens: portrait 9:16, resizable, 60 frames a second.</summary>
public static class WindowSettings
{
    public const int Width = 540;
    public const int Height = 960;
    public const string Title = "Lanternfall";
    public const int FramesPerSecond = 60;

    /// <summary>Real frame time is capped so a stall (a dragged window) does not jump the game.</summary>
    public const float MaxFrameSeconds = 0.1f;
}
