using Lanternfall.Dialogue.SceneChange;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Core;

namespace Lanternfall.Game.Chapter;

/// <summary>
/// The playing state's component: turns each ending into the change to its result scene. It exists
/// only while the chapter plays, so an ending announced in another state changes no scene.
/// </summary>
public class ChapterPlayingBehaviour : Component
{
    public StateMachine? stateMachine;

    protected override void OnEnable()
    {
        ChapterFlowController.OnStageClear += LoadStageClearScene;
        ChapterFlowController.OnGameOver += LoadGameOverScene;
        ChapterFlowController.OnReachEnding += LoadEndingScene;
        ChapterFlowController.OnReachFinalEnding += LoadFinalEndingScene;
        ChapterFlowController.OnReachPromotionScene += LoadPromotionScene;
    }

    protected override void OnDisable()
    {
        ChapterFlowController.OnStageClear -= LoadStageClearScene;
        ChapterFlowController.OnGameOver -= LoadGameOverScene;
        ChapterFlowController.OnReachEnding -= LoadEndingScene;
        ChapterFlowController.OnReachFinalEnding -= LoadFinalEndingScene;
        ChapterFlowController.OnReachPromotionScene -= LoadPromotionScene;
    }

    private static void LoadStageClearScene() => SceneChanger.ChangeScene(ChapterScenes.StageClearScene);

    private static void LoadGameOverScene() => SceneChanger.ChangeScene(ChapterScenes.GameOverScene);

    private static void LoadEndingScene() => SceneChanger.ChangeScene(ChapterScenes.EndingScene);

    private static void LoadFinalEndingScene() => SceneChanger.ChangeScene(ChapterScenes.FinalEndingScene);

    private static void LoadPromotionScene() => SceneChanger.ChangeScene(ChapterScenes.PromotionScene);
}
