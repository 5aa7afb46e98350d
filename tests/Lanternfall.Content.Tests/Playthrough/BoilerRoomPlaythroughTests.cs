using Lanternfall.Content.Data;
using Lanternfall.Content.Scenes.Exploration;
using Lanternfall.Content.Scenes.Minigames;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Logging;
using Lanternfall.Game.Data;

namespace Lanternfall.Content.Tests.Playthrough;

/// <summary>
/// Chapter 5 from a fresh data folder, opened as its scene: the call on the basement phone heard (or missed),
/// then the burst pipe of the boiler room mended in time (or not), each ending tapped through.
/// </summary>
public sealed class BoilerRoomPlaythroughTests : TestBase
{
    private const float Step = 1f / 20f;

    // The opening's question about the phone (R1_CP05.json, conversation 1600, entry 5) and Uncle Tak's advice at his hatch (1601, 3).
    private static readonly (int, int) WhosePhone = (1600, 5);
    private static readonly (int, int) HowToListen = (1601, 3);

    private readonly HeadlessHost host;
    private readonly Player player;

    public BoilerRoomPlaythroughTests()
    {
        CurrentLanguage.Set("en");
        host = new HeadlessHost(GameScenes.Create(), Step);
        player = new Player(host);
        host.LoadScene(Round1Chapter5.Definition.SceneName);
    }

    [Fact]
    public void The_whole_call_heard_gives_the_key_and_the_mended_pipe_clears_the_chapter()
    {
        var basement = ChapterRoutes.BasementToPhone(player, WhosePhone, HowToListen);
        Assert.Contains(basement, l => l.StartsWith("The old line to Lantern Court's management office.", StringComparison.Ordinal));
        Assert.Contains(basement, l => l.StartsWith("Keep the receiver pressed to your ear", StringComparison.Ordinal));

        var afterCall = ChapterRoutes.ListenIn(player);
        Assert.Equal("Temple Street. The first lantern was folded in a paper shop on Temple Street.", afterCall[0]);

        // Uncle Tak's profile opens with his first words, the phone's picture as it is lifted, the achievement with the call heard.
        Assert.True(GameData.CharacterProfiles.characterProfileRecord.isUnlock(CollectionsContent.UncleTak));
        Assert.True(GameData.Gallery.galleryRecord.isUnlock(new GalleryRecordID(0, 4, 1)));
        Assert.True(GameData.Achievements.achievementRecord.isUnlock(CollectionsContent.PartyLine));
        var boilerRoom = ChapterRoutes.BoilerRoomToPipe(player, takeTheLantern: true);
        Assert.Contains(boilerRoom, l => l.StartsWith("Uncle Tak's key on its loop of string", StringComparison.Ordinal));
        Assert.Contains(boilerRoom, l => l.StartsWith("The key turns hard.", StringComparison.Ordinal));
        var ending = ChapterRoutes.MendThePipe(player);
        Assert.Contains(ending, l => l.StartsWith("The lantern on the water had this inside", StringComparison.Ordinal));

        player.WaitForScene("StageClearScene");
        host.RunFrames(5);
        Assert.True(GameData.ChapterRecord.data.isChapterFinish(Round1Chapter5.Definition.Id));

        // The receipt from the lantern is kept for the chapters to come; the key and the cap are not.
        Assert.Equal(1, ConversationEngine.Variables.GetItemQuantity(Round1Chapter5Stages.LanternReceipt));
        Assert.Equal(0, ConversationEngine.Variables.GetItemQuantity(Round1Chapter5Stages.PipeCap));
        Assert.Empty(Logs.TextsAt(LogLevel.Error));
        Assert.Empty(Logs.TextsAt(LogLevel.Warning));
    }

    [Fact]
    public void Letting_go_of_the_phone_too_soon_is_the_game_over_and_the_rising_water_the_death_ending()
    {
        ChapterRoutes.BasementToPhone(player, WhosePhone);
        // Three lines of five, one short of enough.
        Assert.Contains(ChapterRoutes.ListenIn(player, linesToHear: Chapter5Minigames.LinesToHear - 1), l => l == "Someone is breathing on this line.");
        player.WaitForScene("GameOverScene");
        Assert.False(GameData.ChapterRecord.data.isChapterDeathEndUnlock(Round1Chapter5.Definition.Id, 0));

        // Tried again: every line but one heard is enough; then the water is left to rise.
        player.Tap("Restart");
        player.WaitForScene(Round1Chapter5.Definition.SceneName);
        ChapterRoutes.BasementToPhone(player, (1600, 6));
        Assert.StartsWith("Temple Street.", ChapterRoutes.ListenIn(player, linesToHear: Chapter5Minigames.LinesToHear)[0], StringComparison.Ordinal);
        ChapterRoutes.BoilerRoomToPipe(player, takeTheLantern: false);
        Assert.Contains(ChapterRoutes.MendThePipe(player, inTime: false), l => l == "You counted to ten once, and I forgot you. Now I will count.");
        player.WaitForScene("GameOverScene");
        Assert.True(GameData.ChapterRecord.data.isChapterDeathEndUnlock(Round1Chapter5.Definition.Id, 0));
        Assert.Empty(Logs.TextsAt(LogLevel.Error));
    }
}
