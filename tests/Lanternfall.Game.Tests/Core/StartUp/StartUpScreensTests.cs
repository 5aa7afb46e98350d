/*
 * Checks the screens between launch and play: loading, intro, start screen and the game flow that
 * follows scene changes. Start registers one composed scene beside empty ones, loads it and
 * records the scenes loaded afterwards. Intro and Element build the parts that tests share. Tests
 * fill component fields inside the compose callback, then run frames and compare texts, colours,
 * states and `loaded`.
 */
using Lanternfall.Dialogue.Localization;
using Lanternfall.Dialogue.SceneChange;
using Lanternfall.Dialogue.TextTables;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Core;
using Lanternfall.Game.Data;

namespace Lanternfall.Game.Tests.Core.StartUp;

public class StartUpScreensTests : TestBase
{
    private readonly List<string> loaded = new();
    private HeadlessHost host = null!;

    /// <summary>
    /// Loads `first` with the objects that `compose` builds; the other scenes are empty targets
    /// that a screen may switch to. `host` is null until this has run.
    /// </summary>
    private void Start(string first, Action<Scene> compose)
    {
        var catalog = new SceneCatalog().Register(first, compose);
        foreach (var name in new[] { StartUpScenes.AppIntroScene, StartUpScenes.StartScreenScene, StartUpScenes.MainMenuScene, "StageClearScene", "R1_CP01", "R2_CP10" })
        {
            // Keeps the composed scene from being registered a second time with an empty body.
            if (name != first)
            {
                catalog.Register(name, _ => { });
            }
        }

        host = new HeadlessHost(catalog);
        host.World.Scenes.SceneLoaded += scene => loaded.Add(scene.Name);
        host.LoadScene(first);
        // Forgets the load of the first scene, so that tests see just what the screen itself
        // loads.
        loaded.Clear();
    }

    /// <summary>
    /// Progress is divided by the ready point 0.9, cut down to a whole percent and held within 0 to
    /// 100. So 0.15 / 0.9 = 16.67 % shows as 16%, 0.8999 stays at 99%, and 1 / 0.9 = 111 % shows as
    /// 100%.
    /// </summary>
    [Theory]
    [InlineData(0.45f, "50%")]
    [InlineData(0.15f, "16%")]
    [InlineData(0.8999f, "99%")]
    [InlineData(0.9f, "100%")]
    [InlineData(1f, "100%")]
    [InlineData(0f, "0%")]
    [InlineData(-0.2f, "0%")]
    public void Loading_shows_the_share_of_the_ready_point_as_a_percentage(float progress, string expected)
    {
        Assert.Equal(expected, FirstInitialiseSceneController.FormatPercentage(progress));
    }

    [Fact]
    public void Loading_fills_the_bar_and_switches_the_texts_only_once_the_load_is_done()
    {
        FirstInitialiseSceneController controller = null!;
        Start(StartUpScenes.InitialiseScene, _ =>
        {
            var canvas = new SceneObject("Canvas", isInterface: true);
            canvas.AddComponent<Canvas>();
            controller = canvas.AddComponent<FirstInitialiseSceneController>();
            controller.loadingProgressSlider = new SceneObject("Bar", canvas, isInterface: true).AddComponent<Slider>();
            controller.loadingPercentageText = new SceneObject("Percent", canvas, isInterface: true).AddComponent<Text>();
            controller.loadingText = new SceneObject("Loading", canvas, isInterface: true);
            controller.loadingCompleteText = new SceneObject("Complete", canvas, isInterface: true);
            // Starts hidden, so seeing it active at the end proves that the controller switched it
            // on.
            controller.loadingCompleteText.SetActive(false);
            // The canvas must outlive the scene change, because the texts are inspected after the
            // next scene has loaded.
            Component.KeepAcrossScenes(canvas);
        });

        // A full bar is not yet a finished load: at 100% the loading text must still be the one on
        // show.
        Assert.True(host.RunUntil(() => controller.loadingPercentageText!.Value == "100%", 20));
        Assert.Equal(1f, controller.loadingProgressSlider!.Value);
        Assert.True(controller.loadingText!.ActiveSelf);
        Assert.False(controller.loadingCompleteText!.ActiveSelf);

        Assert.True(host.RunUntil(() => loaded.Count > 0, 5));
        host.Step();
        Assert.Equal(new[] { StartUpScenes.AppIntroScene }, loaded);
        Assert.False(controller.loadingText.ActiveSelf);
        Assert.True(controller.loadingCompleteText.ActiveSelf);
    }

