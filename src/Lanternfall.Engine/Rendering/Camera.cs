using System.Numerics;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Runtime;
using Lanternfall.Engine.Serialization;

namespace Lanternfall.Engine.Rendering;

/// <summary>
/// Looks along its object's +Z with +Y up and +X to the right. Screen points are pixels of the
/// world's screen, origin bottom-left; their z is the distance in world units in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    [Saved]
    private bool orthographic = true;

    [Saved]
    private float orthographicSize = 5f;

    [Saved]
    private float fieldOfView = 60f;

    [Saved]
    private float nearClipPlane = 0.3f;

    [Saved]
    private float farClipPlane = 1000f;

    [Saved]
    private float depth;

    [Saved]
    private Color clearColor = new(0.05f, 0.05f, 0.08f, 1f);

    [Saved]
    private CameraClearFlags clearFlags = CameraClearFlags.SolidColor;

    [Saved]
    private int cullingMask = -1;

    /// <summary>The live camera tagged "MainCamera" in the current world, or null.</summary>
    public static Camera? Main => World.HasCurrent ? RenderRegistry.For(World.Current).FindMainCamera() : null;

    public bool Orthographic
    {
        get => orthographic;
        set => orthographic = value;
    }

    /// <summary>Half the visible height in world units (orthographic cameras).</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set => orthographicSize = value;
    }

    /// <summary>Vertical field of view in degrees (perspective cameras).</summary>
    public float FieldOfView
    {
        get => fieldOfView;
        set => fieldOfView = Math.Clamp(value, 0.01f, 179f);
    }

    public float NearClipPlane
    {
        get => nearClipPlane;
        set => nearClipPlane = value;
    }

    public float FarClipPlane
    {
        get => farClipPlane;
        set => farClipPlane = value;
    }

    /// <summary>Cameras draw in order of depth, lower first, so a higher depth draws on top.</summary>
    public float Depth
    {
        get => depth;
        set => depth = value;
    }

    public Color ClearColor
    {
        get => clearColor;
        set => clearColor = value;
    }

    public CameraClearFlags ClearFlags
    {
        get => clearFlags;
        set => clearFlags = value;
    }

    /// <summary>Bit per layer: objects on layers outside the mask are not drawn by this camera.</summary>
    public int CullingMask
    {
        get => cullingMask;
        set => cullingMask = value;
    }

    /// <summary>Width over height of the screen it draws to.</summary>
    public float Aspect => World.Screen.Aspect;

    public int PixelWidth => World.Screen.Width;

    public int PixelHeight => World.Screen.Height;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Transform.Rotation);

    /// <summary>Maps world points to camera space (x right, y up, z forward); row vectors, as System.Numerics.</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var cameraToWorld = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(cameraToWorld, out var inverse);
            return inverse;
        }
    }

    /// <summary>
    /// Maps camera space to clip space (row vectors): x and y to -1..1 with y up, z from -1 at the
    /// near plane to 1 at the far plane; w is the forward distance for perspective, 1 for orthographic.
    /// </summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var n = nearClipPlane;
            var f = farClipPlane;
            if (orthographic)
            {
                return new Matrix4x4(
                    1f / HalfWidthAt(1f), 0f, 0f, 0f,
                    0f, 1f / HalfHeightAt(1f), 0f, 0f,
                    0f, 0f, 2f / (f - n), 0f,
                    0f, 0f, -(f + n) / (f - n), 1f);
            }

            return new Matrix4x4(
                1f / HalfWidthAt(1f), 0f, 0f, 0f,
                0f, 1f / HalfHeightAt(1f), 0f, 0f,
                0f, 0f, (f + n) / (f - n), 1f,
                0f, 0f, -2f * f * n / (f - n), 0f);
        }
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var viewport = WorldToViewportPoint(world);
        return new Vector3(viewport.X * PixelWidth, viewport.Y * PixelHeight, viewport.Z);
    }

    /// <summary>Viewport coordinates run 0..1 over the screen (origin bottom-left); z is the distance in front.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Conjugate(Transform.Rotation));
        var halfHeight = HalfHeightAt(local.Z);
        var halfWidth = HalfWidthAt(local.Z);
        var ndcX = halfWidth == 0f ? 0f : local.X / halfWidth;
        var ndcY = halfHeight == 0f ? 0f : local.Y / halfHeight;
        return new Vector3((ndcX + 1f) * 0.5f, (ndcY + 1f) * 0.5f, local.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) =>
        ViewportToWorldPoint(new Vector3(screen.X / PixelWidth, screen.Y / PixelHeight, screen.Z));

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var distance = viewport.Z;
        var local = new Vector3(
            ((viewport.X * 2f) - 1f) * HalfWidthAt(distance),
            ((viewport.Y * 2f) - 1f) * HalfHeightAt(distance),
            distance);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    /// <summary>A ray from the near plane through a screen point (x, y in pixels; z ignored).</summary>
    public Ray ScreenPointToRay(Vector3 screen)
    {
        var origin = ScreenToWorldPoint(new Vector3(screen.X, screen.Y, nearClipPlane));
        var direction = orthographic ? Forward : origin - Transform.Position;
        return new Ray(origin, direction);
    }

    public Ray ScreenPointToRay(Vector2 screen) => ScreenPointToRay(new Vector3(screen, 0f));

    /// <summary>Half the visible height at a forward distance.</summary>
    public float HalfHeightAt(float distance) =>
        orthographic ? orthographicSize : distance * MathF.Tan(fieldOfView * 0.5f * MathUtil.Deg2Rad);

    public float HalfWidthAt(float distance) => HalfHeightAt(distance) * Aspect;

    public bool SeesLayer(int layer) => (cullingMask & (1 << layer)) != 0;

    protected internal override void OnEnable() => RenderRegistry.For(World).Add(this);

    protected internal override void OnDisable() => RenderRegistry.For(World).Remove(this);
}
