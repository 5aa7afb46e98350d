using Lanternfall.Engine.Objects;

namespace Lanternfall.Engine.Physics;

/// <summary>
/// A contact as seen by one side: <see cref="OtherCollider"/> is the receiver's own collider,
/// <see cref="Collider"/> and <see cref="SceneObject"/> are the one it touched.
/// </summary>
public readonly record struct Collision2D(Collider2D Collider, Collider2D OtherCollider)
{
    public SceneObject SceneObject => Collider.SceneObject;

    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;

    public Rigidbody2D? OtherRigidbody => OtherCollider.AttachedRigidbody;
}
