using System.Numerics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Serialization;

namespace Lanternfall.Engine.Physics;

/// <summary>
/// A flat shape in the XY plane of its object, following the object's position, scale and Z
/// rotation; its layer is the object's layer. Live colliders are known to the world's physics registry.
/// </summary>
public abstract class Collider2D : Component
{
    [Saved]
    private Vector2 offset;

    private PhysicsRegistry? registry;

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            offset = value;
            MarkShapeChanged();
        }
    }

    /// <summary>The body this collider moves with: on its own object or the nearest parent.</summary>
    public Rigidbody2D? AttachedRigidbody => SceneObject.GetComponentInParent<Rigidbody2D>();

    public int Layer => SceneObject.Layer;

    /// <summary>World-space bounds (min, max) of the shape, as last computed.</summary>
    internal Vector2 BoundsMin { get; set; }

    internal Vector2 BoundsMax { get; set; }

    /// <summary>The attached body as found when the shapes were last brought up to date.</summary>
    internal Rigidbody2D? CachedBody { get; set; }

    /// <summary>True if the world point lies inside or on the shape.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        UpdateWorldShape();
        return point.X >= BoundsMin.X && point.X <= BoundsMax.X
            && point.Y >= BoundsMin.Y && point.Y <= BoundsMax.Y
            && ContainsWorldPoint(point);
    }

    internal abstract void UpdateWorldShape();

    internal abstract bool ContainsWorldPoint(Vector2 point);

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
