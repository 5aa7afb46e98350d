using Lanternfall.Engine.Events;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Items;

/// <summary>Tells whether the item selected in the bar is a given one, through two authored reactions.</summary>
public class SelectedItemChecker : Component
{
    public string itemName = string.Empty;

    public AuthoredEvent OnCheckIsTrue = new();

    public AuthoredEvent OnCheckIsFalse = new();

    public void Check()
    {
        var selected = InventoryController.SelectedItemName;
        Log.Info("Inventory selected item is " + selected);
        if (string.Equals(selected, itemName, StringComparison.Ordinal))
        {
            OnCheckIsTrue.Invoke();
        }
        else
        {
            OnCheckIsFalse.Invoke();
        }
    }
}
