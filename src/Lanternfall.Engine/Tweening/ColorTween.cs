/*
 * Animates a Color by supplying the blend step that ValueTween leaves to its subclasses.
 */
using Lanternfall.Engine.Mathematics;

namespace Lanternfall.Engine.Tweening;

public sealed class ColorTween : ValueTween<Color>
{
    public ColorTween(TweenRunner runner, Func<Color> getter, Action<Color> setter, Color end, float duration)
        : base(runner, getter, setter, end, duration)
    {
    }

    /// <summary>
    /// The delegates receive the state as an argument, so ColorTargetTweens can pass static lambdas
    /// that capture nothing.
    /// </summary>
    internal ColorTween(
        TweenRunner runner, object state, Func<object, Color> getter, Action<object, Color> setter, Color end, float duration)
        : base(runner, state, getter, setter, end, duration)
    {
    }

    protected override Color Interpolate(Color from, Color to, float t) => Color.Lerp(from, to, t);
}
