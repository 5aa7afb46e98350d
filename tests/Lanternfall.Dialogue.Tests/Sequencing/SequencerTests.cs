/*
 * Plays sequences on the main sequencer in a small headless scene and checks their effects on
 * objects, sounds, logs and a recorded conversation. Play starts the commands that are due at
 * once, and the later ones follow as the host runs frames. A command can also wait for a message
 * that another sends when it ends. Probe commands write their starts and stops into a static
 * journal, which shows what ran, in which order, and whether it was cut short.
 */
using System.Numerics;
using Lanternfall.Dialogue.Sequencing;
using Lanternfall.Engine.Animation;
using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;

namespace Lanternfall.Dialogue.Tests.Sequencing;

public sealed class SequencerTests : TestBase
{
    private readonly HeadlessHost host;
    private readonly Sequencer sequencer;
    private readonly RecordingConversation conversation;
    private SceneObject camera = null!;
    private SceneObject stage = null!;
    private SceneObject ghost = null!;
    private SceneObject voice = null!;

    public SequencerTests()
    {
        // The journal is static and would otherwise carry entries over from an earlier test.
        ProbeCommand.Journal.Clear();
        SequencerCommands.Register<ProbeCommand>("Probe", "notes its life", SequencerArgument.Text("name"), SequencerArgument.Number("seconds").Optional());
        var catalog = new SceneCatalog().Register("Stage", _ =>
        {
            camera = new SceneObject("Main Camera");
            stage = new SceneObject("Ch3_scene9");
            // The target of the moves; the camera starts at zero, so a glide's progress can be
            // read from X between 0 and 4.
            stage.Transform.Position = new Vector3(4, 2, -10);
            ghost = new SceneObject("Ghost");
            // Starts inactive, so that the tests can show commands reaching inactive objects.
            ghost.SetActive(false);
            voice = new SceneObject("SpyPhoneVoiceOver");
            voice.AddComponent<AudioSource>();
            new SceneObject("SFX").AddComponent<AudioSource>();
        });
        // One frame is 0.1 seconds, so five frames reach a command timed at 0.5.
        host = new HeadlessHost(catalog, fixedStep: 0.1f);
        host.LoadScene("Stage");
        sequencer = Sequencer.Main;
        // The clock is passed as a function, so each call is stamped with the time at which it is
        // made.
        conversation = new RecordingConversation(() => host.World.Time.Time);
        AudioClipFinder.Add(new AudioClip("step", 0.3f, 44100, 1));
        // Lasts 1 second, which the timing of the spy phone test relies on.
        AudioClipFinder.Add(new AudioClip("Spy_7_3", 1f, 44100, 1));
    }

    /// <summary>
    /// Plays without a speaker or listener, so sequences given here must name their objects.
    /// </summary>
    private SequenceHandle Play(string sequence, Action? onEnded = null) => sequencer.Play(sequence, null, null, conversation, onEnded);

    [Fact]
    public void Timed_commands_start_at_their_time_and_required_ones_survive_a_stop()
    {
        var handle = Play("Audio(step, SFX);required MoveTo(Ch3_scene9, Main Camera)@0.5;Probe(late)@0.5;");
        host.RunFrames(2);
        Assert.Equal(Vector3.Zero, camera.Transform.Position);

        // Stopped at 0.2 seconds, before either timed command is due. The required move is carried
        // out within Stop, with no further frame, while Probe(late) is dropped without even a stop
        // entry.
        sequencer.Stop(handle);

        Assert.Equal(new Vector3(4, 2, -10), camera.Transform.Position);
        Assert.Empty(ProbeCommand.Journal);
        Assert.False(sequencer.IsPlaying(handle));
        Assert.Empty(Logs.Lines);
    }

    [Fact]
    public void A_move_at_its_time_happens_then_and_not_before()
    {
        var ended = 0;
        var handle = Play("required MoveTo(Ch3_scene9, Main Camera)@0.5", () => ended++);

        // Four frames reach 0.4 seconds, still short of 0.5; the fifth makes the move and ends the
        // sequence.
        host.RunFrames(4);
        Assert.Equal(Vector3.Zero, camera.Transform.Position);
        host.RunFrames(1);

        Assert.Equal(new Vector3(4, 2, -10), camera.Transform.Position);
        Assert.False(sequencer.IsPlaying(handle));
        Assert.Equal(1, ended);
    }

