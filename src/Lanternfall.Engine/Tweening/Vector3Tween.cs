/*
 * Tweens a Vector3 through ValueTween, which captures the start, eases the progress and writes
 * back what Interpolate returns.
 */
using System.Numerics;

namespace Lanternfall.Engine.Tweening;

public sealed class Vector3Tween : ValueTween<Vector3>
{
    public Vector3Tween(TweenRunner runner, Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration)
        : base(runner, getter, setter, end, duration)
    {
    }

    internal Vector3Tween(
        TweenRunner runner, object state, Func<object, Vector3> getter, Action<object, Vector3> setter, Vector3 end, float duration)
        : base(runner, state, getter, setter, end, duration)
    {
    }

    /// <summary>
    /// Componentwise and unclamped: from 2 to 6, t = -0.25 gives 1, before the start.
    /// </summary>
    protected override Vector3 Interpolate(Vector3 from, Vector3 to, float t) => from + ((to - from) * t);
}
