namespace Lanternfall.Game.Minigames;

public sealed partial class ClickCounter
{
    /// <summary>A tap counted: how many so far and how many are wanted.</summary>
    public sealed class ClickEventData
    {
        public int currentClick;
        public int presetClick = 20;

        public ClickEventData(int currentClick, int presetClick)
        {
            this.currentClick = currentClick;
            this.presetClick = presetClick;
        }
    }
}
