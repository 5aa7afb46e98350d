using Lanternfall.Content.Data;
using Lanternfall.Content.Tests.Playthrough;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Logging;
using Lanternfall.Game.Data;
using Lanternfall.Game.UI;

namespace Lanternfall.Content.Tests.Scenes;

public sealed class ContinueTests : TestBase
{
    // Every written chapter available, unlocked and finished, with all its endings: the story so far played through.
    private static string WrittenChaptersFinished()
    {
        static string Id(ChapterID id) => $"{{\"round\":{id.Round},\"chapter\":{id.Chapter}}}";
        var record = ChapterTable.CreateChapterRecord();
        var chapters = record.ChapterRecordModels.Select(m => $"{{\"chapterID\":{Id(m.ChapterID)},\"isAvailable\":true,\"isUnlock\":true,\"isFinish\":true}}");
        var ends = record.ChapterEndRecordModels.Select(m => $"{{\"chapterID\":{Id(m.ChapterID)},\"id\":{m.Id},\"isUnlock\":true}}");
        var deaths = record.ChapterDeathEndRecordModels.Select(m => $"{{\"chapterID\":{Id(m.ChapterID)},\"id\":{m.Id},\"isUnlock\":true}}");
        return $"{{\"chapterRecordModels\":[{string.Join(',', chapters)}],\"chapterEndRecordModel\":[{string.Join(',', ends)}],\"chapterDeathEndRecordModel\":[{string.Join(',', deaths)}]}}";
    }

    // After the base class has reset the statics, so the folder stays the data folder.

    [Fact]
    public void Continue_after_the_last_written_chapter_says_where_the_story_stands_and_leads_to_the_chapters()
    {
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
