/*
 * Builds the character panel, a scrolling grid of portraits, and the card that shows one character
 * in detail. Build makes one SelectionItem per character, then InfoCard on its own canvas, and
 * hands both to UICharacterProfileView. The controller receives that view, the saved records and
 * the same character list the grid was made from, so items and data agree in number and order. One
 * text table is shared by the view and the card. LookTemplate supplies the hidden pattern for the
 * row of looks.
 */
using System.Numerics;
using Lanternfall.Content.Data;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Content.Scenes.Menu;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Collections;
using Lanternfall.Game.Core;
using Lanternfall.Game.UI;

namespace Lanternfall.Content.Scenes.Collections;

/// <summary>
/// The character profiles: one framed portrait per character, covered while locked; an unlocked
/// one opens a card with the character's texts, portrait and looks.
/// </summary>
public static class ProfilesScreen
{
    /// <summary>
    /// Three columns of 300 with two gaps of 30 take 960, which fits the list's width of 1000. A
    /// fourth column would need 1290, so width, count and spacing have to change together.
    /// </summary>
    public static readonly Vector2 ItemSize = new(300f, 450f);
    public const int Columns = 3;
    public const float ItemSpacing = 30f;

    /// <summary>Fills the characters' panel of the menu strip.</summary>
    public static void Build(StripPanelMenu menu)
    {
        var screen = menu.SceneObject;
        var surface = screen.GetComponent<Canvas>();
        // The notice is 120 high, so it reaches from -820 up to -700, exactly where the list below
        // ends.
        var hints = CollectionScreen.Hints(screen, -760f);

        // Three to a row, as many rows as there are people; the rows scroll once they outgrow the panel.
        var grid = CollectionScreen.ScrollList(screen, "People", 650f, -700f, 1000f);
        // The list is 1350 high. Two rows take 930 and three take 1410, so scrolling starts with
        // the seventh character.
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.CellSize = ItemSize;
        layout.Spacing = new Vector2(ItemSpacing, ItemSpacing);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = Columns;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        var strings = ContentTexts.Table(CollectionsContent.CharacterProfileStrings);
        var view = screen.AddComponent<UICharacterProfileView>();
        view.characterProfileCanvas = surface;
        view.unlockHintsBehaviour = hints;
        view.characterProfileStrings = strings;
        var characters = CollectionsContent.Characters();
        // Items are added in the order of the character list, so position i in the view stands for
        // character i in the controller's data. Sorting or filtering only one of them would pair
        // portraits with the wrong texts.
        for (var i = 0; i < characters.Count; i++)
        {
            view.characterInfoSelectionItems.Add(SelectionItem(grid, i));
        }

        var (overlay, info) = InfoCard(strings);
        view.characterInfoViewBehaviour = info;
        view.characterInfoUIOverlay = overlay;

        var controller = screen.AddComponent<UICharacterProfileController>();
        controller.characterProfileView = view;
        controller.characterProfileRecordDataReference = GameData.CharacterProfiles;
        controller.characterInfoDatas = characters;
    }

    /// <summary>
    /// Builds one grid cell with two buttons: the item's own, for an unlocked character, and one on
    /// the locked cover. The position passed to the box is only a start, since the grid layout
    /// places the cell. Names count from 1, so index 0 becomes "Character 1".
    /// </summary>
    private static CharacterProfileSelectionItemBehaviour SelectionItem(SceneObject grid, int index)
    {
        var item = Ui.Box(grid, "Character " + (index + 1), Vector2.Zero, ItemSize);
        var frame = item.AddComponent<Image>();
        frame.Sprite = Ui.Art("art/ui/gallery_frame.png", 256, 320);
        frame.Type = ImageType.Sliced;
        var window = Ui.Fill(item, "Window");
        // Insets the window by 20 on each side, leaving 260 by 410 of the 300 by 450 cell for the
        // portrait.
        window.RectTransform!.SizeDelta = new Vector2(-40f, -40f);
        var backing = window.AddComponent<Image>();
        backing.Color = Palette.Dusk;
        backing.RaycastTarget = false;
        var icon = Ui.Fill(window, "Icon").AddComponent<Image>();
        icon.RaycastTarget = false;
        var fitter = icon.SceneObject.AddComponent<AspectRatioFitter>();
        fitter.AspectMode = AspectMode.FitInParent;
        var button = item.AddComponent<Button>();
        button.TargetGraphic = frame;
        button.Colors = Palette.TapFeedback;
        item.AddComponent<UIButtonClickEffect>();

        // The locked cover takes the tap and shows how the character is met.
        var cover = CollectionScreen.LockCover(window, 100f);
        // LockCover turns raycasts off for its shade. They must be on here, or the tap would fall
        // through to the item's button underneath.
        cover.GetComponent<Image>()!.RaycastTarget = true;
        var coverButton = cover.AddComponent<Button>();
        // Without a transition the cover keeps its dark colour when pressed.
        coverButton.Transition = SelectableTransition.None;
        var behaviour = item.AddComponent<CharacterProfileSelectionItemBehaviour>();
        behaviour.selectionIconImage = icon;
        behaviour.selectionIconFitter = fitter;
        behaviour.lockLayer = cover;
        behaviour.selectionButton = button;
        // Bound last because the behaviour that answers the tap has to exist first.
        coverButton.onClick.AddCall(behaviour, nameof(CharacterProfileSelectionItemBehaviour.ShowUnlockHints));
        return behaviour;
    }

