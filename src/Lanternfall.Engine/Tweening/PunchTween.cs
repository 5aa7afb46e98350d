using System.Numerics;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Engine.Tweening;

/// <summary>
/// Kicks a transform value towards a punch offset and lets it swing back and forth, dying away, to rest
/// exactly where it was. Vibrato is the number of swings; elasticity (0..1) how far a swing goes past the
/// resting value on the far side (0: never past it).
/// </summary>
public sealed class PunchTween : Tween
{
    private readonly Transform transform;
    private readonly TransformChannel channel;
    private TransformRest rest;

    internal PunchTween(
        TweenRunner runner, Transform transform, TransformChannel channel, Vector3 punch, float duration, int vibrato, float elasticity)
        : base(runner, duration)
    {
        this.transform = transform;
        this.channel = channel;
        Punch = punch;
        Vibrato = Math.Max(1, vibrato);
        Elasticity = float.IsFinite(elasticity) ? Math.Clamp(elasticity, 0f, 1f) : 1f;
        Target = transform;
        Ease = Ease.Linear;
    }

    public Vector3 Punch { get; }

    public int Vibrato { get; }

    public float Elasticity { get; }

    /// <summary>Fraction of the punch shown at eased progress p: a decaying sine of <see cref="Vibrato"/> half-waves.</summary>
    public float OffsetFactor(float p)
    {
        if (p <= 0f || p >= 1f)
        {
            return 0f;
        }

        var wave = MathF.Sin(MathF.PI * Vibrato * p);
        if (wave < 0f)
        {
            wave *= Elasticity;
        }

        return wave * (1f - p);
    }

    protected override void CaptureStart() => rest.Capture(transform, channel);

    protected override void Apply(float progress) =>
        rest.WriteOffset(transform, channel, Punch * OffsetFactor(Easing.Evaluate(Ease, progress)));
}
