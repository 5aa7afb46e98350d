/*
 * Checks the scale a canvas takes from the screen size and the canvas size that follows from it.
 * The expected values fit a reference of 1080 by 1920.
 */
using System.Numerics;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;

namespace Lanternfall.Engine.Tests.Interface;

public class CanvasScalerTests : InterfaceTestBase
{
    /// <summary>
    /// The match value blends the logarithms of both ratios. For 1200 by 1600 they are 1.1111 and
    /// 0.8333, and halfway gives their geometric mean, √0.9259 = 0.96225, not the average 0.9722.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0f, 1f)]
    [InlineData(1080, 1920, 0.5f, 1f)]
    [InlineData(1080, 1920, 1f, 1f)]
    [InlineData(540, 960, 0f, 0.5f)]
    [InlineData(540, 960, 0.5f, 0.5f)]
    [InlineData(540, 960, 1f, 0.5f)]
    [InlineData(1200, 1600, 0f, 1.111111f)]
    [InlineData(1200, 1600, 0.5f, 0.962250f)]
    [InlineData(1200, 1600, 1f, 0.833333f)]
    [InlineData(1080, 2340, 0f, 1f)]
    [InlineData(1080, 2340, 0.5f, 1.103970f)]
    [InlineData(1080, 2340, 1f, 1.21875f)]
    public void Scale_factor_blends_width_and_height_fits_logarithmically(int width, int height, float match, float expected)
    {
        var canvas = MakeCanvas(match: match);
        Host.World.Screen.SetSize(width, height);
        Layout();

        Assert.Equal(expected, canvas.ScaleFactor, 1e-4f);
        // Canvas units are pixels divided by the scale, while PixelRect stays in pixels.
        Assert.Equal(width / expected, canvas.Size.X, 1);
        Assert.Equal(height / expected, canvas.Size.Y, 1);
        Assert.Equal(new Rect(0, 0, width, height), canvas.PixelRect);
    }

    [Fact]
    public void Canvas_follows_a_resized_screen_on_the_next_frame_and_a_missing_scaler_means_scale_one()
    {
        var scaled = MakeCanvas();
        var plain = new Lanternfall.Engine.Objects.SceneObject("Plain", null, isInterface: true).AddComponent<Canvas>();
        // Lays out at the old size first, so the second step has to notice the change.
        Host.Step();
        Host.World.Screen.SetSize(540, 960);
        Host.Step();

        Assert.Equal(0.5f, scaled.ScaleFactor, 5);
        Assert.Equal(new Vector2(1080, 1920), scaled.Size);
        Assert.Equal(1f, plain.ScaleFactor);
        Assert.Equal(new Vector2(540, 960), plain.Size);
    }
}
