/*
 * Animate starts a routine that waits out the delay, then on each frame writes the curve's value
 * into the alpha of the renderer that OnCreate looked up.
 */
using System.Collections;
using Lanternfall.Engine.Animation;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;
using Lanternfall.Engine.Routines;

namespace Lanternfall.Game.Effects;

/// <summary>Fades the sprite on its object along an opacity curve, once per call, after a delay.</summary>
public sealed class SpriteAlphaAnimationBehaviour : Component
{
    public float duration = 1f;
    public AnimationCurve animationCurve = AnimationCurve.Linear(0f, 1f, 1f, 0f);
    public float delay;

    private SpriteRenderer? spriteRenderer;

    public void Animate() => StartRoutine(Animation());

    protected override void OnCreate() => spriteRenderer = GetComponent<SpriteRenderer>()
        ?? throw new InvalidOperationException($"Sprite Alpha Animation Behaviour on \"{SceneObject.Name}\" needs a sprite renderer on its object");

    private IEnumerator Animation()
    {
        if (delay > 0f)
        {
            yield return new WaitForSeconds(delay);
        }

        var elapsed = 0f;
        // Alpha is written before time is added, so with a duration of 1 and frames of 0.25 the
        // curve is read at 0, 0.25, 0.5 and 0.75, not at 1. A duration of 0 skips the loop and its
        // division.
        while (elapsed < duration)
        {
            spriteRenderer!.Alpha = animationCurve.Evaluate(elapsed / duration);
            elapsed += World.Time.DeltaTime;
            yield return null;
        }
    }
}
