using Lanternfall.Engine.Interface;

namespace Lanternfall.Game.UI;

/// <summary>A full screen on the menu stack; its back button backs out of it.</summary>
public class UIMenu : UIView
{
    public Button? backButton;

    protected bool isTransiting;

    private Action? backHandler;

    /// <summary>True while an opening or closing transition runs; menu pushes and pops wait for it.</summary>
    public bool IsTransiting => isTransiting;

    public override void Show(bool isShow)
    {
        if (isShow)
        {
            UIManager.PushMenu(this);
        }
        else if (UIManager.PeekMenu() == this)
        {
            UIManager.PopMenu();
        }
    }

    public override void Back()
    {
        Show(false);
        base.Back();
    }

    protected override void OnEnable() => Hook(backButton, backHandler ??= Back);

    protected override void OnDisable() => Unhook(backButton, backHandler ??= Back);
}
