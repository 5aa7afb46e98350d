using System.Collections;
using Lanternfall.Engine.Animation;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Effects;

/// <summary>
/// Thickens and thins text glyphs along a curve by writing the face dilation of the text's shared
/// font material, so every text on that material moves with it. Runs on unscaled time.
/// </summary>
public sealed class DilateAnimation : Component
{
    /// <summary>Dilation plus one over normalised time (1 leaves the glyphs as drawn).</summary>
    public AnimationCurve animationCurve = new(new Keyframe(0f, 1f), new Keyframe(0.5f, 1.6f), new Keyframe(1f, 1f));

    private Text? tmp;

    public void Dilate(float duration) => StartRoutine(Dilation(duration));

    protected override void OnCreate()
    {
        tmp = GetComponent<Text>()
            ?? throw new InvalidOperationException($"Dilate Animation on \"{SceneObject.Name}\" needs a text on its object");
        if (tmp.Material is null)
        {
            throw new InvalidOperationException($"Dilate Animation on \"{SceneObject.Name}\": its text has no font material");
        }
    }

    private IEnumerator Dilation(float duration)
    {
        var elapsed = 0f;
        while (elapsed <= duration)
        {
            elapsed += World.Time.UnscaledDeltaTime;
            var t = MathUtil.Clamp01(duration > 0f ? elapsed / duration : 1f);
            tmp!.Material!.SetFloat(MaterialShaders.FaceDilateProperty, animationCurve.Evaluate(t) - 1f);
            yield return null;
        }
    }
}
