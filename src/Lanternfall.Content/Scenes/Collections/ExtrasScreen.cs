using System.Numerics;
using Lanternfall.Content.Data;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Dialogue.SceneChange;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Core;
using Lanternfall.Game.UI;

namespace Lanternfall.Content.Scenes.Collections;

/// <summary>The extras: how many endings and dead ends were reached, and the intro to watch again.</summary>
public static class ExtrasScreen
{
    public const string IntroCardName = "Intro Card";

    /// <summary>Fills the extras' panel of the menu strip.</summary>
    public static void Build(StripPanelMenu menu)
    {
        var panel = menu.SceneObject;
        Card(panel, "Endings Card", "art/ui/icon_achievement.png", "ENDINGS", "ENDINGS_NOTE", 380f, CollectionCountLabel.Collection.Endings);
        Card(panel, "Dead Ends Card", "art/ui/icon_lock.png", "DEAD_ENDS", "DEAD_ENDS_NOTE", 20f, CollectionCountLabel.Collection.DeadEnds);

        // The intro plays as at the first start, and the start screen leads back here.
        var intro = Card(panel, IntroCardName, "art/ui/icon_video.png", "WATCH_INTRO", "WATCH_INTRO_NOTE", -340f, null);
        var button = intro.AddComponent<Button>();
        button.TargetGraphic = intro.GetComponent<Image>();
        button.Colors = Palette.TapFeedback;
        intro.AddComponent<UIButtonClickEffect>().category = UIButtonCategory.MainMenu_coreButton;
        button.onClick.AddCall(intro.AddComponent<SceneChanger>(), nameof(SceneChanger.LoadScene), StartUpScenes.AppIntroScene);
    }

    /// <summary>A plate with an icon, a title, a note and, for a collection, how much of it is found.</summary>
    public static SceneObject Card(SceneObject panel, string name, string icon, string titleKey, string noteKey, float y, CollectionCountLabel.Collection? counted)
    {
        var card = Ui.Box(panel, name, new Vector2(0f, y), new Vector2(900f, 310f));
        var plate = card.AddComponent<Image>();
        plate.Sprite = Ui.Art(Ui.PanelArt, 192, 192);
        plate.Type = ImageType.Sliced;
        var picture = Ui.Block(card, "Icon", new Vector2(-310f, 0f), new Vector2(170f, 170f), Color.White);
        picture.Sprite = Ui.Art(icon, 128, 128);
        picture.PreserveAspect = true;
        Ui.Label(card, "Title", ContentTexts.Key(CollectionsContent.MenuStrings, titleKey), new Vector2(110f, 60f), new Vector2(560f, 90f), 64f, Palette.Amber, TextAnchor.MiddleLeft);
        Ui.Label(card, "Note", ContentTexts.Key(CollectionsContent.MenuStrings, noteKey), new Vector2(110f, -20f), new Vector2(560f, 60f), 34f, Palette.Mist, TextAnchor.MiddleLeft);
        if (counted is { } collection)
        {
            var counter = card.AddComponent<CollectionCountLabel>();
            counter.collection = collection;
            counter.label = Ui.Label(card, "Count", string.Empty, new Vector2(110f, -90f), new Vector2(560f, 60f), 40f, Palette.Bone, TextAnchor.MiddleLeft);
        }

        return card;
    }
}
