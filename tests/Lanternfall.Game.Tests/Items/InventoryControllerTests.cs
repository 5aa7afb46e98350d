/*
 * Drives the item bar through taps, gains and uses, and checks the events it raises, the
 * quantities it stores and the slots it shows. Quantities and the owned list are separate: a
 * quantity can change without the list following, and several tests pin down where they part.
 * GetItem, UseItem and SelectedItemName are static, while selection, craft mode and focus are
 * reached through the Inventory instance. Tests often clear Events after their setup, so that the
 * compared list holds just the step under test.
 */
using Lanternfall.Engine.Logging;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Items;

namespace Lanternfall.Game.Tests.Items;

public sealed class InventoryControllerTests : ItemsTestBase
{
    /// <summary>
    /// The log shows the count after each item is added, hence 1 and then 2. The bar has six slots,
    /// filled from the left, and -1 marks an empty one.
    /// </summary>
    [Fact]
    public void The_owned_list_starts_in_database_order_from_the_quantities_and_skips_quests()
    {
        Assert.Equal(["Lantern", "Oil"], Owned());
        Assert.True(Logs.Contains(LogLevel.Information, "Owned item.count = 1"));
        Assert.True(Logs.Contains(LogLevel.Information, "Owned item.count = 2"));
        Assert.Equal([Lantern, Oil, -1, -1, -1, -1], View.inventoryItemViews.Select(v => v.itemID));
    }

    /// <summary>
    /// The first gain raises both add and get, the second just get. A single use lowers the
    /// quantity from 2 to 1 but still takes Match off the owned list. The unselect event comes with
    /// the removal even though Match was never selected.
    /// </summary>
    [Fact]
    public void A_second_copy_raises_the_quantity_but_takes_no_second_slot_and_one_use_empties_the_slot()
    {
        InventoryController.GetItem("Match");
        InventoryController.GetItem("Match");

        Assert.Equal(2, Quantity("Match"));
        // The inventory hears the first gain before this test does.
        Assert.Equal(["add Match", "get Match", "get Match"], Events);
        Assert.Equal(["Lantern", "Oil", "Match"], Owned());

        Events.Clear();
        InventoryController.UseItem("Match");
        Assert.Equal(1, Quantity("Match"));
        Assert.Equal(["unselect 12", "remove Match", "use Match"], Events);
        Assert.Equal(["Lantern", "Oil"], Owned());
    }

    /// <summary>
    /// Match goes from 0 to -1 and raises use without remove, as it was not on the list. The
    /// unknown name is stored with quantity 1 but raises no event and takes no slot.
    /// </summary>
    [Fact]
    public void Using_what_is_not_held_goes_below_zero_and_an_unknown_name_only_writes_its_quantity()
    {
        InventoryController.UseItem("Match");
        InventoryController.GetItem("Ghost Item");

        Assert.Equal(-1, Quantity("Match"));
        Assert.Equal(1, Quantity("Ghost Item"));
        Assert.Equal(["use Match"], Events);
        Assert.Equal(["Lantern", "Oil"], Owned());
    }

    /// <summary>
    /// Taps on one item run through select, focus and release. Setting craft mode to the value it
    /// already has raises nothing; the third tap then ends selection, craft mode and focus in that
    /// order.
    /// </summary>
    [Fact]
    public void Tapping_the_selected_item_again_focuses_it_and_a_third_tap_lets_it_go_and_leaves_craft_mode()
    {
        Inventory.SelectItem(Lantern);
        Inventory.SetCraftState(true);
        Events.Clear();
        Inventory.SetCraftState(true);
        Assert.Empty(Events);

        Inventory.SelectItem(Lantern);
        Assert.Equal(["focus Lantern"], Events);
        Assert.True(Inventory.IsFocusing);

        Events.Clear();
        Inventory.SelectItem(Lantern);
        Assert.Equal(["unselect 11", "craft off", "unfocus"], Events);
        Assert.True(Logs.Contains(LogLevel.Information, "Unselected 11"));
        Assert.Equal(-1, Inventory.SelectedItemID);
        Assert.Equal(string.Empty, InventoryController.SelectedItemName);
        Assert.False(Inventory.IsCrafting);
        Assert.False(Inventory.IsFocusing);
    }

