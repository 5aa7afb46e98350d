/*
 * Move builds one delayed, eased tween on scaleTarget and raises OnComplete when it finishes.
 */
using System.Numerics;
using Lanternfall.Engine.Events;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Tweening;

namespace Lanternfall.Game.Effects;

/// <summary>Scales an object to the authored scale; bound to scene reactions.</summary>
public class ScaleTweenObject : Component
{
    public Transform? scaleTarget;
    public Vector3 targetScale = Vector3.One;
    public float duration = 1f;
    public float delay;
    public Ease ease = Ease.OutQuad;
    public AuthoredEvent OnComplete = new();

    private Action? complete;

    /// <summary>
    /// With no target the whole chain is skipped, so no delegate is made and OnComplete is not
    /// raised.
    /// </summary>
    public void Move() =>
        scaleTarget?.ScaleTo(targetScale, duration).WithDelay(delay).WithEase(ease).WhenComplete(complete ??= OnComplete.Invoke);
}
