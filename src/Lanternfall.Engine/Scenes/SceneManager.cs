using Lanternfall.Engine.Runtime;

namespace Lanternfall.Engine.Scenes;

/// <summary>Static access to the current world's scenes.</summary>
public static class SceneManager
{
    public static Scene ActiveScene => World.Current.Scenes.ActiveScene;

    public static void LoadScene(string name) => World.Current.Scenes.LoadScene(name);

    public static SceneLoadOperation? LoadSceneAsync(string name) => World.Current.Scenes.LoadSceneAsync(name);

    /// <summary>Composes a scene ahead, a part per frame, so switching to it later only creates it.</summary>
    public static bool ComposeAhead(string name) => World.Current.Scenes.ComposeAhead(name);

    /// <summary>Loads a scene once it is composed over the next frames, so no frame composes all of it.</summary>
    public static void LoadSceneOnceComposed(string name) => World.Current.Scenes.LoadSceneOnceComposed(name);

    public static bool IsSceneInBuild(string name) => World.Current.Scenes.IsSceneInBuild(name);
}
