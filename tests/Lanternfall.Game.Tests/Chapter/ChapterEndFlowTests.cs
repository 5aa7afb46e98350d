/*
 * Checks what happens when a chapter's ending conversation reaches its last line: which events are
 * raised and in what order, what the chapter record keeps, and which result scene follows. The
 * constructor wires a stage with a record controller and an end flow controller, gives it five
 * flow datas that tie a conversation to a kind of ending, and opens the chapter. Tests then play a
 * conversation by name. Events and record changes are there as soon as it has been played, while
 * the new scene is active only after a further host step.
 */
using Lanternfall.Engine.Logging;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Data;

namespace Lanternfall.Game.Tests.Chapter;

public class ChapterEndFlowTests : TestBase
{
    /// <summary>
    /// Round and chapter count from zero: this prints as "[0, 0]" in the journal but as "Round1
    /// Chapter1" in the unlock log lines.
    /// </summary>
    private static readonly ChapterID First = new(0, 0);

    /// <summary>
    /// Event names in the order they were raised. Most entries are compared as whole lists, so an
    /// extra event fails a test as surely as a missing one.
    /// </summary>
    private readonly List<string> journal = new();
    /// <summary>
    /// The first chapter can be played and the other three start closed. It has two endings and one
    /// death ending, all still locked.
    /// </summary>
    private readonly ChapterRecordDataReference chapters = new()
    {
        Key = "chapters",
        data = new ChapterRecord(
            [
                new ChapterRecordModel(new ChapterID(0, 0), isAvailable: true, isUnlock: true),
                new ChapterRecordModel(new ChapterID(0, 1)),
                new ChapterRecordModel(new ChapterID(0, 2)),
                new ChapterRecordModel(new ChapterID(0, 3)),
            ],
            [new ChapterEndRecordModel(First, 1), new ChapterEndRecordModel(First, 2)],
            [new ChapterEndRecordModel(First, 1)]),
    };

    private readonly TrialDataReference trial = new() { Key = "trial" };
    private readonly ChapterStage stage;

    public ChapterEndFlowTests()
    {
        stage = new ChapterStage(flow =>
        {
            var recordController = flow.AddComponent<ChapterRecordController>();
            recordController.chapterRecord = chapters;
            var endFlow = flow.AddComponent<ChapterEndFlowController>();
            endFlow.chapterRecordController = recordController;
            endFlow.trialDataReference = trial;
            endFlow.chapterEndingFlowDatas =
            [
                Flow("Clear", ChapterEndingFlowType.StageClear, chapters: [new(0, 1), new(0, 2), new(0, 3)]),
                Flow("Death", ChapterEndingFlowType.GameOver, deathEndings: [new(First, 1)]),
                Flow("Ending", ChapterEndingFlowType.ReachEnding, endings: [new(First, 2), new(First, 1)]),
                Flow("Final", ChapterEndingFlowType.ReachFinalEnding),
                Flow("Promotion", ChapterEndingFlowType.PromotionScene, chapters: [new(0, 1)]),
            ];
        });
        // Both controllers have an event called OnChapterFinish. The flow controller's is written
        // as "finish", the end flow controller's as "finished" with the chapter ID; the tests rely
        // on telling them apart.
        ChapterFlowController.OnStageClear += () => journal.Add("stage clear");
        ChapterFlowController.OnGameOver += () => journal.Add("game over");
        ChapterFlowController.OnReachEnding += () => journal.Add("ending");
        ChapterFlowController.OnReachFinalEnding += () => journal.Add("final ending");
        ChapterFlowController.OnReachPromotionScene += () => journal.Add("promotion");
        ChapterFlowController.OnChapterFinish += () => journal.Add("finish");
        ChapterFlowController.ChapterEnd += () => journal.Add("end");
        ChapterEndFlowController.OnChapterFinish += e => journal.Add($"finished {e.chapterID}");
        ChapterEndFlowController.OnChapterEndUnlock += e => journal.Add($"ending {e.chapterID} {e.endingID}");
        ChapterEndFlowController.OnChapterDeathEndUnlock += e => journal.Add($"death ending {e.chapterID} {e.endingID}");
        // Handlers are attached before the stage opens, so an event raised too early would show up
        // in the journal.
        stage.Open();
        stage.TapCard();
        stage.Host.Step();
    }

