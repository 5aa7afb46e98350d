using Lanternfall.Dialogue.Interface;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Localisation;

/// <summary>Refreshes the localised texts and fonts below an interface root after every language change.</summary>
public class LocalizeUICanvas : Component
{
    public List<TextTableLabel> localizeUIs = new();

    public List<LocalizeUIText> localizeUITexts = new();

    /// <summary>Updates every active text-localising component, then every active font setter, below this root.</summary>
    public void Refresh()
    {
        localizeUIs.Clear();
        SceneObject.GetComponentsInChildren(localizeUIs);
        for (var i = 0; i < localizeUIs.Count; i++)
        {
            if (localizeUIs[i].IsActiveAndEnabled)
            {
                localizeUIs[i].UpdateText();
            }
        }

        localizeUITexts.Clear();
        SceneObject.GetComponentsInChildren(localizeUITexts);
        for (var i = 0; i < localizeUITexts.Count; i++)
        {
            if (localizeUITexts[i].IsActiveAndEnabled)
            {
                localizeUITexts[i].UpdateText();
            }
        }
    }

    protected override void OnEnable() => LocalizationController.OnLanguageUpdate += Refresh;

    protected override void OnDisable() => LocalizationController.OnLanguageUpdate -= Refresh;
}
