using System.Numerics;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Tweening;

namespace Lanternfall.Game.Minigames;

/// <summary>The tutorial's moment: the full button pulses grey and back three times, with a punch at each start.</summary>
public sealed class GhostEyeModeIntroductionBehaviour : GhostEyeModeStateBehaviour
{
    public const float HalfPulseSeconds = 0.75f;
    public const int Pulses = 3;
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    protected override void ShowUI()
    {
        ShowButton(interactable: false, setCooldownSprite: true);
        View.ResetButtonFill();
        View.SetCoolDownImage(false);

        // Not stopped when the state is left: the pulse plays out on the button.
        var image = View.ButtonImage;
        World.Tweens.Sequence()
            .Append(image.ColorTo(Grey, HalfPulseSeconds).WithEase(Ease.InSine))
            .Append(image.ColorTo(Color.White, HalfPulseSeconds).WithEase(Ease.OutSine))
            .Insert(0f, image.Transform.PunchScale(new Vector3(0.3f, 0.3f, 0.3f), 0.2f, 10, 1f))
            .WithLoops(Pulses, LoopType.Restart);
    }
}
