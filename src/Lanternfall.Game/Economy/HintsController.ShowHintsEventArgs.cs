/*
 * Carries one hint text, possibly empty, from GetHints to the handlers of OnShowHints.
 */
namespace Lanternfall.Game.Economy;

public partial class HintsController
{
    /// <summary>The hint text to show.</summary>
    public sealed class ShowHintsEventArgs
    {
        public ShowHintsEventArgs(string hints) => this.hints = hints;

        public string hints { get; }
    }
}
