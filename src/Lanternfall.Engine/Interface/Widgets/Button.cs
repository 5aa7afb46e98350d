using Lanternfall.Engine.Logging;

namespace Lanternfall.Engine.Interface;

/// <summary>A selectable that reports a click: a press and its release both on it, while it can be used.</summary>
public class Button : Selectable, IPointerClickHandler
{
    /// <summary>Raised on every click.</summary>
    public event Action? onClick;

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

        var handlers = onClick;
        if (handlers is null)
        {
            return;
        }

        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action)handler)();
            }
            catch (Exception e) when (!World.ThrowOnComponentException)
            {
                Log.Error($"Button \"{Name}\": a click handler failed: {e}");
            }
        }
    }
}
