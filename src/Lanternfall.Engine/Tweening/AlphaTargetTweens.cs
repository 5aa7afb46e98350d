namespace Lanternfall.Engine.Tweening;

/// <summary>Tweens of anything with an opacity of its own (canvas groups).</summary>
public static class AlphaTargetTweens
{
    public static FloatTween FadeTo(this IAlphaTarget target, float alpha, float duration) =>
        new(ColorTargetTweens.RunnerOf(target), target, static s => ((IAlphaTarget)s).Alpha, static (s, v) => ((IAlphaTarget)s).Alpha = v, alpha, duration)
        { Target = target };
}
