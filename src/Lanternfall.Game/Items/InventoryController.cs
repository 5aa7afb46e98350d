using Lanternfall.Dialogue.Database;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Statics;

namespace Lanternfall.Game.Items;

/// <summary>
/// The chapter's inventory: the items whose "Quantity" in the conversation engine's variable table is
/// above 0, in database order and then in the order gained, with the player's selection, the close-up
/// state and craft mode. Quantities themselves live in the variable table, so conversations and the
/// game read and change the same numbers.
/// </summary>
public partial class InventoryController : Component
{
    /// <summary>Declared capacity of the bar; the list is not bounded by it (the view warns instead).</summary>
    public const int inventoryItemMax = 6;

    /// <summary>Id of the selection once it has been cleared; neither it nor 0 is an item id.</summary>
    public const int NoSelection = -1;

    private static string selectedItemName = string.Empty;

    public InventoryView? inventoryView;

    private readonly List<Item> ownedItem = new();
    private int selectedItemID;
    private bool isFocusing;
    private bool isCrafting;
    private bool initialised;

    static InventoryController()
    {
        StaticState.Register(typeof(InventoryController), ResetStatics);
    }

    /// <summary>An item was gained anywhere.</summary>
    public static event Action<Item>? OnItemGet;

    /// <summary>An item was used anywhere.</summary>
    public static event Action<Item>? OnItemUse;

    public event Action<Item>? OnItemAdd;

    public event Action<Item>? OnItemRemove;

    public event Action<int>? OnItemSelect;

    public event Action<int>? OnItemUnselect;

    public event Action<Item>? OnItemFocus;

    public event Action? OnItemUnfocus;

    public event Action<ItemCraftEventArgs>? OnItemCraft;

    public event Action? OnCraftStateEnter;

    public event Action? OnCraftStateExit;

    /// <summary>Name of the selected item, empty when none; kept across scenes.</summary>
    public static string SelectedItemName => selectedItemName;

    public IReadOnlyList<Item> OwnedItem => ownedItem;

    public bool IsCrafting => isCrafting;

    public bool IsFocusing => isFocusing;

    public int SelectedItemID => selectedItemID;

    /// <summary>Gives the player one of the named item.</summary>
    public static void GetItem(string itemName)
    {
        var variables = ConversationEngine.Variables;
        variables.SetItemQuantity(itemName, variables.GetItemQuantity(itemName) + 1);
        if (FindItem(itemName) is { } item)
        {
            OnItemGet?.Invoke(item);
        }
    }

    /// <summary>Takes one of the named item; nothing stops the quantity going below 0.</summary>
    public static void UseItem(string itemName)
    {
        var variables = ConversationEngine.Variables;
        variables.SetItemQuantity(itemName, variables.GetItemQuantity(itemName) - 1);
        if (FindItem(itemName) is { } item)
        {
            OnItemUse?.Invoke(item);
        }
    }

    /// <summary>A tap on the slot holding item <paramref name="id"/> (-1 for an empty slot).</summary>
    public void SelectItem(int id)
    {
        if (id == NoSelection)
        {
            return;
        }

        if (id == selectedItemID)
        {
            TapSelectedAgain(id);
            return;
        }

        if (isCrafting)
        {
            RequestCraft(id);
            return;
        }

        OnItemUnselect?.Invoke(selectedItemID);
        SetSelectedItem(id, OwnedById(id)?.Name ?? string.Empty);
        OnItemSelect?.Invoke(id);
        if (isFocusing)
        {
            isFocusing = false;
            OnItemUnfocus?.Invoke();
        }
    }

    /// <summary>The close-up was closed; closing it also leaves craft mode.</summary>
    public void UnfocusItem()
    {
        isFocusing = false;
        SetCraftState(false);
    }

    public void ToggleCraftState() => SetCraftState(!isCrafting);

