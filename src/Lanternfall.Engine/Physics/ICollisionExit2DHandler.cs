namespace Lanternfall.Engine.Physics;

/// <summary>Components on a collider's object (or its body's object) hear when a contact ends.</summary>
public interface ICollisionExit2DHandler
{
    void OnCollisionExit2D(Collision2D collision);
}
