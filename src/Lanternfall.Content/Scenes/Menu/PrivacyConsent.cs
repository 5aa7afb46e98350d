using System.Numerics;
using Lanternfall.Content.Data;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Services;
using Lanternfall.Game.UI;

namespace Lanternfall.Content.Scenes.Menu;

/// <summary>
/// The privacy consent in the main menu: asked at the first start (nobody can skip it), and
/// reopened from the settings panel's privacy button, which shows only where consent is required.
/// </summary>
public static class PrivacyConsent
{
    public const string ButtonName = "Privacy";

    public static ConsentDialogueDisplayer Build(SceneObject settingsPanel)
    {
        // While the dialog asks, the back key must not open the exit prompt underneath it. The guard comes
        // first: the first start's dialog shows as soon as the displayer is created.
        var guard = new SceneObject("Privacy Consent Guard").AddComponent<ConsentGuardOverlay>();
        var displayer = new SceneObject("Privacy Consent").AddComponent<ConsentDialogueDisplayer>();
        displayer.localizationTextTable = ContentTexts.Table(CollectionsContent.ConsentStrings);
        displayer.OnDialogShow.AddCall(guard, nameof(UIView.Show), true);

        var privacy = Ui.Button(settingsPanel, ButtonName, ContentTexts.Key(CollectionsContent.MenuStrings, "PRIVACY"),
            new Vector2(0f, -620f), new Vector2(620f, 140f), Palette.Slate, 52f);
        privacy.onClick.AddCall(displayer, nameof(ConsentDialogueDisplayer.ShowConsentDialog), true);
        settingsPanel.AddComponent<MainMenuSettingBehaviour>().privacyButton = privacy.SceneObject;

        // The game's community page, opened in the browser (http and https addresses only).
        var community = Ui.Button(settingsPanel, "Community", ContentTexts.Key(CollectionsContent.MenuStrings, "COMMUNITY"),
            new Vector2(0f, -790f), new Vector2(620f, 120f), Palette.Slate, 48f);
        var links = community.SceneObject.AddComponent<SocialMediaLinkBehaviour>();
        community.onClick.AddCall(links, nameof(SocialMediaLinkBehaviour.OpenSocialPageURL));
        return displayer;
    }
}
