using System.Numerics;
using Lanternfall.Content.Data;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.UI;

namespace Lanternfall.Content.Scenes.Menu;

/// <summary>
/// The main menu's strip of full-screen panels: settings on the left, home in the middle (index 1),
/// the collections on the right. Each side panel is a slide-in menu of the stack, so its back
/// button and the back key slide home again.
/// </summary>
public sealed class MainMenuPanels
{
    public const int SettingsIndex = 0;
    public const int CollectionsIndex = 2;

    private MainMenuPanels(MainMenuUIController strip, SceneObject home, UIMenu_SlideInMenu settings, UIMenu_SlideInMenu collections, Button settingsEntry)
    {
        SettingsEntry = settingsEntry;
        Strip = strip;
        Home = home;
        Settings = settings;
        Collections = collections;
    }

    public MainMenuUIController Strip { get; }

    /// <summary>The home panel's object: the title and the story buttons go on it.</summary>
    public SceneObject Home { get; }

    /// <summary>The settings panel's menu; its panel object holds the settings' controls.</summary>
    public UIMenu_SlideInMenu Settings { get; }

    public UIMenu_SlideInMenu Collections { get; }

    public SceneObject SettingsPanel => Settings.SceneObject;

    /// <summary>Home's way to the settings: the cog at its left edge.</summary>
    public Button SettingsEntry { get; }

    public SceneObject CollectionsPanel => Collections.SceneObject;

    public static MainMenuPanels Build(SceneObject canvas)
    {
        var strip = canvas.AddComponent<MainMenuUIController>();
        strip.canvasScaler = canvas.GetComponent<CanvasScaler>();
        var settingsPanel = Panel(canvas, "Settings Panel", MainMenuUIPanelBehaviour.Direction.LEFT);
        var homePanel = Panel(canvas, "Home Panel", MainMenuUIPanelBehaviour.Direction.CENTER);
        var collectionsPanel = Panel(canvas, "Collections Panel", MainMenuUIPanelBehaviour.Direction.RIGHT);
        strip.uIPanelBehaviours = [settingsPanel, homePanel, collectionsPanel];

        var settings = SlideIn(strip, settingsPanel, "SETTINGS");
        var collections = SlideIn(strip, collectionsPanel, "COLLECTIONS");
        Ui.Label(settingsPanel.SceneObject, "Note", ContentTexts.Key(CollectionsContent.MenuStrings, "SETTINGS_NOTE"),
            new Vector2(0f, 640f), new Vector2(900f, 80f), 40f, Palette.Mist);

        // The two ways out of home sit at the screen's edges, on the side their panels come from.
        var toSettings = Entry(homePanel.SceneObject, "Settings", "art/ui/icon_settings.png", ContentTexts.Key(CollectionsContent.MenuStrings, "SETTINGS"), new Vector2(-410f, 110f));
        toSettings.onClick.AddCall(settings, nameof(UIView.Show), true);
        var toCollections = Entry(homePanel.SceneObject, "Collections", "art/ui/icon_gallery.png", ContentTexts.Key(CollectionsContent.MenuStrings, "COLLECTIONS"), new Vector2(410f, 110f));
        toCollections.onClick.AddCall(collections, nameof(UIView.Show), true);
        return new MainMenuPanels(strip, homePanel.SceneObject, settings, collections, toSettings);
    }

    /// <summary>A round icon with its caption under it.</summary>
    public static Button Entry(SceneObject parent, string name, string icon, TextKey caption, Vector2 centre)
    {
        var entry = Ui.Box(parent, name, centre, new Vector2(220f, 230f));
        var disc = Ui.Block(entry, "Icon", new Vector2(0f, 30f), new Vector2(150f, 150f), Color.White);
        disc.Sprite = Ui.Art(icon, 128, 128);
        disc.PreserveAspect = true;
        disc.RaycastTarget = true;
        Ui.Label(entry, "Caption", caption, new Vector2(0f, -80f), new Vector2(220f, 60f), 38f, Palette.Bone);
        var button = entry.AddComponent<Button>();
        button.TargetGraphic = disc;
        button.Colors = Palette.TapFeedback;
        entry.AddComponent<UIButtonClickEffect>().category = UIButtonCategory.MainMenu_coreButton;
        return button;
    }

    /// <summary>A round back icon in the top-left corner; no caption, so no other "Back" is mistaken for it.</summary>
    public static Button BackIcon(SceneObject parent, string name) =>
        IconButton(parent, name, "art/ui/icon_back.png", new Vector2(-430f, 850f), 130f);

    /// <summary>A square picture of 128 pixels that is a button: tinted under the finger, with the click sound.</summary>
    public static Button IconButton(SceneObject parent, string name, string art, Vector2 centre, float size)
    {
        var icon = Ui.Block(parent, name, centre, new Vector2(size, size), Color.White);
        icon.Sprite = Ui.Art(art, 128, 128);
        icon.PreserveAspect = true;
        icon.RaycastTarget = true;
        var button = icon.SceneObject.AddComponent<Button>();
        button.TargetGraphic = icon;
        button.Colors = Palette.TapFeedback;
        icon.SceneObject.AddComponent<UIButtonClickEffect>();
        return button;
    }

    private static MainMenuUIPanelBehaviour Panel(SceneObject canvas, string name, MainMenuUIPanelBehaviour.Direction start)
    {
        var panel = Ui.Fill(canvas, name);
        var surface = panel.AddComponent<Canvas>();
        surface.SortOrder = 1;
        surface.Enabled = start == MainMenuUIPanelBehaviour.Direction.CENTER;
        var behaviour = panel.AddComponent<MainMenuUIPanelBehaviour>();
        behaviour.panelStartDirection = start;
        return behaviour;
    }

    private static UIMenu_SlideInMenu SlideIn(MainMenuUIController strip, MainMenuUIPanelBehaviour panel, string titleKey)
    {
        var title = ContentTexts.Key(CollectionsContent.MenuStrings, titleKey);
        Ui.Label(panel.SceneObject, "Title", title, new Vector2(0f, 760f), new Vector2(900f, 120f), 84f, Palette.Amber);
        Ui.Block(panel.SceneObject, "Rule", new Vector2(0f, 690f), new Vector2(520f, 3f), Palette.Amber.WithAlpha(0.7f));
        var menu = panel.SceneObject.AddComponent<UIMenu_SlideInMenu>();
        menu.mainMenuUIController = strip;
        menu.mainMenuUIPanelBehaviour = panel;
        menu.backButton = BackIcon(panel.SceneObject, panel.SceneObject.Name.Replace(" Panel", " Back", StringComparison.Ordinal));
        return menu;
    }
}
