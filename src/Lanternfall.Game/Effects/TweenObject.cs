using Lanternfall.Engine.Events;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Tweening;

namespace Lanternfall.Game.Effects;

/// <summary>Moves its own object to where the target stands; bound to scene reactions.</summary>
public class TweenObject : Component
{
    public Transform? target;
    public float duration = 1f;
    public float delay;
    public Ease ease = Ease.OutQuad;
    public AuthoredEvent OnComplete = new();

    private Action? complete;

    public void Move()
    {
        if (target is null)
        {
            return;
        }

        Transform.MoveTo(target.Position, duration).WithDelay(delay).WithEase(ease).WhenComplete(complete ??= OnComplete.Invoke);
    }
}
