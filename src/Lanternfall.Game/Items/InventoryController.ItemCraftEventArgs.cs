namespace Lanternfall.Game.Items;

public partial class InventoryController
{
    /// <summary>A craft request: the two item names in owned-list order.</summary>
    public sealed class ItemCraftEventArgs : EventArgs
    {
        public ItemCraftEventArgs(string first, string second)
        {
            itemName = [first, second];
        }

        public string[] itemName { get; }
    }
}
