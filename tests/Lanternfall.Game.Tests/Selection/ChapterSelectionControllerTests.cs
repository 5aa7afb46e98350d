/*
 * Checks which chapter the menu opens and when the player has to pay for it. The constructor
 * builds a chapter record and a wallet that outlive scene loads, and registers the menu plus empty
 * scenes for the chapters. ComposeMenu creates the selection controller and connects the purchase
 * to a fake confirmation view. The tests call the controller, confirm if asked, and then step the
 * host, because the scene changes on the next step. Chapter identifiers count from 0 and scene
 * names from 1, so chapter (0, 1) is R1_CP02.
 */
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Data;
using Lanternfall.Game.Economy;
using Lanternfall.Game.Selection;
using Lanternfall.Game.Tests.Economy;

namespace Lanternfall.Game.Tests.Selection;

public class ChapterSelectionControllerTests : TestBase
{
    private readonly HeadlessHost host;
    private readonly ChapterRecordDataReference chapters;
    private readonly PlayerDataReference wallet;
    /// <summary>
    /// Stands for the confirmation dialog. It keeps the quantity text and counts how often it was
    /// shown, so a count of 0 proves that nothing was asked.
    /// </summary>
    private readonly FakeConfirmView view = new();
    private ChapterSelectionController selection = null!;
    private ConsumableConfirmation confirmation = null!;

    public ChapterSelectionControllerTests()
    {
        // The four chapters start in different states: 0-0 is unlocked, 0-1 is available but
        // locked, and 0-2 and 0-3 are not available.
        chapters = new ChapterRecordDataReference
        {
            data = new ChapterRecord(new[]
            {
                new ChapterRecordModel(new ChapterID(0, 0), isAvailable: true, isUnlock: true),
                new ChapterRecordModel(new ChapterID(0, 1), isAvailable: true),
                new ChapterRecordModel(new ChapterID(0, 2)),
                new ChapterRecordModel(new ChapterID(0, 3)),
            }),
        };
        // The player starts with 20 jade, enough for chapter 0-1 at 5 but not for 0-2 at 30.
        wallet = new PlayerDataReference { playerData = new PlayerData(20, string.Empty, 0) };

        var catalog = new SceneCatalog()
            .Register("MainMenuScene", ComposeMenu)
            .Register("TimeTunnelEffectScene", _ => { });
        foreach (var name in new[] { "R1_CP01", "R1_CP02", "R1_CP03", "R1_CP04" })
        {
            catalog.Register(name, _ => { });
        }

        host = new HeadlessHost(catalog);
        host.LoadScene("MainMenuScene");
        // Drops what loading the menu logged, since several tests expect exactly one message or
        // none.
        Logs.Clear();
    }

    private string ActiveScene => host.World.Scenes.ActiveScene.Name;

    /// <summary>
    /// Reads the reference anew on each use, because one test replaces the whole record.
    /// </summary>
    private ChapterRecord Record => chapters.data;

    private void ComposeMenu(Scene scene)
    {
        var menu = new SceneObject("menu");
        selection = menu.AddComponent<ChapterSelectionController>();
        selection.chapterRecordDataReference = chapters;
        // Chapter 0-3 has no price on purpose, for the test of a missing one.
        selection.chapterSelectionModels = new List<ChapterSelectionModel>
        {
            new() { Key = "price 0-1", chapterID = new ChapterID(0, 1), jadeToUnlock = 5 },
            new() { Key = "price 0-2", chapterID = new ChapterID(0, 2), jadeToUnlock = 30 },
        };
        var controller = menu.AddComponent<PlayerDataController>();
        controller.playerDataReference = wallet;
        // The menu is composed again whenever its scene is loaded. The previous confirmation is
        // detached first, or two of them would answer the same purchase request. On the first load
        // there is none yet.
        confirmation?.Detach();
        confirmation = new ConsumableConfirmation(controller, view);
        confirmation.Attach();
    }

    private void StepInto(string scene)
    {
        // Loading takes effect during a step. For a selection that should do nothing, callers pass
        // MainMenuScene, and the step gives a wrong load the chance to show.
        host.Step();
        Assert.Equal(scene, ActiveScene);
    }

    [Fact]
    public void An_unlocked_chapter_loads_without_payment_whatever_its_price()
    {
        Record.UnlockChapter(new ChapterID(0, 1));

        selection.SelectChapter(new ChapterID(0, 1));

        Assert.Equal(0, view.ShowCount);
        StepInto("R1_CP02");
        Assert.Equal(20, wallet.playerData.JadeQuantity);
    }

    [Fact]
    public void An_available_locked_chapter_asks_to_confirm_then_is_paid_unlocked_and_loaded()
    {
        var unlocked = new List<ChapterID>();
        Record.OnChapterRecordUnlock += unlocked.Add;

        selection.SelectChapter(new ChapterID(0, 1));

        Assert.Equal("Round 0_Chapter 1 not yet unlock.", Assert.Single(Logs.TextsAt(LogLevel.Information)));
        Assert.True(view.IsShown);
        Assert.Equal("x 5", view.QuantityText);
        // Asking for confirmation must not unlock anything yet. Payment, unlocking and loading
        // follow only from the confirm call below, which takes the jade from 20 to 15.
        Assert.False(Record.isChapterUnlock(new ChapterID(0, 1)));

        confirmation.ConfirmUseConsumable();

        Assert.Equal(15, wallet.playerData.JadeQuantity);
        Assert.True(Record.isChapterUnlock(new ChapterID(0, 1)));
        Assert.Equal(new[] { new ChapterID(0, 1) }, unlocked);
        StepInto("R1_CP02");
    }