    /// <summary>
    /// Builds the card on a canvas of order 86 and returns the overlay that shows it with the
    /// behaviour that fills it. A null text table is accepted and passed on as it is. Name,
    /// background and description start empty.
    /// </summary>
    private static (UIOverlayDefault Overlay, CharacterInfoViewBehaviour Info) InfoCard(Lanternfall.Dialogue.TextTables.TextTable? strings)
    {
        var root = Ui.Canvas("Character Card", CollectionScreen.SortOrder + 4);
        var overlay = InterfaceParts.FadingOverlay(root, "Character Info", new Vector2(980f, 1760f), CollectionScreen.SortOrder + 4, out var panel);
        // Heights run down the panel, which spans 880 to -880: portrait 840 to 20, name 5 to -85,
        // background -90 to -180, description -190 to -410, looks -475 to -645 and the hint -700
        // to -820. Making one block taller means moving those below it.
        var portraitFrame = Ui.Box(panel, "Portrait Frame", new Vector2(0f, 430f), new Vector2(560f, 820f));
        var portrait = Ui.Fill(portraitFrame, "Portrait").AddComponent<Image>();
        portrait.RaycastTarget = false;
        var portraitFitter = portrait.SceneObject.AddComponent<AspectRatioFitter>();
        portraitFitter.AspectMode = AspectMode.FitInParent;
        var name = Ui.Label(panel, "Name", string.Empty, new Vector2(0f, -40f), new Vector2(880f, 90f), 64f, Palette.Amber);
        var background = Ui.Label(panel, "Background", string.Empty, new Vector2(0f, -135f), new Vector2(880f, 90f), 36f, Palette.Mist);
        var description = Ui.Label(panel, "Description", string.Empty, new Vector2(0f, -300f), new Vector2(880f, 220f), 38f, Palette.Bone, TextAnchor.UpperCenter);
        description.LineSpacing = 1.1f;
        var row = Ui.Box(panel, "Looks", new Vector2(0f, -560f), new Vector2(880f, 170f));
        // Looks keep their own size of 150 with 30 between them, so five take 870 of the row's 880
        // and a sixth would stick out.
        CollectionScreen.Lay<HorizontalLayoutGroup>(row, 30f, TextAnchor.MiddleCenter);
        var close = InterfaceParts.TextButton(panel, "Close Card", "×", null, new Vector2(420f, 810f), new Vector2(100f, 100f), Palette.Button);
        // No click is bound here; the button is given to the overlay as its exit button instead.
        overlay.exitButton = close;

        var info = panel.AddComponent<CharacterInfoViewBehaviour>();
        info.characterProfileStrings = strings;
        info.characterPortraitImage = portrait;
        info.portraitAspectRatioFitter = portraitFitter;
        info.nameText = name;
        info.backgroundInfoText = background;
        info.descriptionText = description;
        info.outlookTemplate = LookTemplate(row);
        info.outlookAchievementParent = row;
        // Start values of the fade-in: the colour begins fully transparent and ends at alpha 1
        // after 0.4 seconds, with a sideways offset of 140.
        info.startColor = Color.White.WithAlpha(0f);
        info.endFadeAlpha = 1f;
        info.fadeInDuration = 0.4f;
        info.fadeInOffsetX = 140f;
        // The card has a notice of its own, because the one on the panel lies beneath this canvas.
        info.unlockHintsBehaviour = CollectionScreen.Hints(panel, -760f);
        return (overlay, info);
    }

    /// <summary>
    /// Makes the pattern for one look and returns it switched off, with the row as its parent. The
    /// ring is transparent but still takes taps, while the picture lets them through to it.
    /// </summary>
    private static OutlookAchievementBehaviour LookTemplate(SceneObject row)
    {
        var icon = Ui.Box(row, "Look Template", Vector2.Zero, new Vector2(150f, 150f));
        var ring = icon.AddComponent<Image>();
        ring.Color = Palette.Amber.WithAlpha(0f);
        var picture = Ui.Fill(icon, "Picture");
        picture.RectTransform!.SizeDelta = new Vector2(-12f, -12f);
        var image = picture.AddComponent<Image>();
        image.RaycastTarget = false;
        var button = icon.AddComponent<Button>();
        button.TargetGraphic = ring;
        button.Colors = Palette.TapFeedback;
        icon.AddComponent<UIButtonClickEffect>();
        var cover = CollectionScreen.LockCover(icon, 70f);
        cover.GetComponent<Image>()!.RaycastTarget = true;
        // Unlike in SelectionItem, no call is bound to the cover's button here; the behaviour is
        // given the button itself.
        var coverButton = cover.AddComponent<Button>();
        coverButton.Transition = SelectableTransition.None;
        var look = icon.AddComponent<OutlookAchievementBehaviour>();
        look.outlookImage = image;
        look.lockCover = cover;
        look.button = button;
        look.lockCoverButton = coverButton;
        icon.SetActive(false);
        return look;
    }
}
