/*
 * Checks the character profiles: unlocking them through scene triggers, the row of selection
 * items, and the card with a portrait and its looks. The constructor prepares a record of three
 * characters, of which 1 and 2 are unlocked and 3 is locked, then builds a scene in which the
 * record controller and the profile screen share one record reference. Tests either fire a trigger
 * and read the record and the log, or invoke a selection button and read the card. Item, info and
 * record entry for a character sit at the same index, which is the character id minus one.
 */
using System.Numerics;
using Lanternfall.Dialogue.TextTables;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Collections;
using Lanternfall.Game.Data;

namespace Lanternfall.Game.Tests.Collections;

public class CharacterProfileTests : TestBase
{
    private readonly HeadlessHost host;
    private readonly CharacterProfileRecord record;
    private UICharacterProfileView view = null!;
    private CharacterInfoViewBehaviour card = null!;
    private CharacterProfileRecordController controller = null!;

    public CharacterProfileTests()
    {
        // Character 1 has three looks and character 2 has one, so going from 1 to 2 leaves two
        // icons over for the pooling test.
        record = new CharacterProfileRecord(
        [
            new CharacterProfileRecordModel(1, Outlooks(3), isUnlock: true),
            new CharacterProfileRecordModel(2, Outlooks(1), isUnlock: true),
            new CharacterProfileRecordModel(3, Outlooks(1)),
        ]);
        host = new HeadlessHost(new SceneCatalog().Register("Menu", _ =>
        {
            // The controller gets an object of its own, so a test can remove it without touching
            // the profile screen.
            controller = new SceneObject("Records").AddComponent<CharacterProfileRecordController>();
            controller.characterProfileRecordDataReference = new CharacterProfileRecordDataReference { characterProfileRecord = record };
            var screen = new SceneObject("Profiles", isInterface: true);
            view = screen.AddComponent<UICharacterProfileView>();
            view.characterProfileStrings = Strings();
            // One item for each entry in characterInfoDatas below; item 2 therefore shows
            // character 3, the locked one.
            for (var i = 0; i < 3; i++)
            {
                var item = new SceneObject("Item " + i, screen, isInterface: true).AddComponent<CharacterProfileSelectionItemBehaviour>();
                item.selectionIconImage = item.SceneObject.AddComponent<Image>();
                item.lockLayer = new SceneObject("Lock", item.SceneObject, isInterface: true);
                item.selectionButton = item.SceneObject.AddComponent<Button>();
                view.characterInfoSelectionItems.Add(item);
            }

            var cardObject = new SceneObject("Card", screen, isInterface: true);
            card = cardObject.AddComponent<CharacterInfoViewBehaviour>();
            card.characterProfileStrings = view.characterProfileStrings;
            card.characterPortraitImage = new SceneObject("Portrait", cardObject, isInterface: true).AddComponent<Image>();
            card.nameText = new SceneObject("Name", cardObject, isInterface: true).AddComponent<Text>();
            card.outlookAchievementParent = new SceneObject("Looks", cardObject, isInterface: true);
            // The template hangs under the card and not under "Looks", so the children of "Looks"
            // are only the icons created from it, which a test counts.
            var template = new SceneObject("Look", cardObject, isInterface: true).AddComponent<OutlookAchievementBehaviour>();
            template.outlookImage = template.SceneObject.AddComponent<Image>();
            template.lockCover = new SceneObject("Cover", template.SceneObject, isInterface: true);
            template.SceneObject.SetActive(false);
            card.outlookTemplate = template;
            // Start colour, duration and offset together define the slide: the portrait begins
            // transparent 100 units to the left and arrives at X 0 with full alpha after half a
            // second.
            card.startColor = new Color(1f, 1f, 1f, 0f);
            card.fadeInDuration = 0.5f;
            card.fadeInOffsetX = 100f;
            view.characterInfoViewBehaviour = card;

            var profiles = screen.AddComponent<UICharacterProfileController>();
            profiles.characterProfileView = view;
            profiles.characterProfileRecordDataReference = controller.characterProfileRecordDataReference;
            profiles.characterInfoDatas = [Info(1, 3), Info(2, 1), Info(3, 1)];
        }));
        host.LoadScene("Menu");
        host.RunFrames(2);
    }

    /// <summary>
    /// Only look 0 starts unlocked: Outlooks(3) gives unlocked, locked, locked.
    /// </summary>
    private static IEnumerable<CharacterOutlookRecordModel> Outlooks(int count) =>
        Enumerable.Range(0, count).Select(i => new CharacterOutlookRecordModel(i, isUnlock: i == 0));

    /// <summary>
    /// Characters share the same text keys, so tests tell them apart by sprite name: look 2 of
    /// character 1 is "body1_2". The portrait is 50 by 100 and the look sprites are 40 wide, so
    /// size separates them as well.
    /// </summary>
    private static CharacterInfoData Info(int id, int looks) => new()
    {
        characterId = id,
        characterName = "NAME",
        backgroundInfo = "NAME",
        description = "NAME",
        unlockHints = "HINT",
        infoSelectionIconSprite = Sprite.Solid("icon" + id, 20, 30),
        characterSprite = Sprite.Solid("portrait" + id, 50, 100),
        outlookInfos = Enumerable.Range(0, looks).Select(i => new CharacterOutlookInfo
        {
            id = i,
            iconSprite = Sprite.Solid($"look{id}_{i}", 8, 8),
            characterOutlookSprite = Sprite.Solid($"body{id}_{i}", 40, 100),
            unlockHints = "HINT",
        }).ToList(),
    };

