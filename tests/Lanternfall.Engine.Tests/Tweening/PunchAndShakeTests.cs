/*
 * Checks that punches and shakes move a transform away from its start, stay within the given
 * strength and come to rest on the exact start value. The constructor places one target object,
 * and the tests start effects on its Transform and step the host to read the displaced values.
 * Tests that must see individual swings shorten Host.FixedStep before starting the effect, since
 * the default quarter-second step gives too few samples.
 */
using System.Numerics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Tweening;

namespace Lanternfall.Engine.Tests.Tweening;

public class PunchAndShakeTests : TweenTestBase
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each starts with an
    /// undisturbed target.
    /// </summary>
    private readonly SceneObject target;

    public PunchAndShakeTests()
    {
        target = new SceneObject("target");
        // Neither the position nor the scale is a default value, so an effect that rested at zero
        // or at one instead of at its start would fail the checks.
        target.Transform.LocalPosition = new Vector3(3f, 4f, 5f);
        target.Transform.LocalScale = new Vector3(2f);
    }

    [Theory]
    [InlineData(1, 1f)]
    [InlineData(10, 1f)]
    [InlineData(10, 0f)]
    [InlineData(3, 0.5f)]
    public void A_punch_swings_within_its_offset_dies_away_and_rests_exactly_where_it_began(int vibrato, float elasticity)
    {
        var punch = target.Transform.PunchPosition(new Vector3(2f, 0f, 0f), 1f, vibrato, elasticity);
        var farthest = 0f;
        var mostBack = 0f;
        // The curve is sampled directly at about a hundred points between the ends, without
        // stepping the host. The four frames of a one-second punch would miss most of the swings.
        for (var p = 0.01f; p < 1f; p += 0.01f)
        {
            var f = punch.OffsetFactor(p);
            farthest = Math.Max(farthest, f);
            mostBack = Math.Min(mostBack, f);
        }

        Assert.InRange(farthest, 0.3f, 1f);
        // Elasticity limits the swing to the far side: 0.5 allows factors down to -0.5, and 0
        // allows none. A single vibration has no backward swing whatever the elasticity.
        Assert.InRange(mostBack, -elasticity, 0f);
        if (elasticity == 0f || vibrato == 1)
        {
            Assert.Equal(0f, mostBack);
        }

        RunSeconds(0.25f);
        Assert.NotEqual(3f, target.Transform.LocalPosition.X);
        RunSeconds(0.75f);
        // Exact equality is intended: the last frame must write the start value itself, not a sum
        // that comes close to it.
        Assert.Equal(new Vector3(3f, 4f, 5f), target.Transform.LocalPosition);
    }

    [Fact]
    public void Scale_and_rotation_punches_rest_at_their_start()
    {
        // A tilted start shows that the rotation punch is applied on top of the existing rotation
        // and returns to it rather than to identity.
        target.Transform.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        var rotation = target.Transform.LocalRotation;
        target.Transform.PunchScale(new Vector3(0.3f), 0.5f);
        target.Transform.PunchRotation(new Vector3(0f, 0f, 45f), 0.5f, 3);
        RunSeconds(0.25f);
        Assert.NotEqual(new Vector3(2f), target.Transform.LocalScale);
        Assert.NotEqual(rotation, target.Transform.LocalRotation);
        RunSeconds(0.25f);
        Assert.Equal(new Vector3(2f), target.Transform.LocalScale);
        Assert.Equal(rotation, target.Transform.LocalRotation);
    }

    [Fact]
    public void A_shake_stays_within_its_strength_on_each_axis_fades_and_rests_where_it_began()
    {
        // 1/64 has an exact binary form, so 64 steps add up to one second without rounding. The
        // loop runs 63 of them and leaves the finishing step for the end of the test.
        Host.FixedStep = 1f / 64f;
        var start = target.Transform.LocalPosition;
        target.Transform.ShakePosition(1f, new Vector3(0.5f, 0.25f, 0f), vibrato: 20, randomness: 50f);
        var early = 0f;
        var late = 0f;
        for (var frame = 1; frame < 64; frame++)
        {
            Host.Step();
            var offset = target.Transform.LocalPosition - start;
            Assert.InRange(MathF.Abs(offset.X), 0f, 0.5f + Tolerance);
            Assert.InRange(MathF.Abs(offset.Y), 0f, 0.25f + Tolerance);
            // An axis with zero strength must not move at all, so no tolerance is given here.
            Assert.Equal(0f, offset.Z);
            // The largest offset in frames 1 to 15 is compared with the largest in frames 49 to
            // 63. Peaks are used because a single frame may catch a swing near its centre.
            if (frame < 16)
            {
                early = Math.Max(early, offset.Length());
            }
            else if (frame > 48)
            {
                late = Math.Max(late, offset.Length());
            }
        }

        Assert.True(late < early, $"late {late} should be below early {early}");
        Host.Step();
        Assert.Equal(start, target.Transform.LocalPosition);
    }

    [Fact]
    public void Shakes_with_the_same_seed_repeat_and_a_restart_replays_the_same_shake()
    {
        var other = new SceneObject("other");
        // Both objects start from the same place, so equal offsets show up as equal positions.
        other.Transform.LocalPosition = target.Transform.LocalPosition;
        var shake = target.Transform.ShakePosition(1f, 1f, 10).WithSeed(7).KeepAfterCompletion();
        other.Transform.ShakePosition(1f, 1f, 10).WithSeed(7);

        var first = new List<Vector3>();
        for (var i = 0; i < 3; i++)
        {
            Host.Step();
            Assert.Equal(target.Transform.LocalPosition, other.Transform.LocalPosition);
            first.Add(target.Transform.LocalPosition);
        }

        // The restart comes at 0.75 s, in the middle of the shake. The replay must begin from the
        // first start position and use the same random swings to match the recorded frames
        // exactly.
        shake.Restart();
        for (var i = 0; i < 3; i++)
        {
            Host.Step();
            Assert.Equal(first[i], target.Transform.LocalPosition);
        }
    }

    [Fact]
    public void A_shake_without_fade_keeps_its_full_size_to_the_last_swing()
    {
        Host.FixedStep = 1f / 64f;
        var start = target.Transform.LocalPosition;
        target.Transform.ShakePosition(1f, new Vector3(1f, 1f, 0f), vibrato: 8, randomness: 0f, fadeOut: false);
        var late = 0f;
        for (var frame = 1; frame < 64; frame++)
        {
            Host.Step();
            // With the fade switched off, the peak in frames 41 to 63 must still be above 0.9 for
            // a strength of 1 on each axis.
            if (frame > 40)
            {
                late = Math.Max(late, (target.Transform.LocalPosition - start).Length());
            }
        }

        Assert.True(late > 0.9f, $"late swing {late}");
    }

    [Fact]
    public void A_rotation_shake_and_a_scale_shake_rest_at_their_start()
    {
        var rotation = target.Transform.LocalRotation;
        target.Transform.ShakeRotation(0.5f, new Vector3(0f, 0f, 20f));
        target.Transform.ShakeScale(0.5f, new Vector3(0.2f));
        RunSeconds(0.25f);
        Assert.NotEqual(rotation, target.Transform.LocalRotation);
        RunSeconds(0.25f);
        Assert.Equal(rotation, target.Transform.LocalRotation);
        Assert.Equal(new Vector3(2f), target.Transform.LocalScale);
    }

    [Fact]
    public void Killing_a_shake_where_it_is_then_shaking_again_from_a_reset_position_starts_clean()
    {
        var start = target.Transform.LocalPosition;
        var shake = target.Transform.ShakePosition(1f, 1f);
        RunSeconds(0.25f);
        shake.Kill();
        Assert.NotEqual(start, target.Transform.LocalPosition);
        // Kill leaves the object displaced, and a new shake takes the current position as its
        // resting place. Without this reset the second shake would settle at the displaced
        // position.
        target.Transform.LocalPosition = start;
        target.Transform.ShakePosition(0.5f, 1f);
        RunSeconds(0.5f);
        Assert.Equal(start, target.Transform.LocalPosition);
    }
}
