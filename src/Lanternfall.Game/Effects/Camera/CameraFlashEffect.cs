/*
 * Plays a flash by setting one of two triggers on the assigned animator; the trigger constants
 * must match the parameter names in its animation.
 */
using Lanternfall.Engine.Animation;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Effects;

/// <summary>A full-screen flash, white or red, played by the flash animation's two triggers.</summary>
public class CameraFlashEffect : Component
{
    public const string FlashTrigger = "Flash";
    public const string RedFlashTrigger = "RedFlash";

    public Animator? animator;

    public void Flash() => RequiredAnimator().SetTrigger(FlashTrigger);

    public void RedFlash() => RequiredAnimator().SetTrigger(RedFlashTrigger);

    /// <summary>
    /// A missing animator fails at the first flash with the object's name in the message.
    /// </summary>
    private Animator RequiredAnimator() =>
        animator ?? throw new InvalidOperationException($"CameraFlashEffect on {SceneObject.Name}: no flash animation is set (animator)");
}
