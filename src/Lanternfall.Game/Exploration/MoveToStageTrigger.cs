using System.Globalization;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Animation;
using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Conversation;
using Lanternfall.Game.Core;

namespace Lanternfall.Game.Exploration;

/// <summary>
/// A stage-move button: plays one sequence that sounds the step, moves the main camera onto the
/// destination stage and sets its camera mode. It hides while a conversation runs (scene descriptions
/// aside) and shows again when it ends.
/// </summary>
public class MoveToStageTrigger : Component
{
    public const string ClickTrigger = "Click";

    public Animator? animator;

    public string destinationStage = string.Empty;

    public AudioClip? moveSFX;

    public float waitBeforeMove;

    public CameraModeController.State stageMode = CameraModeController.State.Mode2D;

    public bool isShow;

    /// <summary>The sequence a move plays, exactly as handed to the conversation engine.</summary>
    public string ComposeSequence()
    {
        var wait = waitBeforeMove.ToString(CultureInfo.InvariantCulture);
        var mode = stageMode == CameraModeController.State.Mode3D ? "Mode3D" : "Mode2D";
        return "Audio(" + (moveSFX?.Name ?? string.Empty) + ", SFX);required MoveTo(" + destinationStage + ", Main Camera)@" + wait + ";"
            + "required CameraMode(" + mode + ")@" + wait + ";";
    }

    public void OnClick()
    {
        animator?.SetTrigger(ClickTrigger);
        Move();
    }

    public void Move()
    {
        var sequence = ComposeSequence();
        Log.Info("Move trigger sequence: " + sequence);
        ConversationEngine.PlaySequence(sequence);
    }

    public void Show() => ShowHideTriggers.Show(animator, ref isShow);

    public void Hide() => ShowHideTriggers.Hide(animator, ref isShow);

    public void AutoHide()
    {
        if (!SceneDescription.IsLastStarted())
        {
            Hide();
        }
    }

    public void AutoShow()
    {
        if (!SceneDescription.IsLastStarted())
        {
            Show();
        }
    }

    protected override void OnEnable()
    {
        ChapterConversationEvent.OnStart += AutoHide;
        ChapterConversationEvent.OnEnd += AutoShow;
    }

    protected override void OnDisable()
    {
        ChapterConversationEvent.OnStart -= AutoHide;
        ChapterConversationEvent.OnEnd -= AutoShow;
    }
}
