using Lanternfall.Dialogue.SceneChange;
using Lanternfall.Engine.Scenes;

namespace Lanternfall.Game.Chapter;

/// <summary>
/// The one way the game changes scenes by name from menus and chapters, so the change can carry
/// conversation state across scenes (the conversation engine's scene change).
/// </summary>
public static class GameSceneLoader
{
    public const string MainMenuScene = "MainMenuScene";

    public static bool IsSceneInBuild(string sceneName) => SceneManager.IsSceneInBuild(sceneName);

    public static void LoadScene(string sceneName) => SceneChanger.ChangeScene(sceneName);
}
