using Lanternfall.Engine.Mathematics;

namespace Lanternfall.Engine.Runtime;

/// <summary>Static access to the current world's screen.</summary>
public static class Screen
{
    public static int Width => World.Current.Screen.Width;

    public static int Height => World.Current.Screen.Height;

    public static Rect SafeArea => World.Current.Screen.SafeArea;
}
