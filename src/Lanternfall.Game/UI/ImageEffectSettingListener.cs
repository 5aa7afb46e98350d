using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.UI;

/// <summary>Switches this scene's camera effect object with the image-effect setting.</summary>
public class ImageEffectSettingListener : Component
{
    [Required]
    public SceneObject? mainCameraEffect;

    private Action<bool>? handler;

    public void SetMainCameraEffect(bool status)
    {
        if (mainCameraEffect is null)
        {
            return;
        }

        // Effects switched back on during the ghost eye get its look again: a ghost-eye listener under them
        // starts itself when it is enabled while the mode is on.
        mainCameraEffect.SetActive(status);
    }

    protected override void OnEnable()
    {
        ImageEffectSettingController.OnMainCameraEffectSettingChange += handler ??= SetMainCameraEffect;
        SetMainCameraEffect(ImageEffectSettingController.IsMainCameraEffectOn);
    }

    protected override void OnDisable() => ImageEffectSettingController.OnMainCameraEffectSettingChange -= handler;
}
