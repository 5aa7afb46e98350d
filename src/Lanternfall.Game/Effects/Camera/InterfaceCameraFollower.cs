using System.Numerics;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;

namespace Lanternfall.Game.Effects;

/// <summary>
/// Lets camera effects reach pictures the interface draws: an interface layer (the chapter's stage
/// pictures) moves against the camera's displacement from where it started and grows as the camera
/// narrows, as if the camera looked at it. A slight overscan keeps the edges hidden while it shakes.
/// </summary>
public class InterfaceCameraFollower : Component
{
    public Camera? followedCamera;

    /// <summary>The layer's scale with the camera at rest.</summary>
    public float overscan = 1.06f;

    private Vector3 restPosition;
    private float restSize;

    protected override void OnStart()
    {
        var camera = RequiredCamera();
        restPosition = camera.Transform.LocalPosition;
        restSize = camera.OrthographicSize;
        Follow();
    }

    protected override void OnLateUpdate() => Follow();

    private void Follow()
    {
        var camera = RequiredCamera();
        var canvas = GetComponentInParent<Canvas>();
        if (canvas is null || restSize <= 0f || camera.OrthographicSize <= 0f)
        {
            return;
        }

        // Canvas units per world unit: the whole canvas height spans the camera's view at rest.
        var unitsPerWorld = canvas.Size.Y / (2f * restSize);
        var zoom = restSize / camera.OrthographicSize;
        var offset = camera.Transform.LocalPosition - restPosition;
        var transform = SceneObject.Transform;
        transform.LocalPosition = new Vector3(-offset.X * unitsPerWorld * zoom, -offset.Y * unitsPerWorld * zoom, 0f);
        transform.LocalScale = new Vector3(overscan * zoom, overscan * zoom, 1f);
    }

    private Camera RequiredCamera() =>
        followedCamera ?? throw new InvalidOperationException($"InterfaceCameraFollower on {SceneObject.Name}: no camera is set (followedCamera)");
}
