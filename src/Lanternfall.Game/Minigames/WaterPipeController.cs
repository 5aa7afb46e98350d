using System.Collections;
using System.Numerics;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Animation;
using Lanternfall.Engine.Events;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Minigames;

/// <summary>
/// A broken water pipe and its tap. In the close-up the capped piece goes on and is turned upright;
/// only then does the tap show or hide the running water. The tap does nothing while fixing.
/// </summary>
public sealed class WaterPipeController : Component
{
    public const string ShowTrigger = "Show";
    public const string HideTrigger = "Hide";
    public const string CloseUpSequence = "MoveTo(Ch3_scene9,Main Camera)";
    public const string RoomSequence = "MoveTo(Ch3_scene8,Main Camera)@1";

    /// <summary>Degrees per second the pipe turns while being set upright.</summary>
    public const float TurnSpeed = 8f;

    public Animator? animator;
    public SwapSprite? swapSprite;
    public SceneObject? pipeWithCap;
    public AuthoredEvent OnComplete = new();

    private bool isTapOn;
    private bool isInFixMode;
    private bool isFixed;

    public bool IsTapOn => isTapOn;

    public bool IsInFixMode => isInFixMode;

    public bool IsFixed => isFixed;

    public void SwitchTap()
    {
        if (isInFixMode)
        {
            return;
        }

        isTapOn = !isTapOn;
        swapSprite!.Swap(isTapOn ? 1 : 0);
        if (isFixed)
        {
            animator!.SetTrigger(isTapOn ? ShowTrigger : HideTrigger);
        }
    }

    public void EnterFixMode()
    {
        isInFixMode = true;
        ConversationEngine.PlaySequence(CloseUpSequence);
    }

    public void ExitFixMode()
    {
        isInFixMode = false;
        ConversationEngine.PlaySequence(RoomSequence);
    }

    public void PipeOn() => pipeWithCap!.SetActive(true);

    public void TurnPipe() => StartRoutine(Turning());

    protected override void OnEnable()
    {
        if (animator is null || swapSprite is null || pipeWithCap is null)
        {
            throw new InvalidOperationException($"Water Pipe Controller on \"{SceneObject.Name}\" needs its animator, tap and capped pipe");
        }
    }

    protected override void OnStart() => pipeWithCap!.SetActive(false);

    private IEnumerator Turning()
    {
        while (Transform.LocalRotation.Z > 0f)
        {
            var step = TurnSpeed * World.Time.DeltaTime * MathF.PI / 180f;
            Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(-Vector3.UnitZ, step);
            yield return null;
        }

        var first = !isFixed;
        isFixed = true;
        ExitFixMode();

        // The pipe is mended: said once, however many turning routines reach upright.
        if (first)
        {
            OnComplete.Invoke();
        }
    }
}
