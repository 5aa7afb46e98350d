/*
 * Checks the fitting of a 9:16 box into a window and the mapping of window points into that box.
 */
using System.Numerics;
using Lanternfall.Desktop.Window;

namespace Lanternfall.Desktop.Tests.Window;

public class LetterboxTests : TestBase
{
    /// <summary>
    /// For 900 x 700 the height decides: 700 * 9 / 16 = 393.75, rounded to 394, leaves (900 - 394)
    /// / 2 = 253 at the left. A 541 x 960 window gets no one-pixel bar.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(900, 700, 253, 0, 394, 700)]
    [InlineData(1280, 720, 437, 0, 405, 720)]
    [InlineData(600, 1300, 0, 116, 600, 1067)]
    [InlineData(541, 960, 0, 0, 541, 960)]
    public void The_design_is_the_largest_centred_nine_by_sixteen_box_of_the_window(int windowWidth, int windowHeight, int left, int top, int width, int height)
    {
        Assert.Equal(new Letterbox(left, top, width, height), Letterbox.Fit(windowWidth, windowHeight));
    }

    [Fact]
    public void A_window_point_maps_into_the_box_so_a_tap_lands_where_it_is_drawn()
    {
        var box = Letterbox.Fit(900, 700);

        Assert.Equal(new Vector2(0f, 0f), box.ToScreen(new Vector2(253f, 0f)));
        // 450 - 253 = 197: the bar is subtracted and nothing is scaled.
        Assert.Equal(new Vector2(197f, 350f), box.ToScreen(new Vector2(450f, 350f)));
        Assert.True(box.ToScreen(new Vector2(10f, 10f)).X < 0f, "a point on a bar lies outside the game's screen");
    }
}
