/*
 * Fills the achievements panel with a scrolling vertical list, a hints area and the view that ties
 * them to the saved records, the achievement descriptions and their texts. No rows are made here:
 * the view receives the list as parent and one inactive entry template, so a change to the
 * template changes the look of the rows.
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

/// <summary>The achievement list: every achievement with its category and name, "? ? ?" while locked; a tap tells how it is earned.</summary>
public static class AchievementsScreen
{
    public static readonly Vector2 EntrySize = new(920f, 150f);

    /// <summary>Fills the achievements' panel of the menu strip.</summary>
    public static void Build(StripPanelMenu menu)
    {
        var screen = menu.SceneObject;
        // The list is 40 wider than an entry (920 + 40 = 960), which leaves 20 on either side of
        // the centred rows.
        var list = CollectionScreen.ScrollList(screen, "List", 670f, -800f, EntrySize.X + 40f);
        CollectionScreen.Lay<VerticalLayoutGroup>(list, 20f, TextAnchor.UpperCenter);
        var hints = CollectionScreen.Hints(screen, -760f);

        var view = screen.AddComponent<AchievementListView>();
        view.achievementRecordDataReference = GameData.Achievements;
        view.achievementInfoDataReference = CollectionsContent.AchievementInfos();
        view.achievementStrings = ContentTexts.Table(CollectionsContent.AchievementStrings);
        view.achievementListParent = list;
        view.achievementButtonTemplate = EntryTemplate(list);
        view.unlockHintsBehaviour = hints;
    }

    private static AchievementButtonBehaviour EntryTemplate(SceneObject list)
    {
        var entry = Ui.Box(list, "Entry Template", Vector2.Zero, EntrySize);
        var plate = entry.AddComponent<Image>();
        plate.Sprite = Ui.Art(Ui.PanelArt, 192, 192);
        plate.Type = ImageType.Sliced;
        var medal = Ui.Block(entry, "Medal", new Vector2(-380f, 0f), new Vector2(100f, 100f), Color.White);
        medal.Sprite = Ui.Art("art/ui/icon_achievement.png", 128, 128);
        medal.PreserveAspect = true;
        // This label is named for the category, but the behaviour knows it as numberText; both
        // labels start empty.
        var number = Ui.Label(entry, "Category", string.Empty, new Vector2(40f, 34f), new Vector2(700f, 50f), 32f, Palette.Mist, TextAnchor.MiddleLeft);
        var name = Ui.Label(entry, "Name", string.Empty, new Vector2(40f, -22f), new Vector2(700f, 70f), 48f, Palette.Amber, TextAnchor.MiddleLeft);
        var button = entry.AddComponent<Button>();
        // The tap colours tint the plate, the graphic that spans the whole entry.
        button.TargetGraphic = plate;
        button.Colors = Palette.TapFeedback;
        entry.AddComponent<UIButtonClickEffect>();
        var behaviour = entry.AddComponent<AchievementButtonBehaviour>();
        behaviour.numberText = number;
        behaviour.nameText = name;
        behaviour.button = button;
        // Only the locked look is handed over as values; the plate and amber name above are the
        // normal look.
        behaviour.lockedSprite = Ui.Art("art/ui/inventory_slot.png", 160, 160);
        behaviour.lockedColor = Palette.Mist.WithAlpha(0.6f);
        // Switched off so the template, which lives in the list itself, does not appear as a blank
        // row.
        entry.SetActive(false);
        return behaviour;
    }
}
