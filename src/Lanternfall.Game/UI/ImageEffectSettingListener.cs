using Lanternfall.Engine.Objects;
using Lanternfall.Game.Minigames;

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

        mainCameraEffect.SetActive(status);

        // Effects switched back on during the ghost eye get its look laid over them again.
        if (status && GhostEyeModeController.IsOn && mainCameraEffect.GetComponentInChildren<GhostEyeModeListener>() is { } ghostEye)
        {
            ghostEye.RaiseStart();
        }
    }

    protected override void OnEnable()
    {
        ImageEffectSettingController.OnMainCameraEffectSettingChange += handler ??= SetMainCameraEffect;
        SetMainCameraEffect(ImageEffectSettingController.IsMainCameraEffectOn);
    }

    protected override void OnDisable() => ImageEffectSettingController.OnMainCameraEffectSettingChange -= handler;
}
