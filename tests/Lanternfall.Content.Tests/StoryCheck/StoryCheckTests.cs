/*
 * Runs StoryChecker over the shipped story and over tiny stories built with StoryFixture, then
 * compares the findings with what each story was made to get wrong. A fixture story is JSON text
 * for conversations and items plus a list of stage objects, and chapter 1 begins with
 * R1_CP01_Opening. The checker explores what a player can do from there, carrying variables and
 * items between conversations, and reports lines, endings, items and unlocks that no path gets to.
 * Most stories hold one fault beside a sound counterpart, so a test can also show what must stay
 * unreported.
 */
using Lanternfall.Content.Data;
using Lanternfall.Content.Scenes.Exploration;
using Lanternfall.Content.StoryCheck;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Dialogue.Validation;
using Lanternfall.Game.Collections;
using Lanternfall.Game.Data;
using static Lanternfall.Content.Tests.StoryCheck.StoryFixture;

namespace Lanternfall.Content.Tests.StoryCheck;

public sealed class StoryCheckTests : TestBase
{
    /// <summary>
    /// A link into entry 0 of conversation 90, the default id of Ending(). It is pasted into a
    /// "links" list, so the two ids must stay the same.
    /// </summary>
    private const string ToEnding = """{ "conversation": 90, "entry": 0 }""";

    [Fact]
    public void The_shipped_story_is_clean()
    {
        var result = StoryChecker.Check(ConversationEngine.EnsureDatabase()!, ChapterTable.All, SceneStarters.All, StoryUnlocks.Shipped());

        Assert.Empty(result.Report.Findings);
        // An empty report would also come from a check that explored nothing, so more than one
        // state is asked for.
        Assert.True(result.States > 1, result.Summary);
    }

    /// <summary>
    /// While knocks is below 3 the condition on entry 1 fails and entry 2 adds 1. Three taps bring
    /// it from 0 to 3, and the fourth takes the way out.
    /// </summary>
    [Fact]
    public void Conditions_are_run_over_what_earlier_conversations_set()
    {
        // The way out opens only after the bell was rung three times, each tap a conversation of its own.
        var result = Check(
            Conversation(1, "R1_CP01_Opening", """{ "id": 0, "links": [1] }""", """{ "id": 1, "text": "A hall." }""")
            + ", " + Conversation(2, "R1_CP01_Bell",
                """{ "id": 0, "links": [1, 2] }""",
                $$"""{ "id": 1, "text": "The way opens.", "condition": "Variable[\"knocks\"] >= 3", "links": [{{ToEnding}}] }""",
                """{ "id": 2, "text": "Dong.", "script": "Variable[\"knocks\"] = Variable[\"knocks\"] + 1" }""")
            + ", " + Ending(),
            [new HotspotSpec("bell", HotspotAction.Conversation, "R1_CP01_Bell")]);

        Assert.Empty(result.Report.Findings);
        // The values 0, 1, 2 and 3 of knocks are different states, so a checker that did not carry
        // the variable from one tap to the next would count fewer.
        Assert.True(result.States >= 4, result.Summary);
    }

    /// <summary>
    /// Entries 2 and 3 stand in no "links" list, and conversation 3 has neither a stage object nor
    /// a link that starts it. Lines are reported one by one, but a conversation that is never
    /// started is reported as a whole.
    /// </summary>
    [Fact]
    public void Lines_and_conversations_no_path_reaches_are_named()
    {
        var result = Check(
            Conversation(1, "R1_CP01_Opening",
                """{ "id": 0, "links": [1] }""",
                $$"""{ "id": 1, "text": "On.", "links": [{{ToEnding}}] }""",
                """{ "id": 2, "text": "Never linked." }""",
                """{ "id": 3, "text": "Behind a false condition.", "condition": "1 > 2" }""")
            + ", " + Conversation(3, "R1_CP01_Stray", """{ "id": 0, "links": [1] }""", """{ "id": 1, "text": "Nobody starts me." }""")
            + ", " + Ending());

        var found = Describe(result.Report);
        Assert.Contains("error: story.json: conversation 1 \"R1_CP01_Opening\", entry 2: no path reaches this line", found);
        Assert.Contains("error: story.json: conversation 1 \"R1_CP01_Opening\", entry 3: no path reaches this line", found);
        Assert.Contains(found, f => f.StartsWith("error: story.json: conversation 3 \"R1_CP01_Stray\": no path reaches this conversation", StringComparison.Ordinal));
    }