    /// <summary>
    /// Builds an intro with one table field per page, named INTRO_0, INTRO_1 and so on, and lists
    /// the same names in introLists in page order. Without arguments both stay empty, which gives
    /// the intro without pages.
    /// </summary>
    private AppIntroController Intro(params string[] pages)
    {
        AppIntroController intro = null!;
        var table = new TextTable("Intro");
        table.AddLanguage("en");
        for (var i = 0; i < pages.Length; i++)
        {
            table.SetFieldTextForLanguage("INTRO_" + i, "en", pages[i]);
        }

        // The language is chosen before the scene is loaded, so the pages are looked up in the one
        // language the table has.
        CurrentLanguage.Set("en");
        Start(StartUpScenes.AppIntroScene, _ =>
        {
            var canvas = new SceneObject("Canvas", isInterface: true);
            canvas.AddComponent<Canvas>();
            var area = new SceneObject("Area", canvas, isInterface: true);
            area.RectTransform!.SizeDelta = new System.Numerics.Vector2(900f, 300f);
            var moving = new SceneObject("Moving", area, isInterface: true);
            intro = canvas.AddComponent<AppIntroController>();
            intro.animationArea = area;
            intro.animationTextRect = moving;
            intro.animationText = moving.AddComponent<Text>();
            intro.introStrings = table;
            for (var i = 0; i < pages.Length; i++)
            {
                intro.introLists.Add("INTRO_" + i);
            }
        });
        return intro;
    }

    [Fact]
    public void The_intro_shows_each_page_for_four_real_seconds_even_while_time_is_stopped()
    {
        var intro = Intro("The lanterns were lit at dusk.", "Nobody came back.");
        // With game time stopped, any progress below must come from real time.
        host.World.Time.TimeScale = 0f;
        host.Step();
        var text = intro.animationText!;

        Assert.Equal("The lanterns were lit at dusk.", text.Value);
        host.RunSeconds(1.5f);
        Assert.InRange(text.Color.A, 0.95f, 1f);
        Assert.InRange(intro.animationTextRect!.Transform.LocalScale.X, 1.025f, 1.03f);
        // About 3.9 s into the page, so the text has nearly faded out just before the change at 4
        // s.
        host.RunSeconds(2.4f);
        Assert.InRange(text.Color.A, 0f, 0.2f);

        // Crosses the 4 s mark: the second page is set and is only beginning to fade in.
        host.RunSeconds(0.2f);
        Assert.Equal("Nobody came back.", text.Value);
        Assert.InRange(text.Color.A, 0f, 0.3f);
        Assert.Empty(loaded);

        // Two pages of 4 s end at 8 s, and this run reaches a little past that.
        host.RunSeconds(4f);
        Assert.Equal(new[] { StartUpScenes.StartScreenScene }, loaded);
        Assert.Contains(StartUpScenes.StartScreenScene, Logs.TextsAt(LogLevel.Information));
    }

