/*
 * Checks which calls unlock an achievement, which of them announce it, and what is logged when an
 * id is unknown. The constructor builds the infos, then loads a headless scene whose builder
 * creates the record and the controller and hands both the data and a list of unlock conditions to
 * the controller. Each test calls the controller's entry points directly and reads the result from
 * three places: the record, the labels collected from the static unlock event, and the log. xUnit
 * makes a new instance for each test, so the record and the collected labels start fresh.
 */
using Lanternfall.Dialogue.TextTables;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Collections;
using Lanternfall.Game.Data;
using DatabaseConversation = Lanternfall.Dialogue.Database.Conversation;

namespace Lanternfall.Game.Tests.Collections;

public class AchievementControllerTests : TestBase
{
    private static readonly ChapterID Corridor = new(0, 0);
    private static readonly ChapterID Laundry = new(0, 1);

    private readonly HeadlessHost host;
    private readonly List<string> notices = new();
    private readonly AchievementInfoDataReference infos = new();
    private AchievementController controller = null!;
    private AchievementRecord record = null!;

    public AchievementControllerTests()
    {
        // The order matters: RemoveAt below drops the last entry, so "orphan" has to stay at the
        // end of this array.
        foreach (var id in new[] { "corridor", "corridor_again", "ending", "stairs", "secret", "orphan" })
        {
            // Label and description are keys into the text table, not display text: "stairs" gets
            // the label key STAIRS and the description key stairs_how, and Strings() must supply
            // both.
            infos.achievementInfos.Add(new AchievementInfo { id = id, achievementLabel = id.ToUpperInvariant(), description = id + "_how" });
        }

        // "orphan" has a record but no info; "ghost" has neither.
        infos.achievementInfos.RemoveAt(infos.achievementInfos.Count - 1);
        // The builder assigns record and controller, so both are null until the scene has been
        // loaded.
        host = new HeadlessHost(new SceneCatalog().Register("Chapter", _ =>
        {
            record = new AchievementRecord(new[] { "corridor", "corridor_again", "ending", "stairs", "secret", "orphan" }.Select(id => new AchievementRecordModel(id)));
            controller = new SceneObject("Achievements").AddComponent<AchievementController>();
            controller.achievementDataReference = new AchievementRecordDataReference { achievementRecord = record };
            controller.achievementInfoDataReference = infos;
            controller.achievementStrings = Strings();
            // Order is part of the setup. The null entry comes first, so a lookup has to get past
            // it; the two conditions for chapter (0, 0) follow each other, so only their position
            // separates them; and the custom condition must stay at index 5, where a test reads
            // it.
            controller.achievementUnlockConditions =
            [
                null,
                new AchievementUnlockConditionOnChapterFinish { chapterID = new ChapterID(0, 0), achievementInfo = Info("corridor") },
                new AchievementUnlockConditionOnChapterFinish { chapterID = new ChapterID(0, 0), achievementInfo = Info("corridor_again") },
                new AchievementUnlockConditionOnChapterEndUnlock { chapterID = new ChapterID(0, 1), endingID = 2, achievementInfo = Info("ending") },
                new AchievementUnlockConditionOnConversationStart { conversation = "R1_CP01_Stairwell", achievementInfo = Info("stairs") },
                new AchievementUnlockConditionCustom { achievementInfo = Info("secret") },
            ];
        }));
        host.LoadScene("Chapter");
        host.RunFrames(1);
        // The event is static and carries only the translated label, so notices lists
        // announcements in the order they were raised.
        AchievementController.OnAchievementUnlock += args => notices.Add(args.achievementLabel);
    }

    /// <summary>
    /// Works for the five ids left in infos. The null-forgiving operator checks nothing, so another
    /// id would put a null into a condition.
    /// </summary>
    private AchievementInfo Info(string id) => infos.GetAchievementInfo(id)!;

    private static TextTable Strings()
    {
        var table = new TextTable("AchievementStrings");
        table.AddLanguage("en");
        foreach (var id in new[] { "CORRIDOR", "CORRIDOR_AGAIN", "ENDING", "STAIRS", "SECRET" })
        {
            // For "STAIRS" this stores STAIRS = "stairs label" and stairs_how = "how to get
            // stairs", matching the keys built in the constructor.
            table.SetFieldTextForLanguage(id, "en", id.ToLowerInvariant() + " label");
            table.SetFieldTextForLanguage(id.ToLowerInvariant() + "_how", "en", "how to get " + id.ToLowerInvariant());
        }

        table.SetFieldTextForLanguage("CHAPTER_FINISH", "en", "Chapter");
        return table;
    }

