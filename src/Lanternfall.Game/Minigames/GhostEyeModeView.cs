using System.Collections;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Minigames;

/// <summary>
/// The ghost-eye button on the chapter screen: its picture drains radially while the mode is on and
/// refills during the cooldown, over a second picture shown behind it while time runs.
/// </summary>
public sealed class GhostEyeModeView : Component
{
    public GhostEyeModeController? controller;
    public Button? button;
    public Image? cooldownImage;

    private Image? buttonImage;

    public Image ButtonImage => buttonImage ??= button!.TargetGraphic as Image
        ?? throw new InvalidOperationException($"Ghost Eye Mode View on \"{SceneObject.Name}\": the button's graphic is not an image");

    public void SetButton(bool shown) => button!.SceneObject.SetActive(shown);

    public void SetCoolDownImage(bool shown) => cooldownImage!.SceneObject.SetActive(shown);

    public void SetButtonInteractable(bool interactable) => button!.Interactable = interactable;

    public void SetButtonSprite(Sprite? sprite) => ButtonImage.Sprite = sprite;

    public void SetCoolDownImageSprite(Sprite? sprite) => cooldownImage!.Sprite = sprite;

    public void ResetButtonFill() => ButtonImage.FillAmount = 1f;

    /// <summary>Drains the button from full to empty over the mode's duration, counter-clockwise.</summary>
    public IEnumerator DurationCountDown() => Fill(1f, 0f, controller!.duration, clockwise: false);

    /// <summary>Refills the button clockwise over the cooldown, then hides the picture behind it.</summary>
    public IEnumerator CooldownFill()
    {
        yield return Fill(0f, 1f, controller!.cooldown, clockwise: true);
        SetCoolDownImage(false);
    }

    protected override void OnCreate()
    {
        if (controller is null || button is null || cooldownImage is null)
        {
            throw new InvalidOperationException($"Ghost Eye Mode View on \"{SceneObject.Name}\" needs its controller, button and cooldown image");
        }

        SetButton(false);
        SetCoolDownImage(false);
    }

    private IEnumerator Fill(float from, float to, float total, bool clockwise)
    {
        var image = ButtonImage;
        image.FillAmount = from;
        image.FillClockwise = clockwise;
        var t = 0f;
        while (t < total)
        {
            t += World.Time.DeltaTime;
            image.FillAmount = MathUtil.Lerp(from, to, MathUtil.Clamp01(t / total));
            yield return null;
        }
    }
}
