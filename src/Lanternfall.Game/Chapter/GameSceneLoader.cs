using Lanternfall.Engine.Scenes;

namespace Lanternfall.Game.Chapter;

/// <summary>
/// The one way the game changes scenes by name from menus and chapters, so the change can carry
/// conversation state once the conversation engine's scene change takes it over.
/// </summary>
public static class GameSceneLoader
{
    public const string MainMenuScene = "MainMenuScene";

    public static bool IsSceneInBuild(string sceneName) => SceneManager.IsSceneInBuild(sceneName);

    public static void LoadScene(string sceneName) => SceneManager.LoadScene(sceneName);
}
