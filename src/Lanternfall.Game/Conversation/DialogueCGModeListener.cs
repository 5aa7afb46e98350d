/*
 * Forwards the two static picture-mode events to authored reactions while enabled. Enabling it
 * during a running mode does not replay the start.
 */
using Lanternfall.Engine.Events;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Conversation;

/// <summary>Turns the picture mode's start and end into authored reactions.</summary>
public class DialogueCGModeListener : Component
{
    public AuthoredEvent OnModeStart = new();

    public AuthoredEvent OnModeEnd = new();

    protected override void OnEnable()
    {
        DialogueCGModeController.OnCGStart += HandleStart;
        DialogueCGModeController.OnCGEnd += HandleEnd;
    }

    /// <summary>
    /// The events are static and outlive this component, so handlers left attached would keep
    /// reacting after it is disabled.
    /// </summary>
    protected override void OnDisable()
    {
        DialogueCGModeController.OnCGStart -= HandleStart;
        DialogueCGModeController.OnCGEnd -= HandleEnd;
    }

    private void HandleStart() => OnModeStart.Invoke();

    private void HandleEnd() => OnModeEnd.Invoke();
}
