namespace Lanternfall.Game.Items;

public partial class InventoryItemView
{
    /// <summary>A slot was tapped; the id of the item it holds.</summary>
    public sealed class InventoryItemClickEventArgs : EventArgs
    {
        public InventoryItemClickEventArgs(int itemID)
        {
            this.itemID = itemID;
        }

        public int itemID { get; }
    }
}