    [Fact]
    public void A_chapter_clear_unlocks_only_the_first_matching_condition_and_announces_nothing()
    {
        // Both corridor conditions match chapter (0, 0), but the search ends at the first. The
        // unlock reaches the record and the log, while notices stays empty because a chapter clear
        // raises no announcement.
        controller.UnlockAchievementOnChapterFinish(new ChapterEndFlowController.ChapterFinishEventArgs(Corridor));

        Assert.True(record.isUnlock("corridor"));
        Assert.False(record.isUnlock("corridor_again"));
        Assert.Empty(notices);
        Assert.Contains("Unlocked achievement corridor corridor label", Logs.TextsAt(LogLevel.Information));
    }

    [Fact]
    public void An_ending_and_a_death_ending_with_the_same_chapter_and_number_match_the_same_condition()
    {
        controller.UnlockAchievementOnChapterDeathEndUnlock(new ChapterEndFlowController.ChapterEndUnlockEventArgs(Laundry, 2));
        Assert.True(record.isUnlock("ending"));

        // Without the reset, the unlock from the death ending would still be in the record and the
        // next assertion would pass whatever the second call did.
        record.ResetRecord();
        controller.UnlockAchievementOnChapterEndUnlock(new ChapterEndFlowController.ChapterEndUnlockEventArgs(Laundry, 2));
        Assert.True(record.isUnlock("ending"));

        record.ResetRecord();
        // Same chapter but ending 1, while the condition asks for 2, so both values have to match.
        controller.UnlockAchievementOnChapterEndUnlock(new ChapterEndFlowController.ChapterEndUnlockEventArgs(Laundry, 1));
        Assert.False(record.isUnlock("ending"));
    }

    [Fact]
    public void Story_and_secret_achievements_are_announced_once_and_a_repeat_is_silent()
    {
        var stairwell = new DatabaseConversation { Title = "R1_CP01_Stairwell" };
        // The lower-case title has to be tried while "stairs" is still locked, otherwise the check
        // could not show that it failed to match.
        controller.UnlockAchievementOnConversationStart(new DatabaseConversation { Title = "r1_cp01_stairwell" });
        Assert.False(record.isUnlock("stairs"), "titles match exactly");

        controller.UnlockAchievementOnConversationStart(stairwell);
        // The cast throws if the condition list in the constructor is reordered and index 5 no
        // longer holds the custom condition.
        new SceneObject("Trigger").AddComponent<AchievementUnlockTrigger>().achievementToUnlock =
            (AchievementUnlockConditionCustom)controller.achievementUnlockConditions[5]!;
        host.World.FindComponent<AchievementUnlockTrigger>()!.Unlock();
        // Counted after both unlocks, so a repeat that logged even one more information line would
        // break the equality at the end.
        var lines = Logs.TextsAt(LogLevel.Information).Count();
        controller.UnlockAchievementOnConversationStart(stairwell);

        Assert.Equal(new[] { "stairs label", "secret label" }, notices);
        Assert.Contains("invoke achievement id secret", Logs.TextsAt(LogLevel.Information));
        Assert.Equal(lines, Logs.TextsAt(LogLevel.Information).Count());
    }

    [Fact]
    public void Ids_missing_from_the_record_or_the_infos_warn_and_stop_where_they_are_missing()
    {
        // "ghost" stops at the record lookup. "orphan" passes it and is marked as unlocked, then
        // stops at the info lookup, before there is a label to announce.
        controller.Unlock("ghost", null);
        controller.Unlock("orphan", new AchievementUnlockConditionCustom());

        Assert.Contains("Achievement Record: cannot find Id with ghost", Logs.TextsAt(LogLevel.Warning));
        Assert.Contains("Achievement Info: cannot find Id with orphan", Logs.TextsAt(LogLevel.Warning));
        Assert.True(record.isUnlock("orphan"), "the record keeps the unlock even without its info");
        Assert.Empty(notices);
    }
}
