using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.UI;

/// <summary>Switches this scene's camera effect object with the image-effect setting.</summary>
public class ImageEffectSettingListener : Component
{
    [Required]
    public SceneObject? mainCameraEffect;

    private Action<bool>? handler;

    /// <summary>Raised after the effects were switched back on, so a look laid over them (the ghost eye) can be applied again.</summary>
    public event Action? OnEffectsRestored;

    public void SetMainCameraEffect(bool status)
    {
        if (mainCameraEffect is null)
        {
            return;
        }

        mainCameraEffect.SetActive(status);
        if (status)
        {
            OnEffectsRestored?.Invoke();
        }
    }

    protected override void OnEnable()
    {
        ImageEffectSettingController.OnMainCameraEffectSettingChange += handler ??= SetMainCameraEffect;
        SetMainCameraEffect(ImageEffectSettingController.IsMainCameraEffectOn);
    }

    protected override void OnDisable() => ImageEffectSettingController.OnMainCameraEffectSettingChange -= handler;
}
