/*
 * Brings up single screens of the interface by calling the game's own controllers, views and
 * buttons on set frames. Previews over the main menu compose that menu directly and use a plain
 * PreviewScript, while the chapter ones use PreviewScript.Opening, which loads R1_CP01 on frame 1
 * and outlives the scene change. Steps look up their targets in World.Current when they run, so a
 * target must exist by its step's frame.
 */
using Lanternfall.Content.Scenes.Menu;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Economy;

namespace Lanternfall.Content.Scenes.Previews;

/// <summary>Scenes that open one screen of the interface at once, for looking at it (screenshots, reviews).</summary>
public static class InterfacePreviewScenes
{
    public const string LuckyDraw = "LuckyDrawPreview";
    public const string LuckyDrawPrize = "LuckyDrawPrizePreview";
    public const string Hint = "HintPreview";
    public const string Settings = "SettingsPreview";
    public const string ChapterSettings = "ChapterSettingsPreview";
    public const string Backlog = "BacklogPreview";
    public const string Tutorial = "TutorialPreview";

    public static void ComposeTutorial(Scene scene)
    {
        _ = scene;
        PreviewScript.Opening("R1_CP01").At(4, static () => Find<Lanternfall.Game.UI.TutorialHelperController>().StartTutorial());
    }

    public static void ComposeBacklog(Scene scene)
    {
        _ = scene;
        // The title card is passed by invoking its button, so its authored calls run before the
        // first continue at frame 8.
        var script = PreviewScript.Opening("R1_CP01")
            .At(4, static () => Lanternfall.Engine.Runtime.World.Current.FindObject(Chapters.ChapterSceneBuilder.TitleCardName)!.GetComponent<Lanternfall.Engine.Interface.Button>()!.onClick.Invoke());
        // Continues on frames 8, 12, 16 and 20. The step at 24 picks a response, so by then these
        // four must have brought the conversation to a choice.
        for (var frame = 8; frame <= 20; frame += 4)
        {
            script.At(frame, static () => Lanternfall.Dialogue.Runner.ConversationEngine.Runner?.OnContinue());
        }

        script.At(24, static () =>
        {
            var runner = Lanternfall.Dialogue.Runner.ConversationEngine.Runner!;
            // Takes the last response offered; an empty list would throw here.
            runner.OnResponseChosen(runner.CurrentResponses[^1]);
        })
            .At(28, static () => Lanternfall.Dialogue.Runner.ConversationEngine.Runner?.OnContinue())
            .At(32, static () => Lanternfall.Engine.Runtime.World.Current.FindObject("Backlog Panel")!.GetComponent<Lanternfall.Game.UI.UIView>()!.Show(true));
    }

    public static void ComposeSettings(Scene scene)
    {
        MainMenuScene.Compose(scene);
        // The menu is composed into this same scene, so the script needs neither a scene load nor
        // keeping across scenes.
        PreviewScript.Create().At(2, OpenSettings);
    }

    public static void ComposeChapterSettings(Scene scene)
    {
        _ = scene;
        PreviewScript.Opening("R1_CP01").At(4, OpenSettings);
    }

    private static void OpenSettings()
    {
        AcceptConsent();
        Lanternfall.Engine.Runtime.World.Current.FindObject("Settings Panel")!.GetComponent<Lanternfall.Game.UI.UIView>()!.Show(true);
    }

    // A fresh data folder asks for consent first; the preview agrees, as a player would, to see the screen behind.
    private static void AcceptConsent() =>
        Lanternfall.Engine.Runtime.World.Current.FindObject(Lanternfall.Game.Services.ConsentDialogueDisplayer.AcceptButton)?.GetComponent<Lanternfall.Engine.Interface.Button>()?.onClick.Invoke();

    public static void ComposeLuckyDraw(Scene scene)
    {
        MainMenuScene.Compose(scene);
        PreviewScript.Create().At(2, OpenDraw);
    }

    public static void ComposeLuckyDrawPrize(Scene scene)
    {
        MainMenuScene.Compose(scene);
        // Frame 2 accepts the consent and opens the draw; the draw itself waits until frame 4,
        // when the view is already open.
        PreviewScript.Create().At(2, OpenDraw).At(4, static () => Find<LuckyDrawController>().LuckyDraw());
    }

    public static void ComposeHint(Scene scene)
    {
        _ = scene;
        // Conversation is stopped at 6, ahead of the hint button at 8, and the hints panel is
        // shown 22 frames after that button.
        PreviewScript.Opening("R1_CP01")
            .At(4, static () => Lanternfall.Engine.Runtime.World.Current.FindObject(Chapters.ChapterSceneBuilder.TitleCardName)!.GetComponent<Lanternfall.Engine.Interface.Button>()!.onClick.Invoke())
            .At(6, static () => Lanternfall.Dialogue.Runner.ConversationEngine.StopConversation())
            .At(8, static () => Find<HintsView>().OnShowHintButtonClick())
            .At(30, static () => Find<HintsView>().ShowHintsPanel());
    }

    private static void OpenDraw()
    {
        AcceptConsent();
        Find<PlayerConsumableView>().OnOpenLuckyDrawButtonClicked();
    }

    /// <summary>
    /// Searches inactive objects too, so a controller on a hidden panel is found. A missing one
    /// throws with its type name, which tells which preview step lost its target.
    /// </summary>
    private static T Find<T>()
        where T : Lanternfall.Engine.Objects.Component =>
        Lanternfall.Engine.Runtime.World.Current.FindComponent<T>(includeInactive: true)
        ?? throw new InvalidOperationException("Preview: no " + typeof(T).Name + " in the scene");
}
