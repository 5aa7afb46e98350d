/*
 * Checks the chapter record: its lookups, its unlock event, its two ending lists, and how it
 * resets and loads. Lookups go by ChapterID, while the latest available chapter depends on the
 * order of the list. Load copies flags from a saved record into the live one and keeps the live
 * objects, so references held elsewhere stay valid. A failed lookup is reported only as a warning
 * in the log, so many tests end by comparing Logs with the exact texts they expect.
 */
using Lanternfall.Engine.Logging;
using Lanternfall.Game.Data;

namespace Lanternfall.Game.Tests.Data;

public class ChapterRecordTests : TestBase
{
    /// <summary>
    /// Makes one round-0 chapter per flag, numbered by position, so { true, false } gives an
    /// available (0, 0) and an unavailable (0, 1).
    /// </summary>
    private static ChapterRecord RecordWith(params bool[] available)
    {
        var models = new List<ChapterRecordModel>();
        for (var i = 0; i < available.Length; i++)
        {
            models.Add(new ChapterRecordModel(new ChapterID(0, i), available[i]));
        }

        return new ChapterRecord(models);
    }

    /// <summary>
    /// The search stops at the first unavailable chapter and answers the one before it: { true,
    /// true, false, false } gives index 1. If the very first is unavailable there is none before
    /// it, so index 0 is the answer even though later ones are open. With no unavailable chapter
    /// the last one is returned.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, true, false, false }, 1)]
    [InlineData(new[] { false, true, true }, 0)]
    [InlineData(new[] { true, false }, 0)]
    [InlineData(new[] { true, true, true }, 2)]
    [InlineData(new[] { true }, 0)]
    public void Latest_available_chapter_is_the_one_before_the_first_unavailable(bool[] available, int expectedChapter)
    {
        Assert.Equal(new ChapterID(0, expectedChapter), RecordWith(available).GetLatestAvailableChapter());
    }

    [Fact]
    public void Latest_available_chapter_follows_authored_order_not_numbers()
    {
        // The list order is (0, 0), (1, 4), (0, 1). The first unavailable entry is (0, 1), so the
        // entry before it in the list wins, although (1, 4) has the higher numbers.
        var record = new ChapterRecord(new[]
        {
            new ChapterRecordModel(new ChapterID(0, 0), isAvailable: true),
            new ChapterRecordModel(new ChapterID(1, 4), isAvailable: true),
            new ChapterRecordModel(new ChapterID(0, 1), isAvailable: false),
        });
        Assert.Equal(new ChapterID(1, 4), record.GetLatestAvailableChapter());
        // An empty record has no chapter to fall back on and gives null.
        Assert.Null(new ChapterRecord().GetLatestAvailableChapter());
    }

    [Fact]
    public void Unlock_raises_the_event_every_time_and_flags_only_go_up()
    {
        var record = RecordWith(true, false);
        var raised = new List<ChapterID>();
        record.OnChapterRecordUnlock += raised.Add;

        record.UnlockChapter(new ChapterID(0, 1));
        // The second unlock changes no flag but still raises the event, so a subscriber must cope
        // with repeats.
        record.UnlockChapter(new ChapterID(0, 1));
        record.SetChaperAvailable(new ChapterID(0, 1));
        record.FinishChapter(new ChapterID(0, 1));

        // Two entries for four calls: making a chapter available or finishing it does not raise
        // the unlock event.
        Assert.Equal(new[] { new ChapterID(0, 1), new ChapterID(0, 1) }, raised);
        Assert.True(record.isChapterUnlock(new ChapterID(0, 1)));
        Assert.True(record.isChapterAvailable(new ChapterID(0, 1)));
        Assert.True(record.isChapterFinish(new ChapterID(0, 1)));
        Assert.Empty(Logs.Lines);
    }

