/*
 * Runs selection for slots that share one selected item name in static state. SelectItem stores
 * the name and raises the static OnItemSelected, which the other enabled slots answer by
 * deselecting themselves; tapping the item already selected raises OnItemFocus instead. Static
 * events coordinate the slots, while the instance events report one slot's changes to its own
 * look, such as ItemView. Slots join the static events in OnEnable and leave in OnDisable, so a
 * disabled slot misses those changes.
 */
using Lanternfall.Dialogue.Database;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Statics;

namespace Lanternfall.Game.Items;

/// <summary>
/// An item slot of the older kind: selected, then focus-selected on a second tap. The inventory bar
/// is the display in use; these slots take part through <see cref="ResetFocusItem"/>, which a failed
/// craft calls to drop every focus selection.
/// </summary>
public partial class ItemController : Component
{
    private static string selectedItemName = string.Empty;
    private static string focusSelectedItemName = string.Empty;

    public Item? item;

    public Button? button;

    public bool isSelected;

    public bool isFocusSelected;

    static ItemController()
    {
        // Registers the reset for the shared names and static events, which belong to no single
        // slot and would otherwise outlive them all.
        StaticState.Register(typeof(ItemController), ResetStatics);
    }

    public static event Action<ItemSelectedEventArgs>? OnItemSelected;

    public static event Action<ItemSelectedEventArgs>? OnItemFocusSelected;

    public static event Action? OnItemFocusDeselected;

    public static event Action<ItemFocusEventArgs>? OnItemFocus;

    public event Action<ItemUpdateEventArgs>? OnItemUpdate;

    public event Action? OnSelect;

    public event Action? OnDeselect;

    public event Action? OnFocusSelect;

    public event Action? OnFocusDeselect;

    public static string SelectedItemName => selectedItemName;

    public static string FocusSelectedItemName => focusSelectedItemName;

    /// <summary>Drops the focus selection of every enabled slot.</summary>
    public static void ResetFocusItem() => OnItemFocusDeselected?.Invoke();

    public void SetItem(Item? newItem)
    {
        item = newItem;
        // Null is handled here because GetSprite logs a warning for a null item; an emptied slot
        // is a normal case and just sends a null sprite.
        OnItemUpdate?.Invoke(new ItemUpdateEventArgs(newItem is null ? null : ResourcesLoader.GetSprite(newItem, true)));
    }

    /// <summary>
    /// Has three outcomes, decided by comparing item names rather than slots. With nothing
    /// selected, tapping "rope" stores it and selects the slot; tapping "rope" again raises
    /// OnItemFocus and changes no state; tapping "lamp" then replaces the name and the "rope" slot
    /// deselects itself. An empty slot ignores the tap.
    /// </summary>
    public void SelectItem()
    {
        if (item is null)
        {
            return;
        }

        if (selectedItemName.Length == 0)
        {
            selectedItemName = item.Name;
            isSelected = true;
            OnSelect?.Invoke();
            OnItemSelected?.Invoke(new ItemSelectedEventArgs(SceneObject.InstanceId));
            return;
        }

        if (string.Equals(selectedItemName, item.Name, StringComparison.Ordinal))
        {
            OnItemFocus?.Invoke(new ItemFocusEventArgs(item));
            return;
        }

        selectedItemName = item.Name;
        isSelected = true;
        focusSelectedItemName = string.Empty;
        OnItemSelected?.Invoke(new ItemSelectedEventArgs(SceneObject.InstanceId));
        OnSelect?.Invoke();
    }

    /// <summary>
    /// Leaves selectedItemName alone on purpose: this runs on the other slots after the new name is
    /// stored, and clearing it here would wipe the new selection.
    /// </summary>
    public void DeselectItem()
    {
        isSelected = false;
        OnDeselect?.Invoke();
    }

    public void FocusSelectItem()
    {
        isFocusSelected = true;
        OnFocusSelect?.Invoke();
        OnItemFocusSelected?.Invoke(new ItemSelectedEventArgs(SceneObject.InstanceId));
    }

    public void FocusDeselectItem()
    {
        // ResetFocusItem reaches enabled slots whether focused or not. Without this check, an
        // unfocused slot would raise OnFocusDeselect and ItemView would paint over its selected
        // colour.
        if (!isFocusSelected)
        {
            return;
        }

        isFocusSelected = false;
        OnFocusDeselect?.Invoke();
    }

    public void ResetSelection(IReadOnlyList<ItemController> itemLists)
    {
        _ = itemLists;
        selectedItemName = string.Empty;
        focusSelectedItemName = string.Empty;
        OnDeselect?.Invoke();
        OnFocusDeselect?.Invoke();
    }

    protected override void OnCreate() => button ??= GetComponentInChildren<Button>(includeInactive: true);

    protected override void OnEnable()
    {
        OnItemSelected += OtherSlotSelected;
        OnItemFocusSelected += OtherSlotFocusSelected;
        OnItemFocusDeselected += FocusDeselectItem;
    }

    protected override void OnDisable()
    {
        OnItemSelected -= OtherSlotSelected;
        OnItemFocusSelected -= OtherSlotFocusSelected;
        OnItemFocusDeselected -= FocusDeselectItem;
    }

    private void OtherSlotSelected(ItemSelectedEventArgs args)
    {
        // The slot that raised the event hears it too; comparing ids keeps it from deselecting
        // itself.
        if (args.id != SceneObject.InstanceId)
        {
            DeselectItem();
        }
    }

    private void OtherSlotFocusSelected(ItemSelectedEventArgs args)
    {
        // A slot that is still selected keeps its focus when another slot is focus-selected.
        if (args.id != SceneObject.InstanceId && isFocusSelected && !isSelected)
        {
            FocusDeselectItem();
        }
    }

    private static void ResetStatics()
    {
        selectedItemName = string.Empty;
        focusSelectedItemName = string.Empty;
        // Subscribers are dropped along with the names, so a component hears these events again
        // only after subscribing anew.
        OnItemSelected = null;
        OnItemFocusSelected = null;
        OnItemFocusDeselected = null;
        OnItemFocus = null;
    }
}
