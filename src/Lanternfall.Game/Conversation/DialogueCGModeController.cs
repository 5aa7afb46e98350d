/*
 * Keeps one static on/off flag and raises a static event when EnterMode or ExitMode changes it. A
 * call that asks for the state already held returns early, so it raises no second event.
 */
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Statics;

namespace Lanternfall.Game.Conversation;

/// <summary>The full-screen picture mode of conversations: one switch for the whole run.</summary>
public class DialogueCGModeController : Component
{
    public static bool isOn;

    static DialogueCGModeController()
    {
        StaticState.Register(typeof(DialogueCGModeController), ResetStatics);
    }

    public static event Action? OnCGStart;

    public static event Action? OnCGEnd;

    public void EnterMode()
    {
        if (isOn)
        {
            return;
        }

        // The flag changes before the event, so a handler reading isOn sees the new state.
        isOn = true;
        OnCGStart?.Invoke();
    }

    public void ExitMode()
    {
        if (!isOn)
        {
            return;
        }

        isOn = false;
        OnCGEnd?.Invoke();
    }

    private static void ResetStatics()
    {
        isOn = false;
        OnCGStart = null;
        OnCGEnd = null;
    }
}
