using System.Numerics;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.UI;

namespace Lanternfall.Content.Scenes.Chapters;

/// <summary>
/// A chapter's pause: a small button in the top-left corner and the back key open a fading overlay with
/// Resume and Main Menu; the chapter's root menu makes the back key reach it.
/// </summary>
public static class ChapterPauseOverlay
{
    public const string TableName = "NavigationStrings";
    public const int SortOrder = 95;

    public static ChapterPauseBehaviour Build()
    {
        var corner = Ui.Canvas("Pause Canvas", 85);
        var pause = Ui.Button(corner, "Pause", Text("PAUSE"), new Vector2(-400f, 880f), new Vector2(220f, 96f), Palette.Slate, 40f);

        var overlay = InterfaceParts.FadingOverlay(corner, "Pause Overlay", new Vector2(820f, 800f), SortOrder, out var panel);
        Ui.Label(panel, "Title", Text("PAUSED"), new Vector2(0f, 300f), new Vector2(760f, 110f), 72f, Palette.Amber);
        var resume = Ui.Button(panel, "Resume", Text("RESUME"), new Vector2(0f, 140f), new Vector2(560f, 130f), Palette.Lacquer, 50f);

        // The reading aids sit between going on and leaving.
        var settings = SettingsContent.Build();
        SettingsPanelBuilder.OpenButton(panel, settings, new Vector2(-145f, -10f), new Vector2(270f, 120f));
        BacklogInterfaceBuilder.OpenButton(panel, BacklogInterfaceBuilder.Build(), new Vector2(145f, -10f), new Vector2(270f, 120f));
        var leave = Ui.Button(panel, "Main Menu", Text("LEAVE_CHAPTER"), new Vector2(0f, -170f), new Vector2(560f, 120f), Palette.Slate, 46f);
        Ui.Label(panel, "Note", Text("LEAVE_NOTE"), new Vector2(0f, -300f), new Vector2(760f, 70f), 34f, Palette.Mist);
        overlay.cancelButton = resume;

        var behaviour = corner.AddComponent<ChapterPauseBehaviour>();
        behaviour.pauseOverlay = overlay;
        behaviour.pauseButton = pause;
        behaviour.mainMenuButton = leave;
        corner.AddComponent<SceneRootMenu>().backUIOverlay = overlay;
        return behaviour;
    }

    private static TextKey Text(string key) => ContentTexts.Key(TableName, key);
}
