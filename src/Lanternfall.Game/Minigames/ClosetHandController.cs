using Lanternfall.Engine.Animation;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Minigames;

/// <summary>The player's hand over the mouth: up holds the breath, down lets it go.</summary>
public sealed class ClosetHandController : Component
{
    public const string ShowTrigger = "Show";
    public const string HideTrigger = "Hide";

    public Animator? animator;

    private bool isHoldingBreath;

    public bool IsHoldingBreath => isHoldingBreath;

    public void SetHandUp()
    {
        isHoldingBreath = true;
        animator?.SetTrigger(ShowTrigger);
    }

    public void SetHandDown()
    {
        isHoldingBreath = false;
        animator?.SetTrigger(HideTrigger);
    }
}
