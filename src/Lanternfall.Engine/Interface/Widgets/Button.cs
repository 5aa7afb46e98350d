using Lanternfall.Engine.Events;
using Lanternfall.Engine.Logging;

namespace Lanternfall.Engine.Interface;

/// <summary>A selectable that reports a click: a press and its release both on it, while it can be used.</summary>
public class Button : Selectable, IPointerClickHandler
{
    /// <summary>Invoked on every click: the authored calls, then the listeners code added.</summary>
    public AuthoredEvent onClick = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left)
        {
            return;
        }

        Press();
    }

    /// <summary>Clicks the button from code, with the same checks a tap passes.</summary>
    public void Press()
    {
        if (!IsActiveAndEnabled || !IsInteractable())
        {
            return;
        }

        if (World.ThrowOnComponentException)
        {
            onClick.Invoke();
            return;
        }

        try
        {
            onClick.Invoke();
        }
        catch (Exception e)
        {
            Log.Error($"Button \"{Name}\": a click reaction failed: {e}");
        }
    }
}