    private ChapterRecord Record => chapters.data;

    public static TheoryData<string, string> EndingScenes => new()
    {
        { "Clear", "StageClearScene" },
        { "Death", "GameOverScene" },
        { "Ending", "EndingScene" },
        { "Final", "FinalEndingScene" },
        { "Promotion", "PromotionScene" },
    };

    [Theory]
    [MemberData(nameof(EndingScenes))]
    public void Each_ending_conversation_at_its_last_line_leads_to_its_result_scene(string conversation, string scene)
    {
        stage.PlayConversation(conversation);
        stage.Host.Step();

        Assert.Equal(scene, stage.ActiveScene);
        Assert.True(Record.isChapterFinish(First));
    }

    [Fact]
    public void A_game_over_ending_still_finishes_the_chapter_but_is_no_completion()
    {
        stage.PlayConversation("Death");

        // A game over skips the flow controller's "finish", yet the end flow still records the
        // chapter as finished and announces it.
        Assert.Equal(["game over", "end", "finished [0, 0]", "death ending [0, 0] 1"], journal);
        Assert.True(Record.isChapterFinish(First));
        Assert.True(Record.isChapterDeathEndUnlock(First, 1));
        Assert.True(Logs.Contains(LogLevel.Information, "Unlock Round1 Chapter1 Ending1"));
    }

    [Fact]
    public void Only_an_ending_that_is_no_game_over_clears_the_chapter_even_when_a_game_over_finished_it_before()
    {
        // Kept apart from the journal, because only this test listens for clears.
        var clears = new List<string>();
        ChapterEndFlowController.OnChapterClear += e => clears.Add(e.chapterID.ToString());
        stage.PlayConversation("Death");
        Assert.Empty(clears);
        stage.Host.Step();

        // The same records serve the second visit, so the chapter counts as finished from the game
        // over when the clear conversation plays.
        journal.Clear();
        stage.Open();
        stage.TapCard();
        stage.Host.Step();
        stage.PlayConversation("Clear");

        // "finished" belongs to the first time only, while a clear is announced even for a chapter
        // finished before.
        Assert.DoesNotContain("finished [0, 0]", journal);
        Assert.Equal(["[0, 0]"], clears);
    }

    [Fact]
    public void A_stage_clear_makes_its_chapters_available_with_one_based_log_lines_and_no_event()
    {
        stage.PlayConversation("Clear");

        // The journal has no entry for the three chapters; only the log and the record show that
        // they became available.
        Assert.Equal(["stage clear", "finish", "end", "finished [0, 0]"], journal);
        Assert.Equal(
            ["Set Round1 Chapter2 available", "Set Round1 Chapter3 available", "Set Round1 Chapter4 available"],
            Logs.TextsAt(LogLevel.Information).Where(t => t.StartsWith("Set Round", StringComparison.Ordinal)));
        Assert.True(Record.isChapterAvailable(new ChapterID(0, 3)));
        // Available and unlocked are separate flags, and a stage clear sets only the first.
        Assert.False(Record.isChapterUnlock(new ChapterID(0, 1)));
    }

