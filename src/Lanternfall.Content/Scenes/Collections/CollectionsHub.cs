/*
 * Builds three tappable cards, one above the other, that each lead to a collection screen. Build
 * makes the screens first, because Card needs the finished screen to bind the tap to. Card then
 * puts the plate, icon, texts and a CollectionCountLabel on one object, and the counter fills its
 * empty label when it starts.
 */
using System.Numerics;
using Lanternfall.Content.Data;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Core;
using Lanternfall.Game.UI;

namespace Lanternfall.Content.Scenes.Collections;

/// <summary>The collections panel: one card each for the gallery, the characters and the achievements, with how much is found.</summary>
public static class CollectionsHub
{
    public static void Build(SceneObject panel, StateMachine background)
    {
        var gallery = GalleryScreen.Build(background);
        var profiles = ProfilesScreen.Build(background);
        var achievements = AchievementsScreen.Build(background);
        // The cards are 310 high and their centres 360 apart (380, 20, -340), which leaves gaps of
        // 50. A change to the height in Card needs new offsets here.
        Card(panel, "Gallery Card", "art/ui/icon_gallery.png", "GALLERY", "GALLERY_NOTE", CollectionCountLabel.Collection.Gallery, 380f, gallery);
        Card(panel, "Characters Card", "art/ui/icon_profile.png", "PROFILES", "PROFILES_NOTE", CollectionCountLabel.Collection.Characters, 20f, profiles);
        Card(panel, "Achievements Card", "art/ui/icon_achievement.png", "ACHIEVEMENTS", "ACHIEVEMENTS_NOTE", CollectionCountLabel.Collection.Achievements, -340f, achievements);
    }

    private static void Card(SceneObject panel, string name, string icon, string titleKey, string noteKey, CollectionCountLabel.Collection collection, float y, UIView screen)
    {
        var card = Ui.Box(panel, name, new Vector2(0f, y), new Vector2(900f, 310f));
        var plate = card.AddComponent<Image>();
        plate.Sprite = Ui.Art(Ui.PanelArt, 192, 192);
        plate.Type = ImageType.Sliced;
        // Offsets count from the card's centre: the icon spans -395 to -225 and the texts -170 to
        // 390, inside the card's half width of 450.
        var picture = Ui.Block(card, "Icon", new Vector2(-310f, 0f), new Vector2(170f, 170f), Color.White);
        picture.Sprite = Ui.Art(icon, 128, 128);
        picture.PreserveAspect = true;
        Ui.Label(card, "Title", ContentTexts.Key(CollectionsContent.MenuStrings, titleKey), new Vector2(110f, 60f), new Vector2(560f, 90f), 64f, Palette.Amber, TextAnchor.MiddleLeft);
        Ui.Label(card, "Note", ContentTexts.Key(CollectionsContent.MenuStrings, noteKey), new Vector2(110f, -20f), new Vector2(560f, 60f), 34f, Palette.Mist, TextAnchor.MiddleLeft);
        var counter = card.AddComponent<CollectionCountLabel>();
        counter.collection = collection;
        counter.label = Ui.Label(card, "Count", string.Empty, new Vector2(110f, -90f), new Vector2(560f, 60f), 40f, Palette.Bone, TextAnchor.MiddleLeft);
        var button = card.AddComponent<Button>();
        button.TargetGraphic = plate;
        button.Colors = Palette.TapFeedback;
        card.AddComponent<UIButtonClickEffect>().category = UIButtonCategory.MainMenu_coreButton;
        // The call is bound by method name with true as its argument; nameof makes a rename of
        // Show fail at compile time rather than on a tap.
        button.onClick.AddCall(screen, nameof(UIView.Show), true);
    }
}
