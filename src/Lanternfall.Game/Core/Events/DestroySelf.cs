using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Core;

/// <summary>Destroys its own scene object, after a delay in game seconds.</summary>
public sealed class DestroySelf : Component
{
    public float delayTime;

    public void Invoke() => Destroy(SceneObject, MathF.Max(0f, delayTime));
}
