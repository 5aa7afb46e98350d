/*
 * Checks how ScreenInfo derives orientation from width and height, and when it raises
 * OrientationChanged.
 */
using Lanternfall.Engine.Runtime;

namespace Lanternfall.Engine.Tests.Runtime;

public class ScreenInfoTests : TestBase
{
    [Fact]
    public void Orientation_follows_the_shape_and_is_announced_once_per_change()
    {
        var screen = new ScreenInfo();
        var announced = new List<ScreenOrientation>();
        screen.OrientationChanged += announced.Add;

        Assert.Equal(ScreenOrientation.Portrait, screen.Orientation);
        screen.SetSize(1080, 2340);
        screen.SetSize(1920, 1080);
        screen.SetSize(2340, 1080);
        screen.SetSize(2340, 1080);
        // A square counts as portrait. Of the five sizes, only the second and this one change the
        // orientation, hence two announcements.
        screen.SetSize(1000, 1000);

        Assert.Equal(new[] { ScreenOrientation.LandscapeLeft, ScreenOrientation.Portrait }, announced);
        Assert.Equal(ScreenOrientation.Portrait, screen.Orientation);
    }
}
