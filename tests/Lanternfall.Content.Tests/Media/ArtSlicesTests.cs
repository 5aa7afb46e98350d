/*
 * Checks that the border ArtSlices.Of looks up for a picture path is the same one that the result
 * of Ui.Art carries, with an all-zero border for a picture that declares none.
 */
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Engine.Assets;

namespace Lanternfall.Content.Tests.Media;

public sealed class ArtSlicesTests : TestBase
{
    [Theory]
    [InlineData("art/ui/tab_selected.png", 32, 8, 32, 32)]
    [InlineData("art/ui/panel_dark.png", 48, 48, 48, 48)]
    [InlineData("art/ui/response_locked.png", 0, 0, 0, 0)]
    public void A_picture_gets_the_border_its_art_declares_and_none_when_it_declares_none(string path, float left, float bottom, float right, float top)
    {
        Assert.Equal(new SpriteBorder(left, bottom, right, top), ArtSlices.Of(path));
        Assert.Equal(new SpriteBorder(left, bottom, right, top), Ui.Art(path, 8, 8).Border);
    }
}
