namespace Lanternfall.Game.UI;

/// <summary>A pop-up on the overlay stack; only the top one closes on <c>Show(false)</c> or the back key.</summary>
public class UIOverlay : UIView
{
    public override void Show(bool isShow)
    {
        if (isShow)
        {
            UIManager.PushOverlay(this);
        }
        else if (UIManager.PeekOverlay() == this)
        {
            UIManager.PopOverlay();
        }
    }

    public override void Back()
    {
        Show(false);
        base.Back();
    }
}
