/*
 * Drives the jade interface much as a player would: a headless host loads a small Menu scene,
 * tests ask PlayerDataController to spend jade, and taps go to screen positions. A spend normally
 * opens the confirmation overlay first; confirming either takes the jade and runs the callback, or
 * puts the not-enough pop-up on top. Changes in the wallet show up in the counter label and in
 * pooled notices beside it. UIManager's overlay stack, listed top first, tells the tests which
 * overlays are open.
 */
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Core;
using Lanternfall.Game.Data;
using Lanternfall.Game.Economy;
using Lanternfall.Game.UI;

namespace Lanternfall.Game.Tests.Economy;

public class JadeInterfaceTests : TestBase
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each one starts with 5 jade.
    /// </summary>
    private readonly PlayerDataReference wallet = new() { playerData = new PlayerData(5, string.Empty, 0) };
    private readonly HeadlessHost host;
    /// <summary>
    /// Assigned by the scene callback, so this and the two fields below are usable only once the
    /// constructor has loaded Menu.
    /// </summary>
    private JadeInterface ui = null!;
    private UIOverlayActive luckyDraw = null!;
    private Button luckyDrawClose = null!;

    public JadeInterfaceTests()
    {
        host = new HeadlessHost(new SceneCatalog().Register("Menu", _ =>
        {
            var services = new SceneObject("Services");
            services.AddComponent<AndroidBackButtonHandler>();
            services.AddComponent<UIManager>();
            ui = JadeInterfaceBuilder.Build(null, wallet, null);
            luckyDraw = new SceneObject("Lucky Draw", isInterface: true).AddComponent<UIOverlayActive>();
            luckyDrawClose = new SceneObject("Close", luckyDraw.SceneObject, isInterface: true).AddComponent<Button>();
            luckyDraw.SceneObject.SetActive(false);
            // The pop-up opens the overlay linked here and relies on this button to close it, so
            // the scene has to supply both.
            ui.NotEnoughView.luckyDrawUIOverlay = luckyDraw;
            ui.NotEnoughView.luckyDrawCloseButton = luckyDrawClose;
        }));
        host.LoadScene("Menu");
        host.Step();
    }

    private int Jade => wallet.playerData.JadeQuantity;

    private Text CounterLabel => ui.Counter.jadeQuantityLabel!;

    private void Tap(Button button)
    {
        // The step brings the layout up to date before the button's rectangle is read. The tap
        // then goes to that point on the screen, so the button has to be where the layout puts it.
        host.Step();
        host.Tap(button.SceneObject.RectTransform!.ScreenRect.Center);
    }

    private List<ConsumableUINoticeBehaviour> ShownNotices()
    {
        var shown = new List<ConsumableUINoticeBehaviour>();
        foreach (var child in ui.Counter.instantiatedNoticeParent!.Children)
        {
            // Finished notices stay under the parent as inactive pool members, so only active
            // children count as shown.
            if (child.ActiveSelf && child.GetComponent<ConsumableUINoticeBehaviour>() is { } notice)
            {
                shown.Add(notice);
            }
        }

        return shown;
    }

    [Fact]
    public void Spending_exactly_what_is_held_through_the_overlay_leaves_nothing_and_shows_the_loss()
    {
        var runs = 0;
        Assert.Equal("5", CounterLabel.Value);
        PlayerDataController.TryRemoveJade(5, () => runs++);
        // Gives the overlay time to fade in fully; its alpha is checked below.
        host.RunSeconds(0.5f);

        Assert.Same(ui.ConfirmationOverlay, UIManager.PeekOverlay());
        Assert.Equal("x 5", ui.ConfirmationView.quantityText!.Value);
        Assert.Equal(1f, ui.ConfirmationOverlay.canvasGroup!.Alpha);

        Tap(ui.ConfirmPanel.confirmButton!);

        Assert.Equal((0, 1), (Jade, runs));
        Assert.Equal("0", CounterLabel.Value);
        Assert.Equal("- 5", Assert.Single(ShownNotices()).quantityText!.Value);
        Assert.Null(UIManager.PeekOverlay());
    }

    [Fact]
    public void Spending_one_more_than_held_opens_the_pop_up_over_the_still_open_confirmation()
    {
        var runs = 0;
        // Asking for 6 with 5 held still opens the confirmation, because the shortage is only
        // acted on when the player confirms.
        PlayerDataController.TryRemoveJade(6, () => runs++);
        host.RunSeconds(0.5f);
        Tap(ui.ConfirmPanel.confirmButton!);

        Assert.Equal((5, 0), (Jade, runs));
        Assert.Equal(new UIOverlay[] { ui.NotEnoughOverlay, ui.ConfirmationOverlay }, UIManager.OverlayStack);

        ui.NotEnoughPopUp.HideView();
        host.RunSeconds(0.5f);
        Assert.Same(ui.ConfirmationOverlay, UIManager.PeekOverlay());

        // The request for 6 is still pending in the open confirmation. One more jade makes it
        // affordable, so the same button now succeeds, runs the callback once and leaves 0.
        wallet.playerData.AddJade(1);
        Tap(ui.ConfirmPanel.confirmButton!);
        Assert.Equal((0, 1), (Jade, runs));
    }

    [Fact]
    public void Cancel_closes_the_confirmation_and_spends_nothing()
    {
        var cancels = 0;
        var runs = 0;
        ui.ConfirmPanel.OnCancelButtonClicked += () => cancels++;
        PlayerDataController.TryRemoveJade(2, () => runs++);
        host.RunSeconds(0.5f);

        Tap(ui.ConfirmPanel.cancelButton!);
        // The canvas is switched off once the overlay has closed, so the test waits before
        // checking it.
        host.RunSeconds(0.5f);

        Assert.Equal((5, 0, 1), (Jade, runs, cancels));
        Assert.Null(UIManager.PeekOverlay());
        Assert.False(ui.ConfirmationOverlay.canvas!.Enabled);
    }

    [Fact]
    public void A_skip_confirm_request_spends_at_once_and_leaves_the_top_overlay_alone()
    {
        // An unrelated overlay is opened first to show that a spend without confirmation does not
        // close whatever is on top. The missing callback must be tolerated as well.
        luckyDraw.Show(true);
        PlayerDataController.TryRemoveJade(3, null, isSkipConfirm: true);

        Assert.Equal(2, Jade);
        Assert.Equal(new UIOverlay[] { luckyDraw }, UIManager.OverlayStack);
    }

    [Fact]
    public void The_pop_up_opens_the_lucky_draw_on_top_of_itself_and_the_draw_closes_back_to_it()
    {
        var prepared = 0;
        // Adds 1 if the pop-up is on top when the listener runs and 100 otherwise. A total of
        // exactly 1 therefore proves that it ran once, and before the lucky draw opened.
        ui.NotEnoughView.onLuckyDrawInitialise.AddListener(() => prepared += UIManager.PeekOverlay() == ui.NotEnoughOverlay ? 1 : 100);
        // With 9 asked, 5 held and the confirmation skipped, the pop-up opens straight away.
        PlayerDataController.TryRemoveJade(9, null, isSkipConfirm: true);
        host.RunSeconds(0.5f);

        Tap(ui.NotEnoughPopUp.luckyDrawButton!);
        Assert.Equal(1, prepared);
        Assert.Same(luckyDraw, UIManager.PeekOverlay());

        luckyDrawClose.Press();
        Assert.Same(ui.NotEnoughOverlay, UIManager.PeekOverlay());
    }

    [Fact]
    public void Notices_go_back_to_the_pool_reset_and_are_reused_first_in_first_out()
    {
        var controller = ui.Controller;
        // Two notices start together and a third joins a second later while they are still
        // showing, so three separate objects are needed.
        controller.AddJade(10);
        controller.AddJade(10);
        host.RunSeconds(1f);
        controller.AddJade(10);
        host.RunSeconds(0.5f);

        var shown = ShownNotices();
        Assert.Equal(3, shown.Count);
        Assert.All(shown, n => Assert.Equal("+10", n.quantityText!.Value));
        Assert.True(shown[0].SceneObject.RectTransform!.AnchoredPosition.Y > shown[0].initialPosition.Y);

        // Long enough for the notices to end and return to the pool. Position and alpha must be
        // reset there, or a reused notice would start out raised and faded.
        host.RunSeconds(5f);
        Assert.Empty(ShownNotices());
        var pool = ui.Counter.m_instantiatedNoticePool;
        Assert.Equal(3, pool.Count);
        Assert.All(pool, n =>
        {
            Assert.Equal(n.initialPosition, n.SceneObject.RectTransform!.AnchoredPosition);
            Assert.Equal(1f, n.quantityText!.Color.A);
        });

        // The front of the pool has to be reused first, and the unchanged child count proves that
        // no new object was made. The label ends at 5 + 30 - 4 = 31.
        var first = pool[0];
        var children = ui.Counter.instantiatedNoticeParent!.Children.Count;
        PlayerDataController.TryRemoveJade(4, null, isSkipConfirm: true);

        Assert.Same(first, Assert.Single(ShownNotices()));
        Assert.Equal("- 4", first.quantityText!.Value);
        Assert.Equal(children, ui.Counter.instantiatedNoticeParent.Children.Count);
        Assert.Equal("31", CounterLabel.Value);
    }

    /// <summary>
    /// Zero is shown as a gain. Negating int.MinValue as an int overflows back to itself, so its
    /// digits have to be produced another way than by plain negation.
    /// </summary>
    [Theory]
    [InlineData(10, "+10")]
    [InlineData(-5, "- 5")]
    [InlineData(0, "+0")]
    [InlineData(int.MinValue, "- 2147483648")]
    public void A_notice_shows_a_signed_amount(int quantity, string expected)
    {
        var notice = ui.Counter.noticeTemplate!;
        notice.SetNotice(quantity);
        Assert.Equal(expected, notice.quantityText!.Value);
    }

    [Fact]
    public void The_confirmation_panel_fits_a_portrait_screen()
    {
        host.World.Screen.SetSize(540, 960);
        PlayerDataController.TryRemoveJade(1, null);
        host.RunSeconds(0.5f);
        // Applies the new screen size to the layout before the rectangles below are read.
        Canvas.ForceUpdateCanvases();

        var panel = ui.ConfirmPanel.SceneObject.RectTransform!.ScreenRect;
        Assert.InRange(panel.X, 0f, 540f);
        Assert.InRange(panel.X + panel.Width, 0f, 540f);
        Assert.True(ui.ConfirmPanel.confirmButton!.SceneObject.RectTransform!.ScreenRect.Height >= 44f);
    }

    [Fact]
    public void Frames_with_an_open_confirmation_and_resting_notices_allocate_nothing()
    {
        ui.Controller.AddJade(10);
        PlayerDataController.TryRemoveJade(1, null);
        // Waits until the overlay is fully open and the notice has gone back to the pool, so that
        // only resting frames are measured.
        host.RunSeconds(6f);

        // This counter covers the current thread only. Anything that allocates between the two
        // readings would be counted against the frames, so keep assertions and helpers out of
        // there.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(120);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
