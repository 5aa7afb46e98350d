/*
 * Moves a camera rig between two stages and checks what changes along the way: position, camera
 * mode, move buttons and stage objects. The move trigger composes a text sequence, and the
 * conversation engine plays it over time, so results appear only after the host has run. The mode
 * controller drives a state machine with one behaviour for the flat camera and one for the deep
 * one. Conversations started on the runner reach the move button through the
 * ChapterConversationEvent on the same object. Database and camera mode command are set up before
 * any sequence is played.
 */
using System.Numerics;
using Lanternfall.Dialogue.Loading;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Dialogue.Selection;
using Lanternfall.Dialogue.Sequencing;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Conversation;
using Lanternfall.Game.Core;
using Lanternfall.Game.Exploration;

namespace Lanternfall.Game.Tests.Exploration;

/// <summary>Two stages, a camera rig with its two modes, a stage-move button and the conversation bridge.</summary>
public sealed class StageNavigationTests : TestBase
{
    private readonly HeadlessHost host;
    private SceneObject rig = null!;
    private CameraModeController modes = null!;
    private MoveToStageTrigger move = null!;
    private ConversationRunner runner = null!;

    public StageNavigationTests()
    {
        host = new HeadlessHost(new SceneCatalog().Register("Stages", _ =>
        {
            new SceneObject("Stage_A");
            // The rig is expected to end at exactly this position, depth included, so the stage
            // object itself marks where the camera goes.
            new SceneObject("Stage_B").Transform.LocalPosition = new Vector3(20, 0, -10);
            new SceneObject("SFX").AddComponent<AudioSource>();
            rig = new SceneObject("Main Camera");
            var flat = new SceneObject("2D", rig).AddComponent<Camera>();
            var deep = new SceneObject("3D", rig).AddComponent<Camera>();
            deep.Orthographic = false;
            var machine = rig.AddComponent<StateMachine>();
            var flatMode = rig.AddComponent<OrthographicCameraBehaviour>();
            flatMode.cam = flat;
            var deepMode = rig.AddComponent<PerspectiveCameraBehaviour>();
            deepMode.cam = deep;
            // Each state pairs a mode name with the behaviour for its camera. The tests compare
            // CurrentState with these same constants.
            machine.states =
            [
                new StateMachine.StateConfig(CameraModeController.Mode2DState, flatMode),
                new StateMachine.StateConfig(CameraModeController.Mode3DState, deepMode),
            ];
            modes = rig.AddComponent<CameraModeController>();
            modes.stateMachine = machine;
            move = new SceneObject("To B").AddComponent<MoveToStageTrigger>();
            move.destinationStage = "Stage_B";
            move.moveSFX = new AudioClip("step", 0.1f, 44100, 1);
            move.waitBeforeMove = 0.5f;
            move.stageMode = CameraModeController.State.Mode3D;
            var engine = new SceneObject("Conversation Engine");
            runner = engine.AddComponent<ConversationRunner>();
            engine.AddComponent<ChapterConversationEvent>();
        }));
        ConversationEngine.SetDatabase(DialogueDatabaseLoader.LoadDirectory(Path.Combine(AppContext.BaseDirectory, "Fixtures", "items")));
        SequencerCommandCameraMode.Register();
        host.LoadScene("Stages");
        // The trigger and its clip exist only after LoadScene has run the builder. The sequence
        // names the sound as text, "step", so the clip is added to the finder under that name
        // before anything plays.
        AudioClipFinder.Add(move.moveSFX!);
        host.Step();
    }

    [Theory]
    [InlineData(0.5f, CameraModeController.State.Mode3D, "Audio(step, SFX);required MoveTo(Stage_B, Main Camera)@0.5;required CameraMode(Mode3D)@0.5;")]
    [InlineData(0f, CameraModeController.State.Mode2D, "Audio(step, SFX);required MoveTo(Stage_B, Main Camera)@0;required CameraMode(Mode2D)@0;")]
    [InlineData(1f, CameraModeController.State.Mode2D, "Audio(step, SFX);required MoveTo(Stage_B, Main Camera)@1;required CameraMode(Mode2D)@1;")]
    public void A_move_composes_one_sequence_of_sound_move_and_camera_mode(float wait, CameraModeController.State mode, string expected)
    {
        move.waitBeforeMove = wait;
        move.stageMode = mode;

        Assert.Equal(expected, move.ComposeSequence());
    }

