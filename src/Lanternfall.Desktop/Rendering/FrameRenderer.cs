using Lanternfall.Engine.Runtime;
using Raylib_cs;

namespace Lanternfall.Desktop.Rendering;

/// <summary>Draws one frame of the world into the window.</summary>
internal sealed class FrameRenderer
{
    private static readonly Color Background = new(10, 9, 14, 255);

    public void Draw(World world)
    {
        _ = world;
        Raylib.ClearBackground(Background);
    }
}
