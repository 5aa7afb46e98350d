using Lanternfall.Engine.Animation;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Effects;

/// <summary>Gives an animator its censored animation set on the first frame.</summary>
public class CensoredAnimationController : Component
{
    public Animator? animator;
    public AnimatorController? animatorController;

    protected override void OnStart()
    {
        if (animator is not null)
        {
            animator.Controller = animatorController;
        }
    }
}
