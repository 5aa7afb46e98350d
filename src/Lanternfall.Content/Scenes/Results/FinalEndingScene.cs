using Lanternfall.Content.Scenes.Building;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Results;

namespace Lanternfall.Content.Scenes.Results;

/// <summary>The final ending: a last card that returns to the main menu by itself.</summary>
public static class FinalEndingScene
{
    public const string Name = ChapterScenes.FinalEndingScene;

    public const float SecondsShown = 6f;

    public static void Compose(Scene scene)
    {
        _ = scene;
        var canvas = ResultScreen.Begin("Final Ending", Palette.Amber.WithAlpha(0.3f));
        ResultScreen.Heading(
            canvas,
            ContentTexts.Key(ContentTexts.ResultStrings, "FINAL_ENDING_TITLE"),
            ContentTexts.Key(ContentTexts.ResultStrings, "FINAL_ENDING_LINE"),
            Palette.Bone);
        var ending = canvas.AddComponent<EndingSceneBehaviour>();
        ending.waitBeforeLoadMenu = SecondsShown;
        ending.endingSFX = Sounds.StageClear;
    }
}
