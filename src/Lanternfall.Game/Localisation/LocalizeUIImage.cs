/*
 * Puts the sprite that a settings asset holds for the current language into an interface image,
 * and can match an aspect ratio fitter to it. Start, enable and UpdateImage all lead to Apply,
 * which does nothing until OnStart has set the started flag. Components that are not assigned are
 * looked up on the same object and then kept for later calls.
 */
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Localisation;

/// <summary>Shows the current language's picture in an image when it starts and each time it is enabled.</summary>
public class LocalizeUIImage : Component
{
    public LocalizeUIImageSetting? localizeUIImageSetting;

    public bool isResetAspectRatio;

    public Image? image;

    public AspectRatioFitter? aspectRatioFitter;

    public bool started;

    protected override void OnStart()
    {
        started = true;
        Apply();
    }

    protected override void OnEnable() => Apply();

    /// <summary>Shows the current language's picture (also asked by a canvas refresh after a language change).</summary>
    public void UpdateImage() => Apply();

    private void Apply()
    {
        // An enable that comes before the start ends here; OnStart sets the flag and applies the
        // picture itself.
        if (!started)
        {
            return;
        }

        image ??= GetComponent<Image>();
        if (isResetAspectRatio)
        {
            aspectRatioFitter ??= GetComponent<AspectRatioFitter>();
            if (aspectRatioFitter is null)
            {
                Log.Warning("Localize UI Image didn't find a aspect ratio fitter component on " + SceneObject.Name + ".");
            }
        }

        if (image is null)
        {
            Log.Warning("Localize UI Image didn't find a localizable UI component on " + SceneObject.Name + ".");
            return;
        }

        var sprite = localizeUIImageSetting?.GetImageSettingByCurrrentLanguage()?.sprite;
        // A missing settings asset, language entry or sprite ends here, so the image keeps the
        // picture it had.
        if (sprite is null)
        {
            return;
        }

        image.Sprite = sprite;
        if (isResetAspectRatio && aspectRatioFitter is not null && sprite.TextureHeight > 0)
        {
            // The cast keeps the fraction: a 300 by 200 texture gives 1.5, where integer division
            // would give 1.
            aspectRatioFitter.AspectRatio = (float)sprite.TextureWidth / sprite.TextureHeight;
        }
    }
}
