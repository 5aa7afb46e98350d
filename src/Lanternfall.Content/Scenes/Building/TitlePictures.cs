using System.Numerics;
using Lanternfall.Engine.Data;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Services;
using Lanternfall.Game.Localisation;

namespace Lanternfall.Content.Scenes.Building;

/// <summary>The game's title as a lettered picture per language, shown by the menus in the current language.</summary>
public static class TitlePictures
{
    public const string SettingKey = "TitlePictures";
    public const int Width = 1000;
    public const int Height = 260;

    public static LocalizeUIImageSetting Setting() => DataAssets.GetOrCreate(SettingKey, static () =>
    {
        var setting = new LocalizeUIImageSetting();
        foreach (var (language, code) in new[]
        {
            (SystemLanguage.English, "en"), (SystemLanguage.ChineseTraditional, "zh-TW"), (SystemLanguage.ChineseSimplified, "zh-CN"),
        })
        {
            setting.imageSettingByLanguages.Add(new LocalizeUIImageSetting.ImageSettingByLanguage { sprite = Ui.Art(ArtPath(code), Width, Height), language = language });
        }

        return setting;
    });

    /// <summary>The picture of a language: "art/ui/title_zh_tw.png" for "zh-TW".</summary>
    public static string ArtPath(string languageCode) => $"art/ui/title_{languageCode.Replace('-', '_').ToLowerInvariant()}.png";

    /// <summary>The title picture, as wide as given; its height follows the picture of the language.</summary>
    public static Image Place(SceneObject parent, string name, Vector2 centre, float width)
    {
        var o = Ui.Box(parent, name, centre, new Vector2(width, width * Height / Width));
        var image = o.AddComponent<Image>();
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        var fitter = o.AddComponent<AspectRatioFitter>();
        fitter.AspectMode = AspectMode.WidthControlsHeight;
        fitter.AspectRatio = (float)Width / Height;
        var localized = o.AddComponent<LocalizeUIImage>();
        localized.localizeUIImageSetting = Setting();
        localized.isResetAspectRatio = true;
        image.Sprite = Setting().GetImageSettingByCurrrentLanguage()?.sprite;
        return image;
    }
}
