/*
 * Keeps the image-effect switch in the preferences and carries changes through one static
 * delegate. On enable it reads the stored value, writing 1 when the key is missing, invokes the
 * delegate and only then adds its own store handler, so this first broadcast is not written back
 * by the same instance. Later invocations reach the store handler along with the other
 * subscribers.
 */
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Services;
using Lanternfall.Engine.Statics;

namespace Lanternfall.Game.UI;

/// <summary>The image-effect switch: read (1 on a first start) and broadcast when enabled, stored on every change.</summary>
public class ImageEffectSettingController : Component
{
    public const string MainCameraEffectKey = "MainCameraEffect";

    private Action<bool>? storeHandler;

    static ImageEffectSettingController()
    {
        // The static delegate would outlive the objects subscribed to it, so a reset that drops
        // them is registered.
        StaticState.Register(typeof(ImageEffectSettingController), static () => OnMainCameraEffectSettingChange = null);
    }

    public static Action<bool>? OnMainCameraEffectSettingChange;

    /// <summary>The stored switch; on when never set.</summary>
    public static bool IsMainCameraEffectOn => !Preferences.HasKey(MainCameraEffectKey) || Preferences.GetInt(MainCameraEffectKey) > 0;

    public void StoreMainCameraEffectSetting(bool status) => Preferences.SetInt(MainCameraEffectKey, status ? 1 : 0);

    protected override void OnEnable()
    {
        bool on;
        if (Preferences.HasKey(MainCameraEffectKey))
        {
            on = Preferences.GetInt(MainCameraEffectKey) > 0;
        }
        else
        {
            Preferences.SetInt(MainCameraEffectKey, 1);
            on = true;
        }

        OnMainCameraEffectSettingChange?.Invoke(on);
        OnMainCameraEffectSettingChange += storeHandler ??= StoreMainCameraEffectSetting;
    }

    protected override void OnDisable() => OnMainCameraEffectSettingChange -= storeHandler;
}