    [Fact]
    public void Unknown_chapter_warns_with_its_numbers_answers_false_and_raises_nothing()
    {
        var record = RecordWith(true);
        var raised = 0;
        record.OnChapterRecordUnlock += _ => raised++;

        Assert.Null(record.GetRecordModel(new ChapterID(2, 5)));
        Assert.False(record.isChapterAvailable(new ChapterID(2, 5)));
        record.UnlockChapter(new ChapterID(2, 5));

        Assert.Equal(0, raised);
        // One warning for each of the three calls above: the lookup, the query and the unlock.
        Assert.Equal(3, Logs.Lines.Count);
        Assert.All(Logs.Lines, l => Assert.Equal(new LogLine(LogLevel.Warning, "Chapter Record: cannot find Id with [Round, Chapter]:[2, 5]"), l));
    }

    /// <summary>
    /// A number is padded to two digits and its minus sign comes on top, so chapter -1 becomes
    /// "-01" and the key grows to seven characters.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 1, "000301")]
    [InlineData(1, 0, 12, "010012")]
    [InlineData(0, -1, 2, "00-0102")]
    public void End_record_key_is_three_two_digit_numbers(int round, int chapter, int ending, string expected)
    {
        Assert.Equal(expected, ChapterRecord.EndRecordKey(new ChapterID(round, chapter), ending));
    }

    [Fact]
    public void Endings_and_death_endings_are_separate_lists_with_their_own_warnings()
    {
        var record = new ChapterRecord(
            new[] { new ChapterRecordModel(new ChapterID(1, 0), true, true) },
            new[] { new ChapterEndRecordModel(new ChapterID(1, 0), 12) },
            new[] { new ChapterEndRecordModel(new ChapterID(1, 0), 3) });

        record.UnlockChapterEnd(new ChapterID(1, 0), 12);
        Assert.True(record.isChapterEndUnlock(new ChapterID(1, 0), 12));
        // Death ending 3 exists but is locked, which is a plain false without a warning, as the
        // empty log below confirms.
        Assert.False(record.isChapterDeathEndUnlock(new ChapterID(1, 0), 3));
        Assert.Empty(Logs.Lines);

        // Id 12 exists only among the normal endings and id 3 only among the death endings, so
        // both lookups miss, and the warning names the list that was searched. These warnings pad
        // the numbers to two digits, unlike the chapter warning.
        Assert.False(record.isChapterDeathEndUnlock(new ChapterID(1, 0), 12));
        Assert.Null(record.GetChapterEndRecordModel(new ChapterID(1, 0), 3));
        Assert.Equal(
            new[]
            {
                "Chapter Death End Record: cannot find Id with [Round, Chapter, id]:[01, 00. 12]",
                "Chapter End Record: cannot find Id with [Round, Chapter, id]:[01, 00. 03]",
            },
            Logs.TextsAt(LogLevel.Warning));
    }

    [Fact]
    public void Reset_opens_only_the_first_chapter_and_locks_every_ending()
    {
        // The starting flags are the reverse of the expected ones: the first chapter is closed but
        // finished, the second fully open. Reset therefore has to set flags as well as clear them.
        var record = new ChapterRecord(
            new[]
            {
                new ChapterRecordModel(new ChapterID(0, 0), false, false, true),
                new ChapterRecordModel(new ChapterID(0, 1), true, true, true),
            },
            new[] { new ChapterEndRecordModel(new ChapterID(0, 0), 0, true) },
            new[] { new ChapterEndRecordModel(new ChapterID(0, 0), 1, true) });

        record.ResetRecord();

        var first = record.ChapterRecordModels[0];
        var second = record.ChapterRecordModels[1];
        Assert.True(first.IsAvailable && first.IsUnlock && !first.IsFinish);
        Assert.False(second.IsAvailable || second.IsUnlock || second.IsFinish);
        Assert.False(record.ChapterEndRecordModels[0].IsUnlock);
        Assert.False(record.ChapterDeathEndRecordModels[0].IsUnlock);
    }