    private static TextTable Strings()
    {
        var table = new TextTable("CharacterProfileStrings");
        table.AddLanguage("en");
        table.SetFieldTextForLanguage("NAME", "en", "Someone");
        table.SetFieldTextForLanguage("HINT", "en", "Meet them.");
        return table;
    }

    [Fact]
    public void A_trigger_unlocks_every_listed_profile_in_order_and_finds_the_controller_itself()
    {
        // No controller is assigned to the trigger, so Unlock has to find the one in the scene,
        // and it keeps it in its own field.
        var trigger = new SceneObject("Moment").AddComponent<CharacterProfileUnlockTrigger>();
        // Three cases in one list: 3 is locked, 2 is already unlocked, and 9 has no record entry.
        trigger.characterProfileID = [3, 2, 9];

        trigger.Unlock();

        Assert.True(record.isUnlock(3));
        Assert.Same(controller, trigger.characterProfileRecordController);
        // The unlock line appears for each listed id, even for 9, whose lookup also warns. The
        // filter removes other information lines so that the order can be compared exactly.
        Assert.Equal(
            ["Unlocked Character Profile ID:3", "Unlocked Character Profile ID:2", "Unlocked Character Profile ID:9"],
            Logs.TextsAt(LogLevel.Information).Where(l => l.StartsWith("Unlocked Character", StringComparison.Ordinal)));
        Assert.Contains("Character Profile Record: cannot find Id:9", Logs.TextsAt(LogLevel.Warning));
    }

    [Fact]
    public void Without_a_record_controller_in_the_scene_the_triggers_report_it()
    {
        controller.SceneObject.SetActive(false);
        Component.Destroy(controller);
        // The frame lets the removal take effect before the trigger searches the scene.
        host.RunFrames(1);
        new SceneObject("Look Moment").AddComponent<CharacterOutlookUnlockTrigger>().Unlock();

        Assert.Contains(Logs.TextsAt(LogLevel.Error), l => l.Contains("cannot find a character profile record controller", StringComparison.Ordinal));
    }

    [Fact]
    public void A_locked_profile_opens_nothing_and_its_cover_tells_the_hint()
    {
        var locked = view.characterInfoSelectionItems[2]!;
        Assert.True(locked.lockLayer!.ActiveSelf);
        Assert.False(view.characterInfoSelectionItems[0]!.lockLayer!.ActiveSelf);

        // Goes through the button's event, so the view's own wiring is tested too. An empty active
        // pool means that the card was not filled.
        locked.selectionButton!.onClick.Invoke();
        Assert.Empty(card.activeOutlookAchievementPool);
        // The item holds the translated hint, not the key "HINT" from the info.
        Assert.Equal("Meet them.", locked.unlockHints);
    }

    [Fact]
    public void Showing_a_second_character_reuses_the_first_ones_icons_in_order()
    {
        view.characterInfoSelectionItems[0]!.selectionButton!.onClick.Invoke();
        // A copy is needed because the next selection changes this same pool, and the old icons
        // are compared with the new ones afterwards.
        var first = card.activeOutlookAchievementPool.ToList();
        Assert.Equal(3, first.Count);
        // An active cover means a locked look, so this is the inverse of what Outlooks(3)
        // produces.
        Assert.Equal([false, true, true], first.Select(i => i.lockCover!.ActiveSelf));
        Assert.Equal("Someone", card.nameText!.Value);
        Assert.Equal(new Vector2(50f, 100f), card.characterPortraitImage!.RectTransform.SizeDelta);

        view.characterInfoSelectionItems[1]!.selectionButton!.onClick.Invoke();

        // Character 2 needs one icon and gets the first one again. The other two go back to the
        // idle pool, switched off, and the parent still has three children, so none was created or
        // destroyed.
        Assert.Same(first[0], Assert.Single(card.activeOutlookAchievementPool));
        Assert.Equal(2, card.outlookAchievementPool.Count);
        Assert.All(card.outlookAchievementPool, i => Assert.False(i.SceneObject.ActiveSelf));
        Assert.Equal(3, card.outlookAchievementParent!.Children.Count);
    }

    [Fact]
    public void Tapping_a_look_puts_it_in_the_portrait_and_a_second_tap_restarts_the_slide()
    {
        view.characterInfoSelectionItems[0]!.selectionButton!.onClick.Invoke();
        var looks = card.activeOutlookAchievementPool;
        looks[1].OnClick();
        // Halfway through the half-second slide. The range only asks that the portrait is moving,
        // so the easing curve may change.
        host.RunSeconds(0.25f);
        var portrait = card.characterPortraitImage!;
        Assert.Equal("body1_1", portrait.Sprite!.Name);
        Assert.InRange(portrait.RectTransform.AnchoredPosition.X, -99f, -1f);

        looks[2].OnClick();
        // No frame has run since the tap, so the restart must set position and alpha at once
        // rather than on the next update.
        Assert.Equal(-100f, portrait.RectTransform.AnchoredPosition.X);
        Assert.Equal(0f, portrait.Color.A);
        // Slightly longer than the full slide, so it has settled at its end values.
        host.RunSeconds(0.6f);
        Assert.Equal(0f, portrait.RectTransform.AnchoredPosition.X, 3);
        Assert.Equal(1f, portrait.Color.A, 3);
        Assert.Equal("body1_2", portrait.Sprite!.Name);
    }
}
