using Lanternfall.Dialogue.SceneChange;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Chapter;

/// <summary>Loads the game-over scene on its first frame, so a state or scene holding it leads straight there.</summary>
public class ChapterGameOverBehaviour : Component
{
    public void LoadStageClearScene() => SceneChanger.ChangeScene(ChapterScenes.GameOverScene);

    protected override void OnStart() => LoadStageClearScene();
}
