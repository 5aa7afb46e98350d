/*
 * Bridges the menu's toggle to the controller's static delegate. Enabling subscribes a cached
 * handler to OnToggle, and each toggle invokes the delegate with the new status, reaching whatever
 * is subscribed at that moment. Nothing is stored here, and disabling removes the handler.
 */
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.UI;

/// <summary>The settings menu's image-effect switch: each flip is broadcast to the controller and every listener.</summary>
public class ImageEffectSettingViewer : Component
{
    [Required]
    public SettingToggleController? mainCameraEffectToggleController;

    private Action<bool>? handler;

    public void OnMainCameraEffectSettingChange(bool status) => ImageEffectSettingController.OnMainCameraEffectSettingChange?.Invoke(status);

    protected override void OnEnable()
    {
        if (mainCameraEffectToggleController is not null)
        {
            mainCameraEffectToggleController.OnToggle += handler ??= OnMainCameraEffectSettingChange;
        }
    }

    protected override void OnDisable()
    {
        if (mainCameraEffectToggleController is not null)
        {
            mainCameraEffectToggleController.OnToggle -= handler;
        }
    }
}
