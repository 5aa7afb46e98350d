using System.Numerics;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Results;

namespace Lanternfall.Content.Scenes.Results;

/// <summary>
/// The final ending of round 1: dawn over Lantern Court with its lanterns rising, the round's title, the last line
/// and what became of the building, shown long enough to read, then the main menu by itself.
/// </summary>
public static class FinalEndingScene
{
    public const string Name = ChapterScenes.FinalEndingScene;

    public const float SecondsShown = 9f;

    public const string Art = "art/backgrounds/bg_result_final_ending.png";

    public static void Compose(Scene scene)
    {
        _ = scene;
        var canvas = ResultScreen.Begin("Final Ending", Palette.Amber.WithAlpha(0.3f), Art, dim: 0.5f);
        Ui.Label(canvas, "Round", ContentTexts.Key(ContentTexts.ResultStrings, "FINAL_ENDING_ROUND"), new Vector2(0f, 580f), new Vector2(900f, 70f), 44f, Palette.Amber);
        ResultScreen.Heading(
            canvas,
            ContentTexts.Key(ContentTexts.ResultStrings, "FINAL_ENDING_TITLE"),
            ContentTexts.Key(ContentTexts.ResultStrings, "FINAL_ENDING_LINE"),
            Palette.Bone);
        var followUp = Ui.Label(canvas, "Follow Up", ContentTexts.Key(ContentTexts.ResultStrings, "FINAL_ENDING_FOLLOW_UP"), new Vector2(0f, -60f), new Vector2(880f, 300f), 42f, Palette.Mist);
        followUp.LineSpacing = 1.2f;
        var ending = canvas.AddComponent<EndingSceneBehaviour>();
        ending.waitBeforeLoadMenu = SecondsShown;
        ending.endingSFX = Sounds.StageClear;
    }
}
