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

    public static void ComposeLuckyDraw(Scene scene)
    {
        MainMenuScene.Compose(scene);
        PreviewScript.Create().At(2, OpenDraw);
    }

    public static void ComposeLuckyDrawPrize(Scene scene)
    {
        MainMenuScene.Compose(scene);
        PreviewScript.Create().At(2, OpenDraw).At(4, static () => Find<LuckyDrawController>().LuckyDraw());
    }

    public static void ComposeHint(Scene scene)
    {
        _ = scene;
        PreviewScript.Opening("R1_CP01")
            .At(4, static () => Lanternfall.Engine.Runtime.World.Current.FindObject(Chapters.ChapterSceneBuilder.TitleCardName)!.GetComponent<Lanternfall.Engine.Interface.Button>()!.onClick.Invoke())
            .At(6, static () => Lanternfall.Dialogue.Runner.ConversationEngine.StopConversation())
            .At(8, static () => Find<HintsView>().OnShowHintButtonClick())
            .At(30, static () => Find<HintsView>().ShowHintsPanel());
    }

    private static void OpenDraw() => Find<PlayerConsumableView>().OnOpenLuckyDrawButtonClicked();

    private static T Find<T>()
        where T : Lanternfall.Engine.Objects.Component =>
        Lanternfall.Engine.Runtime.World.Current.FindComponent<T>(includeInactive: true)
        ?? throw new InvalidOperationException("Preview: no " + typeof(T).Name + " in the scene");
}
