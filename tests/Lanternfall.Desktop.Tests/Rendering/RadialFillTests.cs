/*
 * Checks the outline that RadialFill writes for a partly filled unit square: the centre first,
 * then points along the edge from the origin's edge middle to where the fill ends. An amount of
 * zero or less gives no points.
 */
using System.Numerics;
using Lanternfall.Desktop.Rendering;

namespace Lanternfall.Desktop.Tests.Rendering;

public class RadialFillTests : TestBase
{
    private static Vector2[] Outline(float amount, int origin, bool clockwise)
    {
        var points = new Vector2[RadialFill.MaxPoints];
        var n = RadialFill.Outline(amount, origin, clockwise, points);
        return points[..n];
    }

    private static void Near(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void Nothing_is_drawn_for_an_empty_fill(float amount)
    {
        Assert.Empty(Outline(amount, 0, true));
    }

    /// <summary>
    /// The rows show that y grows upwards: origin 0 is the bottom middle, and a clockwise quarter
    /// from (0.5, 0) ends at the left middle (0, 0.5).
    /// </summary>
    [Theory]
    [InlineData(0, true, 0.5f, 0f, 0f, 0.5f)]
    [InlineData(0, false, 0.5f, 0f, 1f, 0.5f)]
    [InlineData(1, true, 1f, 0.5f, 0.5f, 0f)]
    [InlineData(2, true, 0.5f, 1f, 1f, 0.5f)]
    [InlineData(3, false, 0f, 0.5f, 0.5f, 0f)]
    public void A_quarter_runs_from_the_origin_to_the_next_edge_middle(int origin, bool clockwise, float x0, float y0, float x1, float y1)
    {
        var outline = Outline(0.25f, origin, clockwise);

        Near(new Vector2(0.5f, 0.5f), outline[0]);
        Near(new Vector2(x0, y0), outline[1]);
        Near(new Vector2(x1, y1), outline[^1]);
    }

    [Fact]
    public void A_quarter_passes_through_the_corner_between()
    {
        // Without the corner (0, 0) the edge would run straight from (0.5, 0) to (0, 0.5) and cut
        // a triangle off the fill.
        Assert.Contains(Outline(0.25f, 0, true), p => Vector2.Distance(p, Vector2.Zero) < 1e-4f);
    }

    [Fact]
    public void A_full_fill_closes_and_fits_the_buffer()
    {
        var outline = Outline(1f, 0, true);

        Assert.True(outline.Length <= RadialFill.MaxPoints);
        // Index 0 is the centre, so the ring closes on index 1.
        Near(outline[1], outline[^1]);
        Assert.All(outline, p => Assert.InRange(p.X, 0f, 1f));
    }
}
