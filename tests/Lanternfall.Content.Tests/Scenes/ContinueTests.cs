using Lanternfall.Content.Tests.Playthrough;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Logging;
using Lanternfall.Game.UI;

namespace Lanternfall.Content.Tests.Scenes;

public sealed class ContinueTests : TestBase
{
    private const string WrittenChaptersFinished =
        "{\"chapterRecordModels\":[{\"chapterID\":{\"round\":0,\"chapter\":0},\"isAvailable\":true,\"isUnlock\":true,\"isFinish\":true}," +
        "{\"chapterID\":{\"round\":0,\"chapter\":1},\"isAvailable\":true,\"isUnlock\":true,\"isFinish\":true}," +
        "{\"chapterID\":{\"round\":0,\"chapter\":2},\"isAvailable\":true,\"isUnlock\":true,\"isFinish\":true}," +
        "{\"chapterID\":{\"round\":0,\"chapter\":10},\"isAvailable\":true,\"isUnlock\":true,\"isFinish\":true}]," +
        "\"chapterEndRecordModel\":[{\"chapterID\":{\"round\":0,\"chapter\":1},\"id\":0,\"isUnlock\":true}," +
        "{\"chapterID\":{\"round\":0,\"chapter\":10},\"id\":0,\"isUnlock\":false}]," +
        "\"chapterDeathEndRecordModel\":[{\"chapterID\":{\"round\":0,\"chapter\":1},\"id\":0,\"isUnlock\":false}," +
        "{\"chapterID\":{\"round\":0,\"chapter\":2},\"id\":0,\"isUnlock\":true}," +
        "{\"chapterID\":{\"round\":0,\"chapter\":10},\"id\":0,\"isUnlock\":false}]}";

    // After the base class has reset the statics, so the folder stays the data folder.

    [Fact]
    public void Continue_after_the_last_written_chapter_says_where_the_story_stands_and_leads_to_the_chapters()
    {
        File.WriteAllText(DataFile("chapterRecord.dat"), WrittenChaptersFinished);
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
