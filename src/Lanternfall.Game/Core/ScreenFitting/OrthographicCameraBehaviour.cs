using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;

namespace Lanternfall.Game.Core;

/// <summary>Part of the 2D camera mode: makes its camera the main and current one, and lets go when disabled.</summary>
public class OrthographicCameraBehaviour : Component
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

    protected override void OnDisable()
    {
        if (cam is null || cam.IsDestroyed)
        {
            return;
        }

        cam.Enabled = false;
        cam.SceneObject.Tag = Tags.Untagged;
    }
}
