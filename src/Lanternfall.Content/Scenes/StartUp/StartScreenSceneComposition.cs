using System.Numerics;
using Lanternfall.Content.Data;
using Lanternfall.Content.Data.Chapters;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Content.Scenes.Menu;
using Lanternfall.Engine.Data;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Core;
using Lanternfall.Game.Data;
using Lanternfall.Game.Services;
using Lanternfall.Game.UI;

namespace Lanternfall.Content.Scenes.StartUp;

/// <summary>The start screen: the title, lanterns that light as chapters open, the start control and the version.</summary>
public static class StartScreenSceneComposition
{
    public static void Compose(Scene scene)
    {
        _ = scene;
        var font = StartUpLook.Font;
        var canvas = StartUpLook.Screen("Start Canvas");
        var lantern = ShowcaseArt.Picture("start-lantern", 256, 256, ShowcaseArt.Lantern);

        TitlePictures.Place(canvas, "Title", new Vector2(0f, 560f), 1000f);

        // The main menu follows: its backdrop is decoded while the start screen waits for a tap.
        canvas.AddComponent<PicturesAhead>().pictures.Add(Ui.Art(MainMenuBackground.Art, 540, 960));
        canvas.AddComponent<ComposeSceneAhead>().sceneName = MainMenuScene.Name;

        Sounds.PlaceMusic(Sounds.MenuMusic);
        var controller = canvas.AddComponent<StartScreenUIController>();
        controller.chapterRecordDataReference = GameData.ChapterRecord;
        // One lantern per written main chapter of round 1, by its own id (chapters may be written out of order),
        // spaced to fit the screen however many there are.
        var chapters = ChapterTable.Written.Where(c => c.Id.Round == 0 && c.GraphPlace == ChapterGraphPlace.Main).Select(c => c.Id).ToList();
        var spacing = MathF.Min(300f, 1000f / MathF.Max(1, chapters.Count));
        var size = MathF.Min(260f, spacing - 20f);
        for (var i = 0; i < chapters.Count; i++)
        {
            var x = (i - ((chapters.Count - 1) / 2f)) * spacing;
            var decoration = InterfaceParts.Box(canvas, "Lantern " + (chapters[i].Chapter + 1), new Vector2(x, 80f), new Vector2(size, size));
            InterfaceParts.Fill(decoration, Color.White).Sprite = lantern;
            var element = decoration.AddComponent<StartScreenUIElementBehaviour>();
            element.unlockChapterID = chapters[i];
            element.colorWhenLock = Color.FromHex("#1A1720");
            controller.startScreenUIElementBehaviours.Add(element);
        }

        var login = canvas.AddComponent<AccountLoginBehaviour>();
        var start = StartUpLook.TextButton(canvas, "Start", "START", new Vector2(0f, -480f), new Vector2(560f, 140f), Palette.PrimaryButton, UIButtonCategory.MainMenu_coreButton);
        start.onClick.AddCall(login, nameof(AccountLoginBehaviour.Login));

        var version = canvas.AddComponent<VersionNumberBehaviour>();
        version.versionText = InterfaceParts.Label(canvas, "Version", string.Empty, font, 30f, Palette.Muted, TextAnchor.MiddleRight, new Vector2(300f, -900f), new Vector2(400f, 50f));
    }
}
