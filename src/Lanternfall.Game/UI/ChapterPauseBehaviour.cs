using Lanternfall.Dialogue.SceneChange;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Core;

namespace Lanternfall.Game.UI;

/// <summary>
/// The chapter's pause: its on-screen button and the back key (through the scene's root menu) open the
/// pause overlay, which stops game time and sound while it shows. Resume closes it; Main Menu ends the
/// chapter without a result and goes home.
/// </summary>
public class ChapterPauseBehaviour : Component
{
    [Required]
    public UIOverlay? pauseOverlay;

    [Required]
    public Button? pauseButton;

    [Required]
    public Button? mainMenuButton;

    private Action? open;
    private Action? leave;
    private Action? paused;
    private Action? resumed;

    public void Pause() => pauseOverlay?.Show(true);

    public void GoToMainMenu()
    {
        GamePauseController.Unpause();
        ChapterFlowController.Terminate();
        SceneChanger.ChangeScene(ChapterScenes.MainMenuScene);
    }

    protected override void OnEnable()
    {
        pauseButton?.onClick.AddListener(open ??= Pause);
        mainMenuButton?.onClick.AddListener(leave ??= GoToMainMenu);
        if (pauseOverlay is not null)
        {
            pauseOverlay.OnOpen += paused ??= GamePauseController.Pause;
            pauseOverlay.OnClose += resumed ??= GamePauseController.Unpause;
        }
    }

    protected override void OnDisable()
    {
        pauseButton?.onClick.RemoveListener(open ??= Pause);
        mainMenuButton?.onClick.RemoveListener(leave ??= GoToMainMenu);
        if (pauseOverlay is not null)
        {
            pauseOverlay.OnOpen -= paused;
            pauseOverlay.OnClose -= resumed;
        }
    }

    // A chapter left by a scene change while paused must not leave the next scene frozen.
    protected override void OnDestroy() => GamePauseController.Unpause();
}
