/*
 * Checks what AnimationCurve returns between, at and outside its keys, both blended and stepped,
 * and how it treats a repeated key time, an empty curve and NaN.
 */
using Lanternfall.Engine.Animation;

namespace Lanternfall.Engine.Tests.Animation;

public class AnimationCurveTests : TestBase
{
    // Keys added out of order: (1, 10), (0, 0), (3, -10).
    private static readonly AnimationCurve Curve = new(new Keyframe(1f, 10f), new Keyframe(0f, 0f), new Keyframe(3f, -10f));

    /// <summary>
    /// Time 2 lies halfway between (1, 10) and (3, -10): blending gives 0, while stepping still
    /// holds 10.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f, 0f)]
    [InlineData(0.5f, 5f, 0f)]
    [InlineData(1f, 10f, 10f)]
    [InlineData(2f, 0f, 10f)]
    [InlineData(3f, -10f, -10f)]
    [InlineData(9f, -10f, -10f)]
    public void Blends_between_keys_and_holds_outside_them(float time, float blended, float stepped)
    {
        Assert.Equal(blended, Curve.Evaluate(time), 4);
        Assert.Equal(stepped, Curve.EvaluateStepped(time), 4);
    }

    [Fact]
    public void Key_at_an_existing_time_replaces_it_and_bad_numbers_are_refused()
    {
        var curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        curve.AddKey(1f, 4f);
        Assert.Equal(2, curve.Keys.Count);
        // The new key (1, 4) took the place of (1, 1), so the midpoint is 2 and not 0.5.
        Assert.Equal(2f, curve.Evaluate(0.5f), 4);
        Assert.Equal(0f, new AnimationCurve().Evaluate(1f));
        Assert.Throws<ArgumentException>(() => curve.AddKey(float.NaN, 1f));
    }
}