    [Fact]
    public void Load_copies_flags_onto_the_same_authored_objects_and_ignores_unknown_entries()
    {
        var live = new ChapterRecord(
            new[]
            {
                new ChapterRecordModel(new ChapterID(0, 0), true, true),
                new ChapterRecordModel(new ChapterID(0, 1)),
            },
            new[] { new ChapterEndRecordModel(new ChapterID(0, 0), 1) },
            new[] { new ChapterEndRecordModel(new ChapterID(0, 1), 0) });
        // Held from before the load, to prove below that the load changes this object and does not
        // replace it.
        var firstModel = live.GetRecordModel(new ChapterID(0, 1));
        var saved = new ChapterRecord(
            new[]
            {
                new ChapterRecordModel(new ChapterID(0, 0), true, true, true),
                new ChapterRecordModel(new ChapterID(0, 1), true, false),
                new ChapterRecordModel(new ChapterID(2, 7), true, true, true),
            },
            new[] { new ChapterEndRecordModel(new ChapterID(0, 0), 1, true) },
            new[] { new ChapterEndRecordModel(new ChapterID(0, 1), 0, true) });

        live.Load(saved);

        // The saved chapter (2, 7) has no live counterpart, so it is neither added nor warned
        // about.
        Assert.Equal(2, live.ChapterRecordModels.Count);
        Assert.Same(firstModel, live.GetRecordModel(new ChapterID(0, 1)));
        Assert.True(live.isChapterFinish(new ChapterID(0, 0)));
        Assert.True(firstModel!.IsAvailable);
        // Available and locked in the save, so the two flags must be copied separately.
        Assert.False(firstModel.IsUnlock);
        Assert.True(live.isChapterEndUnlock(new ChapterID(0, 0), 1));
        Assert.True(live.isChapterDeathEndUnlock(new ChapterID(0, 1), 0));
        Assert.Empty(Logs.Lines);
    }

    [Fact]
    public void Load_keeps_the_authored_state_of_chapters_added_since_the_save_and_goes_on()
    {
        // The save lacks (0, 1), which sits in the middle of the list, so the update of (0, 2)
        // after it shows that a miss does not end the loop.
        var live = new ChapterRecord(
            new[]
            {
                new ChapterRecordModel(new ChapterID(0, 0), true, true),
                new ChapterRecordModel(new ChapterID(0, 1), true, false),
                new ChapterRecordModel(new ChapterID(0, 2)),
            },
            new[] { new ChapterEndRecordModel(new ChapterID(0, 2), 0) });
        var saved = new ChapterRecord(new[]
        {
            new ChapterRecordModel(new ChapterID(0, 0), true, true, true),
            new ChapterRecordModel(new ChapterID(0, 2), true, true),
        });

        live.Load(saved);

        // The authored flag survives the miss. Achievements and gallery pictures behave
        // differently and are locked when the save lacks them.
        Assert.True(live.isChapterAvailable(new ChapterID(0, 1)));
        Assert.True(live.isChapterUnlock(new ChapterID(0, 2)));
        Assert.True(live.isChapterFinish(new ChapterID(0, 0)));
        // The warnings come from looking up live entries in the saved record, so they name what
        // the save lacks. Chapters are handled before endings.
        Assert.Equal(
            new[]
            {
                "Chapter Record: cannot find Id with [Round, Chapter]:[0, 1]",
                "Chapter End Record: cannot find Id with [Round, Chapter, id]:[00, 02. 00]",
            },
            Logs.TextsAt(LogLevel.Warning));
    }

    [Fact]
    public void Load_of_nothing_keeps_the_authored_state()
    {
        var live = RecordWith(true, false);
        // A null save is accepted and leaves the flags as they were.
        live.Load(null);
        Assert.True(live.isChapterAvailable(new ChapterID(0, 0)));
        Assert.False(live.isChapterAvailable(new ChapterID(0, 1)));
    }
}