    [Fact]
    public void Spy_phone_line_plays_its_voice_then_continues_by_itself()
    {
        Play("SetContinueMode(false);AudioWait(Spy_7_3, SpyPhoneVoiceOver)->Message(VoiceOverDone);"
            + "Delay(1.5)@Message(VoiceOverDone)->Message(AllDone);Continue()@Message(AllDone);SetContinueMode(true)@4;");

        // The clip is already on the source when Play returns, before any frame has run.
        Assert.Same(AudioClipFinder.Find("Spy_7_3"), voice.GetComponent<AudioSource>()!.Clip);
        host.RunSeconds(5f);

        Assert.Equal(3, conversation.Calls.Count);
        Assert.Equal(("SetContinueMode(Off)", 0f), conversation.Calls[0]);
        Assert.Equal("Continue", conversation.Calls[1].Call);
        // The voice takes 1 second and the delay it triggers 1.5, so the continue is due at 2.5.
        // The upper bound leaves two frames of room for handing over the messages.
        Assert.InRange(conversation.Calls[1].Time, 2.5f - 0.01f, 2.7f);
        Assert.Equal("SetContinueMode(On)", conversation.Calls[2].Call);
        Assert.InRange(conversation.Calls[2].Time, 4f - 0.01f, 4.2f);
        Assert.Equal(0, sequencer.PlayingCount);
    }

    [Fact]
    public void Continue_that_stops_its_own_sequence_ends_it_cleanly()
    {
        SequenceHandle handle = default;
        // Reads handle at the moment Continue is called, not when the callback is set, so the
        // variable must be declared before both.
        conversation.OnContinue = () => sequencer.Stop(handle);
        var ended = 0;

        handle = Play("Continue();Probe(fade, -1);Probe(after)@1", () => ended++);
        // Two seconds pass, yet Probe(after), due at 1 second, does not start, because the
        // sequence was stopped from within its own Continue.
        host.RunFrames(20);

        // Stopping from inside a command still reports the end once.
        Assert.Equal(1, ended);
        Assert.Equal(["start fade", "stop fade early"], ProbeCommand.Journal);
        Assert.Equal(["Continue"], conversation.Calls.Select(c => c.Call));
    }

    [Fact]
    public void Commands_that_never_finish_live_until_the_sequence_is_stopped()
    {
        var ended = new List<SequenceHandle>();
        sequencer.SequenceEnded += ended.Add;

        var handle = Play("Probe(fade, -1);Probe(quick, 0.2)");
        // One second is enough for quick to finish at 0.2, while fade, given -1, keeps the
        // sequence playing.
        host.RunFrames(10);
        Assert.True(sequencer.IsPlaying(handle));
        Assert.Equal(["start fade", "start quick", "stop quick"], ProbeCommand.Journal);

        sequencer.Stop(handle);
        // The second stop has no effect: no further stop entry and no second SequenceEnded.
        sequencer.Stop(handle);

        Assert.Equal(["start fade", "start quick", "stop quick", "stop fade early"], ProbeCommand.Journal);
        Assert.Equal([handle], ended);
    }

    [Fact]
    public void Unknown_and_unreadable_commands_are_skipped_with_a_warning_and_pass_their_message_on()
    {
        // The unknown Teleport still sends "done"; otherwise Probe(next) would wait for a message
        // that nobody sends. That probe has no duration, so it starts and stops within Play.
        Play("Teleport(Ghost)->Message(done);Probe(next)@Message(done);Delay(2");

        Assert.Equal(["start next", "stop next"], ProbeCommand.Journal);
        Assert.Equal(
        [
            "Conversation Engine: Sequencer: \"Delay(2\" has no closing parenthesis; skipped",
            "Conversation Engine: Sequencer: unknown command Teleport(Ghost)->Message(done); skipped",
        ], Logs.TextsAt(LogLevel.Warning));
    }

    [Fact]
    public void Warning_switch_and_prefix_apply_to_every_command_warning()
    {
        Sequencer.LogPrefix = "Lanternfall";
        Play("SetActive(Nobody)");
        // Silences both the missing object and the unknown command in the next line, so the log
        // keeps just the first warning.
        Sequencer.ReportWarnings = false;
        Play("SetActive(Nobody);Teleport()");

        Assert.Equal(["Lanternfall: Sequencer: SetActive(Nobody): cannot find the object Nobody"], Logs.TextsAt(LogLevel.Warning));
    }

    /// <summary>
    /// Ghost begins inactive: leaving the argument out means true, and "flip" reverses the current
    /// state, which here switches it on.
    /// </summary>
    [Theory]
    [InlineData("SetActive(Ghost)", true)]
    [InlineData("SetActive(Ghost, true)", true)]
    [InlineData("SetActive(Ghost, flip)", true)]
    [InlineData("SetActive(Ghost, false)", false)]
    public void SetActive_reaches_inactive_objects(string sequence, bool active)
    {
        Play(sequence);

        Assert.Equal(active, ghost.ActiveSelf);
    }

