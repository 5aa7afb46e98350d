using System.Numerics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Serialization;

namespace Lanternfall.Engine.Physics;

/// <summary>
/// Makes the colliders on its object and below it a moving body: they report collisions, and the
/// body is moved each frame by its velocity (and gravity when dynamic), in scaled time.
/// </summary>
public sealed class Rigidbody2D : Component
{
    [Saved]
    private RigidbodyType2D bodyType = RigidbodyType2D.Dynamic;

    [Saved]
    private float gravityScale = 1f;

    [Saved]
    private bool simulated = true;

    private PhysicsRegistry? registry;

    public RigidbodyType2D BodyType
    {
        get => bodyType;
        set => bodyType = value;
    }

    public bool IsKinematic
    {
        get => bodyType == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>World units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Multiplies the world's gravity for a dynamic body; 0 floats.</summary>
    public float GravityScale
    {
        get => gravityScale;
        set => gravityScale = value;
    }

    /// <summary>When false the body neither moves nor collides.</summary>
    public bool Simulated
    {
        get => simulated;
        set => simulated = value;
    }

    public Vector2 Position
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
        set => Transform.Position = new Vector3(value, Transform.Position.Z);
    }

    internal void Integrate(Vector2 gravity, float deltaTime)
    {
        if (!simulated || bodyType == RigidbodyType2D.Static || deltaTime <= 0f)
        {
            return;
        }

        if (bodyType == RigidbodyType2D.Dynamic)
        {
            Velocity += gravity * gravityScale * deltaTime;
        }

        if (Velocity != Vector2.Zero)
        {
            Position += Velocity * deltaTime;
        }
    }

    protected internal override void OnEnable()
    {
        registry = PhysicsRegistry.For(World);
        registry.Add(this);
    }

    protected internal override void OnDisable() => registry?.Remove(this);
}
