using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Items;

/// <summary>A scene object the player picks up: it gives one of its item and disappears.</summary>
public class CollectibleItem : Component
{
    public string itemName = string.Empty;

    public void PickUp()
    {
        InventoryController.GetItem(itemName);
        SceneObject.SetActive(false);
    }
}