    [Fact]
    public void Finishing_an_already_finished_chapter_raises_no_finish_but_still_every_ending_unlock()
    {
        Record.FinishChapter(First);
        // Ending 2 is unlocked beforehand, yet it is announced and logged again below. The order
        // 2, 1 is the order in the flow data, not a sorted one.
        Record.UnlockChapterEnd(First, 2);

        stage.PlayConversation("Ending");

        Assert.Equal(["ending", "finish", "end", "ending [0, 0] 2", "ending [0, 0] 1"], journal);
        Assert.True(Record.isChapterEndUnlock(First, 1));
        Assert.Equal(
            ["Unlock Round1 Chapter1 Ending2", "Unlock Round1 Chapter1 Ending1"],
            Logs.TextsAt(LogLevel.Information).Where(t => t.StartsWith("Unlock", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_promotion_scene_is_shown_once_per_save_and_afterwards_the_ending_is_a_stage_clear()
    {
        stage.PlayConversation("Promotion");
        // The flag is set while the conversation ends, before the promotion scene is loaded.
        Assert.True(trial.trialRecord.IsTrialDone);
        Assert.Equal(["promotion", "finish", "end", "finished [0, 0]"], journal);
        stage.Host.Step();
        Assert.Equal("PromotionScene", stage.ActiveScene);

        journal.Clear();
        stage.Open();
        stage.TapCard();
        stage.Host.Step();
        stage.PlayConversation("Promotion");
        stage.Host.Step();

        // The trial record now says done, so the same flow data takes the stage clear path.
        // "finished" is missing because the first run already finished the chapter.
        Assert.Equal(["stage clear", "finish", "end"], journal);
        Assert.Equal("StageClearScene", stage.ActiveScene);
    }

    [Theory]
    [InlineData("Clear", 0)]
    [InlineData("Chatter", int.MaxValue)]
    public void Leaving_an_ending_early_or_ending_another_conversation_changes_nothing(string conversation, int lines)
    {
        stage.PlayConversation(conversation, stopAfterLines: lines);
        stage.Host.Step();

        Assert.Empty(journal);
        Assert.Equal("R1_CP01", stage.ActiveScene);
        Assert.False(Record.isChapterFinish(First));
    }

    [Fact]
    public void A_null_conversation_is_reported()
    {
        // Calls the handler directly, since playing a conversation by name cannot hand it null.
        stage.Flow.GetComponent<ChapterEndFlowController>()!.OnChapterConversationEnd(null);

        Assert.True(Logs.Contains(LogLevel.Warning, "Conversation return from Chapter Conversation Event is null"));
        Assert.Empty(journal);
    }

    [Fact]
    public void A_flow_data_naming_an_unknown_chapter_lets_the_record_warn_and_goes_on()
    {
        var endFlow = stage.Flow.GetComponent<ChapterEndFlowController>()!;
        // Put first, so the unknown chapter is met before the valid ones; that chapter 3 still
        // becomes available shows the loop goes on. The warning prints the raw IDs, [2, 7], not
        // counted from one.
        endFlow.chapterEndingFlowDatas[0].chapterToUnlock.Insert(0, new ChapterID(2, 7));

        stage.PlayConversation("Clear");

        Assert.True(Logs.Contains(LogLevel.Warning, "Chapter Record: cannot find Id with [Round, Chapter]:[2, 7]"));
        Assert.True(Record.isChapterAvailable(new ChapterID(0, 3)));
    }

    [Fact]
    public void The_trigger_only_announces_and_leaves_the_record_alone()
    {
        var trigger = stage.Flow.SceneObject.AddComponent<ChapterEndTrigger>();

        trigger.StageClear(2f);
        // The argument is a delay in seconds: nothing may happen at 1.9 s, and at 2.1 s the
        // announcement has been made.
        stage.Host.RunSeconds(1.9f);
        Assert.Empty(journal);
        stage.Host.RunSeconds(0.2f);

        Assert.Equal(["stage clear", "finish", "end"], journal);
        // Recording is tied to the end of a conversation, and none was played here, so the journal
        // has no "finished" either.
        Assert.False(Record.isChapterFinish(First));
    }

    [Theory]
    [InlineData(typeof(ChapterClearBehaviour), "StageClearScene")]
    [InlineData(typeof(ChapterGameOverBehaviour), "GameOverScene")]
    [InlineData(typeof(ChapterEndingBehaviour), "EndingScene")]
    [InlineData(typeof(ChapterFinalEndingBehaviour), "FinalEndingScene")]
    public void A_result_scene_loader_loads_its_scene_right_after_it_is_entered(Type loader, string scene)
    {
        // The loader joins a scene that is already running; within two host frames its result
        // scene must be the active one.
        stage.Flow.SceneObject.AddComponent(loader);
        stage.Host.RunFrames(2);

        Assert.Equal(scene, stage.ActiveScene);
    }

    /// <summary>
    /// Uses the conversation name as key as well. A list left out becomes a new empty one for each
    /// flow data, so a test that inserts into one does not change the others.
    /// </summary>
    private static ChapterEndingFlowData Flow(
        string conversation,
        ChapterEndingFlowType type,
        List<ChapterID>? chapters = null,
        List<ChapterEndingID>? endings = null,
        List<ChapterEndingID>? deathEndings = null) => new()
        {
            Key = conversation,
            endingConversation = conversation,
            flowType = type,
            chapterToUnlock = chapters ?? [],
            chapterEndingToUnlock = endings ?? [],
            chapterDeathEndingToUnlock = deathEndings ?? [],
        };
}
