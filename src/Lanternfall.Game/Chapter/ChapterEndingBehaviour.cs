using Lanternfall.Dialogue.SceneChange;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Chapter;

/// <summary>Loads the ending scene on its first frame, so a state or scene holding it leads straight there.</summary>
public class ChapterEndingBehaviour : Component
{
    public void LoadEndingScene() => SceneChanger.ChangeScene(ChapterScenes.EndingScene);

    protected override void OnStart() => LoadEndingScene();
}
