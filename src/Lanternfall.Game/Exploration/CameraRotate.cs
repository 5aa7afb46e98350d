using System.Numerics;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;
using EngineInput = Lanternfall.Engine.Input.Input;

namespace Lanternfall.Game.Exploration;

/// <summary>Turns the 3D camera around this object's position, about the vertical axis, as the player drags sideways.</summary>
public class CameraRotate : Component
{
    private const float DragToAngle = -0.017453292f;

    public Camera? cam;

    public float speed = 60f;

    /// <summary>Turns the camera about the vertical axis through this object by <paramref name="degrees"/>.</summary>
    public void Turn(float degrees)
    {
        if (cam is null)
        {
            return;
        }

        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
        var camera = cam.Transform;
        var pivot = Transform.Position;
        camera.Position = pivot + Vector3.Transform(camera.Position - pivot, turn);
        camera.Rotation = Quaternion.Normalize(turn * camera.Rotation);
    }

    protected override void OnUpdate()
    {
        if (cam is null || EventSystem.For(World).IsPointerOverInterface(0) || EngineInput.TouchCount == 0)
        {
            return;
        }

        if (EngineInput.PointerHeld && EngineInput.PointerDelta.X != 0f)
        {
            Turn(EngineInput.GetAxis("Mouse X") * speed * DragToAngle);
        }
    }
}
