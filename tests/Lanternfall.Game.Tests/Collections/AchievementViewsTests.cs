/*
 * Checks what the player sees of achievements: the list, the hint shown for a locked entry, and
 * the notice shown on an unlock. The constructor builds all three in one headless "Menu" scene,
 * with achievement "a" unlocked and "b" locked, and runs two frames so the list has created its
 * entries. The tests then tap entries or show notices, move time forward with RunSeconds, and read
 * text, colour and canvas state at chosen moments. The durations set in the constructor and the
 * waits in the tests depend on each other, so change them together.
 */
using Lanternfall.Dialogue.TextTables;
using Lanternfall.Engine.Animation;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Collections;
using Lanternfall.Game.Data;

namespace Lanternfall.Game.Tests.Collections;

public class AchievementViewsTests : TestBase
{
    /// <summary>
    /// Set on the entry template only; finding it on the entry for "b" shows that the created
    /// entries carry the template's settings.
    /// </summary>
    private static readonly Color Locked = new(0.3f, 0.3f, 0.3f);

    private readonly HeadlessHost host;
    private AchievementNoticeController notice = null!;
    private AchievementListView list = null!;
    private UnlockHintsBehaviour hints = null!;

    public AchievementViewsTests()
    {
        host = new HeadlessHost(new SceneCatalog().Register("Menu", _ =>
        {
            var canvas = new SceneObject("Notice", isInterface: true);
            notice = canvas.AddComponent<AchievementNoticeController>();
            notice.achievementNoticeCanvas = canvas.AddComponent<Canvas>();
            // Starts switched off, so a canvas found enabled later was enabled by the notice
            // itself.
            notice.achievementNoticeCanvas.Enabled = false;
            notice.achievementName = new SceneObject("Name", canvas, isInterface: true).AddComponent<Text>();
            notice.animator = canvas.AddComponent<Animator>();
            notice.animator.Controller = new AnimatorController("Notice").AddTrigger("Show").AddTrigger("Hide");
            // The notice test places its waits around this one-second hold.
            notice.noticeHoldDuration = 1f;

            var hintObject = new SceneObject("Hints", isInterface: true);
            hints = hintObject.AddComponent<UnlockHintsBehaviour>();
            hints.hintsText = new SceneObject("Text", hintObject, isInterface: true).AddComponent<Text>();
            hints.bgImage = hintObject.AddComponent<Image>();
            // The hint test needs this short enough that the text is gone 2.5 seconds after a tap,
            // yet still fully opaque after 0.5.
            hints.fadeDuration = 2f;

            var infos = new AchievementInfoDataReference();
            infos.achievementInfos.Add(new AchievementInfo { id = "a", achievementLabel = "A_NAME", description = "A_HOW", unlockType = AchievementInfo.AchievementUnlockType.CHAPTER_FINISH });
            infos.achievementInfos.Add(new AchievementInfo { id = "b", achievementLabel = "B_NAME", description = "B_HOW", unlockType = AchievementInfo.AchievementUnlockType.CUSTOM });
            var parent = new SceneObject("List", isInterface: true);
            var template = new SceneObject("Entry", parent, isInterface: true).AddComponent<AchievementButtonBehaviour>();
            template.numberText = new SceneObject("Number", template.SceneObject, isInterface: true).AddComponent<Text>();
            template.nameText = new SceneObject("Label", template.SceneObject, isInterface: true).AddComponent<Text>();
            template.button = template.SceneObject.AddComponent<Button>();
            template.lockedColor = Locked;
            // The template is only a pattern to copy from, so it stays inactive and is not seen as
            // an entry of its own.
            template.SceneObject.SetActive(false);
            list = parent.AddComponent<AchievementListView>();
            // "a" starts unlocked; "b" is given no flag and starts locked, so one list covers both
            // cases.
            list.achievementRecordDataReference = new AchievementRecordDataReference
            {
                achievementRecord = new AchievementRecord([new AchievementRecordModel("a", isUnlock: true), new AchievementRecordModel("b")]),
            };
            list.achievementInfoDataReference = infos;
            list.achievementStrings = Strings();
            list.achievementListParent = parent;
            list.achievementButtonTemplate = template;
            list.unlockHintsBehaviour = hints;
        }));
        host.LoadScene("Menu");
        host.RunFrames(2);
    }

