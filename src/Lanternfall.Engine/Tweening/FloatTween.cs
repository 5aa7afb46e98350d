/*
 * Animates a float by supplying the blend step that ValueTween leaves to its subclasses.
 */
namespace Lanternfall.Engine.Tweening;

public sealed class FloatTween : ValueTween<float>
{
    public FloatTween(TweenRunner runner, Func<float> getter, Action<float> setter, float end, float duration)
        : base(runner, getter, setter, end, duration)
    {
    }

    internal FloatTween(
        TweenRunner runner, object state, Func<object, float> getter, Action<object, float> setter, float end, float duration)
        : base(runner, state, getter, setter, end, duration)
    {
    }

    /// <summary>
    /// Not clamped, so overshooting eases pass the end: from 0 to 10, t = 1.1 gives 11.
    /// </summary>
    protected override float Interpolate(float from, float to, float t) => from + ((to - from) * t);
}
