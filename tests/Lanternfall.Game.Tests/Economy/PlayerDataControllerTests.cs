/*
 * Checks how jade is spent and added. The static TryRemoveJade raises a request, the attached
 * ConsumableConfirmation keeps it and shows its price, and ConfirmUseConsumable takes the jade and
 * then runs the request's action. The constructor wires a wallet of 5 jade, a fake view and a
 * failure counter, so each test starts from the same balance. Prices are picked around that 5 to
 * land just within or just beyond it.
 */
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Data;
using Lanternfall.Game.Economy;

namespace Lanternfall.Game.Tests.Economy;

public class PlayerDataControllerTests : TestBase
{
    private readonly PlayerDataReference wallet = new() { playerData = new PlayerData(5, string.Empty, 0) };
    private readonly FakeConfirmView view = new();
    private readonly PlayerDataController controller;
    private readonly ConsumableConfirmation confirmation;
    /// <summary>
    /// Counts OnJadeRemoveFailed, which is raised on the controller type rather than on an
    /// instance.
    /// </summary>
    private int failures;

    public PlayerDataControllerTests()
    {
        // An empty scene is enough here; it is loaded first so that the objects created below have
        // a running world to live in.
        var host = new HeadlessHost(new SceneCatalog().Register("Menu", _ => { }));
        host.LoadScene("Menu");
        controller = new SceneObject("wallet").AddComponent<PlayerDataController>();
        controller.playerDataReference = wallet;
        confirmation = new ConsumableConfirmation(controller, view);
        confirmation.Attach();
        PlayerDataController.OnJadeRemoveFailed += () => failures++;
    }

    /// <summary>
    /// Reads through the reference each time, so an action running in the middle of a purchase sees
    /// the balance of that moment.
    /// </summary>
    private int Jade => wallet.playerData.JadeQuantity;

    [Fact]
    public void A_request_shows_its_price_and_spends_only_on_confirm_then_runs_the_action_once()
    {
        var runs = 0;
        // Starts at -1 so that the 0 found later can only come from the action. That 0 also proves
        // the order: the 5 jade are gone before the action runs.
        var jadeSeenByAction = -1;
        PlayerDataController.TryRemoveJade(5, () =>
        {
            runs++;
            jadeSeenByAction = Jade;
        });

        Assert.True(view.IsShown);
        Assert.Equal("x 5", view.QuantityText);
        Assert.Equal(5, Jade);

        confirmation.ConfirmUseConsumable();
        // The first confirm used up the request, so this one finds nothing to spend or run, and it
        // logs nothing either.
        confirmation.ConfirmUseConsumable();

        Assert.Equal(0, Jade);
        Assert.Equal(1, runs);
        Assert.Equal(0, jadeSeenByAction);
        Assert.False(view.IsShown);
        Assert.Empty(Logs.Lines);
    }

    [Fact]
    public void Too_little_jade_raises_the_failure_keeps_the_request_and_a_later_confirm_can_succeed()
    {
        var runs = 0;
        // One more than the wallet holds, so the confirm fails: jade stays 5, the action does not
        // run and one failure is counted.
        PlayerDataController.TryRemoveJade(6, () => runs++);

        confirmation.ConfirmUseConsumable();
        Assert.Equal((5, 0, 1), (Jade, runs, failures));
        Assert.True(confirmation.HasPendingRequest);
        Assert.Empty(Logs.Lines);

        // Brings the wallet to 6, exactly the price. The kept request then succeeds without being
        // made again, and the failure count stays at 1.
        controller.AddJade(1);
        confirmation.ConfirmUseConsumable();
        Assert.Equal((0, 1, 1), (Jade, runs, failures));
    }

    /// <summary>
    /// A price of 0 runs the action inside the call and logs no error; -3 runs nothing and logs
    /// one. Neither shows the view or changes the 5 jade.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(-3, 0, 1)]
    public void A_price_of_nothing_opens_at_once_and_a_negative_price_is_refused(int price, int expectedRuns, int expectedErrors)
    {
        var runs = 0;
        PlayerDataController.TryRemoveJade(price, () => runs++);

        Assert.Equal((expectedRuns, 5), (runs, Jade));
        Assert.Equal(0, view.ShowCount);
        Assert.Equal(expectedErrors, Logs.TextsAt(LogLevel.Error).Count());
    }

