/*
 * Plays one alert from appearance to switch-off with the world's tweens. SetAlertPosition has to
 * come before Animate, which reads the stored tweenPosition when it builds the movement. Animate
 * may be called again on the same object, as it first kills the earlier sequence and the pending
 * switch-off. Destroy only deactivates the object.
 */
using System.Numerics;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Tweening;

namespace Lanternfall.Game.UI;

/// <summary>One floating alert: it drifts from its spawn place to its target, flushes and fades, grows, and switches itself off.</summary>
public class AlertTextBehaviour : Component
{
    public RectTransform? alertRect;
    public Text? alertText;
    public Ease moveEase = Ease.OutSine;
    public float alertDuration = 2.5f;
    public Color startColor = Color.White;
    public Color endColor = new(1f, 0.3f, 0.25f, 1f);
    public float startScaleVariation = 0.2f;
    public Vector3 scaleEndValue = new(1.2f, 1.2f, 1f);

    [NonSerialized]
    public Vector2 tweenPosition;

    [NonSerialized]
    public Sequence? animateSequence;

    // The switch-off of the last showing: a new showing replaces it, so a shown-again alert keeps its full time.
    private Sequence? destroyCall;

    public void SetAlertPosition(RectTransform spawn, RectTransform target)
    {
        if (alertRect is not null)
        {
            alertRect.AnchoredPosition = spawn.AnchoredPosition;
        }

        tweenPosition = target.AnchoredPosition;
    }

    public void SetText(string newText)
    {
        if (alertText is not null)
        {
            alertText.Value = newText;
        }
    }

    public void Animate()
    {
        animateSequence?.Kill();
        destroyCall?.Kill();
        if (alertRect is null || alertText is null)
        {
            return;
        }

        alertText.Color = startColor;
        // The start scale lies between 1 - startScaleVariation and 1: with 0.2, a draw of 0.5
        // gives 0.9.
        var scale = 1f - (startScaleVariation * (float)World.Tweens.Random.NextDouble());
        alertRect.LocalScale = new Vector3(scale, scale, 1f);
        var text = alertText;
        // The three tweens start together. With the default 2.5 s, the colour reaches endColor at
        // 0.5 s, waits 1.25 s, then returns to startColor between 1.75 s and 2.75 s.
        animateSequence = World.Tweens.Sequence()
            .Insert(0f, alertRect.MoveAnchoredTo(tweenPosition, alertDuration).WithEase(moveEase))
            .Insert(0f, text.ColorTo(endColor, 0.5f).WithEase(Ease.InSine)
                .WhenComplete(() => text.ColorTo(startColor, 1f).WithDelay(0.5f * alertDuration).WithEase(Ease.OutSine)))
            .Insert(0f, alertRect.ScaleTo(scaleEndValue, alertDuration).WithEase(Ease.InSine));
        SceneObject.SetActive(true);
        // Two seconds more than the movement, so 4.5 s by default, which leaves room for the
        // colour's return.
        destroyCall = World.Tweens.DelayedCall(alertDuration + 2f, Destroy);
    }

    public void Destroy() => SceneObject.SetActive(false);
}
