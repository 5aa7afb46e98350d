using Lanternfall.Engine.Rendering;
using Lanternfall.Engine.Statics;

namespace Lanternfall.Game.Core;

/// <summary>Holds the camera through which the game looks and selects; the camera-mode behaviours set it.</summary>
public static class CameraController
{
    private static Camera? current;

    static CameraController()
    {
        StaticState.Register(typeof(CameraController), () => current = null);
    }

    /// <summary>The camera set last, or null once it has been destroyed (a scene change took it).</summary>
    public static Camera? Current => current is not null && !current.IsDestroyed ? current : null;

    public static void SetCamera(Camera? cam) => current = cam;
}
