/*
 * Follows a paid dialogue response from the tapped button to the wallet, with a real conversation,
 * response menu and confirmation; the confirmation view is the fake part. ComposeInterface runs
 * through the base constructor, so it leaves the menu, records and wallet in static fields; the
 * constructor body then starts "Choice" and runs on until the menu waits for a choice. A tap on a
 * locked button becomes a request that the confirmation holds until ConfirmUseConsumable spends
 * the jade and unlocks the response, while a tap on an unlocked button chooses it. The tests read
 * the outcome from the buttons, both records, the wallet and Runner.
 */
using Lanternfall.Dialogue.Interface;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Conversation;
using Lanternfall.Game.Data;
using Lanternfall.Game.Economy;
using Lanternfall.Game.Tests.Conversation;


namespace Lanternfall.Game.Tests.Economy;

/// <summary>The "Choice" conversation (4) offers Left (entry 2, tracked) and Right (entry 3, tracked and paid, 10 jade).</summary>
public class PaidResponseTests : ConversationTestBase
{
    private static readonly Color Visited = new(0.5f, 0.5f, 0.5f);
    private static readonly Color Default = new(0.2f, 0.16f, 0.13f);

    /// <summary>
    /// The three reference objects live as long as the class, but ComposeInterface gives them new
    /// contents for each test, so a purchase or visit made in one test does not reach the next.
    /// </summary>
    private static readonly DialogueResponseDataReference Visits = new();
    private static readonly IAPDialogueResponseRecordDataReference Paid = new();
    private static readonly PlayerDataReference Wallet = new();
    private static readonly Sprite FreeSprite = Sprite.Solid("free", 4, 4);
    private static readonly Sprite LockedSprite = Sprite.Solid("locked", 4, 4);
    private static readonly Sprite UnlockedSprite = Sprite.Solid("unlocked", 4, 4);
    /// <summary>
    /// Replaced in ComposeInterface together with the menu and the confirmation, so that ShowCount
    /// and IsShown start afresh for each test.
    /// </summary>
    private static FakeConfirmView ConfirmView = new();
    private static IAPUIMenuPanel menu = null!;
    private static ConsumableConfirmation confirmation = null!;

    public PaidResponseTests()
        : base(ComposeInterface)
    {
        // Drops what composing the scene logged, so that the log starts with the conversation
        // itself.
        Logs.Clear();
        Runner.StartConversation("Choice");
        ContinueUntilWaiting();
    }

    /// <summary>
    /// Must be static because it is handed to the base constructor, before this instance can be
    /// used.
    /// </summary>
    private static void ComposeInterface(SceneObject engine)
    {
        // Both responses start unvisited, and only entry 3 has a price. With 15 jade one purchase
        // at 10 succeeds and leaves 5, an amount that could not pay a second time.
        Visits.dialogueResponseRecord = new DialogueResponseRecord(new[] { new DialogueResponseModel(4, 2, false), new DialogueResponseModel(4, 3, false) });
        Paid.iAPDialogueResponseRecord = new IAPDialogueResponseRecord(new[] { new IAPDialogueResponseModel(4, 3, 10) });
        Wallet.playerData = new PlayerData(15, string.Empty, 0);
        ConfirmView = new FakeConfirmView();

        var controllers = new SceneObject("Controllers");
        controllers.AddComponent<DialogueResponseRecordController>().dialogueResponseDataReference = Visits;
        controllers.AddComponent<IAPDialogueResponseController>().iAPDialogueResponseDataReference = Paid;
        var wallet = controllers.AddComponent<PlayerDataController>();
        wallet.playerDataReference = Wallet;
        confirmation = new ConsumableConfirmation(wallet, ConfirmView);
        // Without Attach nothing would hear the request a tapped button raises, and the tap would
        // have no visible result.
        confirmation.Attach();

        var ui = new SceneObject("Dialogue View", engine, isInterface: true).AddComponent<DialogueView>();
        menu = new SceneObject("Response Menu", ui.SceneObject, isInterface: true).AddComponent<IAPUIMenuPanel>();
        ui.responseMenu = menu;
        menu.buttonTemplate = BuildButtonTemplate(menu.SceneObject, withPaidButton: true);
        // The runner gets its view here, before the constructor starts the conversation, so the
        // first menu already opens in this panel.
        engine.GetComponent<Dialogue.Runner.ConversationRunner>()!.dialogueView = ui;
    }

    /// <summary>
    /// The flag decides which component carries the button: the paid kind with its colours and lock
    /// sprites, or the plain ResponseButton.
    /// </summary>
    private static SceneObject BuildButtonTemplate(SceneObject parent, bool withPaidButton)
    {
        var template = new SceneObject("Response Button", parent, isInterface: true);
        var image = template.AddComponent<Image>();
        // This is the look a response without a price must keep or return to; the tests compare
        // against this same sprite object.
        image.Sprite = FreeSprite;
        var button = template.AddComponent<Button>();
        button.TargetGraphic = image;
        if (withPaidButton)
        {
            var paid = template.AddComponent<IAPUIResponseButton>();
            paid.button = button;
            paid.defaultColor = Default;
            paid.visitedColor = Visited;
            paid.lockedSprite = LockedSprite;
            paid.unlockedSprite = UnlockedSprite;
        }
        else
        {
            template.AddComponent<ResponseButton>().button = button;
        }

        // Keeps the template itself off the screen; the tests work with the entries of
        // menu.Buttons instead.
        template.SetActive(false);
        return template;
    }

