/*
 * Checks what Continue does when no written chapter is left to play. The test builds a chapter
 * record as JSON from the chapter table, saves it in the test's data folder, starts the main menu
 * on it and follows the notice through to the chapter selection. Because the record is built from
 * the table, newly written chapters are covered without editing the test.
 */
using Lanternfall.Content.Data;
using Lanternfall.Content.Tests.Playthrough;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Logging;
using Lanternfall.Game.UI;

namespace Lanternfall.Content.Tests.Scenes;

public sealed class ContinueTests : TestBase
{
    // Every written chapter finished, whatever the table holds by now.
    private static string WrittenChaptersFinished() =>
        "{\"chapterRecordModels\":[" + string.Join(",", ChapterTable.Written.Select(c =>
            $"{{\"chapterID\":{{\"round\":{c.Id.Round},\"chapter\":{c.Id.Chapter}}},\"isAvailable\":true,\"isUnlock\":true,\"isFinish\":true}}"))
        + "],\"chapterEndRecordModel\":[" + Endings(c => c.EndingNumbers) + "],\"chapterDeathEndRecordModel\":[" + Endings(c => c.DeathEndingNumbers) + "]}";

    /// <summary>
    /// The selector picks which numbers to list, so one method serves both kinds of ending. Ending
    /// 2 of round 1, chapter 3 becomes an entry with that chapterID and id 2, while a chapter
    /// without endings adds nothing.
    /// </summary>
    private static string Endings(Func<Data.Chapters.ChapterDefinition, IEnumerable<int>> numbers) =>
        string.Join(",", ChapterTable.Written.SelectMany(c => numbers(c).Select(n =>
            $"{{\"chapterID\":{{\"round\":{c.Id.Round},\"chapter\":{c.Id.Chapter}}},\"id\":{n},\"isUnlock\":true}}")));

    // After the base class has reset the statics, so the folder stays the data folder.

    [Fact]
    public void Continue_after_the_last_written_chapter_says_where_the_story_stands_and_leads_to_the_chapters()
    {
        // Has to be on disk before the main menu loads, or the menu could start as a new game.
        File.WriteAllText(DataFile("chapterRecord.dat"), WrittenChaptersFinished());
        CurrentLanguage.Set("en");
        var host = new HeadlessHost(GameScenes.Create(), 1f / 20f);
        var player = new Player(host);
        host.LoadScene("MainMenuScene");
        host.RunFrames(3);
        player.AnswerConsent();

        player.Tap("Continue");
        host.RunFrames(1);
        Assert.Equal("To Be Continued", UIManager.PeekOverlay()?.SceneObject.Name);
        Assert.Equal("MainMenuScene", player.Scene);

        player.Tap("Open Chapters");
        host.RunFrames(1);
        Assert.Null(UIManager.PeekOverlay());
        Assert.NotNull(host.World.FindObject("Chapter Selection"));
        Assert.Empty(Logs.TextsAt(LogLevel.Warning));
    }
}
