using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Runtime;

namespace Lanternfall.Engine.Tweening;

/// <summary>Tweens of anything with a colour (images, texts, sprites); the target is the coloured object.</summary>
public static class ColorTargetTweens
{
    public static ColorTween ColorTo(this IColorTarget target, Color color, float duration) =>
        new(RunnerOf(target), target, static s => ((IColorTarget)s).Color, static (s, v) => ((IColorTarget)s).Color = v, color, duration)
        { Target = target };

    /// <summary>Fades the colour's alpha only, so its hue may change meanwhile.</summary>
    public static FloatTween FadeTo(this IColorTarget target, float alpha, float duration) =>
        new(RunnerOf(target), target, static s => ((IColorTarget)s).Color.A, static (s, v) => SetAlpha((IColorTarget)s, v), alpha, duration)
        { Target = target };

    internal static TweenRunner RunnerOf(object target) =>
        target is Component { SceneObject: not null } c ? c.World.Tweens : World.Current.Tweens;

    private static void SetAlpha(IColorTarget target, float alpha) => target.Color = target.Color.WithAlpha(alpha);
}