    public void SetCraftState(bool status)
    {
        if (isCrafting == status)
        {
            return;
        }

        isCrafting = status;
        if (status)
        {
            OnCraftStateEnter?.Invoke();
        }
        else
        {
            OnCraftStateExit?.Invoke();
        }
    }

    /// <summary>Stores the selection without telling anyone.</summary>
    public void SetSelectedItem(int id, string name)
    {
        selectedItemID = id;
        selectedItemName = name;
    }

    protected override void OnEnable()
    {
        OnItemGet += AddItem;
        OnItemUse += RemoveItem;
        CraftingController.OnCraftSuccess += ClearSelectionAfterCraft;
    }

    protected override void OnDisable()
    {
        OnItemGet -= AddItem;
        OnItemUse -= RemoveItem;
        CraftingController.OnCraftSuccess -= ClearSelectionAfterCraft;
    }

    protected override void OnStart()
    {
        if (initialised)
        {
            return;
        }

        initialised = true;

        // A new bar shows nothing selected, so no item chosen in an earlier run of the chapter may still be used.
        selectedItemName = string.Empty;
        var database = ConversationEngine.Database;
        if (database is not null)
        {
            var variables = ConversationEngine.Variables;
            foreach (var item in database.Items)
            {
                if (item.IsItem && variables.GetItemQuantity(item.Name) > 0)
                {
                    ownedItem.Add(item);
                    Log.Info("Owned item.count = " + ownedItem.Count);
                }
            }
        }

        if (inventoryView is null)
        {
            Log.Error($"Inventory Controller: no inventory view on \"{SceneObject.Name}\"");
            return;
        }

        inventoryView.InitialiseUI(ownedItem);
    }

    private static Item? FindItem(string itemName) => ConversationEngine.Database?.GetItem(itemName) is { IsItem: true } item ? item : null;

    private void TapSelectedAgain(int id)
    {
        if (!isFocusing)
        {
            if (OwnedById(selectedItemID) is { } focused)
            {
                OnItemFocus?.Invoke(focused);
            }

            isFocusing = true;
            return;
        }

        OnItemUnselect?.Invoke(id);
        Log.Info("Unselected " + selectedItemID);
        SetSelectedItem(NoSelection, string.Empty);
        isFocusing = false;
        SetCraftState(false);
        OnItemUnfocus?.Invoke();
    }

    // The two names go in owned-list order, not in the order they were tapped.
    private void RequestCraft(int id)
    {
        string? first = null;
        string? second = null;
        var found = 0;
        for (var i = 0; i < ownedItem.Count; i++)
        {
            var item = ownedItem[i];
            if (item.Id != selectedItemID && item.Id != id)
            {
                continue;
            }

            found++;
            if (first is null)
            {
                first = item.Name;
            }
            else
            {
                second = item.Name;
            }
        }

        if (found != 2)
        {
            Log.Warning("Cannot find item to craft");
            return;
        }

        OnItemCraft?.Invoke(new ItemCraftEventArgs(first!, second!));
    }

    private void AddItem(Item item)
    {
        if (ownedItem.Contains(item))
        {
            return;
        }

        ownedItem.Add(item);
        OnItemAdd?.Invoke(item);
    }

    private void RemoveItem(Item item)
    {
        if (!ownedItem.Remove(item))
        {
            return;
        }

        if (item.Id == selectedItemID)
        {
            SetSelectedItem(NoSelection, string.Empty);
        }

        OnItemUnselect?.Invoke(item.Id);
        OnItemRemove?.Invoke(item);
    }

    private void ClearSelectionAfterCraft() => SetSelectedItem(NoSelection, string.Empty);

    private Item? OwnedById(int id)
    {
        for (var i = 0; i < ownedItem.Count; i++)
        {
            if (ownedItem[i].Id == id)
            {
                return ownedItem[i];
            }
        }

        return null;
    }

    private static void ResetStatics()
    {
        selectedItemName = string.Empty;
        OnItemGet = null;
        OnItemUse = null;
    }
}