    [Fact]
    public void A_skip_ends_the_intro_once_even_when_the_last_page_follows()
    {
        var intro = Intro("One.");
        var finished = 0;
        intro.OnIntroFinished.AddListener(() => finished++);
        host.RunSeconds(1f);

        // Two calls in the same frame must give one event and one scene load, so finishing has to
        // remember that it has happened.
        intro.OnFinished();
        intro.OnFinished();
        host.Step();
        Assert.Equal(new[] { StartUpScenes.StartScreenScene }, loaded);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void An_intro_without_pages_finishes_at_once()
    {
        Intro();
        host.RunFrames(2);
        Assert.Equal(new[] { StartUpScenes.StartScreenScene }, loaded);
    }

    [Fact]
    public void Start_screen_decorations_follow_the_unlocked_chapters()
    {
        var record = new Lanternfall.Game.Tests.Data.AuthoredRecords().Chapters;
        // Differs from the white that the images start with, so a dimmed image can be told from an
        // untouched one.
        var dim = new Color(0.1f, 0.1f, 0.1f, 1f);
        StartScreenUIElementBehaviour first = null!;
        StartScreenUIElementBehaviour second = null!;
        Image hiddenChild = null!;
        Start(StartUpScenes.StartScreenScene, _ =>
        {
            var canvas = new SceneObject("Canvas", isInterface: true);
            canvas.AddComponent<Canvas>();
            var controller = canvas.AddComponent<StartScreenUIController>();
            controller.chapterRecordDataReference = record;
            first = Element(canvas, "Lantern", new ChapterID(0, 0), dim);
            second = Element(canvas, "Door", new ChapterID(0, 1), dim);
            var hidden = new SceneObject("Hidden", second.SceneObject, isInterface: true);
            hiddenChild = hidden.AddComponent<Image>();
            // An inactive child is not collected: the element lists a single image and this one
            // keeps its white colour.
            hidden.SetActive(false);
            controller.startScreenUIElementBehaviours.Add(first);
            controller.startScreenUIElementBehaviours.Add(second);
        });
        var revealed = new List<string>();
        // Listening after the scene has loaded is early enough, because unlocks are announced in
        // the first frame and not during loading.
        first.OnUnlock.AddListener(() => revealed.Add("Lantern"));
        second.OnUnlock.AddListener(() => revealed.Add("Door"));
        host.Step();

        Assert.Equal(new[] { "Lantern" }, revealed);
        Assert.Equal(Color.White, first.uiElementImages[0].Color);
        Assert.Equal(dim, second.uiElementImages[0].Color);
        Assert.Single(second.uiElementImages);
        Assert.Equal(Color.White, hiddenChild.Color);

        record.data.UnlockChapter(new ChapterID(0, 1));
        // A null record must be tolerated. The two calls together add Door once, and Lantern is
        // not announced again.
        second.Initialize(null);
        second.Initialize(record.data);
        Assert.Equal(new[] { "Lantern", "Door" }, revealed);
    }

    /// <summary>
    /// The chapter and the colour are assigned after the component is added, so they take effect
    /// when the element is initialised, not on creation.
    /// </summary>
    private static StartScreenUIElementBehaviour Element(SceneObject parent, string name, ChapterID chapter, Color dim)
    {
        var o = new SceneObject(name, parent, isInterface: true);
        o.AddComponent<Image>();
        var element = o.AddComponent<StartScreenUIElementBehaviour>();
        element.unlockChapterID = chapter;
        element.colorWhenLock = dim;
        return element;
    }

    [Theory]
    [InlineData(StartUpScenes.MainMenuScene, "Menu")]
    [InlineData("R1_CP01", "Chapter")]
    [InlineData("R2_CP10", "Chapter")]
    [InlineData("StageClearScene", "Chapter")]
    public void The_game_flow_follows_announced_scenes(string announced, string expected)
    {
        StateMachine machine = null!;
        Start("R1_CP01", _ =>
        {
            var flow = new SceneObject("Game Flow");
            machine = flow.AddComponent<StateMachine>();
            // The machine is set to begin in Menu, so finding Chapter after the first step proves
            // that the flow controller reacted to the loaded scene R1_CP01.
            machine.firstState = "Menu";
            machine.states = [new StateMachine.StateConfig("Menu"), new StateMachine.StateConfig("Chapter")];
            flow.AddComponent<GameFlowController>().stateMachine = machine;
            // Flow and machine have to survive the scene change below to be read afterwards.
            Component.KeepAcrossScenes(flow);
        });
        host.Step();
        Assert.Equal("Chapter", machine.currentState);

        // The machine already stands in Chapter, so the menu row needs a real switch, while the
        // others check that chapter scenes and StageClearScene leave it there.
        SceneChanger.ChangeScene(announced);
        host.Step();

        Assert.Equal(expected, machine.currentState);
    }
}
