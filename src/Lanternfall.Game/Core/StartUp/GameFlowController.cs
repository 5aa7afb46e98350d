/*
 * Maps scene names to states of a StateMachine. OnStart checks the scene already active, whose
 * load may have been announced before OnEnable subscribed, and OnSceneLoaded reports later ones to
 * the same CheckActiveScene. Repeated calls are harmless, since ChangeState ignores the current
 * state's name.
 */
using Lanternfall.Dialogue.SceneChange;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;

namespace Lanternfall.Game.Core;

/// <summary>Keeps the top-level flow machine in "Menu" on the main menu and in "Chapter" in chapter scenes.</summary>
public class GameFlowController : Component
{
    /// <summary>
    /// Must match a state name in the machine exactly; ChangeState silently ignores unknown names.
    /// </summary>
    public const string MenuState = "Menu";
    public const string ChapterState = "Chapter";

    /// <summary>Chapter scenes are named "R" round "_CP" chapter.</summary>
    public const string ChapterSceneMarker = "_CP";

    public StateMachine? stateMachine;

    private Action<string, int>? sceneLoaded;

    /// <summary>
    /// A scene named "R1_CP2" leads to the chapter state; a name matching neither test leaves the
    /// state unchanged.
    /// </summary>
    public void CheckActiveScene(string sceneName, int sceneIndex)
    {
        _ = sceneIndex;
        if (sceneName == StartUpScenes.MainMenuScene)
        {
            stateMachine?.ChangeState(MenuState);
        }
        else if (sceneName.Contains(ChapterSceneMarker, StringComparison.Ordinal))
        {
            EnterChapterState();
        }
    }

    public void EnterChapterState() => stateMachine?.ChangeState(ChapterState);

    public void EnterMenuState()
    {
        Log.Info("Enter Menu State");
        stateMachine?.ChangeState(MenuState);
    }

    protected override void OnEnable() => SceneChanger.OnSceneLoaded += sceneLoaded ??= CheckActiveScene;

    protected override void OnDisable() => SceneChanger.OnSceneLoaded -= sceneLoaded;

    protected override void OnStart()
    {
        var scene = SceneManager.ActiveScene;
        CheckActiveScene(scene.Name, scene.BuildIndex);
    }
}
