using System.Numerics;
using Lanternfall.Content.Data;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Tweening;
using Lanternfall.Game.Core;
using Lanternfall.Game.UI;

namespace Lanternfall.Content.Scenes.Menu;

/// <summary>
/// The main menu's strip of full-screen panels: settings on the left, home at index 1, then the
/// gallery, the characters, the achievements and the extras to the right. Only a neighbour can be
/// reached: home's right edge leads to the gallery, each collection panel's corner to the next, and
/// its back icon (or the back key) one panel back towards home. Settings is a slide-in menu of the
/// stack; each collection panel also turns the background film to its colour.
/// </summary>
public sealed class MainMenuPanels
{
    public const int SettingsIndex = 0;
    public const int GalleryIndex = 2;
    public const int CharactersIndex = 3;
    public const int AchievementsIndex = 4;
    public const int ExtrasIndex = 5;
    public const float SlideSeconds = 0.5f;

    /// <summary>The collection panels in strip order: object name, title, note, background loop.</summary>
    public static readonly (string Name, string TitleKey, string NoteKey, string State)[] CollectionPanels =
    [
        ("Gallery", "GALLERY", "GALLERY_NOTE", MainMenuBackground.GalleryState),
        ("Characters", "PROFILES", "PROFILES_NOTE", MainMenuBackground.ProfilesState),
        ("Achievements", "ACHIEVEMENTS", "ACHIEVEMENTS_NOTE", MainMenuBackground.AchievementsState),
        ("Extras", "EXTRAS", "EXTRAS_NOTE", MainMenuBackground.ExtrasState),
    ];

    private MainMenuPanels(MainMenuUIController strip, SceneObject home, UIMenu_SlideInMenu settings, IReadOnlyList<StripPanelMenu> collections, Button settingsEntry)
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

    /// <summary>The gallery's, characters', achievements' and extras' menus, in strip order.</summary>
    public IReadOnlyList<StripPanelMenu> Collections { get; }

    public SceneObject SettingsPanel => Settings.SceneObject;

    /// <summary>Home's way to the settings: the cog at its left edge.</summary>
    public Button SettingsEntry { get; }

    public SceneObject Gallery => Collections[0].SceneObject;

    public SceneObject Characters => Collections[1].SceneObject;

    public SceneObject Achievements => Collections[2].SceneObject;

    public SceneObject Extras => Collections[3].SceneObject;

    public static MainMenuPanels Build(SceneObject canvas, StateMachine background)
    {
        var strip = canvas.AddComponent<MainMenuUIController>();
        strip.canvasScaler = canvas.GetComponent<CanvasScaler>();
        var settingsPanel = Panel(canvas, "Settings Panel", MainMenuUIPanelBehaviour.Direction.LEFT);
        var homePanel = Panel(canvas, "Home Panel", MainMenuUIPanelBehaviour.Direction.CENTER);
        strip.uIPanelBehaviours = [settingsPanel, homePanel];

        var settings = SlideIn(strip, settingsPanel, "SETTINGS");
        Ui.Label(settingsPanel.SceneObject, "Note", ContentTexts.Key(CollectionsContent.MenuStrings, "SETTINGS_NOTE"),
            new Vector2(0f, 640f), new Vector2(900f, 80f), 40f, Palette.Mist);

        var collections = new List<StripPanelMenu>();
        var from = MainMenuBackground.StartState;
        foreach (var (name, titleKey, noteKey, state) in CollectionPanels)
        {
            var panel = Panel(canvas, name + " Panel", MainMenuUIPanelBehaviour.Direction.RIGHT);
            strip.uIPanelBehaviours.Add(panel);
            collections.Add(CollectionMenu(strip, panel, name, titleKey, noteKey, background, from, state));
            from = state;
        }

        // Each collection panel's bottom corner leads on to the next one.
        for (var i = 0; i + 1 < collections.Count; i++)
        {
            var next = NextPanelButton(collections[i].SceneObject, CollectionPanels[i + 1].Name, CollectionPanels[i + 1].TitleKey);
            next.onClick.AddCall(collections[i + 1], nameof(UIView.Show), true);
        }

        // The two ways out of home sit at the screen's edges, on the side their panels come from.
        var toSettings = Entry(homePanel.SceneObject, "Settings", "art/ui/icon_settings.png", ContentTexts.Key(CollectionsContent.MenuStrings, "SETTINGS"), new Vector2(-410f, 110f));
        toSettings.onClick.AddCall(settings, nameof(UIView.Show), true);
        var toCollections = Entry(homePanel.SceneObject, "Collections", "art/ui/icon_gallery.png", ContentTexts.Key(CollectionsContent.MenuStrings, "COLLECTIONS"), new Vector2(410f, 110f));
        toCollections.onClick.AddCall(collections[0], nameof(UIView.Show), true);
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

        // Eased at both ends, the old panel is still on its way out when the new one follows it in.
        behaviour.moveDuration = SlideSeconds;
        behaviour.moveEase = Ease.InOutQuad;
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

    private static StripPanelMenu CollectionMenu(MainMenuUIController strip, MainMenuUIPanelBehaviour panel, string name, string titleKey, string noteKey, StateMachine background, string from, string state)
    {
        // A panel over the film: a veil keeps its pictures and words readable while the colours flare.
        Ui.Shade(panel.SceneObject, "Veil", Palette.Veil.WithAlpha(0.5f));
        Ui.Label(panel.SceneObject, "Title", ContentTexts.Key(CollectionsContent.MenuStrings, titleKey), new Vector2(0f, 805f), new Vector2(700f, 110f), 76f, Palette.Amber);
        Ui.Label(panel.SceneObject, "Note", ContentTexts.Key(CollectionsContent.MenuStrings, noteKey), new Vector2(0f, 715f), new Vector2(900f, 60f), 36f, Palette.Mist);
        var menu = panel.SceneObject.AddComponent<StripPanelMenu>();
        menu.mainMenuUIController = strip;
        menu.mainMenuUIPanelBehaviour = panel;
        menu.backButton = BackIcon(panel.SceneObject, name + " Back");
        MainMenuBackground.LinkPanel(menu, background, from, state);
        return menu;
    }

    // The way on to the next panel: its name and an arrow, in the bottom-right corner.
    private static Button NextPanelButton(SceneObject panel, string nextName, string nextTitleKey)
    {
        var holder = Ui.Box(panel, "To " + nextName, new Vector2(300f, -885f), new Vector2(420f, 100f));
        var plate = holder.AddComponent<Image>();
        plate.Color = Palette.Night.WithAlpha(0.01f);
        Ui.Label(holder, "Caption", ContentTexts.Key(CollectionsContent.MenuStrings, nextTitleKey), new Vector2(-50f, 0f), new Vector2(300f, 90f), 44f, Palette.Bone, TextAnchor.MiddleRight);
        var arrow = Ui.Block(holder, "Arrow", new Vector2(160f, 0f), new Vector2(84f, 84f), Color.White);
        arrow.Sprite = Ui.Art("art/ui/arrow_right.png", 128, 128);
        arrow.PreserveAspect = true;
        var button = holder.AddComponent<Button>();
        button.TargetGraphic = arrow;
        button.Colors = Palette.TapFeedback;
        holder.AddComponent<UIButtonClickEffect>();
        return button;
    }
}
