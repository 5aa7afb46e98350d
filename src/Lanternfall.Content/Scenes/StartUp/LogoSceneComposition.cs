/*
 * Composes the logo scene: one studio picture and two platform marks under a black sheet, all
 * handed to a LogoSceneBehaviour together with its fade and stay times. Picture builds each image
 * from a shared canvas, and both platform marks reuse one ring sprite, told apart by position and
 * tint.
 */
using System.Numerics;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Core;
using Lanternfall.Game.UI;

namespace Lanternfall.Content.Scenes.StartUp;

/// <summary>The first scene: the studio's lantern and the two platform marks out of black.</summary>
public static class LogoSceneComposition
{
    public static void Compose(Scene scene)
    {
        _ = scene;
        var canvas = StartUpLook.Screen("Logo Canvas");
        var lantern = ShowcaseArt.Picture("logo-lantern", 256, 256, ShowcaseArt.Lantern);
        var ring = ShowcaseArt.Picture("logo-ring", 128, 128, ShowcaseArt.Ring);

        var logo = canvas.AddComponent<LogoSceneBehaviour>();
        logo.studioLogoImage = Picture(canvas, "Studio Logo", lantern, new Vector2(0f, 260f), 520f, Color.White);
        logo.platformLogoImage1 = Picture(canvas, "Platform Logo 1", ring, new Vector2(-200f, -360f), 220f, Color.FromHex("#8FD4B8"));
        logo.platformLogoImage2 = Picture(canvas, "Platform Logo 2", ring, new Vector2(200f, -360f), 220f, Palette.Amber);
        // Created after the three pictures so that it covers them; the behaviour gets its image as
        // blackFade.
        var black = InterfaceParts.Stretch(canvas, "Black Fade");
        logo.blackFade = InterfaceParts.Fill(black, Color.Black);
        logo.blackFadeTime = 0.8f;
        logo.logoFadeTime = 0.9f;
        logo.logoStayTime = 1.2f;
    }

    /// <summary>
    /// The box is square, so PreserveAspect keeps a sprite of other proportions from being
    /// stretched to fit.
    /// </summary>
    private static Image Picture(SceneObject canvas, string name, Engine.Assets.Sprite sprite, Vector2 position, float size, Color color)
    {
        var image = InterfaceParts.Fill(InterfaceParts.Box(canvas, name, position, new Vector2(size, size)), color);
        image.Sprite = sprite;
        image.PreserveAspect = true;
        return image;
    }
}
