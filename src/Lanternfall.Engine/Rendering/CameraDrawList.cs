using System.Numerics;
using Lanternfall.Engine.Mathematics;

namespace Lanternfall.Engine.Rendering;

/// <summary>What one camera draws this frame, back to front, with the camera's matrices taken at build time.</summary>
public sealed class CameraDrawList
{
    internal CameraDrawList()
    {
    }

    public Camera Camera { get; private set; } = null!;

    public bool Orthographic { get; private set; }

    public CameraClearFlags ClearFlags { get; private set; }

    public Color ClearColor { get; private set; }

    /// <summary>World to camera space (x right, y up, z forward); row vectors.</summary>
    public Matrix4x4 ViewMatrix { get; private set; }

    /// <summary>Camera space to clip space, see <see cref="Rendering.Camera.ProjectionMatrix"/>.</summary>
    public Matrix4x4 ProjectionMatrix { get; private set; }

    /// <summary>Sprites in draw order: sorting order, then hierarchy order.</summary>
    public List<SpriteDrawItem> Sprites { get; } = new();

    internal void Reset(Camera camera)
    {
        Camera = camera;
        Orthographic = camera.Orthographic;
        ClearFlags = camera.ClearFlags;
        ClearColor = camera.ClearColor;
        ViewMatrix = camera.WorldToCameraMatrix;
        ProjectionMatrix = camera.ProjectionMatrix;
        Sprites.Clear();
    }
}