    /// <summary>
    /// Looked up again at each use, so it stays right after the menu is reopened. The cast holds
    /// because the template carries an IAPUIResponseButton, and the index follows the order of the
    /// entries: 2, then 3.
    /// </summary>
    private IAPUIResponseButton Left => (IAPUIResponseButton)menu.Buttons[0];

    private IAPUIResponseButton Right => (IAPUIResponseButton)menu.Buttons[1];

    /// <summary>
    /// Presses the interface button rather than calling the response code, so the click wiring is
    /// tested too.
    /// </summary>
    private void Tap(ResponseButton button) => button.button!.Press();

    [Fact]
    public void A_locked_paid_response_is_bought_then_chosen_with_a_second_tap()
    {
        Assert.Same(LockedSprite, Right.Image!.Sprite);
        Assert.False(Right.IsUnlocked);

        Tap(Right);
        Assert.True(ConfirmView.IsShown);
        Assert.Equal("x 10", ConfirmView.QuantityText);
        // Plays the part of the player agreeing in the pop-up; until this call the jade is
        // untouched and the response stays locked.
        confirmation.ConfirmUseConsumable();

        Assert.Equal(5, Wallet.playerData.JadeQuantity);
        Assert.True(Paid.iAPDialogueResponseRecord.IsUnlock(4, 3));
        Assert.Same(UnlockedSprite, Right.Image.Sprite);
        Assert.True(Right.IsUnlocked);
        // Buying is not choosing: the menu still offers both responses and entry 3 is not yet
        // marked as visited.
        Assert.Equal(2, Runner.CurrentResponses.Count);
        Assert.False(Visits.dialogueResponseRecord.IsVisited(4, 3));

        // The button is now unlocked, so this tap chooses the response and the wallet stays at 5
        // instead of paying again.
        Tap(Right);

        Assert.Empty(Runner.CurrentResponses);
        Assert.Equal("Right.", Runner.CurrentSubtitle?.Text);
        Assert.True(Visits.dialogueResponseRecord.IsVisited(4, 3));
        Assert.Equal(5, Wallet.playerData.JadeQuantity);
    }

    [Fact]
    public void Without_enough_jade_the_pop_up_shows_and_nothing_changes()
    {
        // Loads into the PlayerData object already in use, leaving 4 jade against a price of 10.
        Wallet.playerData.Load(new PlayerData(4, string.Empty, 0));
        var failures = 0;
        PlayerDataController.OnJadeRemoveFailed += () => failures++;

        Tap(Right);
        confirmation.ConfirmUseConsumable();

        Assert.Equal(1, failures);
        Assert.Equal(4, Wallet.playerData.JadeQuantity);
        Assert.False(Paid.iAPDialogueResponseRecord.IsUnlock(4, 3));
        Assert.False(Right.IsUnlocked);
        Assert.Same(LockedSprite, Right.Image!.Sprite);
        Assert.Equal(2, Runner.CurrentResponses.Count);
        Assert.False(Visits.dialogueResponseRecord.IsVisited(4, 3));
    }

    [Fact]
    public void A_response_chosen_before_shows_in_the_visited_colour_the_next_time_the_menu_opens()
    {
        Assert.Equal(Default, Left.Image!.Color);
        Assert.Same(FreeSprite, Left.Image.Sprite);

        // Choosing entry 2 marks it as visited at once, but the colour is checked after the
        // conversation has been started again, when the menu sets up its buttons anew.
        Tap(Left);
        Assert.True(Visits.dialogueResponseRecord.IsVisited(4, 2));
        ContinueUntilWaiting();
        Runner.StartConversation("Choice");
        ContinueUntilWaiting();

        Assert.True(Left.IsVisited);
        Assert.Equal(Visited, Left.Image.Color);
        Assert.False(Right.IsVisited);
        Assert.Equal(Default, Right.Image!.Color);
    }

    [Fact]
    public void A_bought_response_opens_unlocked_and_a_reused_button_shows_a_free_response_as_free()
    {
        // Unlocks in the record directly, without the wallet, to show that the menu takes the lock
        // state from the record when it opens.
        Paid.iAPDialogueResponseRecord.Unlock(4, 3);
        Runner.StopConversation();
        Runner.StartConversation("Choice");
        ContinueUntilWaiting();

        Assert.True(Right.IsUnlocked);
        Assert.Same(UnlockedSprite, Right.Image!.Sprite);
        // A response without a price counts as unlocked yet keeps the free sprite, so IsUnlocked
        // alone does not tell a bought response from a free one.
        Assert.True(Left.IsUnlocked);
        Assert.Same(FreeSprite, Left.Image!.Sprite);
    }

    [Fact]
    public void A_button_that_showed_a_locked_response_chooses_a_free_one_at_the_first_tap()
    {
        Assert.False(Right.IsUnlocked);
        Runner.StopConversation();
        // An empty record leaves entry 3 without a price. The second button showed it as locked a
        // moment ago and must shed that state, or the tap below would ask for a purchase instead
        // of choosing.
        Paid.iAPDialogueResponseRecord = new IAPDialogueResponseRecord();
        Runner.StartConversation("Choice");
        ContinueUntilWaiting();

        Assert.Same(FreeSprite, Right.Image!.Sprite);
        Tap(Right);

        Assert.Empty(Runner.CurrentResponses);
        Assert.True(Visits.dialogueResponseRecord.IsVisited(4, 3));
        // Zero shows proves that the choice was made without passing through the confirmation.
        Assert.Equal(0, ConfirmView.ShowCount);
    }
}
