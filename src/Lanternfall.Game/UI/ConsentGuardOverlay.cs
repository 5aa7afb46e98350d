using Lanternfall.Game.Services;

namespace Lanternfall.Game.UI;

/// <summary>
/// Stands on the overlay stack while the privacy consent dialog asks: the back key reaches nothing beneath
/// it (the consent must be answered), and it leaves the stack once the dialog is answered or dismissed.
/// </summary>
public class ConsentGuardOverlay : UIOverlay
{
    public override void Back()
    {
    }

    protected override void OnUpdate()
    {
        if (UIManager.PeekOverlay() == this && ConsentDialogueDisplayer.CurrentDialog is not { IsShowing: true })
        {
            Show(false);
        }
    }
}
