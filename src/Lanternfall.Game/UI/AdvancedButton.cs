/*
 * Adds two events to Button's pointer handling, raised after the base class has dealt with the
 * pointer and for the left button only. The press needs an interactable button but the release
 * does not, so a button disabled while held still raises onUp.
 */
using Lanternfall.Engine.Events;
using Lanternfall.Engine.Interface;

namespace Lanternfall.Game.UI;

/// <summary>A button that also reports the press going down and coming up, for press feedback.</summary>
public class AdvancedButton : Button
{
    public AuthoredEvent onDown = new();
    public AuthoredEvent onUp = new();

    public AuthoredEvent OnDown
    {
        get => onDown;
        set => onDown = value;
    }

    public AuthoredEvent OnUp
    {
        get => onUp;
        set => onUp = value;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.Button == PointerButton.Left && IsInteractable())
        {
            onDown.Invoke();
        }
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        if (eventData.Button == PointerButton.Left)
        {
            onUp.Invoke();
        }
    }
}
