using System.Globalization;
using Lanternfall.Dialogue.SceneChange;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;
using Lanternfall.Engine.Statics;
using Lanternfall.Game.Data;

namespace Lanternfall.Game.Chapter;

/// <summary>
/// Loads chapter scenes ("R1_CP01" is round 0, chapter 0) and remembers, for the whole run, which
/// chapter is being played. A loader created in a chapter scene opened directly reads the chapter
/// back from the scene's name.
/// </summary>
public class ChapterSceneLoader : Component
{
    private const string MainMenuScene = "MainMenuScene";

    /// <summary>Chapter part of the current scene name, for example "CP01".</summary>
    public static string CurrentChapterName = string.Empty;

    /// <summary>Round part of the current scene name, for example "R1".</summary>
    public static string CurrentRoundName = string.Empty;

    private static int currentChapter;
    private static int currentRound;

    static ChapterSceneLoader()
    {
        StaticState.Register(typeof(ChapterSceneLoader), ResetStatics);
    }

    public static int CurrentChapter => currentChapter;

    public static int CurrentRound => currentRound;

    /// <summary>The scene of a chapter, from zero-based numbers: round 1, chapter 9 is R2_CP10.</summary>
    public static string SceneNameOf(int roundNumber, int chapterNumber) =>
        RoundPartOf(roundNumber) + "_" + ChapterPartOf(chapterNumber);

    public static void LoadChapter(int roundNumber, int chapterNumber)
    {
        var chapterPart = ChapterPartOf(chapterNumber);
        var roundPart = RoundPartOf(roundNumber);
        var sceneName = roundPart + "_" + chapterPart;
        Log.Info(sceneName);
        if (!SceneManager.IsSceneInBuild(sceneName))
        {
            SceneChanger.ChangeScene(MainMenuScene);
            return;
        }

        currentChapter = chapterNumber;
        currentRound = roundNumber;
        CurrentChapterName = chapterPart;
        CurrentRoundName = roundPart;

        // A chapter is large: it is composed over the next few frames, then switched to.
        SceneChanger.ChangeSceneOnceComposed(sceneName);
    }

    /// <summary>The chapter after the given one; past the last round, the last chapter itself.</summary>
    public static ChapterID GetNextChapter(ChapterID currentChapterID)
    {
        var round = currentChapterID.Round;
        var chapter = currentChapterID.Chapter;
        if (chapter + 1 <= ChapterRecord.MaxChapter)
        {
            return new ChapterID(round, chapter + 1);
        }

        if (round + 1 <= ChapterRecord.MaxRound)
        {
            return new ChapterID(round + 1, 0);
        }

        Log.Info("Round and Chapter reached max.");
        return new ChapterID(ChapterRecord.MaxRound, ChapterRecord.MaxChapter);
    }

    public static void LoadNextChapter()
    {
        if (currentChapter + 1 <= ChapterRecord.MaxChapter)
        {
            LoadChapter(currentRound, currentChapter + 1);
        }
        else if (currentRound + 1 > ChapterRecord.MaxRound)
        {
            SceneChanger.ChangeScene(MainMenuScene);
        }
        else
        {
            LoadChapter(currentRound + 1, 0);
        }
    }

    public static void ReloadCurrentChapter() => LoadChapter(currentRound, currentChapter);

    protected override void OnCreate() => ReadChapterFromSceneName(SceneManager.ActiveScene.Name);

    private static void ReadChapterFromSceneName(string sceneName)
    {
        if (CurrentChapterName.Length > 0 && CurrentRoundName.Length > 0)
        {
            return;
        }

        var parts = sceneName.Split('_');
        if (parts.Length != 2)
        {
            Log.Error($"Scene naming error: scene name {sceneName}'s format is incorrect");
            return;
        }

        if (parts[0].Contains('R', StringComparison.Ordinal))
        {
            CurrentRoundName = parts[0];
            currentRound = ParseOrZero(parts[0][1..]) - 1;
        }

        if (parts[1].Contains("CP", StringComparison.Ordinal))
        {
            CurrentChapterName = parts[1];
            currentChapter = ParseOrZero(parts[1][2..]) - 1;
        }
    }

    private static int ParseOrZero(string digits) =>
        int.TryParse(digits, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    private static string RoundPartOf(int roundNumber) =>
        "R" + (roundNumber + 1).ToString(CultureInfo.InvariantCulture);

    private static string ChapterPartOf(int chapterNumber) =>
        "CP" + (chapterNumber + 1).ToString("D2", CultureInfo.InvariantCulture);

    private static void ResetStatics()
    {
        CurrentChapterName = string.Empty;
        CurrentRoundName = string.Empty;
        currentChapter = 0;
        currentRound = 0;
    }
}
