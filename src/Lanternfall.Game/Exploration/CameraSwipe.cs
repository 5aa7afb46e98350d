using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;
using Lanternfall.Game.Core;
using EngineInput = Lanternfall.Engine.Input.Input;
using Vector3 = System.Numerics.Vector3;

namespace Lanternfall.Game.Exploration;

/// <summary>
/// On screens narrower than 9:16, lets a sideways drag slide the 2D view across the width the screen
/// cuts off, and no further. On other screens it switches itself off.
/// </summary>
public class CameraSwipe : Component
{
    public const float ReferenceAspect = 0.5625f;

    public Camera? cam;

    public float sensitivity = 0.01f;

    public float boundX;

    public float positionX;

    public Vector3 cameraDefaultPosition;

    public void ResetCamera()
    {
        if (cam is null)
        {
            return;
        }

        cam.Transform.LocalPosition = cameraDefaultPosition;
        positionX = 0f;
    }

    /// <summary>Slides the view by <paramref name="d"/> world units, kept within ±<see cref="boundX"/>.</summary>
    public void Scroll(float d)
    {
        var p = positionX + d;
        if (MathF.Abs(p) >= boundX)
        {
            p = MathF.CopySign(boundX, p);
        }

        positionX = p;
        if (cam is not null)
        {
            var local = cam.Transform.LocalPosition;
            cam.Transform.LocalPosition = local with { X = p };
        }
    }

    protected override void OnStart()
    {
        if (cam is null)
        {
            Enabled = false;
            return;
        }

        cameraDefaultPosition = cam.Transform.LocalPosition;
        if (!CameraResolutionSetter.isTargetScreenNarrower)
        {
            Enabled = false;
            return;
        }

        boundX = cam.OrthographicSize * (ReferenceAspect - ((float)World.Screen.Width / World.Screen.Height));
    }

    protected override void OnUpdate()
    {
        if (EventSystem.For(World).IsPointerOverInterface(0) || EngineInput.TouchCount == 0)
        {
            return;
        }

        var delta = EngineInput.PointerDelta.X;
        if (EngineInput.PointerHeld && delta != 0f)
        {
            Scroll(delta * sensitivity);
        }
    }
}
