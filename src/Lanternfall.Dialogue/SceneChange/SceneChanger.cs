using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Runtime;
using Lanternfall.Engine.Scenes;
using Lanternfall.Engine.Statics;

namespace Lanternfall.Dialogue.SceneChange;

/// <summary>
/// The conversation engine's scene change. The variable table, quest states and current language
/// belong to the run, not to a scene, so they carry over; each scene loaded through here is
/// announced with its name and build index once it is active.
/// </summary>
public class SceneChanger : Component
{
    private static World? subscribedWorld;
    private static string? pendingScene;

    static SceneChanger()
    {
        StaticState.Register(typeof(SceneChanger), ResetStatics);
    }

    /// <summary>Raised when a scene loaded through the scene change is active: its name and build index.</summary>
    public static event Action<string, int>? OnSceneLoaded;

    /// <summary>The scene whose load was asked for and has not happened yet, or null.</summary>
    public static string? PendingScene => pendingScene;

    /// <summary>Changes to a scene by name at the end of this frame; false when the build has no such scene.</summary>
    public static bool ChangeScene(string sceneName) => Change(sceneName, onceComposed: false);

    /// <summary>
    /// Changes to a scene once it is composed, over the next few frames (a large scene such as a chapter),
    /// so no frame composes all of it; false when the build has no such scene.
    /// </summary>
    public static bool ChangeSceneOnceComposed(string sceneName) => Change(sceneName, onceComposed: true);

    /// <summary>For authored reactions: the same as <see cref="ChangeScene"/>.</summary>
    public void LoadScene(string sceneName) => ChangeScene(sceneName);

    private static bool Change(string sceneName, bool onceComposed)
    {
        var world = World.Current;
        if (!world.Scenes.IsSceneInBuild(sceneName))
        {
            Log.Error($"Scene Changer: scene \"{sceneName}\" is not in the build");
            return false;
        }

        if (subscribedWorld != world)
        {
            if (subscribedWorld is not null)
            {
                subscribedWorld.Scenes.SceneLoaded -= Announce;
            }

            world.Scenes.SceneLoaded += Announce;
            subscribedWorld = world;
        }

        pendingScene = sceneName;
        if (onceComposed)
        {
            world.Scenes.LoadSceneOnceComposed(sceneName);
        }
        else
        {
            world.Scenes.LoadScene(sceneName);
        }

        return true;
    }

    private static void Announce(Scene scene)
    {
        if (pendingScene != scene.Name)
        {
            return;
        }

        pendingScene = null;
        OnSceneLoaded?.Invoke(scene.Name, scene.BuildIndex);
    }

    private static void ResetStatics()
    {
        if (subscribedWorld is not null)
        {
            subscribedWorld.Scenes.SceneLoaded -= Announce;
        }

        subscribedWorld = null;
        pendingScene = null;
        OnSceneLoaded = null;
    }
}
