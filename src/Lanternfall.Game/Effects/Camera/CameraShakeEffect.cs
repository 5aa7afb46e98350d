using System.Globalization;
using System.Numerics;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Tweening;

namespace Lanternfall.Game.Effects;

/// <summary>
/// Shakes an object (the chapter camera) about the place it had when the component started, so a shake
/// cut short by another never leaves it displaced. Strength 1 to 10 scales between the gentle and the
/// strongest shake; sequences pass it as text ("Shake", "ShakeDefault", "ShakeIntense").
/// </summary>
public class CameraShakeEffect : Component
{
    public const float maxShakeIntensity = 0.5f;
    public const int maxVibrato = 30;
    public const float maxShakeDuration = 1.0f;
    public const float defaultShakeIntensity = 0.08f;
    public const int defaultVibrato = 20;
    public const float defaultShakeDuration = 0.6f;
    public const float defaultRandomness = 50f;

    public Transform? shakeTransform;

    public float shakeIntensity = defaultShakeIntensity;

    public int vibrato = defaultVibrato;

    /// <summary>Degrees.</summary>
    public float randomness = defaultRandomness;

    /// <summary>Seconds.</summary>
    public float shakeDuration = defaultShakeDuration;

    public Vector3 initialPosition;

    [NonSerialized]
    public Tween? shakeTween;

    /// <summary>Empty text: the authored shake; a whole number: that strength; anything else only logs.</summary>
    public void Shake(string shakeRatioString)
    {
        if (shakeRatioString.Length == 0)
        {
            ShakeDefault();
            return;
        }

        if (!int.TryParse(shakeRatioString, NumberStyles.Integer, CultureInfo.InvariantCulture, out var ratio))
        {
            Log.Warning("Shake function cannot parse string parameter to number, you may have entered an invalid parameter");
            return;
        }

        Shake(ratio);
    }

    /// <summary>Strength 1 (gentle) to 10 (strongest); values outside are clamped.</summary>
    public void Shake(float shakeRatio)
    {
        var r = Math.Clamp(shakeRatio, 1f, 10f) / 10f;
        var intensity = MathUtil.Lerp(defaultShakeIntensity, maxShakeIntensity, r);
        var duration = MathUtil.Lerp(defaultShakeDuration, maxShakeDuration, r);
        var scaledVibrato = (int)MathF.Round(MathUtil.Lerp(defaultVibrato, maxVibrato, r), MidpointRounding.ToEven);
        Shake(duration, intensity, scaledVibrato, defaultRandomness);
    }

    public void Shake(float duration, float intensity, int vibrato, float randomness)
    {
        var target = RequiredTransform();
        shakeTween?.Kill();
        target.LocalPosition = initialPosition;
        shakeTween = target.ShakePosition(duration, new Vector3(intensity), vibrato, randomness, fadeOut: true);
    }

    public void ShakeDefault() => Shake(shakeDuration, shakeIntensity, vibrato, randomness);

    public void ShakeIntense() => Shake(shakeDuration, shakeIntensity * 2f, vibrato * 2, randomness);

    /// <summary>True while a shake is moving the object.</summary>
    public bool IsShaking => shakeTween is { IsAlive: true, IsComplete: false };

    protected override void OnStart() => initialPosition = RequiredTransform().LocalPosition;

    private Transform RequiredTransform() =>
        shakeTransform ?? throw new InvalidOperationException($"CameraShakeEffect on {SceneObject.Name}: nothing to shake is set (shakeTransform)");
}
