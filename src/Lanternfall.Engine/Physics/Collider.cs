using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Engine.Physics;

/// <summary>A solid for 3D ray casts; its layer is its object's layer.</summary>
public abstract class Collider : Component
{
    private PhysicsRegistry? registry;

    public int Layer => SceneObject.Layer;

    internal abstract void UpdateWorldShape();

    /// <summary>Distance along the ray to where it enters the shape; false if it misses or starts inside.</summary>
    internal abstract bool Intersect(Ray ray, out float distance, out System.Numerics.Vector3 normal);

    protected void MarkShapeChanged() => registry?.MarkShapesChanged();

    protected internal override void OnEnable()
    {
        registry = PhysicsRegistry.For(World);
        registry.Add(this);
    }

    protected internal override void OnDisable()
    {
        registry?.Remove(this);
    }
}
