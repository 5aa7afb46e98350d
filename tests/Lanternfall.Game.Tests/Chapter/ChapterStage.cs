/*
 * Builds a playable chapter scene for tests and offers short cuts to drive it. The constructor
 * only registers scenes, loads the dialogue fixtures and creates the host; the chapter's objects
 * come into being when R1_CP01 is loaded, normally through Open. ComposeChapter then fills the
 * properties for the runner, the machine, the flow and the card, which the other members read. A
 * test therefore constructs the stage, adjusts static settings, opens it, and only then taps or
 * inspects.
 */
using Lanternfall.Dialogue.Database;
using Lanternfall.Dialogue.Loading;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Conversation;
using Lanternfall.Game.Core;

namespace Lanternfall.Game.Tests.Chapter;

/// <summary>
/// A chapter scene "R1_CP01" as content builds one: the conversation engine with the game's bridge,
/// the chapter-flow machine (Intro, Playing, Sleep) and its title card, beside the result scenes,
/// the main menu and the next chapter. Scenes not composed by the test are empty; every scene
/// change is written down.
/// </summary>
internal sealed class ChapterStage
{
    /// <summary>
    /// A scene change can only reach a registered name, so a test that leads to another scene needs
    /// that name here. A composer passed for a name missing from this list is ignored.
    /// </summary>
    public static readonly string[] OtherScenes =
    [
        "StageClearScene", "GameOverScene", "EndingScene", "FinalEndingScene", "PromotionScene",
        "MainMenuScene", "R1_CP02", "R1_CP03", "R2_CP01", "R3_CP08", "TimeTunnelEffectScene",
    ];

    /// <summary>
    /// The chapter callback and the scene composers are stored now and run on each load of their
    /// scene. The language is reset to "en" here, so a test that wants another one must set it
    /// afterwards.
    /// </summary>
    public ChapterStage(
        Action<SceneObject>? composeChapter = null,
        IReadOnlyDictionary<string, Action<Scene>>? scenes = null,
        float fixedStep = HeadlessHost.DefaultStep)
    {
        var catalog = new SceneCatalog().Register("R1_CP01", _ => ComposeChapter(composeChapter));
        foreach (var name in OtherScenes)
        {
            catalog.Register(name, scenes is not null && scenes.TryGetValue(name, out var compose) ? compose : _ => { });
        }

        ConversationEngine.SetDatabase(DialogueDatabaseLoader.LoadDirectory(Path.Combine(AppContext.BaseDirectory, "Fixtures", "chapter")));
        CurrentLanguage.Set("en");
        Host = new HeadlessHost(catalog, fixedStep);
        // Subscribed before a test can load anything, so the list holds the scene names in load
        // order, repeats included.
        Host.World.Scenes.SceneLoaded += scene => Loaded.Add(scene.Name);
    }

    public HeadlessHost Host { get; }

    public List<string> Loaded { get; } = new();

    public string ActiveScene => Host.World.Scenes.ActiveScene.Name;

    /// <summary>
    /// Null until R1_CP01 has been composed, like the machine, flow, canvas and card template
    /// below. Loading that scene again replaces them, so a reference taken earlier points to the
    /// old scene's objects.
    /// </summary>
    public ConversationRunner Runner { get; private set; } = null!;

    public StateMachine Machine { get; private set; } = null!;

    public ChapterFlowController Flow { get; private set; } = null!;

    public SceneObject Canvas { get; private set; } = null!;

    public SceneObject CardTemplate { get; private set; } = null!;

    public AudioClip IntroClip { get; } = new("intro", 5f, 44100, 2);

    /// <summary>Loads a scene and runs two frames: the intro shows its card on the first, the card fills itself on the second.</summary>
    public void Open(string scene = "R1_CP01")
    {
        Host.LoadScene(scene);
        Host.RunFrames(2);
    }

    /// <summary>The title card shown by the intro (the copy under the canvas), or null.</summary>
    public SceneObject? ShownCard
    {
        get
        {
            // The intro puts its copy beside the template, so the first child that is neither the
            // template nor destroyed is the shown card. Needs the chapter scene to have been
            // composed, as Canvas is null before that.
            foreach (var child in Canvas.Children)
            {
                if (child != CardTemplate && !child.IsDestroyed)
                {
                    return child;
                }
            }

            return null;
        }
    }

    /// <summary>
    /// Throws when no card is shown, so the stage must have been opened first.
    /// </summary>
    public void TapCard() => ShownCard!.GetComponentInChildren<Button>()!.Press();

    /// <summary>Runs a conversation to its end by continuing every line.</summary>
    public void PlayConversation(string title, int stopAfterLines = int.MaxValue)
    {
        Assert.True(Runner.StartConversation(title));
        // Also ends when there is no current subtitle although the conversation is still active;
        // the check below then stops it, so no conversation is left running.
        for (var lines = 0; Runner.CurrentSubtitle is not null && lines < stopAfterLines; lines++)
        {
            Runner.Continue();
        }

        if (Runner.IsConversationActive)
        {
            Runner.StopConversation();
        }
    }

    private void ComposeChapter(Action<SceneObject>? composeChapter)
    {
        var engine = new SceneObject("Conversation Engine");
        Runner = engine.AddComponent<ConversationRunner>();
        engine.AddComponent<ChapterConversationEvent>();
        new SceneObject("Chapter Loader").AddComponent<ChapterSceneLoader>();

        Canvas = new SceneObject("Canvas", null, isInterface: true);
        CardTemplate = new SceneObject("Title Card", Canvas, isInterface: true);
        var number = new SceneObject("Number", CardTemplate, isInterface: true).AddComponent<Text>();
        var title = new SceneObject("Title", CardTemplate, isInterface: true).AddComponent<Text>();
        new SceneObject("Close", CardTemplate, isInterface: true).AddComponent<Button>();
        var view = CardTemplate.AddComponent<ChapterIntroView>();
        view.chapterNoText = number;
        view.chapterNameText = title;
        view.introSFX = IntroClip;
        CardTemplate.AddComponent<ChapterIntroController>().introView = view;
        // Switched off only after the view and texts are wired, so the scene starts with a hidden
        // but complete template for the intro to copy.
        CardTemplate.SetActive(false);

        var flowObject = new SceneObject("Chapter Flow");
        Machine = flowObject.AddComponent<StateMachine>();
        var intro = flowObject.AddComponent<ChapterIntroBehaviour>();
        intro.chapterFlowStateMachine = Machine;
        intro.chapterIntro = CardTemplate;
        intro.canvas = Canvas;
        var playing = flowObject.AddComponent<ChapterPlayingBehaviour>();
        playing.stateMachine = Machine;
        Machine.firstState = ChapterFlowController.IntroState;
        // The order matters to tests that replace an entry by index: intro is 0, playing is 1,
        // sleep is 2. Sleep has no components.
        Machine.states =
        [
            new StateMachine.StateConfig(ChapterFlowController.IntroState, intro),
            new StateMachine.StateConfig(ChapterFlowController.PlayingState, playing),
            new StateMachine.StateConfig(ChapterFlowController.SleepState),
        ];
        Flow = flowObject.AddComponent<ChapterFlowController>();
        // Runs last, so the callback can find and extend the finished machine, its states and the
        // controller.
        composeChapter?.Invoke(flowObject);
    }
}
