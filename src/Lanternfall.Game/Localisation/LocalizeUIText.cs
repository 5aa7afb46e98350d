using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Localisation;

/// <summary>
/// Gives a text the font (and font material) of the current language. The engine has one text
/// kind: <see cref="text"/> is treated as the interface font's text and is found on this object;
/// the two text-renderer slots take the text-renderer font and material and are only used when set.
/// </summary>
public class LocalizeUIText : Component
{
    public LocalizeUITextSetting? localizeUITextSetting;

    public Text? text;

    public Text? textMeshProUGUI;

    public Text? textMeshPro;

    public bool started;

    /// <summary>Applies the current language's font settings (also asked by a canvas refresh).</summary>
    public void UpdateText()
    {
        if (!started)
        {
            return;
        }

        text ??= GetComponent<Text>();
        if (text is null && textMeshProUGUI is null && textMeshPro is null)
        {
            Log.Warning("Localize UI Text didn't find a localizable UI component on " + SceneObject.Name + ".");
            return;
        }

        var setting = localizeUITextSetting?.GetTextSettingByCurrrentLanguage();
        if (setting is null)
        {
            return;
        }

        if (text is not null && setting.font is not null)
        {
            text.Font = setting.font;
        }

        ApplyRendererSettings(textMeshProUGUI, setting);
        ApplyRendererSettings(textMeshPro, setting);
    }

    protected override void OnStart()
    {
        started = true;
        UpdateText();
    }

    protected override void OnEnable() => UpdateText();

    // The interface font decides whether the renderer font changes too.
    private static void ApplyRendererSettings(Text? target, LocalizeUITextSetting.TextSettingByLanguage setting)
    {
        if (target is null)
        {
            return;
        }

        if (setting.font is not null && setting.fontAsset is not null)
        {
            target.Font = setting.fontAsset;
        }

        if (setting.fontMaterial is not null)
        {
            target.Material = setting.fontMaterial;
        }
    }
}