    /// <summary>
    /// The variable doomed starts as false and no line sets it, so it never equals 7. Entry 1 holds
    /// the only link to conversation 90, which therefore stays unfinished.
    /// </summary>
    [Fact]
    public void An_ending_no_path_finishes_is_named()
    {
        // The only way to the ending runs through a line whose condition never holds.
        var result = Check(
            Conversation(1, "R1_CP01_Opening",
                """{ "id": 0, "links": [1] }""",
                $$"""{ "id": 1, "text": "Locked.", "condition": "Variable[\"doomed\"] == 7", "links": [{{ToEnding}}] }""",
                """{ "id": 2, "text": "The door stays shut." }""")
            + ", " + Ending());

        var found = Describe(result.Report);
        Assert.Contains(found, f => f.StartsWith("error: story.json: conversation 90 \"R1_CP01_End\": no path finishes this StageClear ending", StringComparison.Ordinal));
    }

    /// <summary>
    /// Entry 2 is a player's choice without links, while its sibling, entry 3, goes on to the
    /// ending. The last line of the ending has no links either, but there the story is meant to
    /// stop, so it must not be reported.
    /// </summary>
    [Fact]
    public void A_choice_that_leads_nowhere_is_named_and_the_closing_line_is_not()
    {
        var result = Check(
            Conversation(1, "R1_CP01_Opening",
                """{ "id": 0, "links": [1] }""",
                """{ "id": 1, "text": "Left or right?", "links": [2, 3] }""",
                """{ "id": 2, "actor": "Player", "text": "Left." }""",
                $$"""{ "id": 3, "actor": "Player", "text": "Right.", "links": [{{ToEnding}}] }""",
                """{ "id": 4, "text": "The closing line.", "condition": "false" }""")
            + ", " + Ending());

        var found = Describe(result.Report);
        Assert.Contains(found, f => f.StartsWith("error: story.json: conversation 1 \"R1_CP01_Opening\", entry 2: leads nowhere: the line has no links", StringComparison.Ordinal));
        Assert.DoesNotContain(found, f => f.Contains("\"R1_CP01_End\"", StringComparison.Ordinal));
    }

    [Fact]
    public void Items_needed_before_any_path_gives_them_are_named()
    {
        // The gate takes a key nobody hands out; the lamp's line wants oil nobody hands out either.
        // The coin is picked up, so the line that wants it is reached.
        var result = Check(
            Conversation(1, "R1_CP01_Opening", """{ "id": 0, "links": [1] }""", """{ "id": 1, "text": "A gate." }""")
            + ", " + Conversation(2, "R1_CP01_Lamp",
                """{ "id": 0, "links": [1, 2, 3] }""",
                """{ "id": 1, "actor": "Player", "text": "Fill the lamp.", "condition": "Item[\"Oil\"].Quantity > 0", "links": [4] }""",
                """{ "id": 2, "actor": "Player", "text": "Pay the coin.", "condition": "Item[\"Coin\"].Quantity > 0", "links": [4] }""",
                """{ "id": 3, "actor": "Player", "text": "Leave it.", "links": [4] }""",
                """{ "id": 4, "text": "The lamp hisses." }""")
            + ", " + Conversation(3, "R1_CP01_Locked", """{ "id": 0, "links": [1] }""", """{ "id": 1, "text": "Locked." }""")
            + ", " + Ending(),
            [
                new HotspotSpec("gate", HotspotAction.UseItem, "R1_CP01_End", "Key", "R1_CP01_Locked"),
                new HotspotSpec("lamp", HotspotAction.Conversation, "R1_CP01_Lamp"),
                new HotspotSpec("coin", HotspotAction.PickUp, string.Empty, "Coin"),
            ],
            items: """{ "id": 10, "name": "Key" }, { "id": 11, "name": "Oil" }, { "id": 12, "name": "Coin" }""");

        // The unreachable key also keeps the player from the ending behind the gate, so the tests
        // below look for single findings and not for an exact list.
        var found = Describe(result.Report);
        Assert.Contains("error: R1_CP01 stages: object \"gate\" on Stage_Hall: needs item \"Key\", but no path of the chapter gives it before", found);
        // The missing oil is reported at the line whose condition asks for it, with the reason
        // added. The missing key is reported at the stage object, since no line asks for it.
        Assert.Contains("error: story.json: conversation 2 \"R1_CP01_Lamp\", entry 1: no path reaches this line: its condition needs item \"Oil\", which no path of the chapter gives before", found);
        Assert.DoesNotContain(found, f => f.Contains("\"R1_CP01_Lamp\", entry 2", StringComparison.Ordinal));
    }

