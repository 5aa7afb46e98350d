using Lanternfall.Content.Scenes;
using Lanternfall.Content.Scenes.Exploration;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Content.Scenes.Menu;
using Lanternfall.Content.Scenes.Results;
using Lanternfall.Content.Scenes.StartUp;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Conversation;
using Lanternfall.Game.Core;

namespace Lanternfall.Content;

/// <summary>The scenes of the game in build order; the first one opens when the game starts.</summary>
public static class GameScenes
{
    public const string Logo = "LogoScene";

    public static SceneCatalog Create()
    {
        // Content sequences name the game's own commands.
        GameSequencerCommands.RegisterAll();
        return new SceneCatalog()
            .BeforeEachScene(RunServices.Ensure)
            .Register(Logo, LogoSceneComposition.Compose)
            .Register(StartUpScenes.InitialiseScene, InitialiseSceneComposition.Compose)
            .Register(StartUpScenes.AppIntroScene, AppIntroSceneComposition.Compose)
            .Register(StartUpScenes.StartScreenScene, StartScreenSceneComposition.Compose)
            .Register(MainMenuScene.Name, MainMenuScene.Compose)
            .Register(TimeTunnelScene.Name, TimeTunnelScene.Compose)
            .Register(CorridorScene.Name, CorridorScene.Compose)
            .Register(LaundryScene.Name, LaundryScene.Compose)
            .Register(StageClearScene.Name, StageClearScene.Compose)
            .Register(GameOverScene.Name, GameOverScene.Compose)
            .Register(EndingScene.Name, EndingScene.Compose)
            .Register(FinalEndingScene.Name, FinalEndingScene.Compose)
            .Register(PromotionScene.Name, PromotionScene.Compose)
            .Register(ShowcaseScene.Name, ShowcaseScene.Compose)
            .Register(ConversationSampleScene.Name, ConversationSampleScene.Compose)
            .Register(ChapterSelectionPreviewScene.Name, ChapterSelectionPreviewScene.Compose)
            .Register(ChapterSelectionPreviewScene.DlcName, ChapterSelectionPreviewScene.ComposeDlc)
            .Register(ExplorationSampleScene.Name, ExplorationSampleScene.Compose)
            .Register(ExplorationSampleScene.HighlightName, ExplorationSampleScene.ComposeHighlight)
            .Register(ExplorationSampleScene.CraftName, ExplorationSampleScene.ComposeCraft)
            .Register(ExplorationSampleScene.CloseUpName, ExplorationSampleScene.ComposeCloseUp)
            .Register(ExplorationSampleScene.MoveName, ExplorationSampleScene.ComposeMove)
            .Register(ExplorationSampleScene.CraftedName, ExplorationSampleScene.ComposeCrafted);
    }
}
