using Lanternfall.Dialogue.Database;

namespace Lanternfall.Game.Items;

public partial class ItemController
{
    /// <summary>The selected slot was tapped again: show the close-up of its item.</summary>
    public sealed class ItemFocusEventArgs : EventArgs
    {
        public ItemFocusEventArgs(Item item)
        {
            this.item = item;
        }

        public Item item { get; }
    }
}