    [Fact]
    public void Persistent_items_kept_from_an_earlier_chapter_are_held_in_a_later_one()
    {
        // The charm is kept when chapter 1 ends; the candle is not. Chapter 2's shrine and altar want them.
        var database = Database(
            Conversation(1, "R1_CP01_Opening", """{ "id": 0, "links": [1] }""", """{ "id": 1, "text": "A charm and a candle." }""")
            + ", " + Ending(90, "R1_CP01_End")
            + ", " + Conversation(2, "R1_CP02_Opening", """{ "id": 0, "links": [1] }""", """{ "id": 1, "text": "A shrine." }""")
            + ", " + Conversation(3, "R1_CP02_Shut", """{ "id": 0, "links": [1] }""", """{ "id": 1, "text": "Nothing happens." }""")
            + ", " + Ending(91, "R1_CP02_End"),
            """{ "id": 10, "name": "Charm", "fields": { "Is Persistent": true } }, { "id": 11, "name": "Candle", "fields": { "Is Persistent": false } }""");
        // The exit needs no item, so chapter 1 can be finished with or without the charm, and
        // chapter 2 has to be explored from both.
        var first = Chapter(0,
        [
            new HotspotSpec("charm", HotspotAction.PickUp, string.Empty, "Charm"),
            new HotspotSpec("candle", HotspotAction.PickUp, string.Empty, "Candle"),
            new HotspotSpec("exit", HotspotAction.Conversation, "R1_CP01_End"),
        ]);
        // Both objects lead to the ending of chapter 2 and fall back to R1_CP02_Shut when the item
        // is missing. Only the shrine can ever work, because the candle does not outlast chapter
        // 1.
        var second = Chapter(1,
        [
            new HotspotSpec("shrine", HotspotAction.UseItem, "R1_CP02_End", "Charm", "R1_CP02_Shut"),
            new HotspotSpec("altar", HotspotAction.UseItem, "R1_CP02_End", "Candle", "R1_CP02_Shut"),
        ]);

        var found = Describe(StoryChecker.Check(database, [first, second], []).Report);
        // Here picking up the charm starts the ending itself. Hotspots[1] is the candle and the
        // exit is left out, so no one can finish chapter 1 without the charm.
        var charmEndsIt = Chapter(0, [new HotspotSpec("charm", HotspotAction.PickUp, "R1_CP01_End", "Charm"), first.Stages[0].Hotspots[1]]);
        var alwaysWithCharm = Describe(StoryChecker.Check(database, [charmEndsIt, second], []).Report);

        // Whoever left the charm behind cannot finish chapter 2: a soft-lock from its opening.
        Assert.Equal(
            [
                "error: story.json: conversation 2 \"R1_CP02_Opening\", entry 1: soft-lock: after the opening, no ending of the chapter can be reached any more (holding nothing)",
                "error: R1_CP02 stages: object \"altar\" on Stage_Hall: needs item \"Candle\", but no path of the chapter gives it before",
            ],
            found);
        // With the charm certain, the soft-lock goes away and only the altar's finding remains.
        // That one does not depend on the route, since the candle is lost either way.
        Assert.Equal([found[1]], alwaysWithCharm);
    }

