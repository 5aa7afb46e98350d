using System.Numerics;

namespace Lanternfall.Engine.Tweening;

/// <summary>Turns a rotation the shortest way to its end orientation.</summary>
public sealed class QuaternionTween : ValueTween<Quaternion>
{
    public QuaternionTween(TweenRunner runner, Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration)
        : base(runner, getter, setter, end, duration)
    {
    }

    internal QuaternionTween(
        TweenRunner runner,
        object state,
        Func<object, Quaternion> getter,
        Action<object, Quaternion> setter,
        Quaternion end,
        float duration)
        : base(runner, state, getter, setter, end, duration)
    {
    }

    protected override Quaternion Interpolate(Quaternion from, Quaternion to, float t)
    {
        // Slerp takes the short way; past 0..1 (back, elastic) it extrapolates along the same arc.
        if (Quaternion.Dot(from, to) < 0f)
        {
            to = Quaternion.Negate(to);
        }

        return Quaternion.Normalize(Quaternion.Slerp(from, to, t));
    }
}
