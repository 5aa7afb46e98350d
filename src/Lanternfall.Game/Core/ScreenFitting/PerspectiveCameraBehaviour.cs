using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;

namespace Lanternfall.Game.Core;

/// <summary>Part of the 3D camera mode: makes its camera the main and current one, and lets go when destroyed.</summary>
public class PerspectiveCameraBehaviour : Component
{
    public Camera? cam;

    protected override void OnStart()
    {
        if (cam is null || cam.IsDestroyed)
        {
            return;
        }

        cam.Enabled = true;
        cam.SceneObject.Tag = Tags.MainCamera;
        CameraController.SetCamera(cam);
    }

    protected override void OnDestroy()
    {
        if (cam is null || cam.IsDestroyed)
        {
            return;
        }

        cam.Enabled = false;
        cam.SceneObject.Tag = Tags.Untagged;
    }
}