    [Fact]
    public void SendMessage_calls_named_operations_with_their_text_argument()
    {
        var receiver = camera.AddComponent<MessageReceiver>();

        // Arguments are passed as text, so Zoom gets "0.5", and ResetZoom, which takes nothing, is
        // called with its argument left empty. Twice is refused because it takes a number.
        Play("SendMessage(Zoom, 0.5, Main Camera);SendMessage(ResetZoom, , Main Camera);SendMessage(Twice, 2, Main Camera);SendMessage(Destroy, x, Main Camera)");

        Assert.Equal(["Zoom 0.5", "ResetZoom"], receiver.Received);
        Assert.Equal(
        [
            "Conversation Engine: Sequencer: SendMessage(Twice, 2, Main Camera): no component on Main Camera has a method Twice taking one text or nothing",
            "Conversation Engine: Sequencer: SendMessage(Destroy, x, Main Camera): no component on Main Camera has a method Destroy taking one text or nothing",
        ], Logs.TextsAt(LogLevel.Warning));
        // The name Destroy must not reach the engine's own way of destroying objects.
        Assert.False(camera.IsPendingDestroy);
    }

    [Fact]
    public void Speaker_and_listener_name_the_line_participants()
    {
        var speaker = new SceneObject("Aunt Qiao");
        speaker.AddComponent<AudioSource>();

        // MoveTo takes the target first and the object to move second. AudioWait names no object
        // here and falls back to the speaker's audio source.
        sequencer.Play("MoveTo(listener, speaker);AudioWait(step)", speaker, stage);

        Assert.Equal(stage.Transform.Position, speaker.Transform.Position);
        Assert.Same(AudioClipFinder.Find("step"), speaker.GetComponent<AudioSource>()!.Clip);
    }

    [Fact]
    public void MoveTo_over_time_glides_and_snaps_to_the_end_when_cut_short()
    {
        var handle = Play("MoveTo(Ch3_scene9, Main Camera, 1)");
        host.RunFrames(5);

        // Half of the 1 second glide has passed, so X should be near 2, half of 4; the range
        // allows for a frame more or less.
        Assert.InRange(camera.Transform.Position.X, 1.5f, 2.5f);
        // Stopping completes the move at once, even though it is not marked required.
        sequencer.Stop(handle);
        Assert.Equal(stage.Transform.Position, camera.Transform.Position);
    }

    [Fact]
    public void Audio_commands_warn_about_missing_clips_and_sources()
    {
        // Three different faults: a missing clip, an object without an audio source and a missing
        // object. Each gets its own message, and one failure does not stop the next command.
        Play("Audio(nothing, SFX);AudioWait(step, Ch3_scene9);Audio(step, Nobody)");

        Assert.Equal(
        [
            "Conversation Engine: Sequencer: Audio(nothing, SFX): cannot find the clip nothing",
            "Conversation Engine: Sequencer: AudioWait(step, Ch3_scene9): no audio source on Ch3_scene9",
            "Conversation Engine: Sequencer: Audio(step, Nobody): cannot find the object Nobody",
        ], Logs.TextsAt(LogLevel.Warning));
    }

    [Fact]
    public void Cut_short_AudioWait_stops_its_sound_and_sends_no_message()
    {
        var handle = Play("AudioWait(Spy_7_3, SpyPhoneVoiceOver)->Message(done);Probe(after)@Message(done)");
        var source = voice.GetComponent<AudioSource>()!;
        host.RunFrames(3);

        // The clip is cut at 0.3 of its 1 second. Its end message is withheld, so Probe(after)
        // does not start, unlike after a normal end or an unknown command.
        sequencer.Stop(handle);

        Assert.False(source.IsPlaying);
        Assert.Empty(ProbeCommand.Journal);
    }

    [Fact]
    public void Main_sequencer_is_kept_across_scenes_and_plays_outside_conversations()
    {
        var first = Sequencer.Main;
        host.World.Scenes.LoadScene("Stage");
        host.RunFrames(1);

        Assert.Same(first, Sequencer.Main);
        // Played without a conversation, Continue has nothing to act on and logs a warning instead
        // of throwing.
        Sequencer.PlaySequence("Continue()");
        Assert.Equal(["Conversation Engine: Sequencer: Continue(): not played for a conversation"], Logs.TextsAt(LogLevel.Warning));
    }

    [Fact]
    public void AnimatorTrigger_sets_the_trigger_on_the_subject_or_the_speaker()
    {
        var controller = new AnimatorController("Figure").AddTrigger("Show");
        var animator = ghost.AddComponent<Animator>();
        animator.Controller = controller;

        // Ghost is passed as the speaker, and the trigger lands on it because the command names no
        // subject.
        sequencer.Play("AnimatorTrigger(Show)", ghost, null);
        Assert.True(animator.GetBool("Show"));

        // Cleared so that the next check cannot pass on the trigger set above.
        animator.ResetTrigger("Show");
        Play("AnimatorTrigger(Show, Ghost);AnimatorTrigger(Show, Main Camera)");

        Assert.True(animator.GetBool("Show"));
        Assert.Equal(["Conversation Engine: Sequencer: AnimatorTrigger(Show, Main Camera): no animator found on Main Camera"],
            Logs.TextsAt(LogLevel.Warning));
    }
}
