/*
 * Builds the game-over screen, whose two buttons are wired in different ways. The menu button gets
 * an authored call that loads the main menu through a SceneChanger, while the restart button is
 * handed to GameOverBehaviour along with the sound.
 */
using System.Numerics;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Dialogue.SceneChange;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Results;

namespace Lanternfall.Content.Scenes.Results;

/// <summary>The game-over screen: try the chapter again for free, or leave for the main menu.</summary>
public static class GameOverScene
{
    public const string Name = ChapterScenes.GameOverScene;

    public static void Compose(Scene scene)
    {
        _ = scene;
        var canvas = ResultScreen.Begin("Game Over", Palette.Ember.WithAlpha(0.4f));
        ResultScreen.Heading(
            canvas,
            ContentTexts.Key(ContentTexts.ResultStrings, "GAME_OVER_TITLE"),
            ContentTexts.Key(ContentTexts.ResultStrings, "GAME_OVER_LINE"),
            Color.FromHex("#D8453A"));

        // No click call is added to this button here; a change to what restarting does belongs in
        // GameOverBehaviour.
        var restart = Ui.Button(canvas, "Restart", ContentTexts.Key(ContentTexts.ResultStrings, "RESTART"),
            new Vector2(0f, -300f), new Vector2(640f, 150f), Palette.Lacquer, 54f);
        var menu = Ui.Button(canvas, "Main Menu", ContentTexts.Key(ContentTexts.ResultStrings, "MAIN_MENU"),
            new Vector2(0f, -500f), new Vector2(640f, 130f), Palette.Slate, 48f);
        // The changer sits on its own object and is the target of the menu button's call, which
        // names the method through nameof and carries the scene name as its argument.
        var changer = new SceneObject("Scene Changer").AddComponent<SceneChanger>();
        menu.onClick.AddCall(changer, nameof(SceneChanger.LoadScene), ChapterScenes.MainMenuScene);

        var behaviour = canvas.AddComponent<GameOverBehaviour>();
        behaviour.restartButton = restart;
        behaviour.gameOverSFX = Sounds.GameOver;
    }
}
