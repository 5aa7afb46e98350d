/*
 * Fades a canvas group in when its overlay opens and out when it closes, with only one tween held
 * at a time. Closing has two steps: Close starts the fade, and FinishClose later switches the
 * canvas off and raises OnClose. Any of the four optional buttons calls Back, which pops the
 * overlay if it is on top.
 */
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Tweening;

namespace Lanternfall.Game.UI;

/// <summary>
/// An overlay that fades in and out on real time (so it works while the game is paused). It catches taps
/// from the moment it opens until its fade-out has finished.
/// </summary>
public class UIOverlayDefault : UIOverlay
{
    public Button? backButton;
    public Button? exitButton;
    public Button? backgroundCancelButton;
    public Button? cancelButton;
    public Canvas? canvas;
    [Required]
    public CanvasGroup? canvasGroup;
    public float openDuration = 0.2f;
    public float closeDuration = 0.2f;

    [NonSerialized]
    public Tween? animationSequence;

    private Action? backHandler;
    private Action? closeCompleted;

    public override void Open()
    {
        // A fade-out still running is stopped first, or it would pull the alpha towards 0 against
        // the new fade-in.
        animationSequence?.Kill();
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = 0f;
            canvasGroup.BlocksRaycasts = true;
        }

        if (canvas is not null)
        {
            canvas.Enabled = true;
        }

        animationSequence = canvasGroup?.FadeTo(1f, openDuration).OnUnscaledTime();
        base.Open();
    }

    public override void Close()
    {
        animationSequence?.Kill();
        // With no group there is nothing to fade, so the close finishes within this call.
        if (canvasGroup is null)
        {
            FinishClose();
            return;
        }

        animationSequence = canvasGroup.FadeTo(0f, closeDuration).OnUnscaledTime().WhenComplete(closeCompleted ??= FinishClose);
    }

    protected override void OnCreate()
    {
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = 0f;
            canvasGroup.BlocksRaycasts = false;
        }
    }

    protected override void OnEnable()
    {
        backHandler ??= Back;
        Hook(backButton, backHandler);
        Hook(exitButton, backHandler);
        Hook(backgroundCancelButton, backHandler);
        Hook(cancelButton, backHandler);
    }

    protected override void OnDisable()
    {
        backHandler ??= Back;
        Unhook(backButton, backHandler);
        Unhook(exitButton, backHandler);
        Unhook(backgroundCancelButton, backHandler);
        Unhook(cancelButton, backHandler);
    }

    private void FinishClose()
    {
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = 0f;
            canvasGroup.BlocksRaycasts = false;
        }

        if (canvas is not null)
        {
            canvas.Enabled = false;
        }

        // OnClose is raised here rather than in Close, so listeners hear of it once the group is
        // transparent and lets taps through.
        base.Close();
    }
}
