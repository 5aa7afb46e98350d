/*
 * Starts tweens on a transform by pairing it with its world's runner and the right way to read and
 * write one of its values. Creating a tween registers it with that runner, so a call takes effect
 * even when the result is dropped; the returned tween is for chaining settings. Moves, scales and
 * turns pass static accessors that receive the transform as their argument, while punches and
 * shakes pass a channel that selects the local value to offset.
 */
using System.Numerics;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Engine.Tweening;

/// <summary>Tweens of a transform's position, scale and rotation; each targets the transform and plays on its
/// world's runner from this frame.</summary>
public static class TransformTweens
{
    /// <summary>Moves to a world position.</summary>
    public static Vector3Tween MoveTo(this Transform transform, Vector3 position, float duration) =>
        new(RunnerOf(transform), transform, static s => ((Transform)s).Position, static (s, v) => ((Transform)s).Position = v, position, duration)
        { Target = transform };

    /// <summary>
    /// Each step assigns the whole vector, so a single-axis tween running alongside is overwritten
    /// whenever this one advances later in the frame.
    /// </summary>
    public static Vector3Tween MoveLocalTo(this Transform transform, Vector3 localPosition, float duration) =>
        new(RunnerOf(transform), transform, static s => ((Transform)s).LocalPosition, static (s, v) => ((Transform)s).LocalPosition = v, localPosition, duration)
        { Target = transform };

    /// <summary>Moves the local x only; the other axes stay free for other tweens.</summary>
    public static FloatTween MoveLocalXTo(this Transform transform, float x, float duration) =>
        new(RunnerOf(transform), transform, static s => ((Transform)s).LocalPosition.X, static (s, v) => SetLocalX((Transform)s, v), x, duration)
        { Target = transform };

    /// <summary>
    /// Can run together with MoveLocalXTo, since each writes back the other axes as it finds them.
    /// </summary>
    public static FloatTween MoveLocalYTo(this Transform transform, float y, float duration) =>
        new(RunnerOf(transform), transform, static s => ((Transform)s).LocalPosition.Y, static (s, v) => SetLocalY((Transform)s, v), y, duration)
        { Target = transform };

    public static Vector3Tween ScaleTo(this Transform transform, Vector3 scale, float duration) =>
        new(RunnerOf(transform), transform, static s => ((Transform)s).LocalScale, static (s, v) => ((Transform)s).LocalScale = v, scale, duration)
        { Target = transform };

    /// <summary>
    /// The value is an absolute scale for all three axes, not a factor: 2 ends at (2, 2, 2)
    /// whatever the scale was.
    /// </summary>
    public static Vector3Tween ScaleTo(this Transform transform, float uniformScale, float duration) =>
        transform.ScaleTo(new Vector3(uniformScale), duration);

    /// <summary>Turns the local rotation to Euler angles (degrees): the shortest way, or angle by angle.</summary>
    public static Tween RotateTo(this Transform transform, Vector3 eulerAngles, float duration, RotationMode mode = RotationMode.Shortest)
    {
        var runner = RunnerOf(transform);
        if (mode == RotationMode.EulerAngles)
        {
            // Angles are interpolated as plain numbers, so going from 0 to 360 makes a full turn.
            // The quaternion path below sees those two as the same orientation and would not turn.
            return new Vector3Tween(
                runner,
                transform,
                static s => ((Transform)s).LocalEulerAngles,
                static (s, v) => ((Transform)s).LocalEulerAngles = v,
                eulerAngles,
                duration)
            { Target = transform };
        }

        return new QuaternionTween(
            runner,
            transform,
            static s => ((Transform)s).LocalRotation,
            static (s, v) => ((Transform)s).LocalRotation = v,
            MathUtil.FromEuler(eulerAngles),
            duration)
        { Target = transform };
    }

    public static PunchTween PunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        new(RunnerOf(transform), transform, TransformChannel.LocalPosition, punch, duration, vibrato, elasticity);

    public static PunchTween PunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        new(RunnerOf(transform), transform, TransformChannel.LocalScale, punch, duration, vibrato, elasticity);

    /// <summary>Punches the rotation by Euler degrees.</summary>
    public static PunchTween PunchRotation(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        new(RunnerOf(transform), transform, TransformChannel.LocalRotation, punch, duration, vibrato, elasticity);

    /// <summary>Shakes the local position by up to <paramref name="strength"/> on each axis.</summary>
    public static ShakeTween ShakePosition(
        this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        new(RunnerOf(transform), transform, TransformChannel.LocalPosition, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>
    /// Strength applies to z as well as x and y. With 0.5 seconds and a vibrato of 10 the shake has
    /// 5 segments, so 4 random offsets between two zero ends.
    /// </summary>
    public static ShakeTween ShakePosition(
        this Transform transform, float duration, float strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        transform.ShakePosition(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>
    /// Strength is added to the resting scale, not multiplied: 0.2 on a scale of 1 stays between
    /// 0.8 and 1.2. The resting scale is read when the first loop begins, after any delay.
    /// </summary>
    public static ShakeTween ShakeScale(
        this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        new(RunnerOf(transform), transform, TransformChannel.LocalScale, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>Shakes the rotation by up to <paramref name="strength"/> Euler degrees on each axis.</summary>
    public static ShakeTween ShakeRotation(
        this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        new(RunnerOf(transform), transform, TransformChannel.LocalRotation, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>
    /// Runs before the tween is constructed, so a null transform throws here and nothing is
    /// registered.
    /// </summary>
    internal static TweenRunner RunnerOf(Transform transform) => transform.SceneObject.World.Tweens;

    /// <summary>
    /// Rereads the position on every write to keep what others changed on y and z: at (1, 5, 0), an
    /// x of 3 gives (3, 5, 0).
    /// </summary>
    private static void SetLocalX(Transform t, float x)
    {
        var p = t.LocalPosition;
        t.LocalPosition = new Vector3(x, p.Y, p.Z);
    }

    private static void SetLocalY(Transform t, float y)
    {
        var p = t.LocalPosition;
        t.LocalPosition = new Vector3(p.X, y, p.Z);
    }
}
