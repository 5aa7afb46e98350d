using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Physics;

namespace Lanternfall.Game.Minigames;

/// <summary>Lets a held body fall: whatever moved it stops, and gravity takes it from where it is.</summary>
public sealed class BoltDropper : Component
{
    public Rigidbody2D? bolt;

    public void Drop()
    {
        var body = bolt ?? throw new InvalidOperationException($"Bolt Dropper on \"{SceneObject.Name}\" has no body set");
        World.Tweens.Kill(body.Transform);
        body.BodyType = RigidbodyType2D.Dynamic;
    }
}
