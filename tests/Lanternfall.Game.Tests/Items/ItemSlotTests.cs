/*
 * Checks how item slots share one selection and one focus selection through the static names on
 * ItemController. Each test builds its slots with the Slot helper, which writes a slot's own
 * events to a journal, so the order of reactions can be compared along with the final state.
 */
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Items;

namespace Lanternfall.Game.Tests.Items;

public sealed class ItemSlotTests : ItemsTestBase
{
    [Fact]
    public void A_slot_selects_then_focuses_and_another_slot_takes_the_selection_over()
    {
        var (lantern, lanternJournal) = Slot("Lantern");
        var (oil, oilJournal) = Slot("Oil");
        var focused = new List<string>();
        ItemController.OnItemFocus += a => focused.Add(a.item.Name);

        // The first call selects the lantern. The second finds it already selected and raises
        // OnItemFocus, which is not the slot's OnFocusSelect: no "focus" entry reaches the
        // journal.
        lantern.SelectItem();
        lantern.SelectItem();
        oil.SelectItem();

        Assert.Equal(["select", "deselect"], lanternJournal);
        // Every other slot lets go whenever one is selected, the oil's slot at the lantern's first tap too.
        Assert.Equal(["deselect", "select"], oilJournal);
        Assert.Equal(["Lantern"], focused);
        Assert.Equal("Oil", ItemController.SelectedItemName);
        Assert.False(lantern.isSelected);
    }

    [Fact]
    public void A_failed_craft_drops_every_focus_selection_and_a_reset_clears_both_names()
    {
        var (lantern, journal) = Slot("Lantern");
        lantern.FocusSelectItem();
        lantern.SelectItem();

        // The second reset finds nothing left to drop, so the journal holds a single "unfocus". No
        // "deselect" is recorded either.
        ItemController.ResetFocusItem();
        ItemController.ResetFocusItem();
        Assert.False(lantern.isFocusSelected);
        Assert.Equal(["focus", "select", "unfocus"], journal);

        lantern.ResetSelection([lantern]);
        Assert.Equal(string.Empty, ItemController.SelectedItemName);
        Assert.Equal(string.Empty, ItemController.FocusSelectedItemName);
    }

    private (ItemController Slot, List<string> Journal) Slot(string itemName)
    {
        var journal = new List<string>();
        // The item is in place before the slot becomes active. The handlers are attached after
        // that, so the journal starts empty of anything raised on activation.
        var slot = AddInactive<ItemController>("Slot " + itemName, s => s.item = ConversationEngine.Database!.GetItem(itemName));
        slot.OnSelect += () => journal.Add("select");
        slot.OnDeselect += () => journal.Add("deselect");
        slot.OnFocusSelect += () => journal.Add("focus");
        slot.OnFocusDeselect += () => journal.Add("unfocus");
        return (slot, journal);
    }
}
