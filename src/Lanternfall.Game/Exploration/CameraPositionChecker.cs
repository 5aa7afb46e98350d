using Lanternfall.Engine.Events;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Exploration;

/// <summary>Fires its reaction when the camera stands where the target is (within a small tolerance).</summary>
public class CameraPositionChecker : Component
{
    private const float Tolerance = 1e-5f;

    public SceneObject? cam;

    public SceneObject? targetTransform;

    public AuthoredEvent OnTrue = new();

    public void CheckPosition()
    {
        if (cam is null || targetTransform is null)
        {
            return;
        }

        if ((cam.Transform.Position - targetTransform.Transform.Position).LengthSquared() < Tolerance * Tolerance)
        {
            OnTrue.Invoke();
        }
    }
}
