using Lanternfall.Engine.Animation;

namespace Lanternfall.Game.Core;

/// <summary>
/// Shows and hides a part of the interface through its animator's "Show" and "Hide" triggers, keeping
/// its shown flag, so a repeated call sets no second trigger. Each call takes back the opposite trigger:
/// a hide and a show asked for in one frame (a conversation starting as an item is gained) end shown,
/// as the flag says, instead of the stale trigger hiding the part for good.
/// </summary>
public static class ShowHideTriggers
{
    public const string ShowTrigger = "Show";
    public const string HideTrigger = "Hide";

    public static void Show(Animator? animator, ref bool isShow)
    {
        if (isShow)
        {
            return;
        }

        animator?.ResetTrigger(HideTrigger);
        animator?.SetTrigger(ShowTrigger);
        isShow = true;
    }

    public static void Hide(Animator? animator, ref bool isShow)
    {
        if (!isShow)
        {
            return;
        }

        animator?.ResetTrigger(ShowTrigger);
        animator?.SetTrigger(HideTrigger);
        isShow = false;
    }
}
