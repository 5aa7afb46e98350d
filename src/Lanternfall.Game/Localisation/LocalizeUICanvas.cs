using Lanternfall.Dialogue.Interface;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Localisation;

/// <summary>Refreshes the localised texts, fonts and pictures below an interface root after every language change.</summary>
public class LocalizeUICanvas : Component
{
    public List<TextTableLabel> localizeUIs = new();

    public List<LocalizeUIText> localizeUITexts = new();

    public List<LocalizeUIImage> localizeUIImages = new();

    /// <summary>Updates every active text-localising component, then every active font setter and picture, below this root.</summary>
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

        // Pictures change with the language at once too, not only when next shown.
        localizeUIImages.Clear();
        SceneObject.GetComponentsInChildren(localizeUIImages);
        for (var i = 0; i < localizeUIImages.Count; i++)
        {
            if (localizeUIImages[i].IsActiveAndEnabled)
            {
                localizeUIImages[i].UpdateImage();
            }
        }
    }

    protected override void OnEnable() => LocalizationController.OnLanguageUpdate += Refresh;

    protected override void OnDisable() => LocalizationController.OnLanguageUpdate -= Refresh;
}
