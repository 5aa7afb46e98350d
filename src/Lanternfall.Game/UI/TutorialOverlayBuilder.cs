using System.Numerics;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Runtime;
using Lanternfall.Game.Localisation;

namespace Lanternfall.Game.UI;

/// <summary>
/// Builds a paged tutorial overlay: each page a title and a few lines from the tutorial table, with next,
/// previous and "got it". The pages sit side by side one screen apart and slide.
/// </summary>
public static class TutorialOverlayBuilder
{
    public const string Table = "TutorialStrings";
    public const int SortOrder = 98;

    /// <param name="pages">Text keys per page: its title and its body.</param>
    public static TutorialHelperController Build(string name, string tutorialKey, IReadOnlyList<(string Title, string Body)> pages, bool startAfterIntroEnd)
    {
        using var batch = World.Current.Lifecycle.BeginConstruction();
        var root = InterfaceParts.Canvas(name, null, SortOrder);
        root.AddComponent<LocalizeUICanvas>();
        var overlay = InterfaceParts.FadingOverlay(root, name + " Overlay", new Vector2(900f, 1000f), SortOrder, out var panel);
        overlay.backgroundCancelButton = null;

        // The strip is clipped to the panel so the neighbouring pages stay out of sight.
        var window = InterfaceParts.Stretch(panel, "Pages");
        window.AddComponent<RectMask2D>();
        var strip = InterfaceParts.Stretch(window, "Strip");
        var view = root.AddComponent<TutorialHelperView>();
        view.canvasScaler = root.GetComponent<CanvasScaler>();
        view.collectionParent = strip.RectTransform;
        for (var i = 0; i < pages.Count; i++)
        {
            var page = InterfaceParts.Stretch(strip, "Page " + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            Label(page, "Title", pages[i].Title, 58f, Palette.Title, new Vector2(0f, 340f), new Vector2(800f, 100f));
            var body = Label(page, "Body", pages[i].Body, 44f, Palette.Body, new Vector2(0f, 60f), new Vector2(780f, 380f));
            body.LineSpacing = 1.2f;
            view.collectionList.Add(page.RectTransform!);
        }

        view.previousButton = Button(panel, name + " Previous", "PREVIOUS", new Vector2(-260f, -380f), new Vector2(280f, 110f), Palette.Button);
        view.nextButton = Button(panel, name + " Next", "NEXT", new Vector2(260f, -380f), new Vector2(280f, 110f), Palette.Button);
        overlay.exitButton = Button(panel, "Close Tutorial", "GOT_IT", new Vector2(0f, -380f), new Vector2(200f, 110f), Palette.PrimaryButton);

        var controller = root.AddComponent<TutorialHelperController>();
        controller.tutorialHelperView = view;
        controller.tutorialUIOverlay = overlay;
        controller.tutorialKey = tutorialKey;
        controller.isStartAfterIntroEnd = startAfterIntroEnd;
        return controller;
    }

    private static AdvancedButton Button(SceneObject parent, string name, string key, Vector2 position, Vector2 size, Color color) =>
        LocalisedParts.TextButton(parent, name, Table, key, position, size, color);

    private static Text Label(SceneObject parent, string name, string key, float size, Color color, Vector2 position, Vector2 box) =>
        LocalisedParts.Label(parent, name, Table, key, size, color, position, box);
}
