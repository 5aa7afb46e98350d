using Lanternfall.Content.Scenes.Collections;
using Lanternfall.Engine.Scenes;

namespace Lanternfall.Content.Scenes.Menu;

/// <summary>The main menu opened on one of its panels or screens, for looking at them (screenshots, reviews).</summary>
public static class MainMenuPreviewScenes
{
    public const string Prefix = "MainMenuPreview_";

    /// <summary>The screens, each a path of taps the preview makes once the menu has started.</summary>
    public static readonly (string Name, string[] Path)[] Previews =
    [
        ("Settings", ["Settings"]),
        ("Collections", ["Collections"]),
        ("Gallery", ["Collections", "Gallery Card"]),
        ("Zoom", ["Collections", "Gallery Card", "first unlocked picture"]),
        ("Characters", ["Collections", "Characters Card"]),
        ("Character", ["Collections", "Characters Card", "first unlocked character"]),
        ("Achievements", ["Collections", "Achievements Card"]),
        ("Notice", ["achievement notice"]),
        ("Privacy", ["Settings", PrivacyConsent.ButtonName]),
    ];

    /// <summary>The strip sliding to the collections and back for as long as it runs (measured by --bench).</summary>
    public const string Sliding = Prefix + "Sliding";

    /// <summary>Chapter 1 just past its title card: its first line and the story picture it shows.</summary>
    public const string ChapterPicture = "ChapterPreview_Picture";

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
            MainMenuPreviewOpener.Place(["Collections", "Collections Back"]).repeat = true;
        });
        catalog.Register(ChapterPicture, _ =>
        {
            // Into the chapter the way the game goes there, so it knows which chapter it is.
            var opener = MainMenuPreviewOpener.Place(["first chapter", "Title Card"]);
            Engine.Objects.Component.KeepAcrossScenes(opener.SceneObject);
        });
        return catalog;
    }
}
