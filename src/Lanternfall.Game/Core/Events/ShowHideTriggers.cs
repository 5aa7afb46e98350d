using Lanternfall.Engine.Animation;

namespace Lanternfall.Game.Core;

/// <summary>
/// Shows and hides a part of the interface through its animator's "Show" and "Hide" triggers, keeping
/// its shown flag, so a repeated call sets no second trigger.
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

        animator?.SetTrigger(ShowTrigger);
        isShow = true;
    }

    public static void Hide(Animator? animator, ref bool isShow)
    {
        if (!isShow)
        {
            return;
        }

        animator?.SetTrigger(HideTrigger);
        isShow = false;
    }
}