    [Fact]
    public void A_move_starts_in_2D_takes_the_camera_to_the_stage_at_the_wait_and_switches_to_3D()
    {
        Assert.Equal(CameraModeController.Mode2DState, modes.CurrentState);

        move.OnClick();
        // A second click is not swallowed: it logs a sequence of its own, hence the count of two,
        // and the rig must still end at the right place.
        move.OnClick();
        Assert.Equal(2, Logs.TextsAt(LogLevel.Information).Count(t => t.StartsWith("Move trigger sequence: ", StringComparison.Ordinal)));
        // At 0.3 s the wait of 0.5 s is still running, so the rig has not moved; the 0.4 s that
        // follow bring the total to 0.7 s.
        host.RunSeconds(0.3f);
        Assert.Equal(Vector3.Zero, rig.Transform.Position);

        host.RunSeconds(0.4f);
        Assert.Equal(new Vector3(20, 0, -10), rig.Transform.Position);
        Assert.Equal(CameraModeController.Mode3DState, modes.CurrentState);
        Assert.False(CameraController.Current!.Orthographic);
        Assert.Empty(Logs.TextsAt(LogLevel.Warning));
    }

    /// <summary>
    /// Mode names are case-sensitive: mode3d matches nothing, warns and leaves the mode at 2D. An
    /// empty argument means 2D, which the second case shows by switching to 3D first.
    /// </summary>
    [Theory]
    [InlineData("CameraMode(Mode3D)", CameraModeController.Mode3DState, null)]
    [InlineData("CameraMode(Mode3D);CameraMode()", CameraModeController.Mode2DState, null)]
    [InlineData("CameraMode(mode3d)", CameraModeController.Mode2DState, "Conversation Engine: Sequencer: CameraMode(mode3d) cannot find such mode")]
    public void The_camera_mode_command_takes_its_mode_exactly_and_warns_about_any_other(string sequence, string state, string? warning)
    {
        ConversationEngine.PlaySequence(sequence);
        host.RunFrames(2);

        Assert.Equal(state, modes.CurrentState);
        // A null warning stands for an empty list, so the good cases also fail if anything
        // unexpected is logged as a warning.
        Assert.Equal(warning is null ? [] : [warning], Logs.TextsAt(LogLevel.Warning));
    }

    /// <summary>
    /// The button starts hidden, before any conversation, and first appears when one stops. The
    /// Room conversation is started while the button is showing, so staying visible proves that it
    /// was left alone. Calling Hide on a button that is already hidden changes nothing.
    /// </summary>
    [Fact]
    public void Move_buttons_hide_for_a_conversation_show_after_it_and_leave_scene_descriptions_alone()
    {
        Assert.False(move.isShow);
        runner.StartConversation("Talk");
        runner.StopConversation();
        Assert.True(move.isShow);

        runner.StartConversation("Room 埸景描述");
        Assert.True(move.isShow);
        runner.StopConversation();
        runner.StartConversation("Talk");
        Assert.False(move.isShow);
        move.Hide();
        Assert.False(move.isShow);
    }

    [Fact]
    public void A_stage_object_hidden_at_start_is_see_through_and_cannot_be_used_until_made_usable()
    {
        var o = new SceneObject("Ghost");
        // The object stays inactive while it is put together, so isHiddenOnStart is set before the
        // object first becomes active.
        o.SetActive(false);
        var usable = o.AddComponent<Usable>();
        var picture = new SceneObject("Picture", o).AddComponent<SpriteRenderer>();
        picture.Sprite = Sprite.Solid("ghost", 10, 10);
        picture.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        var stageObject = o.AddComponent<StageObject>();
        stageObject.isHiddenOnStart = true;
        o.SetActive(true);
        host.Step();

        // Just the alpha drops to 0; the red, green and blue set above must survive for the
        // picture to be shown again in its own colour.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0f), picture.Color);
        Assert.False(usable.Enabled);
        stageObject.SetUsable(true);
        Assert.True(usable.Enabled);
    }
}
