/*
 * Keeps the slots, the craft button and the craft notices in step with an InventoryController.
 * OnEnable attaches to the controller's events and to the slots' clicks, and OnDisable undoes the
 * same set. A tap travels from a slot through OnItemButtonClick to the controller, and the
 * highlight follows from the controller's select and unselect events. Gains and losses lay the
 * whole bar out again from OwnedItem, so slot positions match list positions.
 */
using Lanternfall.Dialogue.Database;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Dialogue.TextTables;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Collections;

namespace Lanternfall.Game.Items;

/// <summary>
/// The inventory bar: mirrors the owned list slot by slot, highlights the selected item, passes slot
/// taps to the model and carries the craft button with its on/off look and notices.
/// </summary>
public class InventoryView : Component
{
    public const string CraftReminderKey = "CRAFT_REMINDER";
    public const string CraftFailKey = "CRAFT_FAIL";

    public InventoryController? inventoryController;

    public List<InventoryItemView> inventoryItemViews = new();

    public Button? toggleCraftingButton;

    public Text? craftLabelText;

    public Color offColor = Color.White;

    public UnlockHintsBehaviour? craftNoticeBehaviour;

    public TextTable? craftNoticeTextTable;

    /// <summary>
    /// The controller whose events are attached now. OnDisable detaches from this one even if
    /// inventoryController was reassigned meanwhile; null means there is nothing to detach.
    /// </summary>
    private InventoryController? subscribed;
    private Action<InventoryItemView.InventoryItemClickEventArgs>? slotClicked;
    private Action? toggleCraft;

    /// <summary>
    /// Draws the starting state: the items in order and the craft button in its off colour. Too few
    /// slots only cause a warning; with 10 items and 8 slots, the items at index 8 and 9 are not
    /// shown.
    /// </summary>
    public void InitialiseUI(IReadOnlyList<Item> items)
    {
        if (inventoryItemViews.Count < items.Count)
        {
            Log.Warning("Inventory's item view not enough, need at least " + items.Count);
        }

        LayOut(items);
        ColourCraftButton(offColor);
    }

    /// <summary>
    /// The argument is ignored because the bar is rebuilt from OwnedItem, so the controller's list
    /// must already include the new item when this runs.
    /// </summary>
    public void AddItemOnUI(Item item) => Refresh();

    public void RemoveItemOnUI(Item item) => Refresh();

    /// <summary>
    /// Does nothing when no slot shows the item, for example when it lies beyond the last slot.
    /// </summary>
    public void SelectItem(int itemID) => FindSlot(itemID)?.Select();

    public void UnselectItem(int itemID) => FindSlot(itemID)?.Unselect();

    public void OnCraftStateEnter()
    {
        ColourCraftButton(Color.White);
        ShowNotice(CraftReminderKey);
    }

    public void OnCraftStateExit()
    {
        ColourCraftButton(offColor);
        craftNoticeBehaviour?.CompleteAnimation();
    }

    public void OnCraftFailed()
    {
        Log.Info("Craft Failed");
        ShowNotice(CraftFailKey);
    }

    /// <summary>
    /// Changes no colour itself; the controller decides what the tap means and answers through its
    /// events.
    /// </summary>
    public void OnItemButtonClick(InventoryItemView.InventoryItemClickEventArgs args) => inventoryController?.SelectItem(args.itemID);

    protected override void OnEnable()
    {
        // Leaves before anything is attached, with subscribed still null, so the matching
        // OnDisable also returns early.
        if (inventoryController is null)
        {
            Log.Error($"Inventory View: no inventory controller on \"{SceneObject.Name}\"");
            return;
        }

        subscribed = inventoryController;
        subscribed.OnItemAdd += AddItemOnUI;
        subscribed.OnItemRemove += RemoveItemOnUI;
        subscribed.OnItemSelect += SelectItem;
        subscribed.OnItemUnselect += UnselectItem;
        subscribed.OnCraftStateEnter += OnCraftStateEnter;
        subscribed.OnCraftStateExit += OnCraftStateExit;
        // This event is static and outlives the view, so OnDisable has to remove the handler or a
        // disabled view would still react to failed crafts.
        CraftingController.OnCraftFailed += OnCraftFailed;
        toggleCraftingButton?.onClick.AddListener(toggleCraft ??= subscribed.ToggleCraftState);
        slotClicked ??= OnItemButtonClick;
        foreach (var slot in inventoryItemViews)
        {
            slot.OnItemClick += slotClicked;
        }
    }

    protected override void OnDisable()
    {
        if (subscribed is null)
        {
            return;
        }

        subscribed.OnItemAdd -= AddItemOnUI;
        subscribed.OnItemRemove -= RemoveItemOnUI;
        subscribed.OnItemSelect -= SelectItem;
        subscribed.OnItemUnselect -= UnselectItem;
        subscribed.OnCraftStateEnter -= OnCraftStateEnter;
        subscribed.OnCraftStateExit -= OnCraftStateExit;
        CraftingController.OnCraftFailed -= OnCraftFailed;
        if (toggleCraft is not null)
        {
            toggleCraftingButton?.onClick.RemoveListener(toggleCraft);
        }

        // Walks the list as it is now; a slot taken out of it while the view is enabled would keep
        // its handler.
        foreach (var slot in inventoryItemViews)
        {
            slot.OnItemClick -= slotClicked;
        }

        subscribed = null;
    }

    private void Refresh()
    {
        if (inventoryController is not null)
        {
            LayOut(inventoryController.OwnedItem);
        }
    }

    /// <summary>
    /// Covers each slot, not just the filled ones, so leftovers from a longer list are cleared.
    /// With 3 items and 5 slots, slots 0 to 2 are filled and slots 3 and 4 are reset.
    /// </summary>
    private void LayOut(IReadOnlyList<Item> items)
    {
        for (var i = 0; i < inventoryItemViews.Count; i++)
        {
            if (i < items.Count)
            {
                inventoryItemViews[i].Initialise(items[i].Id, ResourcesLoader.GetSprite(items[i], true));
            }
            else
            {
                inventoryItemViews[i].ResetItemView();
            }
        }
    }

    /// <summary>
    /// Searches by the id a slot currently holds and returns the first match, or null when there is
    /// none.
    /// </summary>
    private InventoryItemView? FindSlot(int itemID)
    {
        foreach (var slot in inventoryItemViews)
        {
            if (slot.itemID == itemID)
            {
                return slot;
            }
        }

        return null;
    }

    private void ColourCraftButton(Color color)
    {
        if (toggleCraftingButton?.TargetGraphic is { } graphic)
        {
            graphic.Color = color;
        }

        if (craftLabelText is not null)
        {
            craftLabelText.Color = color;
        }
    }

    /// <summary>
    /// Without a notice behaviour the call is silently skipped, while a missing table or key is
    /// logged. The text is looked up on each call, so it uses the language current at that moment.
    /// </summary>
    private void ShowNotice(string key)
    {
        if (craftNoticeBehaviour is null)
        {
            return;
        }

        if (craftNoticeTextTable is null || !craftNoticeTextTable.HasField(key))
        {
            Log.Error($"Inventory View: no text \"{key}\" in the craft notice table");
            return;
        }

        craftNoticeBehaviour.SetHints(craftNoticeTextTable.GetFieldTextForLanguage(key, ConversationEngine.Language));
        craftNoticeBehaviour.ShowView();
    }
}
