using System.Text.Json;
using Lanternfall.Content.Data;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Runtime;
using Lanternfall.Game.Data;
using Lanternfall.Game.Economy;
using Lanternfall.Game.Selection;
using Lanternfall.Game.UI;

namespace Lanternfall.Content.Tests.Playthrough;

/// <summary>
/// A new player's evening, by taps and the back key only: the exit prompt, chapter 1 left from its pause,
/// chapter 1 played to its clear (the progress on disk at once, the reward heard), the jade confirmation
/// closed with Escape, and chapter 2 bought and played.
/// </summary>
public sealed class NavigationPlaythroughTests : TestBase
{
    private const float Step = 1f / 20f;
    // The stairwell's one-time jade gift, paid on every path through chapter 1.
    private const int Gift = TrialRewardJadeOnSubtitle.RewardJadeQuantity;


    private readonly HeadlessHost host;
    private readonly Player player;
    private readonly RecordingAudioDevice device = new();

    public NavigationPlaythroughTests()
    {
        CurrentLanguage.Set("en");
        host = new HeadlessHost(GameScenes.Create(), Step);
        AudioSystem.For(host.World).Device = device;
        player = new Player(host);
    }

    [Fact]
    public void Back_key_pause_and_both_chapters_from_a_fresh_data_folder()
    {
        player.StartUpToMainMenu();
        Assert.Contains("menu_music_loop", device.Played);

        host.PressBack();
        host.RunFrames(1);
        Assert.True(player.HasButton("Stay"), "Escape at home asks before quitting");
        host.PressBack();
        host.RunFrames(1);
        Assert.False(player.HasButton("Stay"));

        player.Tap("New Game");
        player.WaitForScene("R1_CP01");
        host.RunFrames(3);
        host.PressBack();
        host.RunFrames(2);
        Assert.Equal("Pause Overlay", TopOverlay);
        Assert.Equal(0f, Time.TimeScale);
        host.PressBack();
        host.RunFrames(8);
        Assert.Null(TopOverlay);
        Assert.Equal(1f, Time.TimeScale);

        player.Tap("Pause");
        host.RunFrames(2);
        player.Tap("Main Menu");
        player.WaitForScene("MainMenuScene");
        host.RunFrames(2);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Empty(UIManager.OverlayStack);

        player.Tap("New Game");
        player.WaitForScene("R1_CP01");
        Assert.Contains("ambience_drone_loop", device.Played);

        // A variable the chapter changed goes back to its authored value when the chapter ends.
        ConversationEngine.Variables.SetVariable("isGhostEyeOn", true);
        PlayChapter("Call out for Wei.", ChapterRoutes.CorridorToStairs, "Pull the fuse and climb in the dark.");
        player.WaitForScene("StageClearScene");
        Assert.False(ConversationEngine.Variables.GetVariable("isGhostEyeOn").AsBoolean());
        Assert.False(ConversationEngine.IsConversationActive);

        // What a kill on the stage-clear screen leaves on disk.
        using (var chapters = ReadSave("chapterRecord.dat"))
        {
            var models = chapters.RootElement.GetProperty("chapterRecordModels");
            Assert.True(models[0].GetProperty("isFinish").GetBoolean(), "chapter 1 finished on disk");
            Assert.True(models[1].GetProperty("isAvailable").GetBoolean(), "chapter 2 available on disk");
        }

        host.RunFrames(5);
        using (var wallet = ReadSave("playerData.dat"))
        {
            Assert.Equal(Gift + 10, wallet.RootElement.GetProperty("jadeQuantity").GetInt32());
        }

        Assert.Contains("jade_gain", device.Played);
        Assert.Contains("Social SDK: achieved level R01_CH01", Logs.TextsAt(LogLevel.Information));
        Assert.Contains("stage_clear", device.Played);

        player.Tap("Main Menu");
        player.WaitForScene("MainMenuScene");
        host.RunFrames(2);
        player.Tap("Chapters");
        host.RunFrames(2);
        var view = host.World.FindComponent<ChapterSelectionView>()!;
        player.TapAt(view.mainStoryChapterSelectionNodes[1].SceneObject);
        host.RunFrames(2);
        Assert.Equal("Jade Confirmation", TopOverlay);
        host.PressBack();
        host.RunFrames(8);
        Assert.Null(TopOverlay);
        Assert.True(view.SceneObject.ActiveSelf, "and only it");
        Assert.Equal(Gift + 10, GameData.Player.playerData.JadeQuantity);

        player.TapAt(view.mainStoryChapterSelectionNodes[1].SceneObject);
        host.RunFrames(2);
        player.Tap("Confirm");
        player.WaitForScene("R1_CP02");
        PlayChapter("I'm getting you out. Now.", p => { ChapterRoutes.LaundryToFire(p); ChapterRoutes.BurnTheLantern(p); });
        player.WaitForScene("EndingScene");
        Assert.Empty(Logs.TextsAt(LogLevel.Error));
        Assert.Empty(Logs.TextsAt(LogLevel.Warning));
    }

    private static string? TopOverlay => UIManager.PeekOverlay()?.SceneObject.Name;

    private JsonDocument ReadSave(string name)
    {
        // Saves are written off the main thread; a kill comes after the writer is done with them.
        Assert.True(SaveSetWriter.WaitUntilWritten(10_000));
        var text = File.ReadAllText(DataFile(name));
        var document = JsonDocument.Parse(text);

        // Saved files are an envelope around the record; the record is its data.
        return document.RootElement.TryGetProperty("data", out var data) && data.ValueKind == JsonValueKind.String
            ? JsonDocument.Parse(data.GetString()!)
            : document;
    }

    // The opening's choice, the way through the stages, and the choice that ends the chapter, if one does.
    private void PlayChapter(string firstChoice, Action<Player> explore, string? lastChoice = null)
    {
        host.RunFrames(3);
        player.Tap("Title Card");
        player.ReadOn();
        player.Choose(firstChoice);
        player.ReadOn();
        explore(player);
        if (lastChoice is not null)
        {
            player.Choose(lastChoice);
            player.ReadOn();
        }
    }
}