    private static TextTable Strings()
    {
        var table = new TextTable("AchievementStrings");
        table.AddLanguage("en");
        // Besides labels and descriptions, the table needs a key for each unlock type in use,
        // spelled like the enum member: CHAPTER_FINISH gives "Chapter" and CUSTOM gives "Secret".
        foreach (var (key, text) in new[] { ("A_NAME", "First"), ("A_HOW", "Do the first thing."), ("B_NAME", "Second"), ("B_HOW", "Do the second thing."), ("CHAPTER_FINISH", "Chapter"), ("CUSTOM", "Secret") })
        {
            table.SetFieldTextForLanguage(key, "en", text);
        }

        return table;
    }

    /// <summary>
    /// Relies on the list naming each entry it creates "Achievement " plus the id, for example
    /// "Achievement b".
    /// </summary>
    private AchievementButtonBehaviour Entry(string id) => host.World.FindObject("Achievement " + id)!.GetComponent<AchievementButtonBehaviour>()!;

    [Fact]
    public void The_list_shows_every_achievement_with_its_category_and_hides_the_locked_names()
    {
        // Despite its name, numberText shows the translated unlock type, and it does so for locked
        // entries too. Only the name is held back.
        Assert.Equal("Chapter", Entry("a").numberText!.Value);
        Assert.Equal("First", Entry("a").nameText!.Value);
        Assert.Equal("Secret", Entry("b").numberText!.Value);
        Assert.Equal(AchievementButtonBehaviour.LockedName, Entry("b").nameText!.Value);
        Assert.Equal(Locked, Entry("b").nameText!.Color);
    }

    [Fact]
    public void Tapping_a_locked_entry_tells_how_and_tapping_again_while_it_fades_restarts_the_notice()
    {
        Entry("b").OnClick();
        host.RunSeconds(0.5f);
        Assert.Equal("Do the second thing.", hints.hintsText!.Value);
        Assert.Equal(1f, hints.hintsText.Color.A, 2);
        // The background peaks at 0.8 while the text reaches 1, so the two have separate targets
        // to fade to.
        Assert.Equal(0.8f, hints.bgImage!.Color.A, 2);
        // This is 1.75 seconds after the first tap, far enough for the fade-out to have begun but
        // before the second tap restarts it.
        host.RunSeconds(1.25f);
        Assert.True(hints.hintsText.Color.A < 1f, "the notice is fading out");

        Entry("b").OnClick();
        // Full opacity half a second after the second tap shows that the earlier fade was dropped;
        // had it run on, the text would be fainter still.
        host.RunSeconds(0.5f);
        Assert.Equal(1f, hints.hintsText.Color.A, 2);
        host.RunSeconds(2f);
        Assert.Equal(0f, hints.hintsText.Color.A, 2);
        Assert.Equal(0f, hints.bgImage.Color.A, 2);
    }

    [Fact]
    public void The_unlock_notice_holds_then_hides_and_a_second_unlock_restarts_it_without_switching_off()
    {
        notice.ShowUnlockAchievementNotice(new AchievementController.AchievementUnlockArgs("First"));
        // Half of the one-second hold, so the second notice arrives while the first is still being
        // held.
        host.RunSeconds(0.5f);
        Assert.True(notice.achievementNoticeCanvas!.Enabled);
        Assert.Equal("First", notice.achievementName!.Value);

        notice.ShowUnlockAchievementNotice(new AchievementController.AchievementUnlockArgs("Second"));
        // Now 2.8 seconds after the second notice and 3.3 after the first. The last step shows
        // that a notice is gone by 3.1 seconds, so a canvas still enabled here means the first
        // notice's timing no longer counts.
        host.RunSeconds(0.9f + 1.9f);
        Assert.True(notice.achievementNoticeCanvas.Enabled, "the second notice runs its own hold and hide");
        Assert.Equal("Second", notice.achievementName.Value);
        host.RunSeconds(0.3f);
        Assert.False(notice.achievementNoticeCanvas.Enabled);
    }
}
