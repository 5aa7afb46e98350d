using System.Numerics;
using Lanternfall.Engine.Events;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Minigames;

/// <summary>Tells when a moving object has come at least as far from the start as the end lies.</summary>
public sealed class PositionProgress : Component
{
    public Transform? targetTransform;
    public Transform? startTransform;
    public Transform? endTransform;
    public AuthoredEvent OnReachPosition = new();

    public void CheckPosition()
    {
        var start = startTransform!.Position;
        if (Vector3.Distance(targetTransform!.Position, start) >= Vector3.Distance(endTransform!.Position, start))
        {
            OnReachPosition.Invoke();
        }
    }
}
