/*
 * Tests how LuckyDrawController picks prizes, spends and refills the draw quota and reads the date
 * of the last draw. LocalClock is set to return a fixed time, and one wallet is shared by the
 * controller under test and PlayerDataController, so prizes and used quota show up in the same
 * PlayerData. The Controller helper runs a frame, in which the draw starts, sums its weights and
 * refills the quota. Saved state therefore has to be written to the wallet before that helper is
 * called.
 */
using System.Globalization;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Data;
using Lanternfall.Game.Economy;
using Lanternfall.Game.Platform;

namespace Lanternfall.Game.Tests.Economy;

public sealed class LuckyDrawControllerTests : TestBase
{
    private readonly HeadlessHost host = new();
    private readonly PlayerDataReference wallet = new();
    /// <summary>
    /// The date cases below are relative to this moment, 10 March 2026 at 14:00.
    /// </summary>
    private DateTime now = new(2026, 3, 10, 14, 0, 0);

    public LuckyDrawControllerTests()
    {
        LocalClock.Use(() => now);
        wallet.playerData.ResetPlayerData();
        new SceneObject("Wallet").AddComponent<PlayerDataController>().playerDataReference = wallet;
    }

    /// <summary>
    /// Weights 1, 1 and 2 share out the rolls 1 to 4: roll 1 takes the first prize, 2 the second,
    /// and 3 and 4 the third. Rolls count from 1 up to the total weight.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 2)]
    public void A_roll_walks_the_weights_in_order(int roll, int expected)
    {
        var draw = Controller(1, 1, 2);
        Assert.Same(draw.luckyDrawItemModels[expected], draw.Pick(roll));
        Assert.Equal(4, draw.totalProbabilityWeight);
    }

    [Fact]
    public void A_prize_without_weight_is_never_drawn_and_warned_about_once_per_start()
    {
        // The weight 0 adds nothing to the total of 3, and even the lowest roll has to pass over
        // that prize to the next.
        var draw = Controller(0, 3);
        Assert.Equal(3, draw.totalProbabilityWeight);
        Assert.Same(draw.luckyDrawItemModels[1], draw.Pick(1));
        Assert.Single(Logs.TextsAt(LogLevel.Warning), "Lucky Draw Item[Prize0]'s probability should be greater than 0.");
    }

    [Fact]
    public void Draws_use_the_quota_until_it_is_gone_and_then_say_so()
    {
        var draw = Controller(1);
        // The only prize is worth 1 jade, so ten draws turn a quota of 10 into 10 jade. The
        // eleventh must change nothing and only log.
        for (var i = 0; i < 10; i++)
        {
            draw.LuckyDraw();
        }

        Assert.Equal(0, wallet.playerData.DrawQuota);
        Assert.Equal(10, wallet.playerData.JadeQuantity);
        draw.LuckyDraw();
        Assert.Equal(10, wallet.playerData.JadeQuantity);
        Assert.Contains("No draw quota left.", Logs.TextsAt(LogLevel.Information));
        // The date is stored in a sortable form that does not depend on the culture.
        Assert.Equal("2026-03-10T14:00:00", wallet.playerData.LastDrawDateTime);
    }

    /// <summary>
    /// Calendar days count, not elapsed hours: 23:59:59 on the day before refills after little more
    /// than 14 hours, while 09:00 the same day keeps 3. A last draw dated tomorrow, as after the
    /// clock was set back, does not refill either.
    /// </summary>
    [Theory]
    [InlineData("2026-03-10T09:00:00", 3)]
    [InlineData("2026-03-09T23:59:59", 10)]
    [InlineData("2026-03-11T08:00:00", 3)]
    [InlineData("0001-01-01T00:00:00", 10)]
    public void The_quota_refills_only_on_a_later_day_than_the_last_draw(string lastDraw, int quota)
    {
        wallet.playerData.LastDrawDateTime = lastDraw;
        wallet.playerData.DrawQuota = 3;
        Controller(1);
        Assert.Equal(quota, wallet.playerData.DrawQuota);
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("en-GB")]
    [InlineData("zh-TW")]
    [InlineData("zh-CN")]
    [InlineData("de-DE")]
    public void A_last_draw_written_by_an_old_save_in_a_locale_is_still_read_under_another_one(string writer)
    {
        // Written in one culture and read under another, a date can be misread: en-GB puts the day
        // first, so 10/03/2026 would be 3 October to an en-US parse. TryRead must still arrive at
        // 10 March.
        var written = new DateTime(2026, 3, 10, 9, 30, 0).ToString(CultureInfo.GetCultureInfo(writer));
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(writer == "en-US" ? "zh-TW" : "en-US");
            Assert.True(LastDrawDateText.TryRead(written, now, out var read), written);
            Assert.Equal(new DateTime(2026, 3, 10), read.Date);
        }
        finally
        {
            // Restored even on failure, so that the changed culture does not affect later code on
            // this thread.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void An_unreadable_last_draw_is_reported_and_refills()
    {
        wallet.playerData.LastDrawDateTime = "yesterday-ish";
        // Starting from 0 makes the refill visible: an unreadable date counts as due for a refill,
        // so it cannot lock the player out of drawing.
        wallet.playerData.DrawQuota = 0;
        Controller(1);
        Assert.Equal(10, wallet.playerData.DrawQuota);
        Assert.Contains("Parse last draw date time failed, check its format again: yesterday-ish", Logs.TextsAt(LogLevel.Warning));
    }

    private LuckyDrawController Controller(params int[] weights)
    {
        var draw = new SceneObject("Lucky Draw").AddComponent<LuckyDrawController>();
        draw.playerDataReference = wallet;
        for (var i = 0; i < weights.Length; i++)
        {
            draw.luckyDrawItemModels.Add(new LuckyDrawItemModel { Key = "Prize" + i, quantity = 1, probability = weights[i] });
        }

        // Start-up work happens in this frame, so the wallet and the prizes have to be assigned
        // before it or they would be missing from the total and the refill.
        host.RunFrames(1);
        return draw;
    }
}
