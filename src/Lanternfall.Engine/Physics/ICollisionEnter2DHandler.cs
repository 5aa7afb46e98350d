namespace Lanternfall.Engine.Physics;

/// <summary>Components on a collider's object (or its body's object) hear when a contact begins.</summary>
public interface ICollisionEnter2DHandler
{
    void OnCollisionEnter2D(Collision2D collision);
}
