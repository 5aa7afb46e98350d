using System.Text.Json;
using Lanternfall.Content.Data;
using Lanternfall.Content.Data.Chapters;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Logging;
using Lanternfall.Game.Data;

namespace Lanternfall.Content.Tests.Playthrough;

/// <summary>
/// Round 1 whole, from a fresh data folder: the logo, then every main chapter written so far bought on the chapter graph
/// with the jade earned on the way and played to its clear, to chapter 8's final ending; then the records and the save files.
/// </summary>
public sealed class RoundOnePlaythroughTests : TestBase
{
    [Fact]
    public void The_round_plays_from_the_logo_to_the_final_ending_and_the_saved_files_hold_every_chapter_finished()
    {
        CurrentLanguage.Set("en");
        var host = new HeadlessHost(GameScenes.Create(), 1f / 20f);
        var player = new Player(host);
        var scenes = new List<string>();
        host.World.Scenes.SceneLoaded += scene => scenes.Add(scene.Name);

        StoryRoutes.EveryoneHomeFinalEnding.Play(player);

        var main = ChapterTable.All.Where(c => c.GraphPlace == ChapterGraphPlace.Main && c.Id.Round == 0).ToList();
        var written = main.Where(c => c.IsWritten).ToList();
        Assert.Equal(written.Select(c => c.SceneName), scenes.Where(s => main.Any(c => c.SceneName == s)).Distinct());
        Assert.Equal("MainMenuScene", player.Scene);

        var record = GameData.ChapterRecord.data;
        Assert.All(written, c => Assert.True(record.isChapterFinish(c.Id), c.SceneName + " is not finished"));
        Assert.True(record.isChapterEndUnlock(Round1Chapter8.Definition.Id, 0));

        // The saves are written off the main thread; the files are read once the last set is on disk.
        Assert.True(SaveSetWriter.WaitUntilWritten(10_000));

        // Every chapter was bought with earned jade and every paid response on the way taken: none is left owing.
        using var playerData = JsonDocument.Parse(File.ReadAllText(DataFile("playerData.dat")));
        Assert.True(playerData.RootElement.GetProperty("jadeQuantity").GetInt32() >= 0);
        using var achievements = JsonDocument.Parse(File.ReadAllText(DataFile("achievementRecord.dat")));
        Assert.Contains(achievements.RootElement.GetProperty("achievementRecordModels").EnumerateArray(), a =>
            a.GetProperty("id").GetString() == CollectionsContent.EveryoneHome && a.GetProperty("isUnlock").GetBoolean());
        Assert.Empty(Logs.TextsAt(LogLevel.Error));
    }
}
