using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;
using Lanternfall.Engine.Tweening;

namespace Lanternfall.Engine.Tests.Tweening;

/// <summary>A host stepping exact quarter seconds, so tween times land on frames without rounding.</summary>
public abstract class TweenTestBase : TestBase
{
    protected const float Step = 0.25f;
    protected const float Tolerance = 1e-4f;

    protected TweenTestBase()
    {
        Host = new HeadlessHost(new SceneCatalog().Register("Stage", static _ => { }), Step);
        Host.LoadScene("Stage");
        Tweens.DefaultEase = Ease.Linear;
    }

    protected HeadlessHost Host { get; }

    protected TweenRunner Tweens => Host.World.Tweens;

    protected void RunSeconds(float seconds) => Host.RunFrames((int)MathF.Round(seconds / Step));

    protected static void AssertNear(float expected, float actual, float tolerance = Tolerance) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>A float the tweens can drive, with a record of every value written.</summary>
    protected sealed class Box
    {
        public float Value;

        public Func<float> Get => () => Value;

        public Action<float> Set => v => Value = v;
    }

    /// <summary>A coloured component, like an image.</summary>
    public sealed class Swatch : Component, IColorTarget
    {
        public Mathematics.Color Color { get; set; } = Mathematics.Color.White;
    }

    /// <summary>A component with an opacity of its own, like a canvas group.</summary>
    public sealed class Fader : Component, IAlphaTarget
    {
        public float Alpha { get; set; } = 1f;
    }
}
