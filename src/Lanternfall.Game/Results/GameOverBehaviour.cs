/*
 * Plays the game-over jingle on start and wires the restart button to fade it out and reload the
 * current chapter. ReloadChapter does the reload alone, without the fade.
 */
using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Chapter;

namespace Lanternfall.Game.Results;

/// <summary>The game-over screen: its restart button replays the chapter, at no cost.</summary>
public class GameOverBehaviour : Component
{
    public Button? restartButton;
    public AudioClip? gameOverSFX;

    [NonSerialized]
    public AudioSource? gameOverSound;

    public void ReloadChapter() => ChapterSceneLoader.ReloadCurrentChapter();

    protected override void OnStart()
    {
        gameOverSound = ResultSound.Play(gameOverSFX);
        restartButton?.onClick.AddListener(Restart);
    }

    private void Restart()
    {
        // The fade runs as a routine of this component, so it is started before the reload.
        ResultSound.FadeOut(this, gameOverSound);
        ReloadChapter();
    }
}
