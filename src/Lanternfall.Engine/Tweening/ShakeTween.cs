using System.Numerics;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Engine.Tweening;

/// <summary>
/// Shakes a transform value around its resting value: it visits <see cref="Vibrato"/> random offsets per
/// second, each roughly opposite the last (randomness, 0..180 degrees, turns it off that line), up to the
/// strength on each axis, shrinking towards the end when fading out, and rests exactly where it was. The
/// offsets are drawn once, when it starts, so a restart replays the same shake.
/// </summary>
public sealed class ShakeTween : Tween
{
    private readonly Transform transform;
    private readonly TransformChannel channel;
    private TransformRest rest;
    private Vector3[]? points;
    private int? seed;

    internal ShakeTween(
        TweenRunner runner,
        Transform transform,
        TransformChannel channel,
        float duration,
        Vector3 strength,
        int vibrato,
        float randomness,
        bool fadeOut)
        : base(runner, duration)
    {
        this.transform = transform;
        this.channel = channel;
        Strength = strength;
        Vibrato = Math.Max(1, vibrato);
        Randomness = float.IsFinite(randomness) ? Math.Clamp(randomness, 0f, 180f) : 0f;
        FadesOut = fadeOut;
        Target = transform;
        Ease = Ease.Linear;
    }

    public Vector3 Strength { get; }

    public int Vibrato { get; }

    public float Randomness { get; }

    public bool FadesOut { get; }

    /// <summary>Draws this shake's offsets from its own seeded generator instead of the runner's.</summary>
    public ShakeTween WithSeed(int value)
    {
        seed = value;
        return this;
    }

    protected override void CaptureStart()
    {
        rest.Capture(transform, channel);
        var segments = Math.Max(2, (int)MathF.Round(Vibrato * Duration));
        points = new Vector3[segments + 1];
        var random = seed is { } s ? new Random(s) : Runner.Random;
        var angle = random.NextSingle() * 360f;
        for (var k = 1; k < segments; k++)
        {
            if (k > 1)
            {
                angle += 180f + (((random.NextSingle() * 2f) - 1f) * Randomness);
            }

            var size = FadesOut ? 1f - ((float)k / segments) : 1f;
            var radians = angle * MathUtil.Deg2Rad;
            var depth = (k % 2 == 1 ? 1f : -1f) * (1f - (random.NextSingle() * Randomness / 180f));
            points[k] = new Vector3(MathF.Cos(radians) * Strength.X, MathF.Sin(radians) * Strength.Y, depth * Strength.Z) * size;
        }
    }

    protected override void Apply(float progress)
    {
        var offset = Vector3.Zero;
        if (points is not null)
        {
            var segments = points.Length - 1;
            var at = Math.Clamp(Easing.Evaluate(Ease, progress), 0f, 1f) * segments;
            var k = Math.Min((int)at, segments - 1);
            offset = Vector3.Lerp(points[k], points[k + 1], at - k);
        }

        rest.WriteOffset(transform, channel, offset);
    }
}
