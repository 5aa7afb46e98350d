namespace Lanternfall.Desktop.Window;

/// <summary>
/// Where the 9:16 design sits in a window of any shape: the largest 9:16 rectangle that fits, centred,
/// with dark bars around it. The game sees only this rectangle as its screen; pointer positions are
/// mapped into it. <see cref="Top"/> counts down from the window's top edge.
/// </summary>
public readonly record struct Letterbox(int Left, int Top, int Width, int Height)
{
    public const float DesignAspect = 9f / 16f;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
        {
            return new Letterbox(0, 0, Math.Max(windowWidth, 0), Math.Max(windowHeight, 0));
        }

        // Within a pixel of the design the whole window is used, so a 540×960 window has no bars.
        var width = windowWidth;
        var height = windowHeight;
        if (MathF.Abs(windowWidth - (windowHeight * DesignAspect)) > 1f)
        {
            if (windowWidth > windowHeight * DesignAspect)
            {
                width = Math.Max(1, (int)MathF.Round(windowHeight * DesignAspect));
            }
            else
            {
                height = Math.Max(1, (int)MathF.Round(windowWidth / DesignAspect));
            }
        }

        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    public bool Fills(int windowWidth, int windowHeight) => Width == windowWidth && Height == windowHeight;

    /// <summary>A window point (y down) as a point of the game's screen (y down), which may lie on a bar.</summary>
    public System.Numerics.Vector2 ToScreen(System.Numerics.Vector2 windowPoint) => new(windowPoint.X - Left, windowPoint.Y - Top);
}
