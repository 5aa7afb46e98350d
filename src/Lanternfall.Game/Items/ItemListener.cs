/*
 * Listens to InventoryController.OnItemGet while enabled and invokes the authored OnGetItem event
 * when the gained item's name matches itemToListen.
 */
using Lanternfall.Dialogue.Database;
using Lanternfall.Engine.Events;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Items;

/// <summary>Lets a scene react when one particular item is gained.</summary>
public class ItemListener : Component
{
    public string itemToListen = string.Empty;

    public AuthoredEvent OnGetItem = new();

    public void OnInventoryGetItem(Item item)
    {
        // The match is exact and case-sensitive: with itemToListen set to "Lamp", gaining "lamp"
        // does nothing.
        if (string.Equals(item.Name, itemToListen, StringComparison.Ordinal))
        {
            OnGetItem.Invoke();
        }
    }

    protected override void OnEnable() => InventoryController.OnItemGet += OnInventoryGetItem;

    protected override void OnDisable() => InventoryController.OnItemGet -= OnInventoryGetItem;
}