    /// <summary>
    /// Before the first selection the stored id is 0, not -1, so selecting Oil first reports
    /// "unselect 0". Passing -1 at that point raises nothing.
    /// </summary>
    [Fact]
    public void Selecting_another_item_unselects_the_first_even_before_anything_was_selected()
    {
        Inventory.SelectItem(-1);
        Assert.Empty(Events);

        Inventory.SelectItem(Oil);
        Inventory.SelectItem(Lantern);

        Assert.Equal(["unselect 0", "select 13", "unselect 13", "select 11"], Events);
        Assert.Equal("Lantern", InventoryController.SelectedItemName);
        Assert.True(View.inventoryItemViews[0].IsSelected);
        Assert.False(View.inventoryItemViews[1].IsSelected);
    }

    /// <summary>
    /// Oil is selected first and Lantern tapped second, yet the request reads Lantern+Oil, since
    /// the pair follows the owned list and not the order of taps. This decides whose recipe is
    /// looked up.
    /// </summary>
    [Fact]
    public void In_craft_mode_a_second_item_asks_for_a_craft_in_owned_order_and_keeps_the_selection()
    {
        Inventory.SelectItem(Oil);
        Inventory.ToggleCraftState();
        Events.Clear();

        Inventory.SelectItem(Lantern);

        Assert.Equal(["craft Lantern+Oil"], Events);
        Assert.Equal(Oil, Inventory.SelectedItemID);
    }

    /// <summary>
    /// With the id still at its starting 0 there is no first item to pair with Lantern. The tap
    /// ends in a warning, and it does not fall back to a normal selection.
    /// </summary>
    [Fact]
    public void In_craft_mode_with_nothing_selected_a_tap_finds_nothing_to_craft_and_selects_nothing()
    {
        Inventory.ToggleCraftState();
        Events.Clear();

        Inventory.SelectItem(Lantern);

        Assert.Empty(Events);
        Assert.True(Logs.Contains(LogLevel.Warning, "Cannot find item to craft"));
        Assert.Equal(0, Inventory.SelectedItemID);
    }

    /// <summary>
    /// Both start at 1 and are raised to 2, so the test can tell a kept count from one that is
    /// reset to 1.
    /// </summary>
    [Fact]
    public void At_a_chapter_end_items_that_do_not_persist_drop_to_zero_and_persistent_ones_keep_their_count()
    {
        InventoryController.GetItem("Lantern");
        InventoryController.GetItem("Oil");

        ChapterFlowController.Terminate();

        Assert.Equal(2, Quantity("Lantern"));
        Assert.Equal(0, Quantity("Oil"));
    }

    [Fact]
    public void A_scene_object_takes_only_the_item_selected_in_the_bar()
    {
        var consumer = Inventory.SceneObject.AddComponent<ItemConsumer>();
        consumer.itemName = "Oil";
        var used = 0;
        consumer.OnAfterUse.AddListener(() => used++);
        var checker = Inventory.SceneObject.AddComponent<SelectedItemChecker>();
        checker.itemName = "Oil";
        var answers = new List<bool>();
        checker.OnCheckIsTrue.AddListener(() => answers.Add(true));
        checker.OnCheckIsFalse.AddListener(() => answers.Add(false));

        Inventory.SelectItem(Lantern);
        consumer.UseSelectedItem();
        checker.Check();
        Inventory.SelectItem(Oil);
        // The check comes before the use this time, because using the item clears the selection
        // and the checker would then answer false.
        checker.Check();
        consumer.UseSelectedItem();

        Assert.Equal(1, used);
        Assert.Equal([false, true], answers);
        Assert.Equal(0, Quantity("Oil"));
        Assert.True(Logs.Contains(LogLevel.Information, "Inventory selected item is Lantern"));
    }

    [Fact]
    public void A_used_item_leaves_nothing_selected_and_a_new_bar_does_not_inherit_an_old_selection()
    {
        var consumer = Inventory.SceneObject.AddComponent<ItemConsumer>();
        consumer.itemName = "Oil";
        Inventory.SelectItem(Oil);
        consumer.UseSelectedItem();
        Assert.Equal(string.Empty, InventoryController.SelectedItemName);

        // A chapter restarted after the selection was left standing: the fresh bar starts with none.
        Inventory.SelectItem(Lantern);
        // SelectedItemName is static and outlives the scene, so loading the scene again does not
        // clear it by itself; the new bar has to do so as it starts.
        Host.LoadScene("Items");
        Host.Step();
        Assert.Equal(string.Empty, InventoryController.SelectedItemName);
    }
}
