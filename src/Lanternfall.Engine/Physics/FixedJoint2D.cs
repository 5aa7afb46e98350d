using System.Numerics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Serialization;

namespace Lanternfall.Engine.Physics;

/// <summary>
/// Holds a connected body where it was, relative to this object, at the moment it was connected:
/// when this object moves or turns, the connected body follows.
/// </summary>
public sealed class FixedJoint2D : Component
{
    [Saved]
    private Rigidbody2D? connectedBody;

    [Saved]
    private Vector3 localOffset;

    [Saved]
    private Quaternion rotationOffset = Quaternion.Identity;

    private PhysicsRegistry? registry;

    /// <summary>Setting it takes the body's present place as the one to keep; null lets go.</summary>
    public Rigidbody2D? ConnectedBody
    {
        get => connectedBody;
        set
        {
            connectedBody = value;
            if (value is null)
            {
                return;
            }

            Matrix4x4.Invert(Transform.WorldMatrix, out var toLocal);
            localOffset = Vector3.Transform(value.Transform.Position, toLocal);
            rotationOffset = Quaternion.Inverse(Transform.Rotation) * value.Transform.Rotation;
        }
    }

    internal void Hold()
    {
        var body = connectedBody;
        if (body is null || !IsAlive(body) || !body.IsActiveAndEnabled)
        {
            return;
        }

        body.Transform.Position = Vector3.Transform(localOffset, Transform.WorldMatrix);
        body.Transform.Rotation = Transform.Rotation * rotationOffset;
        body.Velocity = GetComponent<Rigidbody2D>()?.Velocity ?? Vector2.Zero;
    }

    protected internal override void OnEnable()
    {
        registry = PhysicsRegistry.For(World);
        registry.Add(this);
    }

    protected internal override void OnDisable() => registry?.Remove(this);
}
