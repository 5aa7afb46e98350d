using Lanternfall.Dialogue.SceneChange;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Chapter;

/// <summary>Loads the stage-clear scene on its first frame, so a state or scene holding it leads straight there.</summary>
public class ChapterClearBehaviour : Component
{
    public void LoadStageClearScene() => SceneChanger.ChangeScene(ChapterScenes.StageClearScene);

    protected override void OnStart() => LoadStageClearScene();
}
