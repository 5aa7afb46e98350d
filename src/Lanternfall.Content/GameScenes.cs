/*
 * Builds the catalog that maps scene names to the methods composing them. Create registers the
 * sequencer commands, hooks two steps in before each scene, and then adds the fixed scenes, one
 * scene for each written chapter, and the minigame and preview groups. Composers are passed as
 * delegates rather than called here, and the helper classes add their scenes to the same catalog
 * object.
 */
using Lanternfall.Content.Data;
using Lanternfall.Content.Scenes;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Content.Scenes.Chapters;
using Lanternfall.Content.Scenes.Exploration;
using Lanternfall.Content.Scenes.Menu;
using Lanternfall.Content.Scenes.Minigames;
using Lanternfall.Content.Scenes.Previews;
using Lanternfall.Content.Scenes.Results;
using Lanternfall.Content.Scenes.StartUp;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Conversation;
using Lanternfall.Game.Core;

namespace Lanternfall.Content;

/// <summary>The scenes of the game, every chapter of the chapter table among them; the logo scene opens when the game starts.</summary>
public static class GameScenes
{
    /// <summary>
    /// Opening the logo scene through this constant keeps the caller and the registration below on
    /// one name.
    /// </summary>
    public const string Logo = "LogoScene";

    /// <summary>
    /// A second call builds a separate catalog, but the sequencer commands are not registered
    /// twice, because RegisterAll returns early once they are known.
    /// </summary>
    public static SceneCatalog Create()
    {
        // Content sequences name the game's own commands.
        GameSequencerCommands.RegisterAll();
        // SceneTextLanguage.Begin is hooked in ahead of composition because composing a scene
        // fetches its texts, and ContentTexts.Get reports each text it finds to
        // SceneTextLanguage.Note.
        var catalog = new SceneCatalog()
            .BeforeEachScene(RunServices.Ensure)
            .BeforeEachScene(SceneTextLanguage.Begin)
            .Register(Logo, LogoSceneComposition.Compose)
            .Register(StartUpScenes.InitialiseScene, InitialiseSceneComposition.Compose)
            .Register(StartUpScenes.AppIntroScene, AppIntroSceneComposition.Compose)
            .Register(StartUpScenes.StartScreenScene, StartScreenSceneComposition.Compose)
            .RegisterInSteps(MainMenuScene.Name, MainMenuScene.ComposeInSteps)
            .Register(TimeTunnelScene.Name, TimeTunnelScene.Compose)
            .Register(StageClearScene.Name, StageClearScene.Compose)
            .Register(GameOverScene.Name, GameOverScene.Compose)
            .Register(EndingScene.Name, EndingScene.Compose)
            .Register(FinalEndingScene.Name, FinalEndingScene.Compose)
            .Register(PromotionScene.Name, PromotionScene.Compose)
            .Register(ShowcaseScene.Name, ShowcaseScene.Compose)
            .Register(EffectsCatalogScene.Name, EffectsCatalogScene.Compose)
            .Register(StagingPreviewScenes.Face, StagingPreviewScenes.ComposeFace)
            .Register(StagingPreviewScenes.Smoke, StagingPreviewScenes.ComposeSmoke)
            .Register(StagingPreviewScenes.Lanterns, StagingPreviewScenes.ComposeLanterns)
            .Register(StagingPreviewScenes.Door, StagingPreviewScenes.ComposeDoor)
            .Register(StagingPreviewScenes.Lobby, StagingPreviewScenes.ComposeLobby)
            .Register(StagingPreviewScenes.Wardrobe, StagingPreviewScenes.ComposeWardrobe)
            .Register(ConversationSampleScene.Name, ConversationSampleScene.Compose)
            .Register(ChapterSelectionPreviewScene.Name, ChapterSelectionPreviewScene.Compose)
            .Register(ChapterSelectionPreviewScene.DlcName, ChapterSelectionPreviewScene.ComposeDlc)
            .Register(ExplorationSampleScene.Name, ExplorationSampleScene.Compose)
            .Register(ExplorationSampleScene.HighlightName, ExplorationSampleScene.ComposeHighlight)
            .Register(ExplorationSampleScene.CraftName, ExplorationSampleScene.ComposeCraft)
            .Register(ExplorationSampleScene.CloseUpName, ExplorationSampleScene.ComposeCloseUp)
            .Register(ExplorationSampleScene.MoveName, ExplorationSampleScene.ComposeMove)
            .Register(ExplorationSampleScene.CraftedName, ExplorationSampleScene.ComposeCrafted)
            .Register(InterfacePreviewScenes.LuckyDraw, InterfacePreviewScenes.ComposeLuckyDraw)
            .Register(InterfacePreviewScenes.LuckyDrawPrize, InterfacePreviewScenes.ComposeLuckyDrawPrize)
            .Register(InterfacePreviewScenes.Hint, InterfacePreviewScenes.ComposeHint)
            .Register(InterfacePreviewScenes.Settings, InterfacePreviewScenes.ComposeSettings)
            .Register(InterfacePreviewScenes.ChapterSettings, InterfacePreviewScenes.ComposeChapterSettings)
            .Register(InterfacePreviewScenes.Backlog, InterfacePreviewScenes.ComposeBacklog)
            .Register(InterfacePreviewScenes.Tutorial, InterfacePreviewScenes.ComposeTutorial);
        // Goes through ChapterTable.Written, not the ChapterTable.All that the content lint
        // checks, so a chapter missing from Written gets no scene from this loop.
        foreach (var chapter in ChapterTable.Written)
        {
            // The loop variable is new on each pass, so each lambda keeps its own chapter for when
            // it is called later. Its argument is ignored, since the chapter is all the builder
            // takes.
            catalog.RegisterInSteps(chapter.SceneName, _ => ChapterSceneBuilder.ComposeInSteps(chapter));
        }

        // Whatever these calls return is dropped, so they must register on the catalog passed in
        // and not on a copy.
        MinigameScenes.RegisterAll(catalog);
        Chapter4PreviewScenes.RegisterAll(catalog);
        Chapter5PreviewScenes.RegisterAll(catalog);
        Chapter6PreviewScenes.RegisterAll(catalog);
        // The caller receives this helper's result, so it has to be the catalog that holds the
        // registrations above.
        return MainMenuPreviewScenes.RegisterAll(catalog);
    }
}
