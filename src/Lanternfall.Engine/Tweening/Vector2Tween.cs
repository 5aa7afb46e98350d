/*
 * Tweens a Vector2 by supplying the blend that ValueTween calls with eased progress each time it
 * applies a step.
 */
using System.Numerics;

namespace Lanternfall.Engine.Tweening;

public sealed class Vector2Tween : ValueTween<Vector2>
{
    public Vector2Tween(TweenRunner runner, Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration)
        : base(runner, getter, setter, end, duration)
    {
    }

    internal Vector2Tween(
        TweenRunner runner, object state, Func<object, Vector2> getter, Action<object, Vector2> setter, Vector2 end, float duration)
        : base(runner, state, getter, setter, end, duration)
    {
    }

    /// <summary>
    /// Left unclamped so overshooting curves work: from 0 to 10, t = 1.1 gives 11.
    /// </summary>
    protected override Vector2 Interpolate(Vector2 from, Vector2 to, float t) => from + ((to - from) * t);
}
