/*
 * Checks the jade wallet in PlayerData: what its methods return, which events it raises and the
 * exact wording of its warnings. The tests build wallets from a jade amount, a last-draw text and
 * a draw quota, attach handlers that count or record events, and then read the captured log.
 * Assert.Single and the full list comparisons also fix how many warnings there are, so an extra
 * log line fails a test just as a wrong amount does.
 */
using Lanternfall.Engine.Logging;
using Lanternfall.Game.Data;

namespace Lanternfall.Game.Tests.Data;

public class PlayerDataTests : TestBase
{
    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void Adding_nothing_or_less_warns_and_changes_nothing(int quantity)
    {
        var data = new PlayerData(4, string.Empty, 0);
        var raised = 0;
        data.OnJadeAdded += _ => raised++;

        Assert.False(data.AddJade(quantity));

        Assert.Equal(4, data.JadeQuantity);
        Assert.Equal(0, raised);
        // Zero shares the warning worded for negative amounts, so the case 0 has to end in
        // "negative quantity:0".
        Assert.Equal($"PlayerData: Add Jade Failed, cannot add negative quantity:{quantity}", Assert.Single(Logs.TextsAt(LogLevel.Warning)));
    }

    [Fact]
    public void Events_fire_after_the_amount_changed()
    {
        var data = new PlayerData();
        var seen = new List<(int Amount, int Held)>();
        // The handler reads the wallet while the event is running, so the second number shows
        // whether the amount had already changed. Adding 7 to an empty wallet records (7, 7), and
        // removing 2 records (-2, 5); the minus is added in the handler, because the event passes
        // a positive count.
        data.OnJadeAdded += n => seen.Add((n, data.JadeQuantity));
        data.OnJadeRemoveSucceeded += n => seen.Add((-n, data.JadeQuantity));

        Assert.True(data.AddJade(7));
        Assert.True(data.RemoveJade(2));

        Assert.Equal(new[] { (7, 7), (-2, 5) }, seen);
    }

    [Fact]
    public void Spending_exactly_everything_is_allowed_and_one_more_is_refused_naming_the_amount_asked()
    {
        var data = new PlayerData(5, string.Empty, 0);

        // The refusal runs on a separate wallet, so the 5 jade in data are there for the exact
        // spend below. The warning has to name 6, the amount asked for, and not the 5 held.
        Assert.False(new PlayerData(5, string.Empty, 0).RemoveJade(6));
        Assert.Equal("PlayerData: Remove Jade Failed, quantity:6 is not enought to remove", Assert.Single(Logs.TextsAt(LogLevel.Warning)));

        Assert.True(data.RemoveJade(5));
        Assert.Equal(0, data.JadeQuantity);
    }

    [Fact]
    public void Removing_nothing_warns_and_raises_nothing()
    {
        var data = new PlayerData(5, string.Empty, 0);
        var raised = 0;
        data.OnJadeRemoveSucceeded += _ => raised++;

        Assert.False(data.RemoveJade(0));
        Assert.Equal(5, data.JadeQuantity);
        Assert.Equal(0, raised);
        Assert.Equal("PlayerData: Remove Jade Failed, cannot remove negative quantity:0", Assert.Single(Logs.TextsAt(LogLevel.Warning)));
    }

    [Fact]
    public void Reset_gives_a_new_wallet_and_load_copies_every_saved_field_without_events()
    {
        var data = new PlayerData(9, "x", 2);
        data.ResetPlayerData();
        Assert.Equal(0, data.JadeQuantity);
        Assert.Equal(PlayerData.maxDrawQuota, data.DrawQuota);
        // After a reset the date text must still parse under the current culture, and to the
        // earliest possible date.
        Assert.Equal(DateTime.MinValue, DateTime.Parse(data.LastDrawDateTime, System.Globalization.CultureInfo.CurrentCulture));

        var raised = 0;
        data.OnJadeAdded += _ => raised++;
        data.Load(new PlayerData(30, "12/23/2026 10:00:00", 4));
        // A null save must neither throw nor wipe what the load before it brought in. No event may
        // fire either, although the jade rose from 0 to 30.
        data.Load(null);
        Assert.Equal((30, "12/23/2026 10:00:00", 4), (data.JadeQuantity, data.LastDrawDateTime, data.DrawQuota));
        Assert.Equal(0, raised);
    }

    [Fact]
    public void Adding_near_the_limit_saturates_with_a_warning_and_a_full_wallet_refuses()
    {
        // With room for only 5 more, adding 10 would overflow an int. The wallet takes 5, returns
        // true and passes 5 to the event; the next request finds no room, returns false and raises
        // nothing.
        var data = new PlayerData(int.MaxValue - 5, string.Empty, 0);
        var added = new List<int>();
        data.OnJadeAdded += added.Add;

        Assert.True(data.AddJade(10));
        Assert.False(data.AddJade(1));

        Assert.Equal(int.MaxValue, data.JadeQuantity);
        Assert.Equal([5], added);
        Assert.Equal(
        [
            "PlayerData: Add Jade: only 5 of 10 fit; the wallet is full",
            "PlayerData: Add Jade Failed, the wallet is full at 2147483647",
        ], Logs.TextsAt(LogLevel.Warning));
    }

    [Fact]
    public void Loading_values_out_of_range_clamps_them_and_warns()
    {
        // Reading JSON puts -5 and 99 into the saved object just as a save file could. Load then
        // corrects each field by itself, with one warning apiece, jade first.
        var saved = Engine.Serialization.JsonForm.ReadUtf8<PlayerData>("{\"jadeQuantity\":-5,\"lastDrawDateTime\":\"\",\"drawQuota\":99}"u8.ToArray());
        var data = new PlayerData();

        data.Load(saved);

        Assert.Equal((0, PlayerData.maxDrawQuota), (data.JadeQuantity, data.DrawQuota));
        Assert.Equal(
        [
            "PlayerData: saved jadeQuantity -5 is out of range; 0 is used",
            "PlayerData: saved drawQuota 99 is out of range; 10 is used",
        ], Logs.TextsAt(LogLevel.Warning));
    }
}
