using System.Numerics;
using Lanternfall.Content.Data;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Content.Scenes.Collections;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Core;
using Lanternfall.Game.Data;
using Lanternfall.Game.Economy;
using Lanternfall.Game.Effects;
using Lanternfall.Game.Selection;
using Lanternfall.Game.UI;

namespace Lanternfall.Content.Scenes.Menu;

/// <summary>
/// The main menu: a strip of panels over the lantern film (settings, home, then the gallery, the
/// characters, the achievements and the extras). Home holds the title, new game or continue (bound
/// to the chapter selection), the chapters, the jade counter and an exit prompt; the privacy
/// consent is asked here at the first start.
/// </summary>
public static class MainMenuScene
{
    public const string Name = StartUpScenes.MainMenuScene;

    public static void Compose(Scene scene)
    {
        foreach (var _ in ComposeInSteps(scene))
        {
        }
    }

    /// <summary>Composes the menu in parts, each yielded by name, so composing it ahead spreads it over frames.</summary>
    public static IEnumerable<string> ComposeInSteps(Scene scene)
    {
        _ = scene;
        ContentTexts.EnsureLoaded();
        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        camera.ClearColor = Palette.Night;
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        MainCameraEffect.Attach(camera.SceneObject);
        GameData.AssignTo(new SceneObject("Game Data").AddComponent<GameDataController>());

        Sounds.PlaceMusic(Sounds.MenuMusic);

        // Coming back from a chapter's result, the menu opens from black like the screen it follows.
        SceneCurtains.Open(SceneCurtains.ScreenSortOrder, 0.5f);
        var background = MainMenuBackground.Build();
        var canvas = Ui.Canvas("Main Menu", 0);
        var panels = MainMenuPanels.Build(canvas, background);
        var home = panels.Home;
        Ui.Block(home, "Title Glow", new Vector2(0f, 560f), new Vector2(1100f, 700f), Palette.Amber.WithAlpha(0.3f)).Sprite =
            Ui.Art("art/ui/fx_lantern_glow.png", 256, 256);
        var title = TitlePictures.Place(home, "Title", new Vector2(0f, 600f), 1000f);
        AnimateHome(home, title.SceneObject, panels.SettingsEntry.SceneObject);
        Ui.Label(home, "Subtitle", ContentTexts.Key(ContentTexts.MenuStrings, "GAME_SUBTITLE"), new Vector2(0f, 470f), new Vector2(900f, 70f), 50f, Palette.Bone);
        yield return "background and panels";

        JadeTexts.BuildInterface(withLuckyDraw: true);
        yield return "jade";

        var selection = canvas.AddComponent<ChapterSelectionController>();
        selection.chapterRecordDataReference = GameData.ChapterRecord;
        selection.chapterSelectionModels = GameData.ChapterPrices();

        var newGame = Ui.Button(home, "New Game", ContentTexts.Key(ContentTexts.MenuStrings, "NEW_GAME"),
            new Vector2(0f, -390f), new Vector2(620f, 150f), Palette.Lacquer, 56f);
        newGame.onClick.AddCall(selection, nameof(ChapterSelectionController.StartGame));
        // Continue stands above New Game, so the menu keeps its shape while it is hidden.
        var resume = Ui.Button(home, "Continue", ContentTexts.Key(ContentTexts.MenuStrings, "CONTINUE"),
            new Vector2(0f, -200f), new Vector2(620f, 150f), Palette.Slate, 56f);
        resume.onClick.AddCall(selection, nameof(ChapterSelectionController.SelectLatestChapter));
        var chapters = Ui.Button(home, "Chapters", ContentTexts.Key(ContentTexts.MenuStrings, "CHAPTERS"),
            new Vector2(0f, -580f), new Vector2(620f, 150f), Palette.Slate, 56f);
        var chapterScreen = ChapterSelectionScreen.Build(selection, GameData.ChapterRecord);
        chapters.onClick.AddCall(chapterScreen, nameof(UIView.Show), true);
        selection.OnToBeContinued.AddCall(ToBeContinuedOverlay.Build(chapterScreen), nameof(UIView.Show), true);
        var exit = Ui.Button(home, "Exit", ContentTexts.Key(ContentTexts.MenuStrings, "EXIT"),
            new Vector2(0f, -770f), new Vector2(420f, 110f), new Color(0.16f, 0.15f, 0.2f), 44f);

        // The home screen is the bottom of the menu stack: backing out of it asks before quitting.
        var prompt = BuildExitPrompt();
        exit.onClick.AddCall(prompt, nameof(UIView.Show), true);
        canvas.AddComponent<UIMenu_MainMenu>().backUIOverlay = prompt;

        // New game in a fresh story, continue once a second chapter is open. The chapter graph stays
        // reachable in a new game too: it shows what lies ahead, locked.
        var buttons = home.AddComponent<MainMenuButtonView>();
        buttons.chapterRecordDataReference = GameData.ChapterRecord;
        buttons.newGameButton = newGame.SceneObject;
        buttons.continueButton = resume.SceneObject;
        yield return "home and chapters";

        CollectionPanels.Build(panels, canvas.GetComponent<Lanternfall.Engine.Interface.CanvasScaler>());
        yield return "collections";
        SettingsPanelBuilder.BuildInto(panels.SettingsPanel, SettingsContent.Art(), SettingsPanelBuilder.MenuPanelTop);
        PrivacyConsent.Build(panels.SettingsPanel);
        yield return "settings";
    }

