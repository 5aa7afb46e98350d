using Lanternfall.Content.Data;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Game.Collections;
using Lanternfall.Game.Economy;
using Lanternfall.Game.Platform;

namespace Lanternfall.Content.Tests.Economy;

/// <summary>
/// The lucky draw as a player meets it on the main menu, from a fresh data folder: the jade counter's
/// "+" opens it, each draw is a placeholder video watched through or skipped, ten draws empty the
/// day's quota, midnight refills it, and turning the clock back earns nothing.
/// </summary>
public sealed class LuckyDrawPlaythroughTests : TestBase
{
    private const float Step = 1f / 20f;

    private readonly HeadlessHost host;
    private readonly Player player;
    private DateTime now = new(2026, 12, 24, 9, 0, 0);

    public LuckyDrawPlaythroughTests()
    {
        CurrentLanguage.Set("en");
        LocalClock.Use(() => now);
        host = new HeadlessHost(GameScenes.Create(), Step);
        player = new Player(host);
    }

    private PlayerDataWallet Wallet => new(GameData.Player.playerData.JadeQuantity, GameData.Player.playerData.DrawQuota);

    [Fact]
    public void A_day_of_draws_empties_the_quota_midnight_refills_it_and_a_turned_back_clock_does_not()
    {
        OpenDraw();
        Assert.Equal("Draws left today: 10", QuotaLabel());
        var jade = 0;
        for (var draw = 1; draw <= 10; draw++)
        {
            now = now.AddMinutes(30);
            var won = DrawWatchingTheVideo();
            Assert.InRange(won, 1, 10);
            jade += won;
            Assert.Equal(new PlayerDataWallet(jade, 10 - draw), Wallet);
        }

        Assert.Equal("Draws left today: 0", QuotaLabel());
        host.RunSeconds(2f);
        Assert.False(DrawButton().Interactable);

        // Still the same day at a later start-up: nothing back.
        now = new DateTime(2026, 12, 24, 23, 59, 0);
        OpenDraw();
        Assert.Equal(0, Wallet.Quota);

        // One minute after midnight the next start-up refills the quota.
        now = new DateTime(2026, 12, 25, 0, 1, 0);
        OpenDraw();
        Assert.Equal("Draws left today: 10", QuotaLabel());
        jade += DrawWatchingTheVideo();
        Assert.Equal(new PlayerDataWallet(jade, 9), Wallet);

        // The clock turned back to the evening before: no refill, and the draw made there does not
        // move the last-draw mark back, so setting the clock right again refills nothing either.
        now = new DateTime(2026, 12, 24, 22, 0, 0);
        OpenDraw();
        Assert.Equal(9, Wallet.Quota);
        jade += DrawWatchingTheVideo();
        now = new DateTime(2026, 12, 25, 8, 0, 0);
        OpenDraw();
        Assert.Equal(new PlayerDataWallet(jade, 8), Wallet);
        Assert.Equal("2026-12-25T00:01:00", GameData.Player.playerData.LastDrawDateTime[..19]);
        Assert.Empty(Logs.TextsAt(LogLevel.Error));
    }

    [Fact]
    public void A_skipped_video_draws_nothing_and_says_so_and_the_next_video_can_still_be_watched()
    {
        OpenDraw();
        WaitForVideoReady();
        player.Tap("Draw");
        host.RunFrames(3);
        Assert.NotNull(Advertising.Playing);
        Assert.Equal("Video loading...", DrawButton().SceneObject.GetComponentInChildren<Text>()!.Value);

        player.Tap("Skip (no reward)");
        host.RunFrames(3);
        Assert.Null(Advertising.Playing);
        Assert.Equal(new PlayerDataWallet(0, 10), Wallet);
        var notice = host.World.FindComponent<LuckyDrawView>()!.adsSkippedNoticeBehaviour!;
        Assert.True(notice.hintsText!.Color.A > 0.5f, "the skipped notice does not show");
        Assert.Contains("Rewarded ads skipped...", Logs.TextsAt(LogLevel.Information));

        var won = DrawWatchingTheVideo();
        Assert.Equal(new PlayerDataWallet(won, 9), Wallet);
    }

    [Fact]
    public void The_not_enough_jade_pop_up_opens_the_draw_and_the_jade_won_pays_for_the_waiting_purchase()
    {
        StartMenu();
        PlayerDataController.TryRemoveJade(1, null);
        host.RunFrames(2);
        player.Tap("Confirm");
        host.RunFrames(10);
        player.Tap("Lucky Draw");
        host.RunFrames(10);
        Assert.Equal("Draws left today: 10", QuotaLabel());
        var won = DrawWatchingTheVideo();
        player.Tap("Close Lucky Draw");
        host.RunFrames(10);
        player.Tap("Close");
        host.RunFrames(10);

        // The confirmation was waiting under the pop-up with the same request.
        player.Tap("Confirm");
        host.RunFrames(2);
        Assert.Equal(new PlayerDataWallet(won - 1, 9), Wallet);
        Assert.Empty(Logs.TextsAt(LogLevel.Error));
    }

    private static PlaceholderAdvertising Advertising => (PlaceholderAdvertising)AdvertisingService.Current;

    private void StartMenu()
    {
        host.LoadScene("MainMenuScene");
        host.RunFrames(3);
        player.AnswerConsent();
    }

    private void OpenDraw()
    {
        StartMenu();
        player.Tap("More Jade");
        host.RunFrames(10);
    }

    private string QuotaLabel() => host.World.FindComponent<LuckyDrawView>()!.remainDrawQuota!.Value;

    private Button DrawButton() => host.World.FindComponent<LuckyDrawView>()!.luckyDrawButton!;

    private void WaitForVideoReady() =>
        Assert.True(host.RunUntil(() => DrawButton().Interactable, 200), "the draw button never became ready");

    /// <summary>Taps Draw, watches the whole placeholder video, collects the prize; returns the jade won.</summary>
    private int DrawWatchingTheVideo()
    {
        var before = GameData.Player.playerData.JadeQuantity;
        WaitForVideoReady();
        Assert.Equal("Watch a video to draw", DrawButton().SceneObject.GetComponentInChildren<Text>()!.Value);
        player.Tap("Draw");
        Assert.True(host.RunUntil(() => Advertising.Playing is null, 400), "the video never ended");
        Assert.True(host.RunUntil(() => player.HasButton("Collect") && host.World.FindComponent<LuckyDrawResultBehaviour>()!.closeButton!.Interactable, 200),
            "the prize never showed");
        player.Tap("Collect");
        host.RunFrames(2);
        return GameData.Player.playerData.JadeQuantity - before;
    }

    private readonly record struct PlayerDataWallet(int Jade, int Quota);
}
