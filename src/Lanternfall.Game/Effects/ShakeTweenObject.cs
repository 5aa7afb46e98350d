/*
 * Shake kills the shake it started before, then stores the new one in shakeTween for the next call
 * to replace.
 */
using System.Numerics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Tweening;

namespace Lanternfall.Game.Effects;

/// <summary>Shakes an object's position sideways and up and down, fading out towards the end.</summary>
public class ShakeTweenObject : Component
{
    public Transform? shakeTransform;
    public float shakeIntensity = 0.2f;
    public int vibrato = 10;
    public float randomness = 90f;
    public float shakeDuration = 0.5f;

    [NonSerialized]
    public Tween? shakeTween;

    public void Shake() => Shake(shakeDuration, shakeIntensity, vibrato, randomness);

    public void Shake(float duration, float intensity, int vibrato, float randomness)
    {
        shakeTween?.Kill();
        // The z strength is 0, so depth is left out of the shake. With no target the field becomes
        // null.
        shakeTween = shakeTransform?.ShakePosition(duration, new Vector3(intensity, intensity, 0f), vibrato, randomness, fadeOut: true);
    }
}
