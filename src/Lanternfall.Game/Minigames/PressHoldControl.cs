using Lanternfall.Engine.Events;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Minigames;

/// <summary>A control held down: reacts when a touch presses on it and when that touch lets go.</summary>
public sealed class PressHoldControl : Component, IPointerDownHandler, IPointerUpHandler
{
    public AuthoredEvent OnPress = new();
    public AuthoredEvent OnRelease = new();

    private bool held;

    public bool IsHeld => held;

    public void OnPointerDown(PointerEventData eventData)
    {
        held = true;
        OnPress.Invoke();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!held)
        {
            return;
        }

        held = false;
        OnRelease.Invoke();
    }

    // A control that goes away mid-hold lets go, so nothing stays held behind the player's back.
    protected override void OnDisable()
    {
        if (held)
        {
            held = false;
            OnRelease.Invoke();
        }
    }
}
