namespace Lanternfall.Game.UI;

public partial class UIButtonClickEffect
{
    /// <summary>What a click tells the sound player: the button's category.</summary>
    public sealed class OnClickArgs : EventArgs
    {
        public OnClickArgs(UIButtonCategory category)
        {
            this.category = category;
        }

        public UIButtonCategory category { get; }
    }
}
