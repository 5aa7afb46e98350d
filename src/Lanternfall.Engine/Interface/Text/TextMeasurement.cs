using Lanternfall.Engine.Statics;

namespace Lanternfall.Engine.Interface;

/// <summary>The font metrics every text lays out with; hosts with real fonts replace them.</summary>
public static class TextMeasurement
{
    private static ITextMeasurer current = HeadlessTextMeasurer.Instance;

    static TextMeasurement()
    {
        StaticState.Register(typeof(TextMeasurement), () => current = HeadlessTextMeasurer.Instance);
    }

    /// <summary>Setting it makes every text lay out again before it is next drawn.</summary>
    public static ITextMeasurer Current
    {
        get => current;
        set => current = value ?? HeadlessTextMeasurer.Instance;
    }
}
