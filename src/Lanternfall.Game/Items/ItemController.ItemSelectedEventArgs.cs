namespace Lanternfall.Game.Items;

public partial class ItemController
{
    /// <summary>A slot was selected or focus-selected; <see cref="id"/> is the slot object's id.</summary>
    public sealed class ItemSelectedEventArgs : EventArgs
    {
        public ItemSelectedEventArgs(int id)
        {
            this.id = id;
        }

        public int id { get; }
    }
}