    // When home opens, the title drifts down into its place and the settings cog ticks round and round.
    private static void AnimateHome(SceneObject home, SceneObject title, SceneObject settingsEntry)
    {
        var place = new SceneObject("Title Place", home, isInterface: true);
        var drift = title.AddComponent<TweenObject>();
        drift.target = place.Transform;
        drift.duration = 1.6f;
        drift.delay = 0.2f;
        drift.ease = Lanternfall.Engine.Tweening.Ease.OutCubic;
        title.Transform.LocalPosition = new Vector3(0f, 90f, 0f);

        var cog = settingsEntry.GetComponentInChildren<Lanternfall.Engine.Interface.Image>()!.SceneObject;
        var tick = cog.AddComponent<RotateTweenObject>();
        tick.rotateTarget = cog.Transform;
        tick.rotateAngle = new Vector3(0f, 0f, -45f);
        tick.duration = 2.5f;
        tick.loops = -1;
        tick.loopType = Lanternfall.Engine.Tweening.LoopType.Restart;

        var start = home.AddComponent<MainMenuStateBehaviour>();
        start.OnStarted.AddCall(drift, nameof(TweenObject.Move));
        start.OnStarted.AddCall(tick, nameof(RotateTweenObject.Rotate));
    }

    private static UIOverlayActive BuildExitPrompt()
    {
        var prompt = Ui.Canvas("Exit Prompt", 90);
        var veil = Ui.Fill(prompt, "Veil").AddComponent<Lanternfall.Engine.Interface.Image>();
        veil.Color = Palette.Veil;
        var veilButton = veil.SceneObject.AddComponent<Lanternfall.Engine.Interface.Button>();
        veilButton.Transition = Lanternfall.Engine.Interface.SelectableTransition.None;
        var panel = Ui.Block(prompt, "Panel", new Vector2(0f, 0f), new Vector2(860f, 520f), Palette.Dusk);
        panel.Sprite = Ui.Art(Ui.PanelArt, 192, 192);
        panel.Type = Lanternfall.Engine.Interface.ImageType.Sliced;
        Ui.Label(panel.SceneObject, "Question", ContentTexts.Key(ContentTexts.MenuStrings, "EXIT_ASK"), new Vector2(0f, 110f), new Vector2(760f, 120f), 56f, Palette.Bone);
        var leave = Ui.Button(panel.SceneObject, "Leave", ContentTexts.Key(ContentTexts.MenuStrings, "YES"),
            new Vector2(-190f, -110f), new Vector2(320f, 120f), Palette.Lacquer, 48f);
        var stay = Ui.Button(panel.SceneObject, "Stay", ContentTexts.Key(ContentTexts.MenuStrings, "NO"),
            new Vector2(190f, -110f), new Vector2(320f, 120f), Palette.Slate, 48f);
        var quitter = prompt.AddComponent<ExitGameBehaviour>();
        leave.onClick.AddCall(quitter, nameof(ExitGameBehaviour.QuitGame));
        var overlay = prompt.AddComponent<UIOverlayActive>();
        overlay.cancelButton = stay;
        overlay.backgroundCancelButton = veilButton;
        prompt.SetActive(false);
        return overlay;
    }
}
