namespace Lanternfall.Game.UI;

/// <summary>
/// A full screen that is simply switched on when it enters the menu stack and off when it leaves, so
/// its back button and the back key both close it.
/// </summary>
public class UIMenuActive : UIMenu
{
    public override void Open()
    {
        SceneObject.SetActive(true);
        base.Open();
    }

    public override void Close()
    {
        SceneObject.SetActive(false);
        base.Close();
    }
}
