/*
 * Checks TrueTypeMetrics.Read on the bundled font, against ranges instead of exact values, and on
 * data that holds no usable font, which must give InvalidDataException.
 */
using Lanternfall.Desktop.Rendering.Text;

namespace Lanternfall.Desktop.Tests.Rendering;

public class TrueTypeMetricsTests : TestBase
{
    [Fact]
    public void The_bundled_font_has_sensible_line_metrics()
    {
        var font = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "fonts", "Lanternfall.ttf"));

        var metrics = TrueTypeMetrics.Read(font);

        Assert.InRange(metrics.Ascent, 0.7f, 1.1f);
        Assert.InRange(metrics.Descent, 0.1f, 0.4f);
        Assert.InRange(metrics.LineHeight, 1f, 1.5f);
    }

    [Fact]
    public void A_truncated_font_is_refused()
    {
        // Forty zero bytes are long enough for a font header but declare no tables; four bytes end
        // inside the header itself.
        Assert.Throws<InvalidDataException>(() => TrueTypeMetrics.Read(new byte[40]));
        Assert.Throws<InvalidDataException>(() => TrueTypeMetrics.Read(new byte[4]));
    }
}