    /// <summary>
    /// "Wake it" sets doomed to true and "Tiptoe past" leaves it false, and both go on to entry 4.
    /// The door needs doomed to be false, so after waking the thing it gives only entry 2, however
    /// often it is tapped.
    /// </summary>
    [Fact]
    public void A_choice_after_which_no_ending_can_be_reached_is_a_soft_lock()
    {
        // Waking the thing shuts the only way out for good; the player can still tap around, but never leave.
        var result = Check(
            Conversation(1, "R1_CP01_Opening",
                """{ "id": 0, "links": [1] }""",
                """{ "id": 1, "text": "Something sleeps.", "links": [2, 3] }""",
                """{ "id": 2, "actor": "Player", "text": "Wake it.", "script": "Variable[\"doomed\"] = true", "links": [4] }""",
                """{ "id": 3, "actor": "Player", "text": "Tiptoe past.", "links": [4] }""",
                """{ "id": 4, "text": "You walk on." }""")
            + ", " + Conversation(2, "R1_CP01_Door",
                """{ "id": 0, "links": [1, 2] }""",
                $$"""{ "id": 1, "text": "The door opens.", "condition": "Variable[\"doomed\"] == false", "links": [{{ToEnding}}] }""",
                """{ "id": 2, "text": "It will not move." }""")
            + ", " + Ending(),
            [new HotspotSpec("door", HotspotAction.Conversation, "R1_CP01_Door")]);

        // There is one finding although the ending can be reached by the other choice: reachable
        // by some path is not enough, it must stay reachable from every state. The finding names
        // entry 4, where the opening ends, and not entry 2, where the choice was made.
        var softLock = Assert.Single(result.Report.Findings);
        Assert.Equal(1, softLock.ConversationId);
        Assert.Equal(4, softLock.EntryId);
        Assert.StartsWith("soft-lock: after the opening, no ending of the chapter can be reached any more", softLock.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The opening has no link to the ending and only shows an object by its sequence command. The
    /// scene starter says that showing "Breath Game" in R1_CP01 starts R1_CP01_End.
    /// </summary>
    [Fact]
    public void A_mini_game_shown_by_a_line_leads_to_its_outcomes()
    {
        var opening = Conversation(1, "R1_CP01_Opening",
            """{ "id": 0, "links": [1] }""",
            """{ "id": 1, "text": "Hold your breath.", "sequence": "SetActive(Breath Game, true)" }""");
        var starters = new[] { SceneStarter.WhenShown("R1_CP01", "Breath Game", "R1_CP01_End") };

        Assert.Empty(Check(opening + ", " + Ending(), starters: starters).Report.Findings);
        // The same story without the starter leaves the ending unfinished, which proves that the
        // empty report above comes from the starter.
        Assert.Contains(Describe(Check(opening + ", " + Ending()).Report), f => f.Contains("no path finishes", StringComparison.Ordinal));
    }

    /// <summary>
    /// The knocks variable grows by 1 at each tap and has no upper limit, so the states never run
    /// out. The exit keeps the ending reachable, which leaves the bound of 50 as the thing under
    /// test.
    /// </summary>
    [Fact]
    public void Reaching_the_bound_is_a_finding_not_a_pass()
    {
        // Every knock is a new state: the exploration must stop, and say so.
        var result = Check(
            Conversation(1, "R1_CP01_Opening", """{ "id": 0, "links": [1] }""", """{ "id": 1, "text": "A door." }""")
            + ", " + Conversation(2, "R1_CP01_Knock", """{ "id": 0, "links": [1] }""", """{ "id": 1, "text": "Knock.", "script": "Variable[\"knocks\"] = Variable[\"knocks\"] + 1" }""")
            + ", " + Ending(),
            [new HotspotSpec("door", HotspotAction.Conversation, "R1_CP01_Knock"), new HotspotSpec("exit", HotspotAction.Conversation, "R1_CP01_End")],
            bounds: new StoryBounds(StatesPerChapter: 50));

        Assert.Contains(Describe(result.Report), f => f.Contains("exploration stopped after 50 states", StringComparison.Ordinal));
    }

    [Fact]
    public void Pictures_and_achievements_no_path_unlocks_are_named()
    {
        // Entry 1 of the opening is reached and leads to the ending, entry 2 is linked from
        // nowhere, and R1_CP01_Stray is never started. The unlocks below hang on these three
        // cases.
        var conversations = Conversation(1, "R1_CP01_Opening",
                """{ "id": 0, "links": [1] }""",
                $$"""{ "id": 1, "text": "On.", "links": [{{ToEnding}}] }""",
                """{ "id": 2, "text": "Never linked." }""")
            + ", " + Conversation(3, "R1_CP01_Stray", """{ "id": 0, "links": [1] }""", """{ "id": 1, "text": "Nobody starts me." }""")
            + ", " + Ending();
        // The last number of a picture moment is an index into the list of pictures: 0 is shown by
        // the reached entry 1, 1 by the unreached entry 2, and 2 by no moment at all. In the same
        // way ACH_FOUND has a moment on the ending's closing line and ACH_LOST has none.
        var unlocks = new StoryUnlocks(
            ["art/shown.png", "art/hidden.png", "art/forgotten.png"],
            [StoryMoment.Picture("R1_CP01_Opening", 1, 0), StoryMoment.Picture("R1_CP01_Opening", 2, 1), StoryMoment.Secret("R1_CP01_End", 1, "ACH_FOUND")],
            [
                Achievement(new AchievementUnlockConditionOnConversationStart { conversation = "R1_CP01_Stray" }, "ACH_STRAY", AchievementInfo.AchievementUnlockType.CONVERSATION_START),
                Achievement(new AchievementUnlockConditionCustom(), "ACH_FOUND", AchievementInfo.AchievementUnlockType.CUSTOM),
                Achievement(new AchievementUnlockConditionCustom(), "ACH_LOST", AchievementInfo.AchievementUnlockType.CUSTOM),
                Achievement(new AchievementUnlockConditionOnChapterFinish { chapterID = new ChapterID(0, 0) }, "ACH_CLEAR", AchievementInfo.AchievementUnlockType.CHAPTER_FINISH),
                Achievement(new AchievementUnlockConditionOnChapterEndUnlock { chapterID = new ChapterID(0, 0) }, "ACH_DEATH", AchievementInfo.AchievementUnlockType.CHAPTER_DEATH_END),
            ]);

        var found = Describe(Check(conversations, unlocks: unlocks).Report);

        // Where a moment or conversation exists but is not reached, the finding points into
        // story.json. Where no moment exists, it points to the list that declares the picture or
        // achievement.
        Assert.Contains("error: story.json: conversation 1 \"R1_CP01_Opening\", entry 2: no path reaches this line, so gallery picture 1 (art/hidden.png) is never unlocked", found);
        Assert.Contains("error: Data/CollectionsContent.cs: gallery picture 2 (art/forgotten.png): no story moment shows it, so no path unlocks it", found);
        Assert.Contains("error: story.json: conversation 3 \"R1_CP01_Stray\": no path starts this conversation, so achievement ACH_STRAY is never unlocked", found);
        Assert.Contains("error: Data/CollectionsContent.cs: achievement ACH_LOST: no story moment unlocks this secret achievement", found);
        // The fixture chapter has a single ending of the StageClear kind, so a condition on death
        // ending 0 can never be met.
        Assert.Contains("error: Data/CollectionsContent.cs: achievement ACH_DEATH: unlocks when R1_CP01 reaches death ending 0, which it has none of", found);
        // These three are earned on the straight way through the opening to the ending, so they
        // must not be named.
        Assert.DoesNotContain(found, f => f.Contains("picture 0", StringComparison.Ordinal) || f.Contains("ACH_FOUND", StringComparison.Ordinal) || f.Contains("ACH_CLEAR", StringComparison.Ordinal));
    }

    /// <summary>
    /// Fills in the given condition and returns the same object, so that each one can be written in
    /// place in the list of unlocks.
    /// </summary>
    private static AchievementUnlockCondition Achievement(AchievementUnlockCondition condition, string id, AchievementInfo.AchievementUnlockType type)
    {
        condition.achievementInfo = new AchievementInfo { id = id, unlockType = type };
        return condition;
    }

    /// <summary>
    /// Turns each finding into its full text, so that severity, place and message are compared at
    /// once. The order of the report is kept, and the test that compares a whole list depends on
    /// it.
    /// </summary>
    private static List<string> Describe(LintReport report) => report.Findings.Select(f => f.ToString()).ToList();
}
