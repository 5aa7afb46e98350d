using Lanternfall.Engine.Events;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Items;

/// <summary>A scene object that accepts one item: used only while that item is the one selected in the bar.</summary>
public class ItemConsumer : Component
{
    public string itemName = string.Empty;

    public AuthoredEvent OnAfterUse = new();

    public void UseSelectedItem()
    {
        if (!string.Equals(InventoryController.SelectedItemName, itemName, StringComparison.Ordinal))
        {
            return;
        }

        InventoryController.UseItem(itemName);
        OnAfterUse.Invoke();
    }
}
