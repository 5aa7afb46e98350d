namespace Lanternfall.Game.Chapter;

/// <summary>Where item quantities are written: the conversation engine's "Quantity" field of each item.</summary>
public interface IItemQuantityStore
{
    void SetQuantity(string itemName, int quantity);
}
