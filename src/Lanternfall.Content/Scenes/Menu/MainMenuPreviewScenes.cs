using Lanternfall.Content.Scenes.Previews;
using Lanternfall.Engine.Scenes;

namespace Lanternfall.Content.Scenes.Menu;

/// <summary>The main menu opened on one of its panels or screens, for looking at them (screenshots, reviews).</summary>
public static class MainMenuPreviewScenes
{
    public const string Prefix = "MainMenuPreview_";

    // A fresh data folder asks for the privacy consent first; the previews answer it (Privacy shows it).
    private const string Consent = MainMenuPreviewOpener.AnswerConsent;

    /// <summary>The screens, each a path of taps the preview makes once the menu has started.</summary>
    public static readonly (string Name, string[] Path)[] Previews =
    [
        ("Settings", [Consent, "Settings"]),
        ("Gallery", [Consent, "Collections"]),
        ("Zoom", [Consent, "Collections", "first unlocked picture"]),
        ("Characters", [Consent, "Collections", "To Characters"]),
        ("Character", [Consent, "Collections", "To Characters", "first unlocked character"]),
        ("Achievements", [Consent, "Collections", "To Characters", "To Achievements"]),
        ("Extras", [Consent, "Collections", "To Characters", "To Achievements", "To Extras"]),
        ("Notice", [Consent, "achievement notice"]),
        ("Privacy", ["Settings", PrivacyConsent.ButtonName]),
    ];

    /// <summary>The strip sliding to the gallery and back for as long as it runs (measured by --bench).</summary>
    public const string Sliding = Prefix + "Sliding";

    /// <summary>Chapter 1 just past its title card: its first line and the story picture it shows.</summary>
    public const string ChapterPicture = "ChapterPreview_Picture";

    /// <summary>Chapter 1's stairwell drawing as the chapter shows it: its censored variant.</summary>
    public const string CensoredPicture = "ChapterPreview_CensoredPicture";

    public static SceneCatalog RegisterAll(SceneCatalog catalog)
    {
        foreach (var (name, path) in Previews)
        {
            catalog.Register(Prefix + name, scene =>
            {
                MainMenuScene.Compose(scene);
                MainMenuPreviewOpener.Place(path);
            });
        }

        catalog.Register(Sliding, scene =>
        {
            MainMenuScene.Compose(scene);
            MainMenuPreviewOpener.Place([Consent, "Collections", "Gallery Back"]).repeat = true;
        });
        catalog.Register(ChapterPicture, _ =>
        {
            // Into the chapter the way the game goes there, so it knows which chapter it is.
            var opener = MainMenuPreviewOpener.Place(["first chapter", "Title Card"]);
            Engine.Objects.Component.KeepAcrossScenes(opener.SceneObject);
        });
        catalog.Register(CensoredPicture, _ => PreviewScript.Opening("R1_CP01")
            .At(4, () => Engine.Runtime.World.Current.FindObject("Title Card")?.SetActive(false))
            .At(40, () => Dialogue.Runner.ConversationEngine.StartConversation("R1_CP01_Stairwell", entryId: 2)));
        return catalog;
    }
}
