/*
 * Checks the chapter flow from its static announcements down to the scene they lead to. The
 * constructor subscribes a journal to the controller's events, so a test can compare the order in
 * which they were raised. Some tests only make announcements; the others build a ChapterStage,
 * open it, often tap the title card and step the host, and then read the state machine, the active
 * scene or the log. The events, the language, the conversation variables and the current chapter
 * names are static, so what a test sets before opening the stage carries into the scene.
 */
using Lanternfall.Dialogue.Database;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Events;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Chapter;

namespace Lanternfall.Game.Tests.Chapter;

public class ChapterFlowTests : TestBase
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the journal starts empty and
    /// the expected lists can be exact.
    /// </summary>
    private readonly List<string> journal = new();

    /// <summary>
    /// Subscribes before a test body runs, so the "start" raised while a stage opens is caught too.
    /// Each handler adds its own word, and the expected arrays are made of these words.
    /// </summary>
    public ChapterFlowTests()
    {
        ChapterFlowController.ChapterStart += () => journal.Add("start");
        ChapterFlowController.OnStageClear += () => journal.Add("stage clear");
        ChapterFlowController.OnGameOver += () => journal.Add("game over");
        ChapterFlowController.OnReachEnding += () => journal.Add("ending");
        ChapterFlowController.OnReachFinalEnding += () => journal.Add("final ending");
        ChapterFlowController.OnReachPromotionScene += () => journal.Add("promotion");
        ChapterFlowController.OnChapterFinish += () => journal.Add("finish");
        ChapterFlowController.ChapterEnd += () => journal.Add("end");
    }

    /// <summary>
    /// Pairs an announcement with the complete journal it must leave. "finish" marks a completed
    /// chapter, so it is missing for GameOver and Terminate, while "end" closes each row. The names
    /// must match a case in Announce.
    /// </summary>
    public static TheoryData<string, string[]> Announcements => new()
    {
        { "StageClear", ["stage clear", "finish", "end"] },
        { "GameOver", ["game over", "end"] },
        { "ReachEnding", ["ending", "finish", "end"] },
        { "ReachFinalEnding", ["final ending", "finish", "end"] },
        { "ReachPromotionScene", ["promotion", "finish", "end"] },
        { "Terminate", ["end"] },
    };

    /// <summary>
    /// Terminate has no row because it leaves the active scene as it is, which a separate test
    /// checks.
    /// </summary>
    public static TheoryData<string, string> ResultScenes => new()
    {
        { "StageClear", "StageClearScene" },
        { "GameOver", "GameOverScene" },
        { "ReachEnding", "EndingScene" },
        { "ReachFinalEnding", "FinalEndingScene" },
        { "ReachPromotionScene", "PromotionScene" },
    };

    /// <summary>
    /// Compares the whole journal, so an extra, missing or swapped event fails the case. No stage
    /// is opened here, which is why no "start" comes first.
    /// </summary>
    [Theory]
    [MemberData(nameof(Announcements))]
    public void Each_announcement_raises_its_events_in_the_fixed_order(string announcement, string[] expected)
    {
        Announce(announcement);

        Assert.Equal(expected, journal);
    }

    /// <summary>
    /// The reset has to come first, because the constructor has already subscribed to these events.
    /// An exception or a single log line from either call fails the test.
    /// </summary>
    [Fact]
    public void Announcements_without_subscribers_do_nothing()
    {
        StaticsReset();

        ChapterFlowController.StageClear();
        ChapterFlowController.Terminate();

        Assert.Empty(Logs.Lines);
    }

    /// <summary>
    /// Looks at the copy under the canvas, not at the template, which must stay inactive while its
    /// copy is shown. The two texts are the parts of the location's description before and after
    /// its ";".
    /// </summary>
    [Fact]
    public void The_chapter_opens_in_its_intro_with_the_title_card_from_the_location_record()
    {
        var stage = new ChapterStage();
        stage.Open();

        Assert.Equal(["start"], journal);
        Assert.Equal(ChapterFlowController.IntroState, stage.Machine.currentState);
        var card = stage.ShownCard;
        Assert.NotNull(card);
        Assert.True(card.ActiveInHierarchy);
        Assert.False(stage.CardTemplate.ActiveSelf);
        Assert.Equal("Chapter 1", card.FindChild("Number")!.GetComponent<Text>()!.Value);
        Assert.Equal("The Cold Hall", card.FindChild("Title")!.GetComponent<Text>()!.Value);
    }

    /// <summary>
    /// The language must be set after the stage is constructed, because that constructor sets "en",
    /// and before Open, during which the card fills in its texts.
    /// </summary>
    [Fact]
    public void The_title_card_follows_the_conversation_language()
    {
        var stage = new ChapterStage();
        CurrentLanguage.Set("zh-TW");
        stage.Open();

        Assert.Equal("寒冷的大廳", stage.ShownCard!.FindChild("Title")!.GetComponent<Text>()!.Value);
    }

    /// <summary>
    /// Follows one sound through the fade. After 0.5 s the volume must be near half, and after 1.1
    /// s in total the sound must have stopped. The clip lasts 5 s, so it can't have stopped by
    /// simply running out.
    /// </summary>
    [Fact]
    public void Tapping_the_title_card_starts_playing_and_fades_the_intro_sound_over_a_second()
    {
        var stage = new ChapterStage();
        var introEnds = 0;
        ChapterIntroBehaviour.OnIntroEnd += () => introEnds++;
        stage.Open();
        var sound = stage.ShownCard!.GetComponent<ChapterIntroView>()!.introSound;
        Assert.NotNull(sound);
        Assert.Equal("intro on SFX", sound.SceneObject.Name);
        Assert.True(sound.IsPlaying);

        stage.TapCard();
        stage.Host.Step();

        Assert.Equal(ChapterFlowController.PlayingState, stage.Machine.currentState);
        Assert.Equal(1, introEnds);
        Assert.NotNull(stage.Flow.GetComponent<ChapterPlayingBehaviour>());
        Assert.Null(stage.Flow.GetComponent<ChapterIntroBehaviour>());
        stage.Host.RunSeconds(0.5f);
        Assert.InRange(sound.Volume, 0.4f, 0.6f);
        stage.Host.RunSeconds(0.6f);
        Assert.False(sound.IsPlaying);
    }

    /// <summary>
    /// The card is still found under the canvas after the first tap, so its button can be pressed
    /// again. OnIntroEnd then counts 2, but entering the playing state again must not leave a
    /// second ChapterPlayingBehaviour on the object.
    /// </summary>
    [Fact]
    public void A_second_tap_on_the_card_announces_the_intro_end_again_but_stays_playing()
    {
        var stage = new ChapterStage();
        var introEnds = 0;
        ChapterIntroBehaviour.OnIntroEnd += () => introEnds++;
        stage.Open();

        stage.TapCard();
        stage.Host.Step();
        stage.TapCard();
        stage.Host.Step();

        Assert.Equal(2, introEnds);
        Assert.Equal(ChapterFlowController.PlayingState, stage.Machine.currentState);
        Assert.Single(stage.Flow.SceneObject.GetComponents<ChapterPlayingBehaviour>());
    }

    /// <summary>
    /// The scene change is deferred: right after the announcement R1_CP01 is still active, and the
    /// result scene is there only after the next step. No log line of warning level or higher may
    /// appear on the way.
    /// </summary>
    [Theory]
    [MemberData(nameof(ResultScenes))]
    public void While_playing_each_ending_leads_to_its_result_scene(string announcement, string resultScene)
    {
        var stage = new ChapterStage();
        stage.Open();
        stage.TapCard();
        stage.Host.Step();

        Announce(announcement);
        Assert.Equal("R1_CP01", stage.ActiveScene);
        stage.Host.Step();

        Assert.Equal(resultScene, stage.ActiveScene);
        Assert.DoesNotContain(Logs.Lines, l => l.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// The card is not tapped, so the machine is still in the intro. The events go out in full, but
    /// three frames later the chapter scene is still active, since results are followed only from
    /// the playing state.
    /// </summary>
    [Fact]
    public void An_ending_announced_during_the_intro_saves_but_loads_no_result_scene()
    {
        var stage = new ChapterStage();
        stage.Open();

        ChapterFlowController.StageClear();
        stage.Host.RunFrames(3);

        Assert.Equal(["start", "stage clear", "finish", "end"], journal);
        Assert.Equal("R1_CP01", stage.ActiveScene);
    }

    /// <summary>
    /// Only the last journal entry is compared, because opening the stage has already written
    /// "start". Two frames are run so that a deferred scene change would have had time to show.
    /// </summary>
    [Fact]
    public void Terminate_stops_the_conversation_without_changing_scene()
    {
        var stage = new ChapterStage();
        stage.Open();
        stage.TapCard();
        stage.Host.Step();
        Assert.True(stage.Runner.StartConversation("Clear"));

        ChapterFlowController.Terminate();
        stage.Host.RunFrames(2);

        Assert.False(stage.Runner.IsConversationActive);
        Assert.Equal("end", journal[^1]);
        Assert.Equal("R1_CP01", stage.ActiveScene);
    }

    /// <summary>
    /// Waking leads to the intro even though the machine was playing before it slept.
    /// </summary>
    [Fact]
    public void Sleep_and_wake_switch_the_machine_and_disabling_the_controller_returns_to_the_intro()
    {
        var stage = new ChapterStage();
        stage.Open();
        stage.TapCard();
        stage.Host.Step();

        stage.Flow.Sleep();
        Assert.Equal(ChapterFlowController.SleepState, stage.Machine.currentState);
        stage.Flow.Wake();
        Assert.Equal(ChapterFlowController.IntroState, stage.Machine.currentState);

        // Waking has already left the machine in the intro, so it is moved to playing by hand.
        // Otherwise the last check would pass without disabling the controller having done
        // anything.
        stage.Machine.ChangeState(ChapterFlowController.PlayingState);
        stage.Flow.Enabled = false;
        Assert.Equal(ChapterFlowController.IntroState, stage.Machine.currentState);
    }

    /// <summary>
    /// GameOver leaves the count at 0, then an ending and a stage clear bring it to 2. So the
    /// listener's OnStageClear answers to completed chapters in general, not to the StageClear
    /// announcement alone.
    /// </summary>
    [Fact]
    public void The_flow_listener_reacts_to_every_completed_chapter_but_not_to_game_over()
    {
        var reactions = 0;
        // The callback runs when Open loads the chapter scene, not when the stage is constructed,
        // and it receives the flow object after its standard components are in place.
        var stage = new ChapterStage(flow =>
        {
            var listener = flow.AddComponent<ChapterFlowListener>();
            listener.OnStageClear.AddListener(() => reactions++);
        });
        stage.Open();

        ChapterFlowController.GameOver();
        Assert.Equal(0, reactions);
        ChapterFlowController.ReachEnding();
        ChapterFlowController.StageClear();
        Assert.Equal(2, reactions);
    }

    [Fact]
    public void A_state_behaviour_reacts_on_entering_and_leaving_its_state()
    {
        var marks = new List<string>();
        var stage = new ChapterStage(flow =>
        {
            var hooks = flow.AddComponent<ChapterStateBehaviour>();
            // This line adds the Recorder and the next one looks it up, so both calls share one
            // target and the two lines must keep their order.
            hooks.onStart.AddCall(flow.AddComponent<Recorder>(), nameof(Recorder.Mark), "entered");
            hooks.onEnd.AddCall(flow.GetComponent<Recorder>()!, nameof(Recorder.Mark), "left");
            var machine = flow.GetComponent<Lanternfall.Game.Core.StateMachine>()!;
            // Index 1 is the playing state in the list ChapterStage builds. The entry is replaced
            // by one that keeps the existing components and adds the hooks, so the state works as
            // before and drives them too.
            machine.states[1] = new Lanternfall.Game.Core.StateMachine.StateConfig(
                ChapterFlowController.PlayingState, [.. machine.states[1].components, hooks]);
        });
        // The calls write to a static list, so it must point to this test's list before the
        // playing state is entered.
        Recorder.Marks = marks;
        stage.Open();

        stage.TapCard();
        stage.Host.Step();
        Assert.Equal(["entered"], marks);

        stage.Flow.Sleep();
        stage.Host.Step();
        Assert.Equal(["entered", "left"], marks);
    }

    /// <summary>
    /// The runtime quantity drops from 3 to 1, while the item's record in the database still reads
    /// 3. The requisiter therefore sets the variables and leaves the authored data alone.
    /// </summary>
    [Fact]
    public void Required_items_start_at_quantity_one_whatever_was_owned_before()
    {
        var stage = new ChapterStage(flow => flow.AddComponent<ChapterItemRequisiter>().requisite = ["Lantern", "Key"]);
        var variables = ConversationEngine.Variables;
        variables.SetItemQuantity("Lantern", 3);

        stage.Open();

        Assert.Equal(1, variables.GetItemQuantity("Lantern"));
        Assert.Equal(1, variables.GetItemQuantity("Key"));
        Assert.Equal(3, ConversationEngine.Database!.GetItem("Lantern")!.LookupInt(Item.QuantityField));
    }

    /// <summary>
    /// The unknown item is listed first, so a requisiter that gave up at the first failure would
    /// leave "Key" without its quantity.
    /// </summary>
    [Fact]
    public void An_unknown_required_item_is_reported_and_the_others_are_still_given()
    {
        var stage = new ChapterStage(flow => flow.AddComponent<ChapterItemRequisiter>().requisite = ["Ghost", "Key"]);

        stage.Open();

        Assert.True(Logs.Contains(LogLevel.Warning, "Chapter Item Requisiter: no item named \"Ghost\" in the conversation database"));
        Assert.Equal(1, ConversationEngine.Variables.GetItemQuantity("Key"));
        Assert.False(ConversationEngine.Variables.HasItem("Ghost"));
    }

    /// <summary>
    /// The first case has a location record whose description can't be split, the second has no
    /// record at all. Both log an error and leave the texts as copied from the template, whose
    /// title the stage never fills.
    /// </summary>
    [Theory]
    [InlineData("R1", "CP02", "Chapter Intro: the description of location \"R1_CP02\" has no \";\" between number and title")]
    [InlineData("R2", "CP01", "Chapter Intro: no location record \"R2_CP01\" for the title card")]
    public void A_title_card_without_its_location_text_is_reported_and_keeps_its_texts(string round, string chapter, string error)
    {
        var stage = new ChapterStage();
        // The names are set by hand and survive opening R1_CP01, because a loader in a scene keeps
        // a current chapter that is already set.
        ChapterSceneLoader.CurrentRoundName = round;
        ChapterSceneLoader.CurrentChapterName = chapter;

        stage.Open();

        Assert.True(Logs.Contains(LogLevel.Error, error));
        Assert.Equal(string.Empty, stage.ShownCard!.FindChild("Title")!.GetComponent<Text>()!.Value);
    }

    /// <summary>
    /// Turns a name from the theory data into the static call, so the rows can stay plain strings.
    /// A name without a case throws, so a misspelt row fails instead of passing unnoticed.
    /// </summary>
    private static void Announce(string announcement)
    {
        switch (announcement)
        {
            case "StageClear": ChapterFlowController.StageClear(); break;
            case "GameOver": ChapterFlowController.GameOver(); break;
            case "ReachEnding": ChapterFlowController.ReachEnding(); break;
            case "ReachFinalEnding": ChapterFlowController.ReachFinalEnding(); break;
            case "ReachPromotionScene": ChapterFlowController.ReachPromotionScene(); break;
            case "Terminate": ChapterFlowController.Terminate(); break;
            default: throw new ArgumentException(announcement);
        }
    }

    private static void StaticsReset() => Lanternfall.Engine.Statics.StaticState.ResetAll();

    /// <summary>An authored-call target that writes down what it was told.</summary>
    public sealed class Recorder : Component
    {
        /// <summary>
        /// Static, so it outlives a test; a test that uses it assigns its own list first.
        /// </summary>
        public static List<string> Marks = new();

        public void Mark(string text) => Marks.Add(text);
    }
}
