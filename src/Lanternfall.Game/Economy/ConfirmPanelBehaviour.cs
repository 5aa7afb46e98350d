/*
 * Turns clicks on two optional buttons into events for other code. The buttons are listened to
 * only between OnEnable and OnDisable, but the public click methods raise the events whenever they
 * are called.
 */
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Economy;

/// <summary>A confirm/cancel pair of buttons that reports which one was pressed.</summary>
public class ConfirmPanelBehaviour : Component
{
    public Button? confirmButton;
    public Button? cancelButton;

    private Action? confirmHandler;
    private Action? cancelHandler;

    public event Action? OnConfirmButtonClicked;

    public event Action? OnCancelButtonClicked;

    public void ConfirmButtonClicked() => OnConfirmButtonClicked?.Invoke();

    public void CancelButtonClicked() => OnCancelButtonClicked?.Invoke();

    protected override void OnEnable()
    {
        // The delegate is made once and kept, so OnDisable removes the same instance that was
        // added.
        confirmButton?.onClick.AddListener(confirmHandler ??= ConfirmButtonClicked);
        cancelButton?.onClick.AddListener(cancelHandler ??= CancelButtonClicked);
    }

    protected override void OnDisable()
    {
        confirmButton?.onClick.RemoveListener(confirmHandler ??= ConfirmButtonClicked);
        cancelButton?.onClick.RemoveListener(cancelHandler ??= CancelButtonClicked);
    }
}