    [Fact]
    public void A_purchase_that_fails_changes_nothing()
    {
        // 4 jade against a price of 5. The dialog can still be confirmed, but the payment fails,
        // so the chapter stays locked and the menu stays open.
        wallet.playerData.Load(new PlayerData(4, string.Empty, 0));

        selection.SelectChapter(new ChapterID(0, 1));
        confirmation.ConfirmUseConsumable();

        Assert.False(Record.isChapterUnlock(new ChapterID(0, 1)));
        Assert.Equal(4, wallet.playerData.JadeQuantity);
        StepInto("MainMenuScene");
    }

    /// <summary>
    /// The first case has a price but is not available. The negative ones match no chapter. None of
    /// them asks, logs or loads.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(-1, 0)]
    [InlineData(0, -1)]
    public void An_unavailable_or_negative_chapter_is_ignored(int round, int chapter)
    {
        selection.SelectChapter(new ChapterID(round, chapter));

        Assert.Equal(0, view.ShowCount);
        Assert.Empty(Logs.TextsAt(LogLevel.Information));
        StepInto("MainMenuScene");
    }

    [Fact]
    public void A_locked_chapter_without_a_price_costs_minus_one_and_only_warns()
    {
        // Makes the chapter available but not unlocked, so selecting it gets as far as looking up
        // the price.
        Record.SetChaperAvailable(new ChapterID(0, 3));

        // -1 marks a price that was not found. It must not reach the purchase, where it would be
        // taken for an amount.
        Assert.Equal(-1, selection.GetChapterJadeToUnlock(new ChapterID(0, 3)));
        selection.SelectChapter(new ChapterID(0, 3));

        Assert.Equal("Cannot find Chapter Selection Model with ChapterID:0,3", Assert.Single(Logs.TextsAt(LogLevel.Warning)));
        Assert.Equal(0, view.ShowCount);
        Assert.False(Record.isChapterUnlock(new ChapterID(0, 3)));
    }

    [Fact]
    public void Prices_are_found_by_value_from_a_freshly_built_identifier()
    {
        // The identifier is a new one, not the one stored in the price list, so the lookup has to
        // compare round and chapter.
        Assert.Equal(30, selection.GetChapterJadeToUnlock(new ChapterID(0, 2)));
        Assert.Equal(5, selection.GetChapterJadeToUnlock(new ChapterID(0, 1)));
    }

    [Fact]
    public void The_next_stage_button_buys_a_locked_next_chapter_without_confirmation()
    {
        // Loading chapter 0-0 through the loader makes it the current chapter, from which the next
        // is worked out. Going back to the menu then composes a new selection controller, and the
        // calls below use that one.
        ChapterSceneLoader.LoadChapter(0, 0);
        StepInto("R1_CP01");
        host.LoadScene("MainMenuScene");
        Assert.False(selection.isNextChapterUnlock());

        selection.SelectNextChapter();

        // Unlike SelectChapter on a locked chapter, this button takes the 5 jade at once and does
        // not show the view.
        Assert.Equal(0, view.ShowCount);
        Assert.Equal(15, wallet.playerData.JadeQuantity);
        Assert.True(Record.isChapterUnlock(new ChapterID(0, 1)));
        StepInto("R1_CP02");
    }

    [Fact]
    public void Continue_on_an_unfinished_latest_chapter_selects_it()
    {
        // Chapters 0-0 to 0-2 are now unlocked and none is finished. The latest is 0-2, which
        // opens as R1_CP03 without payment.
        Record.UnlockChapter(new ChapterID(0, 1));
        Record.SetChaperAvailable(new ChapterID(0, 2));
        Record.UnlockChapter(new ChapterID(0, 2));

        selection.SelectLatestChapter();

        StepInto("R1_CP03");
    }

    [Fact]
    public void Continue_after_the_latest_finished_chapter_buys_the_following_one_with_confirmation()
    {
        // With 0-0 finished, continuing means the chapter after it. That is 0-1, still locked, so
        // the player is asked for its 5 jade first.
        Record.FinishChapter(new ChapterID(0, 0));

        selection.SelectLatestChapter();
        Assert.Equal("x 5", view.QuantityText);
        confirmation.ConfirmUseConsumable();

        StepInto("R1_CP02");
        Assert.True(Record.isChapterUnlock(new ChapterID(0, 1)));
    }

    [Fact]
    public void Continue_warns_when_the_chapter_after_a_finished_one_is_not_available_and_loads_nothing()
    {
        Record.FinishChapter(new ChapterID(0, 0));
        // Puts in a record where 0-0 is finished but 0-1 is not available. Continuing must stop at
        // the warning, with no dialog and no scene change.
        chapters.data = new ChapterRecord(new[]
        {
            new ChapterRecordModel(new ChapterID(0, 0), true, true, true),
            new ChapterRecordModel(new ChapterID(0, 1)),
        });

        selection.SelectLatestChapter();

        Assert.Equal(
            "For some reason, chapterID:R0_CP1 is not available but its last chapter is finished",
            Assert.Single(Logs.TextsAt(LogLevel.Warning)));
        Assert.Equal(0, view.ShowCount);
        StepInto("MainMenuScene");
    }

    [Fact]
    public void Start_game_plays_the_transition_and_changes_no_record()
    {
        // Starting the game only leads to the transition scene. Chapter 0-0 must not count as
        // finished because of it.
        selection.StartGame();
        StepInto("TimeTunnelEffectScene");
        Assert.False(Record.isChapterFinish(new ChapterID(0, 0)));
    }
}
