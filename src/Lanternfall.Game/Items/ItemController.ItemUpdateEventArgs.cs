using Lanternfall.Engine.Assets;

namespace Lanternfall.Game.Items;

public partial class ItemController
{
    /// <summary>The slot's item changed; its small icon, or null.</summary>
    public sealed class ItemUpdateEventArgs : EventArgs
    {
        public ItemUpdateEventArgs(Sprite? sprite)
        {
            this.sprite = sprite;
        }

        public Sprite? sprite { get; }
    }
}
