/*
 * Builds the intro's canvas and hands its pieces to one AppIntroController. Compose gives the
 * title picture to PicturesAhead first, then nests a text box in a fixed area and passes both,
 * with the text table and the page keys, to the controller. The skip button comes last because its
 * click is bound to that controller.
 */
using System.Numerics;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Dialogue.TextTables;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Rendering;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Core;
using Lanternfall.Game.UI;

namespace Lanternfall.Content.Scenes.StartUp;

/// <summary>The intro: pages of the "IntroStrings" text table rise through the middle of the screen; a tap skips.</summary>
public static class AppIntroSceneComposition
{
    public const string TableName = "IntroStrings";

    /// <summary>
    /// Keys into the table above, handed to the controller in this order.
    /// </summary>
    public static readonly string[] Pages = ["INTRO_01", "INTRO_02", "INTRO_03"];

    public static void Compose(Scene scene)
    {
        _ = scene;
        var font = StartUpLook.Font;
        var canvas = StartUpLook.Screen("Intro Canvas");

        // The start screen follows: its title is decoded while the intro plays.
        var ahead = canvas.AddComponent<PicturesAhead>();
        // Without a setting or sprite for the current language nothing is added, and the intro
        // still composes.
        if (TitlePictures.Setting().GetImageSettingByCurrrentLanguage()?.sprite is { } title)
        {
            ahead.pictures.Add(title);
        }

        var area = InterfaceParts.Box(canvas, "Animation Area", new Vector2(0f, -120f), new Vector2(960f, 240f));
        var moving = InterfaceParts.Box(area, "Intro Text", Vector2.Zero, new Vector2(940f, 220f));
        var text = InterfaceParts.Label(moving, "Text", string.Empty, font, 54f, Palette.Body, TextAnchor.MiddleCenter);
        text.RectTransform.StretchToParent();
        text.LineSpacing = 1.2f;

        Sounds.PlaceMusic(Sounds.MenuMusic);
        var intro = canvas.AddComponent<AppIntroController>();
        intro.animationArea = area;
        intro.animationTextRect = moving;
        intro.animationText = text;
        intro.introStrings = ContentTexts.Table(TableName);
        intro.introLists.AddRange(Pages);
        intro.duration = 6f;

        var skip = StartUpLook.TextButton(canvas, "Skip", "SKIP", new Vector2(380f, -860f), new Vector2(220f, 96f), Palette.Button);
        // The call is bound by method name; nameof keeps it in step when OnFinished is renamed.
        skip.onClick.AddCall(intro, nameof(AppIntroController.OnFinished));
    }
}