    [Fact]
    public void A_second_request_replaces_the_first_before_confirmation()
    {
        var spent = new List<string>();
        PlayerDataController.TryRemoveJade(2, () => spent.Add("first"));
        // Takes the place of the request for 2, whose action is lost. The balance ends at 5 - 3 =
        // 2; had both been spent it would be 0.
        PlayerDataController.TryRemoveJade(3, () => spent.Add("second"));

        confirmation.ConfirmUseConsumable();

        Assert.Equal(new[] { "second" }, spent);
        Assert.Equal(2, Jade);
        Assert.Equal("x 3", view.QuantityText);
    }

    [Fact]
    public void A_skip_confirm_request_is_spent_inside_the_call_without_showing_the_confirmation()
    {
        var runs = 0;
        // Spends 5 - 4 = 1 before the call returns. The view is told to hide once although it was
        // never shown.
        PlayerDataController.TryRemoveJade(4, () => runs++, isSkipConfirm: true);

        Assert.Equal((1, 1), (Jade, runs));
        Assert.Equal(0, view.ShowCount);
        Assert.Equal(1, view.HideCount);

        // The same price now exceeds the 1 jade left, so skipping the confirmation still goes
        // through the balance check and raises the failure.
        PlayerDataController.TryRemoveJade(4, () => runs++, isSkipConfirm: true);
        Assert.Equal((1, 1, 1), (Jade, runs, failures));
    }

    [Fact]
    public void Without_a_listening_confirmation_a_request_is_dropped()
    {
        // Spending is the confirmation's work, not TryRemoveJade's: once it is detached, even a
        // request that skips the confirmation changes nothing.
        confirmation.Detach();
        var runs = 0;
        PlayerDataController.TryRemoveJade(1, () => runs++, isSkipConfirm: true);
        Assert.Equal((5, 0), (Jade, runs));
    }

    [Fact]
    public void A_request_of_an_unknown_product_warns_spends_nothing_and_hides_the_confirmation()
    {
        // Calls the handler directly to pass a default product type, which the warning prints as
        // 0. The handler and the confirm after it together log a single warning.
        confirmation.ConsumableUseHandler(new PlayerDataController.ConsumableUseEventArgs(default, 2, null));
        confirmation.ConfirmUseConsumable();

        Assert.Equal(5, Jade);
        Assert.False(view.IsShown);
        Assert.Equal("Cannot found match consumable product type with 0", Assert.Single(Logs.TextsAt(LogLevel.Warning)));
    }

    [Fact]
    public void Add_jade_forwards_to_the_wallet_and_its_refusal()
    {
        var added = new List<int>();
        wallet.playerData.OnJadeAdded += added.Add;

        // The result tells whether the wallet accepted the amount: 10 is added and announced
        // through OnJadeAdded, while -1 returns false, logs a warning and raises no event.
        Assert.True(controller.AddJade(10));
        Assert.False(controller.AddJade(-1));

        Assert.Equal(15, Jade);
        Assert.Equal(new[] { 10 }, added);
        Assert.Single(Logs.TextsAt(LogLevel.Warning));
    }

    [Fact]
    public void Too_little_jade_reaches_the_enabled_consumable_controller_only()
    {
        var consumables = new SceneObject("consumables").AddComponent<PlayerConsumableController>();
        var notices = 0;
        consumables.OnConsumableNotEnough += () => notices++;

        // 9 is more than the 5 held, and there is no action to run. The first failure reaches the
        // consumable controller; the second comes after it was disabled and goes unnoticed.
        PlayerDataController.TryRemoveJade(9, null, isSkipConfirm: true);
        consumables.Enabled = false;
        PlayerDataController.TryRemoveJade(9, null, isSkipConfirm: true);

        Assert.Equal(1, notices);
        Assert.Equal(5, Jade);
    }

    [Fact]
    public void Debug_buttons_change_the_wallet_directly()
    {
        var debug = new SceneObject("debug").AddComponent<ConsumableUIDebug>();
        debug.playerDataReference = wallet;

        // These calls skip the request path: 5 + 3 - 8 = 0 without a confirmation being shown.
        debug.AddJade(3);
        debug.RemoveJade(8);

        Assert.Equal(0, Jade);
        Assert.Equal(0, view.ShowCount);
    }
}
