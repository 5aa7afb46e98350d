namespace Lanternfall.Game.UI;

public partial class UIMenu_DynamicBackgroundMenu
{
    /// <summary>One authored background transition: from a state, to a state, finished when a state arrives.</summary>
    [Serializable]
    public sealed class StateLink
    {
        public string fromState = string.Empty;
        public string toState = string.Empty;
        public string loopState = string.Empty;

        public StateLink()
        {
        }

        public StateLink(string fromState, string toState, string loopState)
        {
            this.fromState = fromState;
            this.toState = toState;
            this.loopState = loopState;
        }
    }
}
