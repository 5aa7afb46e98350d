using Lanternfall.Dialogue.SceneChange;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Chapter;

/// <summary>Loads the final-ending scene on its first frame, so a state or scene holding it leads straight there.</summary>
public class ChapterFinalEndingBehaviour : Component
{
    public void LoadFinalEndingScene() => SceneChanger.ChangeScene(ChapterScenes.FinalEndingScene);

    protected override void OnStart() => LoadFinalEndingScene();
}
