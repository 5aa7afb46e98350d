/*
 * Switches a scene object on and off as its overlay opens and closes, with no transition between
 * the two states. While it is enabled, four optional buttons all lead to Back, which pops the
 * overlay only if it is on top of the stack.
 */
using Lanternfall.Engine.Interface;

namespace Lanternfall.Game.UI;

/// <summary>An overlay that is simply switched on when opened and off when closed.</summary>
public class UIOverlayActive : UIOverlay
{
    public Button? backButton;
    public Button? exitButton;
    public Button? backgroundCancelButton;
    public Button? cancelButton;

    private Action? backHandler;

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

    protected override void OnEnable()
    {
        // One delegate is kept for both hooking and unhooking, so OnDisable removes the very
        // listener that was added.
        backHandler ??= Back;
        Hook(backButton, backHandler);
        Hook(exitButton, backHandler);
        Hook(backgroundCancelButton, backHandler);
        Hook(cancelButton, backHandler);
    }

    protected override void OnDisable()
    {
        backHandler ??= Back;
        Unhook(backButton, backHandler);
        Unhook(exitButton, backHandler);
        Unhook(backgroundCancelButton, backHandler);
        Unhook(cancelButton, backHandler);
    }
}
