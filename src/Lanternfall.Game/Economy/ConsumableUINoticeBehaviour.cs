/*
 * Shows one signed amount that drifts up or down while it fades. OnCreate records the resting
 * position, and OnDisable calls ResetUI to stop both tweens and restore position and opacity. That
 * reset is what lets a used notice be shown again from the start.
 */
using System.Globalization;
using System.Numerics;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Tweening;

namespace Lanternfall.Game.Economy;

/// <summary>One floating "+10" / "- 5" notice beside the jade counter; pooled, so it resets when switched off.</summary>
public class ConsumableUINoticeBehaviour : Component
{
    /// <summary>Always the notice's own rectangle (copies of a template must move themselves).</summary>
    [NonSerialized]
    public RectTransform? rect;

    public Text? quantityText;
    public float translateEndValue = 60f;
    public float translateDuration = 1.2f;
    public float alphaTweenDuration = 1.5f;
    public Color defaultColor = Color.White;

    [NonSerialized]
    public Vector2 initialPosition;

    private Tween? moveTween;
    private Tween? fadeTween;

    public void SetNotice(int quantity)
    {
        if (quantityText is null)
        {
            return;
        }

        // Widened to long because Math.Abs throws on int.MinValue. For example 10 gives "+10", -5
        // gives "- 5" and 0 gives "+0".
        var size = Math.Abs((long)quantity).ToString(CultureInfo.InvariantCulture);
        quantityText.Value = quantity < 0 ? "- " + size : "+" + size;
    }

    public void TranslateUpAnimation() => Translate(translateEndValue);

    public void TranslateDownAnimation() => Translate(-translateEndValue);

    public void AlphaToZeroAnimation()
    {
        fadeTween?.Kill();
        // Only the end colour is given, so the fade needs the text to be opaque again beforehand,
        // which ResetUI sees to.
        fadeTween = quantityText?.ColorTo(defaultColor.WithAlpha(0f), alphaTweenDuration);
    }

    public void PlayAddedAnimation()
    {
        TranslateUpAnimation();
        AlphaToZeroAnimation();
    }

    public void PlayRemovedAnimation()
    {
        TranslateDownAnimation();
        AlphaToZeroAnimation();
    }

    public void ResetUI()
    {
        // The tweens are stopped before the values are restored; one still running would overwrite
        // them.
        moveTween?.Kill();
        fadeTween?.Kill();
        moveTween = null;
        fadeTween = null;
        if (rect is not null)
        {
            rect.AnchoredPosition = initialPosition;
        }

        if (quantityText is not null)
        {
            quantityText.Color = defaultColor.WithAlpha(1f);
        }
    }

    public void DisableSelf() => SceneObject.SetActive(false);

    protected override void OnCreate()
    {
        rect = SceneObject.RectTransform;
        if (rect is not null)
        {
            initialPosition = rect.AnchoredPosition;
        }

        if (quantityText is not null)
        {
            quantityText.Color = defaultColor;
        }
    }

    protected override void OnDisable() => ResetUI();

    private void Translate(float distance)
    {
        if (rect is null)
        {
            return;
        }

        moveTween?.Kill();
        // The target is relative to the current position: from Y 10 with the default 60, a gain
        // ends at 70 and a loss at -50.
        moveTween = rect.MoveAnchoredYTo(rect.AnchoredPosition.Y + distance, translateDuration);
    }
}
